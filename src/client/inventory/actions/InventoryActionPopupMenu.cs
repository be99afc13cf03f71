namespace Quorlane.Brackmoor.Inventory;

/// <summary>Offers those of its actions that apply to the tapped item.</summary>
public sealed class InventoryActionPopupMenu : PopupMenu
{
    [Authored] internal InventoryActionId[] _ids = [];

    readonly Dictionary<PopupItem, IInventoryAction> _dictionary = [];
    Item _item = null!;

    public void Show(Item definition, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _item = definition;

        // Shown first, since that is what makes the entries; placed last, since its height depends on them.
        Show();
        var supported = _dictionary.Keys.Where(entry => _dictionary[entry].IsSupported(definition)).ToArray();
        foreach (var entry in _dictionary.Keys) SetItemVisible(entry, supported.Contains(entry));
        if (supported.Length > 0) Show(new Vector2(x, y), rightSide: true);
        else Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var action in _ids.Select(InventoryActionExecutor.GetAction))
        {
            var entry = new PopupItem(action.LocalizedText);
            AddItem(entry);
            _dictionary[entry] = action;
        }

        ActionHandler = ExecuteAction;
    }

    void ExecuteAction(PopupItem entry) => InventoryActionExecutor.ExecuteAction(_dictionary[entry].Id, _item);
}
