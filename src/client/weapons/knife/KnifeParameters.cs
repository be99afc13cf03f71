namespace Quorlane.Brackmoor.Weapons;

/// <summary>The figures of a knife.</summary>
public sealed class KnifeParameters : WeaponParameters
{
    // A blade stops in the first thing it meets.
    const float PenetrationPower = 1;

    public float HitInterval { get; internal set; }
    public float TakeDuration { get; internal set; }
    public int HitImpulse { get; internal set; }

    /// <summary>The knife's reach from the eye.</summary>
    public float HitRadius { get; internal set; } = 1;

    /// <summary>Bends the swing away from the line of sight.</summary>
    public Vector3 AdditiveHitVector3 { get; internal set; }

    public float ArmorPenetration { get; internal set; }
    public Damage Damage { get; internal set; } = null!;
    public int BackDamage { get; internal set; }
    public KnifeHittingParameters HitParameters { get; internal set; } = null!;

    public KnifeHitParameters CreateHitParameters() => new(PenetrationPower, ArmorPenetration, HitImpulse, Damage, BackDamage);
}
