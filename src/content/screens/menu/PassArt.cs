/*
 * Paints the season pass's reward icons in code and gathers them into one texture, with a separate
 * large knife for the featured place. Atlas walks Rewards, Piece runs one drawing method on a
 * painter the size of its region, and Pack copies the results into place; the rank medals go
 * through Pack as well. The drawing methods count on a height of 1 with y growing upwards. Their
 * shapes overlap from back to front, so the order of the calls is part of the picture.
 */
namespace Korvena.Content;

/// <summary>The pictures of the season pass's rewards. Each is painted in units of its own height.</summary>
static class PassArt
{
    static readonly Color Amber = Color.Hex(0xF59A1E), Dark = Color.Hex(0x23201F), Steel = Color.Hex(0xC4CCD6);

    /// <summary>
    /// Pairs a region of the atlas with the method that fills it. The order counts where regions
    /// overlap: Pack copies whole rectangles without blending, so a later piece replaces an earlier
    /// one even with its clear pixels.
    /// </summary>
    static readonly (Rect Place, Action<TexturePainter> Draw)[] Rewards =
    [
        (PassRewardIcons.Case, Case), (PassRewardIcons.Coins, Coins), (PassRewardIcons.Sticker, Sticker),
        (PassRewardIcons.Rifle, Rifle), (PassRewardIcons.Amber, Knife), (PassRewardIcons.Experience, Experience),
    ];

    public static Texture Atlas() => Pack(2048, 1024, Rewards.Select(reward => Piece(reward.Place, reward.Draw)));

    /// <summary>
    /// The canvas is 440 / 512 = 0.86 units wide, which puts the knife's centre at x = 0.43 in the
    /// middle. The glow is painted first so that it lies behind the blade.
    /// </summary>
    public static Texture FeaturedKnife()
    {
        var glow = new TexturePainter(440, 512) { Unit = 512 }.Disc(new(0.43f, 0.5f), 0.24f, Amber.WithAlpha(0.3f), blur: 0.18f);
        Knife(glow);
        return glow.Build();
    }

    /// <summary>
    /// One texture of many; their places are in pixels from its top left. The pieces are painted on a worker when the texture
    /// is first shown, which takes a menu some frames; until then it is clear.
    /// </summary>
    /// <param name="pieces">Painted as they are enumerated.</param>
    public static Texture Pack(int width, int height, IEnumerable<(Texture Picture, Rect Place)> pieces) =>
        new LateTexture(width, height, Color.Clear, () => new Texture(width, height, () =>
        {
            var atlas = new Color32[width * height];
            // Both callers pass deferred sequences, so each piece is painted here, inside the late
            // factory. Turning them into a list beforehand would move that work to the caller.
            foreach (var (picture, place) in pieces)
            {
                // Places count down from the top, but pixel rows run from the bottom up, so the
                // corner is the piece's lowest row. In an atlas 1024 high, a piece 200 high at Y =
                // 100 starts at row 1024 - 100 - 200 = 724 and ends at row 923, with 100 rows
                // above it. A piece wider than the space to its right would run on into the next
                // row.
                var corner = (height - (int)place.Y - picture.Height) * width + (int)place.X;
                for (var row = 0; row < picture.Height; row++)
                    Array.Copy(picture.Pixels, row * picture.Width, atlas, corner + row * width, picture.Width);
            }

            return atlas;
        }))
        { Mipmaps = true };

    static (Texture, Rect) Piece(Rect place, Action<TexturePainter> draw)
    {
        // Measuring by the region's height keeps shapes in proportion at any size; x then runs to
        // width / height, which is above 1 for a wide region.
        var paint = new TexturePainter((int)place.Width, (int)place.Height) { Unit = place.Height };
        draw(paint);
        // Brightness rises from 0.82 at the bottom to 1.12 at the top. The piece needs no mipmaps,
        // since only its pixels are copied and the atlas has its own.
        return (paint.Shade(uv => 0.82f + 0.3f * uv.Y).Build(mipmaps: false), place);
    }

    /// <summary>
    /// The handle comes first so that the body covers its ends. Stamp takes pixels where the other
    /// calls take units, hence the multiplication by Unit; its side of 48 does not grow with the
    /// region.
    /// </summary>
    static void Case(TexturePainter paint) => paint
        .Stroke(Contour.Of(0.3f, 0.72f, 0.31f, 0.81f, 0.55f, 0.81f, 0.56f, 0.72f), 0.045f, Steel.Shade(0.6f))
        .Box(new(0.03f, 0.16f, 0.8f, 0.57f), Amber.Shade(0.72f), radius: 0.05f).Box(new(0.03f, 0.54f, 0.8f, 0.19f), Amber, radius: 0.05f)
        .Box(new(0.03f, 0.53f, 0.8f, 0.025f), Dark)
        .Box(new(0.13f, 0.16f, 0.07f, 0.57f), Dark).Box(new(0.66f, 0.16f, 0.07f, 0.57f), Dark)
        .Box(new(0.115f, 0.48f, 0.1f, 0.12f), Steel, radius: 0.015f).Box(new(0.645f, 0.48f, 0.1f, 0.12f), Steel, radius: 0.015f)
        .Stamp(Icons.Emblem.Shape!, new Vector2(0.43f, 0.35f) * paint.Unit, side: 48, Dark);

    static void Coins(TexturePainter paint)
    {
        // Two stacks of three and six bars, the second overlapping the first. Bars are 0.13 high
        // and 0.145 apart, which leaves a thin gap, and odd ones are shifted and lighter so that
        // the edges show. The sixth ends at 0.06 + 5 * 0.145 + 0.13 = 0.915.
        foreach (var (x, count) in ((float, int)[])[(0.14f, 3), (0.56f, 6)])
            for (var i = 0; i < count; i++)
                paint.Box(new(x + i % 2 * 0.025f, 0.06f + i * 0.145f, 0.6f, 0.13f), Steel.Shade(0.62f + i % 2 * 0.16f), radius: 0.05f);
        // The large coin reaches x = 1.7, so the region must be at least 1.7 times as wide as it
        // is high.
        paint.Disc(new(1.3f, 0.44f), 0.4f, Steel.Shade(0.6f)).Disc(new(1.3f, 0.45f), 0.37f, Steel)
            .Ring(new(1.3f, 0.45f), 0.29f, 0.03f, Steel.Shade(0.7f))
            .Polygon(Contour.Star(5, 0.2f, 0.09f).Shifted(new(1.3f, 0.45f)), Steel.Shade(0.6f));
    }

    static void Sticker(TexturePainter paint) => paint
        .Polygon(Contour.Star(12, 0.48f, 0.42f).Shifted(new(0.56f, 0.5f)), Color.White).Disc(new(0.56f, 0.5f), 0.36f, Color.Hex(0xC2452D))
        .Polygon(Contour.Of(0.56f, 0.8f, 0.63f, 0.64f, 0.73f, 0.68f, 0.71f, 0.55f, 0.83f, 0.52f, 0.7f, 0.38f, 0.58f, 0.36f,
            0.58f, 0.22f, 0.54f, 0.22f, 0.54f, 0.36f, 0.42f, 0.38f, 0.29f, 0.52f, 0.41f, 0.55f, 0.39f, 0.68f, 0.49f, 0.64f),
            Theme.Gold);

    // Its region overlaps the sticker's by ten pixels on the left, which must stay clear.
    static void Rifle(TexturePainter paint) => paint
        .Line(new(0.95f, 0.57f), new(1.23f, 0.57f), 0.028f, Steel).Line(new(1.13f, 0.57f), new(1.13f, 0.65f), 0.022f, Steel)
        .Polygon(Contour.Of(0.08f, 0.58f, 0.34f, 0.6f, 0.34f, 0.51f, 0.08f, 0.4f), Amber.Shade(0.8f))
        .Polygon(Contour.Of(0.38f, 0.52f, 0.47f, 0.52f, 0.41f, 0.31f, 0.32f, 0.33f), Steel.Shade(0.55f))
        .Polygon(Contour.Of(0.57f, 0.52f, 0.68f, 0.52f, 0.71f, 0.38f, 0.79f, 0.27f, 0.69f, 0.21f, 0.6f, 0.35f), Amber.Shade(0.8f))
        .Box(new(0.32f, 0.49f, 0.46f, 0.14f), Steel.Shade(0.8f), radius: 0.02f).Box(new(0.76f, 0.51f, 0.26f, 0.11f), Amber, radius: 0.02f)
        .Box(new(0.46f, 0.65f, 0.22f, 0.06f), Steel.Shade(0.55f), radius: 0.02f).Box(new(0.53f, 0.62f, 0.07f, 0.04f), Steel.Shade(0.55f));

    static void Knife(TexturePainter paint)
    {
        // Drawn lying along x, then stood on a slant.
        var slant = Matrix3x2.CreateRotation(0.9f) * Matrix3x2.CreateTranslation(0.43f, 0.5f);
        Part(Steel.Shade(0.35f), -0.53f, 0.05f, -0.14f, 0.05f, -0.14f, -0.06f, -0.26f, -0.045f, -0.36f, -0.07f, -0.48f, -0.055f,
            -0.55f, -0.08f);
        // Five dark grooves across the grip, at x from -0.45 to -0.19.
        for (var x = -0.45f; x < -0.18f; x += 0.065f) Part(Dark, x, 0.05f, x + 0.018f, 0.05f, x + 0.018f, -0.05f, x, -0.05f);
        Part(Amber, -0.56f, 0.055f, -0.51f, 0.055f, -0.51f, -0.075f, -0.57f, -0.09f);
        Part(Amber, -0.12f, 0.06f, 0.26f, 0.06f, 0.38f, 0.035f, 0.58f, 0.045f, 0.47f, -0.045f, 0.32f, -0.085f, -0.12f, -0.08f);
        Part(Color.Hex(0xFFE3A0), -0.08f, -0.035f, 0.32f, -0.04f, 0.46f, -0.012f, 0.58f, 0.045f, 0.47f, -0.045f, 0.32f, -0.085f,
            -0.1f, -0.08f);
        Part(Color.Hex(0xB4500F), -0.07f, 0.03f, 0.24f, 0.03f, 0.28f, 0.012f, -0.07f, 0.005f);
        // The guard goes on last because it hides the gap between the grip, which ends at -0.14,
        // and the blade, which starts at -0.12.
        Part(Steel, -0.16f, 0.1f, -0.115f, 0.115f, -0.115f, -0.14f, -0.16f, -0.12f);

        // Takes x, y pairs in the lying knife's own space. The slant turns them about the origin
        // before moving them, so the tip at (0.58, 0.045) lands near (0.76, 0.98), just inside the
        // top.
        void Part(Color color, params float[] outline) =>
            paint.Polygon([.. Contour.Of(outline).Select(point => Vector2.Transform(point, slant))], color);
    }

    static void Experience(TexturePainter paint)
    {
        // Corners on a circle of radius 1, as 0.87 is about half the root of three. Drawn at 0.46
        // and then darker at 0.39, it leaves a coloured rim.
        var hexagon = Contour.Of(0, 1, 0.87f, 0.5f, 0.87f, -0.5f, 0, -1, -0.87f, -0.5f, -0.87f, 0.5f);
        foreach (var (radius, color) in ((float, Color)[])[(0.46f, Theme.Ct), (0.39f, Theme.Ct.Shade(0.35f))])
            paint.Polygon([.. hexagon.Select(corner => new Vector2(0.45f, 0.5f) + corner * radius)], color);
        foreach (var y in (float[])[0.36f, 0.53f]) paint.Stroke(Contour.Of(0.28f, y, 0.45f, y + 0.14f, 0.62f, y), 0.07f, Color.White);
    }
}
