/*
 * Shows both balances as formatted text and opens the matching currency tab when a button is
 * clicked; while open, it repeats Refresh on each currency update.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The bar with the player's coins and gold.</summary>
public sealed class CurrencyController : TabController<CurrencyController>
{
    [Authored] internal Text _coinsText = null!;
    [Authored] internal Button _coinsButton = null!;
    [Authored] internal Text _goldText = null!;
    [Authored] internal Button _goldButton = null!;

    public void Refresh()
    {
        _coinsText.Value = CurrencyValueUtility.ToText(InventoryManager.Instance.GetCoinsAmount());
        _goldText.Value = CurrencyValueUtility.ToText(InventoryManager.Instance.GetGoldAmount());
    }

    protected override void OnCreate()
    {
        _coinsButton.Clicked += () => CoinCurrencyController.Required.Open();
        _goldButton.Clicked += () => GoldCurrencyController.Required.Open();
    }

    protected override void OnOpen()
    {
        Refresh();
        // Opening a bar that is already open must not subscribe again: a second handler would
        // outlive the single removal in OnClose.
        if (!IsOpen) InventoryManager.Instance.CurrenciesUpdatedEvent += Refresh;
    }

    protected override void OnClose()
    {
        if (InventoryManager.IsInitialized) InventoryManager.Instance.CurrenciesUpdatedEvent -= Refresh;
    }
}
