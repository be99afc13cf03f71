/*
 * Builds the models of the throwables, the bomb and the wire cutters by calling shape after shape
 * on a shared Bench. A public method starts with Begin, which takes a hold class and a finish, and
 * then alternates between choosing a surface (Body, Dark, Tint and so on) and adding shapes in it.
 * The choice stays on the bench for the shapes that follow, so the order of a chain matters. Fuse
 * tops the three metal grenades, and Jaw draws both halves of the cutters. BombScreen and BombLamp
 * are points that must agree with the numbers in Bomb.
 */
using static Korvena.Content.Bench;
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>Grenades, the bomb and what defuses it.</summary>
static class Ordnance
{
    /// <summary>
    /// Centre of the green display drawn in Bomb: 36 is halfway between its ends at 22 and 50, -8
    /// is the same sideways shift, and 38.6 lies 0.3 above its top at 38.3. Move the two together.
    /// </summary>
    public static Vector3 BombScreen => At(36, 38.6f, -8);
    /// <summary>
    /// Lies on the keypad plate beside the display housing, which is 78 wide about -8 and so ends
    /// at 31 on this side. Its height of 42 is 5 above the plate's top at 37.
    /// </summary>
    public static Vector3 BombLamp => At(38, 42, 42);

    /// <summary>A grooved egg with a yellow band.</summary>
    public static void Fragmentation(Bench g) => g.Begin(HoldClass.Grenade, WeaponFinish.Forest)
        .Body.Upright(0, -40, 10, -35, 21, -24, 29, -22, 27, -20, 30, -8, 33, -6, 30.5f, -4, 33, 8, 32, 10, 29, 12, 31, 24, 25,
            34, 12)
        .Tint(0xE8BC36).Upright(0, 22, 26.8f, 27, 22.2f).Fuse(34, 33);

    /// <summary>A plain tin with a pale band.</summary>
    public static void Smoke(Bench g) => g.Begin(HoldClass.Grenade, WeaponFinish.Tin)
        .Body.Upright(0, -50, 27, 42, 27).Steel.Upright(0, -54, 26, -53, 28.5f, -48, 28.5f).Upright(0, 40, 28.5f, 45, 28.5f, 47, 14)
        .Tint(0xE9E6DA).Upright(0, 18, 27.5f, 31, 27.5f).Fuse(46, 28);

    /// <summary>A slim drilled tube between two heavy caps.</summary>
    public static void Flash(Bench g) => g.Begin(HoldClass.Grenade, WeaponFinish.TwoTone)
        .Body.Upright(0, -44, 20, 36, 20).Dark.Upright(0, -54, 21, -51, 25, -40, 25, -38, 20)
        .Upright(0, 30, 20, 32, 25, 42, 25, 46, 13)
        .Tint(0x4FA8E0).Upright(0, -7, 20.6f, 0, 20.6f).Black.Detail(() =>
        {
            // Two rows lie below the blue band, which covers -7 to 0, and two above it; all four
            // keep clear of the heavy caps.
            foreach (var y in (float[])[-29, -16, 9, 21])
            {
                // A pin runs right through the tube and has two ends, so half a turn is enough: 0,
                // 60 and 120 degrees give six ends around each row.
                for (var turn = 0; turn < 180; turn += 60) g.Mesh.At(default, new Vector3(0, turn, 0), _ => g.Pin(0, y, 38, 4));
            }
        })
        .Fuse(45, 25);

    /// <summary>
    /// Hides fourteen smaller spheres in a core sphere so that their caps break up its outline.
    /// Sizes passed straight to Mesh are small fractions, 0.04 here, where the Bench shapes of the
    /// other grenades use radii near 30.
    /// </summary>
    public static void Snowball(Bench g)
    {
        g.Begin(HoldClass.Grenade, WeaponFinish.Snow).Body.Mesh.Crease(70).Sphere(default, 0.04f, g.Sides);
        for (var lump = 0; lump < 14; lump++)
        {
            // The heading steps by 137 degrees, so no two of the fourteen lumps share one: 0, 137,
            // 274, then 411, which is 51. A hash of 0 tilts the lump by -90 degrees, 0.5 by none
            // and 1 by 90.
            var outward = Quaternion.Euler(Noise.Hash(lump, 0) * 180 - 90, lump * 137, 0) * Vector3.Forward;
            // Reaches 0.019 + 0.0235 = 0.0425 from the centre, just 0.0025 past the core. A
            // smaller offset or radius soon buries the lump altogether.
            g.Detail(() => g.Mesh.Sphere(outward * 0.019f, 0.0235f, 8));
        }
    }

    /// <summary>Three taped charges under a keypad.</summary>
    public static void Bomb(Bench g)
    {
        g.Begin(HoldClass.Bomb, WeaponFinish.Charge).SupportAt(0, -20);
        // At 54 wide and 56 apart, the charges leave a gap of 2 between neighbours and span 166 in
        // all.
        foreach (var x in (float[])[-56, 0, 56]) g.Beside(x, () => g.Body.Bar(-120, 120, -40, 12, 54, 9).Steel.Rod(118, 128, -12, 5));
        // The tape is slightly larger than the bundle it wraps, 169 against 166 across and -41 to
        // 13.5 against -40 to 12 in height, so its faces don't coincide with those of the charges.
        g.Rubber.Bar(-102, -76, -41, 13.5f, 169, 4).Bar(76, 102, -41, 13.5f, 169, 4);
        // Each layer starts below the top of the one beneath: the plate at 10 in charges that end
        // at 12, the housing at 34 in a plate that ends at 37.
        g.Furniture.Bar(-72, 66, 10, 37, 116, 5)
            .Beside(-8, () => g.Black.Bar(18, 54, 34, 38, 78).Tint(0x1E3324).Bar(22, 50, 36, 38.3f, 70, 0));
        for (var key = 0; key < 12; key++)
        {
            // Whole-number division picks the row before the multiplication by 21f, so key 5 is in
            // row 1 at -2 - 21 = -23. Key 3 ends the first row in red and key 11 ends the last in
            // green.
            var (z, color) = (-2 - key / 4 * 21f, key switch { 3 => 0xC23A2Au, 11 => 0x4E9A48u, _ => 0xC9CCD1u });
            // Columns fall at -36, -12, 12 and 36. Keys of 16 by 19 on a pitch of 21 by 24 leave a
            // gap of 5 both ways.
            g.Detail(() => g.Beside(key % 4 * 24 - 36, () => g.Tint(color).Bar(z - 8, z + 8, 35, 41, 19, 2)));
        }

        foreach (var (x, color) in (ReadOnlySpan<(float, uint)>)[(-56, 0xC23A2A), (0, 0xE8BC36), (56, 0x3A78C2)])
        {
            // A wire starts inside the plate at half its charge's offset and fans out to reach the
            // steel rod at the charge's end. For 56 the offsets run 28, 39.2, 56, 56, 56; for 0
            // the wire stays in the middle.
            g.Tint(color).Mesh.Tube(
                [At(62, 26, x / 2), At(92, 34, x * 0.7f), At(126, 22, x), At(140, 0, x), At(126, -12, x)], 0.003f, g.Sides / 2);
        }
    }

    /// <summary>Wire cutters.</summary>
    public static void Cutters(Bench g) => g.Begin(HoldClass.Kit, WeaponFinish.Tool)
        .Moving(Part.Handle1, 70, 0, () => g.Jaw(1)).Moving(Part.Handle2, 70, 0, () => g.Jaw(-1))
        .Dark.Mesh.Cylinder(At(70, 0, -8), At(70, 0, 8), 0.012f, g.Sides, 0.002f);

    /// <summary>
    /// Both helpers return the bench, so they can stand in a chain. In Fuse the ring and the lever
    /// are separate moving parts, and the lever is placed from the body's radius: with 33 it hangs
    /// at -36 and ends at -39, clear of the side.
    /// </summary>
    extension(Bench g)
    {
        /// <summary>The striker on a body whose top is at y, with its pin and a lever down a side this far out.</summary>
        Bench Fuse(float y, float radius) => g
            .Dark.Upright(0, y - 2, 11, y + 7, 11).Bar(-11, 12, y + 6, y + 21, 16, 2)
            .Moving(Part.Gunlock1, 2, y + 13, () => g.Polished.Pin(2, y + 13, 22, 1.6f).Ring(6, y + 2, 12, 2.4f, x: -14))
            .Moving(Part.Gunlock2, 10, y + 22, () => g.Steel.Strap(13, 2.4f,
                13, y + 17, 11, y + 22, -12, y + 22, -radius + 2, y + 2, -radius - 3, y - 22, -radius - 3, y - 58, -radius - 6,
                    y - 64));

        // One half of the cutters; side is 1 or -1 and mirrors the heights. The handle lies on the
        // side's own half and the blade on the other, so the two halves cross near the hub at 70,
        // which is also the pivot both are given.
        Bench Jaw(int side) => g
            .Body.Slab(9, 44, 16 * side, 50, 20 * side, 76, -2 * side, 122, -1 * side, 108, -13 * side, 80, -19 * side, 62, -8 * side)
            .Furniture.Strap(15, 12, 52, 14 * side, 26, 22 * side, -20, 22 * side, -62, 15 * side);
    }
}
