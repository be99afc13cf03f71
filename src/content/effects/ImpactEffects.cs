/*
 * Builds the impact parameters for surfaces and characters, and paints the bullet holes in code.
 * Surfaces first paints one atlas, with a row for each Hole and a column for each variant, and
 * then cuts sprites out of it for each group of surfaces. PaintHoles and HolesOf must agree on
 * that layout, which rests on Cell, Variants and the numeric values of Hole. The particles come
 * from the recipes in Bursts.
 */
namespace Korvena.Content;

/// <summary>What a bullet throws up from each surface, and the hole it leaves.</summary>
static class ImpactEffects
{
    /// <summary>
    /// Cell is the side of one hole in pixels. Variants must not exceed 4, the number of columns
    /// that PaintHoles makes room for.
    /// </summary>
    const int Cell = 64, Variants = 3;

    static readonly Color Soot = Color.Hex(0x15120F);

    /// <summary>The rows of the atlas.</summary>
    enum Hole { Stone, Wood, Metal, Glass, Soil }

    /// <summary>
    /// The atlas is painted once and shared by the groups and the knife, which borrows the wooden
    /// holes at a smaller size. Water is built without Group because it keeps no hole: its sprite
    /// list is empty.
    /// </summary>
    public static SurfaceImpactParams Surfaces()
    {
        var atlas = PaintHoles();
        // The first surface of a group names its effect, so Concrete, Plaster and Tile share one
        // called ConcreteImpact.
        BulletImpactParam Group(SurfaceType[] surfaces, Hole hole, float size, params (Material, ParticleSettings)[] burst) =>
            new(surfaces, Bursts.Of($"{surfaces[0]}Impact", burst), HolesOf(atlas, hole), new Vector2(size));

        return new()
        {
            EffectDetails = new(HighDetailCount: 12, MediumDetailCount: 8, LowDetailCount: 5, VeryLowDetailCount: 3),
            DecalsParameters = new(new Material { Shading = Shading.Unlit, Blend = Blend.Alpha, DepthOffset = true }, new(160, 96, 48, 20)),
            BulletImpactSoundEvent = "event:/Impacts/bullet",
            KnifeImpactSoundEvent = "event:/Impacts/knife",
            KnifeHitParams = new(HolesOf(atlas, Hole.Wood), new Vector2(0.1f)),
            BulletImpactParams =
            [
                Group([SurfaceType.Concrete, SurfaceType.Plaster, SurfaceType.Tile], Hole.Stone, 0.17f,
                    Bursts.Dust(Color.Hex(0xF4EEE2)), Bursts.Chips(Color.Hex(0xA8A296)), Bursts.Glint(0.14f)),
                Group([SurfaceType.Brick], Hole.Stone, 0.17f, Bursts.Dust(Color.Hex(0xC98E6E)), Bursts.Chips(Color.Hex(0xA2543A))),
                Group([SurfaceType.Wood, SurfaceType.ThinWood, SurfaceType.Cardboard], Hole.Wood, 0.16f,
                    Bursts.Dust(Color.Hex(0xE6C494), 3, 0.55f), Bursts.Splinters(Color.Hex(0xFFDCA6))),
                Group([SurfaceType.Metal, SurfaceType.SolidMetal, SurfaceType.ThinMetal, SurfaceType.MetalGrate], Hole.Metal, 0.11f,
                    Bursts.Sparks(14), Bursts.Glint(0.35f), Bursts.Dust(Color.Hex(0xB4B4B4, 0.5f), 2, 0.4f)),
                Group([SurfaceType.Glass], Hole.Glass, 0.24f, Bursts.Glitter(Color.Hex(0xCFE8F5)),
                    Bursts.Dust(Color.Hex(0xFFFFFF, 0.5f), 2, 0.35f)),
                Group([SurfaceType.Ground, SurfaceType.SurfaceMarkTrigger], Hole.Soil, 0.22f,
                    Bursts.Dust(Color.Hex(0x9C8160), 6, 0.8f), Bursts.Chips(Color.Hex(0x5E4830), 12)),
                new([SurfaceType.Water], Bursts.Of("WaterImpact", Bursts.Dust(Color.Hex(0xE8F4F8), 4, 0.35f, 0.45f),
                    Bursts.Splinters(Color.White)), [], default),
            ],
        };
    }

    public static CharacterImpactParams Blood() => new()
    {
        EffectDetails = new(HighDetailCount: 10, MediumDetailCount: 8, LowDetailCount: 5, VeryLowDetailCount: 3),
        Particles = Bursts.Of("Blood", Bursts.Dust(Color.Hex(0xA81010), 5, 0.6f, 0.45f), Bursts.Chips(Color.Hex(0xB81010), 12)),
    };

    /// <summary>
    /// Cuts a row of the atlas into its variants. Variant 1 of Metal, which is row 2, is the 64
    /// pixel square at (64, 128).
    /// </summary>
    static Sprite[] HolesOf(Texture atlas, Hole hole) =>
        [.. Enumerable.Range(0, Variants).Select(variant => new Sprite(atlas, new Rect(variant * Cell, (int)hole * Cell, Cell, Cell)))];

    static Texture PaintHoles()
    {
        // The sheet is 256 by 512 pixels, with room to spare for 4 columns and 8 rows. With Unit
        // set to Cell, the painting below is measured in cells: variant 1 of Metal is centred at
        // (1.5, 2.5).
        var paint = new TexturePainter(4 * Cell, 8 * Cell) { Unit = Cell };
        // The seed is fixed for each cell, so the holes come out alike at every run. Multiplying
        // by 7 keeps the seeds apart as long as Hole has no more than 7 members.
        foreach (var hole in Enum.GetValues<Hole>())
            for (var variant = 0; variant < Variants; variant++)
                PaintHole(paint, hole, new Vector2(variant + 0.5f, (int)hole + 0.5f), new Random(variant * 7 + (int)hole));
        return paint.Build();
    }

    /// <summary>
    /// Later shapes cover earlier ones, so each case paints from the outside inwards. The shapes
    /// draw from one random sequence, so adding or reordering calls to Ragged changes those after
    /// it. Nothing should reach 0.5 from the centre, or it would spill into the next cell.
    /// </summary>
    static void PaintHole(TexturePainter paint, Hole hole, Vector2 centre, Random chance)
    {
        // Each point is pulled inwards by a random share of up to roughness, so radius is the
        // outer limit: 0.3 with roughness 0.2 gives points between 0.24 and 0.3. Squeeze narrows
        // the shape sideways only.
        Vector2[] Ragged(float radius, float roughness, int points = 13, float squeeze = 1f) =>
            [.. Contour.Circle(radius, points)
                .Select(point => centre + point * new Vector2(squeeze, 1f) * (1f - roughness * chance.NextSingle()))];

        void Cracks(float reach, Color color)
        {
            foreach (var tip in Ragged(reach, 0.5f, 8)) paint.Line(centre, tip, 0.018f, color);
        }

        switch (hole)
        {
            case Hole.Stone:
                paint.Disc(centre, 0.3f, Soot.WithAlpha(0.3f), blur: 0.12f).Polygon(Ragged(0.32f, 0.45f), Color.Hex(0x8C877C, 0.55f));
                Cracks(0.44f, Soot.WithAlpha(0.55f));
                paint.Polygon(Ragged(0.2f, 0.35f), Soot.WithAlpha(0.55f)).Polygon(Ragged(0.12f, 0.25f), Soot);
                break;
            case Hole.Wood:
                paint.Polygon(Ragged(0.47f, 0.65f, 22, squeeze: 0.55f), Color.Hex(0xCBA672, 0.6f))
                    .Polygon(Ragged(0.18f, 0.35f, squeeze: 0.75f), Soot);
                break;
            case Hole.Metal:
                // The grey disc sits 0.02 off centre beneath the black one, which leaves a rim
                // 0.08 wide on one side and 0.04 on the other, like a dent lit from one direction.
                paint.Disc(centre, 0.32f, Soot.WithAlpha(0.4f), blur: 0.1f).Polygon(Ragged(0.3f, 0.2f), Color.Hex(0xB9BDC2))
                    .Disc(centre + new Vector2(0f, 0.02f), 0.2f, Color.Hex(0x55585C)).Disc(centre, 0.14f, Soot);
                break;
            case Hole.Glass:
                Cracks(0.48f, Color.White.WithAlpha(0.85f));
                // Kept in a variable because the ring is closed by repeating its first point; a
                // second call to Ragged would give other points.
                var web = Ragged(0.24f, 0.3f, 8);
                paint.Stroke([.. web, web[0]], 0.014f, Color.White.WithAlpha(0.6f))
                    .Polygon(Ragged(0.13f, 0.4f), Color.White.WithAlpha(0.8f)).Disc(centre, 0.045f, Soot);
                break;
            // Soil is painted here, and so would be any new member of Hole that has no case of its
            // own.
            default:
                paint.Polygon(Ragged(0.38f, 0.4f), Color.Hex(0x33261A, 0.6f), blur: 0.05f)
                    .Disc(centre, 0.12f, Soot.WithAlpha(0.85f), blur: 0.04f);
                break;
        }
    }
}
