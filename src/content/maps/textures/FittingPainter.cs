/*
 * Draws windows, doors, signs and stains and stamps them into one atlas. Sheets pairs each Fitting
 * with the action that draws it, and Paint runs those actions in parallel, each on a painter of
 * its own, then copies the results into the atlas under a lock. Small helpers such as Panes,
 * Curtains and Worn return the sheet so that layers can be chained; what is drawn later covers
 * what came before. Coordinates are in hundredths of the sheet's width with y upward. Variation
 * comes from hashes of an index, not from shared random state.
 */
namespace Korvena.Content;

/// <summary>Paints the atlas of <see cref="Fitting"/>s. Each is drawn on its own sheet, 100 units wide.</summary>
static class FittingPainter
{
    static readonly Color Frame = Color.Hex(0xf4eedf), Shadow = Color.Black.WithAlpha(0.3f), Steel = Color.Hex(0x454c52);
    /// <summary>
    /// Leaf and ShopWindow both index this by a remainder, so changing its length recolours both.
    /// ShopWindow steps through it by 7, so a length of 7 would give its goods a single colour from
    /// here.
    /// </summary>
    static readonly uint[] LeafColors = [0xe8a02c, 0xd9692a, 0xb8402a, 0xf0c044, 0x9a6230];

    /// <summary>
    /// What an action returns is dropped, so it must leave its picture in the sheet it is given. A
    /// Fitting with no entry here gets nothing stamped in its cells.
    /// </summary>
    static readonly (Fitting Fitting, Action<TexturePainter> Paint)[] Sheets =
    [
        (Fitting.Window, sheet => Sash(Panes(sheet))),
        (Fitting.CurtainedWindow, sheet => Sash(Curtains(Panes(sheet), 0xd8cdb4))),
        (Fitting.LitWindow, sheet =>
            Sash(Curtains(sheet.Fill(uv => Color.Lerp(Color.Hex(0xffd98a), Color.Hex(0xd98f48), uv.Y)), 0xa8503a))),
        (Fitting.Shutter, sheet => Slats(sheet.Fill(Color.White), new(16, 7, 68, 86), 13)),
        (Fitting.SteelWindow, sheet => Bars(Panes(sheet))),
        (Fitting.Skylight, sheet => Bars(sheet.Fill(Color.Hex(0xe8f6ff)))),
        (Fitting.Louvre, sheet => Slats(sheet.Fill(Color.Hex(0x9aa0a2)), new(8, 9, 84, 82), 8)),
        (Fitting.Hazard, sheet => sheet.Fill(uv => Color.Lerp(Color.Hex(0xf0bc30), Color.Hex(0x2c2c2e),
            Noise.Step(-0.1f, 0.1f, float.SinPi(uv.X * 12 + uv.Y * 1.4f)))).Mottle(0.05f)),
        (Fitting.Door, Door),
        (Fitting.RollerDoor, sheet =>
            Slats(sheet.Fill(Color.White), new(0, 8, 100, 92), 14).Box(new(42, 12, 16, 3), Steel).Mottle(0.04f)),
        (Fitting.SailingPoster, SailingPoster),
        (Fitting.FairPoster, FairPoster),
        (Fitting.ShopWindow, ShopWindow),
        (Fitting.Crate, Crate),
        (Fitting.ContainerDoors, ContainerDoors),
        (Fitting.Porthole, sheet => sheet.Disc(new(50), 45, Frame).Disc(new(50), 35, Color.Hex(0x3c5266))
            .Line(new(14, 50), new(86, 50), 5, Frame).Line(new(50, 14), new(50, 86), 5, Frame)),
        (Fitting.Disc, sheet => Worn(sheet.Disc(new(50), 45, Color.White))),
        (Fitting.Daub, sheet => Worn(sheet.Line(new(16, 27), new(84, 30), 30, Color.White)
            .Line(new(19, 50), new(82, 52), 30, Color.White)
            .Line(new(17, 71), new(83, 74), 30, Color.White))),
        (Fitting.Stripe, sheet => Worn(sheet.Box(new(3, 8, 94, 84), Color.White))),
        (Fitting.Manhole, Manhole),
        (Fitting.Puddle, sheet => sheet.Fill(Color.Hex(0x30343a, 0.4f))
            .Mask(uv => (0.1f + Noise.Fractal(uv, 4, 3) * 0.5f - Vector2.Distance(uv, new(0.5f))) * 14)),
        (Fitting.Ring, sheet => Worn(sheet.Ring(new(50), 43, 6, Color.White))),
        (Fitting.Clock, Clock),
        (Fitting.Leaves, FallenLeaves),
        (Fitting.Ivy, Ivy),
    ];

    /// <summary>
    /// Returns the same painter it was given, once all sheets are stamped, which lets it serve as a
    /// recipe in MapTextures. Sheets finish in no fixed order, so their cells must not overlap.
    /// </summary>
    public static TexturePainter Paint(TexturePainter atlas)
    {
        Parallel.ForEach(Sheets, each =>
        {
            var place = each.Fitting.Pixels;
            // One unit is 1.28 pixels on a sheet one cell wide and 2.56 on one of two. The height
            // in units follows from the shape: Door has 200, ShopWindow 50, and a square sheet
            // 100.
            var sheet = new TexturePainter((int)place.Width, (int)place.Height) { Unit = place.Width / 100 };
            each.Paint(sheet);
            var picture = sheet.Build().Painted();
            // Drawing and building stay outside the lock, so just the copying into the shared
            // atlas waits its turn.
            lock (atlas) atlas.Stamp(picture, place);
        });
        return atlas;
    }

    static TexturePainter Worn(TexturePainter sheet) => sheet.Mask(uv => 0.55f + Noise.Fractal(uv, 10, 3) * 0.7f);

    static TexturePainter Panes(TexturePainter sheet) => sheet
        .Fill(uv => Color.Lerp(Color.Hex(0x2b3947), Color.Hex(0x7195b0), uv.Y * uv.Y + 0.1f))
        .Line(new(0, 22), new(100, 92), 13, Color.White.WithAlpha(0.13f))
        .Line(new(0, 6), new(100, 76), 4, Color.White.WithAlpha(0.12f));

    /// <summary>
    /// The second curtain mirrors the first about x 50, each x becoming 100 - x, so the two
    /// polygons must be changed together.
    /// </summary>
    static TexturePainter Curtains(TexturePainter sheet, uint color) => sheet
        .Polygon(Contour.Of(0, 0, 22, 0, 20, 35, 38, 65, 46, 100, 0, 100), Color.Hex(color, 0.8f))
        .Polygon(Contour.Of(100, 0, 78, 0, 80, 35, 62, 65, 54, 100, 100, 100), Color.Hex(color, 0.8f));

    /// <summary>
    /// The shadows go down first and the frame covers part of them. What remains is 7 units under
    /// the top rail, from 84 to 91, and 5 beside the left post, from 12 to 17, as if light came
    /// from the upper right.
    /// </summary>
    static void Sash(TexturePainter sheet) => sheet
        .Box(new(0, 84, 100, 16), Shadow, blur: 2).Box(new(0, 0, 17, 100), Shadow, blur: 2)
        .Box(new(0, 0, 12, 100), Frame).Box(new(88, 0, 12, 100), Frame).Box(new(0, 0, 100, 8), Frame).Box(new(0, 91, 100, 9), Frame)
        .Box(new(47, 0, 6, 100), Frame).Box(new(0, 64, 100, 4), Frame).Box(new(0, 35, 100, 2), Frame);

    /// <summary>
    /// Spacing is set so that both margins match: the uprights start at 2 and the last ends at 98,
    /// and the crossbars run from 2 to 97.8.
    /// </summary>
    static void Bars(TexturePainter sheet)
    {
        for (int i = 0; i <= 4; i++) sheet.Box(new(2 + i * 23.2f, 0, 3.2f, 100), Steel);
        for (int i = 0; i <= 3; i++) sheet.Box(new(0, 2 + i * 30.6f, 100, 4), Steel);
    }

    /// <summary>
    /// Splits the area into count equal slats and shades the top 30 percent of each. For the roller
    /// door a slat is 92 / 14, about 6.57 high, so the first shadow runs from 12.6 to 14.57.
    /// </summary>
    static TexturePainter Slats(TexturePainter sheet, Rect area, int count)
    {
        sheet.Box(area, Color.Black.WithAlpha(0.12f));
        for (int i = 1; i <= count; i++)
            sheet.Box(new(area.X, area.Y + area.Height * (i - 0.3f) / count, area.Width, area.Height * 0.3f / count), Shadow);
        return sheet;
    }

    static void Door(TexturePainter sheet)
    {
        sheet.Fill(uv => Color.White.Shade(0.86f + Noise.Smooth(uv, (40, 3)) * 0.12f)).Box(new(0, 166, 100, 3), Shadow);
        // Each panel is a shadow with a smaller, lighter box over it. The shadow left showing is 4
        // wide on the left, 3 on the right, 3 below and 5 above, so the panel looks sunk with the
        // light from the same side as in Sash.
        foreach (var panel in (Rect[])[new(15, 18, 29, 48), new(56, 18, 29, 48), new(15, 82, 29, 72), new(56, 82, 29, 72)])
            sheet.Box(panel, Shadow)
                .Box(new(panel.X + 4, panel.Y + 3, panel.Width - 7, panel.Height - 8), Color.White.Shade(0.84f));
        sheet.Box(new(12, 174, 35, 17), Color.Hex(0x3a4a5c)).Box(new(53, 174, 35, 17), Color.Hex(0x3a4a5c))
            .Box(new(86, 66, 6, 18), Color.Hex(0x2a2622), 2);
    }

    static void ShopWindow(TexturePainter sheet)
    {
        sheet.Fill(uv => Color.Lerp(Color.Hex(0x3a2e28), Color.Hex(0x9a7448), uv.Y));
        // Three shelves of twelve goods. Number 17 is in column 5 of shelf 1, at x 43 and y 19,
        // which is exactly the top of the shelf board drawn from 17.5 to 19.
        for (int i = 0; i < 36; i++)
        {
            var goods = Color.Lerp(Color.Hex(LeafColors[i * 7 % LeafColors.Length]),
                Color.Hex(i % 3 == 0 ? 0x5a8a8au : 0xe8dcc0u), Noise.Hash(i, 0));
            sheet.Box(new(5 + i % 12 * 7.6f, 6 + i / 12 * 13, 4 + Noise.Hash(i, 1) * 2.5f, 4 + Noise.Hash(i, 2) * 5), goods, 1.2f);
        }

        for (int shelf = 0; shelf < 3; shelf++) sheet.Box(new(0, 4.5f + shelf * 13, 100, 1.5f), Color.Hex(0x2a1e16));
        // This translucent fill is the glass, so it must follow the goods and shelves and come
        // before the frame.
        sheet.Fill(Color.Hex(0x7195b0, 0.18f)).Line(new(8, 0), new(48, 50), 9, Color.White.WithAlpha(0.14f))
            .Box(new(0, 0, 100, 3.5f), Frame).Box(new(0, 46.5f, 100, 3.5f), Frame);
        for (int i = 0; i <= 2; i++) sheet.Box(new(0.6f + i * 48, 0, 2.8f, 50), Frame);
    }

    static void Crate(TexturePainter sheet)
    {
        var batten = Color.White.Shade(0.97f);
        // Six boards, with a dark gap in the first twentieth of each. The hash takes the board's
        // whole number, so a board has one shade throughout.
        sheet.Fill(uv => Color.White.Shade(uv.X * 6 % 1 < 0.05f ? 0.45f : 0.72f + Noise.Hash((int)(uv.X * 6), 0) * 0.14f))
            .Line(new(10, 8), new(90, 88), 15, Shadow, 1.5f).Line(new(10, 10), new(90, 90), 12, batten);
        // Each batten's shadow falls on those already drawn, so the later ones look laid over the
        // earlier at the corners.
        foreach (var edge in (Rect[])[new(0, 0, 13, 100), new(87, 0, 13, 100), new(0, 0, 100, 13), new(0, 87, 100, 13)])
            sheet.Box(new(edge.X - 1, edge.Y - 1.5f, edge.Width + 2, edge.Height + 2), Shadow, blur: 0.8f).Box(edge, batten);
        // Bolts in two rows of three, at x 7.5, 50 and 92.5, centred on the edge battens at the
        // corners.
        for (int i = 0; i < 6; i++) sheet.Disc(new(7.5f + i % 3 * 42.5f, 7.5f + i / 3 * 85), 1.1f, Steel);
        sheet.Shade(uv => 0.88f + Noise.Fractal(uv, (50, 5), 2) * 0.2f);
    }

    static void ContainerDoors(TexturePainter sheet)
    {
        sheet.Fill(uv => Color.White.Shade(uv.Y * 5 % 1 is < 0.08f ? 0.68f : uv.Y * 5 % 1 < 0.4f ? 0.92f : 0.84f))
            .Box(new(49.3f, 0, 1.4f, 100), Steel);
        foreach (float x in (float[])[20, 39, 59, 78])
            sheet.Box(new(x + 1, 0, 3, 100), Shadow).Box(new(x, 0, 2, 100), Color.White).Box(new(x - 5, 36, 9, 2.5f), Steel);
        sheet.Box(new(63, 70, 13, 3), Color.White).Box(new(63, 64, 10, 3), Color.White).Mottle(0.04f);
    }

    static void SailingPoster(TexturePainter sheet) => sheet.Fill(Frame).Box(new(9, 26, 82, 67), Color.Hex(0xf0b860))
        .Disc(new(68, 72), 11, Color.Hex(0xd8552f)).Box(new(9, 26, 82, 20), Color.Hex(0x2f6684))
        .Polygon(Contour.Of(44, 48, 44, 86, 18, 48), Frame).Polygon(Contour.Of(18, 46, 62, 46, 54, 39, 24, 39), Steel)
        .Box(new(14, 16, 72, 5), Steel).Box(new(26, 9, 48, 3), Steel);

    static void FairPoster(TexturePainter sheet) => sheet.Fill(Frame).Box(new(9, 7, 82, 86), Color.Hex(0xa83c30))
        .Polygon(Contour.Star(7, 30, 15).Shifted(new(50, 60)), Color.Hex(0xf0c044)).Box(new(18, 20, 64, 6), Frame)
        .Box(new(30, 13, 40, 3), Frame);

    static void Manhole(TexturePainter sheet)
    {
        sheet.Disc(new(50), 45, Color.Hex(0x8a867e)).Disc(new(50), 39, Color.Hex(0x3c3a3a));
        // Rings at 8, 17, 26 and 35, within the lid's radius of 39. The cross drawn after them has
        // the lid's own colour and so cuts them into quarters.
        for (int radius = 8; radius < 38; radius += 9) sheet.Ring(new(50), radius, 4, Color.Hex(0x5e5852));
        sheet.Line(new(14, 50), new(86, 50), 3, Color.Hex(0x3c3a3a)).Line(new(50, 14), new(50, 86), 3, Color.Hex(0x3c3a3a));
    }

    static void Clock(TexturePainter sheet)
    {
        sheet.Disc(new(50), 47, Color.Hex(0xc89a3c)).Disc(new(50), 43, Color.Hex(0x28384a)).Disc(new(50), 40, Frame);
        for (int hour = 0; hour < 12; hour++)
        {
            // Sine for x and cosine for y start at the top and go clockwise. The angle is in half
            // turns, so hour 3 gives 0.5 and points right.
            var outward = new Vector2(float.SinPi(hour / 6f), float.CosPi(hour / 6f));
            sheet.Line(new Vector2(50) + outward * 30, new Vector2(50) + outward * 36, hour % 3 == 0 ? 3.5f : 2, Steel);
        }

        sheet.Line(new(50), new(66, 36), 4, Steel).Line(new(50), new(34, 77), 2.8f, Steel).Disc(new(50), 4, Color.Hex(0xc89a3c));
    }

    static void FallenLeaves(TexturePainter sheet)
    {
        for (int i = 0; i < 170; i++)
        {
            // The power of 0.7 gathers leaves toward the middle, where 0.5 would spread them
            // evenly: a hash of 0.5 lands at about 27 of 44. A leaf reaches at most 2.53 further,
            // which keeps the pile inside the sheet.
            var (sin, cos) = float.SinCosPi(Noise.Hash(i, 0) * 2);
            Leaf(sheet, new Vector2(50) + new Vector2(sin, cos) * MathF.Pow(Noise.Hash(i, 1), 0.7f) * 44, i, 2.3f);
        }
    }

    static void Ivy(TexturePainter sheet)
    {
        for (int i = 0; i < 900; i++)
        {
            // Seven tendrils fan out from the foot, their spacing growing from 4 to 12 with
            // height. The tendril hash depends on i % 7 alone, so leaves of one tendril share a
            // top, between 53 and 95.
            float height = Noise.Hash(i, 0), tendril = Noise.Hash(i % 7, 5);
            var at = new Vector2(50 + (i % 7 - 3) * (4 + height * 8) + (Noise.Hash(i, 1) - 0.5f) * 14,
                3 + height * (50 + tendril * 42));
            Leaf(sheet, at, i, 2.4f);
        }
    }

    /// <summary>
    /// Draws a six-cornered leaf whose size is roughly half its length. Turn and shade use hash
    /// channels 2 and 3 because the callers place leaves with 0 and 1; sharing a channel would tie
    /// a leaf's angle to its position.
    /// </summary>
    static void Leaf(TexturePainter sheet, Vector2 at, int index, float size)
    {
        var (sin, cos) = float.SinCosPi(Noise.Hash(index, 2) * 2);
        var (along, across) = (new Vector2(sin, cos) * size, new Vector2(cos, -sin) * size * 0.6f);
        sheet.Polygon([at - along, at - along * 0.3f + across, at + along * 0.4f + across * 0.7f, at + along * 1.1f,
            at + along * 0.4f - across * 0.7f,
            at - along * 0.3f - across], Color.Hex(LeafColors[index % LeafColors.Length])
                .Shade(0.8f + Noise.Hash(index, 3) * 0.25f));
    }
}
