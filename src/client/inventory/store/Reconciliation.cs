using static Quorlane.Brackmoor.Inventory.ItemCatalog;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// Brings the device's items in line with a profile. The backend knows what is owned and equipped; only the device knows the
/// kills, stickers and charms of each copy.
/// </summary>
public static class Reconciliation
{
    /// <param name="usedUp">Applied to copies that are gone (<see cref="UsedUpItems"/>); kept up to date here.</param>
    /// <param name="keepUnlisted">For a store that the backend has not imported yet, and so cannot speak for.</param>
    public static void MatchOwned(
        string[] skins, List<Item> items, List<string> usedUp, InventoryItemDefinition[] definitions, bool keepUnlisted)
    {
        var unclaimed = skins.CountBy(CatalogKey).ToDictionary();

        // What the profile no longer lists needs no claim held against it. A name that this catalogue does not know is kept.
        usedUp.RemoveAll(name => ResolveDefinition(name, definitions) is { } definition && !Claim(definition));

        var known = Enumerable.Reverse(items)
            .Select(item => (Item: item, Definition: ResolveDefinition(item.Name, definitions)))
            .Where(stored => stored.Definition is not null)
            .OrderBy(stored => ClaimOrder(stored.Definition!.type))
            .ToArray();

        foreach (var (item, definition) in known)
        {
            var isGone = !Claim(definition) && !keepUnlisted;
            if (isGone) items.Remove(item);
            foreach (var applied in item.AppliedItems)
                if (Claim(ResolveDefinition(applied, definitions)) && isGone) usedUp.Add(applied);
        }

        foreach (var skin in skins)
            if (Take(CatalogKey(skin)) && ResolveDefinition(skin, definitions) is { } missing) items.Add(missing.Item());

        bool Claim(InventoryItemDefinition? definition) => Take(FindOwnedServerKey(definition, unclaimed));

        bool Take(string key) => key != "" && unclaimed[key]-- > 0;
    }

    public static void ApplyServerEquippedSkins(ApiProfile? profile, List<Item> items, InventoryItemDefinition[] definitions)
    {
        if (profile?.equippedSkins is not { Length: > 0 } entries) return;

        foreach (var entry in entries.Where(entry => !string.IsNullOrWhiteSpace(entry.weaponId)))
        {
            if (ResolveDefinition(entry.skinId, definitions) is not { } skin || EquippedItems.IsMarkedUnequipped(skin)) continue;

            var copy = items.Where(item => CatalogKey(item.Name) == CatalogKey(skin.Name))
                .MaxBy(item => (EquippedItems.Holds(skin.id, item), item.IsEquipped));
            foreach (var item in items.Where(item => item.IsEquipped))
                if ($"{ResolveDefinition(item.Name, definitions)?.id:D}" == entry.weaponId) item.IsEquipped = false;
            if (copy is null) continue;

            copy.IsEquipped = true;
            skin.Equip(copy);
            EquippedItems.ClearUnequippedMark(skin);
        }

        new InventoryData { items = items }.Write();
    }

    // The profile goes on listing a sticker or a charm after it has been applied, so the applied ones claim their entries first.
    static int ClaimOrder(ItemKind kind) => kind switch
    {
        ItemKind.Sticker => 2,
        ItemKind.Charm => 1,
        _ => 0,
    };
}
