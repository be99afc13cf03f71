using System.Collections.Concurrent;
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>
/// Where a player can walk on a map, found from its solids alone, so it needs no scene. All points are at the feet.
/// </summary>
public sealed class MapRoutes
{
    public const float EyeHeight = 1.66f;
    const float Cell = 0.5f, Clearance = 0.48f, Step = 0.32f, Ceiling = 3;

    static readonly ConcurrentDictionary<string, MapRoutes> Known = [];

    readonly MapPlan _plan;
    readonly Obstacle[] _obstacles;
    readonly ILookup<(int, int), Spot> _spots;

    MapRoutes(string map)
    {
        _plan = MapCatalog.PlanOf(map);
        _obstacles = [.. _plan.Solids.Select(solid => new Obstacle(solid))];
        var area = _plan.Area;
        var cells = from x in Enumerable.Range((int)(area.X / Cell), (int)(area.Width / Cell))
                    from z in Enumerable.Range((int)(area.Y / Cell), (int)(area.Height / Cell))
                    select (x, z);
        _spots = cells.AsParallel().AsOrdered().SelectMany(SpotsIn).ToArray().ToLookup(spot => spot.Cell);
        Reachable = [.. Explore(_spots.SelectMany(cell => cell)
            .MinBy(spot => Vector3.Distance(spot.Feet, SpawnOf(Team.Tr)))!).Keys];
    }

    public Spot[] Reachable { get; }

    /// <summary>Places at ground level with room to stand in but no way to walk there, or out again.</summary>
    public IEnumerable<Vector3> Pockets =>
        _spots.SelectMany(cell => cell).Except(Reachable).Select(spot => spot.Feet).Where(feet => feet.Y < 0.2f);

    public static MapRoutes Of(string map) => Known.GetOrAdd(map, name => new MapRoutes(name));

    public Vector3 SpawnOf(Team team) => _plan.Spawns.First(spawn => spawn.Team == team).Box.Center with { Y = 0 };

    /// <summary>The middle of every spawn zone, the Santa mode's too, and the way that players appear there facing.</summary>
    public IEnumerable<(string Name, Vector3 Feet, float Facing)> SpawnViews() =>
        _plan.Spawns.Select(spawn => ($"spawn-{spawn.Team}", spawn.Box.Center with { Y = 0 }, spawn.Facing))
            .Concat(_plan.SantaSpawns.Select((spawn, i) => ($"spawn-santa-{i + 1}", spawn.Box.Center with { Y = 0 }, spawn.Facing)));

    public Vector3 SiteOf(BombSiteType type) =>
        Nearest(_plan.Sites.First(site => site.Type == type).Box.Center with { Y = 0 }).Feet;

    /// <summary>
    /// Corners to walk to, straight from one to the next. It can be walked upright unless <paramref name="mayCrouch"/>.
    /// </summary>
    public Vector3[] Route(Vector3 from, Vector3 to, bool mayCrouch = false)
    {
        var (start, next) = (Nearest(from), Explore(Nearest(to), mayCrouch));
        List<Vector3> path = [];
        for (var spot = start; spot is not null; spot = next[spot]) path.Add(spot.Feet);
        return [.. path.Where((feet, i) => i == 0 || i == path.Count - 1 || (feet - path[i - 1]).XZ != (path[i + 1] - feet).XZ)];
    }

    /// <summary>Two spots so far apart with nothing between them, from the knees up.</summary>
    public (Vector3 First, Vector3 Second) InPlainSight(float distance = 8) => FirstPair(distance, pair =>
        ((float[])[0.5f, 1.1f, EyeHeight])
            .All(y => Between(pair.First + Vector3.Up * y, pair.Second + Vector3.Up * y).Length == 0));

    /// <summary>Two spots with one wall of this surface, and nothing else, between their heads and between their chests.</summary>
    public (Vector3 First, Vector3 Second) Across(SurfaceType surface) => FirstPair(4, pair => ((float[])[1.3f, EyeHeight]).All(y =>
        Between(pair.First + Vector3.Up * y, pair.Second + Vector3.Up * y) is [var only] && only.Surface == surface));

    /// <summary>The two ends of a straight flight.</summary>
    public (Vector3 Foot, Vector3 Top) Stairs()
    {
        var ramp = _plan.Solids.First(solid => solid.Center.Y < 2 && (solid.Rotation * Vector3.Up).Y < 0.95f);
        var (middle, climb) = (ramp.Center + ramp.Rotation * Vector3.Up * ramp.Size.Y / 2,
            ramp.Rotation * Vector3.Forward * ramp.Size.Z / 2);
        var beyond = (climb with { Y = 0 }).Normalized * 0.6f;
        return (middle - climb - beyond, middle + climb + beyond);
    }

    /// <summary>Either side of a straight passage too low to walk through upright.</summary>
    public (Vector3 Entrance, Vector3 Exit) CrouchPassage()
    {
        var lintel = _plan.Solids.First(solid => MathF.Abs(solid.Center.Y - solid.Size.Y / 2 - Structures.CrawlHeight) < 0.01f);
        var (middle, through) = (lintel.Center with { Y = 0 }, lintel.Rotation * Vector3.Forward * 1.5f);
        return (middle - through, middle + through);
    }

    /// <summary>The solids that a bullet would meet between two points.</summary>
    public MapSolid[] Between(Vector3 from, Vector3 to)
    {
        var (middle, reach) = ((from + to).XZ / 2, Vector2.Distance(from.XZ, to.XZ) / 2);
        return [.. _obstacles.Where(each =>
            each.IsNear(middle, reach) && !each.Solid.PlayersOnly && each.Entry(from, to) is not null).Select(each => each.Solid)];
    }

    Spot Nearest(Vector3 point) => Reachable.Where(spot => !spot.IsLow).MinBy(spot => Vector3.DistanceSquared(spot.Feet, point))!;

    /// <summary>Of the pairs of level spots with room around them that suit, the one nearest the Tr spawn.</summary>
    (Vector3, Vector3) FirstPair(float distance, Func<(Vector3 First, Vector3 Second), bool> suits)
    {
        var roomy = Reachable.Where(spot => spot.Feet.Y < 0.2f && Neighbours(spot).Count(other => !other.IsLow) == 8).ToArray();
        var (byCell, cells) = (roomy.ToLookup(spot => spot.Cell), (int)(distance / Cell));
        var pairs = from spot in roomy
                    from other in byCell[(spot.Cell.X, spot.Cell.Z + cells)].Concat(byCell[(spot.Cell.X + cells, spot.Cell.Z)])
                    select (First: spot.Feet, Second: other.Feet);
        return pairs.First(pair => suits(pair) && IsSameEitherSide(pair.First, pair.Second));
    }

    /// <summary>Keeps pairs away from the edges of things, where half a metre's error would change what is between them.</summary>
    bool IsSameEitherSide(Vector3 first, Vector3 second)
    {
        var (eye, aside) = (Vector3.Up * EyeHeight, Vector3.Cross((second - first).Normalized, Vector3.Up) * 0.6f);
        var middle = Between(first + eye, second + eye);
        return middle.SequenceEqual(Between(first + eye + aside, second + eye + aside))
            && middle.SequenceEqual(Between(first + eye - aside, second + eye - aside));
    }

    /// <summary>For every spot that leads to the goal, the next one on the shortest way there.</summary>
    Dictionary<Spot, Spot?> Explore(Spot goal, bool mayCrouch = true)
    {
        var next = new Dictionary<Spot, Spot?>();
        var frontier = new PriorityQueue<(Spot Spot, Spot? Next), float>([((goal, null), 0)]);
        while (frontier.TryDequeue(out var step, out float length))
        {
            if (!next.TryAdd(step.Spot, step.Next)) continue;
            foreach (var other in Neighbours(step.Spot).Where(other => (mayCrouch || !other.IsLow) && !next.ContainsKey(other)))
                frontier.Enqueue((other, step.Spot),
                    length + Vector3.Distance(other.Feet, step.Spot.Feet) * (other.IsTight ? 3 : 1));
        }

        return next;
    }

    IEnumerable<Spot> Neighbours(Spot spot) => Enumerable.Range(0, 9).Where(i => i != 4)
        .SelectMany(i => _spots[(spot.Cell.X + i % 3 - 1, spot.Cell.Z + i / 3 - 1)])
        .Where(other => MathF.Abs(other.Feet.Y - spot.Feet.Y) <= Step);

    IEnumerable<Spot> SpotsIn((int X, int Z) cell)
    {
        var top = new Vector3(cell.X * Cell, Ceiling, cell.Z * Cell);
        var bottom = top with { Y = -1 };
        var near = Array.FindAll(_obstacles, obstacle => obstacle.IsNear(top.XZ, 1));
        var floors = near.Select(obstacle => obstacle.Entry(top, bottom)).Where(share => share > 0)
            .Select(share => Vector3.Lerp(top, bottom, share!.Value)).DistinctBy(feet => MathF.Round(feet.Y, 2));
        return from feet in floors
               where Room(feet, 0.005f) > 0 && Room(feet, 0.75f) >= Clearance
               select new Spot(cell, feet, IsLow: Room(feet, 1.45f) < Clearance, IsTight: Room(feet, 1.2f) < 0.9f);

        float Room(Vector3 feet, float height) => near.Min(obstacle => obstacle.DistanceTo(feet + Vector3.Up * height));
    }

    public sealed record Spot((int X, int Z) Cell, Vector3 Feet, bool IsLow, bool IsTight);

    sealed class Obstacle(MapSolid solid)
    {
        readonly Quaternion _toLocal = Quaternion.Conjugate(solid.Rotation);

        readonly Vector2 _middle = solid.Center.XZ;
        readonly Vector2 _extents = new Bounds(default, solid.Size)
            .Transformed(Matrix4x4.CreateFromQuaternion(solid.Rotation)).Extents.XZ;

        public MapSolid Solid => solid;

        public bool IsNear(Vector2 point, float reach) =>
            Vector2.LessThanAll(Vector2.Abs(point - _middle), _extents + new Vector2(reach));

        public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(Local(point)) - solid.Size / 2, Vector3.Zero).Length();

        /// <summary>How far along the line, in 0..1, it enters the box.</summary>
        public float? Entry(Vector3 from, Vector3 to)
        {
            var (start, half) = (Local(from), solid.Size / 2 + new Vector3(1e-4f));
            var (low, high) = ((-half - start) / (Local(to) - start), (half - start) / (Local(to) - start));
            var (enter, leave) = (Vector3.Min(low, high), Vector3.Max(low, high));
            float entry = MathF.Max(0, MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z)));
            return entry <= MathF.Min(1, MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z))) ? entry : null;
        }

        Vector3 Local(Vector3 point) => Vector3.Transform(point - solid.Center, _toLocal);
    }
}
