using System.Text.Json;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>What this device has equipped: a copy of the item under each weapon's name, and the chosen knife and gloves.</summary>
public static class EquippedItems
{
    public const string KnifeSelectedKey = "KnifeSelected";
    public const string KnifeEquippedKey = "KnifeEquipped";
    public const string GlovesSelectedKey = "GlovesSelected";

    const string UnequippedPrefix = "veldrix.unequipped.";

    /// <summary>The definition name of the chosen knife, or empty.</summary>
    public static string Knife => SettingsStore.GetString(KnifeSelectedKey);

    public static string Gloves
    {
        get => SettingsStore.GetString(GlovesSelectedKey);
        set => SettingsStore.SetString(GlovesSelectedKey, value);
    }

    /// <summary>Whether anything, even a damaged record, is stored for the weapon.</summary>
    public static bool HasRecord(WeaponId weapon) => SettingsStore.GetString(weapon.ToString()) != "";

    /// <summary>A damaged record counts as nothing equipped; the next inventory load clears it.</summary>
    public static Item? Get(WeaponId weapon)
    {
        try
        {
            return Json.Read<Item>(SettingsStore.GetString(weapon.ToString()));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Set(WeaponId weapon, Item? item) => SettingsStore.SetString(weapon.ToString(), Json.Write(item));

    public static bool Holds(WeaponId weapon, Item item) => Get(weapon)?.uid == item.uid;

    public static void SelectKnife(string name, WeaponId weapon)
    {
        SettingsStore.SetString(KnifeSelectedKey, name);
        SettingsStore.SetInt(KnifeEquippedKey, (int)weapon);
    }

    /// <summary>Clears every key that names something which is no longer owned.</summary>
    internal static void KeepOnly(List<Item> owned)
    {
        foreach (var weapon in Enum.GetValues<WeaponId>().Where(HasRecord))
            if (Get(weapon) is not { } held || !owned.Exists(held.IsSameAs)) Set(weapon, null);

        if (Knife != "" && !owned.Exists(item => item.Name == Knife)) SelectKnife("", default);
        if (Gloves != "" && !owned.Exists(item => item.Name == Gloves)) Gloves = "";
    }

    // The backend cannot be told about an unequip, so the device remembers which of its entries to pass over.
    internal static void MarkUnequipped(InventoryItemDefinition skin) => SettingsStore.SetString(MarkKey(skin), skin.Name);

    internal static bool IsMarkedUnequipped(InventoryItemDefinition skin) => SettingsStore.GetString(MarkKey(skin)) == skin.Name;

    internal static void ClearUnequippedMark(InventoryItemDefinition skin) => SettingsStore.DeleteKey(MarkKey(skin));

    static string MarkKey(InventoryItemDefinition skin) =>
        UnequippedPrefix + (skin.type is ItemKind.Knife or ItemKind.Gloves ? skin.type.ToString() : skin.id.ToString());
}
