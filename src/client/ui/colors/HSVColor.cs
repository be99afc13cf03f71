namespace Lumaris.Utils;

/// <summary>Hue in degrees; saturation, value and alpha from 0 to 1.</summary>
public readonly record struct HSVColor(float h, float s, float v, float a);

/// <summary>Hue in degrees; saturation, lightness and alpha from 0 to 1.</summary>
public readonly record struct HSLColor(float h, float s, float l, float a);
