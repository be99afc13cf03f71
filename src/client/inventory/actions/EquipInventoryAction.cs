/*
 * Equips an item on the device first and then, if there is a session, reports it to the backend
 * without waiting. A failed report is only logged, so the local choice stands.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class EquipInventoryAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Equip;
    public string LocalizedText => LocalizedTerms.Inventory.ItemEquip;

    public void Execute(Item item)
    {
        var definition = item.RequiredDefinition;
        // A charm goes onto another item, so the selection screen takes over and nothing is marked
        // as equipped here.
        if (definition.type == ItemKind.Charm)
        {
            ItemSelectController.Required.Init(item);
            return;
        }

        item.IsEquipped = true;
        definition.Equip(item);
        EquippedItems.ClearUnequippedMark(definition);

        var store = InventoryData.Load();
        // Clearing comes before the new mark is set, so that it cannot wipe out that mark.
        store.ClearEquipped(definition);
        store.Equip(item, true);
        SettingsStore.Save();
        InventoryTabController.Required.Refresh(item);
        if (VeldrixApiClient.HasSession) SaveOnBackend(item.Name);
    }

    public bool IsSupported(Item item) =>
        item.RequiredDefinition is { IsContainer: false, type: not (ItemKind.Strickerpack or ItemKind.Sticker) }
            && !item.IsEquippedBool();

    /// <summary>
    /// Being async void, it must catch its own failures, since no caller can await them.
    /// </summary>
    static async void SaveOnBackend(string skin)
    {
        try
        {
            await VeldrixApiClient.CreateDefault().SetEquippedSkin(skin);
            InventoryManager.RefreshCurrencyBar();
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Equipped skin cloud sync failed: " + failure.Message);
        }
    }
}
