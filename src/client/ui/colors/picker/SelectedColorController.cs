namespace Lumaris.ColorPicker;

/// <summary>The chosen colour in both models, and its preview.</summary>
public sealed class SelectedColorController : Component
{
    [Authored] internal Image colorImage = null!;

    /// <summary>Shows the alpha, which the preview leaves out.</summary>
    [Authored] internal Slider slider = null!;

    Color rgba;
    HSVColor hsv;

    public Color RGBA
    {
        get => rgba;
        set => Select(value);
    }

    public HSVColor HSV
    {
        get => hsv;
        set => Select(value);
    }

    public void Select(Color color)
    {
        (rgba, hsv) = (color, color.ToHsv());
        SetupComponents();
    }

    /// <summary>The hue is kept as given, even for a grey.</summary>
    public void Select(HSVColor color)
    {
        (rgba, hsv) = (color.ToRGB(), color);
        SetupComponents();
    }

    void SetupComponents()
    {
        slider.Value = rgba.A;
        colorImage.Color = rgba.WithAlpha(1);
    }
}
