/*
 * Builds parked vehicles, a track and a boat from calls on a MapKit, in local metres with x
 * across, y up from the ground and z along. Vehicles other than the boat give the kit plain boxes
 * with a coat or surface type, then pass Model a chain of mesh calls for the finer shape. Wheels
 * is called inside BothSides callbacks to add one side's wheels, and Undercarriage is the common
 * base of the three rail vehicles. Hull gives the rings that Boat lofts between. No state is kept
 * from one call to the next.
 */
namespace Korvena.Content;

/// <summary>Parked things. All are longest along z, which is their front.</summary>
static class Vehicles
{
    static readonly Color Tyre = Color.Hex(0x26262a), Chrome = Color.Hex(0xc4c8c8), Windows = Color.Hex(0x3a5266),
        Headlamp = Color.Hex(0xfff2c8);

    extension(MapKit kit)
    {
        public void Car(uint color)
        {
            kit.Footprint(1.66f, 0.95f, 4.1f, SurfaceType.Metal);
            // A box cannot follow the sloping glass, so its ends lie about midway along the
            // slopes: the windscreen runs from z 0.98 to 0.44 and the box stops at 0.7. It starts
            // at 0.95, where the footprint's height ends.
            kit.Solid(-0.72f, 0.95f, -1.15f, 0.72f, 1.48f, 0.7f, SurfaceType.Glass);
            kit.Shade(new Bounds(new(0, 0.5f, 0), new(1.5f, 0.6f, 3.7f)));
            // Profile contours are pairs of z and y, drawn out across x to the width given, so the
            // body reaches z 2.08 and is 1.68 wide. Repeat makes the rear bumper from the front
            // one by moving it 4.2 back, from z 2.1 to -2.1. Wheels leaves its hub colour as the
            // current paint, so the body colour has to be set again after it.
            kit.Model(mesh => mesh.Paint(Color.Hex(color))
                .Profile(Contour.Of(-2.05f, 0.3f, 2.05f, 0.3f, 2.08f, 0.62f, 2, 0.86f, 0.95f, 0.98f, -1.95f, 0.96f, -2.08f, 0.7f),
                    1.68f, 0.07f)
                .Box(new(0, 1.47f, -0.28f), new(1.46f, 0.07f, 1.5f), 0.03f)
                .Paint(Windows).Profile(Contour.Of(-1.42f, 0.95f, 0.98f, 0.95f, 0.44f, 1.45f, -1, 1.45f), 1.42f)
                .Paint(Chrome).Repeat(2, new(0, 0, -4.2f), end => end.Box(new(0, 0.42f, 2.1f), new(1.72f, 0.13f, 0.14f)))
                .Paint(Tyre).Box(new(0, 0.68f, 2.05f), new(0.8f, 0.18f, 0.06f))
                .BothSides(side => Wheels(side, 0.86f, 0.33f, 1.3f, -1.25f).Paint(Color.Hex(color))
                    .Beam(new(0.7f, 0.95f, 0.96f), new(0.69f, 1.46f, 0.42f), new(0.08f))
                    .Beam(new(0.7f, 0.95f, -1.38f), new(0.69f, 1.46f, -0.96f), new(0.08f, 0.16f))
                    .Box(new(0.7f, 1.2f, -0.25f), new(0.07f, 0.52f, 0.1f))
                    .Paint(Headlamp).Box(new(0.6f, 0.7f, 2.04f), new(0.26f, 0.18f, 0.08f))
                    .Paint(Color.Hex(0xc03024)).Box(new(0.6f, 0.74f, -2.04f), new(0.3f, 0.14f, 0.08f))));
        }

        public void Lorry(uint color, string name)
        {
            kit.Block(-1.15f, 0.95f, -3, 1.15f, 3.05f, 1, Coat.Corrugated(0xe8e2d4));
            // Two solids stand in for one footprint because the heights differ: 0.95 under the
            // cargo box, 2.4 at the cab.
            kit.Solid(-1.05f, 0, -2.9f, 1.05f, 0.95f, 1, SurfaceType.Metal);
            kit.Solid(-1.05f, 0, 1, 1.05f, 2.4f, 2.95f, SurfaceType.Metal);
            kit.Mass(-0.8f, 0.3f, -2.9f, 0.8f, 0.95f, 2.6f, Coat.Iron);
            kit.Trim(-1.19f, 0.9f, -3.04f, 1.19f, 1.2f, 1.04f, Coat.Painted(color));
            // Lies 0.015 behind the rear face at z -3, since two surfaces in one plane would
            // flicker.
            kit.Picture(Fitting.ContainerDoors, -1.1f, 1.2f, 1.1f, 3, -3.015f);
            // Both frames have their origin at z -1, the middle of a box that runs from -3 to 1,
            // so the 0 given to Letters is halfway along it.
            foreach (var side in (MapKit[])[kit.FacingWest(-1.15f, -1), kit.FacingEast(1.15f, -1)])
                side.Letters(name, 0, 2.15f, 0.8f, Color.Hex(color));
            // The glass profile is 2.13 wide against the cab's 2.1, so the side panes stand 0.015
            // proud. The windscreen beam follows the cab's front edge from z 3 at height 1.5 to
            // 2.7 at 2.45: at height 2.3 that edge is at about 2.747, hence the beam's end at
            // 2.745. Change the contour and the beam must move with it.
            kit.Model(mesh => mesh.Paint(Color.Hex(color))
                .Profile(Contour.Of(1.1f, 0.6f, 2.98f, 0.6f, 3, 1.5f, 2.7f, 2.45f, 1.1f, 2.5f), 2.1f, 0.09f)
                .Paint(Windows).Profile(Contour.Of(1.6f, 1.6f, 2.76f, 1.6f, 2.55f, 2.25f, 1.6f, 2.25f), 2.13f)
                .Beam(new(0, 1.62f, 2.96f), new(0, 2.3f, 2.745f), new(1.75f, 0.05f))
                .Paint(Tyre).Box(new(0, 1.1f, 3), new(1.1f, 0.45f, 0.05f)).Paint(Chrome)
                .Box(new(0, 0.62f, 3), new(2.2f, 0.22f, 0.2f))
                .BothSides(side => Wheels(side, 1.1f, 0.46f, 1.95f, -1.9f).Paint(Headlamp)
                .Box(new(0.78f, 1.05f, 3), new(0.26f, 0.24f, 0.06f))));
        }

        public void Forklift()
        {
            // Covers the body alone, to z 1.05. The forks reach z 2.15 and the mast rises to 2.55,
            // both outside it.
            kit.Footprint(1.2f, 1.25f, 2.1f, SurfaceType.Metal);
            kit.Model(mesh => mesh.Paint(Color.Hex(0xe8a828))
                .Profile(Contour.Of(-1.05f, 0.25f, 0.9f, 0.25f, 0.9f, 0.95f, 0, 0.8f, -0.3f, 1.25f, -1.05f, 1.2f), 1.1f, 0.06f)
                .Paint(Tyre).Box(new(0, 2.15f, 0.1f), new(1.1f, 0.06f, 1.4f)).Box(new(0, 1.2f, -0.2f), new(0.5f, 0.6f, 0.15f))
                .BothSides(side => Wheels(side, 0.62f, 0.3f, 0.55f, -0.65f).Paint(Coat.Iron.Color)
                    .Beam(new(0.5f, 0.9f, 0.85f), new(0.5f, 2.15f, 0.7f), new(0.06f))
                    .Box(new(0.5f, 1.65f, -0.55f), new(0.06f, 1, 0.06f))
                    .Box(new(0.3f, 1.3f, 1.02f), new(0.1f, 2.5f, 0.12f)).Box(new(0.3f, 0.08f, 1.6f), new(0.12f, 0.05f, 1.1f))));
        }

        /// <summary>A covered goods wagon, ten metres long.</summary>
        public void Wagon(uint color, string number)
        {
            // Starts at y 1, under the 1.04 top of the undercarriage, so that no gap shows between
            // them.
            kit.Block(-1.4f, 1, -5, 1.4f, 3.5f, 5, Coat.Planks(color));
            kit.Undercarriage();
            foreach (var side in (MapKit[])[kit.FacingWest(-1.4f, 0), kit.FacingEast(1.4f, 0)])
            {
                // Negative z points out of the wall in a side's frame. The ribs stand out 0.07 and
                // the crate picture 0.05, which keeps the ribs in front. The first rib is centred
                // 0.05 inside the wagon's end and is 0.12 wide, so it covers the corner.
                foreach (var rib in side.At(-4.95f, 0).Every(2, 9.9f)) rib.Trim(-0.06f, 1, -0.07f, 0.06f, 3.5f, 0, Coat.Iron);
                side.Picture(Fitting.Crate, -0.95f, 1.1f, 0.95f, 3.4f, -0.05f, Color.Hex(color));
                side.Letters(number, -3.95f, 2.8f, 0.45f, Color.Hex(0xf4efe2, 0.85f));
            }

            // Extrude takes pairs of x and y, unlike the profiles above. The roof is 10.3 long
            // over a body of 10 and 1.52 to each side over 1.4, which makes the eaves.
            kit.Model(mesh => mesh.Paint(Color.Hex(0x74787c))
                .Extrude(Contour.Of(-1.52f, 3.48f, -1, 3.8f, 0, 3.94f, 1, 3.8f, 1.52f, 3.48f), 10.3f));
        }

        public void TankWagon(uint color)
        {
            kit.Solid(-1.1f, 1, -4.6f, 1.1f, 3.4f, 4.6f, SurfaceType.Metal);
            kit.Undercarriage();
            // Each Lathe pair is a distance along the axis and a radius. Starting at z -4.8, the
            // last distance of 9.6 ends the tank at 4.8, and the small radii at both ends round it
            // off. The bands have radius 1.31 against 1.28, so they stand just clear of the skin.
            kit.Model(mesh => mesh.Paint(Color.Hex(color))
                .Lathe(new(0, 2.25f, -4.8f), Vector3.Forward, 14, (0, 0.4f), (0.2f, 0.95f), (0.6f, 1.28f), (3.4f, 1.28f),
                    (6.2f, 1.28f), (9, 1.28f), (9.4f, 0.95f), (9.6f, 0.4f))
                .Cylinder(new(0, 3.4f, 0), new(0, 3.95f, 0), 0.5f, 10).Paint(Coat.Iron.Color)
                .Repeat(2, new(0, 0, 5.6f), band => band.Cylinder(new(0, 2.25f, -2.9f), new(0, 2.25f, -2.7f), 1.31f, 14)));
        }

        /// <summary>A shunting engine, ten metres long.</summary>
        public void Locomotive(uint color)
        {
            var paint = Coat.Painted(color, SurfaceType.Metal);
            kit.Undercarriage();
            kit.Block(-1, 1, -1.8f, 1, 2.9f, 4.5f, paint);
            kit.Block(-1.4f, 1, -4.6f, 1.4f, 3.7f, -1.8f, paint);
            kit.Trim(-1.5f, 3.7f, -4.75f, 1.5f, 3.85f, -1.6f, Coat.Painted(0xd8d2c4));
            // The two stripes share their heights and stand 0.03 out from hood and cab, so they
            // read as one band around the engine.
            kit.Trim(-1.03f, 1.45f, -1.8f, 1.03f, 1.65f, 4.53f, Coat.Painted(0xe8b838));
            kit.Trim(-1.43f, 1.45f, -4.63f, 1.43f, 1.65f, -1.77f, Coat.Painted(0xe8b838));
            foreach (var (side, length) in kit.Around(-1.4f, -4.6f, 1.4f, -1.8f))
                side.Picture(Fitting.SteelWindow, 0.3f, 2.7f, length - 0.3f, 3.5f, -0.015f);
            // The hood's end at z -1.8 stands against the cab. Skip drops the first wall that
            // Around yields, so this depends on the order of its walls.
            foreach (var (side, length) in kit.Around(-1, -1.8f, 1, 4.5f).Skip(1))
            {
                // Louvres are 1.35 wide with 0.1 between them. A wall of 6.3 gets four, at 0.3,
                // 1.75, 3.2 and 4.65, and the front wall of 2 gets one; a wall of 1.7 or less
                // would get none.
                for (float x = 0.3f; x + 1.4f < length; x += 1.45f)
                    side.Picture(Fitting.Louvre, x, 1.8f, x + 1.35f, 2.7f, -0.015f, paint.Color.Shade(1.5f));
            }

            kit.FacingNorth(0, 5.1f).Picture(Fitting.Hazard, -1.4f, 0.35f, 1.4f, 1.04f, -0.015f);
            // The glowing lamp is narrower than its iron casing but ends at z 4.55 against 4.52,
            // so its face shows.
            kit.Model(mesh => mesh.Paint(Coat.Iron.Color).Cylinder(new(0, 2.9f, 2.6f), new(0, 3.6f, 2.6f), 0.24f, 8)
                .Cylinder(new(0, 3.05f, 4), new(0, 3.05f, 4.52f), 0.27f, 8)
                .Paint(LightBaker.Glowing(0xfff2c8)).Cylinder(new(0, 3.05f, 4.1f), new(0, 3.05f, 4.55f), 0.2f, 8));
        }

        /// <summary>A farm cart with a load of pumpkins.</summary>
        public void Cart()
        {
            kit.Footprint(1.5f, 1.25f, 2.6f, SurfaceType.ThinWood);
            kit.Mass(-0.7f, 0.55f, -1.3f, 0.7f, 1.15f, 1.3f, Coat.Planks());
            kit.Trim(-0.76f, 1.15f, -1.36f, 0.76f, 1.23f, 1.36f, Coat.Timber);
            kit.Model(mesh =>
            {
                mesh.Paint(Coat.Timber.Color)
                    .BothSides(side => side.Repeat(2, new(0, 0, 1.6f), axle => axle.At(new Vector3(0.8f, 0.52f, -0.8f), wheel =>
                {
                    wheel.Crease(180).Torus(default, Vector3.Right, 0.47f, 0.12f, 12, 4);
                    // Each bar passes through the hub, so three of them, 60 degrees apart, make
                    // six spokes.
                    for (int i = 0; i < 3; i++)
                        wheel.At(default, new Vector3(i * 60, 0, 0), spoke => spoke.Box(default, new(0.05f, 0.9f, 0.05f)));
                })));
                // Lays the pumpkins in two columns of four by whole-number division: number 5 goes
                // to x 0.31 and z 0.3. Colour and size are drawn from the same index.
                for (int i = 0; i < 8; i++)
                {
                    mesh.Crease(180).Paint(Color.Hex(kit.Pick(i, 0xe8802au, 0xd96a24u, 0xe8b040u)))
                        .Ellipsoid(new(i % 2 * 0.62f - 0.31f, 1.35f, i / 2 * 0.6f - 0.9f),
                            new Vector3(0.6f, 0.46f, 0.6f) * (0.8f + kit.Roll(i) * 0.3f), 8);
                }
            });
        }

        // Adds the footprint, frame, wheels and buffers that the rail vehicles share, ten metres
        // long, so each caller adds just its body from y 1 upward.
        void Undercarriage()
        {
            kit.Footprint(2.5f, 1, 10, SurfaceType.Metal);
            kit.Mass(-1.45f, 0.82f, -5.1f, 1.45f, 1.04f, 5.1f, Coat.Iron);
            // Stops at x 0.65 to leave room for the wheels, whose inner faces are at 0.71.
            kit.Mass(-0.65f, 0.1f, -4.8f, 0.65f, 0.82f, 4.8f, Coat.Iron.Shade(0.6f));
            // The bogie box is centred at z -3.35, midway between the axles at -4 and -2.7. Moving
            // it 6.7 forward puts the second midway between 2.7 and 4.
            kit.Model(mesh => mesh.BothSides(side => Wheels(side, 0.95f, 0.46f, -4, -2.7f, 2.7f, 4).Paint(Coat.Iron.Color)
                .Repeat(2, new(0, 0, 6.7f), bogie => bogie.Box(new(1.05f, 0.55f, -3.35f), new(0.14f, 0.2f, 2)))
                .Cylinder(new(0.9f, 0.93f, -5.4f), new(0.9f, 0.93f, 5.4f), 0.14f, 6)));
        }

        /// <summary>A straight track between two values of z.</summary>
        public void Rails(float from, float to, bool hasSleepers = true)
        {
            // These are the left edges of rails 0.08 wide, so the pair lies evenly about x 0,
            // centred at -0.8 and 0.8.
            foreach (float x in (float[])[-0.84f, 0.76f])
                kit.Trim(x, 0, from, x + 0.08f, hasSleepers ? 0.13f : 0.03f, to, Coat.Painted(0x5a4e48), Coat.Painted(0xb4b4b4));
            if (!hasSleepers) return;
            kit.Inlay(-1.7f, from, 1.7f, to, new Coat(MapPattern.Gravel, Color.Hex(0xa89e94)));
            // In a frame facing east, x runs along the track and z across it, so each sleeper is
            // 0.26 wide and 2.5 long.
            foreach (var tie in kit.FacingEast(0, from).Every(0.9f, to - from))
                tie.Trim(-0.13f, 0, -1.25f, 0.13f, 0.05f, 1.25f, Coat.Painted(0x5c4838));
        }

        /// <summary>A fishing boat with its waterline here.</summary>
        public void Boat(uint color) =>
            kit.Model(mesh => mesh.Paint(Color.Hex(color)).Loft(Hull(1.2f, 3.6f, -0.3f), Hull(1.6f, 4.3f, 1))
            .Paint(Color.Hex(0xeee6d4)).Loft(Hull(1.66f, 4.4f, 1), Hull(1.7f, 4.5f, 1.2f))
            .Box(new(0, 2.1f, -1.2f), new(1.9f, 1.9f, 2.2f), 0.06f)
            .Paint(Windows).Box(new(0, 2.5f, -1), new(1.94f, 0.5f, 1.86f))
            .Paint(Color.Hex(color)).Box(new(0, 3.1f, -1.1f), new(2.2f, 0.12f, 2.7f))
            .Paint(Coat.Timber.Color).Cylinder(new(0, 1, 1.4f), new(0, 6.5f, 1.4f), 0.07f, 5)
            .Cylinder(new(0, 2.4f, 1.4f), new(0, 4.6f, 4), 0.05f, 4));
    }

    /// <summary>A deck plan with its bow toward +z.</summary>
    public static Vector3[] Hull(float halfWidth, float halfLength, float y) => Array.ConvertAll(
        Contour.Of(0, 1, 0.55f, 0.82f, 1, 0.5f, 1, -0.75f, 0.7f, -1, -0.7f, -1, -1, -0.75f, -1, 0.5f, -0.55f, 0.82f),
        point => new Vector3(point.X * halfWidth, y, point.Y * halfLength));

    /// <summary>
    /// Adds one wheel for each z in axles, passing the builder from one to the next; with no axles
    /// it returns the builder unchanged. The radius is also the height of the hub, so wheels stand
    /// on y 0. The x is the tyre's outer face: the tyre goes 0.24 inward from it and the hub's tip
    /// 0.04 outward. The builder comes back with the hub colour set, so callers paint again before
    /// adding more.
    /// </summary>
    static MeshBuilder Wheels(MeshBuilder side, float x, float radius, params float[] axles) =>
        axles.Aggregate(side, (mesh, z) => mesh
        .Paint(Tyre).Cylinder(new(x - 0.24f, radius, z), new(x, radius, z), radius, 10)
        .Paint(Chrome.Shade(0.8f)).Cone(new(x, radius, z), new(x + 0.04f, radius, z), radius * 0.55f, 0, 10));
}
