/*
 * Shows a pack's price and passes button clicks to a handler supplied from outside.
 */
namespace Quorlane.Brackmoor.Inventory;

public sealed class GoldCurrencyPackView : View
{
    [Authored] internal Button _button = null!;
    [Authored] internal Text _localizedPriceText = null!;

    public Action? ClickHandler { get; set; }

    public string LocalizedPrice
    {
        set => _localizedPriceText.Value = value;
    }

    /// <summary>
    /// The handler is looked up at click time, so it may be set later.
    /// </summary>
    protected override void OnCreate() => _button.Clicked += () => ClickHandler?.Invoke();
}
