namespace Quorlane.Brackmoor.Inventory;

/// <summary>What a weapon without a skin wears at one level of shader detail.</summary>
public sealed class WeaponMaterial : Asset
{
    [Authored] internal Material _mainMaterial = null!;

    public Material MainMaterial => _mainMaterial;
}
