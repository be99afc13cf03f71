/*
 * Loads the sale packs once, on creation, and clones a tile for each.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The page with one tile for each sale pack.</summary>
public sealed class SaleTabController : TabController<SaleTabController>
{
    [Authored] internal SaleView _saleView = null!;
    [Authored] internal Transform _contentTransform = null!;

    protected override void OnCreate()
    {
        // The authored tile is only a template; each clone shows itself at the end of its Init.
        _saleView.Hide();
        foreach (var sale in ResourcesUtility.LoadAll<SaleDefenition>(ItemPaths.Packs)) _saleView.Clone(_contentTransform).Init(sale);
    }

    protected override void OnOpen() { }

    protected override void OnClose() { }
}
