namespace Quorlane.Brackmoor.Inventory;

/// <summary>How rare a medal is. The numbers are those of <see cref="SkinValue"/>.</summary>
public enum BadgeValue
{
    None = 0,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
    Arcane = 6,
}
