namespace Korvena.Engine.UI;

/// <summary>Where content lies in a box that is larger than it.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

public enum Axis { Horizontal, Vertical }

static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content and above it.</summary>
    public static Vector2 Lead(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);

    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
