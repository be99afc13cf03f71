/*
 * Adds an authored sprite to a definition known by its id.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class BadgeDefinition : Main.Inventory.InventoryItemDefinition
{
    [Authored] internal Sprite _sprite = null!;

    public Sprite Sprite => _sprite;
}
