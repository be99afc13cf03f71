namespace Quorlane.Brackmoor.Weapons;

public enum GrenadeEarRingingType { None, EarRinging, DurableEarRinging }

/// <summary>The sound events of a grenade, and how it makes ears ring.</summary>
public sealed class GrenadeSoundParameters : WeaponSoundParameters
{
    public string ExplosionSoundEvent { get; internal set; } = "";

    // A bounce, as the thrower hears it and as others do.
    public string FpsDropSoundEvent { get; internal set; } = "";
    public string TpsDropSoundEvent { get; internal set; } = "";

    public GrenadeEarRingingType EarRingingType { get; internal set; }
    public float EarRingingDistance { get; internal set; }

    /// <summary>The seconds of a durable ringing, by the share of that distance.</summary>
    public Curve? EarRingingDurationCurve { get; internal set; }
}
