/*
 * Builds cargo and storage props from MapKit calls, in metres around the kit's local origin with
 * the ground at y = 0. At, Around and Raised hand back a kit with its own frame, so one piece of
 * code can draw turned or lifted copies. Where the visible shape comes from Model or pictures,
 * Footprint states a plain box beside it, and the two must be kept in step by hand. Roll and Pick
 * supply variation by index. CrateStack and Drums only compose Crate and Drum, and the ship's deck
 * cargo shares ContainerHeight.
 */
namespace Korvena.Content;

/// <summary>The cover of yards, quays and storerooms.</summary>
static class CargoProps
{
    public const float ContainerHeight = 2.6f;

    extension(MapKit kit)
    {
        // Draws four sides and a lid but no underside, so a crate has to rest on something.
        public void Crate(float size = 1.2f, uint? color = null)
        {
            var (half, wood) = (size / 2, Color.Hex(color ?? kit.Pick(0, 0xd0a266u, 0xbf8f58u, 0xd9b47cu)));
            var box = new Bounds(new Vector3(0, half, 0), new Vector3(size));
            kit.Footprint(size, size, size, SurfaceType.Wood);
            kit.Shade(box);
            foreach (var (side, _) in kit.Around(-half, -half, half, half)) side.Picture(Fitting.Crate, 0, 0, size, size, 0, wood);
            kit.Raised(size).Flat.Picture(Fitting.Crate, -half, -half, half, half, 0, wood);
        }

        /// <summary>Two crates and one on top: cover for standing and for crouching.</summary>
        public void CrateStack(uint? color = null)
        {
            // The first crate's size, 1.3, is also the height at which the third one stands, so
            // change both together. The top of the stack is then at 2.3.
            kit.At(-0.66f, 0).Crate(1.3f, color);
            kit.At(0.6f, 0.06f, 4).Crate(1.1f, color);
            kit.At(-0.6f, 0.02f, -9, 1.3f).Crate(1, color);
        }

        public void Drum(uint color)
        {
            kit.Footprint(0.56f, 0.92f, 0.56f, SurfaceType.ThinMetal);
            // Ribs start at 0.28, 0.58 and 0.88, so the last ends at 0.92, the footprint's height,
            // and forms the rim above the 0.9 body. Their radius exceeds the body's by 0.018,
            // which keeps them visible.
            kit.Model(mesh => mesh.Crease(60).Paint(Color.Hex(color)).Cylinder(default, new(0, 0.9f, 0), 0.31f, 10)
                .Paint(Color.Hex(color).Shade(0.72f))
                .Repeat(3, new(0, 0.3f, 0), rib => rib.Cylinder(new(0, 0.28f, 0), new(0, 0.32f, 0), 0.328f, 10)));
        }

        public void Drums(uint color)
        {
            // The centres form a nearly equal triangle with sides of 0.68, just over the 0.656
            // that two rib radii take up. Moving them closer makes the drums cut into each other.
            kit.At(-0.34f, -0.2f).Drum(color);
            kit.At(0.34f, -0.2f).Drum(color);
            kit.At(0, 0.39f).Drum(kit.Pick(0, 0xb8452fu, 0xd9a53au, 0x5a6a70u));
        }

        public void Cask()
        {
            kit.Footprint(0.72f, 1.05f, 0.72f, SurfaceType.Wood);
            // Lathe pairs are height and radius. The hoops, at 0.25 and 0.72, are 0.01 wider than
            // the belly's 0.42 so that they show.
            kit.Model(mesh => mesh.Paint(Color.Hex(0x9a6a3e))
                .Lathe(default, Vector3.Up, 10, (0, 0.34f), (0.3f, 0.42f), (0.75f, 0.42f), (1.05f, 0.34f))
                .Paint(Coat.Iron.Color)
                .Repeat(2, new(0, 0.47f, 0), hoop => hoop.Cylinder(new(0, 0.25f, 0), new(0, 0.32f, 0), 0.43f, 10)));
        }

        /// <summary>Six metres along x.</summary>
        public void Container(uint color, string? name = null)
        {
            const float half = 3, side = 1.2f, top = ContainerHeight;
            var frame = Coat.Painted(color).Shade(0.7f);
            kit.Block(-half, 0, -side, half, top, side, Coat.Corrugated(color));
            // Doors, rails, posts and name are written for one long side and one end, and the half
            // turn supplies the opposite ones.
            foreach (var turned in (MapKit[])[kit, kit.At(0, 0, 180)])
            {
                turned.FacingEast(half, 0)
                    .Picture(Fitting.ContainerDoors, -1.1f, 0.1f, 1.1f, top - 0.1f, -0.015f, Color.Hex(color));
                foreach (float y in (float[])[0, top - 0.14f])
                    turned.Trim(0.14f - half, y, -side - 0.03f, half - 0.14f, y + 0.15f, 0.1f - side, frame);
                // Posts reach 0.01 further out and up than the rails, so their faces never share a
                // plane and flicker. The rails stop at 2.86, where the posts begin.
                foreach (float x in (float[])[-half - 0.04f, half - 0.14f])
                    turned.Trim(x, 0, -side - 0.04f, x + 0.18f, top + 0.02f, 0.14f - side, frame);
                if (name is not null) turned.Letters(name, 0, 1.5f, 0.95f, Color.Hex(0xf4efe2, 0.85f), -side - 0.02f);
            }
        }

        /// <summary>A pallet of cartons, which bullets go straight through.</summary>
        public void Cartons()
        {
            kit.Footprint(1.3f, 1.25f, 1.1f, SurfaceType.Cardboard);
            kit.Mass(-0.7f, 0, -0.6f, 0.7f, 0.14f, 0.6f, Coat.Planks(0xc8a878));
            for (int i = 0; i < 4; i++)
            {
                // Integer division puts two cartons in each layer: i = 3 gives x = 0.32 and y =
                // 0.14 + 0.55 = 0.69. A roll of 0.5 leaves a carton straight.
                var carton = kit.At(i % 2 * 0.64f - 0.32f, 0, kit.Roll(i) * 8 - 4, 0.14f + i / 2 * 0.55f);
                carton.Mass(-0.3f, 0, -0.52f, 0.3f, 0.55f, 0.52f, Coat.Plaster(0xc9a372).Shade(0.9f + kit.Roll(i) * 0.2f));
                carton.Trim(-0.05f, 0.35f, -0.53f, 0.05f, 0.56f, 0.53f, Coat.Painted(0xe6d6b0));
            }
        }

        public void Sandbags()
        {
            kit.Footprint(2.4f, 1.05f, 0.6f, SurfaceType.Concrete);
            kit.Model(mesh =>
            {
                for (int row = 0; row < 4; row++)
                {
                    for (int i = 0; i < 3 + row % 2; i++)
                    {
                        // Rows alternate between three bags of 0.82 and four of 0.61 within the
                        // same 2.45, so the joints don't line up. Bags are 0.29 high but rows rise
                        // by 0.26, which presses them together.
                        float length = 2.45f / (3 + row % 2), x = length * (i + 0.5f) - 1.22f;
                        mesh.Crease(180).Paint(Color.Hex(0xb8a47a).Shade(0.8f + kit.Roll(row * 4 + i) * 0.3f))
                            .Box(new(x, 0.13f + row * 0.26f, kit.Roll(i + row) * 0.06f), new(length, 0.29f, 0.62f), 0.1f);
                    }
                }
            });
        }

        public void Barrier()
        {
            kit.Block(-1.25f, 0, -0.2f, 1.25f, 1.1f, 0.2f, Coat.Concrete(0xd0cabd));
            kit.Mass(-1.27f, 0, -0.34f, 1.27f, 0.28f, 0.34f, Coat.Concrete());
            foreach (var side in (MapKit[])[kit, kit.At(0, 0, 180)])
                side.Picture(Fitting.Hazard, -1.2f, 0.7f, 1.2f, 0.98f, -0.215f);
        }

        public void Dumpster(uint color = 0x47705a)
        {
            kit.Block(-0.95f, 0.15f, -0.55f, 0.95f, 1.2f, 0.55f, Coat.Corrugated(color).As(SurfaceType.ThinMetal));
            kit.Trim(-1.02f, 1.2f, -0.62f, 1.02f, 1.3f, 0.62f, Coat.Iron);
            kit.Mass(-0.8f, 0, -0.4f, 0.8f, 0.15f, 0.4f, Coat.Iron);
            // The sound list holds plan coordinates, so the local box, 5 by 5 and 2 high, goes
            // through World first.
            kit.Plan.Sounds.Add((AmbientType.GarbageFlies, kit.World(-2.5f, 0, -2.5f, 2.5f, 2, 2.5f)));
        }

        /// <summary>A loaded storage rack, three metres along x.</summary>
        public void Rack()
        {
            kit.Footprint(3, 2.7f, 1, SurfaceType.Cardboard);
            foreach (var (side, _) in kit.Around(-1.5f, -0.5f, 1.5f, 0.5f))
                side.Trim(-0.02f, 0, -0.02f, 0.07f, 2.8f, 0.07f, Coat.Painted(0x35608a));
            for (int i = 0; i < 9; i++)
            {
                // Three shelves of three loads: i = 5 gives y = 1.1 and x = 0.95. The shelf board
                // is drawn only with the first load of its row.
                var (y, x) = (0.15f + i / 3 * 0.95f, i % 3 * 0.95f - 0.95f);
                if (i % 3 == 0) kit.Trim(-1.5f, y - 0.1f, -0.5f, 1.5f, y, 0.5f, Coat.Painted(0xd9782f));
                // The next board's underside is 0.85 above this shelf. A roll of 1 makes the load
                // 0.8 high, so a larger factor would push it through.
                kit.Mass(x - 0.4f, y, -0.42f, x + 0.4f, y + 0.45f + kit.Roll(i) * 0.35f, 0.42f,
                    Coat.Plaster(kit.Pick(i, 0xc9a372u, 0xb89060u, 0xdcd2bau)));
            }
        }

        /// <summary>A pile of logs, five metres along x.</summary>
        public void Logs()
        {
            // Two boxes, one low and wide and one high and narrow, follow the slope of the pile in
            // steps.
            kit.Footprint(5, 0.95f, 2.1f, SurfaceType.Wood);
            kit.Footprint(5, 1.5f, 1.1f, SurfaceType.Wood);
            kit.Model(mesh =>
            {
                for (int row = 0, n = 0; row < 3; row++)
                {
                    for (int i = 0; i < 4 - row; i++, n++)
                    {
                        // Rows hold 4, 3 and 2 logs, and row / 2f shifts each by half a log into
                        // the gaps below. Row 1 runs from z = -0.56 to 0.56.
                        var (middle, bark) = (new Vector3(kit.Roll(n) * 0.4f - 0.2f, 0.28f + row * 0.48f,
                            (i + row / 2f - 1.5f) * 0.56f), 0.85f + kit.Roll(n) * 0.3f);
                        // The cut ends face along x, so their normal has no Y part and they get
                        // the pale wood colour.
                        mesh.Crease(50).Paint((_, normal) =>
                            Color.Hex(MathF.Abs(normal.Y) < 0.01f ? 0xe0bc84u : 0x74523au).Shade(bark))
                            .Cylinder(middle - Vector3.Right * 2.45f, middle + Vector3.Right * 2.45f, 0.3f, 8);
                    }
                }
            });
        }
    }
}
