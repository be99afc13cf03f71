/*
 * Builds the two shotguns on a Bench. Both call Receiver straight after Begin for the body, grip,
 * controls, loading port, chambered shell and magazine note, then add their own stock, barrel and
 * sights. Sm1014 has a charging handle, while FabM has a pump as its moving part and sets the bolt
 * note on that pump.
 */
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>
/// FabM's bolt note is built from g.Notes after the chain before it has run, so the magazine point
/// set by Receiver is kept.
/// </summary>
static class Shotguns
{
    /// <summary>A self-loader with a sliding stock and spare shells on its flank.</summary>
    public static void Sm1014(Bench g) => g.Begin(HoldClass.Shotgun, WeaponFinish.Blued)
        .Receiver(206).TubeStock(-44, -276, 74)
        .Body.Soft(48, 204, 36, 410, 42, 418, 88, 204, 92).Black.Slots(236, 380, 50, 76, 48, 8, lean: 6, fill: 0.22f)
        .Dark.Rod(400, 540, 58, 12).Bar(492, 512, 48, 98, 27, 4).Steel.Rod(538, 552, 58, 13).Barrel(200, 580, 88, 12)
        .Rail(20, 170, 106).RearAperture(-4, 104, 128).FrontTower(552, 100).SpareShells(104).ChargingHandle(186, 94, 38)
        .SupportAt(285, 60).StickersAlong(-200, 50, 80);

    /// <summary>A pump gun with a drilled heat shield and a wooden stock.</summary>
    public static void FabM(Bench g) => g.Begin(HoldClass.Shotgun, WeaponFinish.Walnut)
        .Receiver(196)
        .Furniture.Soft(38, -40, 92, -100, 72, -130, 80, -296, 72, -296, -44, -270, -42, -104, 30, -40, 46).ButtPad(-296, -46, 73, 40)
        .Body.Bar(194, 460, 80, 106, 31, 7).Black.Slots(214, 444, 89, 97, 31, 11)
        .Dark.Rod(190, 500, 58, 11).Bar(470, 488, 48, 98, 26, 4).Barrel(196, 520, 88, 12).FlashHider(516, 560, 88, 14)
        .Moving(Part.Gunlock1, 320, 58, () => g.Furniture.Soft(50, 250, 32, 396, 34, 400, 78, 246, 78)
            .Black.Slots(268, 380, 42, 68, 50, 9, fill: 0.25f))
        .RearSight(10, 105, 118).FrontBlade(448, 105).Note(g.Notes with { Bolt = Bench.At(320, 56) })
        .SupportAt(305, 56).StickersAlong(40, 166, 80);

    extension(Bench g)
    {
        // Front moves just the forward edge. The loading port runs to 182 whatever is passed, so
        // front has to lie beyond that, as 206 and 196 do. The shell is a part of its own, pivoted
        // at 142, the middle of its span from 110 to 174; its brass overlaps the red case by 2 and
        // is slightly thicker.
        Bench Receiver(float front) => g
            .Body.Slab(38, -46, 46, 90, 44, 100, 40, front, 40, front, 106, -8, 106, -46, 88).Grip().Controls(38, 100, 86)
            .Black.Detail(() => g.Bar(104, 182, 39.4f, 44, 22, 0))
            .Moving(Part.Cartridge1, 142, 58, () =>
                g.Detail(() => g.Tint(0xC23A2A).Rod(122, 174, 58, 10).Brass.Rod(110, 124, 58, 10.6f)))
            .Note(g.Notes with { Magazine = Bench.At(142, 40) }).CounterAt(12, 92);

        Bench SpareShells(float from) => g.Detail(() => g.Beside(-27, () =>
        {
            // The holder is 19 wide about -27 and so reaches to -17.5, which sinks it 1.5 into a
            // receiver whose flank is at -19.
            g.Rubber.Bar(from - 12, from + 72, 58, 76, 19, 3);
            // From 104 this places four shells, at 104, 124, 144 and 164, and stops before 174.
            // The widest part is 18 across, leaving 2 between shells. The red is chosen anew on
            // each pass because the previous shell ended in brass.
            for (var z = from; z < from + 70; z += 20) g.Tint(0xC23A2A).Upright(z, 36, 7, 38, 8.5f, 80, 8.5f)
                .Brass.Upright(z, 79, 9, 88, 9);
        }));
    }
}
