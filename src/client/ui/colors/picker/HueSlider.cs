/*
 * Turns the slider's moves into HueValueChanged, while the picker places it silently through value
 * when another control leads. That silence keeps the picker's update from triggering itself;
 * SetSliderValueAndSendEvent is the way in that does report.
 */
namespace Lumaris.ColorPicker;

/// <summary>A hue in degrees, on a vertical strip.</summary>
public sealed class HueSlider : Component
{
    [Authored] internal EventAwareSlider slider = null!;
    [Authored] internal RawImage hueSliderBackground = null!;

    public event Action<float>? HueValueChanged;

    /// <summary>Writing it raises no event.</summary>
    public float value
    {
        get => slider.Value;
        set => slider.SetValue(value, sendEvent: false);
    }

    public void SetSliderValueAndSendEvent(float hue) => slider.SetValue(hue, sendEvent: true);

    protected override void OnCreate()
    {
        slider.ValueChanged += hue => HueValueChanged?.Invoke(hue);
        hueSliderBackground.Texture = ColorStrip.VerticalHues();
    }
}
