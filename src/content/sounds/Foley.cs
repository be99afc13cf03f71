/*
 * Supplies the short building blocks from which the gun, body, explosive and ambience sounds are
 * put together. The methods return layers and register nothing. Callers shift, scale or repeat the
 * results, and OnEachSurface lets them dress the knock of each surface.
 */
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>Small noises of gear and materials that many sounds share.</summary>
static class Foley
{
    /// <summary>
    /// The partials are not whole multiples of the base, which makes the ring sound like metal
    /// rather than a musical note.
    /// </summary>
    public static Layer[] Click(float hertz) => [Hiss(0.02f, hertz * 1.6f), Ring(0.07f, hertz, hertz * 1.52f, hertz * 2.31f) * 0.5f];
    /// <summary>
    /// Adds weight under a click: Clack(1100) brings a thump from 275 down to about 122 and a hiss
    /// at 550.
    /// </summary>
    public static Layer[] Clack(float hertz) => [.. Click(hertz), Thump(0.08f, hertz / 4, hertz / 9) * 0.8f, Hiss(0.05f, hertz / 2) * 0.7f];
    public static Layer Slide(float seconds, float hertz, float toHertz) => Hiss(seconds, hertz, toHertz, sharpness: 3).Swelling() * 0.25f;
    public static Layer Cloth(float seconds) => Hiss(seconds, 1400, 2600, sharpness: 0.5f).Swelling() * 0.16f;
    public static Layer Whoosh(float seconds, float hertz, float toHertz) => Hiss(seconds, hertz, toHertz, sharpness: 2).Swelling();

    /// <summary>A knock on each surface, in the order of <see cref="OrvelSurfaceType"/>.</summary>
    public static Layer[][] Knocks(float weight = 1f) =>
    [
        [Thump(0.07f * weight, 190, 80) * 0.7f, Hiss(0.05f, 2300) * 0.7f, Crackle(0.1f * weight, 4200, 260) * 0.3f],
        [Thump(0.1f * weight, 130, 55), Hiss(0.09f, 600).Soft(0.008f) * 0.6f, Crackle(0.2f * weight, 2600, 420).Soft(0.015f) * 0.6f],
        [Thump(0.11f * weight, 210, 105), Ring(0.13f * weight, 240, 410, 690) * 0.6f, Hiss(0.03f, 1500) * 0.5f],
        [Thump(0.07f * weight, 200, 110) * 0.6f, Ring(0.32f * weight, 330, 790, 1370, 2210) * 0.45f, Hiss(0.04f, 3200) * 0.6f],
    ];

    /// <summary>
    /// Keeps the order and the count of Knocks, on which selection by surface depends.
    /// </summary>
    public static Layer[][] OnEachSurface(float weight, Func<Layer[], Layer[]> make) => [.. Knocks(weight).Select(make)];
}
