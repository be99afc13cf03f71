namespace Quorlane.Brackmoor.Inventory;

static class Charms
{
    static readonly Log Log = Log.Create(typeof(Charms));

    /// <summary>Changes an item's charm in the store, on its tile and on the weapon that wears it. Empty takes it off.</summary>
    public static void Put(string charm, Item item)
    {
        var store = InventoryData.Load();
        store.SetCharm(item, charm);
        InventoryTabController.Required.Replace(item);

        var weapon = item.RequiredDefinition.id;
        if (!EquippedItems.Holds(weapon, item)) return;

        EquippedItems.Set(weapon, store.Require(item));
        Log.Debug((charm == "" ? "UnEquip Charm: " : "Equip Charm: ") + SettingsStore.GetString(weapon.ToString()));
    }
}
