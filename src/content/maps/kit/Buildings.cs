/*
 * Builds houses, gatehouses and halls in the local frame of a MapKit. House and Gatehouse are
 * solid blocks, while Hall assembles a floor, a ceiling, pierced walls, beams and lamps around an
 * open room. All three pass their footprint to Roof, which turns the frame so that the longer side
 * lies along x and hands half lengths to FlatRoof or PitchedRoof. Around then gives a frame and a
 * length for each side, on which the methods of Facades fix their trim.
 */
namespace Korvena.Content;

enum RoofShape { Gabled, Hipped, Flat }

/// <summary>The look of a building. Its accent colours the doors and shutters.</summary>
sealed record BuildingStyle(Coat Wall, Coat Roof, uint Accent)
{
    public RoofShape Shape { get; init; }
    public Coat Trim { get; init; } = Coat.Painted(0xeee6d4);
    public Coat Plinth { get; init; } = Coat.Masonry(0xa39a8c);

    /// <summary>Rise over run.</summary>
    public float Pitch { get; init; } = 0.65f;

    /// <summary>Steel windows, vents and roller doors in place of shutters and flower boxes.</summary>
    public bool IsIndustrial { get; init; }

    /// <summary>Dark beams over the upper floors.</summary>
    public bool IsTimbered { get; init; }
}

/// <summary>Houses to walk around and halls to walk through.</summary>
static class Buildings
{
    public const float Storey = 3.1f, GroundStorey = 3.7f;

    /// <summary>Less than a wall is thick, or a roof would show inside the hall next door.</summary>
    const float Eaves = 0.38f;

    /// <summary>
    /// One floor gives 4 m and two give 7.1 m. Facade spaces its windows by the same storey
    /// constants, so the two must change together.
    /// </summary>
    public static float HeightOf(int floors) => GroundStorey + (floors - 1) * Storey + 0.3f;

    extension(MapKit kit)
    {
        public void House(float x0, float z0, float x1, float z1, int floors, BuildingStyle style)
        {
            kit.Block(x0, 0, z0, x1, HeightOf(floors), z1, style.Wall);
            kit.Roof(x0, z0, x1, z1, HeightOf(floors), style);
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1)) side.Dress(() => side.Facade(length, 0, floors, style));
        }

        /// <summary>An upper floor that bridges a street between two houses, on an arch at either end.</summary>
        public void Gatehouse(float x0, float z0, float x1, float z1, bool runsEast, BuildingStyle style)
        {
            kit.Block(x0, GroundStorey, z0, x1, HeightOf(2), z1, style.Wall);
            kit.Roof(x0, z0, x1, z1, HeightOf(2), style);
            // The lamp's box reaches 7 m out along the street at both ends, but only 0.1 m past
            // the footprint across it.
            var (spillX, spillZ) = runsEast ? (7, 0.1f) : (0.1f, 7f);
            var lit = kit.World(x0 - spillX, -1, z0 - spillZ, x1 + spillX, GroundStorey + 0.1f, z1 + spillZ);
            kit.At((x0 + x1) / 2, (z0 + z1) / 2, y: GroundStorey).CeilingLamp(lit, 0.3f);
            // Reads as (i % 2 == 1) == runsEast: the odd sides for a street that runs east, the
            // even ones otherwise. It relies on the order in which Around yields the sides, and
            // leaves the others undressed.
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1).Where((_, i) => i % 2 == 1 == runsEast))
            {
                side.Dress(() => side.Facade(length, 1, 2, style));
                side.Arch(length, style.Plinth.Shade(1.15f));
            }
        }

        /// <summary>A building with one lit room inside.</summary>
        public void Hall(float x0, float z0, float x1, float z1, float height, BuildingStyle style, Coat floor,
            params WallGap[] gaps)
        {
            const float wall = Structures.WallThickness;
            kit.Block(x0 + wall, 0, z0 + wall, x1 - wall, 0.02f, z1 - wall, floor);
            kit.Block(x0 + wall, height - 0.3f, z0 + wall, x1 - wall, height, z1 - wall, Coat.Planks(0xa08a70)
                .As(SurfaceType.Concrete));
            kit.Roof(x0, z0, x1, z1, height, style);
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1))
            {
                // Stops one wall thickness short, so that the next side's wall fills the corner
                // instead of overlapping this one.
                side.Pierced(0, length - wall, height, style.Wall, style.Trim, style.Plinth, gaps);
                side.Dress(() => side.HallFront(length, height, style));
            }

            var room = kit.World(x0 + 0.1f, -1, z0 + 0.1f, x1 - 0.1f, height, z1 - 0.1f);
            kit.Plan.Sounds.Add((AmbientType.Building, room));
            foreach (var beam in kit.At(x0 + 2.5f, z0, y: height - 0.3f).Every(4, x1 - x0 - 5))
            {
                beam.Mass(-0.12f, -0.35f, wall, 0.12f, 0, z1 - z0 - wall, style.IsIndustrial ? Coat.Iron : Coat.Timber);
                // The cord takes up the extra height, so in halls of 4.6 m or more the light hangs
                // 3.35 m above the ground: at 6 m, 6 - 0.3 - 0.35 - 1.6 - 0.4. Lower halls keep a
                // cord of 0.2 m.
                beam.At(0, (z1 - z0) / 2, y: -0.35f).CeilingLamp(room, MathF.Max(0.2f, height - 4.4f));
            }
        }

        public void CeilingLamp(Bounds room, float cord)
        {
            // The light point lies 0.4 m below the cord's end, under both the shade's rim and the
            // bulb's centre.
            kit.Plan.Lamps.Add((kit.World(0, -cord - 0.4f, 0), room));
            kit.Model(mesh => mesh.Paint(Color.Hex(0x2f4a40)).Cylinder(default, new(0, -cord, 0), 0.015f, 4)
                .Cone(new(0, -cord - 0.2f, 0), new(0, -cord, 0), 0.36f, 0.06f, 10)
                .Paint(LightBaker.Glowing(0xffe9b0)).Sphere(new(0, -cord - 0.22f, 0), 0.12f, 6));
        }

        public void Roof(float x0, float z0, float x1, float z1, float height, BuildingStyle style)
        {
            // A footprint of 8 by 12 m gives length 6 and span 4 and is turned by 90 degrees; a
            // square one is not turned.
            var (length, span) = (MathF.Max(x1 - x0, z1 - z0) / 2, MathF.Min(x1 - x0, z1 - z0) / 2);
            var roof = kit.At((x0 + x1) / 2, (z0 + z1) / 2, x1 - x0 < z1 - z0 ? 90 : 0, height);
            if (style.Shape == RoofShape.Flat) roof.FlatRoof(length, span, style);
            else roof.PitchedRoof(length, span, style);
        }

        void FlatRoof(float length, float span, BuildingStyle style)
        {
            kit.Trim(-length, 0, -span, length, 0.5f, span, style.Wall);
            kit.Trim(-length - 0.14f, 0.5f, -span - 0.14f, length + 0.14f, 0.68f, span + 0.14f, style.Trim, style.Roof);
            var plant = kit.At((kit.Roll() - 0.5f) * length, (kit.Roll(1) - 0.5f) * span, y: 0.68f);
            plant.Trim(-0.9f, 0, -0.7f, 0.9f, 1.3f, 0.7f, Coat.Corrugated(0xaab0b2));
            plant.Model(mesh => mesh.Paint(Coat.Iron.Color).Cylinder(new(1.5f, 0, 0), new(1.5f, 4, 0), 0.035f, 4)
                .Repeat(3, new(0, -0.35f, 0), bar => bar.Box(new(1.5f, 3.8f, 0), new(1, 0.03f, 0.03f))));
        }

        void PitchedRoof(float length, float span, BuildingStyle style)
        {
            const float thick = 0.16f;
            // The slope passes thick above the wall's top and goes on falling beyond it to the
            // eaves. With span 4 and pitch 0.65, peak is 2.6, high 2.76 and low 0.16 - 0.247 =
            // -0.087.
            var (end, edge, peak) = (length + Eaves * 0.8f, span + Eaves, span * style.Pitch);
            var (low, high) = (thick - Eaves * style.Pitch, peak + thick);
            // Taking equal runs off the ends and the sides puts the hips at 45 degrees in plan.
            // With length 6 and span 4 the ridge is 6.304 - 4.38 = 1.924; a square building would
            // go below zero, so it gets 0.05.
            float ridge = style.Shape == RoofShape.Hipped ? MathF.Max(0.05f, end - edge) : end;
            var boards = style.IsIndustrial ? style.Trim : Coat.Timber;
            // Each pass makes one slope and the whole of one end; the half turn supplies the
            // others.
            foreach (var half in (MapKit[])[kit, kit.At(0, 0, 180)])
            {
                half.Face(style.Roof, new(-end, low, -edge), new(-ridge, high, 0), new(ridge, high, 0), new(end, low, -edge));
                // A slab 0.2 m thick, tilted to the slope, from the peak down to the wall line.
                // Its length is the hypotenuse, about 4.77 m for span 4 and peak 2.6.
                half.At(new Vector3(0, peak, 0), new Vector3(-MathF.Atan(style.Pitch) * Maths.RadToDeg, 0, 0))
                    .Solid(-ridge, -0.1f, -new Vector2(span, peak).Length(), ridge, 0.1f, 0, style.Roof.Surface);
                if (style.Shape == RoofShape.Hipped)
                {
                    half.Face(style.Roof, new(end, low, -edge), new(ridge, high, 0), new(end, low, edge));
                    continue;
                }

                // The underside starts at -Eaves * Pitch and reaches zero just at the wall line,
                // so the boards meet the wall's top.
                var under = low - thick;
                half.Face(boards, new(end, under, -edge), new(end, peak, 0), new(-end, peak, 0), new(-end, under, -edge));
                half.Face(style.Trim, new(-end, under, -edge), new(-end, low, -edge), new(end, low, -edge), new(end, under, -edge));
                half.Face(style.Trim, new(end, under, -edge), new(end, low, -edge), new(end, high, 0), new(end, peak, 0));
                half.Face(style.Trim, new(end, peak, 0), new(end, high, 0), new(end, low, edge), new(end, under, edge));
                half.Face(style.Wall, new(length, 0, -span), new(length, peak, 0), new(length, 0, span));
                if (peak > 1.8f) half.FacingEast(length, 0)
                    .Picture(Fitting.Porthole, -0.5f, peak * 0.4f - 0.5f, 0.5f, peak * 0.4f + 0.5f, -0.02f);
            }

            // Hipped roofs skipped the boards and verges above, so one box closes the eaves on all
            // four sides.
            if (style.Shape == RoofShape.Hipped) kit.Trim(-end, low - thick, -edge, end, low, edge, style.Trim);
            kit.Trim(-ridge, high - 0.08f, -0.12f, ridge, high + 0.07f, 0.12f,
                new Coat(MapPattern.Plain, style.Roof.Color.Shade(0.7f)));
            if (style.IsIndustrial) return;
            var chimney = kit.At((kit.Roll() - 0.5f) * ridge * 1.5f, kit.Pick(1, -0.3f, 0.3f) * span);
            chimney.Trim(-0.45f, 0, -0.35f, 0.45f, peak + 0.9f, 0.35f, Coat.Brick());
            chimney.Trim(-0.55f, peak + 0.9f, -0.45f, 0.55f, peak + 1.05f, 0.45f, style.Trim.Shade(0.8f));
        }

        /// <summary>Rounds the top corners of a passage as wide as <paramref name="length"/>.</summary>
        void Arch(float length, Coat stone)
        {
            const int segments = 10;
            const float spring = 2.45f, front = -0.1f, back = 0.6f, top = GroundStorey + 0.2f;
            for (int i = 0; i < segments; i++)
            {
                var (a, b) = (Soffit(i), Soffit(i + 1));
                kit.Face(stone, new(b.X, top, front), new(b, front), new(a, front), new(a.X, top, front));
                kit.Face(stone, new(a.X, top, back), new(a, back), new(b, back), new(b.X, top, back));
                kit.Face(stone, new(a, back), new(a, front), new(b, front), new(b, back));
            }

            kit.Trim(0, top, -0.16f, length, top + 0.14f, 0, stone.Shade(1.1f));
            foreach (var pier in kit.Every(length, length))
            {
                pier.Trim(-0.14f, 0, front - 0.03f, 0.14f, spring + 0.25f, back + 0.03f, stone);
                pier.Reserve(-0.4f, 0, 0.4f, top);
                pier.At(0, back).Reserve(-0.4f, 0, 0.4f, top);
            }

            // Half an ellipse from pier to pier. For a length of 4 it runs from (0, 2.45) through
            // (2, 3.55) at i = 5 to (4, 2.45), so the crown stays 0.15 m below the storey above.
            Vector2 Soffit(int i) => new(length / 2 * (1 - float.CosPi(i / (float)segments)),
                spring + (GroundStorey - 0.15f - spring) * float.SinPi(i / (float)segments));
        }
    }
}
