/*
 * Runs the purchase screen for one definition. Open stores the definition and its currency, OnOpen
 * fills the view, and each slider change recalculates the price and the funds warning. The button
 * then takes one of two paths: gold with a session goes through the backend, and everything else
 * is settled locally. Both end in ShowPurchase, while OnClose clears the selection, so the code
 * that buys must finish with those fields before closing.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>Buys some number of a shop offer: through the backend for gold, otherwise on this device.</summary>
public sealed class BuyCaseController : FullScreenTab<BuyCaseController>
{
    [Authored] internal InventoryItemView _itemView = null!;
    [Authored] internal IntSlider _countSlider = null!;
    [Authored] internal Button _button = null!;
    [Authored] internal Image _buttonFace = null!;
    [Authored] internal Sprite _caseButtonSprite = null!;
    [Authored] internal Sprite _boxButtonSprite = null!;
    [Authored] internal SceneObject _notEnoughFundsText = null!;
    [Authored] internal Image _currencyTypeImage = null!;
    [Authored] internal Text _costText = null!;
    [Authored] internal Sprite _currencyGoldSprite = null!;
    [Authored] internal Sprite _currencyCoinsSprite = null!;
    [Authored] internal Color _currencyGoldColor;
    [Authored] internal Color _currencyCoinsColor;

    InventoryItemDefinition? _itemDefinition;
    CurrencyId _currencyId;
    /// <summary>
    /// Set while a backend purchase is under way; it blocks the close button and keeps slider
    /// changes from enabling the buy button again.
    /// </summary>
    bool _purchasing;

    protected override bool IsBusy => _purchasing;

    static InventoryManager Manager => InventoryManager.Instance;

    public void Open(InventoryItemDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        (_itemDefinition, _currencyId) = (definition, Manager.GetBuyCurrencyId(definition));
        Open();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _countSlider.ValueChangedHandler = OnQuantityChanged;
        _button.Clicked += OnButtonHandler;
    }

    protected override void OnOpen()
    {
        _itemView.Init(_itemDefinition!.Item());
        _buttonFace.Sprite = ContainerType();
        (_currencyTypeImage.Sprite, _costText.Color) =
            _currencyId == CurrencyId.Coins ? (_currencyCoinsSprite, _currencyCoinsColor) : (_currencyGoldSprite, _currencyGoldColor);
        _currencyTypeImage.Color = _costText.Color;
        _countSlider.Value = 1;
        // Paired with the removal in OnClose; without that, each opening would add another
        // handler.
        GoldCurrencyController.Required.OpenStateChangedEvent += OnGoldCurrencyControllerState;
    }

    protected override void OnClose()
    {
        GoldCurrencyController.Instance?.OpenStateChangedEvent -= OnGoldCurrencyControllerState;
        (_itemDefinition, _currencyId) = (null, CurrencyId.None);
    }

    Sprite ContainerType() => _itemDefinition?.type == ItemKind.Box ? _boxButtonSprite : _caseButtonSprite;

    void OnGoldCurrencyControllerState(bool isOpen)
    {
        // The balance may have changed in the gold screen, so the funds warning is worked out
        // again for the same quantity.
        if (!isOpen) OnQuantityChanged(_countSlider.Value);
    }

    void OnQuantityChanged(int quantity)
    {
        // The slider can report a change while no offer is open.
        if (_itemDefinition is null) return;

        _button.Interactable = quantity != 0 && !_purchasing;
        // Too little money does not disable the button, because pressing it then leads to the
        // screen for getting more.
        _notEnoughFundsText.SetActive(!Manager.IsEnoughFunds(_itemDefinition, quantity));
        _costText.Value = Manager.GetBuyPrice(_itemDefinition, _currencyId, quantity).ToString(CultureInfo.InvariantCulture);
    }

    void OnButtonHandler()
    {
        if (_currencyId == CurrencyId.Gold && VeldrixApiClient.HasSession) BuyFromBackend(_itemDefinition!, _countSlider.Value);
        else BuyLocally(_itemDefinition!, _countSlider.Value);
    }

    async void BuyFromBackend(InventoryItemDefinition definition, int quantity)
    {
        (_purchasing, _button.Interactable) = (true, false);
        try
        {
            await VeldrixApiClient.CreateDefault().BuyCases(definition.Name, quantity);
            // The purchase was made on the backend, so the local list is reloaded instead of
            // adding copies by hand.
            if (InventoryTabController.Instance is { } inventory) await inventory.LoadInventory();
            InventoryManager.RefreshCurrencyBar();
            ShowPurchase();
        }
        catch (Exception failure)
        {
            Dialogs.Message("Ошибка покупки контейнера", failure.Message);
        }

        (_purchasing, _button.Interactable) = (false, true);
    }

    void BuyLocally(InventoryItemDefinition definition, int quantity)
    {
        var price = Manager.GetBuyPrice(definition, _currencyId, quantity);
        if (Manager.IsEnoughFunds(definition, quantity))
        {
            Manager.AddInventoryItem(definition.Item(), quantity);
            // Must precede ShowPurchase, because closing resets the currency to None.
            Manager.RemoveCurrency(_currencyId, price);
            ShowPurchase();
        }
        else if (_currencyId == CurrencyId.Gold) GoldCurrencyController.Required.Open(price - Manager.GetGoldAmount());
        else CoinCurrencyController.Required.Open(price - Manager.GetCoinsAmount());
    }

    void ShowPurchase()
    {
        Close();
        InventoryController.Instance?.NavigateToInventoryTab();
    }
}
