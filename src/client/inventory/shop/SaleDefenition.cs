namespace Quorlane.Brackmoor.Inventory;

/// <summary>A pack of items for one price in gold. Its name is its id on the backend.</summary>
public sealed class SaleDefenition : Asset
{
    [Authored] internal CollectionDefinition _collection = null!;
    [Authored] public string Description = "";
    [Authored] internal int _price = 10000;
    [Authored] internal InventoryItemDefinition[] _items = [];

    /// <summary>What it grants: each item, and a stat-track twin of each that can have one.</summary>
    public IEnumerable<Item> Copies()
    {
        foreach (var definition in _items)
        {
            yield return definition.Item();
            if (definition.CanBeInStattrack) yield return definition.Item(new StatTrack { IsStatTrack = true });
        }
    }
}
