namespace Quorlane.Brackmoor.UI.ColorFields;

/// <summary>The compact picker of the settings. It keeps its colour as HSV, so the hue survives a trip through grey.</summary>
public sealed class ColorPicker : Field<Color>
{
    [Authored] internal ColorPalette _palette = null!;
    [Authored] internal ColorHueSlider _colorHueSlider = null!;
    [Authored] internal FloatSlider _alphaSlider = null!;

    HSVColor _value;

    public override Color Value
    {
        get => _value.ToRGB();
        set => SetValue(value);
    }

    /// <summary>The sliders may report on the way; the last report is always the colour given.</summary>
    public override void SetValue(Color value)
    {
        _value = value.ToHsv();
        _palette.SelectColor(_value);
        _colorHueSlider.Value = _value.h;
        _alphaSlider.Value = _value.a;
        ValueChangedHandler?.Invoke(value);
    }

    protected override void OnCreate()
    {
        _palette.ColorPicked += OnColorPickedFromPalette;
        _colorHueSlider.ValueChangedHandler += OnHueSliderChanged;
        _alphaSlider.ValueChangedHandler += OnAlphaChanged;
    }

    void OnColorPickedFromPalette(Vector2 positionOnPalette) => Pick(_value with { s = positionOnPalette.X, v = positionOnPalette.Y });

    void OnHueSliderChanged(float value) => Pick(_value with { h = value });

    void OnAlphaChanged(float value)
    {
        _value = _value with { a = value };
        ValueChangedHandler?.Invoke(Value);
    }

    void Pick(HSVColor color)
    {
        _value = color;
        _palette.SelectColor(color);
        ValueChangedHandler?.Invoke(Value);
    }
}
