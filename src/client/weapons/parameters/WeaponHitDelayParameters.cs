namespace Quorlane.Brackmoor.Weapons;

/// <summary>How a hit from a weapon slows its victim down.</summary>
public sealed class WeaponHitDelayParameters
{
    /// <summary>The slow-down of a first hit.</summary>
    public float MinHitAffect { get; internal set; }

    /// <summary>The slow-down that hits in quick succession build up to.</summary>
    public float MaxHitAffect { get; internal set; }

    public float HitDuration { get; internal set; }

    /// <summary>A further hit within this many seconds adds to the slow-down.</summary>
    public float HitAffectDuration { get; internal set; }
}
