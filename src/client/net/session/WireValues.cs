namespace Quorlane.Brackmoor.Net;

/// <summary>Turns received numbers into the game's values, refusing those that no match could produce.</summary>
static class WireValues
{
    // Far beyond any map, and small enough that sums and squares of positions stay finite.
    const float WorldExtent = 1e6f;

    /// <summary>False for a NaN too.</summary>
    public static bool IsInWorld(this Vector3 point) => point.LengthSquared() <= WorldExtent * WorldExtent;

    public static HitData? ToHitData(this VeldrixShotResult result)
    {
        var origin = new Vector3(result.originX, result.originY, result.originZ);
        var direction = new Vector3(result.directionX, result.directionY, result.directionZ);
        var point = new Vector3(result.pointX, result.pointY, result.pointZ);
        var victimPosition = new Vector3(result.victimX, result.victimY, result.victimZ);

        if (!origin.IsInWorld() || !direction.IsInWorld() || !point.IsInWorld() || !victimPosition.IsInWorld()) return null;
        if (result.weaponId is not (> 0 and <= byte.MaxValue) || !Enum.IsDefined((WeaponId)result.weaponId)) return null;

        return new HitData
        {
            VictimPosition = victimPosition,
            Direction = direction.Normalized,
            WeaponId = (WeaponId)result.weaponId,
            OwnerId = result.shooterActorId,
            Hits =
            [
                new BulletHitData
                {
                    ShotPoint = origin,
                    Point = point,
                    Damage = result.rawDamage,
                    ArmorPenetration = result.armorPenetration,
                    Bone = (BipedMap.Bip)result.bone,
                    Impulse = result.impulse,
                },
            ],
        };
    }
}
