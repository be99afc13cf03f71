namespace Quorlane.Brackmoor.Controls;

/// <summary>The part of the screen above the joystick, which fires while it is touched.</summary>
public sealed class ShootArea : InteractableZone
{
    public bool IsShooting => HasActiveTouch;
}
