namespace Quorlane.Brackmoor.Inventory;

/// <summary>A kind of thing that a player can own. Owned items refer to it by its asset name.</summary>
public sealed class InventoryItemDefinition : Asset
{
    [Authored] public string SkinName = "";
    [Authored] public CollectionDefinition Collection = null!;

    /// <summary>Absent for cases, which cannot be inspected.</summary>
    [Authored] internal Indexer? _inspectIndexer;
    [Authored] public SkinValue value;
    [Authored] public ItemKind type;
    [Authored] public bool CanBeInStattrack;
    [Authored] public bool CanOnMarket = true;
    [Authored] public WeaponId id;
    [Authored] internal InventoryId _skinId;
    [Authored] internal CurrencyId _currencyID;
    [Authored] internal float _price;
    [Authored] internal CaseDefinition? _caseItem;

    public CurrencyId CurrencyId => _currencyID;

    public bool IsContainer => type is ItemKind.Case or ItemKind.Box;

    /// <summary>A new copy, not yet in the store.</summary>
    public Item Item(StatTrack? statTrack = null) => new(Name, statTrack);

    public void Equip(Item item)
    {
        Select(Name, id);
        if (type != ItemKind.Gloves) EquippedItems.Set(id, item);
    }

    public void UnEquip()
    {
        Select("", default);
        if (type != ItemKind.Gloves) EquippedItems.Set(id, null);
    }

    public bool IsEquipped() => Name == type switch
    {
        ItemKind.Gloves => EquippedItems.Gloves,
        ItemKind.Knife => EquippedItems.Knife,
        _ => EquippedItems.Get(id)?.Name,
    };

    void Select(string name, WeaponId weapon)
    {
        if (type == ItemKind.Knife) EquippedItems.SelectKnife(name, weapon);
        else if (type == ItemKind.Gloves) EquippedItems.Gloves = name;
    }
}
