namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The rarity colours of weapon skins. An item whose definition is unknown counts as no skin.</summary>
static class SkinColors
{
    public static Color? Of(Item? skin) => skin?.Defenition is { } definition
        ? Assets.Require<InventorySettings>(InventorySettings.Path).GetColor(definition.value)
        : null;

    /// <summary>Of the skin that is equipped on this device.</summary>
    public static Color? OfEquipped(WeaponId weapon) => Of(EquippedItems.Get(weapon));
}
