/*
 * Paints the built-in portraits in code. Portrait draws the backdrop, clothes and face, then hands
 * the painter to a headgear method. Coordinates are fractions of the picture with y pointing up,
 * and later shapes cover earlier ones, so the order of calls decides what is seen. Library keeps
 * its pictures after the first read, while Recruit paints a new one per call.
 */
namespace Korvena.Content;

/// <summary>The built-in portraits: one bust, in different colours and headgear.</summary>
public static class AvatarPortraits
{
    const int Side = 192;

    static readonly Color Dark = Color.Hex(0x1B1D22);

    /// <summary>
    /// The order shows outside: ProfileScreen puts the first entry on the card and numbers its
    /// tiles by position. Gear receives the entry's cloth colour, so headgear matches the clothes.
    /// </summary>
    static readonly (uint Backdrop, uint Skin, uint Cloth, Action<TexturePainter, Color> Gear)[] Looks =
    [
        (0xC9822B, 0xE0AE88, 0x46524A, Helmet), (0x3F6FA8, 0x9A6648, 0x27354D, Visor),
        (0xA8452F, 0xD9A47C, 0x2B2B30, Balaclava), (0x55804E, 0xF0C4A0, 0x8A2F2B, Beret),
        (0x6D5596, 0xC58F69, 0x3B4048, GasMask), (0x2F8583, 0x7C4F36, 0xB08A4A, Hood),
        (0x8C7A55, 0xEBBD9B, 0x6E4A2C, Visor), (0xB5567A, 0xB87D57, 0xD8D2C4, Helmet),
    ];

    /// <summary>
    /// The first read paints the eight pictures; later reads return the same array, so a caller
    /// that changes an element changes it for the others.
    /// </summary>
    public static Texture[] Library =>
        field ??= [.. Looks.Select(look => Portrait(Color.Hex(look.Backdrop), Color.Hex(look.Skin), Color.Hex(look.Cloth), look.Gear))];

    /// <summary>For a match's players who have no picture. Its backdrop lets their team's colour through.</summary>
    public static Texture Recruit() => Portrait(Color.White.WithAlpha(0.22f), Color.Hex(0xE0AE88), Color.Hex(0x46524A), Helmet);

    static Texture Portrait(Color backdrop, Color skin, Color cloth, Action<TexturePainter, Color> gear)
    {
        // The backdrop is brightest, 1.15, at (0.4, 0.65) and loses 0.75 per unit of distance,
        // which leaves about 0.49 in the lower right corner.
        var paint = new TexturePainter(Side) { Unit = Side }
            .Fill(uv => backdrop.Shade(1.15f - 0.75f * Vector2.Distance(uv, new Vector2(0.4f, 0.65f))))
            .Box(new(0.1f, -0.2f, 0.8f, 0.45f), cloth, radius: 0.17f)
            .Box(new(0.41f, 0.17f, 0.18f, 0.2f), skin.Shade(0.75f), radius: 0.06f)
            .Box(new(0.33f, 0.12f, 0.34f, 0.13f), cloth.Shade(0.7f), radius: 0.05f)
            .Box(new(0.22f, -0.05f, 0.07f, 0.29f), Dark).Box(new(0.71f, -0.05f, 0.07f, 0.29f), Dark)
            .Box(new(0.32f, 0.29f, 0.36f, 0.47f), skin, radius: 0.16f)
            .Line(new(0.5f, 0.52f), new(0.51f, 0.45f), 0.022f, skin.Shade(0.8f))
            .Line(new(0.45f, 0.385f), new(0.55f, 0.385f), 0.014f, skin.Shade(0.55f));
        // Eyes must come before the gear, or they would lie on top of a visor or mask.
        Eyes(paint);
        gear(paint, cloth);
        return paint.Shade(uv => 1.1f - 0.25f * uv.X).Build();
    }

    static void Eyes(TexturePainter paint)
    {
        foreach (var side in (float[])[-1f, 1f])
            paint.Disc(new(0.5f + side * 0.075f, 0.535f), 0.018f, Dark)
                .Line(new(0.5f + side * 0.04f, 0.565f), new(0.5f + side * 0.12f, 0.582f), 0.018f, Dark);
    }

    static void Helmet(TexturePainter paint, Color cloth) => paint
        .Box(new(0.28f, 0.44f, 0.06f, 0.2f), Dark, radius: 0.03f).Box(new(0.66f, 0.44f, 0.06f, 0.2f), Dark, radius: 0.03f)
        .Polygon(Contour.Of(0.26f, 0.56f, 0.34f, 0.62f, 0.66f, 0.62f, 0.74f, 0.56f, 0.72f, 0.78f,
            0.6f, 0.87f, 0.4f, 0.87f, 0.28f, 0.78f).Rounded(0.04f), cloth)
        .Box(new(0.45f, 0.68f, 0.1f, 0.09f), Dark, radius: 0.015f);

    static void Visor(TexturePainter paint, Color cloth)
    {
        Helmet(paint, cloth);
        // The dark frame spans y 0.48 to 0.61 and so hides the eyes at 0.535; the accent glass
        // sits just inside it.
        paint.Box(new(0.31f, 0.48f, 0.38f, 0.13f), Dark, radius: 0.05f).Box(new(0.335f, 0.5f, 0.33f, 0.088f), Theme.Accent, radius: 0.035f)
            .Line(new(0.38f, 0.52f), new(0.42f, 0.57f), 0.015f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// The larger of one distance and the negated other cuts the second capsule out of the first.
    /// Near an eye, at (0.5, 0.55), the head gives -0.2 and the slit -0.052, so the result is
    /// 0.052: outside the cloth, and the face shows through.
    /// </summary>
    static void Balaclava(TexturePainter paint, Color cloth) => paint.Shape(new(0.28f, 0.2f, 0.44f, 0.62f), cloth, 0f, uv =>
        MathF.Max(Pill(uv, new(0.5f, 0.45f), new(0.5f, 0.6f), 0.2f), -Pill(uv, new(0.41f, 0.55f), new(0.59f, 0.55f), 0.052f)));

    static void Beret(TexturePainter paint, Color cloth) => paint
        .Polygon(Contour.Of(0.31f, 0.65f, 0.68f, 0.66f, 0.8f, 0.6f, 0.76f, 0.77f, 0.5f, 0.85f, 0.29f, 0.8f).Rounded(0.04f), cloth)
        .Line(new(0.33f, 0.655f), new(0.67f, 0.66f), 0.025f, Dark)
        .Polygon(Contour.Star(5, 0.042f, 0.019f).Shifted(new(0.4f, 0.74f)), Theme.Gold);

    static void GasMask(TexturePainter paint, Color cloth)
    {
        paint.Box(new(0.3f, 0.27f, 0.4f, 0.53f), cloth, radius: 0.19f).Disc(new(0.5f, 0.34f), 0.09f, Dark)
            .Ring(new(0.5f, 0.34f), 0.05f, 0.014f, Color.Grey);
        foreach (var x in (float[])[0.41f, 0.59f]) paint.Disc(new(x, 0.55f), 0.075f, Dark).Disc(new(x, 0.55f), 0.055f, Color.Hex(0x9FD8C8));
    }

    /// <summary>
    /// The dark polygon goes first so that the hood covers its outer corners. The hood is cut like
    /// the balaclava, with a taller opening.
    /// </summary>
    static void Hood(TexturePainter paint, Color cloth) => paint
        .Polygon(Contour.Of(0.31f, 0.47f, 0.5f, 0.5f, 0.69f, 0.47f, 0.64f, 0.28f, 0.5f, 0.18f, 0.36f, 0.28f), Dark)
        .Shape(new(0.2f, 0.12f, 0.6f, 0.78f), cloth, 0f, uv =>
            MathF.Max(Pill(uv, new(0.5f, 0.42f), new(0.5f, 0.6f), 0.26f), -Pill(uv, new(0.5f, 0.38f), new(0.5f, 0.52f), 0.165f)));

    /// <summary>The distance to an upright or level capsule, negative inside.</summary>
    static float Pill(Vector2 point, Vector2 from, Vector2 to, float radius) =>
        Vector2.Distance(point, Vector2.Clamp(point, from, to)) - radius;
}
