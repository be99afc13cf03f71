namespace Korvena.Content;

/// <summary>The pictures of explosions: their particles, the marks they leave and what they do to the screen.</summary>
static class BlastPictures
{
    public static readonly (int Columns, int Rows) PuffSheet = (2, 2);

    const int MarkSize = 128;

    static readonly Vector2 Middle = new(0.5f);

    /// <summary>Four lumpy clouds, lit from above.</summary>
    public static Texture Puffs => field ??= new TexturePainter(256).Fill(uv =>
    {
        var cell = uv * 2 - Vector2.Round(uv * 2, MidpointRounding.ToZero);
        var lumps = Noise.Fractal(uv, cells: 10, octaves: 3);
        var relief = lumps - Noise.Fractal(uv + new Vector2(0, 0.018f), cells: 10, octaves: 3);
        var alpha = 1 - Noise.Step(0.45f, 0.84f, Radius(cell) + (0.5f - lumps) * 0.45f);
        return Color.White.Shade(Maths.Clamp01(0.74f + cell.Y * 0.26f + relief * 0.55f)).WithAlpha(alpha);
    }).Bled();

    public static Texture Ring => field ??= new TexturePainter(128).Fill(uv =>
        Color.White.WithAlpha(Noise.Step(0.55f, 0.9f, Radius(uv)) * (1 - Noise.Step(0.9f, 1, Radius(uv))) * Rays(uv, 0.6f))).Bled();

    public static Texture Star => field ??= new TexturePainter(128).Fill(uv =>
        Color.White.WithAlpha(MathF.Pow(Maths.Clamp01(1 - Radius(uv) / Rays(uv, 0.75f)), 1.6f))).Bled();

    public static Texture Chip => field ??= new TexturePainter(32)
        .Polygon([new(5, 9), new(19, 3), new(29, 16), new(21, 29), new(7, 23)], Color.White).Shade(uv => 0.6f + uv.Y * 0.4f).Bled();

    // The decal drawer needs all its marks on one texture.
    static Texture Marks => field ??= new TexturePainter(MarkSize * 2, MarkSize).Fill(uv =>
        uv.X < 0.5f ? ScorchAt(uv with { X = uv.X * 2 }) : SnowAt(uv with { X = uv.X * 2 - 1 })).Bled();

    public static Sprite Scorch => new(Marks, new Rect(0, 0, MarkSize, MarkSize));
    public static Sprite SnowSplat => new(Marks, new Rect(MarkSize, 0, MarkSize, MarkSize));

    public static Texture SmokeVeil =>
        new TexturePainter(128).Fill(Blasts.SmokeColor.Shade(0.86f)).Mottle(0.07f, cells: 3).Build(mipmaps: false);

    /// <summary>Closes in from the edges of the screen and leaves its middle nearly clear.</summary>
    public static Texture Vignette(Color inner, Color outer) => new TexturePainter(256).Fill(uv =>
    {
        var reach = Noise.Step(0.35f, 1.3f, Radius(uv) + (Noise.Fractal(uv, cells: 7) - 0.5f) * 0.55f);
        return Color.Lerp(inner, outer, reach).WithAlpha(0.1f + reach * 0.85f);
    }).Build(mipmaps: false);

    static Color ScorchAt(Vector2 uv)
    {
        var burn = 1 - Noise.Step(0.15f, 0.95f, Radius(uv) / Rays(uv, 0.45f));
        return Color.Hex(0x14100D, burn * (0.7f + Noise.Fractal(uv, cells: 12) * 0.35f));
    }

    static Color SnowAt(Vector2 uv)
    {
        var crumbs = Noise.Fractal(uv, cells: 14, seed: 3);
        return Color.Hex(0xF2F7FF).Shade(0.88f + crumbs * 0.14f).WithAlpha(
            1 - Noise.Step(0.52f, 0.6f, Radius(uv) + (0.5f - crumbs) * 0.9f));
    }

    /// <summary>0 in the middle, 1 at the middle of an edge.</summary>
    static float Radius(Vector2 uv) => Vector2.Distance(uv, Middle) * 2;

    /// <summary>Varies from 1 down by up to <paramref name="depth"/>, with the direction from the middle alone.</summary>
    static float Rays(Vector2 uv, float depth) => 1 - depth * Noise.Smooth(Middle + (uv - Middle).Normalized * 0.4f, cells: 14);

    static Texture Bled(this TexturePainter painter)
    {
        var texture = painter.Build();
        texture.Bleed();
        return texture;
    }
}
