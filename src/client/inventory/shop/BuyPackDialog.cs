/*
 * Shows the contents and price of the pack given to Setup, and keeps that pack for the buy button.
 * Tiles come from a pool made in OnCreate, which therefore has to run before Setup uses it.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Lists what a sale pack grants and buys it.</summary>
public sealed class BuyPackDialog : FullScreenTab<BuyPackDialog>
{
    [Authored] internal InventoryItemView _setIncludeItemView = null!;
    [Authored] internal int _setMaxItemsCount = 40;
    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _priceText = null!;
    [Authored] internal SceneObject _noMoney = null!;
    [Authored] internal Button _buyButton = null!;

    ViewPool<InventoryItemView> _setItemsPool = null!;
    SaleDefenition def = null!;

    public void Setup(SaleDefenition sale)
    {
        Open();
        def = sale;
        _setItemsPool.BeginIteration();
        // A definition yields one or two items, so 20 that can all have stat-track need 40 tiles.
        foreach (var item in sale.Copies())
        {
            var tile = _setItemsPool.GetNext();
            tile.Init(item);
            (tile.Model, tile.ClickHandler) = (tile.InventoryItemDefinition, ClickAction);
        }

        _setItemsPool.EndIteration();
        (_titleText.Value, _priceText.Value) = (sale._collection.DisplayName, $"{sale._price}");
        // Having exactly the price is enough: 10000 gold buys a pack at 10000.
        _buyButton.Interactable = InventoryManager.Instance.GetGoldAmount() >= sale._price;
        _noMoney.SetActive(!_buyButton.Interactable);
    }

    public void OnClickEvent() => InventoryManager.Instance.BuyPack(def);

    protected override void OnCreate()
    {
        base.OnCreate();
        _setItemsPool = new(_setIncludeItemView, _setMaxItemsCount);
        // Handlers run in the order they were added, so the purchase is requested before the
        // dialog closes.
        _buyButton.Clicked += OnClickEvent;
        _buyButton.Clicked += Close;
    }

    static void ClickAction(PointerEvent pointer, Item item) => InspectController.Required.Set(item);
}
