namespace Korvena.Engine;

/// <summary>
/// One picture, culled and in drawing order: opaque surfaces near to far, so that hidden pixels are never shaded, then the sky
/// in what is left, then blended surfaces far to near. It is refilled for every camera and allocates only to grow.
/// </summary>
public sealed class RenderList
{
    // A device may draw the runs of a larger mesh one by one.
    const int MaxRunVertices = ushort.MaxValue + 1;

    RenderItem[] _items = new RenderItem[256];
    long[] _order = new long[256];
    Vertex[] _stream = new Vertex[4096];
    int _streamLength;
    MeshSection[] _ranges = new MeshSection[1024];
    int _rangeCount;
    Frustum _frustum;
    OcclusionBuffer? _occlusion;
    (float Distance, Exposure Exposure, Light? Light, bool IsExtra) _current;

    public Viewpoint Viewpoint { get; private set; }
    public Lighting Lighting { get; private set; } = Lighting.Default;
    public CameraClear Clear { get; private set; }
    public Color Background { get; private set; }
    public int Count { get; private set; }

    /// <summary>
    /// Drawn first on the screen and shown under the interface, with nothing read back before that: a device may leave out
    /// the pixels that the interface will cover.
    /// </summary>
    public bool IsUnderInterface { get; set; }

    /// <summary>Changes whenever the list does, so that a device knows whether what it took of it still holds.</summary>
    public int Version { get; private set; }

    /// <summary>Vertices worked out for this picture alone: skins, particles, trails.</summary>
    public ReadOnlySpan<Vertex> Stream => _stream.AsSpan(0, _streamLength);

    public ref readonly RenderItem this[int position] => ref _items[(int)(_order[position] & 0xFFFFF)];

    /// <summary>The runs of indices that an item draws.</summary>
    public ReadOnlySpan<MeshSection> RangesOf(in RenderItem item) =>
        item.RangeCount == 0 ? new ReadOnlySpan<MeshSection>(in item.Indices) : _ranges.AsSpan(item.RangeStart, item.RangeCount);

    /// <summary>How many indices an item draws.</summary>
    public int CountOf(in RenderItem item)
    {
        int count = 0;
        foreach (var range in RangesOf(item)) count += range.Count;
        return count;
    }

    /// <param name="occlusion">Drawn for this view; renderers that it hides are left out.</param>
    public void Begin(Viewpoint viewpoint, Lighting lighting, CameraClear clear, Color background,
        OcclusionBuffer? occlusion = null)
    {
        (Viewpoint, Lighting, Clear, Background, _occlusion) = (viewpoint, lighting, clear, background, occlusion);
        IsUnderInterface = false;
        _frustum = new Frustum(viewpoint.ViewProjection);
        Array.Clear(_items, 0, Count);
        Count = _streamLength = _rangeCount = 0;
        Version++;
    }

    /// <summary>Adds a renderer if it is in view; with a replacement material, as an extra draw.</summary>
    public void Add(Renderer renderer, Material? replacement = null)
    {
        if (!renderer.HasContent) return;
        var bounds = renderer.Bounds;
        if (!Enter(bounds, renderer.MaxDistance)) return;
        if (_occlusion is { } occlusion && !ShowsThroughWalls(renderer, replacement) && occlusion.Hides(bounds)) return;
        _current.Light = Light.StrongestOn(bounds, renderer.SceneObject.Layer);
        _current.IsExtra = replacement is not null;
        renderer.Submit(this, replacement);
    }

    /// <summary>Adds a mesh that belongs to no scene, if it is in view.</summary>
    public void Add(Mesh mesh, ReadOnlySpan<Material> materials, in Matrix4x4 world)
    {
        if (!Enter(mesh.Bounds.Transformed(world), float.PositiveInfinity)) return;
        for (int section = 0; section < mesh.SectionCount; section++)
            AddMesh(mesh, section, materials[Math.Min(section, materials.Length - 1)], world);
    }

    public void Finish()
    {
        if (Clear == CameraClear.Sky) AddSky(SkyDome.Of(Lighting));

        _order.AsSpan(0, Count).Sort();
        Version++;
    }

    internal void AddMesh(Mesh mesh, int section, Material material, in Matrix4x4 world)
    {
        if (mesh.Clusters.Length > 0) AddClusters(mesh, mesh.Section(section), material, world);
        else if (Matrix4x4.Invert(world, out var fromWorld))
            AddFacing(mesh, mesh.Packed, -1, mesh.Section(section), material, world, Vector3.Transform(Viewpoint.Position, fromWorld));
        else Append(mesh, -1, mesh.Section(section), material, world, StageOf(material));
    }

    /// <summary>Adds the clusters of a section that may be seen, as the runs of one item.</summary>
    void AddClusters(Mesh mesh, MeshSection section, Material material, in Matrix4x4 world)
    {
        bool isPlaced = !world.IsIdentity;
        var eye = Viewpoint.Position;
        if (isPlaced && Matrix4x4.Invert(world, out var fromWorld)) eye = Vector3.Transform(eye, fromWorld);
        var (facesMatter, occlusion) = (!material.DoubleSided, material.ThroughWalls ? null : _occlusion);
        var (first, drawn) = (_rangeCount, 0);
        foreach (ref readonly var cluster in mesh.Clusters.AsSpan())
        {
            var run = cluster.Indices;
            if (run.Start < section.Start || run.Start >= section.Start + section.Count) continue;
            if (facesMatter && cluster.FacesAwayFrom(eye)) continue;
            var bounds = isPlaced ? cluster.Bounds.Transformed(world) : cluster.Bounds;
            if (!_frustum.Intersects(bounds) || occlusion?.Hides(bounds) == true) continue;

            drawn += run.Count;
            Extend(first, run);
        }

        if (drawn == 0) return;
        bool isWhole = drawn == section.Count;
        if (isWhole) _rangeCount = first;
        Append(mesh, -1, section, material, world, StageOf(material), first, isWhole ? 0 : _rangeCount - first);
    }

    /// <summary>
    /// The patches of the sky that the view may show. The sky lies beyond everything, so a patch is hidden wherever the
    /// occluders cover it.
    /// </summary>
    void AddSky(SkyDome sky)
    {
        var (mesh, eye) = (sky.Mesh, Viewpoint.Position);
        var (around, behind) = (SkyDome.Around(eye), SkyDome.Behind(eye));
        var (first, drawn) = (_rangeCount, 0);
        foreach (ref readonly var patch in mesh.Clusters.AsSpan())
        {
            if (!_frustum.Intersects(patch.Bounds.Transformed(around)) || _occlusion?.Hides(patch.Bounds.Transformed(behind)) == true)
                continue;
            drawn += patch.Indices.Count;
            Extend(first, patch.Indices);
        }

        if (drawn == 0) return;
        bool isWhole = drawn == mesh.Triangles.Length;
        if (isWhole) _rangeCount = first;
        Append(mesh, -1, mesh.Section(0), sky.Material, around, RenderStage.Sky, first, isWhole ? 0 : _rangeCount - first);
    }

    /// <summary>Adds a run to those of an item that start at <paramref name="first"/>, joined to the last if it follows on.</summary>
    void Extend(int first, MeshSection run)
    {
        if (_rangeCount > first && _ranges[_rangeCount - 1] is var last && last.Start + last.Count == run.Start)
            _ranges[_rangeCount - 1] = last with { Count = last.Count + run.Count };
        else AddRun(run);
    }

    internal void AddDeformed(Mesh mesh, int section, Material material, int streamStart) =>
        AddFacing(mesh, _stream.AsSpan(streamStart, mesh.VertexCount), streamStart, mesh.Section(section), material,
            Matrix4x4.Identity, Viewpoint.Position);

    /// <summary>
    /// Adds a section with only the runs of its triangles that face the eye: the device would drop the others, but only after
    /// working out their corners. The corners and the eye are in the same space, which <paramref name="world"/> places; a
    /// mirroring placement turns the faces and the eye alike. A section too small to be worth it, one seen from both sides,
    /// or one under a lens that sees every face from the same side, is added whole.
    /// </summary>
    void AddFacing(Mesh mesh, ReadOnlySpan<Vertex> corners, int streamStart, MeshSection indices, Material material,
        in Matrix4x4 world, Vector3 eye)
    {
        const int FewestTested = 48;
        var stage = StageOf(material);
        if (material.DoubleSided || Viewpoint.IsOrthographic || indices.Count < FewestTested || mesh.VertexCount > MaxRunVertices)
        {
            Append(mesh, streamStart, indices, material, world, stage);
            return;
        }

        var triangles = mesh.Triangles;
        var (first, drawn, runStart) = (_rangeCount, 0, -1);
        int end = indices.Start + indices.Count;
        for (int corner = indices.Start; corner < end; corner += 3)
        {
            bool faces = FacesEye(corners, triangles, corner, eye);
            if (faces && runStart < 0) runStart = corner;
            else if (!faces && runStart >= 0)
            {
                AddRun(new MeshSection(runStart, corner - runStart));
                (drawn, runStart) = (drawn + corner - runStart, -1);
            }
        }

        if (runStart >= 0)
        {
            AddRun(new MeshSection(runStart, end - runStart));
            drawn += end - runStart;
        }

        if (drawn == 0) return;
        bool isWhole = drawn == indices.Count;
        if (isWhole) _rangeCount = first;
        Append(mesh, streamStart, indices, material, world, stage, first, isWhole ? 0 : _rangeCount - first);
    }

    // Only what faces clearly away is left out: rounding may tip a face seen edge-on either way, and it may still cover a
    // pixel. A triangle with a corner that is not there is left to the device.
    static bool FacesEye(ReadOnlySpan<Vertex> corners, int[] triangles, int corner, Vector3 eye)
    {
        const float EdgeOn = 1e-3f;
        if (corner + 2 >= triangles.Length) return true;
        var (i, j, k) = ((uint)triangles[corner], (uint)triangles[corner + 1], (uint)triangles[corner + 2]);
        if (i >= (uint)corners.Length || j >= (uint)corners.Length || k >= (uint)corners.Length) return true;
        var a = corners[(int)i].Position;
        var normal = Vector3.Cross(corners[(int)j].Position - a, corners[(int)k].Position - a);
        var toEye = eye - a;
        float facing = Vector3.Dot(normal, toEye);
        return facing >= 0f || facing * facing <= EdgeOn * EdgeOn * normal.LengthSquared() * toEye.LengthSquared();
    }

    void AddRun(MeshSection run)
    {
        if (_rangeCount == _ranges.Length) Array.Resize(ref _ranges, _rangeCount * 2);
        _ranges[_rangeCount++] = run;
    }

    internal Span<Vertex> Reserve(int count, out int start)
    {
        start = _streamLength;
        _streamLength += count;
        if (_streamLength > _stream.Length) Array.Resize(ref _stream, _streamLength * 2);
        return _stream.AsSpan(start, count);
    }

    /// <summary>Starts a run of quads; hand the result to <see cref="EndQuads"/>.</summary>
    internal int BeginQuads() => _streamLength;

    /// <summary>A rectangle around a centre, given half its width and half its height as directions.</summary>
    internal void Quad(Vector3 center, Vector3 right, Vector3 up, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        var corners = Reserve(4, out _);
        corners[0] = new Vertex(center - right - up, Vector3.UnitY, uvMin, default, color);
        corners[1] = new Vertex(center - right + up, Vector3.UnitY, new Vector2(uvMin.X, uvMax.Y), default, color);
        corners[2] = new Vertex(center + right + up, Vector3.UnitY, uvMax, default, color);
        corners[3] = new Vertex(center + right - up, Vector3.UnitY, new Vector2(uvMax.X, uvMin.Y), default, color);
    }

    /// <summary>
    /// The octagon around the circle inside a quad, as three quads that share their edges exactly: a picture that fills only
    /// that circle comes out as it would on the whole quad, with a sixth fewer pixels to shade.
    /// </summary>
    internal void Round(Vector3 center, Vector3 right, Vector3 up, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        const float T = 0.41421356f; // tan 22.5°: where the octagon's sides meet those of the quad around it
        ReadOnlySpan<Vector2> at = [new(-1, -T), new(-1, T), new(-T, 1), new(T, 1), new(1, T), new(1, -T), new(T, -1), new(-T, -1)];
        Span<Vertex> rim = stackalloc Vertex[8];
        for (int i = 0; i < rim.Length; i++)
        {
            var (x, y) = (at[i].X, at[i].Y);
            var uv = uvMin + (uvMax - uvMin) * new Vector2((x + 1f) / 2f, (y + 1f) / 2f);
            rim[i] = new Vertex(center + right * x + up * y, Vector3.UnitY, uv, default, color);
        }

        // The band across the middle, then the caps above and below it, each with its corners in a quad's order.
        var corners = Reserve(12, out _);
        (corners[0], corners[1], corners[2], corners[3]) = (rim[0], rim[1], rim[4], rim[5]);
        (corners[4], corners[5], corners[6], corners[7]) = (rim[1], rim[2], rim[3], rim[4]);
        (corners[8], corners[9], corners[10], corners[11]) = (rim[7], rim[0], rim[5], rim[6]);
    }

    /// <summary>A run longer than a device can index is handed over as several items, each of whole quads.</summary>
    internal void EndQuads(int start, Material material)
    {
        const int MaxRunQuads = MaxRunVertices / 4;
        int quads = (_streamLength - start) / 4;
        for (int first = 0; first < quads; first += MaxRunQuads)
        {
            var indices = new MeshSection(0, Math.Min(MaxRunQuads, quads - first) * 6);
            Append(null, start + first * 4, indices, material, Matrix4x4.Identity, StageOf(material));
        }
    }

    bool Enter(Bounds bounds, float maxDistance)
    {
        if (!_frustum.Intersects(bounds)) return false;
        var eye = Viewpoint.Position;
        float nearest = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        if (nearest > maxDistance) return false;
        // Large boxes often hold the camera; the centre then still tells them apart.
        float distance = (nearest + Vector3.Distance(eye, bounds.Center)) / 2f;
        _current = (distance, Lighting.Shade?.At(bounds.Center) ?? Exposure.Open, null, false);
        return true;
    }

    static bool ShowsThroughWalls(Renderer renderer, Material? replacement)
    {
        if (replacement is not null) return replacement.ThroughWalls;
        foreach (var material in renderer.Materials)
        {
            if (material.ThroughWalls) return true;
        }

        return false;
    }

    RenderStage StageOf(Material material) =>
        _current.IsExtra ? RenderStage.Extra
        : material.IsBlended || material.ThroughWalls ? RenderStage.Blended
        : material.Blend == Blend.Cutout ? RenderStage.Cutout
        : RenderStage.Opaque;

    void Append(Mesh? mesh, int streamStart, MeshSection indices, Material material, in Matrix4x4 world, RenderStage stage,
        int rangeStart = 0, int rangeCount = 0)
    {
        if (indices.Count == 0) return;
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }

        _items[Count] = new RenderItem
        {
            Mesh = mesh,
            StreamStart = streamStart,
            Indices = indices,
            RangeStart = rangeStart,
            RangeCount = rangeCount,
            Material = material,
            World = world,
            Stage = stage,
            Exposure = _current.Exposure,
            Light = _current.Light,
        };
        _order[Count] = SortKey(stage, material) << 20 | (uint)Count;
        Count++;
        Version++;
    }

    long SortKey(RenderStage stage, Material material)
    {
        const int farthest = 0xFFFFFF;
        long millimetres = (long)Math.Min(_current.Distance * 1000f, farthest);
        if (stage != RenderStage.Blended) return (long)stage << 32 | millimetres;

        // Decals lie on opaque surfaces, so every other blended thing is in front of them.
        long order = Math.Clamp(material.Order + (material.DepthOffset ? 64 : 128), 0, 255);
        return (long)stage << 32 | order << 24 | farthest - millimetres;
    }
}
