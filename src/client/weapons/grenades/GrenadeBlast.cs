namespace Quorlane.Brackmoor.Weapons;

/// <summary>The damage rule of an exploding grenade.</summary>
public static class GrenadeBlast
{
    /// <summary>Distances are measured to this height above a player's feet.</summary>
    public const float TargetHeight = 0.9f;

    const float SpentPower = 1e-4f;
    const float ShieldedExposure = 0.01f;

    /// <summary>The hit on a player, or null when he is out of reach or shielded.</summary>
    /// <param name="bodyPoints">Points on the player's body, each a sample of how exposed he is.</param>
    /// <param name="powerLeftAt">The penetration power that a ray from the blast still has at a point.</param>
    public static HitData? Hit(
        GrenadeParameters grenade, Vector3 blast, Vector3 feet, IReadOnlyList<Vector3> bodyPoints, Func<Vector3, float> powerLeftAt)
    {
        var target = feet + new Vector3(0, TargetHeight, 0);
        var distance = Vector3.Distance(target, blast);
        if (grenade.Damage < 1 || distance > grenade.DamageRadius) return null;

        var exposure = bodyPoints.Select(powerLeftAt).Where(power => power > SpentPower)
            .Sum(power => power / grenade.PenetrationPower / bodyPoints.Count);
        if (exposure <= ShieldedExposure) return null;

        var unshielded = grenade.DamageCurve.Evaluate(distance / grenade.DamageRadius) * grenade.Damage;
        var hit = new BulletHitData
        {
            Point = target,
            Damage = (int)MathF.Round(exposure * unshielded, MidpointRounding.ToEven),
            Impulse = grenade.Impulse,
            ArmorPenetration = grenade.ArmorPenetration,
            Bone = BipedMap.Bip.Spine1,
        };
        return new HitData { Direction = target - blast, WeaponId = grenade.Id, Hits = [hit] };
    }
}
