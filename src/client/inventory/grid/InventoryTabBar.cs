/*
 * Binds the authored tab buttons of the inventory window to the controllers that their pages
 * supply. Each controller is handed in by its own setter, and the shop's setter registers three
 * buttons at once.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class InventoryTabBar : TabBar
{
    [Authored] internal TabButton _inventoryButton = null!;
    [Authored] internal TabButton _shopButton = null!;
    [Authored] internal TabButton _marketPlaceButton = null!;
    [Authored] internal TabButton _saleButton = null!;
    [Authored] internal TabButton _promocodeButton = null!;

    public void SetInventoryTabController(InventoryTabController controller) => Add(_inventoryButton, controller);

    /// <summary>The shop sets up the sale and promo pages, so they join with it.</summary>
    public void SetShopTabController(ShopTabController controller)
    {
        // The sale and promo controllers are read from the shop controller right here, so it must
        // already hold them when it is passed in.
        Add(_shopButton, controller);
        AddWithout(_saleButton, controller._saleTabController);
        AddWithout(_promocodeButton, controller.PromocodeTabController);
    }

    public void SetMarketplaceTabController(MarketplaceTabController controller) => Add(_marketPlaceButton, controller);
}
