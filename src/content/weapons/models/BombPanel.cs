/*
 * Builds the bomb's code display and indicator bulb and registers them in a BombMap on the root.
 * There is one display for each number of typed digits, all in the same place, and two bulbs, dark
 * and lit. Every renderer starts disabled, so whoever uses the map must switch on the one to show.
 */
namespace Korvena.Content;

/// <summary>The bomb's lit screen and lamp.</summary>
static class BombPanel
{
    const string Code = "482916";

    public static void Add(SceneObject root, Transform model)
    {
        // Under an object of their own, they keep their materials when the bomb is dressed.
        var panel = new SceneObject("Panel", model).Transform;
        var screen = new MeshBuilder()
            .At(Ordnance.BombScreen, new Vector3(90, 0, 0), flat => flat.Picture(default, new Vector2(0.068f, 0.022f))).Build();
        // Sunk by 4 mm with a radius of 7 mm, so 3 mm of the bulb stands above the noted point.
        var bulb = new MeshBuilder().Sphere(Ordnance.BombLamp - Vector3.Up * 0.004f, 0.007f, 8).Build();
        root.AddComponent<BombMap>(map =>
        {
            // Padding keeps the text at full length, so digits do not shift as more appear: index
            // 1 shows two digits and four blanks.
            map.Displays =
            [
                .. Enumerable.Range(1, Code.Length).Select(typed => Show("Display", screen,
                    SegmentDigits.Display(Code[..typed].PadRight(Code.Length), Color.Hex(0x8CFF7A), Color.Hex(0x12261A)))),
            ];
            map.Indicator = Show("Indicator", bulb, new Material { Color = Color.Hex(0x6A1A14) });
            map.IndicatorLighted = Show("IndicatorLighted", bulb,
                new Material { Color = Color.Hex(0xFF3A24), Shading = Shading.Unlit });
        });
        BombContent.AddLamp(model, Ordnance.BombLamp + Vector3.Up * 0.006f);

        MeshRenderer Show(string name, Mesh mesh, Material material) =>
            new SceneObject(name, panel)
                .AddComponent<MeshRenderer>(part => (part.Mesh, part.Material, part.Enabled) = (mesh, material, false));
    }
}
