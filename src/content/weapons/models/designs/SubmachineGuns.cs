/*
 * Builds the submachine guns on a Bench, from Begin through body, grip, stock and sights to the
 * magazine and the support, sticker and counter points. They differ most in how they are fed.
 * Ump45 and Mp5 use the ordinary Magazine call, and Mp7 uses GripMagazine as the pistols do. P90
 * draws its own magazine as a moving part and so has to supply the matching notes itself.
 */
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>
/// P90's magazine lies lengthwise from -96 to 148, so its notes give a point on it and a direction
/// to leave by. That direction, 0.6 up and 0.8 back, has length 1 (0.36 + 0.64), and a new one
/// should keep that length. The notes are a copy with two values replaced, so what the chain set
/// before stays. Its sight bridge depends on the paired posts beneath: they rise to 134 and the bar
/// starts at 126, so the two overlap by 8. In Mp7 the stock's twin rods run from -200 to -80, 12
/// into a body that begins at -92, and their rear ends sit inside the butt piece.
/// </summary>
static class SubmachineGuns
{
    /// <summary>A slab-sided box with a straight stick and an open folding stock.</summary>
    public static void Ump45(Bench g) => g.Begin(HoldClass.Smg, WeaponFinish.Slate)
        .Body.Slab(42, -62, 60, 170, 60, 180, 48, 305, 52, 318, 66, 318, 106, 308, 114, -48, 114, -62, 100)
        .Furniture.Slab(38, -50, 44, 88, 44, 92, 14, 152, 22, 160, 62, -58, 62).Grip().Controls(38, 80, 92)
        .Black.Slots(205, 300, 78, 86, 42, 4, lean: 5).Rubber.Bar(190, 296, 42, 62, 46, 5)
        .Furniture.Strap(26, 22, -60, 96, -160, 94, -268, 90).Strap(20, 14, -60, 68, -150, 52, -262, -4)
        .Slab(28, -274, 102, -250, 100, -246, -6, -274, -16).ButtPad(-272, -18, 102, 34).Steel.Pin(-58, 84, 42, 6)
        .Rail(10, 190, 114).RearAperture(-26, 114, 138).FrontTower(298, 114).FlashHider(316, 362, 84, 10)
        .Magazine(102, 142, 44, 185, 26, curve: 0, rake: 9).ChargingHandle(262, 101, 42)
        .SupportAt(235, 62).StickersAlong(10, 150, 90).CounterAt(120, 50);

    /// <summary>Compact, fed through the grip, with a wire stock and a stubby foregrip.</summary>
    public static void Mp7(Bench g) => g.Begin(HoldClass.Smg, WeaponFinish.Sand)
        .Body.Slab(40, -92, 52, -70, 44, 186, 44, 206, 62, 206, 96, 194, 104, -84, 104, -92, 96).Grip().Controls(40, 10, 84)
        .Furniture.Soft(44, 104, 38, 190, 38, 204, 66, 98, 66).Upright(170, -34, 11, -30, 14, 10, 13, 30, 12, 42, 17)
        .Black.Slots(124, 188, 78, 92, 40, 4, lean: 6, fill: 0.45f)
        .Steel.Paired(15, () => g.Rod(-200, -80, 78, 4)).Furniture.Soft(40, -214, 100, -188, 96, -190, 50, -204, 6, -216, 6)
        .ButtPad(-212, 6, 100, 36).Rail(-76, 190, 104).RearAperture(-56, 110, 134).FrontTower(176, 112)
        .Dark.Rod(200, 240, 78, 7).FlashHider(236, 272, 78, 10)
        .GripMagazine(52).ChargingHandle(20, 94, 40).SupportAt(165, 45).StickersAlong(-56, 84, 76).CounterAt(140, 54);

    /// <summary>One moulded shell with a thumbhole, its magazine lying along the top.</summary>
    public static void P90(Bench g) => g.Begin(HoldClass.Smg, WeaponFinish.Forest)
        .Body.Soft(52, -250, 104, -120, 104, -108, 84, 178, 84, 186, 44, -60, 40, -84, -6, -130, -34, -250, -30)
        .Grip().Furniture.Strap(34, 20, -128, -24, -70, -52, 0, -54, 70, -36, 112, -20)
        .Soft(38, 92, 48, 150, 48, 140, 0, 122, -32, 88, -30, 100, 8).Soft(30, 166, 48, 188, 48, 190, 8, 176, 8)
        .ButtPad(-250, -32, 104, 52).Black.Slots(-226, -150, 0, 30, 52, 5, lean: 10, fill: 0.3f)
        .Steel.Pin(-100, 56, 52, 4).Pin(-228, 84, 52, 4).Pin(30, 56, 52)
        .Dark.Slab(40, 150, 80, 192, 80, 186, 126, 172, 140, 156, 132).Bar(20, 176, 126, 140, 30, 3)
        .Paired(27, () => g.Slab(5, 6, 80, 34, 80, 56, 134, 28, 134)).Bar(28, 56, 126, 136, 58)
        .Rail(26, 170, 140).RearSight(34, 146, 160).FrontBlade(160, 146).FlashHider(184, 240, 68, 11)
        .Moving(Part.Magazine1, 20, 96, () => g.Tint(0xA8743A).Bar(-96, 148, 85, 108, 44, 5)
            .Dark.Upright(-92, 83, 24, 110, 24, 112, 20).Brass.Slots(-58, 140, 91, 102, 44, 18))
        .Note(g.Notes with { Magazine = Bench.At(-40, 100), MagazineExit = new Vector3(0, 0.6f, -0.8f) })
        .ChargingHandle(160, 68, 52).SupportAt(122, 16).StickersAlong(-190, 30, 64).CounterAt(96, 54);

    /// <summary>Round-backed, with a swelling handguard, a thin curved magazine and a solid stock.</summary>
    public static void Mp5(Bench g) => g.Begin(HoldClass.Smg, WeaponFinish.Blued)
        .Body.Bar(-60, 190, 58, 110, 36, 10).Slab(32, 88, 62, 92, 24, 136, 30, 142, 62).Rod(180, 322, 100, 10)
        .Furniture.Slab(35, -48, 44, 88, 44, 88, 64, -58, 64).Grip().Controls(35, 92, 90)
        .Furniture.Soft(48, 172, 44, 240, 46, 312, 60, 312, 92, 172, 92).Black.Slots(196, 286, 66, 82, 48, 6, lean: 4, fill: 0.25f)
        .Furniture.Soft(38, -56, 108, -120, 96, -272, 98, -272, -14, -240, -10, -130, 50, -56, 56).ButtPad(-272, -16, 98, 40)
        .Steel.Pin(-44, 70, 36, 3.5f).Pin(180, 60, 48).RearAperture(-30, 109, 132).FrontTower(316, 72).FlashHider(312, 366, 76, 9)
        .Magazine(98, 130, 50, 175, 22, curve: 30, rake: 4).ChargingHandle(280, 101, 20)
        .SupportAt(236, 66).StickersAlong(10, 150, 86).CounterAt(115, 50);
}
