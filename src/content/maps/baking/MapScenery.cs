using System.Collections.Concurrent;

namespace Korvena.Content;

/// <summary>
/// Everything of a map that is drawn, merged into one mesh for each material in each district: few enough to draw cheaply,
/// small enough to be culled and sorted near to far.
/// </summary>
sealed class MapScenery
{
    const int Districts = 3;

    /// <summary>A pattern with fewer faces than this in the whole map is not worth dividing.</summary>
    const int FewFaces = 150;

    static readonly ConcurrentDictionary<MapDesign, WeakReference<MapScenery?>> Built = [];

    readonly MapPlan _plan;

    MapScenery(MapDesign design)
    {
        _plan = design.Plan();
        for (int i = 0; i < _plan.Dressings.Count; i++) _plan.Dressings[i]();
        var sky = Task.Run(() => Sky(design));
        var textures = Task.Run(() => _plan.Faces.Select(face => face.Coat.Pattern).Distinct().AsParallel()
            .ToDictionary(pattern => pattern, pattern => pattern == MapPattern.Lettering ? _plan.Lettering.Paint() : MapTextures.Of(pattern)));

        var bake = new MapBake(design, _plan);
        var materials = textures.Result.ToDictionary(each => each.Key, each => MaterialOf(each.Key, each.Value, bake.Lightmap));
        Parts = [.. Merge(bake).Select(part => (part.Mesh, materials[part.Pattern]))];
        Lighting = design.Lighting with { Panorama = sky.Result, Shade = bake.Shade };
    }

    public Lighting Lighting { get; }
    public (Mesh Mesh, Material Material)[] Parts { get; }

    /// <summary>Any thread. The scene and the pictures share one while they are being made; nothing keeps it after that.</summary>
    public static MapScenery Of(MapDesign design)
    {
        var slot = Built.GetOrAdd(design, _ => new(null));
        lock (slot)
        {
            if (!slot.TryGetTarget(out var scenery)) slot.SetTarget(scenery = new MapScenery(design));
            return scenery;
        }
    }

    static Texture Sky(MapDesign design)
    {
        var sky = BakeCache.Picture($"{design.Name}-sky", SkyPainter.Width, SkyPainter.Height,
            () => design.Lighting.WithClouds(design.CloudCover, design.Name.Length).Panorama!);
        sky.Wrap = TextureWrap.Repeat;
        return sky;
    }

    static Material MaterialOf(MapPattern pattern, Texture? texture, Texture lightmap) => new()
    {
        Shading = Shading.Baked,
        MainTexture = texture,
        Lightmap = lightmap,
        Blend = pattern >= MapPattern.Glass ? Blend.Alpha : Blend.Opaque,
        DepthOffset = pattern > MapPattern.Glass,

        // Letters go over the paint behind them, and bullet holes over both.
        Order = pattern > MapPattern.Glass ? pattern - MapPattern.Lettering - 1 : 0,
    };

    IEnumerable<(Mesh Mesh, MapPattern Pattern)> Merge(MapBake bake)
    {
        var atlasSize = new Vector2(bake.Lightmap.Width, bake.Lightmap.Height);
        var faceCounts = bake.Charts.CountBy(chart => chart.Face.Coat.Pattern).ToDictionary();
        var batches = new Dictionary<(MapPattern Pattern, int District), (List<Vertex> Vertices, List<int> Triangles)>();

        // Upright faces first: they hide the ground, while the ground hides nothing.
        foreach (var chart in bake.Charts.OrderBy(chart => chart.Face.Normal.Y > 0.9f))
        {
            var (face, pattern) = (chart.Face, chart.Face.Coat.Pattern);
            var (vertices, triangles) = Batch(pattern, faceCounts[pattern] < FewFaces || face.Coat.IsSeeThrough ? 0 : DistrictOf(face.Center));
            for (int i = 2; i < face.Corners.Length; i++) triangles.AddRange(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
            vertices.AddRange(face.Corners.Select((corner, i) =>
                new Vertex(corner, face.Normal, UvOf(face, i), chart.TexelAt(corner) / atlasSize, face.Coat.Color)));
        }

        foreach (var model in bake.Models)
        {
            var (vertices, triangles) = Batch(MapPattern.Plain, DistrictOf(model.Bounds.Center));
            int first = vertices.Count;
            triangles.AddRange(model.Triangles.Select(index => first + index));
            foreach (var vertex in model.Packed) vertices.Add(vertex with { LightmapUv = Vector2.One / atlasSize });
        }

        foreach (var (key, batch) in batches)
        {
            var mesh = Mesh.From(batch.Vertices, [.. batch.Triangles]);
            mesh.Name = $"{key.Pattern}{key.District}";

            // Packed now, on this worker, because several threads may go on to draw it.
            _ = (mesh.Packed.Length, mesh.Bounds);
            yield return (mesh, key.Pattern);
        }

        (List<Vertex> Vertices, List<int> Triangles) Batch(MapPattern pattern, int district) =>
            batches.TryGetValue((pattern, district), out var batch) ? batch : batches[(pattern, district)] = ([], []);
    }

    static Vector2 UvOf(MapFace face, int corner) => face.Picture is { } part
        ? part.Min + part.Size * new Vector2(corner / 2, corner is 1 or 2 ? 1 : 0)
        : face.Flatten(face.Corners[corner]) / MapTextures.MetresOf(face.Coat.Pattern);

    /// <summary>The backdrop has four districts of its own, numbered below zero.</summary>
    int DistrictOf(Vector3 point)
    {
        var share = (point.XZ - _plan.Area.Min) / _plan.Area.Size;
        if (_plan.Remoteness(point) > 14) return -1 - (share.X > share.Y ? 1 : 0) - (share.X > 1 - share.Y ? 2 : 0);
        return Math.Clamp((int)(share.Y * Districts), 0, Districts - 1) * Districts + Math.Clamp((int)(share.X * Districts), 0, Districts - 1);
    }
}
