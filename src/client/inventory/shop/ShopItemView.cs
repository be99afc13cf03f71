/*
 * Displays an offer's name and price and passes clicks to whatever handler its owner has set.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

public sealed class ShopItemView : View, IPointerClickListener
{
    [Authored] internal Text _priceText = null!;
    [Authored] internal Text _nameText = null!;

    public Action<PointerEvent>? ClickHandler { get; set; }

    public float Price
    {
        // The cast drops the fraction, so 99.9 is shown as 99.
        set => _priceText.Value = ((int)value).ToString(CultureInfo.InvariantCulture);
    }

    public new string Name
    {
        set => _nameText.Value = value;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        AudioManager.Instance.PlayClick();
        // Without a handler, a click only makes the sound.
        ClickHandler?.Invoke(pointer);
    }
}
