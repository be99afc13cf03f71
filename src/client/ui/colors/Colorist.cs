/*
 * Supplies a palette of constants and the colour arithmetic behind the pickers. RGB channels run
 * from 0 to 1 and hues are in degrees. Both conversions from RGB share Analyse, which finds the
 * hue and the extreme channels; HSV and HSL then differ only in how they derive saturation and
 * brightness. HSVtoRGB goes the other way, and GenerateHsvSpectrum uses it to build the hue strip.
 */
namespace Lumaris.Utils;

/// <summary>Named colours, and conversions between RGB, HSV, HSL and hex text.</summary>
public static class Colorist
{
    public static readonly Color steelBlue = Color.FromBytes(70, 130, 180);
    public static readonly Color lightSteelBlue = Color.FromBytes(176, 196, 222);
    public static readonly Color brown = Color.FromBytes(165, 42, 42);
    public static readonly Color gray = Color.FromBytes(190, 190, 190);
    public static readonly Color pink = Color.FromBytes(255, 192, 203);
    public static readonly Color tan = Color.FromBytes(210, 180, 140);
    public static readonly Color maroon = Color.FromBytes(128, 0, 0);
    public static readonly Color navyBlue = Color.FromBytes(0, 0, 128);
    public static readonly Color orange = Color.FromBytes(255, 165, 0);
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color white32 = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color nearlyBlack = new(0.1f, 0.1f, 0.1f);
    public static readonly Color transparentBlack = new(0, 0, 0, 0);
    public static readonly Color transparentWhite = new(1, 1, 1, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 1, 0);
    public static readonly Color magenta = new(1, 0, 1);
    public static readonly Color aqua = new(0, 1, 1);
    /// <summary>
    /// In these tints the number is the percentage taken off white in the remaining channels: red25
    /// has 1 - 0.25 = 0.75 in green and blue.
    /// </summary>
    public static readonly Color red10 = new(1, 0.9f, 0.9f);
    public static readonly Color red25 = new(1, 0.75f, 0.75f);
    public static readonly Color red50 = new(1, 0.5f, 0.5f);
    public static readonly Color red75 = new(1, 0.25f, 0.25f);
    public static readonly Color green10 = new(0.9f, 1, 0.9f);
    public static readonly Color green25 = new(0.75f, 1, 0.75f);
    public static readonly Color green50 = new(0.5f, 1, 0.5f);
    public static readonly Color green75 = new(0.25f, 1, 0.25f);
    public static readonly Color blue10 = new(0.9f, 0.9f, 1);
    public static readonly Color blue25 = new(0.75f, 0.75f, 1);
    public static readonly Color blue50 = new(0.5f, 0.5f, 1);
    public static readonly Color blue75 = new(0.25f, 0.25f, 1);
    public static readonly Color cyan25 = new(0.75f, 1, 1);
    public static readonly Color cyan50 = new(0.5f, 1, 1);
    public static readonly Color cyan75 = new(0.25f, 1, 1);
    public static readonly Color magenta25 = new(1, 0.75f, 1);
    public static readonly Color magenta50 = new(1, 0.5f, 1);
    public static readonly Color magenta75 = new(1, 0.25f, 1);
    public static readonly Color yellow25 = new(1, 1, 0.75f);
    public static readonly Color yellow50 = new(1, 1, 0.5f);
    public static readonly Color yellow75 = new(1, 1, 0.25f);

    /// <summary>
    /// Adds the same amount to each channel. The alpha of c is not passed on, whereas Inverse keeps
    /// it.
    /// </summary>
    public static Color Lighten(Color c, float value) => new(c.R + value, c.G + value, c.B + value);

    public static Color Darken(Color c, float value) => Lighten(c, -value);

    public static Color Inverse(Color color) => new(1 - color.R, 1 - color.G, 1 - color.B, color.A);

    public static Color SlightlyTransparent(Color color) => SetAlpha(color, 0.75f);

    public static Color SetAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static Color HSVtoRGB(HSVColor hsv) => HSVtoRGB(hsv.h, hsv.s, hsv.v, hsv.a);

    /// <summary>
    /// Splits the hue circle into six sectors of 60 degrees. In each, one channel is at its
    /// highest, one at its lowest and one moves between them. Hue 90 at full saturation and value
    /// gives sector 1 and fraction 0.5, so falling is 0.5 and the colour is (0.5, 1, 0).
    /// </summary>
    public static Color HSVtoRGB(float hue, float saturation, float value, float alpha)
    {
        var sector = (int)(hue / 60);
        var fraction = hue / 60 - sector;
        var low = value * (1 - saturation);
        var falling = value * (1 - fraction * saturation);
        var rising = value * (1 - (1 - fraction) * saturation);
        // The remainder wraps the end of the circle: hue 360 gives sector 6, which becomes 0, and
        // so the same red as hue 0.
        return (sector % 6) switch
        {
            0 => new Color(value, rising, low, alpha),
            1 => new Color(falling, value, low, alpha),
            2 => new Color(low, value, rising, alpha),
            3 => new Color(low, falling, value, alpha),
            4 => new Color(rising, low, value, alpha),
            _ => new Color(value, low, falling, alpha),
        };
    }

    public static HSVColor RGBtoHSV(Color color) => RGBtoHSV(color.R, color.G, color.B, color.A);

    public static HSVColor RGBtoHSV(float r, float g, float b, float a)
    {
        var (hue, min, max) = Analyse(r, g, b);
        // Equal channels mean a grey, with saturation 0. The test also keeps black from dividing
        // by a max of 0.
        return new HSVColor(hue, max == min ? 0 : (max - min) / max, max, a);
    }

    public static HSLColor RGBtoHSL(Color color) => RGBtoHSL(color.R, color.G, color.B, color.A);

    public static HSLColor RGBtoHSL(float r, float g, float b, float a)
    {
        var (hue, min, max) = Analyse(r, g, b);
        var lightness = (max + min) / 2;
        // Chroma is measured against the most that this lightness allows: (1, 0.5, 0.5) has
        // lightness 0.75 and chroma 0.5, and MaxChroma is 0.5, so saturation is 1. Black and
        // white, where MaxChroma is 0, take the first branch.
        return new HSLColor(hue, max == min ? 0 : (max - min) / MaxChroma(lightness), lightness, a);
    }

    /// <summary>Alpha is not carried over.</summary>
    public static HSLColor HSVtoHSL(HSVColor hsv)
    {
        // Midway between the highest channel, v, and the lowest, v * (1 - s): v = 1 and s = 0.5
        // give 0.75.
        var lightness = hsv.v * (2 - hsv.s) / 2;
        return new HSLColor(hsv.h, hsv.v * hsv.s / MaxChroma(lightness), lightness, 0);
    }

    /// <summary>Alpha is not carried over.</summary>
    public static HSVColor HSLtoHSV(HSLColor hsl)
    {
        // The lightness plus half the chroma: l = 0.75 and s = 1 give (1.5 + 0.5) / 2 = 1. The
        // next line then yields saturation 2 * 0.25 / 1 = 0.5, the reverse of the example in
        // HSVtoHSL.
        var value = (2 * hsl.l + hsl.s * MaxChroma(hsl.l)) / 2;
        return new HSVColor(hsl.h, 2 * (value - hsl.l) / value, value, 0);
    }

    /// <summary>RRGGBBAA, without a prefix.</summary>
    public static string ColorToHex(Color32 color) => Convert.ToHexString([color.R, color.G, color.B, color.A]);

    /// <summary>From RRGGBB or RRGGBBAA.</summary>
    public static Color HexToColor(string hex)
    {
        // Throws a FormatException on an odd number of digits or on a character that is not hex,
        // such as a leading "#".
        var bytes = Convert.FromHexString(hex);
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes.Length == 4 ? bytes[3] : 255);
    }

    /// <summary>The hue strip: one colour for each whole degree.</summary>
    public static Color[] GenerateHsvSpectrum() => [.. Enumerable.Range(0, 360).Select(hue => HSVtoRGB(hue, 1, 1, 1))];

    static (float Hue, float Min, float Max) Analyse(float r, float g, float b)
    {
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        // A grey has no hue, so 0 stands in, and returning here avoids a division by a chroma of
        // 0.
        if (max == min) return (0, min, max);

        var chroma = max - min;
        // The exact comparisons work because max is a copy of one of the channels. The offsets 0,
        // 2 and 4 place red, green and blue at 0, 120 and 240 degrees: (0.5, 1, 0) gives 60 * (2 -
        // 0.5) = 90.
        var hue = 60 * (r == max ? (g - b) / chroma : g == max ? 2 + (b - r) / chroma : 4 + (r - g) / chroma);
        // A red with more blue than green comes out negative: (1, 0, 0.5) gives -30, which becomes
        // 330.
        return (hue < 0 ? hue + 360 : hue, min, max);
    }

    /// <summary>
    /// The widest gap between channels at a given lightness: 1 at 0.5, falling evenly to 0 at black
    /// and at white.
    /// </summary>
    static float MaxChroma(float lightness) => 1 - Math.Abs(2 * lightness - 1);
}
