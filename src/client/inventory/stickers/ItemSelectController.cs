/*
 * Runs a picker whose list depends on the item given to Init: a sticker or charm lists weapons
 * that can take it, anything else lists stickers. Init hides the inventory page and tab bar, and
 * OnClose brings them back. A tap marks one cell, and the select button hands the pair to
 * InspectController, which carries on from there.
 */
using ItemSelectCell = Pellmoor.Stickers.ItemSelectView;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>Picks the weapon for a sticker or a charm, or the sticker for a weapon. It takes the inventory page's place.</summary>
public sealed class ItemSelectController : TabController<ItemSelectController>
{
    [Authored] internal ItemSelectCell _blueform = null!;
    [Authored] internal Transform _content = null!;
    [Authored] internal Button _selectButton = null!;
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal InventoryTabBar _tabBar = null!;
    [Authored] internal Text _titleText = null!;
    [Authored] internal SceneObject _emptyNotice = null!;

    readonly List<ItemSelectCell> _cells = [];
    /// <summary>
    /// What Init was given, which may be either half of the pair; OnClick sorts out which.
    /// </summary>
    Item currentItem = null!;

    public Item? SelectedItem => _cells.Find(cell => cell.IsSelected)?.Item;

    public void Init(Item item)
    {
        Open();
        currentItem = item;
        InventoryTabController.Required.Close();
        _tabBar.Hide();

        switch (item.RequiredDefinition.type)
        {
            case ItemKind.Sticker:
                List("Куда наклеить?", owned => owned.IsStickerAvailable());
                break;
            case ItemKind.Charm:
                // Only items of the default kind with no charm yet; an item without a definition
                // fails the pattern.
                List("Куда повесить брелок?", owned => owned is { Charm: "", Defenition.type: ItemKind.Default });
                break;
            default:
                List("Выберите наклейку", owned => owned.Defenition?.type == ItemKind.Sticker);
                break;
        }
    }

    public void OnClick()
    {
        if (SelectedItem is not { } selected) return;

        // The selection has already been read into a local, and closing first lets the inventory
        // page return before the inspector is asked to act.
        Close();
        var (inspect, kind) = (InspectController.Required, currentItem.RequiredDefinition.type);
        // The inspector takes the weapon first and the sticker or charm name second, so the two
        // swap places when the player started from a weapon.
        if (kind == ItemKind.Sticker) inspect.Stick(selected, currentItem.Name);
        else if (kind == ItemKind.Charm) inspect.Charm(selected, currentItem.Name);
        else inspect.Stick(currentItem, selected.Name);
    }

    protected override void OnCreate()
    {
        _selectButton.Clicked += OnClick;
        _closeButton.CloseHandler = Close;
    }

    protected override void OnOpen() { }

    protected override void OnClose()
    {
        // Unlike in Init, a missing page or tab bar is tolerated here.
        InventoryTabController.Instance?.Open();
        _tabBar.OrNull()?.Show();
    }

    void List(string title, Func<Item, bool> fits)
    {
        _cells.ForEach(cell => cell.SceneObject.Destroy());
        _cells.Clear();
        foreach (var item in InventoryTabController.Required.GetItems().Where(fits))
        {
            var cell = _blueform.Clone(_content);
            cell.Init(item, Select);
            _cells.Add(cell);
        }

        (_titleText.Value, _selectButton.Interactable) = (title, false);
        _emptyNotice.SetActive(_cells.Count == 0);
    }

    /// <summary>A tap on the selected cell clears the selection.</summary>
    void Select(ItemSelectCell tapped)
    {
        // With B selected, a tap on A marks A and clears B; a second tap on A clears it too, which
        // turns the button off below.
        foreach (var cell in _cells) cell.IsSelected = cell == tapped && !cell.IsSelected;
        _selectButton.Interactable = tapped.IsSelected;
    }
}
