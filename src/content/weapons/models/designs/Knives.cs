using static Korvena.Content.Bench;
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

static class Knives
{
    /// <summary>The issue knife: a drop point on a ribbed handle.</summary>
    public static void Service(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x4F5842))
        .Blade(5, 58, 14, 58, -16, 150, 14, 150, -18, 190, 10, 196, -12, 222, 1, 222, 0).Fuller(72, 150, 7)
        .Scales().Dark.Slab(18, 52, 20, 60, 22, 60, -26, 52, -22).Steel.Slab(20, -66, 10, -54, 14, -54, -16, -64, -14);

    /// <summary>Long and saw-backed, with a muzzle ring on its guard.</summary>
    public static void Bayonet(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x3A4034))
        .Blade(6, 60, 16, 60, -18, 180, 16, 180, -19, 208, 8, 224, -13, 256, 5, 256, 4).Fuller(76, 176, 6).Teeth(80, 9, 16)
        .RoundHandle(7).Dark.Slab(20, 54, 26, 62, 26, 62, -30, 54, -30).Bar(-70, -54, -14, 18, 24, 4)
        .Detail(() => k.Mesh.Torus(At(58, 35), Vector3.Forward, 0.011f, 0.006f));

    /// <summary>A claw with a finger ring.</summary>
    public static void Karambit(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x303238))
        .Blade(5, 50, 13, 46, -15, 88, 11, 74, -17, 122, -4, 98, -25, 146, -30, 120, -42, 156, -58, 141, -62, 154, -88, 153, -88)
        .Furniture.Soft(20, -54, 2, -10, 15, 54, 15, 52, -22, 36, -12, 20, -16, 4, -11, -14, -16, -46, -22)
        .Body.Ring(-64, -18, 16, 8).Steel.Pin(-30, -4, 20).Pin(4, 2, 20).Pin(38, 2, 20);

    /// <summary>A chisel point with a stepped, notched spine.</summary>
    public static void Commando(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x8C7651))
        .Blade(6, 56, 16, 56, -18, 130, 16, 130, -20, 136, 20, 140, -20, 196, 18, 202, -20, 238, 15, 238, 14).Teeth(70, 6, 16)
        .Black.Slots(146, 188, 7, 12, 6, 3, lean: 3).Scales().Dark.Slab(14, 50, 17, 64, 27, 60, 0, 62, -32, 50, -20)
        .Slab(10, -80, 0, -54, 13, -54, -15);

    /// <summary>A needle of a dagger with a swept guard.</summary>
    public static void Sting(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x4A2E28))
        .DoubleEdge(6, 58, 12, 130, 12, 200, 7, 250, 0.4f).RoundHandle(5)
        .Brass.Strap(14, 7, 70, 34, 58, 22, 55, 0, 58, -22, 70, -34).Turned(0, -78, 1, -72, 10, -62, 14, -54, 9);

    /// <summary>Two drilled handles that swing about the tang.</summary>
    public static void Butterfly(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x4C5563))
        .Blade(4, 50, 13, 50, -13, 76, 10, 76, -11, 130, 10, 134, -15, 156, 13, 166, -8, 196, 10, 196, 9)
        .Moving(Part.Handle1, 56, 7, () => k.SwingHandle(7))
        .Moving(Part.Handle2, 56, -7, () => k.SwingHandle(-7).Steel.Bar(-72, -64, -10, 12, 6));

    /// <summary>A heavy recurve on a bone handle.</summary>
    public static void Fang(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0xD9CBA8))
        .Blade(6, 56, 14, 56, -14, 100, 16, 98, -10, 146, 12, 140, -28, 190, 10, 186, -32, 222, 16, 226, -12, 252, 28, 252, 27)
        .Furniture.Soft(23, -66, -30, -62, 4, -20, 15, 54, 15, 54, -15, 10, -13, -34, -14, -46, -32)
        .Brass.Slab(25, 48, 18, 58, 18, 58, -22, 48, -18).Pin(-38, -1, 23, 3.5f).Pin(14, 1, 23, 3.5f);

    /// <summary>A folder with an upswept point and a flipper tab.</summary>
    public static void Flip(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x2F4F6E))
        .Moving(Part.Blade1, 50, 0, () => k.Blade(4, 44, 11, 44, -13, 100, 11, 100, -16, 138, 11, 146, -9, 172, 15, 172, 14)
            .Body.Slab(4, 52, -10, 64, -10, 58, -26, 52, -24).Steel.Pin(72, 6, 9, 3))
        .Furniture.Paired(6, () => k.Slab(7, -72, 2, -56, 15, 52, 15, 62, 4, 54, -17, 38, -11, 18, -16, -44, -15, -68, -20))
        .Dark.Bar(-62, 30, 8, 14, 8).Steel.Pin(50, 0, 19, 5.5f).Pin(-54, 2, 19)
        .Black.Slots(-36, 24, -6, 8, 19, 5, lean: 8, fill: 0.3f);

    /// <summary>A leaf blade, a corded grip and a ring.</summary>
    public static void Kunai(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0xA3362C))
        .DoubleEdge(10, 50, 7, 66, 9, 104, 27, 212, 0.4f).Dark.Rod(-58, 56, 0, 8).Body.Ring(-74, 0, 17, 8)
        .Furniture.Turned(0, [.. Enumerable.Range(0, 25)
        .SelectMany(turn => (float[])[-52 + turn * 4.3f, turn % 2 == 0 ? 9.5f : 12.5f])]);

    /// <summary>A barbed blade behind a knuckle bow that ends in a sting.</summary>
    public static void Scorpion(Bench k) => k.Begin(HoldClass.Knife, WeaponFinish.Blade(0x6B3A22))
        .Blade(6, 56, 15, 56, -16, 110, 22, 106, -12, 160, 22, 150, -18, 204, 6, 188, -24, 232, -26, 231, -26).Teeth(112, 4, 21)
        .Black.Pin(84, 7, 4.6f, 4).Pin(100, 9, 4.6f, 3).Scales()
        .Body.Strap(9, 7, 66, 28, 56, 12, 56, -26, 40, -42, -30, -44, -58, -28, -60, 8)
        .Slab(8, -56, 14, -72, 18, -84, 38, -80, 6, -62, -8);

    extension(Bench k)
    {
        /// <summary>A single-edged blade through stations of four numbers: the spine's z and y, then the edge's.</summary>
        Bench Blade(float thickness, params float[] stations)
        {
            var cuts = stations.Chunk(4).Select(at => (Spine: At(at[0], at[1]), Edge: At(at[2], at[3]))).ToArray();
            return k.Body.Grind(cuts, thickness, (0, 0.7f), (0.08f, 1), (0.5f, 1), (0.86f, 0.4f))
                .Polished.Grind(cuts, thickness, (0.86f, 0.4f), (1, 0.02f)).CounterAt(stations[0] + 34, 0);
        }

        /// <summary>A blade with a ridge down its middle: z, half its height, z, half its height...</summary>
        Bench DoubleEdge(float thickness, params float[] stations)
        {
            foreach (var side in (int[])[-1, 1])
            {
                var cuts = stations.Chunk(2).Select(at => (At(at[0], 0), At(at[0], at[1] * side))).ToArray();
                k.Body.Grind(cuts, thickness, (0, 1), (0.8f, 0.3f)).Polished.Grind(cuts, thickness, (0.8f, 0.3f), (1, 0.02f));
            }

            return k.CounterAt(100, 0);
        }

        /// <summary>
        /// One strip of a blade; each step says how far from spine to edge it lies and how thick the steel is there.
        /// </summary>
        Bench Grind((Vector3 Spine, Vector3 Edge)[] cuts, float thickness, params (float Across, float Thick)[] steps)
        {
            k.Mesh.Crease(6).Loft(cuts.Select((cut, i) =>
            {
                var half = At(0, 0, i == cuts.Length - 1 ? 0.2f : thickness / 2);
                var right = steps.Select(step => Vector3.Lerp(cut.Spine, cut.Edge, step.Across) + half * step.Thick).ToArray();
                return (Vector3[])[.. right, .. right.Reverse().Select(point => point with { X = -point.X })];
            })).Crease(MeshBuilder.DefaultCrease);
            return k;
        }

        Bench Fuller(float z0, float z1, float y) => k.Dark.Slots(z0, z1, y - 1.5f, y + 1.5f, 5.6f, 1, lean: 2);

        Bench Teeth(float from, int count, float y) => k.Body.Detail(() =>
        {
            for (var z = from; z < from + count * 9; z += 9) k.Strap(4, 4.5f, z + 6, y - 3, z + 1, y + 3);
        });

        Bench Scales() => k
            .Furniture.Soft(23, -58, 14, 0, 16, 54, 14, 54, -16, 38, -11, 22, -16, -20, -16, -40, -12, -58, -19)
            .Rubber.Slots(-30, 24, -8, 9, 23, 6, lean: 5, fill: 0.35f).Steel.Pin(-44, 1, 23, 3).Pin(42, 2, 23, 3);

        Bench RoundHandle(int rings) => k.Furniture.Turned(0, -56, 11, -30, 13, 10, 14, 44, 12, 56, 13).Rubber.Detail(() =>
        {
            for (var ring = 0; ring < rings; ring++) k.Rod(-42 + ring * 84f / (rings - 1), -39 + ring * 84f / (rings - 1), 0, 14.2f);
        });

        Bench SwingHandle(float y) =>
            k.Furniture.Bar(-66, 62, y - 6.5f, y + 6.5f, 14, 2.5f).Black.Slots(-52, 38, y - 2.5f, y + 2.5f, 14, 5)
                .Steel.Pin(55, y, 14, 3);
    }
}
