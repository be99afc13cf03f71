using System.Runtime.InteropServices;

namespace Korvena.Engine.UI;

/// <summary>A corner of a triangle: screen pixels from the bottom left, and a colour as the bytes R, G, B, A.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

public enum BatchSource { Atlas, Solid, Texture }

public record struct UiBatch(BatchSource Source, Texture? Texture, int FirstVertex, int VertexCount);

/// <summary>A frame's user interface as triangles, back to front. Masks are already cut out, so a painter needs no state.</summary>
public sealed class UiDrawList
{
    const int EllipseSides = 64;

    /// <summary>From this many pixels on, skipping the texture lookup is worth a batch of its own.</summary>
    const float LargeArea = 160 * 160;

    readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Color)
    {
        public static Corner Lerp(in Corner a, in Corner b, float t) =>
            new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Vector4.Lerp(a.Color, b.Color, t));
    }

    /// <summary>Texels around a corner's rim that its picture may still show through the sampler's filter.</summary>
    const float CornerMargin = 2.5f;

    /// <summary>Pixels each way from which an opaque rectangle is worth keeping out of the pictures drawn under the interface.</summary>
    const int LeastCover = 8;

    /// <summary>How many batches back a draw may move to join one of its kind, past batches that it does not overlap.</summary>
    const int LookBack = 24;

    /// <summary>How many of the latest draws an opaque rectangle may hide; a plate and what lies on it come just before.</summary>
    const int RecentDraws = 16;

    /// <summary>The draws that go out as one batch, gathered apart until the whole frame is known.</summary>
    sealed class Run
    {
        public readonly List<UiVertex> Vertices = new(1024);
        public BatchSource Source;
        public Texture? Texture;
        public Vector2 Min, Max;

        /// <summary>Ranges of <see cref="Vertices"/> that something opaque drawn later covers whole.</summary>
        public readonly List<(int Start, int Count)> Hidden = [];

        public bool Overlaps(Vector2 min, Vector2 max) => min.X < Max.X && Min.X < max.X && min.Y < Max.Y && Min.Y < max.Y;
    }

    readonly List<UiVertex> _vertices = new(16384);
    readonly List<Rect> _covers = [];
    readonly List<UiBatch> _batches = [];
    readonly List<Run> _runs = [];
    readonly List<Vector3> _clipEdges = [];
    readonly UiVertex[] _corners = new UiVertex[256];
    readonly (Run Run, int Start, int Count, Vector2 Min, Vector2 Max)[] _recent = new (Run, int, int, Vector2, Vector2)[RecentDraws];
    int _runCount, _drawCount;
    Corner[] _polygon = new Corner[256], _clipped = new Corner[256];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Whole pixels of the screen that the interface paints over with opaque pixels: what lies under them is never seen.
    /// </summary>
    public ReadOnlySpan<Rect> Covered => CollectionsMarshal.AsSpan(_covers);

    /// <summary>Whether one opaque rectangle covers the whole screen, so that nothing drawn under the interface is seen.</summary>
    public bool CoversScreen
    {
        get
        {
            foreach (var cover in CollectionsMarshal.AsSpan(_covers))
            {
                if (cover.X <= 0 && cover.Y <= 0 && cover.Max.X >= Screen.Width && cover.Max.Y >= Screen.Height) return true;
            }

            return false;
        }
    }
    public ShapeAtlas Atlas { get; } = new();
    public TexturePage Page { get; } = new();

    /// <summary>From the local units of what is being drawn to screen pixels.</summary>
    internal Matrix3x2 ToScreen { get; set; }

    internal float Alpha { get; set; }
    internal float CanvasScale { get; set; }
    internal int ClipDepth => _clipEdges.Count;

    bool IsUpright => MathF.Abs(ToScreen.M12) + MathF.Abs(ToScreen.M21) < 1e-4f && ToScreen is { M11: > 0, M22: > 0 };

    /// <summary>Whether local units meet the pixel grid squarely; moving or turning things are better left unsnapped.</summary>
    internal bool IsOnGrid => IsUpright && MathF.Abs(ToScreen.M11 - CanvasScale) + MathF.Abs(ToScreen.M22 - CanvasScale) < 0.002f;

    /// <summary>Pixels to a local unit at which to rasterise. It moves in steps, so that a zoom doesn't flood the atlas.</summary>
    internal float RasterScale
    {
        get
        {
            var zoom = MathF.Sqrt(MathF.Abs(ToScreen.GetDeterminant())) / CanvasScale;
            return CanvasScale * MathF.Pow(2, MathF.Round(MathF.Log2(Math.Max(zoom, 0.125f)) * 4) / 4);
        }
    }

    /// <summary>Replaces the contents with what the enabled canvases show now.</summary>
    public void Collect()
    {
        Page.BeginFrame();
        CollectOnce();
        if (Atlas.IsFull)
        {
            Atlas.Clear();
            CollectOnce();
        }
        Page.Publish();
    }

    void CollectOnce()
    {
        (_runCount, _drawCount) = (0, 0);
        _covers.Clear();
        Canvases.Draw(this);
        Gather();
    }

    /// <summary>Lays the batches end to end, without what was found hidden.</summary>
    void Gather()
    {
        _vertices.Clear();
        _batches.Clear();
        foreach (var run in CollectionsMarshal.AsSpan(_runs)[.._runCount])
        {
            var vertices = CollectionsMarshal.AsSpan(run.Vertices);
            var (first, from) = (_vertices.Count, 0);
            run.Hidden.Sort();
            foreach (var (start, count) in run.Hidden)
            {
                _vertices.AddRange(vertices[from..start]);
                from = start + count;
            }
            _vertices.AddRange(vertices[from..]);
            if (_vertices.Count > first) _batches.Add(new(run.Source, run.Texture, first, _vertices.Count - first));
            // A batch that goes unused next frame must not keep its texture from being released.
            run.Texture = null;
        }
    }

    /// <summary>The nearest rectangle on whole pixels, at least one pixel thick; its size does not depend on where it lies.</summary>
    internal Rect Snap(Rect rect)
    {
        if (!IsOnGrid) return rect;
        var size = Vector2.Max(Vector2.Round(rect.Size * CanvasScale), Vector2.One);
        var corner = Vector2.Round(Vector2.Transform(rect.Min, ToScreen) + new Vector2(0.01f));
        // Large panels must meet their neighbours exactly; only small things need a steady size.
        var reach = Vector2.Round(Vector2.Transform(rect.Max, ToScreen) + new Vector2(0.01f)) - corner;
        size = new Vector2(size.X > 64 ? reach.X : size.X, size.Y > 64 ? reach.Y : size.Y) / CanvasScale;
        corner = (corner - ToScreen.Translation) / CanvasScale;
        return new(corner, size);
    }

    internal void RestoreClip(int depth) => _clipEdges.RemoveRange(depth, _clipEdges.Count - depth);

    /// <summary>From now on keeps only what lies to the left of a line through two local points.</summary>
    internal void ClipLeftOf(Vector2 from, Vector2 to)
    {
        (from, to) = (Vector2.Transform(from, ToScreen), Vector2.Transform(to, ToScreen));
        var inward = new Vector2(from.Y - to.Y, to.X - from.X) * (ToScreen.GetDeterminant() < 0 ? -1 : 1);
        _clipEdges.Add(inward == Vector2.Zero ? new(0, 0, -1) : new(inward, -Vector2.Dot(inward, from)));
    }

    internal void ClipToRect(Rect rect)
    {
        Vector2 bottomRight = new(rect.Max.X, rect.Min.Y), topLeft = new(rect.Min.X, rect.Max.Y);
        ClipLeftOf(rect.Min, bottomRight);
        ClipLeftOf(bottomRight, rect.Max);
        ClipLeftOf(rect.Max, topLeft);
        ClipLeftOf(topLeft, rect.Min);
    }

    internal void ClipToEllipse(Rect rect)
    {
        Vector2 Rim(int side)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / EllipseSides);
            return rect.Min + rect.Size * new Vector2(1 + cos, 1 + sin) / 2;
        }

        for (var side = 0; side < EllipseSides; side++) ClipLeftOf(Rim(side), Rim(side + 1));
    }

    internal bool IsClippedAway(Rect rect)
    {
        SetPolygon(rect, default, default, 0);
        foreach (var edge in _clipEdges)
            if (CountInside(edge, 4) == 0) return true;
        return false;
    }

    internal void AddSolid(Rect rect, in Paint paint)
    {
        var area = rect.Width * rect.Height * MathF.Abs(ToScreen.GetDeterminant());
        AddQuad(rect, ShapeAtlas.SolidUv, paint, area >= LargeArea ? BatchSource.Solid : BatchSource.Atlas, null, isSolid: true);
    }

    /// <summary>Draws a part of a texture, or without one a part of the atlas. A small picture is drawn from the page.</summary>
    internal void AddPicture(Rect rect, Rect uv, in Paint paint, Texture? texture = null, float slant = 0)
    {
        var isSolid = texture?.IsOpaque == true;
        if (texture != null && IsWithinPicture(uv) && Page.TryPlace(texture, out var place))
        {
            texture = Page.Texture;
            uv = new(place.X + uv.X * place.Width, place.Y + uv.Y * place.Height, uv.Width * place.Width, uv.Height * place.Height);
        }
        AddQuad(rect, uv, paint, texture == null ? BatchSource.Atlas : BatchSource.Texture, texture, slant, isSolid);
    }

    /// <summary>Whether texture coordinates stay inside the picture, where the page samples as the picture itself would.</summary>
    static bool IsWithinPicture(Rect uv) =>
        Math.Min(uv.X, uv.Max.X) >= 0 && Math.Max(uv.X, uv.Max.X) <= 1 && Math.Min(uv.Y, uv.Max.Y) >= 0 && Math.Max(uv.Y, uv.Max.Y) <= 1;

    /// <summary>A rectangle with round corners; with a border width, only its outline.</summary>
    internal void AddBox(Rect rect, float radius, float border, in Paint paint)
    {
        if (radius <= 0 && border <= 0)
        {
            AddSolid(rect, paint);
            return;
        }

        var scale = RasterScale;
        var borderPixels = border > 0 ? Math.Max(1, MathF.Round(border * scale)) : 0;
        var half = Math.Min(rect.Width, rect.Height) * scale / 2;
        var radiusPixels = Math.Max(1, MathF.Floor(Math.Min(Math.Max(radius * scale + 0.5f, borderPixels), half + 0.01f)));
        var shrink = Math.Min(1, ShapeAtlas.MaxEntrySize / radiusPixels);
        var (entryRadius, entryThickness) =
            ((int)(radiusPixels * shrink), (int)MathF.Ceiling((border > 0 ? borderPixels : radiusPixels) * shrink));
        var uv = Atlas.Corner(entryRadius, entryThickness).Uv;

        float r = radiusPixels / scale, band = border > 0 ? Math.Min(borderPixels / scale, r) : r;
        float left = rect.X, bottom = rect.Y, right = rect.Max.X, top = rect.Max.Y;
        if (border > 0)
        {
            AddSolid(new(left, bottom + r, band, rect.Height - 2 * r), paint);
            AddSolid(new(right - band, bottom + r, band, rect.Height - 2 * r), paint);
        }
        else AddSolid(new(left, bottom + r, rect.Width, rect.Height - 2 * r), paint);
        AddSolid(new(left + r, bottom, rect.Width - 2 * r, band), paint);
        AddSolid(new(left + r, top - band, rect.Width - 2 * r, band), paint);

        // Where the corner's picture is not blank, from the centre of its circle, with room for the sampler's reach.
        var texel = r / entryRadius;
        var (inner, outer) = ((entryRadius - entryThickness - CornerMargin) * texel, (entryRadius + CornerMargin) * texel);
        var strips = (int)Math.Clamp(radiusPixels / 12, 1, 6);
        AddCorner(new(left, top - r, r, r), uv, paint, new(1, 0), inner, outer, strips);
        AddCorner(new(right - r, top - r, r, r), new(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height), paint, new(0, 0), inner, outer, strips);
        AddCorner(new(left, bottom, r, r), new(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height), paint, new(1, 1), inner, outer, strips);
        AddCorner(new(right - r, bottom, r, r), new(uv.X + uv.Width, uv.Y + uv.Height, -uv.Width, -uv.Height), paint, new(0, 1),
            inner, outer, strips);
    }

    /// <summary>
    /// The corner of a rounded box, in strips that leave out what its picture leaves blank: a large ring's corner is blank but
    /// for its rim, and its pixels would cost as much as any others. A small corner is not worth the extra triangles. The strips run along the rim, across it on either side of
    /// the diagonal.
    /// </summary>
    /// <param name="centre">The corner of the square at the circle's centre, 0 or 1 on each axis.</param>
    /// <param name="inner">Distances from the centre between which the picture may show anything.</param>
    void AddCorner(Rect square, Rect uv, Paint paint, Vector2 centre, float inner, float outer, int strips)
    {
        var side = square.Width;
        if (strips == 1)
        {
            AddPicture(square, uv, paint);
            return;
        }

        var diagonal = side * MathF.Sqrt(0.5f);
        for (var i = 0; i < strips; i++)
        {
            float near = diagonal * i / strips, far = diagonal * (i + 1) / strips;
            var to = Math.Min(side, Reach(outer, near));
            AddPiece(Math.Min(to, Reach(inner, far)), to, near, far);
        }

        var across = Math.Min(side, Reach(outer, diagonal));
        for (var i = 0; i < strips; i++)
        {
            float near = across * i / strips, far = across * (i + 1) / strips;
            var to = Math.Min(side, Reach(outer, near));
            if (to > diagonal) AddPiece(near, far, Math.Max(diagonal, Reach(inner, far)), to);
        }

        static float Reach(float radius, float along) => along < radius ? MathF.Sqrt(radius * radius - along * along) : 0;

        // From u0 to u1 across and v0 to v1 up, away from the centre.
        void AddPiece(float u0, float u1, float v0, float v1)
        {
            var x = centre.X == 0 ? u0 : side - u1;
            var y = centre.Y == 0 ? v0 : side - v1;
            Rect piece = new(square.X + x, square.Y + y, u1 - u0, v1 - v0);
            AddPicture(piece, new(uv.X + uv.Width * x / side, uv.Y + uv.Height * y / side, uv.Width * piece.Width / side,
                uv.Height * piece.Height / side), paint);
        }
    }

    void AddQuad(Rect rect, Rect uv, in Paint paint, BatchSource source, Texture? texture, float slant = 0, bool isSolid = false)
    {
        if (rect.Width <= 1e-4f || rect.Height <= 1e-4f) return;
        SetPolygon(rect, uv, paint, slant);
        var (count, isWhole) = (4, true);
        foreach (var edge in CollectionsMarshal.AsSpan(_clipEdges))
        {
            var inside = CountInside(edge, count);
            if (inside == 0) return;
            if (inside == count) continue;
            count = Clip(edge, count);
            isWhole = false;
        }

        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        var (seen, isOpaque) = (false, isSolid && isWhole && slant == 0 && IsUpright);
        // One colour for the whole quad needs converting once; a clipped one keeps its corners' own, as they were cut.
        var flat = isWhole && paint.IsFlat ? ToVertex(_polygon[0]).Color : 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var corner = ref _polygon[i];
            _corners[i] = flat != 0 ? new(corner.Position, corner.Uv, flat) : ToVertex(corner);
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
            seen |= _corners[i].Color >> 24 != 0;
            isOpaque &= _corners[i].Color >> 24 == byte.MaxValue;
        }
        if (!seen || !Covers(min, max)) return;
        if (isOpaque)
        {
            HideUnder(min, max);
            Cover(min, max);
        }

        var run = RunFor(source, texture, min, max);
        (run.Min, run.Max) = (Vector2.Min(run.Min, min), Vector2.Max(run.Max, max));
        var start = run.Vertices.Count;
        _recent[_drawCount++ % RecentDraws] = (run, start, 3 * (count - 2), min, max);
        CollectionsMarshal.SetCount(run.Vertices, start + 3 * (count - 2));
        Triangulate(count, CollectionsMarshal.AsSpan(run.Vertices)[start..]);
    }

    // A fan from one corner would give a clipped polygon long thin triangles that all meet there, and a software rasteriser
    // shades whole blocks of pixels along every edge. Cutting ears off the rim, round after round, keeps the edges short.
    void Triangulate(int count, Span<UiVertex> triangles)
    {
        Span<byte> ring = stackalloc byte[count];
        for (var i = 0; i < count; i++) ring[i] = (byte)i;
        var written = 0;
        while (count > 3)
        {
            var (ears, kept) = (Math.Min(count / 2, count - 3), 0);
            for (var i = 0; i < count; i++)
            {
                ring[kept++] = ring[i];
                if (i / 2 >= ears || i % 2 == 1) continue;
                triangles[written++] = _corners[ring[i]];
                triangles[written++] = _corners[ring[i + 1]];
                triangles[written++] = _corners[ring[(i + 2) % count]];
                i++;
            }
            count = kept;
        }

        triangles[written++] = _corners[ring[0]];
        triangles[written++] = _corners[ring[1]];
        triangles[written] = _corners[ring[2]];
    }

    /// <summary>Leaves out the latest draws that lie wholly inside an opaque upright rectangle drawn over them.</summary>
    void HideUnder(Vector2 min, Vector2 max)
    {
        foreach (ref var draw in _recent.AsSpan(0, Math.Min(_drawCount, RecentDraws)))
        {
            if (draw.Count == 0 || !(Vector2.Min(draw.Min, min) == min && Vector2.Max(draw.Max, max) == max)) continue;
            draw.Run.Hidden.Add((draw.Start, draw.Count));
            draw.Count = 0;
        }
    }

    // The pixels whose centres lie inside, which the rasteriser surely gives to the rectangle.
    void Cover(Vector2 min, Vector2 max)
    {
        var from = Vector2.Max(new Vector2(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)), Vector2.Zero);
        var to = Vector2.Min(new Vector2(MathF.Floor(max.X), MathF.Floor(max.Y)), Screen.Size);
        if (to.X - from.X >= LeastCover && to.Y - from.Y >= LeastCover) _covers.Add(Rect.FromMinMax(from, to));
    }

    /// <summary>Whether a box of screen pixels has room and lies at least partly on the screen.</summary>
    static bool Covers(Vector2 min, Vector2 max) =>
        max.X - min.X > 1e-4f && max.Y - min.Y > 1e-4f && max.X > 0 && max.Y > 0 && min.X < Screen.Width && min.Y < Screen.Height;

    // A draw may join a batch of its kind when nothing in the batches after it overlaps the draw, so that the order of what
    // overlaps holds. The earliest such batch leaves the later ones small, and so easier for the draws to come to pass.
    Run RunFor(BatchSource source, Texture? texture, Vector2 min, Vector2 max)
    {
        Run? joined = null;
        for (var i = _runCount - 1; i >= Math.Max(0, _runCount - LookBack); i--)
        {
            var candidate = _runs[i];
            if (candidate.Source == source && candidate.Texture == texture) joined = candidate;
            if (candidate.Overlaps(min, max)) break;
        }
        if (joined != null) return joined;

        if (_runCount == _runs.Count) _runs.Add(new());
        var run = _runs[_runCount++];
        run.Vertices.Clear();
        run.Hidden.Clear();
        (run.Source, run.Texture, run.Min, run.Max) = (source, texture, new(float.PositiveInfinity), new(float.NegativeInfinity));
        return run;
    }

    void SetPolygon(Rect rect, Rect uv, in Paint paint, float slant)
    {
        var (toScreen, lean) = (ToScreen, rect.Height * slant);
        var polygon = _polygon.AsSpan(0, 4);
        Vector2 bottomLeft = new(rect.X, rect.Y), bottomRight = new(rect.X + rect.Width, rect.Y);
        Vector2 topRight = new(rect.X + lean + rect.Width, rect.Y + rect.Height), topLeft = new(rect.X + lean, rect.Y + rect.Height);
        Vector2 uvBottomLeft = new(uv.X, uv.Y), uvTopRight = new(uv.X + uv.Width, uv.Y + uv.Height);
        polygon[0] = new(Vector2.Transform(bottomLeft, toScreen), uvBottomLeft, paint.At(bottomLeft));
        polygon[1] = new(Vector2.Transform(bottomRight, toScreen), new(uvTopRight.X, uvBottomLeft.Y), paint.At(bottomRight));
        polygon[2] = new(Vector2.Transform(topRight, toScreen), uvTopRight, paint.At(topRight));
        polygon[3] = new(Vector2.Transform(topLeft, toScreen), new(uvBottomLeft.X, uvTopRight.Y), paint.At(topLeft));
    }

    static float Depth(Vector3 edge, Vector2 point) => edge.X * point.X + edge.Y * point.Y + edge.Z;

    int CountInside(Vector3 edge, int count)
    {
        var inside = 0;
        for (var i = 0; i < count; i++)
            if (Depth(edge, _polygon[i].Position) >= 0) inside++;
        return inside;
    }

    int Clip(Vector3 edge, int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            Corner from = _polygon[i], to = _polygon[(i + 1) % count];
            float fromDepth = Depth(edge, from.Position), toDepth = Depth(edge, to.Position);
            if (fromDepth >= 0) _clipped[kept++] = from;
            if (fromDepth >= 0 != toDepth >= 0) _clipped[kept++] = Corner.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        (_polygon, _clipped) = (_clipped, _polygon);
        return kept;
    }

    UiVertex ToVertex(in Corner corner)
    {
        var bytes = Vector4.Clamp(corner.Color * new Vector4(1, 1, 1, Alpha), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new(corner.Position, corner.Uv, (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24);
    }
}
