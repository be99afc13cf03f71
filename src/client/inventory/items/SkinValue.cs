namespace Quorlane.Brackmoor.Inventory;

/// <summary>How rare an item is.</summary>
public enum SkinValue
{
    None,
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Arcane,
}
