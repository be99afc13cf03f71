namespace Korvena.Server;

/// <summary>The solids of one map, as bullets meet them, its bomb sites, and where players can stand and appear.</summary>
sealed class Terrain(IEnumerable<MapSolid> solids, IReadOnlyList<Bounds> bombSites, PlayArea area)
{
    // The bomb is planted from inside a site, but may come to rest beyond its edge.
    const float SiteMargin = 3;

    // A jump off the highest terrace, with room to spare; and the feet are looked for from a little above, since they may sink
    // into the ground a bit.
    const float HighestAboveGround = 6;
    const float FeetLift = 0.5f;
    const float FenceMargin = 1;

    // A spawn point is the ground under a point of the box's top face.
    const float SpawnMargin = 0.25f;
    const float SpawnDepth = 1;

    readonly MapSolid[] _solids = [.. solids.Where(solid => !solid.PlayersOnly)];

    /// <summary>Where a ray enters and leaves a solid, as distances along it.</summary>
    public readonly record struct Crossing(float Entry, float Exit, SurfaceType Surface)
    {
        public float Loss => HitSurface.GetPenetrationLoss(Surface, Exit - Entry);
    }

    /// <summary>
    /// The solids entered within <paramref name="length"/>, in no order. As on a client, one that the ray starts in is not.
    /// </summary>
    public IEnumerable<Crossing> Cross(Vector3 origin, Vector3 direction, float length)
    {
        foreach (var solid in _solids)
        {
            var offset = origin - solid.Center;
            if (Vector3.Cross(offset, direction).LengthSquared() > solid.Size.LengthSquared() / 4) continue;

            var toLocal = Quaternion.Conjugate(solid.Rotation);
            var (entry, exit) = Slabs(Vector3.Transform(offset, toLocal), Vector3.Transform(direction, toLocal), solid.Size / 2);
            if (entry >= 0 && entry < exit && entry <= length) yield return new Crossing(entry, Math.Min(exit, length), solid.Surface);
        }
    }

    /// <summary>Whether a player's feet could be here: inside the fence and not far above the solids.</summary>
    public bool CanStandAt(Vector3 feet)
    {
        var fence = area.Ground;
        if (feet.X < fence.X - FenceMargin || feet.X > fence.XMax + FenceMargin || feet.Z < fence.Y - FenceMargin
            || feet.Z > fence.YMax + FenceMargin) return false;

        return Cross(feet + Vector3.UnitY * FeetLift, -Vector3.UnitY, FeetLift + HighestAboveGround).Any();
    }

    /// <summary>Whether a player of this team could have been put here as they spawned in this mode.</summary>
    public bool IsSpawnPoint(Vector3 feet, Team team, ModeRules mode) => mode.Santa is null
        ? area.Spawns.Any(spawn => spawn.Team == team && Holds(spawn.Box, feet))
        : area.SantaSpawns.Any(box => Holds(box, feet));

    public bool IsAtBombSite(Vector3 point) => bombSites.Any(site => Vector3.Distance(site.ClosestPoint(point), point) <= SiteMargin);

    /// <summary>The penetration power left after the way from one point to another.</summary>
    public float PowerLeft(Vector3 from, Vector3 to, float power) =>
        Math.Max(0, power - Cross(from, (to - from).Normalized, Vector3.Distance(from, to)).Sum(crossing => crossing.Loss));

    static bool Holds(Bounds box, Vector3 feet) =>
        MathF.Abs(feet.X - box.Center.X) <= box.Extents.X + SpawnMargin && MathF.Abs(feet.Z - box.Center.Z) <= box.Extents.Z + SpawnMargin
        && feet.Y <= box.Max.Y + SpawnMargin && feet.Y >= box.Min.Y - SpawnDepth;

    static (float Entry, float Exit) Slabs(Vector3 origin, Vector3 direction, Vector3 extent)
    {
        var (entry, exit) = (float.MinValue, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > extent[axis]) return default;
                continue;
            }

            var near = (-extent[axis] - origin[axis]) / direction[axis];
            var far = (extent[axis] - origin[axis]) / direction[axis];
            entry = Math.Max(entry, Math.Min(near, far));
            exit = Math.Min(exit, Math.Max(near, far));
        }

        return (entry, exit);
    }
}
