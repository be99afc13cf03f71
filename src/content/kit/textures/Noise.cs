using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>
/// The nearest of a scatter of points: how far it is and how far the border with the next, in cells, and its own value in
/// 0..1.
/// </summary>
public readonly record struct NoiseCell(float Distance, float Edge, float Value);

/// <summary>
/// Repeatable noise in 0..1. It takes texture coordinates, and tiles at 0 and 1 with the given number of cells across.
/// </summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed = 0)
    {
        uint bits = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)(seed + 1) * 0xCB1AB31F;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    public static float Smooth(Vector2 uv, int cells, int seed = 0) => Smooth(uv, (cells, cells), seed);

    /// <summary>Unequal cell counts give streaks: wood grain, brushed metal, rain stains.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(Vector2 uv, (int X, int Y) cells, int seed = 0)
    {
        var point = uv * new Vector2(cells.X, cells.Y);
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var t = point - new Vector2(x, y);
        t = t * t * (new Vector2(3f) - t * 2f);
        var (left, right, bottom, top) = (Wrap(x, cells.X), Wrap(x + 1, cells.X), Wrap(y, cells.Y), Wrap(y + 1, cells.Y));
        return float.Lerp(
            float.Lerp(Hash(left, bottom, seed), Hash(right, bottom, seed), t.X),
            float.Lerp(Hash(left, top, seed), Hash(right, top, seed), t.X), t.Y);
    }

    public static float Fractal(Vector2 uv, int cells, int octaves = 4, int seed = 0) => Fractal(uv, (cells, cells), octaves, seed);

    /// <summary>Layers of ever finer and fainter noise; mostly within 0.25..0.75.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(Vector2 uv, (int X, int Y) cells, int octaves = 4, int seed = 0)
    {
        float sum = 0f, total = 0f;
        for (int octave = 0; octave < octaves; octave++)
        {
            float weight = 1f / (1 << octave);
            // Shifting each layer keeps their lattices from lining up.
            sum += Smooth(uv + new Vector2(0.37f, 0.61f) * octave, (cells.X << octave, cells.Y << octave),
                seed * 31 + octave) * weight;
            total += weight;
        }

        return sum / total;
    }

    /// <summary>Cobbles, cracks, scales.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NoiseCell Cells(Vector2 uv, int cells, int seed = 0, float disorder = 0.9f)
    {
        var point = uv * cells;
        float nearest = float.MaxValue, second = float.MaxValue, value = 0f;
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = (Maths.FloorToInt(point.X) + i % 3 - 1, Maths.FloorToInt(point.Y) + i / 3 - 1);
            var (column, row) = (Wrap(x, cells), Wrap(y, cells));
            var jitter = new Vector2(Hash(column, row, seed) - 0.5f, Hash(column, row, seed + 101) - 0.5f) * disorder;
            float distance = Vector2.Distance(point, new Vector2(x + 0.5f, y + 0.5f) + jitter);
            second = MathF.Min(second, MathF.Max(nearest, distance));
            if (distance < nearest) (nearest, value) = (distance, Hash(column, row, seed + 202));
        }

        return new NoiseCell(nearest, (second - nearest) / 2f, value);
    }

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, eased between: turns noise into patches.</summary>
    public static float Step(float from, float to, float value) => Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, value));

    static int Wrap(int index, int count) => (uint)index < (uint)count ? index : (index % count + count) % count;
}
