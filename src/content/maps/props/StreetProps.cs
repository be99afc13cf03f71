/*
 * Builds street furniture around a MapKit's local origin. Slim or round pieces pair a Footprint
 * with a Model, while boxy ones use Block and Trim, and flat ones are a picture on the ground.
 * Planter reuses Bush from the foliage, and Stall repeats one tray along its counter. Cable is
 * placed by two end points instead of the kit's own position, and its line and pennants follow the
 * same curve.
 */
namespace Korvena.Content;

/// <summary>Street furniture.</summary>
static class StreetProps
{
    static readonly uint[] Produce = [0xe07a28, 0xc43c2c, 0x8aa83c, 0xe8c040, 0x7a4a7a];

    extension(MapKit kit)
    {
        public void StreetLamp()
        {
            // Stops at 3.6, where the post ends and the lantern begins.
            kit.Footprint(0.2f, 3.6f, 0.2f, SurfaceType.ThinMetal);
            kit.Model(mesh => mesh.Crease(70).Paint(Color.Hex(0x2f3d3c))
                .Lathe(default, Vector3.Up, 6, (0, 0.17f), (0.7f, 0.12f), (0.85f, 0.06f), (3.5f, 0.045f), (3.6f, 0.16f))
                .Crease(0).Cone(new(0, 4.05f, 0), new(0, 4.35f, 0), 0.38f, 0.02f, 4)
                .Paint(LightBaker.Glowing(0xffe6ae)).Cone(new(0, 3.6f, 0), new(0, 4.05f, 0), 0.15f, 0.27f, 4));
        }

        public void Floodlight()
        {
            kit.Footprint(0.24f, 7, 0.24f, SurfaceType.ThinMetal);
            kit.Model(mesh => mesh.Crease(70).Paint(Color.Hex(0x7c8488)).Cone(default, new(0, 7, 0), 0.14f, 0.07f, 6)
                .Box(new(0, 7, 0), new(1.5f, 0.08f, 0.08f))
                .BothSides(side => side.At(new(0.6f, 6.85f, -0.15f), new Vector3(-30, 0, 0), head => head
                    .Paint(Coat.Iron.Color).Box(default, new(0.55f, 0.4f, 0.25f))
                    .Paint(LightBaker.Glowing(0xf2f0dc)).Box(new(0, 0, -0.12f), new(0.45f, 0.3f, 0.04f)))));
        }

        public void Bench()
        {
            var slats = Coat.Painted(0xa06c3c);
            // Covers the seat up to 0.48 but not the backrest, which rises to 0.93.
            kit.Footprint(1.8f, 0.48f, 0.5f, SurfaceType.ThinWood);
            kit.Trim(-0.9f, 0.42f, -0.25f, 0.9f, 0.48f, 0.2f, slats);
            foreach (float y in (float[])[0.58f, 0.78f]) kit.Trim(-0.9f, y, 0.2f, 0.9f, y + 0.15f, 0.25f, slats);
            // The second value is 0.75 less the leg's thickness of 0.06, so both pairs stand
            // equally far from the middle. The rear legs run up behind the back slats, the front
            // ones end under the seat.
            foreach (float x in (float[])[-0.75f, 0.69f])
            {
                kit.Trim(x, 0, 0.25f, x + 0.06f, 0.93f, 0.3f, Coat.Iron);
                kit.Trim(x, 0, -0.2f, x + 0.06f, 0.42f, -0.14f, Coat.Iron);
            }
        }

        /// <summary>A stone trough with a shrub, high enough to crouch behind.</summary>
        public void Planter()
        {
            kit.Block(-1.2f, 0, -0.5f, 1.2f, 0.85f, 0.5f, Coat.Masonry(0xd0c4ae));
            kit.Trim(-1.27f, 0.85f, -0.57f, 1.27f, 0.97f, 0.57f, Coat.Concrete(0xe0d8c8));
            // Three bushes at x = -0.7, 0 and 0.7, standing on the trough's top at 0.85. They have
            // no footprint, so only the stone gives cover.
            foreach (var place in kit.At(-0.7f, 0, y: 0.85f).Every(0.7f, 1.4f)) place.Bush(0.55f);
        }

        public void Stall(uint color)
        {
            kit.Block(-1.4f, 0, -0.55f, 1.4f, 0.95f, 0.55f, Coat.Planks().As(SurfaceType.ThinWood));
            kit.Trim(-1.5f, 0.95f, -0.65f, 1.5f, 1.01f, 0.65f, Coat.Timber);
            foreach (var (side, _) in kit.Around(-1.46f, -0.6f, 1.46f, 0.6f)) side.Trim(0, 0, 0, 0.08f, 2.56f, 0.08f, Coat.Timber);
            // Two awnings back to back, the second turned by 180 degrees, make a roof sloping both
            // ways. Both heights must stay equal or the ridge splits.
            kit.Raised(2.85f).Awning(3.2f, 1.1f, 0.45f, color);
            kit.At(0, 0, 180, 2.85f).Awning(3.2f, 1.1f, 0.45f, color);
            foreach (var tray in kit.At(-0.95f, 0, y: 1.01f).Every(0.95f, 1.9f))
            {
                tray.Trim(-0.4f, 0, -0.45f, 0.4f, 0.14f, 0.45f, Coat.Planks(0xdcb880));
                // Pick is called on the tray's own kit, so the trays can differ in colour. Three
                // rows of two, starting at x = -0.17 and z = -0.28, are centred on the tray.
                tray.Model(mesh => mesh.Crease(180).Paint(Color.Hex(tray.Pick(0, Produce))).Repeat(3, new(0, 0, 0.28f), row =>
                    row.Repeat(2, new(0.34f, 0, 0), fruit =>
                        fruit.Ellipsoid(new(-0.17f, 0.2f, -0.28f), new(0.36f, 0.28f, 0.32f), 6))));
            }
        }

        public void CafeTable(uint color)
        {
            // Covers only the table. The stools at x = 0.85 and the parasol above lie outside it.
            kit.Footprint(0.8f, 0.78f, 0.8f, SurfaceType.ThinWood);
            kit.Model(mesh => mesh.Paint(Coat.Iron.Color).Cylinder(default, new(0, 2.6f, 0), 0.03f, 4)
                .Paint(Color.Hex(0xeee6d4)).Cylinder(new(0, 0.73f, 0), new(0, 0.78f, 0), 0.55f, 10)
                .Crease(0).Paint(Color.Hex(color)).Lathe(new(0, 2.15f, 0), Vector3.Up, 8, (0, 1.4f), (0.12f, 1.4f), (0.62f, 0))
                .BothSides(side => side.Paint(Color.Hex(0xa06c3c)).Cone(new(0.85f, 0, 0), new(0.85f, 0.45f, 0), 0.14f, 0.22f, 6)));
        }

        public void Bollard()
        {
            kit.Footprint(0.36f, 0.6f, 0.36f, SurfaceType.SolidMetal);
            kit.Model(mesh => mesh.Crease(70).Paint(Coat.Iron.Color)
                .Lathe(default, Vector3.Up, 8, (0, 0.26f), (0.1f, 0.17f), (0.42f, 0.16f), (0.5f, 0.27f), (0.62f, 0.18f)));
        }

        public void Manhole() => kit.Flat.Picture(Fitting.Manhole, -0.5f, -0.5f, 0.5f, 0.5f, -0.02f);

        public void Puddle() => kit.Flat.Picture(Fitting.Puddle, -2, -1.3f, 2, 1.3f, -0.02f);

        /// <summary>A sagging line between two points at one height, with or without pennants.</summary>
        public void Cable(float x0, float z0, float x1, float z1, float y, bool hasPennants = false)
        {
            var line = kit.Along(x0, z0, x1, z1, out float length);
            // One slot for each full 0.6 m of line. The loop leaves out the first and last slot,
            // so a line of 8 m has 13 slots and 11 pennants, and one under 1.8 m has none. With
            // zero flags the loop never runs, so nothing is divided by zero.
            int flags = hasPennants ? (int)(length / 0.6f) : 0;
            line.Model(mesh =>
            {
                mesh.Crease(180).Paint(Color.Hex(0x2c2a28))
                    .Tube([.. Enumerable.Range(0, 9).Select(i => Hanging(i / 8f))], 0.018f, 3);
                for (int i = 1; i < flags - 1; i++)
                {
                    // A pennant takes up 0.7 of its slot, leaving a gap before the next, and both
                    // upper corners lie on the cable's curve.
                    var (left, right) = (Hanging(i / (float)flags), Hanging((i + 0.7f) / flags));
                    var tip = (left + right) / 2 + new Vector3(0, -0.48f, 0.08f);
                    mesh.Paint(Color.Hex(((uint[])[0xd8452f, 0xf2ead8, 0xf0b030, 0x3f7fa0])[i % 4]))
                        .Surface([left, right, tip], [right, left, tip]);
                }
            });

            // A parabola that is zero at both ends and deepest in the middle, where the sag is a
            // sixteenth of the length: 0.5 m on a line of 8 m. Allow for this when choosing y
            // above a walkway.
            Vector3 Hanging(float share) => new(length * share, y - share * (1 - share) * length * 0.25f, 0);
        }

        public void Fountain()
        {
            var stone = Coat.Masonry(0xd8ccb4);
            for (int i = 0; i < 8; i++)
            {
                var side = kit.At(0, 0, i * 45);
                // For an octagon with its outer faces at 2.6, half a side is 2.6 × tan 22.5° =
                // 1.08, so neighbouring walls meet at the corners. Changing the distance means
                // recomputing the width.
                side.Block(-1.08f, 0, -2.6f, 1.08f, 0.75f, -2.2f, stone);
                // Neighbouring rims overlap at the corners, so every other one is 0.01 higher to
                // keep their tops from sharing a plane.
                side.Trim(-1.12f, 0.75f, -2.7f, 1.12f, 0.87f + i % 2 * 0.01f, -2.12f, Coat.Concrete(0xe6dcc8));
                // Each water box crosses the whole basin, so four turns cover all eight
                // directions, and a further four would only repeat them.
                if (i < 4) side.Solid(-0.95f, 0, -2.3f, 0.95f, 0.55f, 2.3f, SurfaceType.Water);
            }

            // The visible water lies 0.01 above the solid boxes. The order of the points decides
            // which way the face looks, so keep the Reverse.
            kit.Face(new Coat(MapPattern.Water, Color.Hex(0x9fd0d0)),
                [.. Contour.Circle(2.5f, 8).Reverse().Select(at => new Vector3(at.X, 0.56f, at.Y))]);
            kit.Footprint(0.9f, 3.2f, 0.9f, SurfaceType.Concrete);
            kit.Model(mesh => mesh.Paint(stone.Color)
                .Lathe(default, Vector3.Up, 10, (0.4f, 0.8f), (0.9f, 0.7f), (1.1f, 0.45f), (1.9f, 0.4f),
                    (2.3f, 1.3f), (2.45f, 1.35f), (2.4f, 0.3f), (3.1f, 0.22f), (3.35f, 0.7f), (3.45f, 0.72f), (3.45f, 0.15f))
                .Paint(Color.Hex(0x5c9a88))
                .Lathe(new(0, 3.45f, 0), Vector3.Up, 8, (0, 0.14f), (0.25f, 0.1f), (0.5f, 0.28f), (0.8f, 0.15f), (1.1f, 0)));
            kit.Sound(AmbientType.Pigeon, -6, -6, 6, 6);
        }
    }
}
