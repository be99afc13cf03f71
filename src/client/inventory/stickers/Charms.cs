using System.Globalization;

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
        Log.Debug("Checking on equip...");
        if (!EquippedItems.Holds(weapon, item))
        {
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "On {0} found: \n {1} \n Your: {2}",
                weapon, SettingsStore.GetString(weapon.ToString()), Json.Write(item)));
            return;
        }

        EquippedItems.Set(weapon, store.Require(item));
        Log.Debug((charm == "" ? "UnEquip Charm: " : "Equip Charm: ") + SettingsStore.GetString(weapon.ToString()));
    }
}
