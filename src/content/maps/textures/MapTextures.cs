/*
 * Gives each map pattern its texture, painted on first request and then kept. Of finds the recipe
 * and goes through Painted to Paint, which asks BakeCache for the picture and hands it the
 * painting as a function. The recipes work out a colour for each point uv, and those with blocks,
 * boards or tiles take their layout from Bond. Stains has no recipe and shares the Fittings atlas.
 */
using System.Collections.Concurrent;

namespace Korvena.Content;

/// <summary>
/// The tiling textures. All but brick are pale and nearly grey, and take their colour from the <see cref="Coat"/>.
/// </summary>
static class MapTextures
{
    const int Size = 256, GroundSize = 512;

    /// <summary>
    /// GetOrAdd may build more than one Lazy when threads race, but one is stored and its Value
    /// runs once, so a pattern is not painted twice.
    /// </summary>
    static readonly ConcurrentDictionary<MapPattern, Lazy<Texture>> Painted = [];

    static readonly Dictionary<MapPattern, (float Metres, int Size, Func<TexturePainter, TexturePainter> Paint)> Recipes = new()
    {
        [MapPattern.Plaster] = (4, Size, Plaster),
        [MapPattern.Brick] = (2.2f, Size, Brick),
        [MapPattern.Masonry] = (2.4f, Size, Masonry),
        [MapPattern.Concrete] = (3, Size, Concrete),
        [MapPattern.Planks] = (2, Size, Planks),
        [MapPattern.Corrugated] = (2.6f, Size, Corrugated),
        [MapPattern.RoofTiles] = (2.6f, Size, RoofTiles),
        [MapPattern.Cobbles] = (3.6f, GroundSize, Cobbles),
        [MapPattern.Paving] = (5, GroundSize, Paving),
        [MapPattern.Asphalt] = (7, GroundSize, Asphalt),
        [MapPattern.Earth] = (6, GroundSize, Earth),
        [MapPattern.Gravel] = (2.2f, Size, Gravel),
        [MapPattern.Water] = (16, Size, Water),
        [MapPattern.Fittings] = (1, Fitting.AtlasSize, FittingPainter.Paint),
    };

    /// <summary>How much of the world one repeat covers.</summary>
    public static float MetresOf(MapPattern pattern) => Recipes.TryGetValue(pattern, out var recipe) ? recipe.Metres : 1;

    /// <summary>Null for a pattern that is bare colour.</summary>
    public static Texture? Of(MapPattern pattern) => pattern == MapPattern.Stains ? Of(MapPattern.Fittings)
        : Recipes.ContainsKey(pattern) ? Painted.GetOrAdd(pattern, key => new(() => Paint(key))).Value
        : null;

    static Texture Paint(MapPattern pattern)
    {
        var (_, size, paint) = Recipes[pattern];
        // The key is the pattern's name alone; neither the size nor the recipe is part of it. The
        // fittings atlas is painted without tiling, as it holds separate pictures and not a
        // repeating surface.
        return BakeCache.Picture(pattern.ToString(), () =>
            paint(new TexturePainter(size, tiles: pattern != MapPattern.Fittings)).Build().Painted());
    }

    /// <summary>
    /// Warmth raises red and lowers blue by the same share: 0.9 with 0.05 gives 0.945, 0.9, 0.855.
    /// Negative warmth cools.
    /// </summary>
    static Color Grey(float value, float warmth = 0) => new(value * (1 + warmth), value, value * (1 - warmth));

    /// <summary>
    /// Courses of blocks, each shifted against the last: how far inside its block a point is, in block heights, and the block's
    /// lot.
    /// </summary>
    static (float Inside, float Lot, Vector2 Within) Bond(Vector2 uv, int columns, int rows, float shift = 0.5f, float round = 0.1f)
    {
        // Wobbled can push uv below 0 and so make the row -1. Adding rows before the remainder
        // wraps it to the last row, so the lot matches across the seam.
        int row = Maths.FloorToInt(uv.Y * rows);
        // A negative shift means a random offset for each row. Otherwise rows * shift must be a
        // whole number for the pattern to tile, as with 16 rows at 0.5.
        float along = uv.X * columns + (shift < 0 ? Noise.Hash((row + rows) % rows, 0, 7) : row * shift);
        int column = Maths.FloorToInt(along);
        var within = new Vector2(along - column, uv.Y * rows - row);
        var size = new Vector2(rows / (float)columns, 1);
        // Distance to a rounded rectangle, measured in block heights so that joints are equally
        // wide on all sides. Inside is 0 on the edge, positive within and negative in the cut
        // corners. With round 0.1, the centre of a brick gives 0.1 + 0.4 = 0.5, and its extreme
        // corner 0.1 - 0.141, about -0.04.
        var beyond = Vector2.Abs(within - new Vector2(0.5f)) * size - size / 2 + new Vector2(round);
        float inside = round - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
        return (inside, Noise.Hash((column + columns) % columns, (row + rows) % rows), within);
    }

    /// <summary>
    /// Takes 0.5 off the noise so that points shift both ways. Seeds 1 and 2 keep the two
    /// directions independent.
    /// </summary>
    static Vector2 Wobbled(Vector2 uv, int cells, float amount) =>
        uv + new Vector2(Noise.Smooth(uv, cells, 1) - 0.5f, Noise.Smooth(uv, cells, 2) - 0.5f) * amount;

    static TexturePainter Plaster(TexturePainter paint) => paint
        .Fill(uv => Grey(0.95f - 0.03f * Noise.Step(0.54f, 0.64f, Noise.Fractal(uv, 4, 5, 3)) - 0.05f
            * Noise.Fractal(uv, (22, 2), 2)))
        .Emboss(uv => Noise.Smooth(uv, 70), 0.06f).Mottle(0.025f).Grain(0.015f);

    static TexturePainter Brick(TexturePainter paint) => paint.Fill(uv =>
    {
        // Lots under 0.1 make about one brick in ten darker. Below 0.03 from the edge it is all
        // mortar, and from 0.1 all clay.
        var (inside, lot, within) = Bond(uv, 6, 16);
        var clay = Color.Lerp(Color.Hex(0x9c4f3a), Color.Hex(0xc47a52), lot).Shade((lot < 0.1f ? 0.82f : 0.95f) + within.Y * 0.1f);
        return Color.Lerp(Color.Hex(0xbfae98), clay, Noise.Step(0.03f, 0.1f, inside));
    }).Mottle(0.04f, 8).Grain(0.03f);

    static TexturePainter Masonry(TexturePainter paint) => paint.Fill(uv =>
    {
        // Emboss below repeats this layout with the same arguments; if they differed, the relief
        // would leave the joints.
        var (inside, lot, _) = Bond(Wobbled(uv, 12, 0.007f), 3, 6, -1);
        // The remainder of lot * 7 serves as a second random number, so warmth does not simply
        // follow brightness: lot 0.3 gives 0.1.
        return Grey((0.8f + lot * 0.18f) * (0.66f + 0.34f * Noise.Step(0.005f, 0.05f, inside)), (lot * 7 % 1 - 0.4f) * 0.05f);
    }).Emboss(uv => Noise.Step(0, 0.12f, Bond(Wobbled(uv, 12, 0.007f), 3, 6, -1).Inside), 0.22f).Mottle(0.045f, 10).Grain(0.025f);

    static TexturePainter Concrete(TexturePainter paint) => paint.Fill(uv =>
    {
        var (inside, lot, within) = Bond(uv, 1, 2, 0, 0);
        // A panel is twice as wide as high, so four by two cells are square and the tie holes come
        // out round, eight to a panel.
        float tie = Vector2.Distance(new(within.X * 4 % 1, within.Y * 2 % 1), new(0.5f));
        return Grey((0.9f + lot * 0.05f) * (inside < 0.008f ? 0.78f : 1) * (tie < 0.028f ? 0.75f
            : 1) - 0.07f * Noise.Fractal(uv, (16, 2), 3));
    }).Mottle(0.04f, 6).Grain(0.03f);

    static TexturePainter Planks(TexturePainter paint) => paint.Fill(uv =>
    {
        // Swapping x and y turns the rows into ten upright boards, with end joints at random
        // heights.
        var (inside, lot, _) = Bond(new Vector2(uv.Y, uv.X), 1, 10, -1, 0.02f);
        float grain = Noise.Fractal(uv + new Vector2(0, lot), (60, 3), 2);
        return Grey((0.7f + lot * 0.16f + grain * 0.2f) * (0.5f + 0.5f * Noise.Step(0, 0.06f, inside)), lot * 0.03f);
    }).Grain(0.02f);

    static TexturePainter Corrugated(TexturePainter paint) => paint.Fill(uv =>
    {
        float rib = uv.X * 10 % 1, streak = Noise.Fractal(uv, (14, 2), 4, 5);
        var metal = Grey(rib < 0.14f ? 1 : rib < 0.5f ? 0.9f : rib < 0.64f ? 0.66f : 0.82f);
        // Rust multiplies the metal's colour, so the ribs still show through it.
        return Color.Lerp(metal, metal * Color.Hex(0xc49a78), Noise.Step(0.56f, 0.75f, streak) * 0.7f);
    }).Mottle(0.025f).Grain(0.015f);

    static TexturePainter RoofTiles(TexturePainter paint) => paint.Fill(uv =>
    {
        var (_, lot, within) = Bond(uv, 9, 8);
        // The lip is 0.2 high at the tile's sides and 0 in its middle, so the dark area below it
        // gives each tile a rounded lower edge.
        float lip = 0.2f * (1 - float.SinPi(within.X));
        float shade = within.Y < lip ? 0.55f
            : (1 - 0.35f * within.Y * within.Y) * (0.85f + 0.15f * MathF.Sqrt(MathF.Abs(float.SinPi(within.X))));
        return Grey((0.82f + lot * 0.18f) * shade, lot * 0.04f);
    }).Mottle(0.04f).Grain(0.02f);

    static TexturePainter Cobbles(TexturePainter paint) => paint.Fill(uv =>
    {
        var (inside, lot, within) = Bond(Wobbled(uv, 24, 0.012f), 11, 16, -1, 0.3f);
        var stone = Grey(0.76f + lot * 0.16f + (within.Y - within.X) * 0.04f + Noise.Step(0, 0.3f, inside) * 0.07f,
            (lot * 13 % 1 - 0.45f) * 0.07f);
        return Color.Lerp(Grey(0.6f, 0.06f), stone, Noise.Step(0.01f, 0.08f, inside));
    }).Mottle(0.03f, 5).Grain(0.03f);

    static TexturePainter Paving(TexturePainter paint) => paint.Fill(uv =>
    {
        var (inside, lot, _) = Bond(uv, 4, 6, 0.5f, 0.03f);
        // Cracks appear just in slabs with a lot above 0.85, along the edges of wobbled noise
        // cells.
        float crack = lot > 0.85f && Noise.Cells(Wobbled(uv, 40, 0.012f), 5).Edge < 0.005f ? 0.78f : 1;
        return Grey((0.84f + lot * 0.11f) * crack * (0.66f + 0.34f * Noise.Step(0.004f, 0.022f, inside)),
            (lot * 9 % 1 - 0.5f) * 0.03f);
    }).Mottle(0.035f, 9).Grain(0.03f);

    static TexturePainter Asphalt(TexturePainter paint) => paint.Fill(uv =>
    {
        // The first factor draws thin lines along cell edges; the second confines them to patches,
        // so the road is not cracked all over.
        float crack = (1 - Noise.Step(0, 0.007f, Noise.Cells(Wobbled(uv, 30, 0.02f), 4).Edge))
            * Noise.Step(0.45f, 0.65f, Noise.Smooth(uv, 4, 9));
        return Grey(0.9f - crack * 0.25f - 0.05f * Noise.Step(0.56f, 0.6f, Noise.Fractal(uv, 3, 4, 4)));
    }).Mottle(0.025f, 12).Grain(0.06f);

    static TexturePainter Earth(TexturePainter paint) => paint.Fill(uv =>
    {
        var pebble = Noise.Cells(uv, 64);
        var soil = Color.Lerp(Grey(0.88f, 0.03f), new Color(0.8f, 0.84f, 0.68f), Noise.Step(0.48f, 0.66f, Noise.Fractal(uv, 5, 5)));
        // Cells valued above 0.6 hold a pebble whose radius grows with the value: 0.7 gives 0.252.
        return pebble.Value > 0.6f && pebble.Distance < pebble.Value * 0.36f ? Grey(0.68f + pebble.Value * 11 % 1 * 0.32f) : soil;
    }).Mottle(0.04f, 16).Grain(0.05f);

    static TexturePainter Gravel(TexturePainter paint) => paint.Fill(uv =>
    {
        var stone = Noise.Cells(uv, 30);
        return Grey((0.7f + stone.Value * 0.3f) * (0.68f + 0.32f * Noise.Step(0, 0.14f, stone.Edge)), stone.Value * 7 % 1 * 0.06f);
    });

    static TexturePainter Water(TexturePainter paint) => paint.Fill(uv =>
    {
        // Fewer cells across than up stretch the waves along x. Crests from 0.62 upward fade
        // toward white.
        float wave = Noise.Fractal(Wobbled(uv, 8, 0.04f), (7, 22), 3);
        return Color.Lerp(new Color(0.55f, 0.68f, 0.74f)
            .Shade(0.85f + wave * 0.3f), Color.White, Noise.Step(0.62f, 0.76f, wave) * 0.7f);
    });
}
