/*
 * Gathers the menu actions whose Execute only passes the item, or its definition, on to another
 * screen or to InventoryManager. Whatever changes the inventory happens there, after the player's
 * next step. IsSupported holds the only rules kept here, mostly whether the item is a container.
 */
namespace Quorlane.Brackmoor.Inventory;

// The actions that only hand an item to another screen.

public sealed class InspectInventoryAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Inspect;
    public string LocalizedText => LocalizedTerms.Inventory.Inspect;

    public void Execute(Item item) => InspectController.Required.Set(item);

    public bool IsSupported(Item item) => !item.RequiredDefinition.IsContainer;
}

public sealed class ButInventoryItemAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Buy;
    public string LocalizedText => LocalizedTerms.Inventory.PurchaseDialogBuy;

    public void Execute(Item item) => BuyCaseController.Required.Open(item.RequiredDefinition);

    /// <summary>
    /// Offered for containers and other items alike; whether the definition has a usable currency
    /// is checked only when the purchase screen opens.
    /// </summary>
    public bool IsSupported(Item item) => true;
}

public sealed class OpenCaseAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Open;
    public string LocalizedText => LocalizedTerms.Inventory.Open;

    /// <summary>
    /// Relies on IsSupported having let through only containers, whose definition should carry a
    /// case; Open throws on null.
    /// </summary>
    public void Execute(Item item) => OpenCaseController.Required.Open(item.RequiredDefinition._caseItem!);

    public bool IsSupported(Item item) => item.RequiredDefinition.IsContainer;
}

public sealed class SellAction : IInventoryAction
{
    public InventoryActionId Id => InventoryActionId.Sell;
    public string LocalizedText => "Продать";

    public void Execute(Item item) => InventoryManager.Instance.SellItem(item);

    public bool IsSupported(Item item) => !item.RequiredDefinition.IsContainer;
}

public sealed class StickAction : IInventoryAction
{
    static readonly Log Log = Log.Create(typeof(StickAction));

    // Every knife, case and charm asks this each time its menu opens, so the line is a note, not an error.
    static bool NotSupported()
    {
        Log.Debug("Not supported type");
        return false;
    }

    public InventoryActionId Id => InventoryActionId.Stick;
    public string LocalizedText => "Наклеить";

    public void Execute(Item item) => ItemSelectController.Required.Init(item);

    /// <summary>
    /// A sticker can start the process itself. The listed kinds are refused at once, and for the
    /// rest the item must accept a sticker and the player must own at least one.
    /// </summary>
    public bool IsSupported(Item item) => item.RequiredDefinition.type switch
    {
        ItemKind.Sticker => true,
        ItemKind.Knife or ItemKind.Case or ItemKind.Box or ItemKind.Gloves or ItemKind.Charm => NotSupported(),
        _ => item.IsStickerAvailable()
            && InventoryTabController.Required.GetItems().Any(owned => owned.Defenition?.type == ItemKind.Sticker),
    };
}
