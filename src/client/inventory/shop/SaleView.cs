/*
 * Fills one pack's tile and opens BuyPackDialog for that pack when its button is clicked.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

public sealed class SaleView : View
{
    [Authored] internal Text _collectionName = null!;
    [Authored] internal Image _collectionLogo = null!;
    [Authored] internal Text _descriptionText = null!;
    [Authored] internal Text _priceText = null!;

    /// <summary>These show the pack's rarest items.</summary>
    [Authored] internal InventoryItemView[] _highlights = [];

    SaleDefenition _saleDefenition = null!;

    public void Init(SaleDefenition sale)
    {
        (_saleDefenition, SceneObject.Name) = (sale, sale.Name);
        (_collectionName.Value, _collectionLogo.Sprite) = (sale._collection.DisplayName, sale._collection.Image);
        _collectionLogo.SetNativeSize();
        (_descriptionText.Value, _priceText.Value) = (sale.Description, sale._price.ToString(CultureInfo.InvariantCulture));
        // Zip stops at the shorter side: with three highlights and five items, the three of
        // highest value are shown.
        foreach (var (tile, item) in _highlights.Zip(sale._items.OrderByDescending(item => item.value))) tile.Init(item.Item());
        // A button must exist among the children, even an inactive one. Init is meant to run once
        // per clone, since each call adds another handler.
        GetComponentInChildren<Button>(includeInactive: true)!.Clicked += OnClickEvent;
        Show();
    }

    public void OnClickEvent() => BuyPackDialog.Required.Setup(_saleDefenition);
}
