namespace Korvena.Content;

/// <summary>The maps as plain data. Needs no scene and may be read from any thread.</summary>
public static class MapCatalog
{
    internal static IReadOnlyList<MapDesign> Designs { get; } = [new Harbour(), new OldTown(), new Depot()];

    /// <summary>Asset names, which are also the server's map ids.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Designs.Select(design => design.Name)];

    /// <summary>What no one changes of each map, laid out once; the rest of the plan is let go.</summary>
    static readonly Dictionary<string, Lazy<Layout>> Layouts = Designs.ToDictionary(design => design.Name,
        design => new Lazy<Layout>(() => Layout.Of(design.Plan())));

    public static IReadOnlyList<MapSolid> SolidsOf(string map) => LayoutOf(map).Solids;

    public static IReadOnlyList<Bounds> BombSitesOf(string map) => LayoutOf(map).BombSites;

    public static PlayArea PlayAreaOf(string map) => LayoutOf(map).PlayArea;

    internal static MapPlan PlanOf(string map) => DesignOf(map).Plan();

    static Layout LayoutOf(string map) => Layouts[DesignOf(map).Name].Value;

    static MapDesign DesignOf(string map) => Designs.FirstOrDefault(design => design.Name == map)
        ?? throw new ArgumentException($"There is no map named {map}.", nameof(map));

    sealed record Layout(IReadOnlyList<MapSolid> Solids, IReadOnlyList<Bounds> BombSites, PlayArea PlayArea)
    {
        public static Layout Of(MapPlan plan) => new(plan.Solids, [.. plan.Sites.Select(site => site.Box)],
            new PlayArea(plan.Area, [.. plan.Spawns.Select(spawn => (spawn.Team, spawn.Box))],
                [.. plan.SantaSpawns.Select(spawn => spawn.Box)]));
    }
}
