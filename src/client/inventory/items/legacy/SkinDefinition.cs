namespace Quorlane.Brackmoor.Inventory;

/// <summary>A weapon skin as the material code knows it.</summary>
public class SkinDefinition : Main.Inventory.InventoryItemDefinition
{
    [Authored] internal WeaponId _weaponId;

    public WeaponId WeaponId => _weaponId;

    public void SetWeaponId(WeaponId id) => _weaponId = id;
}

/// <summary>The counting twin of a plain skin, whose materials it shares.</summary>
public sealed class StatTrackSkinDefinition : SkinDefinition
{
    [Authored] internal SkinDefinition _skinDefinition = null!;

    public SkinDefinition SkinDefinition => _skinDefinition;

    public void SetSkinDefinition(SkinDefinition skin) => _skinDefinition = skin;
}

public sealed record EquippedSkinDefinition(int InventoryItemId, SkinDefinition SkinDefinition);
