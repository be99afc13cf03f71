/*
 * Builds the sniper rifles on a Bench, with the telescope as the piece they have in common. Awm
 * and M40 have a turning bolt. M110 instead starts from the CarbineReceiver shared with the
 * rifles, which brings its own charging handle, grip, controls, stickers and counter, so the
 * design adds none of these.
 */
namespace Korvena.Content;

/// <summary>
/// The telescope's third number depends on what carries it. With a rail it is 8 more than the
/// rail's: 116 over 108 in Awm and 117 over 109 in M110. M40 has no rail and uses 104, close to the
/// top of its receiver tube at 88 + 17 = 105. M40 also calls Trigger where the others get a Grip,
/// since its stock outline already dips to -52 behind the trigger. Long barrels are built from
/// overlapping pieces, so moving a muzzle means moving its neighbours: in M110 the silencer ends at
/// 700 and the tip starts at 694.
/// </summary>
static class SniperRifles
{
    /// <summary>A heavy thumbhole chassis with a big telescope and a muzzle brake.</summary>
    public static void Awm(Bench g) => g.Begin(HoldClass.Sniper, WeaponFinish.Forest)
        .Body.Slab(48, -60, 44, 84, 44, 90, 26, 200, 30, 400, 48, 412, 62, 408, 84, -60, 84).Grip()
        .Body.Soft(42, -50, 84, -320, 84, -320, -46, -240, -46, -200, -14, -130, -14, -96, 10, -76, 44, -50, 46)
        .Strap(30, 18, -140, -8, -90, -42, -20, -52).Furniture.Soft(44, -262, 84, -120, 84, -132, 112, -256, 112)
        .ButtPad(-320, -48, 86, 44)
        .Black.Slots(270, 388, 62, 71, 48, 4, lean: 4).Steel.Pin(-280, 20, 42, 5).Pin(-160, 44, 42, 5).Pin(220, 44, 48, 4)
        .Dark.Bar(-26, 190, 78, 108, 34, 7).Turned(92, 188, 15, 260, 13, 700, 10).Brake(696, 760, 92, 34)
        .Dark.Bar(372, 396, 34, 50, 36, 3).Paired(13, () => g.Steel.Rod(390, 520, 40, 4).Rubber.Rod(514, 540, 40, 7))
        .Rail(-10, 180, 108).Scope(-64, 280, 116, 29).TurnBolt(-24, 93)
        .Magazine(98, 182, 44, 62, 30, curve: 0, tint: 0x383B42).SupportAt(270, 58).StickersAlong(20, 190, 63).CounterAt(236, 64);

    /// <summary>A hunter's rifle in one sweep of wood.</summary>
    public static void M40(Bench g) => g.Begin(HoldClass.Sniper, WeaponFinish.Hunter)
        .Body.Soft(40, 400, 84, 404, 58, 190, 38, 40, 42, 22, 10, 8, -44, -36, -42, -52, -4, -100, -8, -310, -52, -310, 68,
            -130, 76, -92, 52, -54, 54, -26, 84).Trigger().ButtPad(-310, -54, 69, 41)
        .Furniture.Soft(44, -262, 20, -156, 34, -150, 82, -262, 78).Slots(230, 340, 56, 70, 40, 9, lean: 8, fill: 0.4f)
        .Brass.Detail(() => g.Paired(23, () => g.Upright(-230, 34, 4, 62, 4, 74, 1).Upright(-212, 36, 4, 64, 4, 76, 1)))
        .Dark.Rod(-22, 180, 88, 17).Turned(88, 178, 13, 260, 11, 660, 8).Barrel(650, 676, 88, 9.5f)
        .Steel.Pin(60, 62, 40, 4).Pin(186, 50, 40, 4).Detail(() => g.Ring(360, 48, 7, 2.5f))
        .Scope(-44, 240, 104, 22).TurnBolt(-18, 90)
        .Magazine(98, 168, 50, 36, 26, curve: 0, tint: 0x383B42).SupportAt(265, 64).StickersAlong(24, 168, 62).CounterAt(214, 68);

    /// <summary>A self-loader with a long vented tube and a silencer.</summary>
    public static void M110(Bench g) => g.Begin(HoldClass.Sniper, WeaponFinish.Sand)
        .CarbineReceiver().Body.Bar(176, 480, 60, 110, 46, 12).Black.Slots(200, 460, 81, 89, 46, 8, fill: 0.7f)
        .Furniture.Soft(40, -48, 104, -300, 104, -300, -26, -230, -22, -204, 24, -90, 48, -48, 56)
        .Soft(44, -250, 96, -120, 96, -130, 120, -246, 120)
        .ButtPad(-300, -28, 104, 42).Steel.Pin(-240, 60, 40, 8).Rubber.Bar(214, 340, 54, 72, 49, 5)
        .Dark.Rod(476, 540, 84, 9).Furniture.Rod(530, 700, 84, 18).Dark.Rod(526, 548, 84, 19.5f).Barrel(694, 708, 84, 16)
        .Rail(-34, 476, 109).Scope(-62, 236, 117, 24)
        .Magazine(92, 158, 46, 118, 27, curve: 0, rake: 5, tint: 0x4A4D52).SupportAt(275, 74);
}
