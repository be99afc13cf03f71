/*
 * Gives a flat face its own grid of light samples and a place for them in the shared atlas. The
 * constructor sizes the grid, Pack places all charts, and only then do TexelAt and Bake give
 * useful results, as both build on Corner. Bake samples sun, indirect light and contact shade per
 * texel, then fills gaps from neighbours and writes the sum. It writes only inside its own
 * rectangle, so charts can be baked in parallel.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>One face's rectangle of the lightmap. Its outer texels lie on the face's edges, so charts need no gutter.</summary>
sealed class LightChart
{
    public const int AtlasWidth = 1024;
    const int LargestSide = 640;

    readonly Vector2 _min, _size;
    readonly MapMass[] _neighbours;

    public LightChart(MapFace face, MapMass[] neighbours, float texelsPerMetre)
    {
        (Face, _neighbours) = (face, neighbours);
        var flat = Array.ConvertAll(face.Corners, face.Flatten);
        _min = flat.Aggregate(Vector2.Min);
        // The minimum keeps TexelAt from dividing by zero on a degenerate face.
        _size = Vector2.Max(flat.Aggregate(Vector2.Max) - _min, new Vector2(0.001f));
        (Width, Height) = (Texels(_size.X), Texels(_size.Y));

        // One more texel than there are gaps, as both edges carry one: 3 m at 5 to the metre gives
        // 16 texels, 0.2 m apart. At least 2 keeps Width - 1 and Height - 1 from being zero; the
        // upper limit keeps a chart narrower than the atlas.
        int Texels(float metres) => Math.Clamp(Maths.RoundToInt(metres * texelsPerMetre) + 1, 2, LargestSide);
    }

    public MapFace Face { get; }
    public int Width { get; }
    public int Height { get; }
    public (int X, int Y) Corner { get; private set; }

    /// <summary>Lays the charts out on shelves, from the given row up, and returns the height of the atlas.</summary>
    public static int Pack(IEnumerable<LightChart> charts, int firstRow)
    {
        int x = AtlasWidth, y = 0, top = firstRow;
        foreach (var chart in charts.OrderByDescending(chart => chart.Height))
        {
            // Sorted by height, the first chart on a shelf is its tallest and sets where the next
            // begins. From row 2, charts of 600 x 40 and 500 x 30 land at (0, 2) and (0, 42), and
            // the atlas ends at 72. Starting x at the full width makes the first chart open a
            // shelf.
            if (x + chart.Width > AtlasWidth) (x, y, top) = (0, top, top + chart.Height);
            chart.Corner = (x, y);
            x += chart.Width;
        }

        return top;
    }

    /// <summary>
    /// In texels of the atlas, not as a fraction of it. The face's edges map to the centres of the
    /// outer texels, so filtering does not reach into the next chart.
    /// </summary>
    public Vector2 TexelAt(Vector3 point) =>
        new Vector2(Corner.X + 0.5f, Corner.Y + 0.5f) + (Face.Flatten(point) - _min) / _size * new Vector2(Width - 1, Height - 1);

    /// <summary>Stores half the light, as baked materials expect.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bake(LightBaker baker, Color32[] atlas)
    {
        var (normal, start) = (Face.Normal, _min - Face.Flatten(Face.Corners[0]));
        var origin = Face.Corners[0] + Face.Right * start.X + Face.Up * start.Y;
        var (across, up) = (Face.Right * _size.X / (Width - 1), Face.Up * _size.Y / (Height - 1));

        // W is 1 for a texel in the open and 0 for one inside a mass, which takes its light from those around it.
        var (direct, indirect) = (new Vector4[Width * Height], new Vector4[Width * Height]);
        var contact = new float[Width * Height];

        // Indirect light is blurred anyway, so on a broad face every other texel will do.
        bool isBroad = Width > 4 && Height > 4;
        for (int y = 0; y < Height; y++)
        {
            var (first, last) = (origin + up * y, origin + up * y + across * (Width - 1));
            var near = Height < 8 ? _neighbours : Near(_neighbours, Vector3.Min(first, last), Vector3.Max(first, last));
            for (int x = 0; x < Width; x++)
            {
                var (point, i) = (first + across * x, y * Width + x);
                // Tested just off the surface, so that the mass this face belongs to does not bury
                // it. A buried texel keeps W at 0 and is skipped by Average.
                if (IsBuried(point + normal * 0.012f, near)) continue;
                direct[i] = new Vector4(baker.Direct(point, normal, across, up), 1);
                if (!isBroad || (x + y) % 2 == 0) indirect[i] = new Vector4(baker.Indirect(point, normal), 1);
                contact[i] = LightBaker.Contact(point, normal, near);
            }
        }

        for (int i = 0; i < direct.Length; i++)
        {
            var (x, y) = (i % Width, i / Width);
            var sun = direct[i].W > 0 ? direct[i].AsVector3() : Average(direct, x, y, 1);
            // The wider radius on broad faces bridges the texels left out above. A buried texel
            // has no contact value and takes 0.62, what Contact gives where there is no room at
            // all.
            var light = sun + Average(indirect, x, y, isBroad ? 2 : 1) * (direct[i].W > 0 ? contact[i] : 0.62f);
            atlas[(Corner.Y + y) * AtlasWidth + Corner.X + x] = (light * (Weathering(origin + across * x + up * y) / 2)).ToColor();
        }
    }

    /// <summary>
    /// Contact probes up to 0.65 m off the surface and heeds masses within 0.65 m of there, so one
    /// beyond the 1.3 m added here cannot change its result.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MapMass[] Near(MapMass[] masses, Vector3 min, Vector3 max)
    {
        (min, max) = (min - new Vector3(LightBaker.ContactReach), max + new Vector3(LightBaker.ContactReach));
        List<MapMass> near = [];
        foreach (var mass in masses)
        {
            if (mass.Touches(min, max)) near.Add(mass);
        }

        return [.. near];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsBuried(Vector3 point, MapMass[] masses)
    {
        foreach (var mass in masses)
        {
            if (mass.Contains(point)) return true;
        }

        return false;
    }

    /// <summary>Broad stains, which hide the repeats of a pattern.</summary>
    static float Weathering(Vector3 point)
    {
        // Height is mixed into both axes, or stains on an upright wall would run as straight
        // vertical stripes.
        var at = new Vector2(point.X + point.Y * 0.35f, point.Z - point.Y * 0.3f) / 128;
        return 0.9f + Noise.Smooth(at, 24) * 0.12f + Noise.Smooth(at, 90, 1) * 0.08f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector3 Average(Vector4[] texels, int x, int y, int radius)
    {
        var sum = Vector4.Zero;
        for (int row = Math.Max(0, y - radius); row <= Math.Min(Height - 1, y + radius); row++)
        {
            for (int column = Math.Max(0, x - radius); column <= Math.Min(Width - 1, x + radius); column++)
                sum += texels[row * Width + column];
        }

        // W has counted the texels that hold light, so with four of nine filled the sum is divided
        // by four. With none, a plain grey stands in.
        return sum.W > 0 ? sum.AsVector3() / sum.W : new Vector3(0.3f);
    }
}
