namespace Lumaris.Utils;

/// <summary>The one-pixel strips behind colour sliders.</summary>
public static class ColorStrip
{
    /// <summary>The hues from bottom to top.</summary>
    public static Texture VerticalHues()
    {
        var hues = Colorist.GenerateHsvSpectrum();
        return Fill(new Texture(1, hues.Length), hues);
    }

    public static Texture Fill(Texture strip, Color[] colors)
    {
        strip.SetPixels(colors);
        strip.Apply();
        return strip;
    }
}
