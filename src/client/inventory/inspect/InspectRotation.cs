/*
 * Applies each frame's touch or mouse movement to RotateTransform, and idles while that is null.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Turns its target directly with a drag, without the inertia of <see cref="InventoryInspector"/>.</summary>
public sealed class InspectRotation : Component
{
    [Authored] internal float _rotationRate = 3;

    public Transform? RotateTransform { get; set; }

    protected override void OnFrame()
    {
        if (RotateTransform is null) return;

        if (Application.IsMobile)
        {
            foreach (var touch in Input.Touches)
                if (touch.Phase == TouchPhase.Moved) Turn(RotateTransform, touch.Delta);
        }
        else if (Input.IsHeld(Key.MouseLeft)) Turn(RotateTransform, Input.MouseAxes);
    }

    /// <summary>
    /// Multiplying from the left turns about fixed axes rather than the model's own. At rate 3, a
    /// drag of (10, 4) gives Euler angles (12, -30, 0).
    /// </summary>
    void Turn(Transform target, Vector2 drag) =>
        target.Rotation = Quaternion.Euler(drag.Y * _rotationRate, -drag.X * _rotationRate, 0) * target.Rotation;
}
