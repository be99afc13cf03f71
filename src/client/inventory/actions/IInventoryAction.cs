/*
 * Defines the contract of an item's menu entry: IsSupported decides whether it is offered, and
 * Execute runs it for the item.
 */
namespace Quorlane.Brackmoor.Inventory;

public enum InventoryActionId
{
    Equip,
    Unequip,
    Inspect,
    Buy,
    Open,
    Craft,
    FindOnMarketplace,
    Sell,
    Stick,
    UnequipCharm,
}

/// <summary>An entry of an item's popup menu.</summary>
public interface IInventoryAction
{
    InventoryActionId Id { get; }

    string LocalizedText { get; }

    void Execute(Item item);

    bool IsSupported(Item item);
}
