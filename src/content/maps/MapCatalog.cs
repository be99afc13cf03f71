namespace Korvena.Content;

/// <summary>The maps as plain data. Needs no scene and may be read from any thread.</summary>
public static class MapCatalog
{
    /// <summary>Asset names, which are also the server's map ids.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Harbour", "OldTown", "Depot"];

    public static IReadOnlyList<MapSolid> SolidsOf(string map) => Names.Contains(map)
        ? [new(new(0, -0.5f, 0), new(80, 1, 80), Quaternion.Identity, SurfaceType.Concrete)]
        : throw new ArgumentException($"There is no map named {map}.", nameof(map));
}
