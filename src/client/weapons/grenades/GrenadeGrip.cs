namespace Quorlane.Brackmoor.Weapons;

/// <summary>Reads the fire and aim buttons for the moment of a throw and for how far it should go.</summary>
public sealed class GrenadeGrip(GrenadeParameters grenade)
{
    enum Button { None, Fire, Aim }

    Button _pressed;
    float _pressTime;

    /// <summary>A button has stayed down since an earlier tick.</summary>
    public bool IsHeld { get; private set; }

    public void Reset() => (_pressed, IsHeld) = (Button.None, false);

    /// <param name="secondButtonEnabled">With a button of its own for the near throw, fire always throws far.</param>
    /// <returns>The throw that this tick makes, if any.</returns>
    public GrenadeThrowType? Read(WeaponControllerCmd commands, float time, bool secondButtonEnabled)
    {
        if (grenade.ThrowByTap) return commands.ToFire ? GrenadeThrowType.Far : commands.ToAim ? GrenadeThrowType.Near : null;

        if (_pressed == Button.None)
        {
            _pressed = commands.ToFire ? Button.Fire : commands.ToAim ? Button.Aim : Button.None;
            _pressTime = time;
            return null;
        }

        IsHeld = _pressed == Button.Fire ? commands.ToFire : commands.ToAim;
        if (IsHeld) return null;

        var isFar = _pressed == Button.Fire && (secondButtonEnabled || time - _pressTime >= grenade.NearThrowDuration);
        Reset();
        return isFar ? GrenadeThrowType.Far : GrenadeThrowType.Near;
    }
}
