/*
 * Builds the pistol models on a Bench. Most designs run Begin, Frame, Barrel, Slide and
 * GripMagazine in that order, with a Hammer where the design shows one. Frame supplies the grip,
 * the trigger area and the support and counter positions, while Slide wraps a caller's outline in
 * a moving part and adds serrations, sights and the bolt note. Tec9 uses neither and places its
 * grip, magazine, sights and handle itself.
 */
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>
/// Lengths grow from the butt towards the muzzle, and heights are measured upwards. Slab takes its
/// width first, then the outline as pairs of length and height. A slide's size is therefore written
/// twice, once as arguments of Slide and once in its outline: G22 has -30, 158, 82 and 27 in both.
/// Change one without the other and the serrations and sights leave the surface.
/// </summary>
static class Pistols
{
    /// <summary>A plain square slide on a moulded frame.</summary>
    public static void G22(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.Olive)
        .Frame(148).Barrel(100, 161, 68, 6.5f)
        .Slide(-30, 158, 82, 27, () => g.Slab(27, -30, 56, 158, 56, 158, 77, 153, 82, -27, 82, -30, 78))
        .GripMagazine(0);

    /// <summary>Two-tone, with a hammer, a threaded barrel and a lamp under it.</summary>
    public static void Usp(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.TwoTone)
        .Frame(150).Hammer(-30).Barrel(100, 186, 69, 7).Steel.Rod(170, 183, 69, 8.6f)
        .Dark.Bar(92, 156, 16, 42, 27, 5).Tint(0xF4E7B0).Rod(150, 159, 28, 9.5f).Black.Slots(100, 136, 22, 27, 27, 4)
        .Slide(-27, 164, 84, 28, () => g.Slab(28, -27, 56, 146, 56, 150, 50, 164, 52, 164, 79, 158, 84, -17, 84, -27, 73)
            .Black.Slots(124, 148, 61, 77, 28, 4, lean: 4, fill: 0.35f))
        .GripMagazine(3);

    /// <summary>Short and round-nosed.</summary>
    public static void P350(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.Slate)
        .Frame(118).Hammer(-28).Barrel(90, 134, 70, 6.5f)
        .Slide(-26, 130, 85, 29, () => g.Slab(29, -26, 56, 116, 56, 130, 62, 131, 78, 120, 85, -12, 85, -26, 76)
            .Steel.Slots(30, 112, 58.5f, 60.5f, 29, 1))
        .GripMagazine(-1);

    /// <summary>A hand cannon: a long wedge of a barrel with a ported nose.</summary>
    public static void Deagle(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.Chrome)
        .Frame(100).Hammer(-36)
        .Body.Slab(31, 84, 44, 190, 44, 218, 56, 222, 86, 216, 92, 84, 92).Rail(100, 190, 89)
        .Black.Slots(182, 210, 66, 84, 31, 3, lean: 4, fill: 0.45f).Slots(96, 172, 55, 59, 31, 1).Barrel(200, 224, 74, 9)
        .Slide(-34, 84, 91, 34, () => g.Slab(34, -34, 55, 104, 55, 84, 91, -16, 91, -34, 76), hasFrontSight: false)
        .FrontBlade(206, 92).GripMagazine(2).StickersAlong(30, 158, 74);

    /// <summary>A tube in a drilled shroud, with a long stick ahead of the trigger.</summary>
    public static void Tec9(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.Rust)
        .Grip().Furniture.Slab(32, -36, 46, 84, 42, 86, 4, 128, 4, 132, 42, 150, 48, 150, 64, -40, 64)
        .Body.Bar(-44, 150, 58, 94, 33, 9).Rod(150, 236, 76, 14).Dark.Rod(-52, -42, 76, 15)
        .Black.Pin(166, 76, 26.5f, 5).Pin(184, 76, 26.5f, 5).Pin(202, 76, 26.5f, 5).Pin(220, 76, 26.5f, 5)
        .Barrel(230, 258, 76, 7).RearSight(-30, 93, 103).FrontBlade(224, 88).Steel.Pin(-20, 54, 32).Pin(138, 54, 32)
        .Magazine(92, 122, 30, 135, 22, curve: 0, tint: 0x383B42).ChargingHandle(110, 82, 33)
        .SupportAt(4, -12).StickersAlong(-14, 76, 73).CounterAt(60, 53);

    /// <summary>Long, tapered and sand-coloured, with an extended magazine.</summary>
    public static void FiveSeven(Bench g) => g.Begin(HoldClass.Pistol, WeaponFinish.Sand)
        .Frame(160).Barrel(110, 179, 68, 5.5f).Furniture.Slab(24, 78, 44, 84, 12, 104, 42)
        .Slide(-32, 176, 84, 28, () => g.Slab(28, -34, 56, 168, 56, 177, 64, 174, 77, 96, 80, 80, 84, -20, 84)
            .Black.Slots(112, 160, 68, 73, 28, 3, lean: 4))
        .GripMagazine(14);

    extension(Bench g)
    {
        // Only the front end varies; the grip and trigger area stay where they are. The number of
        // rail slots grows by one for each full 14 units past 92: a nose of 148 gives 56 / 14 = 4.
        // A nose of 100 gives 8 / 14 = 0, which Max raises to 1.
        Bench Frame(float nose) => g
            .Grip().Furniture.Slab(29, -40, 50, -22, 40, 30, 42, nose - 6, 40, nose, 46, nose, 57, -32, 57)
            .Black.Slots(92, nose - 8, 42, 46, 27, Math.Max(1, (int)(nose - 92) / 14))
            .Steel.Pin(62, 50, 29).Dark.Detail(() => g.Bar(8, 34, 49, 54, 33).Bar(20, 29, 22, 30, 34))
            .SupportAt(4, -12).CounterAt(nose - 36, 48);

        // Callers pass a point 2 or 3 behind the slide's rear. For Usp, -30 makes the hammer span
        // -43 to -24 while the slide starts at -27, so most of it shows behind. It is drawn
        // outside Slide and so isn't part of the moving piece.
        Bench Hammer(float z) => g.Dark.Detail(() => g.Slab(8, z + 6, 56, z + 6, 72, z - 4, 80, z - 13, 78, z - 4, 68, z - 4, 56));

        // The outline is a callback because it has to run inside Moving for its shapes to belong
        // to the slide. The note copies what the bench already holds and replaces just Bolt, so
        // notes set earlier in the chain survive.
        Bench Slide(float rear, float nose, float top, float width, Action outline, bool hasFrontSight = true) => g
            .Moving(Part.Gunlock1, 0, 68, () =>
            {
                // Reading the property is what selects the surface, hence the discarded result.
                // Outlines start with a bare Slab and would otherwise take on whatever the barrel
                // or frame used last.
                _ = g.Body;
                outline();
                // An outline may end in another surface, as Usp's does in black and P350's in
                // steel, so this chooses again. The steel bar is 7 narrower than the slide but
                // shifted by 4, which leaves it 0.5 proud of one flank at any width; it also rises
                // 0.4 above the top.
                g.Black.Slots(rear + 11, rear + 40, 60, top - 7, width, 6, lean: 3, fill: 0.35f)
                    .Detail(() => g.Beside(4, () => g.Steel.Bar(42, 76, top - 11, top + 0.4f, width - 7)))
                    .RearSight(rear + 18, top, top + 8);
                // Deagle turns this off because its slide ends at 84, far behind the muzzle, and
                // puts its own blade at 206 on the fixed nose.
                if (hasFrontSight) g.FrontBlade(nose - 16, top - 5);
            })
            .Note(g.Notes with { Bolt = Bench.At(rear + 24, 70) })
            .StickersAlong(rear + 58, nose - 24, 69);
    }
}
