using System.Globalization;

namespace Lumaris.ColorPicker;

public enum SliderType { Red, Green, Blue, Alpha, Hue, Sat, Val }

/// <summary>One channel from 0 to 1, with its letter and a number box. It serves an RGB channel or an HSV one in turn.</summary>
public sealed class LabeledColorSlider : Component
{
    [Authored] internal EventAwareSlider slider = null!;
    [Authored] internal UiInputField input = null!;
    [Authored] internal Text label = null!;
    [Authored] internal SliderBackgroundController bgController = null!;
    [Authored] internal SliderType sliderType;
    [Authored] internal SliderType secondarySliderType;

    bool useSecondaryMode;
    float sliderValueBackup;

    public event Action<float>? ColorValueChanged;

    public SliderType Type => useSecondaryMode ? secondarySliderType : sliderType;

    /// <summary>Writing it raises no event.</summary>
    public float Value
    {
        get => slider.Value;
        set
        {
            slider.SetValue(value, sendEvent: false);
            UpdateInputLabel(slider.Value);
        }
    }

    public int GetMaxValue() => Type == SliderType.Hue ? 360 : 255;

    public void SetSliderValueAndSendEvent(float value) => slider.SetValue(value, sendEvent: true);

    public void ToggleSliderMode()
    {
        useSecondaryMode = !useSecondaryMode;
        bgController.ToggleSliderMode();
        label.Value = Type.ToString()[..1];
    }

    protected override void OnCreate()
    {
        slider.ValueChanged += value =>
        {
            UpdateInputLabel(value);
            ColorValueChanged?.Invoke(value);
        };
        bgController.Init(this);
        input.InputSelected += OnInputSelected;
        input.Validate = OnValidateInput;
        input.ValueChanged += OnInputValueChanged;
        input.EditEnded += OnInputEndEdit;
    }

    static char OnValidateInput(string text, int charIndex, char addedChar) => char.IsAsciiDigit(addedChar) ? addedChar : '\0';

    // The nudge keeps a typed number from coming back one lower after its trip through a float.
    void UpdateInputLabel(float value) =>
        input.Set(((int)(GetMaxValue() * value + 0.001f)).ToString(CultureInfo.InvariantCulture), notify: false);

    void OnInputSelected() => sliderValueBackup = slider.Value;

    void OnInputValueChanged(string stringValue)
    {
        if (!input.IsFocused) return;

        // Only digits get in, so a text that does not parse is too large.
        var typed = stringValue.Length == 0 ? 0 : int.TryParse(stringValue, out var number) ? number : int.MaxValue;
        slider.SetValue((float)typed / GetMaxValue(), sendEvent: false);
        if (stringValue.Length > 0) UpdateInputLabel(slider.Value);
        input.CaretPosition = input.Text.Length;
        ColorValueChanged?.Invoke(slider.Value);
    }

    void OnInputEndEdit(string stringValue)
    {
        if (stringValue.Length == 0) UpdateInputLabel(0);
        if (Input.Raw.IsHeld(Key.Escape)) RestoreOldValue();
    }

    void RestoreOldValue()
    {
        Value = sliderValueBackup;
        ColorValueChanged?.Invoke(slider.Value);
    }
}
