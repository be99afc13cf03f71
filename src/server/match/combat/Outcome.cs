/*
 * Builds the result of a shot for the clients and pairs it with the players it concerns. Miss and
 * Hit both start from Describe, which fills in the shooter, the weapon and the line of the shot;
 * Hit then adds the victim. Hit reads the victim's health, armour and life as they stand, so the
 * damage must have been applied before the call.
 */
namespace Korvena.Server;

/// <summary>One result for the clients, with the players it names. A miss has no victim.</summary>
readonly record struct Outcome(MatchPlayer Shooter, MatchPlayer? Victim, VeldrixShotResult Result)
{
    public static Outcome Miss(MatchPlayer shooter, WeaponId weapon, Vector3 origin, Vector3 direction, Vector3 end) =>
        new(shooter, null, Describe(shooter, weapon, origin, direction, end));

    /// <summary>A hit that the victim has just taken.</summary>
    public static Outcome Hit(MatchPlayer shooter, MatchPlayer victim, WeaponId weapon, Vector3 direction, BulletHitData hit,
        int damage)
    {
        // The shot is measured from the hit's own ShotPoint, so the distance runs from there to
        // the point struck.
        var result = Describe(shooter, weapon, hit.ShotPoint, direction, hit.Point);
        result.victimId = victim.Account.Id;
        result.victimName = victim.Account.Name;
        result.victimActorId = victim.ActorId;
        result.victimTeamId = (int)victim.Team;
        (result.victimX, result.victimY, result.victimZ) = Parts(victim.Pose.Position);
        // The caller's figure goes out as the damage, and the hit's own Damage beside it as the
        // raw one.
        result.damage = damage;
        result.rawDamage = hit.Damage;
        result.headshot = BipedMap.IsHead(hit.Bone);
        result.bone = (int)hit.Bone;
        result.health = victim.Health;
        result.armor = victim.Armor;
        result.hasHelmet = victim.HasHelmet;
        result.killed = !victim.IsAlive;
        result.armorPenetration = hit.ArmorPenetration;
        result.impulse = (int)hit.Impulse;
        return new(shooter, victim, result);
    }

    /// <summary>
    /// The distance is the straight line between the two points: from (0, 1, 0) to (3, 1, 4) it is
    /// 5.
    /// </summary>
    static VeldrixShotResult Describe(MatchPlayer shooter, WeaponId weapon, Vector3 origin, Vector3 direction, Vector3 point)
    {
        var result = new VeldrixShotResult
        {
            shooterId = shooter.Account.Id,
            shooterName = shooter.Account.Name,
            shooterActorId = shooter.ActorId,
            shooterTeamId = (int)shooter.Team,
            weaponId = (int)weapon,
            victimId = "",
            victimName = "",
            distance = Vector3.Distance(origin, point),
        };
        (result.originX, result.originY, result.originZ) = Parts(origin);
        (result.directionX, result.directionY, result.directionZ) = Parts(direction);
        (result.pointX, result.pointY, result.pointZ) = Parts(point);
        return result;
    }

    static (float, float, float) Parts(Vector3 vector) => (vector.X, vector.Y, vector.Z);
}
