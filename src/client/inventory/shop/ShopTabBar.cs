namespace Quorlane.Brackmoor.Inventory;

/// <summary>A strip of just the shop and its sales, for a layout that shows them apart from the inventory.</summary>
public sealed class ShopTabBar : TabBar
{
    [Authored] internal TabButton _saleButton = null!;
    [Authored] internal TabButton _shopButton = null!;

    public void SetShopTabController(ShopTabController controller) => AddWithout(_shopButton, controller);

    public void SetSaleTabController(SaleTabController controller) => Add(_saleButton, controller);
}
