namespace Korvena.Engine.UI;

/// <summary>Room left inside the four edges of a box. A number pads all sides; a pair is (horizontal, vertical).</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static implicit operator Padding(float all) => new(all, all, all, all);

    public static implicit operator Padding((float Horizontal, float Vertical) sides) =>
        new(sides.Horizontal, sides.Vertical, sides.Horizontal, sides.Vertical);

    internal Vector2 Lead => new(Left, Top);
    internal Vector2 Total => new(Left + Right, Top + Bottom);
}
