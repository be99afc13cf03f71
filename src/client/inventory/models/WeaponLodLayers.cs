namespace Quorlane.Brackmoor.Inventory;

/// <summary>The view layers of a weapon model.</summary>
public static class WeaponLodLayers
{
    public const int FpsLodLayer = 0;
    public const int TpsLodLayer = 1;
}
