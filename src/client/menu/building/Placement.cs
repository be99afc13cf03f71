namespace Quorlane.Brackmoor.Menu;

/// <summary>Where a centre-pivoted rectangle sits in its parent.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position = default, Vector2 Size = default)
{
    public static Placement Whole => Span(0, 0, 1, 1);

    /// <summary>Fractions of the parent, from its bottom left.</summary>
    public static Placement Span(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top));

    /// <summary>A fixed size, offset from one point of the parent.</summary>
    public static Placement Pin((float X, float Y) anchor, float x, float y, float width, float height) =>
        new(new(anchor.X, anchor.Y), new(anchor.X, anchor.Y), new(x, y), new(width, height));

    /// <summary>Across the parent at one height, short of its sides by the margins.</summary>
    public static Placement Band(float anchorY, float y, float height, float left = 0, float right = 0) =>
        new(new(0, anchorY), new(1, anchorY), new((left - right) / 2, y), new(-left - right, height));
}
