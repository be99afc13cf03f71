/*
 * Samples the keyboard and mouse into a new input record on each call and keeps no state between
 * calls. Movement, crouching, firing and the E key follow what is held, while the other keys count
 * only in the frame of their press, so a frame that is not sampled loses them.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>The keyboard and mouse as an input source. A free cursor neither looks nor fires.</summary>
public static class KeyboardControl
{
    public const float SensitivityX = 5, SensitivityY = 5;
    public const float WalkSpeedMult = 0.45f;

    const int LastSlot = 8;

    public static PlayerInputs GetPlayerInputs()
    {
        // The clamp keeps diagonals from being faster: axes of (1, 1) shrink to about (0.71,
        // 0.71), and with Shift held to about (0.32, 0.32).
        var move = Vector2.ClampLength(Input.MoveAxes, 1) * (Input.IsHeld(Key.LeftShift) ? WalkSpeedMult : 1);
        var hasMouse = Input.IsCursorCaptured;
        return new()
        {
            Horizontal = move.X,
            Vertical = move.Y,
            DeltaAimAngles = hasMouse ? new(Input.MouseAxes.Y * SensitivityY, Input.MouseAxes.X * SensitivityX) : default,
            IsToFire = hasMouse && Input.IsHeld(Key.MouseLeft),
            IsToAim = hasMouse && Input.WasPressed(Key.MouseRight),
            IsToReload = Input.WasPressed(Key.R),
            SwitchToWeapon = HighestSlotPressed(),
            IsCrouching = Input.IsHeld(Key.LeftControl),
            IsToJump = Input.WasPressed(Key.Space),
            IsToDrop = Input.WasPressed(Key.G),
            IsToAction = Input.IsHeld(Key.E),
            IsToPickup = Input.IsHeld(Key.E),
            IsToInspect = Input.WasPressed(Key.F),
        };
    }

    /// <summary>
    /// Counts down from 8, so pressing 2 and 5 in one frame gives 5; -1 means that no slot was
    /// chosen, and the digit 0 is not read.
    /// </summary>
    static int HighestSlotPressed()
    {
        for (var slot = LastSlot; slot > 0; slot--)
            if (Input.WasPressed(Key.Digit0 + slot)) return slot;
        return -1;
    }
}
