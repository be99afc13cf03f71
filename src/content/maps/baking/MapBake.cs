/*
 * Turns a design into one stream of baked data. WriteTo lays out the plan, builds the models and
 * picks the faces worth a chart; both then cast shadows in a LightBaker. Faces get their light in
 * the lightmap, models in their vertex colours, and both are stored at half strength. Lightmap
 * gives the charts their places and Light gives the models their colours, so the batches are made
 * after both.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Korvena.Content;

/// <summary>Dresses a map, lights it and merges it into the form that <see cref="MapScenery"/> reads.</summary>
sealed class MapBake(MapDesign design)
{
    /// <summary>The lightmap's first rows are white, for the models, whose light is in their vertex colours.</summary>
    const int WhiteRows = 2;

    /// <summary>Lightmap texels to the metre.</summary>
    const float FloorDensity = 7, WallDensity = 5, OutOfReachDensity = 2, BackdropDensity = 0.6f;

    /// <summary>A face this small, such as the end of a window sill, cannot be made out above the ground floor.</summary>
    const float Speck = 0.25f;

    public void WriteTo(BinaryWriter writer)
    {
        var plan = design.Plan();
        // Count is read again each round, so a dressing appended during the loop runs too. What
        // dressings add must be in the plan before it is read below.
        for (int i = 0; i < plan.Dressings.Count; i++) plan.Dressings[i]();
        var lettering = Task.Run(plan.Lettering.Paint);
        MapMass[] masses = [.. plan.Masses];
        Mesh[] models = [.. plan.Models.AsParallel().AsOrdered().WithDegreeOfParallelism(MenuBakes.Workers)
            .WithCancellation(MenuBakes.Token)
            .Select(model => new MeshBuilder().At(model.Placement, model.Build).Build())];
        LightChart[] charts = [.. plan.Faces.AsParallel().AsOrdered().WithDegreeOfParallelism(MenuBakes.Workers)
            .WithCancellation(MenuBakes.Token)
            .Select(face => Chart(plan, face, masses)).OfType<LightChart>()];

        var baker = new LightBaker(plan, design.Lighting, ShadowCasters(plan, models));
        var lightmap = Lightmap(charts, baker);
        Parallel.ForEach(models, MenuBakes.Steps, model => Light(model, baker));
        var batches = new MapBatches(plan, charts, models, lightmap).All;
        MenuBakes.ThrowIfCalledOff();

        // The order of these blocks is the format, and a reader must follow it exactly. The length
        // of the pattern block also tells how many pairs of vertices and triangles come after it.
        writer.WritePicture(lightmap);
        writer.WritePicture(lettering.Result);
        writer.WriteBlock<Color32>(new ShadeSamples(plan.Area).Measure(baker, masses));
        writer.WriteBlock<MapPattern>([.. batches.Select(batch => batch.Pattern)]);
        foreach (var batch in batches)
        {
            writer.WriteBlock<Vertex>(CollectionsMarshal.AsSpan(batch.Vertices));
            writer.WriteBlock<int>(CollectionsMarshal.AsSpan(batch.Triangles));
        }
    }

    /// <summary>Null for a face that nobody would see.</summary>
    static LightChart? Chart(MapPlan plan, MapFace face, MapMass[] masses)
    {
        if (!plan.CanBeSeen(face.Corners[0], face.Normal)) return null;
        var (min, max) = (face.Corners.Aggregate(Vector3.Min), face.Corners.Aggregate(Vector3.Max));
        // Measured across the diagonal of the face's bounds: 0.2 x 0.1 m is 0.22 and goes, 0.2 x
        // 0.2 m is 0.28 and stays.
        if (min.Y > Buildings.GroundStorey && Vector3.Distance(min, max) < Speck) return null;

        var (near, center) = (LightChart.Near(masses, min, max), face.Center);
        var lifted = Array.ConvertAll(face.Corners, corner => Vector3.MoveTowards(corner, center, 0.005f) + face.Normal * 0.008f);
        // The corners are drawn in by 5 mm and lifted by 8 mm, so that neither the face's own mass
        // nor a shared edge decides. One mass must hold them all; a face hidden by several
        // together stays, and Bake deals with its buried texels.
        if (Array.Exists(near, mass => Array.TrueForAll(lifted, mass.Contains))) return null;

        bool isOutOfReach = min.Y < -1 || (min.Y > 3.5f && MathF.Abs(face.Normal.Y) > 0.3f);
        // The first match wins, so a backdrop is coarse even where it is a floor. A 10 m side gets
        // 71 texels as a floor, 51 as a wall, 21 out of reach and 7 in the backdrop.
        return new LightChart(face, near, plan.IsBackdrop(center) ? BackdropDensity
            : isOutOfReach ? OutOfReachDensity
            : face.Normal.Y > 0.9f ? FloorDensity : WallDensity);
    }

    static Vector3[] ShadowCasters(MapPlan plan, Mesh[] models)
    {
        List<Vector3> triangles = [];
        foreach (var corners in plan.Faces.Where(face => !face.Coat.IsSeeThrough).Select(face => face.Corners))
        {
            // A fan around the first corner, which needs convex faces: four corners give 0-1-2 and
            // 0-2-3. The winding must be kept, as DepthMap skips triangles that face away from the
            // light.
            for (int i = 2; i < corners.Length; i++) triangles.AddRange(corners[0], corners[i - 1], corners[i]);
        }

        foreach (var model in models.Where(model => !plan.IsBackdrop(model.Bounds.Center)))
            triangles.AddRange(Array.ConvertAll(model.Triangles, index => model.Vertices[index]));
        return [.. triangles];
    }

    static Texture Lightmap(LightChart[] charts, LightBaker baker)
    {
        var lightmap = new Texture(LightChart.AtlasWidth, LightChart.Pack(charts, WhiteRows));
        var pixels = lightmap.Pixels;
        pixels.AsSpan(0, WhiteRows * LightChart.AtlasWidth).Fill(Color.White);
        // Workers take one chart at a time, the largest first, so that no big one is left to run
        // alone at the end.
        var largestFirst = charts.OrderByDescending(chart => chart.Width * chart.Height);
        Parallel.ForEach(Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering), MenuBakes.Steps, chart =>
            chart.Bake(baker, pixels));
        return lightmap;
    }

    /// <summary>
    /// Must run once per model, as the lit colours replace the paint they are worked out from.
    /// Paint without alpha skips the baker and gets a fixed light of 1.15, so a channel of 0.8 is
    /// stored as 0.46. The lift keeps a vertex out of the shadow of its own surface.
    /// </summary>
    static void Light(Mesh model, LightBaker baker)
    {
        const float glow = 1.15f, patch = 0.3f, lift = 0.08f;
        var colors = new Color32[model.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            var (point, normal, paint) = (model.Vertices[i], model.Normals[i], model.Colors[i].Rgba);
            var (across, up) = (Vector3.Cross(normal, Vector3.Up) * patch, Vector3.ProjectOnPlane(Vector3.Up, normal) * patch);
            var light = paint.W == 0 ? new Vector3(glow)
                : baker.Direct(point + normal * lift, normal, across, up) + baker.Indirect(point, normal);
            colors[i] = (paint.AsVector3() * light / 2).ToColor();
        }

        model.Colors = colors;
    }
}
