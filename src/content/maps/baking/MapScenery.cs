using System.Collections.Concurrent;

namespace Korvena.Content;

/// <summary>Everything of a map that is drawn, read from its <see cref="MapBake"/>.</summary>
sealed class MapScenery
{
    static readonly ConcurrentDictionary<MapDesign, WeakReference<MapScenery?>> Built = [];

    /// <summary>
    /// Metres across a cluster of a part: small enough that the near buildings hide most of those behind them, large enough that
    /// testing them costs less than drawing what they leave out.
    /// </summary>
    const float ClusterSize = 4f;

    MapScenery(MapDesign design, BinaryReader bake, Task<Texture> sky)
    {
        var (lightmap, lettering) = (bake.ReadPicture().RemadeBy(() => ReadAgain(design, 0)),
            bake.ReadPicture().RemadeBy(() => ReadAgain(design, 1)));
        var shade = new ShadeSamples(design.Area).ToGrid(bake.ReadBlock<Color32>());
        var patterns = bake.ReadBlock<MapPattern>();
        var materials = patterns.Distinct().ToDictionary(pattern => pattern,
            pattern => MaterialOf(pattern, pattern == MapPattern.Lettering ? lettering : MapTextures.Of(pattern), lightmap));
        Parts = Array.ConvertAll(patterns, pattern => (ReadMesh(bake, pattern), materials[pattern]));
        Lighting = design.Lighting with { Panorama = sky.Result, Shade = shade };
    }

    public Lighting Lighting { get; }
    public (Mesh Mesh, Material Material)[] Parts { get; }

    /// <summary>Every picture that drawing it takes: the sky, the lightmap and the materials' own.</summary>
    public IEnumerable<Texture> Pictures =>
        Parts.SelectMany(part => (Texture?[])[part.Material.MainTexture, part.Material.Lightmap]).Prepend(Lighting.Panorama)
            .OfType<Texture>().Distinct();

    /// <summary>Any thread. The scene and the pictures share one while they are being made; nothing keeps it after that.</summary>
    public static MapScenery Of(MapDesign design)
    {
        var slot = Built.GetOrAdd(design, _ => new(null));
        lock (slot)
        {
            if (!slot.TryGetTarget(out var scenery)) slot.SetTarget(scenery = Load(design));
            return scenery;
        }
    }

    static MapScenery Load(MapDesign design)
    {
        // Called off while it waited for its turn, a bake begins nothing that it would then have to see through.
        MenuBakes.ThrowIfCalledOff();
        var sky = Task.Run(() => BakeCache.Picture($"{design.Name}-sky",
            () => design.Lighting.WithClouds(design.CloudCover, design.Name.Length).Panorama!));

        // A failure here is met again, and reported, when the pattern is asked for.
        foreach (var pattern in Enum.GetValues<MapPattern>()) _ = Task.Run(() => MapTextures.Of(pattern));
        return BakeCache.Fetch(design.Name, new MapBake(design).WriteTo, bake => new MapScenery(design, bake, sky));
    }

    /// <summary>One of the pictures at the start of the map's bake, for when its pixels were let go and are wanted again.</summary>
    static Color32[] ReadAgain(MapDesign design, int picture) => BakeCache.Fetch(design.Name, new MapBake(design).WriteTo, bake =>
    {
        for (int skipped = 0; skipped < picture; skipped++) bake.ReadPicture();
        return bake.ReadPicture().Pixels;
    });

    static Mesh ReadMesh(BinaryReader bake, MapPattern pattern)
    {
        var mesh = Mesh.From(bake.ReadBlock<Vertex>(), bake.ReadBlock<int>());
        mesh.Name = pattern.ToString();
        MeshClusters.Divide(mesh, ClusterSize);

        // Worked out now, because several threads may go on to draw it.
        _ = (mesh.Packed.Length, mesh.Bounds);
        return mesh;
    }

    static Material MaterialOf(MapPattern pattern, Texture? texture, Texture lightmap) => new()
    {
        Shading = Shading.Baked,
        MainTexture = texture,
        Lightmap = lightmap,
        Blend = pattern is MapPattern.Glass or MapPattern.Stains or MapPattern.Lettering ? Blend.Alpha : Blend.Opaque,
        DepthOffset = pattern is MapPattern.Stains or MapPattern.Lettering,

        // Letters go over the paint behind them, and bullet holes over both.
        Order = pattern switch { MapPattern.Stains => -2, MapPattern.Lettering => -1, _ => 0 },
    };
}
