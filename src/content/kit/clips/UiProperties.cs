/*
 * Pairs a getter with a setter for each animatable UI value, typed by the component it lives on: a
 * CanvasGroup, Graphic or RectTransform.
 */
namespace Korvena.Content;

/// <summary>What clips can animate on a screen, besides position, rotation and scale.</summary>
public static class UiProperties
{
    public static readonly AnimatedProperty GroupAlpha =
        AnimatedProperty.OfFloat<CanvasGroup>(group => group.Alpha, (group, alpha) => group.Alpha = alpha);

    public static readonly AnimatedProperty GraphicAlpha =
        AnimatedProperty.OfFloat<Graphic>(graphic => graphic.Alpha, (graphic, alpha) => graphic.Alpha = alpha);

    /// <summary>
    /// All four channels travel as one vector, so the setter must unpack them in ToVector4's order.
    /// </summary>
    public static readonly AnimatedProperty GraphicColor = AnimatedProperty.Of<Graphic>(
        graphic => graphic.Color.ToVector4(), (graphic, value) => graphic.Color = new Color(value.X, value.Y, value.Z, value.W));

    /// <summary>
    /// Writes X back with the Y read at that moment, so AnchoredX and AnchoredY can animate one
    /// rect without undoing each other.
    /// </summary>
    public static readonly AnimatedProperty AnchoredX = AnimatedProperty.OfFloat<RectTransform>(
        rect => rect.AnchoredPosition.X, (rect, x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x });

    public static readonly AnimatedProperty AnchoredY = AnimatedProperty.OfFloat<RectTransform>(
        rect => rect.AnchoredPosition.Y, (rect, y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y });
}
