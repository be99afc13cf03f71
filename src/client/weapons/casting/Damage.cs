/*
 * Works out the damage of a hit from the body part's base figure and a multiplier read from a
 * curve over distance.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon's damage by body part.</summary>
public sealed class Damage
{
    /// <summary>The distance, in metres, at which <see cref="DistanceDamageMult"/> is read at 1.</summary>
    public const float DistanceUnit = 100;

    public int HeadDamage { get; internal set; }
    public int ChestAndArmsDamage { get; internal set; }
    public int StomachDamage { get; internal set; }
    public int LegsDamage { get; internal set; }
    public Curve? DistanceDamageMult { get; internal set; }

    /// <summary>
    /// Without a curve the base figure stands. The product is cut, not rounded: at 50 metres the
    /// curve is read at 0.5, and a multiplier of 0.75 there turns 27 into 20.25, so 20.
    /// </summary>
    public int To(BipedMap.Bip bone, float distance) =>
        (int)((DistanceDamageMult?.Evaluate(distance / DistanceUnit) ?? 1) * PointBlank(bone));

    int PointBlank(BipedMap.Bip bone)
    {
        if (BipedMap.IsHead(bone)) return HeadDamage;
        if (BipedMap.IsChestAndArmsDamage(bone)) return ChestAndArmsDamage;
        if (BipedMap.IsLegs(bone)) return LegsDamage;
        if (BipedMap.IsStomach(bone)) return StomachDamage;

        EngineLog.Error($"Unsupported bone {bone}");
        return 0;
    }
}
