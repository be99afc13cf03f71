namespace Quorlane.Brackmoor.Weapons;

public enum GrenadeThrowType { Near, Far }

public enum DetonationType { ByTimer, AfterStoping, OneHit }

/// <summary>The figures of a grenade: its throw, its fuse and its blast.</summary>
public sealed class GrenadeParameters : WeaponParameters
{
    public float TakeDuration { get; internal set; }
    public float ThrowDuration { get; internal set; }

    /// <summary>A press of fire released sooner than this throws near.</summary>
    public float NearThrowDuration { get; internal set; }

    public bool ThrowByTap { get; internal set; }
    public GrenadeThrowParameters NearThrowParameters { get; internal set; } = null!;
    public GrenadeThrowParameters FarThrowParameters { get; internal set; } = null!;
    public DetonationType DetonationType { get; internal set; }
    public float DetonationDuration { get; internal set; }
    public float DamageRadius { get; internal set; }
    public int Damage { get; internal set; }
    public int PenetrationPower { get; internal set; }
    public float ArmorPenetration { get; internal set; }
    public int Impulse { get; internal set; }

    /// <summary>The share of the damage by the share of the radius.</summary>
    public Curve DamageCurve { get; internal set; } = null!;

    public float BackToPoolDelay { get; internal set; } = 0.5f;
    public bool Unlimited { get; internal set; }

    public GrenadeThrowParameters GetThrowParameters(GrenadeThrowType type) => type switch
    {
        GrenadeThrowType.Near => NearThrowParameters,
        GrenadeThrowType.Far => FarThrowParameters,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
