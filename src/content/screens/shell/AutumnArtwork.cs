/*
 * Paints the picture pixel by pixel and then adds flat shapes on top. Paint first works out each
 * ridge's skyline per column, Landscape uses these to colour sky and hills, and the cliff, the
 * soldiers and the leaves follow in that order. Noise takes fixed seeds throughout, so the scene
 * does not depend on a random state. Positions in uv run from 0 to 1 both ways, while painted
 * shapes are measured in picture heights, so their x reaches 1.78.
 */
namespace Korvena.Content;

/// <summary>The season's picture, behind the menus and the splash screen: a squad above a valley at sunset.</summary>
public static class AutumnArtwork
{
    const int Width = 1280, Height = 720;
    const float Aspect = (float)Width / Height;

    static readonly Vector2 Sun = new(0.66f, 0.56f);
    static readonly Color Haze = Color.Hex(0xF6B870), Night = Color.Hex(0x150D12);

    static readonly Gradient Sky = new(
        (0.4f, Color.Hex(0xFFD68A)), (0.56f, Color.Hex(0xF5A05A)), (0.76f, Color.Hex(0xA85A55)), (1f, Color.Hex(0x35304A)));

    /// <summary>From the farthest to the nearest.</summary>
    static readonly Ridge[] Ridges =
    [
        new(Level: 0.52f, Relief: 0.34f, Hills: 5, Trees: 0f, Color.Hex(0xC97F62)),
        new(Level: 0.43f, Relief: 0.24f, Hills: 4, Trees: 0.008f, Color.Hex(0xA65B48)),
        new(Level: 0.33f, Relief: 0.16f, Hills: 3, Trees: 0.022f, Color.Hex(0x7A3A33)),
        new(Level: 0.21f, Relief: 0.14f, Hills: 3, Trees: 0.055f, Color.Hex(0x472127)),
    ];

    /// <summary>A soldier one unit tall, facing left with a rifle at the low ready.</summary>
    static readonly Vector2[] Soldier = Contour.Of(
        -0.17f, 0f, -0.16f, 0.03f, -0.11f, 0.06f, -0.115f, 0.27f, -0.085f, 0.46f, -0.085f, 0.55f,
        -0.15f, 0.545f, -0.19f, 0.56f, -0.39f, 0.47f,
        -0.4f, 0.485f, -0.27f, 0.555f, -0.265f, 0.58f, -0.17f, 0.635f, -0.175f, 0.665f, -0.13f, 0.69f, -0.115f, 0.675f, -0.09f, 0.77f,
        -0.04f, 0.83f, -0.06f, 0.86f, -0.066f, 0.915f, -0.085f, 0.925f, -0.06f, 0.98f,
        -0.005f, 1f, 0.055f, 0.975f, 0.072f, 0.9f, 0.04f, 0.86f,
        0.07f, 0.815f, 0.15f, 0.8f, 0.18f, 0.74f, 0.175f, 0.6f, 0.1f, 0.57f, 0.105f, 0.46f, 0.12f, 0.27f, 0.17f, 0.07f, 0.17f, 0f,
        0.07f, 0f, 0.1f, 0.06f, 0.04f, 0.25f, 0.005f, 0.39f, -0.035f, 0.26f, -0.045f, 0f);

    /// <summary>
    /// Painted on the first read and kept, so later reads share one texture.
    /// </summary>
    public static Texture Picture => field ??= Paint();

    static Texture Paint()
    {
        // A skyline depends only on x, so it is computed once per column, at the pixel's centre,
        // and not again for each of the 720 rows. The ridge's index is its seed.
        var skylines = Ridges.Select((ridge, seed) =>
            Enumerable.Range(0, Width).Select(x => ridge.HeightAt((x + 0.5f) / Width, seed)).ToArray()).ToArray();
        var paint = new TexturePainter(Width, Height) { Unit = Height }.Fill(uv => Landscape(uv, skylines));

        paint.Polygon(Contour.Of(0.95f, 0f, 1.06f, 0.1f, 1.14f, 0.13f, 1.19f, 0.24f, 1.35f, 0.26f,
            1.42f, 0.29f, 1.66f, 0.28f, 1.8f, 0.32f, 1.8f, 0f), Night);
        // The feet are set slightly below the cliff's edge, by 0.005 to 0.013, so that figure and
        // ground merge without a gap.
        foreach (var (x, y, height) in ((float, float, float)[])[(1.29f, 0.24f, 0.33f), (1.48f, 0.275f, 0.4f), (1.66f, 0.275f, 0.35f)])
            paint.Polygon([.. Soldier.Select(point => new Vector2(x, y) + point * height)], Night);
        for (var leaf = 0; leaf < 46; leaf++) Leaf(paint, leaf);
        return paint.Build(mipmaps: false);
    }

    static Color Landscape(Vector2 uv, float[][] skylines)
    {
        // Stretching x by the aspect measures distance in picture heights, which keeps the sun
        // round.
        var toSun = ((uv - Sun) * new Vector2(Aspect, 1f)).Length();
        // At uv.X = 1 the product would be 1280, one past the last column.
        var column = Math.Min((int)(uv.X * Width), Width - 1);
        // Well below the farthest skyline the ridge covers the sky completely, so the costly sky
        // is skipped there. The margin of 0.01, about seven pixels, keeps the blended edge on real
        // sky.
        var color = uv.Y < skylines[0][column] - 0.01f ? Haze : SkyAt(uv, toSun);
        for (var i = 0; i < Ridges.Length; i++)
        {
            // How much of the pixel the ridge covers: 0.5 on the skyline, 0 half a pixel above it,
            // 1 half a pixel below. This smooths the edge. Farther down it exceeds 1, so the blend
            // relies on Lerp's clamping.
            var cover = (skylines[i][column] - uv.Y) * Height + 0.5f;
            if (cover <= 0f) continue;

            // Mist gathers at the foot of each ridge, and the sun bleeds over its edge.
            var mist = Maths.Clamp01((Ridges[i].Level - uv.Y) * 3.2f) * (0.62f - 0.17f * i) + 0.3f * Maths.Clamp01(1f - toSun * 2.2f);
            color = Color.Lerp(color, Color.Lerp(Ridges[i].Color, Haze, mist), cover);
        }

        // Darkens with distance from the sun, starting at 0.35 heights and never going below half
        // brightness.
        return color.Shade(1f - 0.5f * Maths.Clamp01(toSun - 0.35f));
    }

    static Color SkyAt(Vector2 uv, float toSun)
    {
        // Noise with 3 cells across and 22 up gives long flat streaks; the second step keeps them
        // out of the sky below 0.55.
        var cloud = Noise.Step(0.52f, 0.75f, Noise.Fractal(uv, (3, 22), octaves: 3)) * Noise.Step(0.55f, 0.75f, uv.Y);
        var sky = Color.Lerp(Sky.Evaluate(uv.Y), Haze, cloud * 0.4f);
        // A wide glow plus the sun's disc of radius 0.075, or 54 pixels, whose edge fades over two
        // pixels. The last factor cuts the disc's term outside that radius, where it would turn
        // negative and eat into the glow.
        return Color.Lerp(sky, Color.Hex(0xFFF3CF),
            0.75f / (1f + toSun * toSun * 45f) + (0.075f - toSun) * Height / 2f * (toSun < 0.075f ? 1f : 0f));
    }

    static void Leaf(TexturePainter paint, int seed)
    {
        var centre = new Vector2(Noise.Hash(seed, 1) * Aspect, Noise.Hash(seed, 2));
        // Cubing makes most leaves small: a hash of 0.5 gives 0.005 + 0.014 * 0.125 = 0.00675,
        // against a largest size of 0.019.
        var size = 0.005f + 0.014f * MathF.Pow(Noise.Hash(seed, 3), 3f);
        var turn = Matrix3x2.CreateRotation(Noise.Hash(seed, 4) * MathF.Tau) * Matrix3x2.CreateScale(size)
            * Matrix3x2.CreateTranslation(centre);
        var outline = Contour.Of(-1f, 0f, -0.4f, 0.45f, 0.3f, 0.4f, 1f, 0f, 0.3f, -0.4f, -0.4f, -0.45f);
        paint.Polygon([.. outline.Select(point => Vector2.Transform(point, turn))],
            Color.Lerp(Theme.Accent, Color.Hex(0xB8401E), Noise.Hash(seed, 5)).WithAlpha(0.85f));
    }

    /// <param name="Trees">The height of the firs along its top.</param>
    sealed record Ridge(float Level, float Relief, int Hills, float Trees, Color Color)
    {
        public float HeightAt(float x, int seed)
        {
            // Noise around 0.5 swings the ground about Level, by half of Relief either way. Wooded
            // ridges use fewer octaves, since the firs supply the fine detail.
            var ground = Level + Relief * (Noise.Fractal(new Vector2(x, 0.3f), Hills, octaves: Trees > 0f ? 3 : 6, seed + 7) - 0.5f);
            // Also guards the division by Trees below.
            if (Trees == 0f) return ground;
            // Counts firs from the left, each 0.42 of Trees wide. For 0.055 that is 0.0231
            // heights, or about 17 pixels.
            var place = x * Aspect / (Trees * 0.42f);
            // The whole part of place picks a fir's height, from 0.35 to 1.35 times Trees; the
            // fraction shapes it as a tent, 0 at both edges and full at the middle.
            return ground + Trees * (0.35f + Noise.Hash((int)place, seed)) * (1f - MathF.Abs(place % 1f * 2f - 1f));
        }
    }
}
