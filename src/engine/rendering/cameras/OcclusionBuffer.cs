namespace Korvena.Engine;

/// <summary>
/// A coarse depth picture of the boxes that stand inside solid, opaque things, drawn on the processor for one view, so that
/// whatever lies wholly behind them is not drawn at all. A cell counts as covered once boxes cover all of its 8x8 samples,
/// and then at the farthest depth of any of them; what reaches in front of that, or into any cell left open, is drawn. At
/// 1280x720 the samples are finer than the pixels, and the boxes lie a little inside the surfaces that are drawn, so only a
/// box far off can leave out a pixel of what shows past its edge.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Cells across and down: at 1280x720, each is about seven pixels square.</summary>
    public const int Width = 192, Height = 108;

    const int Samples = 8;
    const ulong AllSamples = ulong.MaxValue;

    // Closer than this, a corner's place on the screen swings too far to trust.
    const float NearestDepth = 0.05f;

    static readonly List<BoxCollider> Boxes = [];

    // The depth behind which each cell is hidden, as the projection's w: infinite where nothing covers the whole cell.
    readonly float[] _depth = new float[Width * Height];

    // For cells not yet covered: the samples that boxes cover, and the farthest of those boxes.
    readonly ulong[] _samples = new ulong[Width * Height];
    readonly float[] _samplesDepth = new float[Width * Height];
    Matrix4x4 _viewProjection;
    bool _coversAnything;

    /// <summary>Makes a box one that hides what is behind it. It must lie inside something solid that is drawn opaque.</summary>
    public static void Add(BoxCollider box) => Boxes.Add(box);

    public static void Remove(BoxCollider box) => Boxes.Remove(box);

    /// <summary>Draws every enabled box for a view.</summary>
    public void Draw(in Viewpoint viewpoint)
    {
        _viewProjection = viewpoint.ViewProjection;
        Array.Fill(_depth, float.PositiveInfinity);
        Array.Clear(_samples);
        Array.Clear(_samplesDepth);
        _coversAnything = false;
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var box in Boxes)
        {
            if (!box.IsIndexed) continue;
            var shape = box.Shape;
            for (int i = 0; i < 8; i++)
            {
                var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                corners[i] = shape.Center + Vector3.Transform(shape.Extents * sign, shape.Rotation);
            }

            Cover(corners);
        }
    }

    /// <summary>Whether the box cannot be seen: all of its part on the screen lies behind what was drawn.</summary>
    public bool Hides(in Bounds bounds)
    {
        if (!_coversAnything) return false;
        Span<Vector3> corners = stackalloc Vector3[8];
        var (min, max) = (bounds.Min, bounds.Max);
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        if (!Project(corners, out var low, out var high, out var nearest, out _)) return false;

        int x0 = Math.Max(0, (int)MathF.Floor(low.X)), x1 = Math.Min(Width, (int)MathF.Ceiling(high.X));
        int y0 = Math.Max(0, (int)MathF.Floor(low.Y)), y1 = Math.Min(Height, (int)MathF.Ceiling(high.Y));
        if (x0 >= x1 || y0 >= y1) return false;
        for (int y = y0; y < y1; y++)
        {
            var row = _depth.AsSpan(y * Width + x0, x1 - x0);
            foreach (var depth in row)
            {
                if (depth >= nearest) return false;
            }
        }

        return true;
    }

    /// <summary>Marks the cells and samples that the box's outline covers, at its farthest depth.</summary>
    void Cover(Span<Vector3> corners)
    {
        if (!Project(corners, out var low, out var high, out _, out var farthest)) return;
        if (high.X <= 0 || low.X >= Width || high.Y <= 0 || low.Y >= Height) return;

        Span<Vector2> outline = stackalloc Vector2[16];
        var hull = outline[..Outline(corners, outline)];
        Span<(float Left, float Right)> rows = stackalloc (float, float)[Samples];
        int y0 = Math.Max(0, (int)MathF.Floor(low.Y)), y1 = Math.Min(Height, (int)MathF.Ceiling(high.Y));
        for (int y = y0; y < y1; y++)
        {
            // Where the outline covers the whole cell: it is convex, so over the row its left edge reaches furthest in at the
            // row's top or bottom, and so does its right edge.
            var (top, bottom) = (Across(hull, y), Across(hull, y + 1));
            int whole0 = 0, whole1 = 0;
            if (top.Left <= top.Right && bottom.Left <= bottom.Right)
            {
                whole0 = Math.Max(0, (int)MathF.Ceiling(MathF.Max(top.Left, bottom.Left)));
                whole1 = Math.Min(Width, (int)MathF.Floor(MathF.Min(top.Right, bottom.Right)));
            }

            // Where it covers some of the samples.
            var (some0, some1) = (float.MaxValue, float.MinValue);
            for (int row = 0; row < Samples; row++)
            {
                rows[row] = Across(hull, y + (row + 0.5f) / Samples);
                if (rows[row].Left > rows[row].Right) continue;
                (some0, some1) = (MathF.Min(some0, rows[row].Left), MathF.Max(some1, rows[row].Right));
            }

            if (some0 > some1) continue;
            int part0 = Math.Max(0, (int)MathF.Floor(some0)), part1 = Math.Min(Width, (int)MathF.Ceiling(some1));
            for (int x = part0; x < part1; x++)
            {
                if (x >= whole0 && x < whole1) Merge(y * Width + x, AllSamples, farthest);
                else Merge(y * Width + x, SamplesOf(rows, x), farthest);
            }
        }
    }

    static ulong SamplesOf(ReadOnlySpan<(float Left, float Right)> rows, int x)
    {
        ulong samples = 0;
        for (int row = 0; row < Samples; row++)
        {
            var (left, right) = rows[row];
            if (left > right) continue;
            int first = Math.Max(0, (int)MathF.Ceiling((left - x) * Samples - 0.5f));
            int last = Math.Min(Samples - 1, (int)MathF.Floor((right - x) * Samples - 0.5f));
            if (first > last) continue;
            samples |= ((2UL << last) - (1UL << first)) << (row * Samples);
        }

        return samples;
    }

    void Merge(int cell, ulong samples, float depth)
    {
        if (samples == 0) return;
        if (_depth[cell] < float.PositiveInfinity)
        {
            if (samples == AllSamples && depth < _depth[cell]) _depth[cell] = depth;
            return;
        }

        _coversAnything = true;
        if (samples == AllSamples)
        {
            _depth[cell] = depth;
            return;
        }

        var (together, farthest) = (_samples[cell] | samples, MathF.Max(_samplesDepth[cell], depth));
        if (together == AllSamples) _depth[cell] = farthest;
        else (_samples[cell], _samplesDepth[cell]) = (together, farthest);
    }

    /// <summary>
    /// Puts the corners in cells, in place, and gives the rectangle round them and their nearest and farthest depths. False
    /// when one of them lies too near, or behind the eye.
    /// </summary>
    bool Project(Span<Vector3> corners, out Vector2 low, out Vector2 high, out float nearest, out float farthest)
    {
        (low, high, nearest, farthest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue, 0f);
        for (int i = 0; i < corners.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i], 1f), _viewProjection);
            if (clip.W < NearestDepth) return false;
            var cell = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * Height);
            corners[i] = new Vector3(cell, clip.W);
            (low, high) = (Vector2.Min(low, cell), Vector2.Max(high, cell));
            (nearest, farthest) = (MathF.Min(nearest, clip.W), MathF.Max(farthest, clip.W));
        }

        return true;
    }

    /// <summary>The convex hull of the projected corners, counter-clockwise; returns how many points it has.</summary>
    static int Outline(ReadOnlySpan<Vector3> corners, Span<Vector2> hull)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++) points[i] = new Vector2(corners[i].X, corners[i].Y);

        // Insertion sort by x, then y: eight points.
        for (int i = 1; i < 8; i++)
        {
            var point = points[i];
            int j = i - 1;
            for (; j >= 0 && (points[j].X > point.X || points[j].X == point.X && points[j].Y > point.Y); j--) points[j + 1] = points[j];
            points[j + 1] = point;
        }

        int count = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            int start = count;
            for (int k = 0; k < 8; k++)
            {
                var point = points[pass == 0 ? k : 7 - k];
                while (count >= start + 2 && Turn(hull[count - 2], hull[count - 1], point) <= 0) count--;
                hull[count++] = point;
            }

            count--;
        }

        return count;

        static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    /// <summary>Where a horizontal line crosses a convex outline: an empty span when it misses it.</summary>
    static (float Left, float Right) Across(ReadOnlySpan<Vector2> outline, float y)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (a.Y > y == b.Y > y && a.Y != y) continue;
            if (a.Y == b.Y) (left, right) = (MathF.Min(left, MathF.Min(a.X, b.X)), MathF.Max(right, MathF.Max(a.X, b.X)));
            else
            {
                var x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }

        return (left, right);
    }
}
