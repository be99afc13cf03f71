namespace Quorlane.Brackmoor.Weapons;

/// <summary>The material of a surface, told by its object's tag.</summary>
public enum SurfaceType
{
    Unknown,
    Glass,
    Cardboard,
    MetalGrate,
    Wood,
    Plaster,
    Tile,
    Metal,
    Concrete,
    Brick,
    SolidMetal,
    ThinMetal,
    ThinWood,
    Character,
    Ground,
    SurfaceMarkTrigger,
    Water,
}
