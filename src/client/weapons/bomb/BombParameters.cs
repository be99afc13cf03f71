namespace Quorlane.Brackmoor.Weapons;

/// <summary>The figures of the bomb.</summary>
public sealed class BombParameters : WeaponParameters
{
    public float PlantDuration { get; internal set; }
    public float DetonationDuration { get; internal set; }
    public float DamageRadius { get; internal set; }
    public float Damage { get; internal set; }

    // Both curves give a share from 0 to 1 by the share of the radius.
    public Curve DamageCurve { get; internal set; } = null!;
    public Curve ArmorPenetrationCurve { get; internal set; } = null!;

    public float Impulse { get; internal set; }
    public float TakeDuration { get; internal set; }

    /// <summary>Where the bomb hangs on its carrier's back.</summary>
    public TransformTR Spine2Offset { get; internal set; } = new();
}
