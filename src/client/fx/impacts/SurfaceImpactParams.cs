namespace Quorlane.Brackmoor.Effects;

/// <summary>What bullets and knives do to each kind of surface.</summary>
public sealed class SurfaceImpactParams : Asset
{
    public required EffectDetails EffectDetails { get; init; }
    public required DecalsParameters DecalsParameters { get; init; }
    public required BulletImpactParam[] BulletImpactParams { get; init; }
    public required string BulletImpactSoundEvent { get; init; }
    public required KnifeHitImpactParam? KnifeHitParams { get; init; }
    public required string KnifeImpactSoundEvent { get; init; }
}

/// <summary>The burst and the holes of a group of surfaces. The holes of all groups lie on one texture.</summary>
public sealed record BulletImpactParam(SurfaceType[] SurfaceTypes, Particles? Particles, Sprite[] Decals, Vector2 Size);

public sealed record KnifeHitImpactParam(Sprite[] Decals, Vector2 Size);
