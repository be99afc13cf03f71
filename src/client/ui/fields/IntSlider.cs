/*
 * Puts a whole number into the slider first, then takes the box text and the stored value from
 * wherever the slider ended up.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.UI;

public class IntSlider : SliderField<int>
{
    /// <summary>Reports even when the slider is there already.</summary>
    public override void SetValue(int value)
    {
        // Binding later would put the slider back to its minimum.
        Bind();
        _slider.Set(value, notify: false);
        OnSliderChanged(_slider.Value);
    }

    protected override string FirstText => "";

    protected override int FromSlider(float position) => (int)position;

    protected override string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override float? Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
