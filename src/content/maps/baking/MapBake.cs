using System.Collections.Concurrent;

namespace Korvena.Content;

/// <summary>A dressed plan with its light worked out: a chart for each face in sight, lit models and a grid of shade.</summary>
sealed class MapBake
{
    /// <summary>The lightmap's first rows are white, for the models, whose light is in their vertex colours.</summary>
    const int WhiteRows = 2;

    const float ShadeSpacing = 1, ShadeHeight = 5;

    readonly MapPlan _plan;
    readonly MapMass[] _masses;

    public MapBake(MapDesign design, MapPlan plan)
    {
        (_plan, _masses) = (plan, [.. plan.Masses]);
        Models = [.. plan.Models.AsParallel().AsOrdered().Select(model => new MeshBuilder().At(model.Placement, model.Build).Build())];
        Charts = [.. plan.Faces.AsParallel().AsOrdered().Select(Chart).OfType<LightChart>()];
        int height = LightChart.Pack(Charts, WhiteRows);

        var baker = new Lazy<LightBaker>(() => new LightBaker(plan, design.Lighting, ShadowCasters()));
        Lightmap = BakeCache.Picture($"{design.Name}-light", LightChart.AtlasWidth, height, () => BakeLightmap(baker.Value, height));
        LightModels(BakeCache.Pixels($"{design.Name}-models", Models.Sum(model => model.VertexCount),
            () => [.. Models.AsParallel().AsOrdered().SelectMany(model => LitColors(model, baker.Value))]));
        Shade = BakeShade($"{design.Name}-shade", baker);
    }

    public Mesh[] Models { get; }
    public LightChart[] Charts { get; }
    public Texture Lightmap { get; }
    public ShadeGrid Shade { get; }

    LightChart? Chart(MapFace face)
    {
        if (!_plan.CanBeSeen(face.Corners[0], face.Normal)) return null;
        var (min, max) = (face.Corners.Aggregate(Vector3.Min), face.Corners.Aggregate(Vector3.Max));
        var (near, center) = (LightChart.Near(_masses, min, max), face.Center);
        var lifted = Array.ConvertAll(face.Corners, corner => Vector3.MoveTowards(corner, center, 0.005f) + face.Normal * 0.008f);
        if (Array.Exists(near, mass => Array.TrueForAll(lifted, mass.Contains))) return null;

        float density = Vector3.Distance(min, max) > 150 || _plan.Remoteness(center) > 14 ? 0.6f
            : max.Y < -0.01f || min.Y < -1 || (min.Y > 3.5f && MathF.Abs(face.Normal.Y) > 0.3f) ? 2
            : face.Normal.Y > 0.9f ? 7 : 5;
        return new LightChart(face, near, density);
    }

    Vector3[] ShadowCasters() =>
    [
        .. _plan.Faces.Where(face => !face.Coat.IsSeeThrough).SelectMany(face =>
            Enumerable.Range(2, face.Corners.Length - 2).SelectMany(i => (Vector3[])[face.Corners[0], face.Corners[i - 1], face.Corners[i]])),
        .. Models.Where(model => _plan.Remoteness(model.Bounds.Center) < 20)
            .SelectMany(model => Array.ConvertAll(model.Triangles, index => model.Vertices[index])),
    ];

    Texture BakeLightmap(LightBaker baker, int height)
    {
        var lightmap = new Texture(LightChart.AtlasWidth, height);
        var pixels = lightmap.Pixels;
        pixels.AsSpan(0, WhiteRows * LightChart.AtlasWidth).Fill(Color.White);
        var largestFirst = Charts.OrderByDescending(chart => chart.Width * chart.Height);
        Parallel.ForEach(Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering), chart => chart.Bake(baker, pixels));
        return lightmap;
    }

    static Color32[] LitColors(Mesh model, LightBaker baker)
    {
        var colors = new Color32[model.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            var (point, normal, paint) = (model.Vertices[i], model.Normals[i], model.Colors[i].Rgba);
            var (across, up) = (Vector3.Cross(normal, Vector3.Up) * 0.3f, Vector3.ProjectOnPlane(Vector3.Up, normal) * 0.3f);
            var light = paint.W == 0 ? new Vector3(1.15f) : baker.Direct(point + normal * 0.08f, normal, across, up) + baker.Indirect(point, normal);
            colors[i] = (paint.AsVector3() * light / 2).ToColor();
        }

        return colors;
    }

    void LightModels(Color32[] colors)
    {
        int next = 0;
        foreach (var model in Models) model.Colors = colors[next..(next += model.VertexCount)];
    }

    ShadeGrid BakeShade(string name, Lazy<LightBaker> baker)
    {
        var origin = new Vector3(_plan.Area.X + 0.5f, 0.6f, _plan.Area.Y + 0.5f);
        var bounds = Bounds.FromMinMax(origin, origin + new Vector3(_plan.Area.Width, ShadeHeight, _plan.Area.Height));
        var (columns, levels, rows) = (Count(bounds.Size.X), Count(bounds.Size.Y), Count(bounds.Size.Z));
        var points = BakeCache.Pixels(name, columns * levels * rows, () =>
            [.. ParallelEnumerable.Range(0, columns * levels * rows).AsOrdered().Select(Measure)]);
        return new ShadeGrid(bounds, ShadeSpacing, point =>
        {
            var cell = Vector3.Round((point - origin) / ShadeSpacing);
            var stored = points[((int)cell.Z * levels + (int)cell.Y) * columns + (int)cell.X].Rgba;
            return stored.W > 0 ? new Exposure(stored.X, stored.Y) : null;
        });

        static int Count(float metres) => Maths.CeilToInt(metres / ShadeSpacing) + 2;

        Color32 Measure(int i)
        {
            var point = origin + new Vector3(i % columns, i / columns % levels, i / (columns * levels)) * ShadeSpacing;
            if (LightChart.IsBuried(point, _masses)) return default;
            var exposure = baker.Value.ExposureAt(point);
            return new Color(exposure.Sun, exposure.Ambient, 0);
        }
    }
}
