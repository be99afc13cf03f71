/*
 * Turns a render list into a texture in two phases. First each item's triangles are transformed,
 * clipped at the near plane, projected to pixels and culled into one shared list; then parallel
 * bands of rows go through that list in order, testing depth and blending shaded colours into
 * their own sample buffers. The list must be complete before the bands start, because they read it
 * without locks. Triangles stay in it afterwards, so each picture takes a new rasteriser.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>
/// Draws a render list's meshes on the processor, in bands of rows side by side, the way the window's shaders would.
/// </summary>
sealed class SoftwareRasteriser(int width, int height)
{
    const int BandHeight = 16;

    readonly List<Triangle> _triangles = [];

    public Texture Draw(RenderList list)
    {
        for (int i = 0; i < list.Count; i++) Assemble(list[i], list);

        var picture = new Texture(width, height);
        var pixels = picture.Pixels;
        // The band count rounds up: 40 rows give 3 bands, the last with 8 rows. Each worker reuses
        // one buffer for its bands, and no two bands write the same rows of pixels.
        Parallel.For(0, (height + BandHeight - 1) / BandHeight, MenuBakes.Steps, () => new Sample[width * BandHeight], (number, _, band) =>
        {
            DrawBand(band, number * BandHeight, Math.Min(height, (number + 1) * BandHeight), pixels);
            return band;
        }, _ => { });
        return picture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawBand(Sample[] band, int bottom, int top, Color32[] pixels)
    {
        // The buffer still holds the worker's previous band. Depth 1 is the far end, so anything
        // beyond it fails the depth test.
        Array.Fill(band, new Sample(Vector4.Zero, Depth: 1f));
        foreach (var triangle in _triangles)
        {
            if (triangle.Max.Y >= bottom && triangle.Min.Y <= top) Fill(triangle, band, bottom, top);
        }

        for (int i = 0; i < (top - bottom) * width; i++)
        {
            var color = band[i].Premultiplied;
            // Texture pixels hold straight alpha, so the premultiplied colour is divided back: red
            // 0.25 at alpha 0.5 becomes red 0.5. Samples that nothing covered are left as the new
            // texture had them.
            if (color.W > 0f) pixels[bottom * width + i] = ((color / color.W) with { W = color.W }).ToColor();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Assemble(in RenderItem item, RenderList list)
    {
        var surface = new SoftwareSurface(item.Material, list.Lighting, item.Exposure, list.Viewpoint.Position);
        var (viewProjection, forNormals) = (list.Viewpoint.ViewProjection, item.World.ForNormals());
        Span<Corner> corners = stackalloc Corner[3], clipped = stackalloc Corner[4];
        foreach (var range in list.RangesOf(item))
        {
            for (int first = range.Start; first < range.Start + range.Count; first += 3)
            {
                for (int i = 0; i < 3; i++)
                {
                    var vertex = item.Mesh!.Packed[item.Mesh.Triangles[first + i]].Moved(item.World, forNormals);
                    var clip = Vector4.Transform(vertex.Position, viewProjection);
                    // Sky lands just short of depth 1, behind nearly everything yet still passing
                    // the test against an empty sample. The offset pulls a surface slightly
                    // nearer, so that it wins over one in the same plane.
                    clip.Z = item.Stage == RenderStage.Sky ? clip.W * 0.999999f : clip.Z - (item.Material.DepthOffset ? 2e-4f : 0f);
                    corners[i] = new Corner(clip, new SurfacePoint(vertex.Position, vertex.Normal,
                        new(vertex.Uv, vertex.LightmapUv.X, vertex.LightmapUv.Y), vertex.Color.Rgba));
                }

                // Clipping leaves 0, 3 or 4 corners, which the fan below turns into no, one or two
                // triangles.
                int count = ClipToNearPlane(corners, clipped);
                for (int i = 2; i < count; i++)
                    Add(new Triangle(OnScreen(clipped[0]), OnScreen(clipped[i - 1]), OnScreen(clipped[i]), surface), item.IsMirrored);
            }
        }
    }

    static int ClipToNearPlane(ReadOnlySpan<Corner> corners, Span<Corner> kept)
    {
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (fromInside, toInside) = (Inside(from.Place), Inside(to.Place));
            if (fromInside >= 0f) kept[count++] = from;
            if (fromInside >= 0f == toInside >= 0f) continue;
            // The crossing is found before the division by w, where positions and surface values
            // still vary linearly. Distances of 3 and -1 give t = 0.75.
            float t = fromInside / (fromInside - toInside);
            kept[count++] = new Corner(Vector4.Lerp(from.Place, to.Place, t), from.Point * (1f - t) + to.Point * t);
        }

        return count;

        static float Inside(Vector4 clip) => clip.Z + clip.W - 1e-3f;
    }

    /// <summary>x and y become pixels, z the depth and w its own reciprocal, for perspective-correct blending.</summary>
    Corner OnScreen(Corner corner)
    {
        // Needs the near clipping first, since a corner behind the eye would divide by a zero or
        // negative w. Device y of -1 becomes row 0, so rows count from the bottom.
        var device = corner.Place / corner.Place.W;
        return corner with
        {
            Place = new Vector4((device.X + 1f) * width / 2f, (device.Y + 1f) * height / 2f, device.Z,
            1f / corner.Place.W)
        };
    }

    void Add(Triangle triangle, bool isMirrored)
    {
        // Clockwise triangles face the viewer, and a mirroring transform reverses that. Those
        // without area are dropped because Fill divides by the area.
        bool facesViewer = triangle.Area < 0f != isMirrored;
        if (triangle.Area != 0f && (facesViewer || triangle.Surface.Material.DoubleSided)) _triangles.Add(triangle);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(Triangle triangle, Sample[] band, int bandBottom, int bandTop)
    {
        var (a, b, c) = (triangle.A.Place.AsVector2(), triangle.B.Place.AsVector2(), triangle.C.Place.AsVector2());
        for (int y = (int)MathF.Max(bandBottom, triangle.Min.Y); y < MathF.Min(bandTop, triangle.Max.Y); y++)
        {
            for (int x = (int)MathF.Max(0f, triangle.Min.X); x < MathF.Min(width, triangle.Max.X); x++)
            {
                // Slightly off the centre, so that an edge shared by two triangles all but never runs through a sample.
                var pixel = new Vector2(x + 0.5013f, y + 0.5007f);
                // Each share is the signed area opposite a corner over the whole, so the three add
                // up to 1 and are all non-negative inside, whichever way the triangle winds.
                var shares = new Vector3(Vector2.Cross(b - pixel, c - pixel), Vector2.Cross(c - pixel, a - pixel),
                    Vector2.Cross(a - pixel, b - pixel)) / triangle.Area;
                if (Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero))
                    Plot(triangle, shares, ref band[(y - bandBottom) * width + x]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Plot(Triangle triangle, Vector3 shares, ref Sample sample)
    {
        var (a, b, c, material) = (triangle.A, triangle.B, triangle.C, triangle.Surface.Material);
        // Depth after projection is linear across the screen, so it takes the shares before they
        // are corrected for perspective.
        float depth = Vector3.Dot(shares, new Vector3(a.Place.Z, b.Place.Z, c.Place.Z));
        // Equal depth passes, so of two coinciding surfaces the later one is drawn.
        if (depth > sample.Depth && !material.ThroughWalls) return;

        // Weighting by 1/w favours the nearer corners: equal shares between w of 1 and 3 become
        // 0.75 and 0.25.
        shares *= new Vector3(a.Place.W, b.Place.W, c.Place.W);
        shares /= Vector3.Sum(shares);
        var color = triangle.Surface.ColorAt(a.Point * shares.X + b.Point * shares.Y + c.Point * shares.Z);
        var opaque = color with { W = 1f };
        // Blended surfaces leave the depth alone and so depend on list order. Blends other than
        // Alpha add to what is there; unblended ones that are not Opaque drop samples with alpha
        // below 0.5.
        if (material.IsBlended)
            sample.Premultiplied = opaque * color.W + sample.Premultiplied * (material.Blend == Blend.Alpha ? 1f - color.W : 1f);
        else if (material.Blend == Blend.Opaque || color.W >= 0.5f)
            (sample.Premultiplied, sample.Depth) = (opaque, depth);
        sample.Premultiplied = Vector4.Min(sample.Premultiplied, Vector4.One);
    }

    record struct Sample(Vector4 Premultiplied, float Depth);

    readonly record struct Corner(Vector4 Place, SurfacePoint Point);

    sealed record Triangle(Corner A, Corner B, Corner C, SoftwareSurface Surface)
    {
        /// <summary>Twice the area in pixels; negative when clockwise.</summary>
        public float Area { get; } = Vector2.Cross((B.Place - A.Place).AsVector2(), (C.Place - A.Place).AsVector2());

        /// <summary>
        /// The bounds let a band skip triangles outside its rows and limit the pixels that Fill
        /// tests.
        /// </summary>
        public Vector4 Min { get; } = Vector4.Min(A.Place, Vector4.Min(B.Place, C.Place));
        public Vector4 Max { get; } = Vector4.Max(A.Place, Vector4.Max(B.Place, C.Place));
    }
}
