/*
 * Turns the camera by the look input and then stands it behind the followed character, on each
 * frame between Follow and Stop. Follow stores the target and enables the component, and Stop
 * undoes both. PlaceBehind is static and keeps no state: it turns a feet position and a view
 * direction into a camera position on the near side of walls.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>A camera that orbits a character with the look input and keeps out of walls.</summary>
public sealed class CameraCharacterFollower : Component
{
    public const float HeightOffset = 1.5f, MaxDistancing = 3f, RotationSensitivity = 1f;

    const float MaxPitch = 60f, WallClearance = 0.3f;

    Transform? _characterTransform;

    public void Follow(Transform characterTransform)
    {
        _characterTransform = characterTransform;
        Transform.Forward = characterTransform.Forward;
        Enabled = true;
    }

    public void Stop() => (_characterTransform, Enabled) = (null, false);

    /// <summary>Where a camera looking along <paramref name="forward"/> stands behind a character's feet.</summary>
    public static Vector3 PlaceBehind(Vector3 feet, Vector3 forward)
    {
        var pivot = feet + Vector3.Up * HeightOffset;
        // A wall met 2 behind the pivot puts the camera 1.7 behind it; with no wall it stands the
        // full 3 away.
        return Physics.Raycast(pivot, -forward, out var wall, MaxDistancing, Layers.DefaultLayerMask)
            ? wall.Point + forward * WallClearance
            : pivot - forward * MaxDistancing;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnFrame()
    {
        if (!_characterTransform.IsAlive()) return;
        var look = LookInput() * RotationSensitivity;
        var angles = Transform.EulerAngles;
        // DeltaAngle makes the stored angle signed before the clamp: a pitch read as 350 counts as
        // -10, where a plain clamp would throw it to 60.
        var pitch = Maths.Clamp(Maths.DeltaAngle(0f, angles.X) - look.X, -MaxPitch, MaxPitch);
        Transform.EulerAngles = new Vector3(pitch, angles.Y + look.Y, 0f);
        Transform.Position = PlaceBehind(_characterTransform.Position, Transform.Forward);
    }

    static Vector2 LookInput() => PlayerControls.Instance is not { } controls
        ? Vector2.Zero
        : (Application.IsMobile ? controls.GetTouchInputs() : controls.GetKeyboardInputs()).DeltaAimAngles;
}
