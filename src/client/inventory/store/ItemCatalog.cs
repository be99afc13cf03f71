using System.Runtime.CompilerServices;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>Matches the ids that the backend uses to item definitions, whichever way they are spelled.</summary>
public static class ItemCatalog
{
    static readonly ConditionalWeakTable<InventoryItemDefinition, string[]> Aliases = [];

    public static string CatalogKey(string? value) => string.Concat((value ?? "").Where(char.IsLetterOrDigit)).ToLowerInvariant();

    public static string[] DefinitionAliases(InventoryItemDefinition definition) => Aliases.GetValue(definition, static item =>
    [
        .. new[] { item.Name, item.SkinName, $"{item.id:D}", $"{item.id}", $"{item._skinId:D}", $"{item._skinId}" }
            .Select(CatalogKey).Where(key => key != "").Distinct(),
    ]);

    /// <summary>A weapon's name or number gives the first of its skins.</summary>
    public static InventoryItemDefinition? ResolveDefinition(string? id, InventoryItemDefinition[]? definitions)
    {
        var key = CatalogKey(id);
        return definitions?.FirstOrDefault(definition => DefinitionAliases(definition).Contains(key));
    }

    /// <summary>The key under which the server still has a copy to spare; empty when it has none.</summary>
    public static string FindOwnedServerKey(InventoryItemDefinition? definition, Dictionary<string, int> serverCounts) =>
        definition is null ? "" : DefinitionAliases(definition).FirstOrDefault(alias => serverCounts.GetValueOrDefault(alias) > 0, "");
}
