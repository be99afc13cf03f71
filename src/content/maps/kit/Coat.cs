/*
 * Pairs a texture pattern and a tint with the surface that bullets and feet meet. The factories
 * choose a surface to suit the pattern, and leave it at concrete where they name none. Shade and
 * As return changed copies, so a coat held by a style is not altered by them.
 */
namespace Korvena.Content;

/// <summary>The textures of the maps. Each is one material.</summary>
enum MapPattern
{
    /// <summary>
    /// Order matters: IsSeeThrough takes Glass and everything after it, so a new opaque pattern
    /// belongs before Glass. MapScenery also reads patterns from a bake as raw values, whose
    /// meaning would shift with the numbering.
    /// </summary>
    Plain, Plaster, Brick, Masonry, Concrete, Planks, Corrugated, RoofTiles, Cobbles, Paving, Asphalt, Earth, Gravel, Water,
    Fittings, Glass, Stains, Lettering,
}

/// <summary>What a surface is made of: how it looks, and what bullets and feet make of it.</summary>
readonly record struct Coat(MapPattern Pattern, Color Color, SurfaceType Surface = SurfaceType.Concrete)
{
    public static Coat Glass => new(MapPattern.Glass, Color.Hex(0xb9dbe6, 0.28f), SurfaceType.Glass);
    public static Coat Iron => Painted(0x3a4046, SurfaceType.Metal);
    public static Coat Timber => Painted(0x6a4a32, SurfaceType.Wood);

    public bool IsSeeThrough => Pattern >= MapPattern.Glass;

    public static Coat Painted(uint color, SurfaceType surface = SurfaceType.Concrete) =>
        new(MapPattern.Plain, Color.Hex(color), surface);
    public static Coat Plaster(uint color) => new(MapPattern.Plaster, Color.Hex(color), SurfaceType.Plaster);
    public static Coat Brick(uint tint = 0xffffff) => new(MapPattern.Brick, Color.Hex(tint), SurfaceType.Brick);
    public static Coat Masonry(uint color = 0xc4b8a4) => new(MapPattern.Masonry, Color.Hex(color));
    public static Coat Concrete(uint color = 0xbdb9b0) => new(MapPattern.Concrete, Color.Hex(color));
    public static Coat Planks(uint color = 0xb08554) => new(MapPattern.Planks, Color.Hex(color), SurfaceType.Wood);
    public static Coat Corrugated(uint color) => new(MapPattern.Corrugated, Color.Hex(color), SurfaceType.Metal);
    public static Coat RoofTiles(uint color = 0xc4623c) => new(MapPattern.RoofTiles, Color.Hex(color), SurfaceType.Tile);
    public static Coat Cobbles(uint color = 0xb3a99c) => new(MapPattern.Cobbles, Color.Hex(color));
    public static Coat Paving(uint color = 0xc2bbae) => new(MapPattern.Paving, Color.Hex(color));
    public static Coat Asphalt(uint color = 0x85858a) => new(MapPattern.Asphalt, Color.Hex(color));
    public static Coat Earth(uint color) => new(MapPattern.Earth, Color.Hex(color), SurfaceType.Ground);

    public Coat Shade(float factor) => this with { Color = Color.Shade(factor) };
    /// <summary>
    /// Changes how the coat behaves, not how it looks: a hall's ceiling is drawn as planks but
    /// counts as concrete.
    /// </summary>
    public Coat As(SurfaceType surface) => this with { Surface = surface };
}
