using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>Puts an owned item on the market at the price of its rarity.</summary>
public sealed class CreateSellController : FullScreenTab<CreateSellController>
{
    [Authored] internal InventoryItemView _view = null!;
    [Authored] internal Text _priceText = null!;
    [Authored] internal Button _buyButton = null!;

    protected override bool IsBusy => !_buyButton.Interactable;

    /// <summary>What an item of that rarity costs to buy, which is more than it is listed for.</summary>
    public static int GetCurrency(int rarity) => MarketPrices.Buy((SkinValue)rarity);

    /// <summary>Takes an item that is about to leave the store off whatever wears it.</summary>
    public static void CheckEquip(Item item)
    {
        var definition = item.RequiredDefinition;
        if (EquippedItems.Holds(definition.id, item)) EquippedItems.Set(definition.id, null);
        // A knife's weapon goes back to the default as well: the sold knife must not stay in the player's hand.
        if (definition.type is ItemKind.Knife or ItemKind.Gloves && definition.IsEquipped()) definition.UnEquip();
        SettingsStore.Save();
    }

    public void Setup(Item item)
    {
        _view.Init(item);
        Open();
        _priceText.Value = PriceOf(item).ToString(CultureInfo.InvariantCulture);
        _buyButton.Interactable = true;
        _buyButton.RemoveAllListeners();
        _buyButton.Clicked += () => SellAction(item);
    }

    static int PriceOf(Item item) => MarketPrices.Sell(item.RequiredDefinition.value);

    /// <summary>A listing answers with no profile, and the old one would bring the item back at the next load.</summary>
    static async Task FetchProfile()
    {
        try
        {
            await VeldrixApiClient.CreateDefault().GetProfile();
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Profile refresh after listing failed: " + failure.Message);
        }
    }

    async void SellAction(Item item)
    {
        _buyButton.Interactable = false;
        try
        {
            await VeldrixApiClient.CreateDefault().CreateMarketListing(item.Name, PriceOf(item));
            if (this.IsAlive()) RemoveListed(item);
        }
        catch (Exception failure)
        {
            (_priceText.Value, _buyButton.Interactable) = (failure.Message, true);
            return;
        }

        await FetchProfile();
        InventoryManager.RefreshCurrencyBar();
    }

    void RemoveListed(Item item)
    {
        CheckEquip(item);
        InventoryManager.Instance.RemoveInventoryItem(item);
        _priceText.Value = "Выставлено на рынок";
        Close();
    }
}
