namespace Quorlane.Brackmoor.Controls;

/// <summary>The part of the screen above the joystick, which fires while it is touched.</summary>
public sealed class ShootArea : InteractableZone
{
    public bool IsShooting => HasActiveTouch;

    // The radar and the match's buttons lie in this zone, and pressing them must not fire.
    public override bool IsCoveredByTouchArea(TouchData touch) =>
        base.IsCoveredByTouchArea(touch) && Canvases.Raycast(touch.position) is null;
}
