/*
 * Builds the rifle models on a Bench, from Begin through receiver, handguard, barrel and stock to
 * sights, magazine and the points for support hand, stickers and counter. M4 and M16 share
 * CarbineReceiver, which is public because a sniper rifle uses it too. That method doesn't call
 * Begin, so it has to follow it. It already adds the grip, controls, charging handle, stickers and
 * counter, which is why its users go on to add just the magazine and support point. The other
 * rifles make those calls themselves.
 */
namespace Korvena.Content;

/// <summary>
/// Neighbouring pieces overlap a little so that no gap opens between them: in Akr the receiver ends
/// at 214 and the handguard starts at 212, and the barrel starts at 360 inside a handguard that
/// ends at 362. Magazines start above the receiver's lower edge for the same reason. A body's width
/// comes back in the details on its flanks, such as Akr's 38 in Controls, Slots and Pin, so
/// widening a slab means changing those as well. Famas has its magazine at -150 to -90, behind the
/// grip, and its controls are placed to match.
/// </summary>
static class Rifles
{
    /// <summary>Wood and stamped steel, with a deeply curved magazine.</summary>
    public static void Akr(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Walnut)
        .Body.Slab(38, -52, 46, 200, 42, 214, 52, 214, 90, -52, 90).Soft(35, -52, 80, 168, 80, 168, 113, -28, 113)
        .Dark.Slab(30, 164, 86, 222, 86, 222, 116, 164, 112).Grip().Controls(38, 84, 94)
        .Dark.Slots(104, 150, 54, 66, 38, 1, lean: 3).Slots(-40, 164, 88, 91, 38, 1).Detail(() => g.Bar(-52, -38, 92, 100, 12))
        .Body.Detail(() => g.Mesh.At(Bench.At(24, 101), first => first.Repeat(3, Bench.At(20, 0), rib =>
            rib.Extrude(Contour.Box(new Vector2(0.0368f, 0.026f), 0.007f), 0.007f, 0.001f))))
        .Steel.Pin(-38, 62, 38).Pin(-24, 76, 38).Pin(184, 56, 38).Pin(198, 72, 38)
        .Furniture.Soft(46, 212, 42, 250, 48, 362, 56, 362, 90, 212, 90).Soft(34, 224, 90, 344, 90, 344, 118, 224, 120)
        .Black.Slots(250, 330, 88, 93, 40, 3).Dark.Bar(358, 372, 56, 94, 38, 4).Rod(340, 440, 104, 9)
        .Slab(19, 428, 112, 446, 112, 470, 74, 428, 74).Rod(360, 560, 80, 8.5f).Steel.Rod(370, 545, 63, 2.6f)
        .Furniture.Soft(36, -48, 88, -104, 76, -126, 82, -292, 74, -292, -38, -268, -36, -110, 34, -48, 46).ButtPad(-290, -40, 75, 37)
        .RearSight(176, 112, 130).FrontTower(536, 64).FlashHider(556, 594, 80, 11)
        .Magazine(92, 156, 52, 205, 27, curve: 46, rake: 5).ChargingHandle(150, 97, 35)
        .SupportAt(280, 68).StickersAlong(44, 168, 70).CounterAt(-10, 98);

    /// <summary>The same heart in angular polymer, railed from end to end, with a reflex sight.</summary>
    public static void Akr12(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Graphite)
        .Body.Slab(39, -54, 46, 206, 42, 206, 112, -40, 112, -54, 98).Grip().Controls(39, 84, 94)
        .Body.Slab(45, 204, 46, 384, 54, 404, 72, 396, 112, 204, 112).Black.Slots(226, 376, 92, 102, 45, 6, lean: 7)
        .Slots(232, 370, 64, 70, 45, 3)
        .Furniture.Slab(30, 262, 52, 360, 56, 350, 22, 336, 22).Steel.Pin(214, 60, 45).Pin(-40, 62, 39)
        .Dark.Rod(396, 440, 100, 9).Slab(18, 424, 108, 444, 108, 456, 72, 424, 72).Rod(396, 520, 80, 8.5f).Brake(514, 576, 80, 25)
        .Furniture.Slab(32, -52, 98, -276, 98, -276, 62, -52, 66).Slab(38, -130, 96, -142, 112, -250, 112, -256, 96)
        .Strap(22, 14, -150, 68, -190, 40, -268, -8).Slab(30, -280, 98, -256, 98, -256, -12, -280, -20).ButtPad(-278, -22, 100, 38)
        .Rail(-30, 390, 112).Collimator(60, 120, 0x5FB8A8)
        .Magazine(92, 154, 52, 195, 27, curve: 30, rake: 6).ChargingHandle(160, 98, 39)
        .SupportAt(275, 68).StickersAlong(46, 176, 72).CounterAt(10, 96);

    /// <summary>A short carbine with a railed handguard and a sliding stock.</summary>
    public static void M4(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Coyote)
        .CarbineReceiver().TubeStock(-50, -262, 86)
        .Furniture.Bar(186, 372, 58, 110, 48, 10).Black.Slots(204, 356, 79, 89, 48, 7).Dark.Rod(172, 188, 84, 25)
        .Rail(-34, 368, 109).Dark.Bar(200, 360, 52, 60, 18).Rod(370, 480, 84, 8)
        .RearAperture(-14, 116, 142).FrontTower(402, 76).FlashHider(476, 522, 84, 10.5f)
        .Magazine(94, 154, 46, 170, 24, curve: 18).SupportAt(268, 78);

    /// <summary>Long and lean, with a tapering ribbed handguard, a fixed stock and a reflex sight.</summary>
    public static void M16(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Olive)
        .CarbineReceiver()
        .Furniture.Soft(40, -48, 104, -298, 102, -298, -24, -270, -22, -90, 52, -48, 56).ButtPad(-298, -26, 102, 42)
        .Furniture.Turned(84, 186, 24, 192, 29, 300, 27, 452, 20, 456, 16).Dark.Rod(172, 188, 84, 26)
        .Rubber.Detail(() =>
        {
            // Nine ribs, each 4 long and 27 apart, from 210 to 430, follow the handguard turned
            // just above. Its radius falls slowly from 29 at 192 to 27 at 300, then faster to 20
            // at 452, so the squared term makes the ribs shrink faster too: by 0.64 from the first
            // to the second and by 1.2 from the eighth to the last. That gives radii of 29.2 for
            // rib 0, 26.16 for rib 4 and 21.84 for rib 8. A change to the handguard's profile
            // needs new factors here.
            for (var rib = 0; rib < 9; rib++) g.Rod(210 + rib * 27, 214 + rib * 27, 84, 29.2f - rib * rib * 0.04f - rib * 0.6f);
        })
        .Dark.Rod(450, 590, 84, 8).Strap(10, 7, 462, 88, 488, 130, 496, 130, 502, 88).FlashHider(586, 634, 84, 10.5f)
        .Rail(-34, 168, 109).Collimator(56, 117, 0xD98A58)
        .Magazine(94, 154, 46, 130, 24, curve: 0, rake: 6).SupportAt(275, 80);

    /// <summary>A bullpup under one long carrying handle.</summary>
    public static void Famas(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Slate)
        .Body.Slab(44, -268, 104, 236, 104, 252, 88, 246, 50, -40, 44, -70, 30, -170, 28, -200, 4, -268, -8).Grip()
        .Controls(44, -170, 80)
        .Furniture.Soft(50, 100, 34, 226, 40, 250, 74, 96, 74).Soft(48, -226, 96, -90, 96, -104, 120, -220, 120)
        .ButtPad(-268, -10, 104, 46)
        .Furniture.Strap(24, 16, -52, 100, -40, 150, -24, 160, 196, 154, 212, 144, 226, 100)
        .Black.Slots(124, 214, 50, 62, 50, 6, lean: 5, fill: 0.3f).Slots(140, 226, 86, 93, 44, 4).Steel.Pin(-44, 92, 44, 4)
        .Pin(-236, 40, 44, 4)
        .Dark.Turned(80, 246, 13, 300, 13, 304, 8, 370, 8).Steel.Detail(() => g.Rod(268, 272, 80, 14).Rod(284, 288, 80, 14))
        .FlashHider(362, 408, 80, 10.5f).RearSight(-14, 166, 178).FrontBlade(186, 160)
        .Magazine(-150, -90, 44, 135, 24, curve: 0, rake: 5).ChargingHandle(110, 96, 44)
        .SupportAt(175, 56).StickersAlong(-110, 20, 80).CounterAt(68, 78);

    /// <summary>A battle rifle: long, straight and square in the magazine.</summary>
    public static void FnFal(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Beech)
        .Body.Slab(36, -58, 46, 88, 44, 92, 26, 172, 32, 182, 52, 208, 56, 208, 108, -30, 108, -58, 88).Grip().Controls(36, 92, 92)
        .Furniture.Soft(44, 206, 52, 452, 66, 452, 108, 206, 112).Black.Slots(330, 432, 88, 97, 44, 3, lean: 4, fill: 0.75f)
        .Furniture.Soft(38, -54, 90, -110, 78, -150, 92, -308, 84, -308, -36, -280, -34, -120, 36, -54, 46).ButtPad(-308, -38, 85, 40)
        .Dark.Bar(448, 470, 68, 108, 26, 4).Rod(460, 500, 100, 7).Rod(460, 600, 80, 8).FlashHider(596, 664, 80, 10)
        .Steel.Pin(192, 70, 36, 5).Pin(-36, 66, 36).Detail(() => g.Beside(20, () => g.Strap(4, 4, 196, 100, 190, 62, 110, 62)))
        .RearAperture(-24, 106, 132).FrontTower(462, 106)
        .Magazine(96, 168, 44, 125, 27, curve: 0, rake: 7).ChargingHandle(176, 96, 36)
        .SupportAt(280, 76).StickersAlong(44, 156, 74).CounterAt(10, 92);

    /// <summary>Half of it is silencer; the stock is a bare frame.</summary>
    public static void Val(Bench g) => g.Begin(HoldClass.Rifle, WeaponFinish.Plum)
        .Body.Slab(36, -52, 46, 180, 44, 180, 90, -52, 90).Soft(33, -52, 80, 176, 80, 176, 110, -30, 110).Grip().Controls(36, 80, 92)
        .Furniture.Soft(48, 174, 44, 272, 52, 272, 106, 174, 108).Black.Slots(194, 254, 62, 92, 48, 5, lean: 4, fill: 0.25f)
        .Body.Rod(268, 540, 80, 20).Dark.Rod(270, 288, 80, 22).Rod(420, 428, 80, 21).Barrel(530, 552, 80, 18)
        .Dark.Strap(14, 13, -50, 82, -160, 82, -272, 80).Strap(14, 13, -50, 56, -130, 44, -272, -16).Strap(12, 9, -200, 80, -214, 10)
        .ButtPad(-270, -28, 92, 34).Steel.Pin(-46, 70, 36, 6).RearSight(150, 108, 124).FrontTower(524, 98)
        .Magazine(92, 150, 50, 135, 26, curve: 20, rake: 6, tint: 0x3F3438).ChargingHandle(140, 96, 33)
        .SupportAt(228, 70).StickersAlong(44, 152, 68).CounterAt(-4, 96);

    /// <summary>A forged upper and lower with a flared magazine well.</summary>
    public static Bench CarbineReceiver(this Bench g) => g
        .Body.Slab(32, -50, 60, -24, 44, 86, 44, 88, 10, 162, 20, 164, 56, 174, 62, 174, 76, -50, 76)
        .Bar(-50, 174, 72, 110, 36, 7).Dark.Detail(() => g.Slab(36, 85, 8, 165, 18, 165, 26, 85, 16).Bar(78, 88, 50, 72, 37))
        .Grip().Controls(33, 84, 90).Steel.Pin(164, 66, 32, 3.5f).Pin(-34, 66, 32, 3.5f)
        .ChargingHandle(150, 96, 36).StickersAlong(-16, 116, 88).CounterAt(126, 48);
}
