/*
 * Works out the colour of a single point of a skin from its position, the design's three colours
 * and a seed. Color picks the pattern's method, and each method layers masks, usually ground
 * first, then figure, then accent. The masks come from Under, applied to distances that Zigzag,
 * Grid, Shingle or the noise functions give, and Over blends them in. Nothing is kept between
 * points, so neighbouring points agree only because they derive the same cell and hash from the
 * same seed.
 */
namespace Korvena.Content;

/// <summary>One point of a skin, and the patterns that can colour it.</summary>
/// <param name="At">From the butt, level with the barrel. A rifle is about 1.4 long and its receiver 0.1 high.</param>
/// <param name="Along">From 0 at the butt to 1 at the muzzle.</param>
readonly record struct SkinSpot(SkinDesign Design, Vector2 At, float Along, int Seed)
{
    /// <summary>
    /// Pixels reuses Camo by snapping the point to a grid of 1/64, so that a whole square gets one
    /// colour. The hash then nudges each square's sample, which roughens the outlines of the
    /// patches.
    /// </summary>
    public Color Color => Design.Pattern switch
    {
        SkinPattern.Camo => Camo(At),
        SkinPattern.Pixels => Camo(Vector2.Round(At * 64) / 64 + new Vector2(Hash(Vector2.Round(At * 64)) * 0.02f)),
        SkinPattern.Stripes => Stripes(),
        SkinPattern.Spots => Spots(),
        SkinPattern.Scales => Shingles(new Vector2(30, 26)),
        SkinPattern.Feathers => Feathers(),
        SkinPattern.Leaves => Leaves(),
        SkinPattern.Teeth => Teeth(),
        SkinPattern.Marble => Marble(),
        SkinPattern.Cracks => Cracks(),
        SkinPattern.Rust => Rust(),
        SkinPattern.Facets => Facets(),
        SkinPattern.Flames => Flames(),
        SkinPattern.Lightning => Lightning(),
        SkinPattern.Fade => Ramp(Along * 1.3f - 0.15f + At.Y + (Noise.Smooth(At, (40, 3), Seed) - 0.5f) * 0.14f),
        SkinPattern.Stars => Stars(),
        SkinPattern.Racing => Racing(),
        SkinPattern.Checkers => Checkers(),
        SkinPattern.Hazard => Hazard(),
        SkinPattern.Rays => Rays(),
        SkinPattern.Ribbons => Ribbons(),
        SkinPattern.Confetti => Confetti(),
        SkinPattern.Contours => Contours(),
        SkinPattern.Weave => Weave(),
        SkinPattern.Embroidery => Embroidery(),
        SkinPattern.Ornament => Ornament(),
        SkinPattern.Runes => Runes(),
        SkinPattern.Circuit => Circuit(),
        SkinPattern.Gears => Gears(),
        _ => throw new InvalidOperationException($"There is no pattern {Design.Pattern}"),
    };

    Color Ground => Design.Ground;
    Color Figure => Design.Figure;
    Color Accent => Design.Accent;

    /// <summary>1 under the limit and 0 over it, with a soft edge.</summary>
    static float Under(float value, float limit, float softness) => Maths.Clamp01((limit - value) / softness + 0.5f);

    /// <summary>
    /// The cover is clamped, so callers may add masks up past 1 or subtract them below 0.
    /// </summary>
    static Color Over(Color below, Color above, float cover) => Color.Lerp(below, above, Maths.Clamp01(cover));

    /// <summary>How far a number is from the nearest whole one.</summary>
    static float Zigzag(float value) => MathF.Abs(value - MathF.Round(value));

    /// <summary>
    /// The angle as a share of a full turn, from -0.5 to 0.5, with 0.25 straight up. It jumps at
    /// the left, so a pattern closes without a seam only if it repeats a whole number of times per
    /// turn.
    /// </summary>
    static float Turns(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) / MathF.Tau;

    /// <summary>
    /// Cells are whole numbers by the time they get here, so the casts drop nothing. Another salt
    /// draws a separate number for the same cell.
    /// </summary>
    float Hash(Vector2 cell, int salt = 0) => Noise.Hash((int)cell.X, (int)cell.Y, Seed + salt);

    float Cloud(int cells, int salt = 0) => Noise.Fractal(At, cells, 3, Seed + salt);

    /// <summary>The nearest point of a square grid, and the way from it to here in cells.</summary>
    (Vector2 Cell, Vector2 Offset) Grid(float cells, float shift = 0)
    {
        // Rounding puts the grid point in the middle of its cell, so offsets run from -0.5 to 0.5:
        // 1.3 is cell 1 with offset 0.3, and 1.7 is cell 2 with offset -0.3.
        var point = At * cells + new Vector2(shift);
        return (Vector2.Round(point), point - Vector2.Round(point));
    }

    /// <summary>
    /// Ground at 0, figure at 0.5 and accent at 1; 0.75 is halfway from figure to accent. Values
    /// outside 0 to 1 stay at the end colours, as Over clamps.
    /// </summary>
    Color Ramp(float t) => t < 0.5f ? Over(Ground, Figure, t * 2) : Over(Figure, Accent, t * 2 - 1);

    /// <summary>
    /// Takes the point as a parameter because Pixels passes a snapped one. The accent has its own
    /// seed and so its own patches, which lie over the figure's.
    /// </summary>
    Color Camo(Vector2 at) => Over(
        Over(Ground, Figure, Under(Noise.Fractal(at, (11, 16), 2, Seed), 0.46f, 0.02f)),
        Accent, Under(Noise.Fractal(at, (13, 19), 2, Seed + 1), 0.37f, 0.02f));

    Color Stripes()
    {
        // The stripe value is 0 on a stripe's centre line and 0.5 midway between two. The width
        // follows noise and can fall below zero, which makes a stripe taper off and end.
        var (stripe, width) = (Zigzag(At.X * 19 + At.Y * 9 + Cloud(10) * 1.7f), Noise.Smooth(At, (26, 14), Seed) * 0.42f - 0.04f);
        return Over(Over(Ground, Accent, Under(stripe, width + 0.08f, 0.1f) * 0.75f), Figure, Under(stripe, width, 0.04f));
    }

    Color Spots()
    {
        // The mask for 0.4 with softness 0.05 is full up to 0.375 and gone from 0.425. The accent
        // core lies inside the figure's ring, and the cloud makes both outlines uneven.
        var distance = Noise.Cells(At, 24, Seed).Distance + (Cloud(50) - 0.5f) * 0.4f;
        return Over(Over(Ground, Figure, Under(distance, 0.4f, 0.05f)), Accent, Under(distance, 0.2f, 0.05f));
    }

    /// <summary>The way from the middle of the topmost of overlapping round tiles to here, 1 at its rim.</summary>
    (Vector2 Cell, Vector2 Offset) Shingle(Vector2 cells)
    {
        var point = At * cells;
        // Columns stand half a cell apart and a higher one lies on top, so the search starts just
        // right of the point and steps left. At 1.2 it tries column 3, centred at 1.5, then column
        // 2, centred at 1.0. The second try ends the loop at the latest, since the point is then
        // level with or past the middle. In a gap between tiles the offset returned is longer than
        // 1.
        for (var column = MathF.Floor(point.X * 2) + 1; ; column--)
        {
            // Odd columns sit half a row off: column 3 gives 0.5, column 2 gives 0.
            var stagger = column % 2 / 2;
            var cell = new Vector2(column, MathF.Round(point.Y - stagger));
            var offset = (point - new Vector2(column / 2, cell.Y + stagger)) / 0.56f;
            if (offset.LengthSquared() < 1 || offset.X > 0) return (cell, offset);
        }
    }

    Color Shingles(Vector2 cells)
    {
        var (cell, offset) = Shingle(cells);
        // With the limit passed first, Under is reversed: it is 0 up to a length of 0.85 and 1
        // from 0.95, which darkens the rim.
        return Over(Ramp(offset.Length() * 0.6f + Hash(cell) * 0.14f + Along * 0.2f), Ground.Shade(0.6f),
            Under(0.9f, offset.Length(), 0.1f));
    }

    Color Feathers()
    {
        var (cell, offset) = Shingle(new Vector2(8, 30));
        // The zigzag draws slanting barbs that mirror about the shaft, because it uses the
        // distance from it on either side.
        var vane = Ramp(Along * 0.55f + Hash(cell) * 0.3f - offset.X * 0.3f)
            .Shade(0.92f + Zigzag(offset.X * 6 + MathF.Abs(offset.Y) * 2) * 0.24f);
        return Over(vane, Ground.Shade(0.7f), Under(0.9f, offset.Length(), 0.1f) + Under(MathF.Abs(offset.Y), 0.06f, 0.08f) * 0.6f);
    }

    Color Leaves()
    {
        var color = Ground;
        for (var layer = 0; layer < 3; layer++)
        {
            var (cell, offset) = Grid(13 + layer * 4, layer * 0.37f);
            // The hash turns each leaf by its own angle, and length and across are the offset
            // measured along and beside the leaf.
            var (sin, cos) = float.SinCosPi(Hash(cell, layer) * 2);
            var (length, across) = (offset.X * cos + offset.Y * sin, MathF.Abs(offset.Y * cos - offset.X * sin));
            var leaf = (layer == 2 ? Accent : Figure).Shade(0.72f + layer * 0.12f + Zigzag((length - across) * 6) * 0.2f);
            // The outline ends at 0.485 along the leaf even with its soft edge, within the half
            // cell available, so no leaf is cut off at any angle. The top layer leaves out cells
            // by a second hash.
            var cover = layer == 2 && Hash(cell, 9) < 0.5f ? 0 : Under(across + length * length, 0.22f, 0.03f);
            color = Over(color, leaf, cover * (1 - Under(across, 0.012f, 0.03f) * 0.6f));
        }

        return color;
    }

    Color Teeth()
    {
        // The jaw is negative before 0.36 of the length, which keeps the mouth shut there. It
        // opens evenly to its full 0.04 at 0.61.
        var (fromLine, jaw) = (MathF.Abs(At.Y + 0.012f), MathF.Min((Along - 0.36f) * 0.16f, 0.04f));
        var hide = Ground.Shade(1 - Under(Zigzag(At.X * 26 + fromLine * 9), 0.12f, 0.06f) * Under(Along, 0.36f, 0.01f) * 0.4f);
        // The accent reaches out from the mouth's line to a height that swings between 0 and 0.95
        // of the jaw, which makes the row of points.
        var mouth = Over(Figure, Accent, Under(fromLine, jaw * Zigzag(At.X * 28) * 1.9f, 0.003f));
        return Over(Over(hide, Accent.Shade(0.5f), Under(fromLine, jaw + 0.006f, 0.002f)), mouth, Under(fromLine, jaw, 0.002f));
    }

    Color Marble()
    {
        // Doubling the zigzag gives 0 to 1. Squaring keeps the middle dark in the ramp: 0.5 gives
        // only 0.19, and the last quarter is added near 1, so the accent stays in thin veins.
        var vein = Zigzag(Cloud(7) * 6 + At.X * 3) * 2;
        return Ramp(vein * vein * 0.75f + Under(0.9f, vein, 0.1f) * 0.25f);
    }

    Color Cracks()
    {
        // Shifting the point by a cloud before looking up the cell makes the straight cell borders
        // waver.
        var plate = Noise.Cells(At + new Vector2(Cloud(30) * 0.025f), 14, Seed);
        return Over(Over(Ground.Shade(0.85f + plate.Value * 0.3f), Figure, Under(plate.Edge, 0.055f, 0.08f)), Accent,
            Under(plate.Edge, 0.016f, 0.02f));
    }

    Color Rust()
    {
        var decay = Cloud(12) + (Noise.Smooth(At, 120, Seed) - 0.5f) * 0.12f;
        // The accent has faded out at 0.40, where the figure is still at full cover, so it shows
        // only deep inside figure patches.
        return Over(Over(Ground, Figure, Under(decay, 0.47f, 0.05f)), Accent, Under(decay, 0.36f, 0.08f));
    }

    Color Facets()
    {
        var facet = Noise.Cells(new Vector2(At.X * 0.7f + At.Y * 0.5f, At.Y), 26, Seed);
        return Over(Ramp(facet.Value * facet.Value * 0.8f + facet.Distance * 0.2f), Accent, Under(facet.Edge, 0.02f, 0.03f) * 0.7f);
    }

    Color Flames()
    {
        var tongues = Noise.Smooth(At + new Vector2(0, float.SinPi(At.X * 16) * 0.009f), (7, 52), Seed);
        // Heat grows towards the muzzle. With tongues at 0.5, the figure starts at about 0.47 of
        // the length and the accent at about 0.78.
        var heat = Along * 0.9f + tongues * 0.75f - 0.3f;
        return Over(Over(Ground, Figure.Shade(0.7f + heat * 0.4f), Under(0.5f, heat, 0.02f)), Accent, Under(0.78f, heat, 0.04f));
    }

    Color Lightning()
    {
        // Noise crosses 0.5 along winding lines, so the distance from 0.5 is near zero only there:
        // a thin bolt within a wider glow.
        var bolt = MathF.Abs(Noise.Fractal(At, (6, 12), 4, Seed) - 0.5f);
        return Over(Over(Ground, Figure, Under(bolt, 0.03f, 0.09f)), Accent, Under(bolt, 0.008f, 0.01f));
    }

    Color Stars()
    {
        var (cell, offset) = Grid(26);
        // Adding square roots gives four points with hollow sides. A limit of 0.5 reaches 0.25 of
        // a cell along an axis but only 0.06 each way on the diagonal.
        var arms = Vector2.SquareRoot(Vector2.Abs(offset - new Vector2(Hash(cell, 1) - 0.5f, Hash(cell, 2) - 0.5f) * 0.4f));
        var star = Under(arms.X + arms.Y, Hash(cell) * Hash(cell) * 0.85f, 0.2f);
        return Over(Over(Ground, Figure, Noise.Step(0.42f, 0.75f, Cloud(7))), Accent, star);
    }

    Color Racing()
    {
        // Zero at the middle of the main stripe, which runs at -0.05 up to a quarter of the
        // length, then climbs to -0.005 by 0.45.
        var lane = At.Y + 0.05f - Maths.Clamp01((Along - 0.25f) * 5) * 0.045f;
        var flashes = Under(Zigzag((At.X - At.Y) * 22), 0.26f, 0.05f) * Under(MathF.Abs(Along - At.Y - 0.66f), 0.08f, 0.002f);
        return Over(Over(Ground, Accent, Under(MathF.Abs(lane + 0.03f), 0.006f, 0.002f) + flashes), Figure,
            Under(MathF.Abs(lane), 0.017f, 0.002f));
    }

    Color Checkers()
    {
        // The product of two waves changes sign from square to square, and its sign picks the
        // flag's colour.
        var wave = float.SinPi(At.X * 44 - At.Y * 16) * float.SinPi(At.Y * 44);
        var border = Along - At.Y * 0.8f;
        var flag = Over(Figure, Color.Hex(0x1C1C20), Under(wave, 0, 0.2f));
        return Over(Over(Ground, Accent, Under(0.45f, border, 0.003f)), flag, Under(0.5f, border, 0.003f));
    }

    Color Hazard()
    {
        var tape = Over(Figure, Accent, Under(Zigzag((At.X - At.Y) * 17), 0.25f, 0.04f));
        // The first mask places the tape in level bands, one of them centred just under the
        // barrel. The second wears it away where the cloud is low.
        return Over(Ground.Shade(0.8f + Cloud(14) * 0.4f), tape,
            Under(Zigzag(At.Y * 6 + 0.1f), 0.15f, 0.015f) * Under(0.3f, Cloud(40), 0.04f));
    }

    Color Rays()
    {
        var fromSun = new Vector2(Along - 0.45f, At.Y + 0.02f);
        // Twenty-two is a whole number, so the rays meet where the angle jumps.
        var rays = Over(Ground, Figure, Under(Zigzag(Turns(fromSun * new Vector2(0.4f, 1)) * 22), 0.25f, 0.06f));
        return Over(rays, Accent, Under(fromSun.Length(), 0.06f, 0.1f));
    }

    Color Ribbons()
    {
        var (wide, thin) = (Zigzag(At.Y * 11 + float.SinPi(At.X * 7) * 0.3f),
            Zigzag(At.Y * 9 - float.SinPi(At.X * 9 + 0.4f) * 0.34f));
        return Over(Over(Ground, Figure.Shade(1.1f - wide * 1.4f), Under(wide, 0.2f, 0.03f)), Accent, Under(thin, 0.05f, 0.03f));
    }

    Color Confetti()
    {
        var dot = Noise.Cells(At, 36, Seed, 0.6f);
        // The cell's one value picks the colour and, through the fraction of seven times itself,
        // the size: 0.5 gives 3.5, so 0.5, and a limit of 0.25.
        return Over(Ground, dot.Value < 0.55f ? Figure : Accent, Under(dot.Distance, 0.14f + dot.Value * 7 % 1 * 0.22f, 0.06f));
    }

    Color Contours()
    {
        var height = Noise.Fractal(At, 7, 2, Seed);
        // A winding line, cut into dashes by the second mask.
        var route = Under(MathF.Abs(At.Y + 0.015f + float.SinPi(At.X * 8) * 0.022f), 0.005f, 0.002f) * Under(Zigzag(At.X * 32),
            0.33f, 0.08f);
        return Over(Over(Ground.Shade(0.8f + height * 0.4f), Figure, Under(Zigzag(height * 13), 0.09f, 0.1f)), Accent, route);
    }

    Color Weave()
    {
        var (cell, offset) = Grid(62);
        // Cells alternate like a chessboard between a thread along and a thread across, which
        // looks like over and under.
        var strand = MathF.Abs((int)(cell.X + cell.Y) % 2 == 0 ? offset.X : offset.Y);
        return Over(Over(Ground, Figure, strand * 2), Accent, Under(MathF.Abs(At.Y + 0.018f), 0.005f, 0.002f));
    }

    Color Embroidery()
    {
        var (stitch, offset) = Grid(130);
        // Counts stitches to the nearest multiple of 14 each way and adds them, from 0 to 14:
        // stitch (10, 0) gives 4, a figure stitch. Rounding guards the cast against a quotient a
        // hair too low.
        var rhombus = (int)MathF.Round((Zigzag(stitch.X / 14) + Zigzag(stitch.Y / 14)) * 14);
        var thread = rhombus switch { 0 or 1 or 13 or 14 => Accent, 4 or 6 or 7 or 10 => Figure, _ => Ground };
        return Over(thread, Ground, offset.LengthSquared());
    }

    Color Ornament()
    {
        var (cell, offset) = Grid(15);
        // Mirrors every other column and row, so neighbouring scrolls curl opposite ways.
        var curl = offset * new Vector2((int)cell.X % 2 == 0 ? 1 : -1, (int)cell.Y % 2 == 0 ? 1 : -1);
        var (radius, turn) = (curl.Length(), Turns(curl));
        // Subtracting one turn from the radius makes a spiral whose arms lie a quarter of a cell
        // apart.
        var scroll = Under(Zigzag(radius * 4 - turn), 0.15f + float.SinPi(turn * 14) * radius * 0.22f, 0.1f) * Under(radius,
            0.54f, 0.03f);
        return Over(Over(Ground, Figure, scroll), Accent, Under(radius, 0.08f, 0.03f) + Under(0.62f, radius, 0.03f));
    }

    Color Runes()
    {
        var (cell, offset) = Grid(26, 0.3f);
        var stave = MathF.Abs(offset.X + 0.12f);
        var twigs = MathF.Min(Twig(Hash(cell), Hash(cell, 1)), Twig(Hash(cell, 2), Hash(cell, 3)));
        // The smaller distance joins the strokes, and the larger one cuts them to a box inside the
        // cell, so runes never touch.
        var mark = MathF.Max(MathF.Min(stave, twigs), MathF.Max(MathF.Abs(offset.Y) - 0.34f, MathF.Abs(offset.X - 0.05f) - 0.2f));
        var isWritten = (int)cell.Y % 2 == 0 ? 1 : 0;
        var smoke = Over(Ground, Figure, Noise.Step(0.4f, 0.7f, Cloud(9)) + Under(mark, 0.12f, 0.2f) * isWritten);
        return Over(smoke, Accent, Under(mark, 0.05f, 0.04f) * isWritten);

        // The factor 0.7 turns the upright gap to a 45 degree line into roughly the shortest
        // distance.
        float Twig(float height, float slope) =>
            MathF.Abs(offset.Y - (height - 0.5f) * 0.5f + offset.X * (slope < 0.5f ? 1 : -1)) * 0.7f;
    }

    Color Circuit()
    {
        var (cell, offset) = Grid(44);
        // A link is hashed by the cell on its right or upper end, so both cells agree on it: the
        // right link of cell 4 is the left link of cell 5.
        bool left = Hash(cell) < 0.7f, right = Hash(cell + Vector2.UnitX) < 0.7f;
        bool down = Hash(cell, 1) < 0.16f, up = Hash(cell + Vector2.UnitY, 1) < 0.16f;
        // A missing link counts as distance 1, too far for any track to show.
        var track = MathF.Min((offset.X < 0 ? left : right) ? MathF.Abs(offset.Y) : 1,
            (offset.Y < 0 ? down : up) ? MathF.Abs(offset.X) : 1);
        // A pad marks a dead end: one sideways link and none up or down.
        var pad = left != right && !down && !up ? Under(offset.Length(), 0.28f, 0.08f) : 0;
        return Over(Over(Ground, Figure, Under(track, 0.1f, 0.08f)), Accent, pad);
    }

    Color Gears()
    {
        var color = Ground;
        for (var layer = 0; layer < 2; layer++)
        {
            var (cell, offset) = Grid(11 + layer * 6, layer * 0.4f + 0.2f);
            var (radius, turn) = (offset.Length(), Turns(offset) + Hash(cell));
            var window = Under(MathF.Abs(radius - 0.21f), 0.07f, 0.03f) * Under(Zigzag(turn * 5), 0.34f, 0.08f);
            // Twelve teeth lift the rim from 0.39 to 0.47. The windows between five spokes and the
            // axle hole are subtracted, so layers below show through.
            var wheel = Under(radius, 0.39f + Under(Zigzag(turn * 12), 0.25f, 0.15f) * 0.08f, 0.03f) - window - Under(radius,
                0.05f, 0.03f);
            if (layer == 0 || Hash(cell, 1) < 0.35f) color =
                Over(color, (layer == 0 ? Figure : Accent).Shade(1.1f - radius * 0.6f), wheel);
        }

        return color;
    }
}
