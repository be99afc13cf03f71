namespace Quorlane.Brackmoor.Weapons;

/// <summary>The damage rule of the exploding bomb, which no cover weakens.</summary>
public static class BombBlast
{
    /// <summary>The hit on a player, or null when he is out of reach.</summary>
    public static HitData? Hit(BombParameters bomb, Vector3 blast, Vector3 feet)
    {
        var distance = Vector3.Distance(blast, feet);
        if (distance > bomb.DamageRadius) return null;

        var share = distance / bomb.DamageRadius;
        var strength = bomb.DamageCurve.Evaluate(share);
        var hit = new BulletHitData
        {
            Bone = BipedMap.Bip.Spine2,
            Impulse = strength * bomb.Impulse,
            Damage = (int)(strength * bomb.Damage),
            ArmorPenetration = bomb.ArmorPenetrationCurve.Evaluate(share) * 100,
        };
        // Like a grenade's, the hit travels outwards: the damage arrow points back at the bomb and the body flies away from it.
        return new HitData { WeaponId = WeaponId.Bomb, Direction = (feet - blast).Normalized, Hits = [hit] };
    }
}
