/*
 * Builds large landmarks from MapKit solids, trims, pictures and meshes, partly in the colours
 * held in static fields. Square structures are mostly written once, for the frame of one side, and
 * repeated through Around, where x runs along the side from its corner and negative z points
 * outward. Round ones turn a kit in steps or use lathes and cones. Mesh calls are chained, and a
 * Paint holds for the shapes after it, so the order of a chain decides its colours. Crane alone
 * uses Lattice, and Ship takes its deck cargo's height from CargoProps.
 */
namespace Korvena.Content;

/// <summary>The tall things that players find their way by and call out.</summary>
static class Landmarks
{
    static readonly Color White = Color.Hex(0xf0eadc), Red = Color.Hex(0xc0402e), Windows = Color.Hex(0x3a5266);

    extension(MapKit kit)
    {
        /// <summary>A portal crane on four legs, 7 by 6 metres apart, with its jib toward +z.</summary>
        public void Crane(uint color)
        {
            var steel = Coat.Painted(color, SurfaceType.SolidMetal);
            // Each side's frame starts at a corner, so building one leg per side gives four. The
            // length alternates between 7 and 6.
            foreach (var (side, length) in kit.Around(-3.5f, -3, 3.5f, 3))
            {
                side.Block(-0.3f, 0, -0.3f, 0.3f, 7, 0.3f, steel);
                side.Block(-0.55f, 0, -0.55f, 0.55f, 1.1f, 0.55f, Coat.Iron);
                // The beam covers its own corner and stops 0.35 short of the next, where the
                // following side's beam begins, so the four meet without overlapping.
                side.Trim(-0.35f, 7, -0.35f, length - 0.35f, 7.9f, 0.35f, steel);
                side.Model(mesh => mesh.Paint(steel.Color).Beam(new(0, 4.6f, 0), new(2.2f, 7.1f, 0), new(0.25f))
                    .Beam(new(length, 4.6f, 0), new(length - 2.2f, 7.1f, 0), new(0.25f)));
            }

            kit.Trim(-3.1f, 7.5f, -1.2f, 3.1f, 8.4f, 1.2f, Coat.Iron);
            // Cab, jib and mast all hang on this kit, which stands on the platform's top at 8.4
            // and is turned by -25 degrees. Changing the angle here swings them together.
            var cab = kit.At(0, 0, -25, 8.4f);
            cab.Trim(-1.8f, 0, -3.6f, 1.8f, 3, 1.8f, Coat.Corrugated(color));
            cab.Trim(-1.95f, 3, -3.75f, 1.95f, 3.2f, 1.95f, Coat.Painted(0xf0eadc));
            // Windows are measured back from the far corner, so they stay 2.1 wide on sides of 3.6
            // and 5.4 alike. A side shorter than 2.6 could not hold one.
            foreach (var (side, length) in cab.Around(-1.8f, -3.6f, 1.8f, 1.8f))
                side.Picture(Fitting.SteelWindow, length - 2.6f, 1.3f, length - 0.5f, 2.6f, -0.02f);
            cab.Model(mesh =>
            {
                // These points are relative to the cab's floor: the tip at 15 is 23.4 above the
                // ground. Foot lies on the cab's front face at z = 1.8.
                var (foot, tip, mast) = (new Vector3(0, 1.5f, 1.8f), new Vector3(0, 15, 16), new Vector3(0, 9, -1.5f));
                Lattice(mesh.Paint(steel.Color), foot, tip, 0.75f, 0.25f, 9);
                // Keeps the steel paint set for the jib in the call before.
                Lattice(mesh, new(0, 3, -1), mast, 0.9f, 0.15f, 3);
                // The hoist line ends at 3, inside the red hook block, which reaches from 2.25 to
                // 3.15.
                mesh.Paint(Coat.Iron.Color).Cylinder(mast, tip, 0.05f, 4).Cylinder(mast, new(0, 3, -3.5f), 0.05f, 4)
                    .Cylinder(tip, tip with { Y = 3 }, 0.05f, 4).Paint(Red).Box(tip with { Y = 2.7f }, new(0.5f, 0.9f, 0.5f), 0.1f);
            });
        }

        /// <summary>A freighter with its waterline here and its bow toward +z.</summary>
        public void Ship(string name)
        {
            kit.Model(mesh =>
            {
                // Neighbouring hull sections repeat the same outline at 1.4, so the colours meet
                // without a gap. If one changes, its twin must too. The later boxes for windows
                // and portholes are 0.1 wider than the walls they cross, so a single box shows on
                // both sides of the ship.
                mesh.Paint(Red).Loft(Vehicles.Hull(5.4f, 27, -0.5f), Vehicles.Hull(5.6f, 27.5f, 1.4f))
                    .Paint(Color.Hex(0x2c4a66)).Loft(Vehicles.Hull(5.6f, 27.5f, 1.4f), Vehicles.Hull(6, 30, 6))
                    .Paint(White).Loft(Vehicles.Hull(6.05f, 30.1f, 6), Vehicles.Hull(6.1f, 30.5f, 6.6f))
                    .Box(new(0, 10, -21), new(9.5f, 7.5f, 8), 0.2f).Box(new(0, 14.7f, -20), new(12, 2.2f, 5), 0.2f)
                    .Cylinder(new(0, 15, -19), new(0, 21, -19), 0.15f, 5).Cone(new(0, 6, 23), new(0, 14, 23), 0.25f, 0.08f, 5)
                    .Box(new(0, 12, 23), new(3, 0.12f, 0.12f)).Cylinder(new(0, 13.5f, 23), new(0, 6.6f, 30), 0.03f, 3)
                    .Paint(Windows).Box(new(0, 14.9f, -19.9f), new(12.1f, 0.8f, 4.9f))
                    .Repeat(3, new(0, 2.2f, 0), deck =>
                        deck.Repeat(4, new(0, 0, 1.7f), port => port.Box(new(0, 8, -23.6f), new(9.6f, 0.7f, 0.8f))))
                    .Paint(Red).Cone(new(0, 13, -24), new(0, 19, -24.6f), 1.6f, 1.3f, 10);
            });
            kit.FacingWest(-6.02f, 8).Letters(name, 0, 4.6f, 1.7f, White);
            kit.FacingEast(6.02f, 8).Letters(name, 0, 4.6f, 1.7f, White);
            for (int i = 0; i < 9; i++)
            {
                // Five containers stand below and four above, 6 long with gaps of 0.2. For i = 7,
                // z is -2.6 and y is 9.2. The base of 6.6 is the top of the white strip, so
                // raising the hull means raising this as well.
                var (z, y) = (i % 5 * 6.2f - 15, 6.6f + i / 5 * CargoProps.ContainerHeight);
                kit.Trim(-4.9f, y, z, 4.9f, y + CargoProps.ContainerHeight, z + 6,
                    Coat.Corrugated(kit.Pick(i, 0xc0503au, 0x3f7fa0u, 0xe0a838u, 0x5c8a62u, 0xd8d2c4u)));
            }
        }

        public void Lighthouse() => kit.Model(mesh =>
        {
            // The rock starts 3 below the origin and 10 wide, so it still meets ground or water
            // that lies lower.
            mesh.Crease(0).Paint(Color.Hex(0x8a8478)).Lathe(default, Vector3.Up, 7, (-3, 10), (1, 7), (2, 4.5f)).Crease(40);
            // Each band's upper radius equals the next one's lower radius, giving a smooth taper
            // from 3 at y = 2 to 1.75 at y = 19, where the gallery sits. Changing the band count
            // or height means moving the lantern parts too.
            for (int band = 0; band < 5; band++)
                mesh.Paint(band % 2 == 0 ? White : Red)
                    .Cone(new(0, 2 + band * 3.4f, 0), new(0, 5.4f + band * 3.4f, 0), 3 - band * 0.25f, 2.75f - band * 0.25f);
            mesh.Paint(Coat.Iron.Color).Cylinder(new(0, 19, 0), new(0, 19.6f, 0), 2.6f).Paint(Red)
                .Cone(new(0, 21.8f, 0), new(0, 23.6f, 0), 2)
                .Paint(LightBaker.Glowing(0xffe6a0)).Cylinder(new(0, 19.6f, 0), new(0, 21.8f, 0), 1.4f);
        });

        /// <summary>A square tower with a clock on every side, a belfry and a spire.</summary>
        public void ClockTower(float width, float height, BuildingStyle style)
        {
            // The belfry adds 3 above the given height, and the roof comes on top of that.
            float half = width / 2, top = height + 3;
            kit.Block(-half, 0, -half, half, height, half, style.Wall);
            kit.Trim(0.7f - half, height, 0.7f - half, half - 0.7f, top, half - 0.7f, Coat.Painted(0x3a3430));
            // Each value is the upper edge of a ledge: above the ground floor, under the clock, at
            // the belfry's floor and under the roof.
            foreach (float y in (float[])[3.6f, height - width * 0.8f, height, top])
                kit.Trim(-half - 0.2f, y - 0.3f, -half - 0.2f, half + 0.2f, y, half + 0.2f, style.Trim);
            kit.Sound(AmbientType.Clock, -half - 4, -half - 4, half + 4, half + 4);
            foreach (var (side, _) in kit.Around(-half, -half, half, half))
            {
                // A corner pillar, one per side, ending where the top ledge starts. The plinth on
                // the next line fills the stretch between two pillars.
                side.Trim(-0.1f, 0, -0.1f, 0.55f, top - 0.3f, 0.55f, style.Plinth.Shade(1.2f));
                side.Trim(0.55f, 0, -0.06f, width - 0.55f, 0.9f, 0, style.Plinth);
                side.Trim(half - 0.15f, height, 0.05f, half + 0.15f, top - 0.3f, 0.35f, style.Trim);
                side.Picture(Fitting.Clock, half - width * 0.33f, height - width * 0.76f, half + width * 0.33f,
                    height - width * 0.1f, -0.03f);
                // Windows stop 2 below the clock's ledge, so a 1.6 window still clears its 0.3
                // thickness. With width 5 and height 18 the limit is 12, giving windows at 4.4,
                // 7.6 and 10.8. A low tower gets none.
                for (float y = 4.4f; y < height - width * 0.8f - 2; y += 3.2f)
                    side.Picture(Fitting.Window, half - 0.5f, y, half + 0.5f, y + 1.6f, -0.03f);
                float eaves = -0.5f;
                // In a side's frame z = half is the middle of the tower, so the four triangles
                // share one apex. They start 0.5 outside the walls, and the timber slab below
                // closes the overhang.
                side.Face(style.Roof, new(eaves, top, eaves), new(half, top + width * style.Pitch * 2, half),
                    new(width - eaves, top, eaves));
            }

            kit.Trim(-half - 0.5f, top - 0.12f, -half - 0.5f, half + 0.5f, top, half + 0.5f, Coat.Timber);
            // Repeats the apex height used for the roof faces. If one formula changes without the
            // other, the golden spike floats or sinks.
            kit.Raised(top + width * style.Pitch * 2).Model(mesh => mesh.Paint(Color.Hex(0xe0b040))
                .Cylinder(new(0, -0.3f, 0), new(0, 1.8f, 0), 0.05f, 4).Sphere(new(0, 0.3f, 0), 0.25f, 6)
                .Box(new(0.3f, 1.4f, 0), new(0.9f, 0.3f, 0.04f)));
        }

        /// <summary>A tank on four braced legs, four metres apart.</summary>
        public void WaterTower(uint color)
        {
            foreach (var (side, length) in kit.Around(-2, -2, 2, 2))
            {
                side.Block(-0.4f, 0, -0.4f, 0.4f, 0.9f, 0.4f, Coat.Concrete());
                side.Block(-0.14f, 0.9f, -0.14f, 0.14f, 10, 0.14f, Coat.Iron);
                // Two bays of crossed beams, from 3 to 6.4 and from 6.4 to 9.8, each with a level
                // beam at its foot. Nothing braces the legs below 3, so the space between them
                // stays open there.
                side.Model(mesh => mesh.Paint(Coat.Iron.Color)
                    .Repeat(2, new(0, 3.4f, 0), bay => bay.Beam(new(0, 3, 0), new(length, 6.4f, 0), new(0.08f))
                    .Beam(new(length, 3, 0), new(0, 6.4f, 0), new(0.08f)).Beam(new(0, 3, 0), new(length, 3, 0), new(0.14f))));
            }

            // Stands for the pipe in the middle. The legs have Blocks of their own.
            kit.Footprint(0.5f, 10, 0.5f, SurfaceType.Metal);
            kit.Model(mesh => mesh.Paint(Color.Hex(0x7c8488)).Cylinder(default, new(0, 10, 0), 0.27f, 10)
                .Paint(Coat.Iron.Color).Cylinder(new(0, 9.9f, 0), new(0, 10.15f, 0), 3.7f, 16)
                .Torus(new(0, 11.1f, 0), Vector3.Up, 3.6f, 0.08f, 16, 3)
                .Paint(Color.Hex(color)).Cylinder(new(0, 10.15f, 0), new(0, 14.6f, 0), 3, 16)
                .Paint(White).Cylinder(new(0, 12, 0), new(0, 13.1f, 0), 3.03f, 16)
                .Paint(Color.Hex(0x5a6268)).Cone(new(0, 14.6f, 0), new(0, 16.3f, 0), 3.35f, 0.1f, 16));
        }

        /// <summary>An upright storage tank.</summary>
        public void Silo(float radius, float height, uint color)
        {
            // Four boxes at 45 degree steps add up to an octagon: its flats lie 0.95 radius from
            // the centre, and 2 × 0.95 × tan 22.5° gives the width of 0.79 radius.
            for (int i = 0; i < 4; i++) kit.At(0, 0, i * 45).Footprint(radius * 1.9f, height, radius * 0.79f, SurfaceType.Metal);
            // A square of 1.4 radius is about the largest that fits inside the circle, so the box
            // doesn't reach past the wall.
            kit.Shade(new Bounds(new(0, height / 2, 0), new(radius * 1.4f, height, radius * 1.4f)));
            kit.Model(mesh => mesh.Paint(Color.Hex(color))
                .Lathe(default, Vector3.Up, 16,
                    [.. Enumerable.Range(0, 6).Select(i => (height * i / 5, radius)), (height + radius * 0.5f, 0.3f)])
                .Paint(Color.Hex(color).Shade(0.7f))
                .Repeat(4, new(0, height / 3 - 0.05f, 0), band => band.Cylinder(default, new(0, 0.16f, 0), radius + 0.04f, 16))
                .Paint(Red).Tube([new(0, 0, -radius - 0.14f), new(0, height, -radius - 0.14f), new(0, height + radius * 0.6f, 0)],
                    0.11f, 6));
        }

        /// <summary>A round tower with a pointed roof, for beyond the fence.</summary>
        public void Turret(float radius, float height, BuildingStyle style)
        {
            const int sides = 8;
            // Half the width of an octagon's side whose flat face lies at radius: for a radius of
            // 2 it is 0.83. The radius is thus measured to the faces, and the corners reach
            // further out.
            float half = radius * MathF.Tan(MathF.PI / sides), eaves = 1.25f;
            for (int i = 0; i < sides; i++)
            {
                var side = kit.At(0, 0, i * 360f / sides);
                side.Face(style.Wall, new(-half, 0, -radius), new(-half, height, -radius), new(half, height, -radius),
                    new(half, 0, -radius));
                side.Trim(-half * eaves, height - 0.2f, -radius * eaves, half * eaves, height, 0, Coat.Timber);
                // Scaling width and distance by the same eaves factor keeps neighbouring roof
                // triangles joined at their corners, and they share one apex.
                side.Face(style.Roof, new(-half * eaves, height, -radius * eaves), new(0, height + radius * 2.2f, 0),
                    new(half * eaves, height, -radius * eaves));
                side.Picture(Fitting.Window, -half * 0.35f, height - radius * 0.85f, half * 0.35f, height - radius * 0.4f,
                    -radius - 0.03f);
            }
        }

        /// <summary>An obelisk on a pedestal that hides a standing player.</summary>
        public void Monument()
        {
            var stone = Coat.Masonry(0xc8c0b4);
            kit.Block(-1.3f, 0, -1.3f, 1.3f, 0.25f, 1.3f, stone);
            kit.Block(-0.85f, 0.25f, -0.85f, 0.85f, 2.1f, 0.85f, stone);
            kit.Trim(-1, 2.1f, -1, 1, 2.35f, 1, Coat.Concrete(0xe0d8c8));
            kit.At(0, -0.72f).Board("1724", 1.4f, 1, 0x5c9a88, 0.45f);
            // Four lathe sides and a crease of 0 make a square, sharp-edged shaft that ends in a
            // point at 4.5. The star's centre at 4.9 and outer radius of 0.6 let it reach down
            // over that point.
            kit.At(0, 0, y: 2.35f).Model(mesh =>
                mesh.Crease(0).Paint(stone.Color).Lathe(default, Vector3.Up, 4, (0, 0.8f), (4, 0.45f), (4.5f, 0))
                .Paint(Color.Hex(0xe0b040)).At(Vector3.Up * 4.9f, star => star.Extrude(Contour.Star(8, 0.6f, 0.3f), 0.1f)));
        }

        /// <summary>A retaining wall with two shuttered railway portals.</summary>
        public void Tunnel(float width, Coat stone)
        {
            // The front face is at z = 0 and the mass goes back to 6, so details stand out toward
            // negative z. The portals' lintels reach 5.15 from the middle, so the width should be
            // at least 10.3.
            kit.Block(-width / 2, 0, 0, width / 2, 7, 6, stone);
            kit.Trim(-width / 2 - 0.2f, 7, -0.25f, width / 2 + 0.2f, 7.4f, 6, Coat.Concrete());
            foreach (var portal in kit.At(-2.75f, 0).Every(5.5f, 5.5f))
            {
                portal.Picture(Fitting.RollerDoor, -1.9f, 0, 1.9f, 4.4f, -0.03f, Color.Hex(0x6a7a84));
                portal.Trim(-2.4f, 4.4f, -0.25f, 2.4f, 5, 0, Coat.Concrete());
                // Lies 0.015 in front of the lintel's face at -0.25.
                portal.Picture(Fitting.Hazard, -1.9f, 4.5f, 1.9f, 4.9f, -0.265f);
                foreach (float x in (float[])[-2.3f, 1.9f]) portal.Trim(x, 0, -0.18f, x + 0.4f, 4.4f, 0, Coat.Concrete());
                portal.Raised(5.6f).Lantern();
            }
        }

        public void Smokestack(float height)
        {
            const float foot = 5;
            kit.Block(-1.5f, 0, -1.5f, 1.5f, foot, 1.5f, Coat.Brick());
            kit.Trim(-1.56f, 0, -1.56f, 1.56f, 0.8f, 1.56f, Coat.Concrete());
            kit.Trim(-1.65f, foot, -1.65f, 1.65f, foot + 0.3f, 1.65f, Coat.Concrete());
            kit.Model(mesh =>
            {
                for (int band = 0; band < 6; band++)
                {
                    // Six equal bands fill the stretch from the brick foot to the top, so height
                    // must exceed 5. At 35 each is 5 tall and the white one runs from 25 to 30.
                    // Each upper radius is the next lower one.
                    mesh.Paint(band == 4 ? White : Color.Hex(0xa85a40)).Cone(Vector3.Up * float.Lerp(foot, height, band / 6f),
                        Vector3.Up * float.Lerp(foot, height, (band + 1) / 6f), 1.4f - band * 0.09f, 1.31f - band * 0.09f);
                }
            });
        }
    }

    /// <summary>A tapering girder of four chords, with zigzag bracing on two sides.</summary>
    static void Lattice(MeshBuilder mesh, Vector3 from, Vector3 to, float fromHalf, float toHalf, int bays) =>
        mesh.At(from, Quaternion.LookRotation(to - from), girder => girder.BothSides(side =>
        {
            // The girder's frame has z along its length, and BothSides mirrors x, so two chords
            // here make four.
            side.Crease(180).Cylinder(Chord(0, 1), Chord(bays, 1), 0.12f, 4).Cylinder(Chord(0, -1), Chord(bays, -1), 0.12f, 4);
            for (int i = 0; i < bays; i++)
            {
                // The signs swap with every bay, so each brace starts where the last ended: bay 0
                // goes from -1 to 1, bay 1 from 1 to -1. The strut runs only to x = 0, where its
                // mirrored half meets it.
                var (start, end) = (Chord(i, i % 2 * 2 - 1), Chord(i + 1, 1 - i % 2 * 2));
                side.Cylinder(start, end, 0.07f, 4).Cylinder(start, start with { X = 0 }, 0.07f, 4);
            }

            Vector3 Chord(int bay, int sign)
            {
                // The cast avoids integer division, which would hold the width at fromHalf until
                // the last bay. With 9 bays, a taper from 0.75 to 0.25 is at 0.58 by bay 3. Bays
                // must be above zero.
                float half = float.Lerp(fromHalf, toHalf, bay / (float)bays);
                return new Vector3(half, half * sign, Vector3.Distance(from, to) * bay / bays);
            }
        }));
}
