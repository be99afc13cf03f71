/*
 * Holds the crosshair's values next to the limits for them. The limits are constants only: the
 * fields accept any number, so code that sets them has to clamp.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>The player's crosshair. Lengths are in interface units.</summary>
public sealed class CrosshairSettings
{
    public const float PointSizeMinValue = 0, PointSizeMaxValue = 30;
    public const float LineThicknessMinValue = 5, LineThicknessMaxValue = 30;
    public const float LineLengthMinValue = 5, LineLengthMaxValue = 30;
    public const float LineOffsetMinValue = 0, LineOffsetMaxValue = 15;
    public const string DefaultCrosshairColor = "#3b9110ff";

    public float PointSize = 9;
    public bool LineEnabled = true;
    public float LineThickness = 10;
    public float LineLength = 27;
    public float LineOffset = 2.7f;

    /// <summary>The lines move apart with the weapon's spread.</summary>
    public bool IsDynamic = true;
    public string HexCode = DefaultCrosshairColor;

    /// <summary>
    /// A size of 0 turns the point off; the small threshold also covers values just above it.
    /// </summary>
    public bool IsPointEnabled => PointSize > 0.01f;

    /// <summary>
    /// A shallow copy is enough, as the fields are plain values and an immutable string.
    /// </summary>
    public CrosshairSettings Copy() => (CrosshairSettings)MemberwiseClone();
}
