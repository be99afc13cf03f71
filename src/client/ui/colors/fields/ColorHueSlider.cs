/*
 * Ties a Slider to the hue field: moves of the slider and values set by code both end in SetValue,
 * which stores and reports before placing the slider.
 */
namespace Quorlane.Brackmoor.UI.ColorFields;

/// <summary>A hue in degrees, on a vertical strip.</summary>
public sealed class ColorHueSlider : Field<float>
{
    [Authored] internal Slider _slider = null!;
    [Authored] internal RawImage _hueSliderBackground = null!;

    public override void SetValue(float value)
    {
        base.SetValue(value);
        _slider.Value = value;
    }

    protected override void OnCreate()
    {
        _slider.ValueChanged += SetValue;
        _hueSliderBackground.Texture = ColorStrip.VerticalHues();
    }
}
