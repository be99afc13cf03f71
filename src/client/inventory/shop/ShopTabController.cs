/*
 * Fills the authored offer tiles from their case definitions and makes a click open the popup menu
 * at the pointer. Its Init also starts the sale and promo code pages.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The shop page: five cases and a sticker pack.</summary>
public sealed class ShopTabController : TabController<ShopTabController>
{
    [Authored] internal InventoryActionPopupMenu _popupMenu = null!;
    [Authored] internal (ShopItemView View, CaseDefinition Case)[] _offers = [];
    [Authored] internal SaleTabController _saleTabController = null!;
    [Authored] public PromocodeTabController PromocodeTabController = null!;

    public override void Init()
    {
        base.Init();
        _saleTabController.Init();
        PromocodeTabController.Init();
        foreach (var (view, container) in _offers)
        {
            var definition = container.InventoryItemDefinition;
            (view.Price, view.Name) = (definition._price, definition.SkinName);
            // Each handler captures its own pass's definition, and a new Item is made from it at
            // every click.
            view.ClickHandler = pointer => _popupMenu.Show(definition.Item(), pointer.Position.X, pointer.Position.Y);
        }
    }

    protected override void OnOpen() { }

    protected override void OnClose() { }
}
