/*
 * Paints the two-colour texture of a weapon without a skin. Each finish pairs a body and a
 * furniture colour and may mark one of them as timber. Paint hands SkinAtlas one function per
 * colour, and both go through Surface for their shading.
 */
namespace Korvena.Content;

/// <summary>The colours of a weapon that wears no skin.</summary>
public sealed record WeaponFinish(uint Body, uint Furniture, WeaponFinish.Timber Wood = WeaponFinish.Timber.None)
{
    public enum Timber { None, Furniture, Body }

    public static readonly WeaponFinish
        Blued = new(0x565C68, 0x36383E),
        Graphite = new(0x4C5563, 0x8A4B30),
        Slate = new(0x62738A, 0x393C44),
        Olive = new(0x545962, 0x66704C),
        Forest = new(0x6B7F4E, 0x3B3E3C),
        Sand = new(0xC2A878, 0x57503F),
        Coyote = new(0x545962, 0xAE9064),
        TwoTone = new(0xA9B0BA, 0x3A3D44),
        Chrome = new(0xB4BAC4, 0x34353A),
        Rust = new(0x666A70, 0x84492F),
        Plum = new(0x4E535D, 0x6C4346),
        Walnut = new(0x585D67, 0x8C5634, Timber.Furniture),
        Beech = new(0x50565E, 0xB08854, Timber.Furniture),
        Hunter = new(0x85593A, 0x43382E, Timber.Body),
        Tin = new(0x77898C, 0x3A3D44),
        Snow = new(0xE4ECF8, 0xE4ECF8),
        Charge = new(0xCDB888, 0x4B5644),
        Tool = new(0xB4BAC4, 0x3A7CD0);

    public static WeaponFinish Blade(uint handle) => new(0xA0A9B6, handle);

    /// <summary>
    /// Timber in either colour raises the size from 64 to 256, since grain varies much faster than
    /// the plain shading.
    /// </summary>
    public Texture Paint() => SkinAtlas.Paint(Wood == Timber.None ? 64 : 256,
        at => Surface(Body, Wood == Timber.Body, at),
        at => Surface(Furniture, Wood == Timber.Furniture, at));

    /// <summary>
    /// Plain shading rises with Y, from 0.86 at 0 to 0.98 at 1, before the faint noise; for wood
    /// the noise dominates.
    /// </summary>
    static Color Surface(uint rgb, bool isWood, Vector2 at) => Color.Hex(rgb).Shade(isWood
        ? 0.62f + Noise.Fractal(at, (9, 44), 2) * 0.72f
        : 0.86f + at.Y * 0.12f + Noise.Smooth(at, (14, 6)) * 0.1f);
}
