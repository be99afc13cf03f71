/*
 * Turns shots and explosions into damage on the players and a list of outcomes to report. A shot
 * must pass the checks in Shoot, then Trace walks each ray through the sorted list from Obstacles,
 * which mixes the map's solids with players as they stood at a past moment. A blast goes through
 * Explode instead, which uses current poses and leaves the hit test to its caller. Both paths ask
 * CanHurt first and end in Wound, which changes the victim at once, so earlier hits count for
 * later ones.
 */
namespace Korvena.Server;

/// <summary>Decides shots and blasts, and takes the damage off the victims.</summary>
sealed class Referee(ModeRules mode, Arsenal arsenal, Terrain terrain, IReadOnlyList<MatchPlayer> players)
{
    // Covers the way a player runs or falls between two of their states.
    const float MaxMuzzleOffset = 3;
    /// <summary>
    /// Caps the doubled travel time before OneFrame is added. A travel time of 0.05 rewinds 0.1 +
    /// 1/60, about 0.117 seconds; 0.2 would double to 0.4 and is cut, giving about 0.267.
    /// </summary>
    const double MaxRewind = 0.25;
    const double OneFrame = 1 / 60.0;

    /// <param name="travelTime">How long the shot took to get here, by the shooter's clock.</param>
    /// <returns>Nothing for a shot that is refused.</returns>
    public IReadOnlyList<Outcome> Shoot(MatchPlayer shooter, RealtimeFireMessage shot, double now, double travelTime)
    {
        // Unit directions let Entry, Exit and reach be used as plain distances from the origin.
        var rays = Array.ConvertAll(ClientMessage.RaysOf(shot), ray => (ray.Origin, Direction: ray.Direction.Normalized));
        if (!shooter.IsAlive || arsenal.AttackOf(shot.weaponId) is not { } attack || rays.Length > attack.Rays) return [];

        var eyes = Body.Eyes(shooter.Pose);
        if (rays.Any(ray => ray.Direction == Vector3.Zero || Vector3.Distance(ray.Origin, eyes) > MaxMuzzleOffset)) return [];
        // Comes last among the checks, so a shot refused by the others never reaches the shooter's
        // firing state.
        if (!shooter.TryFire(attack.Weapon, attack.Interval, now)) return [];

        var outcomes = new List<Outcome>();
        // Rays are traced one after another, and a player no longer alive after one ray neither
        // blocks nor is hurt by the next.
        var ends = Array.ConvertAll(rays, ray => Trace(shooter, attack, ray.Origin, ray.Direction, now, SeenAgo(travelTime), outcomes));
        // A miss is reported only if no ray did damage, and the first ray stands for them all.
        if (outcomes.Count == 0) outcomes.Add(Outcome.Miss(shooter, attack.Weapon, rays[0].Origin, rays[0].Direction, ends[0]));
        foreach (var outcome in outcomes) outcome.Result.shotId = shot.shotId;
        return outcomes;
    }

    public IReadOnlyList<Outcome> ExplodeGrenade(MatchPlayer thrower, GrenadeParameters grenade, Vector3 blast, double now) =>
        Explode(blast, now, shooterOf: _ => thrower, pose => GrenadeBlast.Hit(
            grenade, blast, pose.Position, Body.ExposurePoints(pose),
            point => terrain.PowerLeft(blast, point, grenade.PenetrationPower)));

    /// <summary>
    /// Each victim counts as their own shooter, so the team rule in CanHurt does not spare anyone.
    /// Without bomb parameters in the arsenal nothing happens.
    /// </summary>
    public IReadOnlyList<Outcome> ExplodeBomb(Vector3 blast, double now) => arsenal.Find(WeaponId.Bomb) is BombParameters bomb
        ? Explode(blast, now, shooterOf: victim => victim, pose => BombBlast.Hit(bomb, blast, pose.Position))
        : [];

    // The states the shooter aimed at took as long to reach them as the shot took to come back. A travel time that cannot be
    // true only shows that the two clocks differ.
    static double SeenAgo(double travelTime) => OneFrame + (travelTime is > 0 and < 1 ? Math.Min(2 * travelTime, MaxRewind) : 0);

    /// <summary>Follows one bullet through solids and bodies until its power is spent, and gives its last impact.</summary>
    Vector3 Trace(MatchPlayer shooter, Attack attack, Vector3 origin, Vector3 direction, double now, double seenAgo,
        List<Outcome> outcomes)
    {
        var bullet = attack.Bullet;
        var (power, end) = (bullet.PenetrationPower, attack.Reach);
        foreach (var (crossing, victim, bone, forward) in Obstacles(shooter, origin, direction, attack.Reach, now - seenAgo))
        {
            if (victim is not null && CanHurt(shooter, victim, now))
            {
                // The last argument is the share of power left on arrival: 30 left of 40 gives
                // 0.75.
                var hit = bullet.CreateHit(bone, forward, origin, origin + direction * crossing.Entry, power / bullet.PenetrationPower);
                if (hit.Damage > 0) outcomes.Add(Wound(shooter, victim, attack.Weapon, direction, hit, now));
            }

            // Players who cannot be hurt are charged here too. With power 40 and losses of 25 and
            // 20, the bullet passes the first obstacle with 15 left and stops where it enters the
            // second.
            power -= crossing.Loss;
            if (power <= 0) return origin + direction * crossing.Entry;
            // Bodies do not move the end point, so a bullet that meets no solid and keeps some
            // power ends at full reach.
            if (victim is null) end = crossing.Exit;
        }

        return origin + direction * end;
    }

    List<Obstacle> Obstacles(MatchPlayer shooter, Vector3 origin, Vector3 direction, float reach, double seenAt)
    {
        var obstacles = terrain.Cross(origin, direction, reach).Select(crossing => new Obstacle(crossing)).ToList();
        foreach (var player in players.Where(player => player != shooter && player.IsAlive))
        {
            // Only the pose is rewound; being alive and protected are judged as of now.
            var pose = player.Trail.DrawnAt(seenAt);
            if (Body.Hit(pose, origin, direction, reach) is var (bone, distance))
                obstacles.Add(new Obstacle(new(distance, distance, SurfaceType.Character), player, bone, pose.Forward));
        }

        // Trace spends power in list order, so the nearest entry must come first.
        obstacles.Sort((one, other) => one.Crossing.Entry.CompareTo(other.Crossing.Entry));
        return obstacles;
    }

    List<Outcome> Explode(Vector3 blast, double now, Func<MatchPlayer, MatchPlayer> shooterOf, Func<Pose, HitData?> hitOn)
    {
        var outcomes = new List<Outcome>();
        foreach (var victim in players.Where(victim => CanHurt(shooterOf(victim), victim, now)))
        {
            // A victim is skipped unless the test gives exactly one hit with damage above zero.
            if (hitOn(victim.Pose) is not { Hits: [{ Damage: > 0 } hit] } data) continue;
            hit.ShotPoint = blast;
            outcomes.Add(Wound(shooterOf(victim), victim, data.WeaponId, data.Direction, hit, now));
        }

        return outcomes;
    }

    bool CanHurt(MatchPlayer shooter, MatchPlayer victim, double now) =>
        victim.IsAlive && !victim.IsProtected(now) && (shooter == victim || mode.FriendlyFireOn || shooter.Team != victim.Team);

    static Outcome Wound(MatchPlayer shooter, MatchPlayer victim, WeaponId weapon, Vector3 direction, BulletHitData hit, double now)
    {
        var (damage, armorLeft) = DamageRule.Apply([hit], victim.Armor, victim.HasHelmet);
        victim.Wound(damage, armorLeft, now);
        return Outcome.Hit(shooter, victim, weapon, direction, hit, damage);
    }

    /// <summary>
    /// A null Victim marks a solid, for which Bone and Forward keep their defaults and go unread.
    /// </summary>
    readonly record struct Obstacle(
        Terrain.Crossing Crossing, MatchPlayer? Victim = null, BipedMap.Bip Bone = default, Vector3 Forward = default);
}
