namespace Quorlane.Brackmoor.Weapons;

/// <summary>What it costs a bullet to pass through each material.</summary>
public static class HitSurface
{
    /// <summary>Thin materials are crossed without measuring them and get no exit hole.</summary>
    public static bool IsThinMaterial(SurfaceType type) =>
        type is SurfaceType.Glass or SurfaceType.Cardboard or SurfaceType.MetalGrate or SurfaceType.Character;

    public static float GetPenetrationLoss(SurfaceType type, float thickness)
    {
        var centimetres = thickness * 100;
        return type switch
        {
            SurfaceType.Cardboard => 3,
            SurfaceType.Glass or SurfaceType.MetalGrate => 5,
            SurfaceType.ThinWood or SurfaceType.Character => 15,
            SurfaceType.ThinMetal => 20,
            SurfaceType.Wood => centimetres * 5,
            SurfaceType.Metal => centimetres * 100,
            SurfaceType.SolidMetal => centimetres * 200,
            SurfaceType.Plaster or SurfaceType.Tile or SurfaceType.Concrete or SurfaceType.Brick => centimetres * 10000,
            _ => centimetres,
        };
    }
}
