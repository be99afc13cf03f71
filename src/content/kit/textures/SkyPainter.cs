using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>Paints a lighting's graded sky with a sun and clouds.</summary>
public static class SkyPainter
{
    const int Width = 1536, Height = 768;

    /// <param name="cover">0 for a clear sky, 1 for an overcast one.</param>
    public static Lighting WithClouds(this Lighting lighting, float cover = 0.45f, int seed = 0)
    {
        var panorama = new Texture(Width, Height) { Wrap = TextureWrap.Repeat };
        var pixels = panorama.Pixels;
        Parallel.For(0, Height, MenuBakes.Steps, y =>
        {
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = Paint(lighting,
                    Primitives.Direction(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height)), cover, seed);
        });

        // The picture also wraps from the zenith to its bottom row, which no one sees but would show there as a dot.
        pixels.AsSpan((Height - 1) * Width).CopyTo(pixels);
        return lighting with { Panorama = panorama };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Color Paint(Lighting lighting, Vector3 direction, float cover, int seed)
    {
        var sky = lighting.SkyAt(direction);
        if (direction.Y <= 0f) return sky;
        sky = Color.Lerp(sky, new Color(1f, 0.99f, 0.94f), Noise.Step(0.9975f, 0.9994f, Vector3.Dot(direction, lighting.ToSun)));

        var overhead = direction.XZ / (direction.Y + 0.22f) / 12f;
        float density = Noise.Fractal(overhead, 16, 5, seed), threshold = float.Lerp(0.72f, 0.32f, cover);
        float cloud = Noise.Step(threshold, threshold + 0.16f, density) * Noise.Step(0.02f, 0.22f, direction.Y);
        if (cloud <= 0f) return sky;

        float sunward = density - Noise.Fractal(overhead + lighting.ToSun.XZ * 0.012f, 16, 3, seed);
        var underside = Color.Lerp(lighting.Horizon, lighting.Zenith, 0.28f);
        return Color.Lerp(sky, Color.Lerp(underside, new Color(1f, 0.97f, 0.92f), 0.6f + sunward * 4f), cloud * 0.9f);
    }
}
