/*
 * Builds a strip one pixel high from the picker's current colour and repaints it at each
 * ColorUpdated and after a mode toggle. The owning slider must call Init before OnStart paints the
 * first strip, since its Type decides which channel varies.
 */
using System.Collections;

namespace Lumaris.ColorPicker;

/// <summary>Paints behind a slider the colours that moving it would give.</summary>
public sealed class SliderBackgroundController : Component
{
    const int Steps = 256;

    /// <summary>Below this a strip of saturations would look plain black.</summary>
    const float DarkestValue = 0.3f;

    [Authored] internal ColorPicker colorPicker = null!;
    [Authored] internal RawImage sliderBackground = null!;

    LabeledColorSlider parent = null!;
    Texture? _strip;

    public void Init(LabeledColorSlider slider) => parent = slider;

    /// <summary>Redraws a frame later, when all the sliders have their new values.</summary>
    public void ToggleSliderMode() => StartRoutine(DelayedUpdateBg());

    protected override void OnStart()
    {
        colorPicker.ColorUpdated += UpdateBackround;
        GenerateSliderTexture();
    }

    void UpdateBackround(Color color) => GenerateSliderTexture();

    IEnumerator DelayedUpdateBg()
    {
        // The picker's mode button writes the new slider values without raising ColorUpdated, so
        // this later repaint is what shows the new channel.
        yield return null;
        GenerateSliderTexture();
    }

    void GenerateSliderTexture()
    {
        var colors = parent.Type == SliderType.Hue ? Colorist.GenerateHsvSpectrum() : GenerateColorSpectrum();
        // With no strip yet the width is null, which also differs from the length, so the first
        // call creates the texture.
        if (_strip?.Width != colors.Length) _strip = new Texture(colors.Length, 1);
        sliderBackground.Texture = ColorStrip.Fill(_strip, colors);
    }

    Color[] GenerateColorSpectrum() => [.. Enumerable.Range(0, Steps).Select(GetColorByTypeAndIndex)];

    Color GetColorByTypeAndIndex(int index)
    {
        // The float divisor makes index 0 give 0 and index 255 give exactly 1.
        var t = index / (Steps - 1f);
        var chosen = colorPicker.SelectedColor.WithAlpha(1);
        // On a red slider, a colour of 0.2, 0.4, 0.6 gives a strip from 0, 0.4, 0.6 to 1, 0.4,
        // 0.6.
        return parent.Type switch
        {
            SliderType.Red => chosen with { R = t },
            SliderType.Green => chosen with { G = t },
            SliderType.Blue => chosen with { B = t },
            SliderType.Alpha => Color.White.WithAlpha(t),
            SliderType.Sat => Colorist.HSVtoRGB(colorPicker.Hue, t, Math.Max(colorPicker.ValueHSV, DarkestValue), 1),
            SliderType.Val => Colorist.HSVtoRGB(colorPicker.Hue, colorPicker.Saturation, t, 1),
            _ => Color.Red,
        };
    }
}
