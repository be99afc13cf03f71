namespace Quorlane.Brackmoor.Inventory;

/// <summary>The gold packs. They are granted on this device only, so the backend's next answer takes them back.</summary>
public sealed class GoldCurrencyController : FullScreenTab<GoldCurrencyController>
{
    [Authored] internal GoldCurrencyPackView _goldPack100 = null!;
    [Authored] internal GoldCurrencyPackView _goldPack500 = null!;
    [Authored] internal GoldCurrencyPackView _goldPack1000 = null!;
    [Authored] internal GoldCurrencyPackView _goldPack3000 = null!;
    [Authored] internal Text _notEnoughFundsText = null!;
    [Authored] internal Color _goldColor;

    bool _purcaseInProgress;
    float _notEnoughtFunds;

    protected override bool IsBusy => _purcaseInProgress;

    (GoldCurrencyPackView View, int Gold)[] Packs =>
        [(_goldPack100, 100), (_goldPack500, 500), (_goldPack1000, 1000), (_goldPack3000, 3000)];

    public void Open(float notEnoughtFunds)
    {
        _notEnoughtFunds = notEnoughtFunds;
        Open();
    }

    /// <summary>The first step of a purchase from a platform's store. No store is connected, so nothing calls it.</summary>
    public void BuyInApp(string productId)
    {
        _purcaseInProgress = true;
        Dialogs.Wait(LocalizedTerms.Dialogs.Processing, LocalizedTerms.Common.PleaseWait);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (view, gold) in Packs) view.ClickHandler = () => InventoryManager.Instance.AddGold(gold);
    }

    protected override void OnOpen()
    {
        foreach (var (view, _) in Packs) view.LocalizedPrice = "Бесплатно (Test)";
        CurrencyValueUtility.ShowShortfall(_notEnoughFundsText, _notEnoughtFunds, 'G', _goldColor);
    }

    protected override void OnClose() => _notEnoughtFunds = 0;
}
