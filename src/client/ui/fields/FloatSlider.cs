using System.Globalization;

namespace Quorlane.Brackmoor.UI;

public class FloatSlider : SliderField<float>
{
    /// <summary>Reports only when the slider moves.</summary>
    public override void SetValue(float value)
    {
        Bind();
        _slider.Value = value;
        // A set that leaves the slider where it was still takes its value, or Value would disagree with what is shown.
        ShowValueInForce();
    }

    protected override string FirstText => Format(_slider.MinValue);

    protected override float FromSlider(float position) => position;

    protected override string Format(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    // A Russian keyboard's decimal key types a comma.
    protected override float? Parse(string text) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;
}
