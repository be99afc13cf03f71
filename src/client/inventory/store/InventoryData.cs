/*
 * Keeps the owned items as one JSON string in SettingsStore. Most edits go through Change, which
 * finds the stored twin of the caller's item, alters that and writes the whole list back; the
 * caller's own object is not updated by this. ClearEquipped leaves the writing to its caller.
 */
using System.Text.Json;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>The items owned on this device. Nothing is cached: <see cref="Load"/> it, call one writer, and it is written back.</summary>
public sealed class InventoryData
{
    public const string Key = "inventory_data";
    public const string StarterItem = "Origin_Case";

    static readonly Log Log = Log.Create(typeof(InventoryData));

    public List<Item> items = [];

    /// <summary>A missing or unreadable store reads as a new player's.</summary>
    public static InventoryData Load()
    {
        try
        {
            if (Json.Read<InventoryData>(SettingsStore.GetString(Key)) is { } store)
            {
                // Null entries are dropped so that the searches below can use each item directly.
                store.items.RemoveAll(item => item is null);
                return store;
            }
        }
        catch (JsonException failure)
        {
            EngineLog.Warning("Saved inventory could not be read: " + failure.Message);
        }

        // This starter list is not saved until something writes it.
        return new InventoryData { items = [new Item(StarterItem)] };
    }

    public void Write() => SettingsStore.SetString(Key, Json.Write(this));

    public Item? Find(Item item) => items.Find(item.IsSameAs);

    public void AddItem(Item item)
    {
        items.Add(item);
        Write();
    }

    public void RemoveItem(Item item)
    {
        if (Log.DebugEnabled) Log.Debug("Inventory Remove From " + Json.Write(this));
        // A missing item is logged and nothing is written, whereas the edits through Change throw.
        if (Find(item) is not { } stored)
        {
            Log.Error(Json.Write(item) + " not found for remove");
            return;
        }

        items.Remove(stored);
        Log.Debug("Removing " + stored.Name);
        UsedUpItems.Remember(stored);
        Write();
    }

    public void AddStatTrack(Item item) => Change(item, stored => stored.StatTrack.Kills++);

    public void AddSticker(Item item, string sticker, int position) => Change(item, stored =>
    {
        // An item that has never had a sticker gets its free slots first, or the range check would
        // reject every position.
        if (stored.Stickers.Length == 0) stored.Stickers = Item.FreeSlots();
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(position, stored.Stickers.Length);

        stored.Stickers[position] = sticker;
        // The equipped record is a separate copy, so it has to be replaced to show the new
        // sticker.
        if (stored.IsEquipped) EquippedItems.Set(stored.RequiredDefinition.id, stored);
    });

    public void Equip(Item item, bool equipped) => Change(item, stored => stored.IsEquipped = equipped);

    /// <summary>
    /// Does not touch the equipped copy; Charms.Put refreshes that afterwards.
    /// </summary>
    public void SetCharm(Item item, string charm) => Change(item, stored => stored.Charm = charm);

    /// <summary>Takes the equipped mark off everything that competes with a definition for its place. Does not write.</summary>
    internal void ClearEquipped(InventoryItemDefinition definition)
    {
        // Rivals share the definition's id; an item without a definition never matches.
        foreach (var rival in items.Where(item => item.IsEquipped && item.Defenition?.id == definition.id)) rival.IsEquipped = false;
    }

    internal Item Require(Item item) => Find(item) ?? throw new ArgumentException($"{item.Name} is not in the inventory", nameof(item));

    void Change(Item item, Action<Item> change)
    {
        // If the item is missing or the change throws, Write is not reached and the saved list
        // stays as it was.
        change(Require(item));
        Write();
    }
}
