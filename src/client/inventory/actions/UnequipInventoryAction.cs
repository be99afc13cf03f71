/*
 * Takes an item out of use: the definition, the unequipped mark, the item and the store are all
 * updated before saving, and the tile is refreshed last to show the result.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class UnequipInventoryAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Unequip;
    public string LocalizedText => LocalizedTerms.Inventory.ItemUnequip;

    public void Execute(Item item)
    {
        var definition = item.RequiredDefinition;
        definition.UnEquip();
        EquippedItems.MarkUnequipped(definition);
        item.IsEquipped = false;
        InventoryData.Load().Equip(item, false);
        SettingsStore.Save();
        InventoryTabController.Required.Refresh(item);
    }

    public bool IsSupported(Item item) => item.IsEquippedBool();
}
