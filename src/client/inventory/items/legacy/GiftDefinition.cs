/*
 * Adds an authored icon to a definition known by its id.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class GiftDefinition : Main.Inventory.InventoryItemDefinition
{
    [Authored] internal Sprite _icon = null!;

    public Sprite Icon => _icon;
}
