/*
 * Holds the settings for muzzle flashes: the pool counts per detail level, a particle template for
 * each flash type, and the look and offset of the light.
 */
namespace Quorlane.Brackmoor.Effects;

public enum MuzzleFlashType { None = -1, PistolType1 = 0, SniperType1 = 3 }

public sealed class MuzzleFlashParams : Asset
{
    public required EffectDetails EffectDetails { get; init; }
    public required MuzzleFlashParam[] Params { get; init; }
    public required MuzzleFlashLightParams LightParams { get; init; }
}

public sealed record MuzzleFlashParam(MuzzleFlashType Type, Particles? Particles);

public sealed record MuzzleFlashLightParams(Color LightColor, float LightIntensity, float LightRange, Vector3 Offset);
