/*
 * Holds a colour as four floats that arithmetic may carry outside 0..1, since the operators do not
 * clamp. Hex digits become channels through FromBytes, which divides by 255; ToHex goes back
 * through Color32, whose conversion clamps and rounds. Lerp is built from the operators and so
 * blends alpha like any other channel.
 */
using System.Globalization;

namespace Korvena.Engine;

/// <summary>A colour with channels in 0..1 and straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// Declaring these fields replaces the properties that the record would generate, so a channel
    /// can be passed by reference; equality still compares all four.
    /// </summary>
    public float R = R, G = G, B = B, A = A;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', ..]) text = text[1..];
        color = default;
        // The length is checked first because the hex parser would also accept shorter numbers; at
        // most eight digits always fit a uint.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value)) return false;
        // With eight digits the low byte is alpha: FF800040 splits into FF8000 and 40, which is 64
        // / 255, about 0.25.
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Scales the brightness and keeps the alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);
    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>RRGGBBAA.</summary>
    public readonly string ToHex()
    {
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}{bytes.A:X2}";
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too, unlike in Shade.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
