/*
 * Keeps the registry of item actions and runs them by id. The static constructor fills it on first
 * use; Actions already exists by then, because static initializers run before the constructor's
 * body.
 */
namespace Quorlane.Brackmoor.Inventory;

public static class InventoryActionExecutor
{
    static readonly Log Log = Log.Create(typeof(InventoryActionExecutor));

    static InventoryActionExecutor()
    {
        IInventoryAction[] actions =
        [
            new InspectInventoryAction(), new EquipInventoryAction(), new UnequipInventoryAction(), new ButInventoryItemAction(),
            new OpenCaseAction(), new SellAction(), new StickAction(), new UnEquipCharmAction(),
        ];
        foreach (var action in actions) Add(action);
    }

    public static List<IInventoryAction> Actions { get; } = [];

    public static void Add(IInventoryAction action)
    {
        // An entry without a text is logged and left out, so looking up its id later throws.
        if (string.IsNullOrEmpty(action.LocalizedText)) Log.Error($"Action {action.Id} is invalid (LocalizedText is null or empty)");
        else Actions.Add(action);
    }

    /// <summary>
    /// The first action registered under an id wins.
    /// </summary>
    public static IInventoryAction GetAction(InventoryActionId id) => Actions.First(action => action.Id == id);

    public static void ExecuteAction(InventoryActionId id, Item item) => GetAction(id).Execute(item);
}
