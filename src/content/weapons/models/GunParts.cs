/*
 * Adds the building blocks of guns to Bench as chainable methods, all in the bench's side-view
 * millimetres. Each draws into the current piece, and some open a moving piece for parts that
 * animations shift. Landmarks such as muzzle, sight and magazine go into Notes, where a later call
 * replaces an earlier one. Order therefore matters: FrontBlade and FrontTower read the sight line,
 * so the rear sight must be noted before them. A colour also stays in force for the shapes that
 * follow, so each method sets its own before it draws.
 */
using static Korvena.Content.Bench;
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>The pieces that guns share. Those that a hand or an effect must find also note where they are.</summary>
static class GunParts
{
    /// <summary>
    /// Shared by the rear and front sights, so that their dots match.
    /// </summary>
    const uint SightDot = 0x9CF25A;

    extension(Bench gun)
    {
        /// <summary>The pistol grip with its trigger and guard, under a frame whose underside is at y 45.</summary>
        public Bench Grip()
        {
            // The outline reaches y 50, 5 into the frame above it, so no gap shows at the joint.
            gun.Furniture.Soft(31, -24, 50, 32, 50, 27, 18, 20, 8, 21, -4, 8, -56, -38, -52, -25, 0, -15, 30);
            // One millimetre wider than the grip, so the rubber stands half a millimetre proud on
            // each flank.
            gun.Rubber.Detail(() => gun.Slab(32, -14, 12, 13, 12, 2, -42, -27, -40)).Steel.Pin(-6, -14, 32, 2.2f);
            return gun.Trigger();
        }

        // The guard is drawn in both models, the trigger itself only in the fine one.
        public Bench Trigger() => gun
            .Dark.Strap(11, 3.6f, 22, 14, 34, 9, 70, 9, 80, 18, 82, 47)
            .Steel.Detail(() => gun.Strap(6, 4.5f, 50, 47, 48, 34, 50, 24, 56, 17));

        /// <summary>A barrel with a bore that one can look into.</summary>
        public Bench Barrel(float z0, float z1, float y, float radius) => gun
            .Dark.Rod(z0, z1, y, radius)
            .Black.Detail(() => gun.Rod(z1 - 4, z1 + 0.4f, y, radius * 0.6f))
            .Note(gun.Notes with { Muzzle = At(z1, y) });

        // Call it after the barrel it sits on: its own Barrel call moves the muzzle note to z1,
        // and a later plain barrel would move it back.
        public Bench FlashHider(float z0, float z1, float y, float radius) =>
            gun.Barrel(z0, z1, y, radius).Black.Slots(z0 + 12, z1 - 6, y - radius * 0.3f, y + radius * 0.3f, radius * 2, 3)
                .Steel.Detail(() => gun.Rod(z0 - 3, z0 + 3, y, radius + 0.6f));

        // The short barrel at the end puts the muzzle 3 ahead of the block.
        public Bench Brake(float z0, float z1, float y, float width) => gun
            .Dark.Bar(z0, z1, y - 13, y + 13, width, 4)
            .Black.Slots(z0 + 8, z1 - 10, y - 7, y + 7, width, 3, lean: 3)
            .Barrel(z1 - 4, z1 + 3, y, 9);

        /// <summary>A toothed rail standing on y, 8 high.</summary>
        public Bench Rail(float z0, float z1, float y) => gun.Dark.Bar(z0, z1, y - 1, y + 4.5f, 16, 0).Detail(() =>
        {
            // Teeth are 6.5 long and start every 12. A rail from 0 to 40 gets them at 0, 12 and
            // 24; one at 36 would reach past the end.
            for (var z = z0; z + 6 <= z1; z += 12) gun.Bar(z, z + 6.5f, y + 4, y + 8, 21, 0);
        });

        /// <summary>A notch standing on y, with the sight line at <paramref name="line"/>.</summary>
        public Bench RearSight(float z, float y, float line) => gun
            .Dark.Bar(z - 6, z + 12, y - 1, line - 4, 18)
            .Detail(() => gun.Paired(5.8f, () => gun
                .Dark.Slab(6, z - 6, line - 6, z + 10, line - 6, z + 1, line + 1, z - 5, line + 1)
                .Tint(SightDot).Rod(z - 6.2f, z - 4, line - 2, 1.1f)))
            .Note(gun.Notes with { Sight = At(z, line) });

        /// <summary>A peephole between two guards.</summary>
        public Bench RearAperture(float z, float y, float line) => gun
            .Dark.Bar(z - 14, z + 14, y - 1, y + 7, 22).Bar(z - 2, z + 2, y, line - 5, 7, 0)
            .Detail(() => gun.Mesh.Torus(At(z, line), Vector3.Forward, 5 * Millimetre, 2.6f * Millimetre, 12, 4))
            .Detail(() => gun.Paired(10, () => gun.Slab(3, z - 12, y + 4, z + 12, y + 4, z + 5, line + 3, z - 5, line + 3)))
            .Steel.Pin(z, y + 7, 24, 3.5f)
            .Note(gun.Notes with { Sight = At(z, line) });

        public Bench FrontBlade(float z, float y) => gun.Detail(() =>
        {
            // Notes hold metres while shapes are drawn in millimetres, hence the division. The
            // blade's top follows whatever sight was noted last.
            var line = gun.Notes.Sight.Y / Millimetre;
            // The dot has the height and radius of the two on RearSight, so the three line up when
            // aiming.
            gun.Dark.Slab(4, z - 5, y - 1, z + 8, y - 1, z + 3, line, z - 4, line).Tint(SightDot).Rod(z - 5, z - 3, line - 2, 1.1f);
        });

        /// <summary>A post in a hood, on a tower that rises from y to the sight line.</summary>
        public Bench FrontTower(float z, float y)
        {
            var line = gun.Notes.Sight.Y / Millimetre;
            // Needs a sight line more than 5 above y, since the tower's top is at line - 9 and its
            // foot at y - 4.
            gun.Dark.Slab(13, z - 18, y - 4, z + 12, y - 4, z + 7, line - 9, z - 6, line - 9);
            return gun.Detail(() => gun.Mesh.Torus(At(z, line - 1), Vector3.Forward, 10 * Millimetre, 3.4f * Millimetre, 12, 4))
                .Tint(0xF0902C).Detail(() => gun.Bar(z - 1, z + 1, line - 10, line, 2.2f, 0));
        }

        /// <summary>An open reflex sight on a rail whose top is at y.</summary>
        public Bench Collimator(float z, float y, uint glass)
        {
            // The aiming line runs 28 above the rail, and both moving pieces pivot on it.
            var line = y + 28;
            gun.Dark.Bar(z - 34, z + 34, y - 3, y + 8, 28, 2).Steel.Pin(z - 18, y + 2, 30, 4).Pin(z + 18, y + 2, 30, 4);
            // Housing and glass are separate pieces because the sight parameters give them
            // separate thresholds: the glass can vanish while the housing stays.
            gun.Moving(Part.Sight, z, line, () => gun
                .Dark.Bar(z - 30, z + 30, y + 7, y + 13, 34, 2).Bar(z + 2, z + 28, line + 15, line + 19, 36)
                .Paired(18, () => gun.Slab(4, z - 22, y + 9, z + 31, y + 9, z + 28, line + 17, z + 2, line + 17))
                .Tint(0xD8442C).Paired(20, () => gun.Pin(z + 12, y + 19, 2, 3.5f)));
            gun.Moving(Part.SightLense, z, line, () => gun.Tint(glass).Bar(z + 18, z + 20, y + 12, line + 16, 33, 0));
            return gun.Note(gun.Notes with { Sight = At(z - 30, line) });
        }

        /// <summary>A telescope on two rings that stand on y.</summary>
        public Bench Scope(float z0, float z1, float y, float bell)
        {
            // Leaves 7 between the bell and y: a bell of 25 on y 80 puts the axis at 112. The
            // shift of 12 brings the turrets close to the middle of the thin tube, which is nearer
            // the eyepiece.
            float line = y + bell + 7, middle = (z0 + z1) / 2 - 12;
            // Both ends of the profile turn back inwards, which leaves recesses for the lenses.
            // The scope must be at least 156 long, or the thin tube between z0 + 64 and z1 - 92
            // would run backwards.
            gun.Dark.Turned(line, z0 + 5, 16, z0, 17, z0, 20, z0 + 44, 20, z0 + 64, 14, z1 - 92, 14, z1 - 56, bell, z1, bell,
                z1, bell - 2.5f, z1 - 6, bell - 3);
            gun.Tint(0x2F6E94).Detail(() => gun.Rod(z0 + 3, z0 + 6, line, 16.5f).Rod(z1 - 8, z1 - 4, line, bell - 2.8f));
            gun.Rubber.Detail(() => gun.Rod(z0 + 8, z0 + 32, line, 21.5f))
                .Brass.Detail(() => gun.Rod(z1 - 16, z1 - 12, line, bell + 0.5f));
            gun.Dark.Upright(middle, line, 11, line + 24, 11, line + 25, 13, line + 32, 13, line + 34, 11).Pin(middle, line, 54, 11);
            // Two wider than the drums of the line before, so a steel cap shows by 1 on each side.
            gun.Steel.Pin(middle, line, 56, 6);
            // The rings must grip the thin tube. On a scope from 0 to 300 that runs from 64 to
            // 208, and the rings cover 94 to 182.
            foreach (var z in (float[])[middle - 36, middle + 36])
                gun.Body.Rod(z - 8, z + 8, line, 18).Bar(z - 8, z + 8, y - 2, line - 8, 24).Steel.Pin(z, y + 5, 26, 4);
            // Noted at the eyepiece, on the axis.
            return gun.Note(gun.Notes with { Sight = At(z0, line) });
        }

        /// <summary>A box magazine hanging from y, bent forward by <paramref name="curve"/> degrees over its length.</summary>
        public Bench Magazine(float z0, float z1, float y, float length, float width, float curve, float rake = 3, uint? tint = null)
        {
            // The spine runs down the middle of the magazine from its top, and every shape below
            // except the cartridge is laid out along it.
            var (depth, spine) = (z1 - z0, Arc(new Vector2((z0 + z1) / 2, y), length, rake, curve));
            gun.Moving(Part.Magazine1, (z0 + z1) / 2, y, () =>
            {
                (tint is { } rgb ? gun.Tint(rgb) : gun.Body).Slab(width, Band(spine, -depth / 2, depth / 2));
                gun.Rubber.Detail(() =>
                {
                    // A magazine deeper than 45 gets two ribs, a slimmer one gets a single rib in
                    // the middle. The slice keeps points 2 to 4, so ribs start below the top and
                    // stop short of the foot.
                    foreach (var rib in depth > 45 ? (float[])[-depth / 5, depth / 5] : [0f])
                        gun.Strap(width + 1, 4, [.. spine[2..^1].Select(at => at.Point + at.Ahead * rib).SelectMany(Pair)]);
                    // The foot lies across the spine's end and follows its tilt: at a depth of 60
                    // it reaches 32 back and 33 forward.
                    gun.Strap(width + 4, 8, [.. Pair(spine[^1].Point - spine[^1].Ahead * (depth / 2 + 2)),
                        .. Pair(spine[^1].Point + spine[^1].Ahead * (depth / 2 + 3))]);
                    // The top cartridge, with its nose narrowing to a radius of 1.
                    gun.Brass.Turned(y + 2, z0 + 4, 4.5f, z1 - depth / 3, 4.5f, z1 - 4, 1);
                });
            });
            // Point 3 of the 6, three fifths of the way down, serves as the magazine's landmark.
            var held = spine[spine.Length / 2].Point;
            // Points down along the magazine's top end, ignoring the curve. It has length 1: a
            // rake of 3 gives about (0, -0.999, 0.052).
            var exit = new Vector3(0, -float.CosPi(rake / 180), float.SinPi(rake / 180));
            return gun.Note(gun.Notes with { Magazine = At(held.X, held.Y), MagazineExit = exit });
        }

        /// <summary>A magazine inside the grip, of which only the foot shows.</summary>
        public Bench GripMagazine(float overhang)
        {
            // The foot moves back by 0.22 for each millimetre it hangs lower, which follows the
            // slope of the grip: an overhang of 10 gives y -68 and z -16.2. The exit direction
            // below has nearly the same slope.
            float bottom = -58 - overhang, z = -14 - overhang * 0.22f;
            gun.Moving(Part.Magazine1, -14, -55, () => gun
                .Dark.Slab(21, -6, 40, 22, 40, z + 16, bottom + 2, z - 17, bottom + 4)
                .Rubber.Slab(30, z - 24, bottom + 7, z + 24, bottom + 3, z + 26, bottom - 6, z - 24, bottom - 3)
                .Brass.Detail(() => gun.Turned(43, -4, 4, 14, 4, 21, 1.5f)));
            return gun.Note(gun.Notes with { Magazine = At(z, bottom), MagazineExit = new Vector3(0, -1, -0.23f).Normalized });
        }

        /// <summary>A cocking handle that runs in a slot on the left of a receiver this wide.</summary>
        public Bench ChargingHandle(float z, float y, float width) => gun
            .Black.Slots(z - 75, z + 8, y - 2.5f, y + 2.5f, width, 1)
            .Moving(Part.Gunlock1, z, y, () => gun.Steel.Detail(() => gun.Mesh.Lathe(At(z, y), Vector3.Left, 8,
                (0, 0.003f), (width / 2000 + 0.008f, 0.003f), (width / 2000 + 0.011f, 0.006f), (width / 2000 + 0.022f, 0.005f))))
            .Note(gun.Notes with { Bolt = At(z, y, -width / 2 - 16) });

        /// <summary>A turning bolt with its knob on the right.</summary>
        public Bench TurnBolt(float z, float y) => gun
            .Moving(Part.Gunlock1, z, y, () => gun.Steel.Turned(y, z - 34, 5, z - 26, 10, z + 110, 10).Detail(() =>
                gun.Mesh.Tube([At(z, y), At(z, y - 2, 28), At(z - 8, y - 18, 44)], 0.0035f, 6)
                    .Sphere(At(z - 9, y - 21, 47), 0.009f, 8)))
            .Note(gun.Notes with { Bolt = At(z - 9, y - 21, 47) });

        /// <summary>The ejection port, selector, pins and stampings that give a receiver of this width its scale.</summary>
        public Bench Controls(float width, float portZ, float portY) => gun.Detail(() => gun
            .Beside(width / 2, () => gun.Black.Bar(portZ, portZ + 62, portY - 8, portY + 8, 1.4f, 0)
                .Steel.Bar(portZ + 4, portZ + 44, portY - 5, portY + 5, 2.2f, 0))
            .Dark.Pin(6, 57, width + 2, 5.5f).Strap(width + 6, 4, 6, 57, 28, 53)
            .Tint(0xD8442C).Pin(16, 67, width - 1, 1.5f).Steel.Pin(52, 54, width).Pin(74, 54, width)
            .Slots(30, 62, 62.5f, 64.5f, width, 5, fill: 0.7f).Slots(-22, -8, 62, 68, width, 3, fill: 0.3f));

        // The back edge is hollowed at half height, where it lies 3 to 4 further forward than at
        // the ends.
        public Bench ButtPad(float z, float y0, float y1, float width) =>
            gun.Rubber.Soft(width, z - 14, y0, z + 4, y0 - 1, z + 4, y1 + 1, z - 15, y1, z - 11, (y0 + y1) / 2);

        /// <summary>A sliding stock on a tube that leaves the receiver at <paramref name="from"/>.</summary>
        public Bench TubeStock(float from, float butt, float y) => gun
            .Dark.Rod(butt + 20, from + 4, y, 14).Steel.Detail(() => gun.Rod(from - 9, from - 2, y, 16.5f))
            .Furniture.Soft(40, butt, y + 20, butt + 135, y + 19, butt + 148, y - 6, butt + 128, y - 24, butt + 60, y - 30,
                butt + 26, y - 88, butt, y - 88)
            .Black.Slots(butt + 22, butt + 110, y - 12, y - 5, 40, 3, lean: 4).ButtPad(butt, y - 90, y + 20, 42);

        public Bench SupportAt(float z, float y) => gun.Note(gun.Notes with { Support = At(z, y) });

        /// <summary>Four sticker places in a row from z0 to z1.</summary>
        public Bench StickersAlong(float z0, float z1, float y) =>
            gun.Note(gun.Notes with { Stickers = [.. Enumerable.Range(0, 4).Select(slot => At(float.Lerp(z0, z1, slot / 3f), y))] });

        // Only z and y matter, because CosmeticMounts finds x on the flank itself. A gun that
        // never calls this gets no counter anchor unless its notes set Counter some other way.
        public Bench CounterAt(float z, float y) => gun.Note(gun.Notes with { Counter = At(z, y) });
    }

    /// <summary>
    /// Flattens a point into the z, y number list that outlines are written in.
    /// </summary>
    static float[] Pair(Vector2 point) => [point.X, point.Y];

    /// <summary>
    /// Goes down the rear edge and back up the front one, so the outline does not cross itself. Six
    /// spine points give 12 corners, or 24 numbers.
    /// </summary>
    static float[] Band((Vector2 Point, Vector2 Ahead)[] spine, float rear, float front) =>
    [
        .. spine.Select(at => at.Point + at.Ahead * rear).Concat(spine.Reverse().Select(at => at.Point + at.Ahead * front))
        .SelectMany(Pair),
    ];

    /// <summary>
    /// Bends the line by turning a little at each point, so length is measured along the bend and
    /// not straight down.
    /// </summary>
    static (Vector2 Point, Vector2 Ahead)[] Arc(Vector2 top, float length, float rake, float curve)
    {
        var spine = new (Vector2, Vector2)[6];
        for (var i = 0; i < spine.Length; i++)
        {
            // The tilt grows evenly from rake to rake plus curve: 3 and 20 give 3, 7, 11, 15, 19
            // and 23 degrees.
            var (sin, cos) = float.SinCosPi((rake + curve * i / (spine.Length - 1)) / 180);
            // Stored before the step, so the first point is the top itself. Ahead is a unit vector
            // at right angles to the step, which lets Band offset the edges by true widths.
            spine[i] = (top, new Vector2(cos, sin));
            top += new Vector2(sin, -cos) * length / (spine.Length - 1);
        }

        return spine;
    }
}
