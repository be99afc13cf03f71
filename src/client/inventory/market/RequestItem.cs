/*
 * Shows an item with its price and runs a callback when its button is clicked. SetupListing does
 * the work for both uses: the market passes its own purchase, while Setup passes the table's price
 * and opens the confirmation page.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>One offer of the market.</summary>
public sealed class RequestItem : View
{
    [Authored] internal InventoryItemView? _inventoryItemView;
    [Authored] internal Text _priceText = null!;

    public InventoryItemView inventoryItemView => _inventoryItemView ??= this.GetRequireComponent<InventoryItemView>();

    public int Price
    {
        get;
        set
        {
            field = value;
            _priceText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool Interactable
    {
        set => GetComponent<Button>()?.Interactable = value;
    }

    /// <summary>
    /// Rare, for example, sells at 160 and so costs 160 * 5 / 4 = 200.
    /// </summary>
    public static int GetCurrency(int rarity) => MarketPrices.Buy((SkinValue)rarity);

    public void SetupListing(Item item, int price, Action? onPurchase)
    {
        inventoryItemView.Init(item);
        Price = price;
        if (GetComponent<Button>() is not { } button) return;

        // Setting up the same row twice would otherwise run the older purchase as well.
        button.RemoveAllListeners();
        button.Clicked += () => onPurchase?.Invoke();
    }

    /// <summary>An offer at the table's price, bought on this device after a confirmation.</summary>
    public void Setup(Item item) =>
        SetupListing(item, GetCurrency((int)item.RequiredDefinition.value), () => BuyItemController.Required.Setup(item, Price));

    public void ShowPurchaseError(string? message)
    {
        // Only the text changes; Price keeps its number for the next try.
        _priceText.Value = message ?? "ОШИБКА";
        Interactable = true;
    }
}
