namespace Quorlane.Brackmoor.Weapons;

/// <summary>The overlay of a blast that hurt the player. The nearer the blast, the earlier in the curve it starts.</summary>
public sealed record DamageEffect(Texture Texture, Curve DistanceCurve, float Duration);

/// <summary>The blinding of a flash, by how squarely the player looked at it and how near it was.</summary>
public sealed record FlashbangEffect(
    Texture Texture, FlashbangEffect.CurveByAngle[] CurvesByAngle, Curve DistanceMultiplierCurve, float ScreenShotMultiplier)
{
    /// <param name="Angle">The widest view angle that the entry covers; entries go from narrow to wide.</param>
    public sealed record CurveByAngle(float Angle, Curve Curve, float Duration);
}

/// <summary>The veil inside a cloud of smoke.</summary>
/// <param name="Curve">Its strength by the share of the cloud's radius.</param>
/// <param name="RadiusMultiplier">The cloud's size over its life.</param>
public sealed record SmokeEffect(Texture Texture, Curve Curve, Curve RadiusMultiplier, float Duration);

/// <summary>All that a grenade shows: its trail, its particles, its mark and what it does to the screen.</summary>
public sealed class GrenadeEffectParameters : Asset
{
    public Gradient TrailGradient { get; internal set; } = null!;
    public Material Material { get; internal set; } = null!;

    public Particles Particles { get; internal set; } = null!;
    public float ParticleDuration { get; internal set; }

    /// <summary>The particles fly out of the surface that the grenade last touched.</summary>
    public bool ParticleAdaptiveRotation { get; internal set; }

    public int ParticlesPoolSize { get; internal set; }

    public Sprite[] Decals { get; internal set; } = [];
    public Vector2 DecalSize { get; internal set; }
    public float DecalCastDistance { get; internal set; } = 0.1f;

    /// <summary>The reach of the screen effect.</summary>
    public float Radius { get; internal set; }

    public int EffectPoolSize { get; internal set; }

    /// <summary>When every overlay is busy, make another instead of restarting the oldest.</summary>
    public bool IsRubberPool { get; internal set; }

    public bool EnableOnlyInRadius { get; internal set; }

    // The screen effects that the grenade does not have are null.
    public DamageEffect? DamageEffect { get; internal set; }
    public FlashbangEffect? FlashbangEffect { get; internal set; }
    public SmokeEffect? SmokeEffect { get; internal set; }

    public bool HasScreenEffect => DamageEffect is not null || FlashbangEffect is not null || SmokeEffect is not null;
}
