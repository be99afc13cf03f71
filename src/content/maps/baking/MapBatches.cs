namespace Korvena.Content;

/// <summary>
/// Merges a map into one mesh for each pattern in each district: few enough to draw cheaply, small enough to be culled and
/// sorted near to far.
/// </summary>
sealed class MapBatches
{
    const int Districts = 6, BackdropSectors = 8;

    /// <summary>A pattern that covers fewer lightmap texels of wall than this hides too little to be worth dividing.</summary>
    const int FewTexels = 45_000;

    readonly MapPlan _plan;
    readonly Vector2 _lightmapSize;
    readonly Dictionary<(MapPattern Pattern, int District), Batch> _batches = [];

    public MapBatches(MapPlan plan, LightChart[] charts, Mesh[] models, Texture lightmap)
    {
        (_plan, _lightmapSize) = (plan, new Vector2(lightmap.Width, lightmap.Height));
        var divided = charts.Where(chart => MathF.Abs(chart.Face.Normal.Y) < 0.5f && !chart.Face.Coat.IsSeeThrough)
            .GroupBy(chart => chart.Face.Coat.Pattern).Where(walls => walls.Sum(chart => chart.Width * chart.Height) > FewTexels)
            .Select(walls => walls.Key).Append(MapPattern.Plain).ToHashSet();

        // Upright faces first: they hide the ground, while the ground hides nothing.
        foreach (var chart in charts.OrderBy(chart => chart.Face.Normal.Y > 0.9f))
        {
            var pattern = chart.Face.Coat.Pattern;
            int district = divided.Contains(pattern) ? DistrictOf(chart.Face.Center) : 0;
            Add(chart, BatchOf(pattern, pattern == MapPattern.Plain ? district : Math.Max(district, -1)));
        }

        foreach (var model in models) Add(model, BatchOf(MapPattern.Plain, DistrictOf(model.Bounds.Center)));
    }

    public IReadOnlyCollection<Batch> All => _batches.Values;

    void Add(LightChart chart, Batch batch)
    {
        var (face, first) = (chart.Face, batch.Vertices.Count);
        for (int i = 0; i < face.Corners.Length; i++)
        {
            var corner = face.Corners[i];
            batch.Vertices.Add(new Vertex(corner, face.Normal, UvOf(face, i), chart.TexelAt(corner) / _lightmapSize,
                face.Coat.Color));
            if (i >= 2) batch.Triangles.AddRange(first, first + i - 1, first + i);
        }
    }

    /// <summary>Leaves out the triangles that no player can see, such as undersides and the far slopes of hills.</summary>
    void Add(Mesh model, Batch batch)
    {
        var copied = new Dictionary<int, int>();
        foreach (var triangle in model.Triangles.Chunk(3))
        {
            var (a, b, c) = (model.Vertices[triangle[0]], model.Vertices[triangle[1]], model.Vertices[triangle[2]]);
            if (!_plan.CanBeSeen(a, Vector3.Cross(b - a, c - a))) continue;
            foreach (int index in triangle)
            {
                if (copied.TryAdd(index, batch.Vertices.Count))
                    batch.Vertices.Add(model.Packed[index] with { LightmapUv = Vector2.One / _lightmapSize });
                batch.Triangles.Add(copied[index]);
            }
        }
    }

    Batch BatchOf(MapPattern pattern, int district) =>
        _batches.TryGetValue((pattern, district), out var batch) ? batch
            : _batches[(pattern, district)] = new Batch(pattern, [], []);

    static Vector2 UvOf(MapFace face, int corner) => face.Picture is { } part
        ? part.Min + part.Size * new Vector2(corner / 2, corner is 1 or 2 ? 1 : 0)
        : face.Flatten(face.Corners[corner]) / MapTextures.MetresOf(face.Coat.Pattern);

    /// <summary>The backdrop is divided by compass bearing, into districts numbered below zero.</summary>
    int DistrictOf(Vector3 point)
    {
        var share = (point.XZ - _plan.Area.Min) / _plan.Area.Size;
        if (_plan.IsBackdrop(point)) return -1 - (int)((float.Atan2Pi(share.Y - 0.5f, share.X - 0.5f) + 1) / 2 * BackdropSectors);
        var cell = Vector2.Clamp(share * Districts, Vector2.Zero, new Vector2(Districts - 1));
        return (int)cell.Y * Districts + (int)cell.X;
    }

    public sealed record Batch(MapPattern Pattern, List<Vertex> Vertices, List<int> Triangles);
}
