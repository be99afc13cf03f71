/*
 * Paints the medals of all ranks into one texture, in rank order. Atlas makes twelve shields from
 * Metals and six stars from Honours, gives each a square cell by its index, and leaves the copying
 * to PassArt.Pack. Both kinds share Bevelled for the metal edge and Lit for the final light.
 * Reordering Metals or Honours changes which rank gets which medal.
 */
namespace Korvena.Content;

/// <summary>The eighteen medals: three metals of shields with one to four chevrons, then six winged stars.</summary>
static class RankMedals
{
    const int Side = 160, StepsPerMetal = 4;

    static readonly Color Face = Color.Hex(0x1A1C22);
    static readonly uint[] Metals = [0xC57B45, 0xB9C3CF, 0xF2B93B];
    static readonly Vector2 Middle = new(0.5f);

    static readonly Vector2[] Shield =
        Contour.Of(0.5f, 0.95f, 0.84f, 0.83f, 0.84f, 0.36f, 0.72f, 0.18f, 0.5f, 0.04f, 0.28f, 0.18f, 0.16f, 0.36f, 0.16f, 0.83f);

    /// <summary>
    /// A property rather than a field, so the list and its drawn flame are made anew on each read.
    /// Atlas reads it once, before any medal is painted.
    /// </summary>
    static (uint Color, Sprite Emblem)[] Honours =>
    [
        (0xFF7A35, Icons.Draw(
            "fill M 12 2 Q 13 8 17 10 Q 18 8 18 7 Q 23 14 18 19.5 Q 15.5 22 12 22 "
            + "Q 4.5 21 4.5 14 Q 5 10 8 8 Q 8 11 9.5 11.5 Q 9 6 12 2 Z")),
        (0x63C98A, Icons.Crosshair), (0x62AEF5, Icons.Trophy), (0xB384F2, Icons.Swords), (0xF0525C, Icons.Skull), (0xFFE08A, Icons.Crown),
    ];

    public static Texture Atlas()
    {
        // Steps run from 1 to 4 within a metal, and the stars gain a point per tier, from 6 to 11.
        var medals = Metals.SelectMany(metal => Enumerable.Range(1, StepsPerMetal).Select(step => ShieldMedal(Color.Hex(metal), step)))
            .Concat(Honours.Select((honour, tier) => StarMedal(Color.Hex(honour.Color), honour.Emblem, points: 6 + tier)));
        // Cells fill row by row from the top left. The atlas must have at least eighteen of them,
        // or the last medals would fall outside it.
        var cells = medals.Select((medal, rank) =>
            (medal, new Rect(rank % RankViews.AtlasColumns * Side, rank / RankViews.AtlasColumns * Side, Side, Side)));
        return PassArt.Pack(RankViews.AtlasColumns * Side, RankViews.AtlasRows * Side, cells);
    }

    static Texture ShieldMedal(Color metal, int chevrons)
    {
        var paint = Bevelled(new TexturePainter(Side) { Unit = Side }, Shield, metal)
            .Polygon(Scaled(Shield, 0.76f), Color.Lerp(Face, metal, 0.12f));
        for (var i = 0; i < chevrons; i++)
        {
            // Centres the group on the shield: one chevron sits at 0.5, two at 0.4425 and 0.5575,
            // three at 0.385, 0.5 and 0.615. Dividing by 2f matters, as whole-number division
            // would push even counts upwards.
            var y = 0.5f + (i - (chevrons - 1) / 2f) * 0.115f;
            paint.Polygon(Contour.Of(0.31f, y + 0.085f, 0.5f, y - 0.005f, 0.69f, y + 0.085f, 0.69f, y + 0.01f, 0.5f, y - 0.08f, 0.31f,
                y + 0.01f), metal.Shade(1.15f));
        }

        return Lit(paint);
    }

    static Texture StarMedal(Color metal, Sprite emblem, int points)
    {
        var paint = new TexturePainter(Side) { Unit = Side };
        // Three feathers a side, mirrored by the sign, each lower and shorter than the last. They
        // are drawn first so that the star covers their roots.
        foreach (var side in (float[])[-1, 1])
            for (var feather = 0; feather < 3; feather++)
                paint.Line(new(0.5f + side * 0.2f, 0.42f - feather * 0.1f),
                    new(0.5f + side * (0.45f - feather * 0.025f), 0.66f - feather * 0.17f), 0.07f, metal.Shade(0.6f));

        return Lit(Bevelled(paint, Contour.Star(points, 0.46f, 0.33f).Shifted(Middle), metal)
            .Disc(Middle, 0.265f, metal.Shade(1.2f)).Disc(Middle, 0.24f, Color.Lerp(Face, metal, 0.12f))
            .Stamp(emblem.Shape!, Middle * Side, Side / 3, metal.Shade(1.2f)));
    }

    /// <summary>
    /// Dark rim, bright edge, then a middle tone, each smaller than the one before; in any other
    /// order the larger would hide the smaller.
    /// </summary>
    static TexturePainter Bevelled(TexturePainter paint, Vector2[] outline, Color metal) =>
        paint.Polygon(outline, metal.Shade(0.6f)).Polygon(Scaled(outline, 0.94f), metal.Shade(1.15f))
            .Polygon(Scaled(outline, 0.83f), metal.Shade(0.8f));

    /// <summary>
    /// Runs after all drawing, so emblem and chevrons are lit too. The left half is 0.1 brighter,
    /// which folds the medal along its middle: 0.78 at the bottom right, 1.18 at the top left.
    /// </summary>
    static Texture Lit(TexturePainter paint) => paint.Shade(uv => 0.78f + 0.3f * uv.Y + (uv.X < 0.5f ? 0.1f : 0f)).Build(mipmaps: false);

    /// <summary>
    /// Shrinks towards the middle of the medal, not the origin: at 0.76 the shield's top moves from
    /// 0.95 to 0.842.
    /// </summary>
    static Vector2[] Scaled(Vector2[] outline, float scale) => [.. outline.Select(point => Middle + (point - Middle) * scale)];
}
