namespace Quorlane.Brackmoor.Inventory;

/// <summary>What a case or a box can yield.</summary>
public sealed class CaseDefinition : Asset
{
    [Authored] internal Sprite _collectionEmblem = null!;
    [Authored] internal InventoryItemDefinition _item = null!;
    [Authored] public bool IsBox;
    [Authored] internal InventoryItemDefinition[] _items = [];

    public Sprite CollectionEmblem => _collectionEmblem;

    /// <summary>The case itself, as an item. Its name is the case's id on the backend.</summary>
    public InventoryItemDefinition InventoryItemDefinition => _item;
}
