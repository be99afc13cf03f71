/*
 * Turns the surface that a sound meets into the number its surface parameter takes, with one
 * mapping each for steps, bullets and knives. The step mapping is the base. The bullet one asks it
 * for what it does not settle itself and the knife one narrows its result, so renumbering there
 * affects all three.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>The surface parameter of steps and of things that land.</summary>
public static class OrvelSurfaceType
{
    public const int StoneMaterial = 0, DirtMaterial = 1, WoodMaterial = 2, MetalMaterial = 3;

    public static int FromSurfaceType(SurfaceType surface) => surface switch
    {
        SurfaceType.MetalGrate or SurfaceType.Metal or SurfaceType.SolidMetal or SurfaceType.ThinMetal => MetalMaterial,
        SurfaceType.Wood or SurfaceType.ThinWood => WoodMaterial,
        SurfaceType.Plaster or SurfaceType.Tile or SurfaceType.Concrete or SurfaceType.Brick => StoneMaterial,
        _ => DirtMaterial,
    };
}

/// <summary>The surface parameter of bullet impacts.</summary>
public static class OrvelBulletSurfaceType
{
    public const int StoneMaterial = 0, DirtMaterial = 1, WoodMaterial = 2, MetalCanMaterial = 3;
    public const int MetalTubeMaterial = 4, GlassMaterial = 5, MetalStepsMaterial = 6, MetalCarMaterial = 7;

    /// <summary>
    /// The metals are caught before the fallback, which then returns 0, 1 or 2, numbers that mean
    /// the same here; its 3 would be read as MetalCanMaterial.
    /// </summary>
    public static int FromSurfaceType(SurfaceType surface) => surface switch
    {
        SurfaceType.Glass => GlassMaterial,
        SurfaceType.ThinMetal => MetalCanMaterial,
        SurfaceType.MetalGrate or SurfaceType.Metal or SurfaceType.SolidMetal => MetalStepsMaterial,
        _ => OrvelSurfaceType.FromSurfaceType(surface),
    };
}

/// <summary>The surface parameter of knife impacts, to which all soft ground sounds like stone.</summary>
public static class OrvelKnifeSurfaceType
{
    public const int StoneMaterial = 0, WoodMaterial = 2, MetalMaterial = 3;

    /// <summary>
    /// Wood stays 2 and metal 3, while dirt, 1, becomes 0. The constants must equal those of
    /// OrvelSurfaceType to match.
    /// </summary>
    public static int FromSurfaceType(SurfaceType surface) =>
        OrvelSurfaceType.FromSurfaceType(surface) is var value and (WoodMaterial or MetalMaterial) ? value : StoneMaterial;
}
