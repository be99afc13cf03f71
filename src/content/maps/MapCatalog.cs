namespace Korvena.Content;

/// <summary>The maps as plain data. Needs no scene and may be read from any thread.</summary>
public static class MapCatalog
{
    internal static IReadOnlyList<MapDesign> Designs { get; } = [new Harbour(), new OldTown(), new Depot()];

    /// <summary>Asset names, which are also the server's map ids.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Designs.Select(design => design.Name)];

    public static IReadOnlyList<MapSolid> SolidsOf(string map) => PlanOf(map).Solids;

    public static IReadOnlyList<Bounds> BombSitesOf(string map) => [.. PlanOf(map).Sites.Select(site => site.Box)];

    public static PlayArea PlayAreaOf(string map)
    {
        var plan = PlanOf(map);
        return new PlayArea(plan.Area, [.. plan.Spawns.Select(spawn => (spawn.Team, spawn.Box))],
            [.. plan.SantaSpawns.Select(spawn => spawn.Box)]);
    }

    /// <summary>Laid out once, for what no one changes: solids, sites and spawns. A bake dresses a plan of its own.</summary>
    static readonly Dictionary<string, Lazy<MapPlan>> Plans = Designs.ToDictionary(design => design.Name,
        design => new Lazy<MapPlan>(design.Plan));

    internal static MapPlan PlanOf(string map) => Plans.GetValueOrDefault(map)?.Value
        ?? throw new ArgumentException($"There is no map named {map}.", nameof(map));
}
