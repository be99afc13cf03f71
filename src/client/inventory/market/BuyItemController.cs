/*
 * Fills the confirmation page for one item: Setup compares the local gold with the price, then
 * wires the button to add one item, deduct the price and close.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Asks before an item is bought for the gold on this device.</summary>
public sealed class BuyItemController : FullScreenTab<BuyItemController>
{
    [Authored] internal InventoryItemView _view = null!;
    [Authored] internal Text _labelText = null!;
    [Authored] internal Button _buyButton = null!;
    [Authored] internal SceneObject _noMoney = null!;

    public void Setup(Item item, int price)
    {
        _view.Init(item);
        Open();

        // Exactly enough will do: 200 gold against a price of 200 enables the button.
        var canPay = PrefsPlayerStats.Gold >= price;
        _noMoney.SetActive(!canPay);
        _labelText.Value = $"Вы хотите подтвердить покупку за <color=\"#FFCA91\">{CurrencyValueUtility.ToString(price)}</color>?";
        _buyButton.Interactable = canPay;
        // Handlers of an earlier Setup would otherwise still run and buy that item too.
        _buyButton.RemoveAllListeners();
        _buyButton.Clicked += () =>
        {
            InventoryManager.Instance.AddInventoryItem(item, 1);
            InventoryManager.Instance.RemoveGold(price);
            Close();
        };
    }
}
