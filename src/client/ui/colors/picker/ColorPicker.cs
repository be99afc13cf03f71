/*
 * Keeps one colour in selectedColor and sends changes from its controls through UpdateColorPicker.
 * There UpdateColor reads the new colour from the control that changed, the sliders, hex box and
 * palette are brought in line with it, and ColorUpdated comes last. The mode tells which control
 * led, so that its own reading is not written back over it. Sliders written from here raise no
 * event, which keeps one update from starting another.
 */
namespace Lumaris.ColorPicker;

/// <summary>The full picker: palette, hue strip, channel sliders, hex code and dropper, all kept on one colour.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>Which control caused an update.</summary>
    public enum ColorUpdateMode { MANUAL, RGBA, HSVA, HSV, MARKER }

    /// <summary>Just short of a full turn, so that the end of the hue slider does not jump back to its start.</summary>
    const float HueSliderDegrees = 359;

    /// <summary>Shared by all pickers, so that the next one opens the way the player left the last.</summary>
    static bool slidersHsvMode;

    [Authored] internal SelectedColorController selectedColor = null!;
    [Authored] internal ColorPalette palette = null!;
    [Authored] internal HueSlider hueSlider = null!;
    [Authored] internal LabeledColorSlider redHueSlider = null!;
    [Authored] internal LabeledColorSlider greenSatSlider = null!;
    [Authored] internal LabeledColorSlider blueValSlider = null!;
    [Authored] internal LabeledColorSlider alphaSlider = null!;
    [Authored] internal HexInput hexInput = null!;
    [Authored] internal Dropper dropper = null!;
    [Authored] internal Button? dropperButton;
    [Authored] internal Button slidersModeButton = null!;
    [Authored] internal Color defaultColor;
    [Authored] internal bool useAlpha = true;

    public event Action<Color>? ColorUpdated;

    public Color SelectedColor
    {
        get => selectedColor.RGBA;
        set => SelectColor(value);
    }

    public bool IsAlphaBeingUsed => useAlpha;
    public float Alpha => useAlpha ? alphaSlider.Value : 1;
    public float Hue => hueSlider.value;
    /// <summary>
    /// Holds a saturation only while ShowsHsv is true; in RGB mode the same slider holds green, and
    /// the one behind ValueHSV holds blue.
    /// </summary>
    public float Saturation => greenSatSlider.Value;
    public float ValueHSV => blueValSlider.Value;

    bool ShowsHsv => redHueSlider.Type == SliderType.Hue;

    public void SelectColor(Color newColor)
    {
        selectedColor.Select(newColor);
        UpdateColorPicker(ColorUpdateMode.MANUAL, sendEvent: true);
    }

    protected override void OnCreate()
    {
        foreach (var slider in (LabeledColorSlider[])[redHueSlider, greenSatSlider, blueValSlider, alphaSlider])
            slider.ColorValueChanged += OnColorSliderValueChanged;
        hueSlider.HueValueChanged += OnHueSliderValueChanged;
        palette.ColorPicked += OnColorPickedFromPalette;
        hexInput.ColorSelected += SelectColor;
        dropperButton?.Clicked += StartDropper;
        slidersModeButton.Clicked += OnSlidersModeButton;
        alphaSlider.SceneObject.SetActive(useAlpha);
    }

    protected override void OnStart()
    {
        // Toggling flips the sliders instead of setting a mode, so it brings them in line with the
        // shared choice only from their first mode. It comes before SelectColor so that the
        // default colour is written in the channels shown.
        if (slidersHsvMode) ToggleSliders();
        SelectColor(defaultColor);
    }

    void OnColorSliderValueChanged(float value) =>
        UpdateColorPicker(ShowsHsv ? ColorUpdateMode.HSVA : ColorUpdateMode.RGBA, sendEvent: true);

    void OnHueSliderValueChanged(float value) => UpdateColorPicker(ColorUpdateMode.HSV, sendEvent: true);

    void OnColorPickedFromPalette(Vector2 positionOnPalette)
    {
        // The hue comes from the strip, because a position on the palette gives only saturation
        // and value.
        selectedColor.Select(new HSVColor(Hue, positionOnPalette.X, positionOnPalette.Y, Alpha));
        UpdateColorPicker(ColorUpdateMode.MARKER, sendEvent: true);
    }

    void StartDropper()
    {
        var backupColor = SelectedColor;
        // Picking leaves selectedColor alone but paints magnified pixels over the palette.
        // Selecting the old colour again on cancel redraws the square.
        dropper.PickColors(SelectColor, onDropCanceled: () => SelectColor(backupColor));
    }

    void OnSlidersModeButton()
    {
        ToggleSliders();
        slidersHsvMode = ShowsHsv;
        // Rewrites the sliders in their new channels: pure red goes from 1, 0, 0 to hue 0,
        // saturation 1, value 1. No event is sent, as the colour itself is the same.
        UpdateColorPicker(ColorUpdateMode.MANUAL, sendEvent: false);
    }

    void ToggleSliders()
    {
        redHueSlider.ToggleSliderMode();
        greenSatSlider.ToggleSliderMode();
        blueValSlider.ToggleSliderMode();
    }

    void UpdateColorPicker(ColorUpdateMode mode, bool sendEvent)
    {
        UpdateColor(mode);
        UpdateSlidersValues(mode);
        hexInput.SelectColor(selectedColor.RGBA);
        palette.SelectColor(selectedColor.HSV);
        // Raised after the controls are settled, so a listener may read Hue, Saturation or
        // SelectedColor and get the new colour.
        if (sendEvent) ColorUpdated?.Invoke(selectedColor.RGBA);
    }

    void UpdateColor(ColorUpdateMode mode)
    {
        // MANUAL and MARKER have no case: their callers have put the colour in selectedColor
        // already, or only want it shown again.
        switch (mode)
        {
            case ColorUpdateMode.RGBA:
                selectedColor.Select(new Color(redHueSlider.Value, greenSatSlider.Value, blueValSlider.Value, Alpha));
                break;
            case ColorUpdateMode.HSVA:
                // The slider runs from 0 to 1, so its middle gives 0.5 * 359 = 179.5 degrees;
                // UpdateSlidersValues divides by the same constant on the way back.
                selectedColor.Select(new HSVColor(redHueSlider.Value * HueSliderDegrees, Saturation, ValueHSV, Alpha));
                break;
            case ColorUpdateMode.HSV:
                // Saturation and value are read from the palette marker, since the channel sliders
                // may be showing RGB.
                selectedColor.Select(new HSVColor(Hue, palette.MarkerPosition.X, palette.MarkerPosition.Y, Alpha));
                break;
        }
    }

    /// <summary>Brings every slider in line with the colour, except those it came from.</summary>
    void UpdateSlidersValues(ColorUpdateMode mode)
    {
        var (rgba, hsv) = (selectedColor.RGBA, selectedColor.HSV);
        if (mode != ColorUpdateMode.HSV) hueSlider.value = hsv.h;
        if (mode is ColorUpdateMode.RGBA or ColorUpdateMode.HSVA) return;

        (redHueSlider.Value, greenSatSlider.Value, blueValSlider.Value) =
            ShowsHsv ? (hsv.h / HueSliderDegrees, hsv.s, hsv.v) : (rgba.R, rgba.G, rgba.B);
        if (useAlpha) alphaSlider.Value = rgba.A;
    }
}
