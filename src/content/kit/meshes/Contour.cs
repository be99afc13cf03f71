namespace Korvena.Content;

/// <summary>Closed 2D outlines, for extruding, lofting and painting.</summary>
public static class Contour
{
    /// <summary>From a flat list: x, y, x, y...</summary>
    public static Vector2[] Of(params float[] coordinates) => [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    public static Vector2[] Circle(float radius, int sides = 12) => Oval(new Vector2(radius * 2f), sides);

    /// <param name="squareness">0 is an ellipse; toward 1 it fills out its box.</param>
    public static Vector2[] Oval(Vector2 size, int sides = 12, float squareness = 0f) =>
    [
        .. Enumerable.Range(0, sides).Select(side =>
        {
            var (sin, cos) = float.SinCosPi((side * 2f + 1f) / sides);
            var onCircle = new Vector2(cos, sin);
            return onCircle / float.Lerp(1f, MathF.Max(MathF.Abs(cos), MathF.Abs(sin)), squareness) * size / 2f;
        }),
    ];

    /// <summary>A rectangle around the origin; with a chamfer it has eight corners, however small the chamfer is.</summary>
    public static Vector2[] Box(Vector2 size, float? chamfer = null)
    {
        var (x, y) = (size.X / 2f, size.Y / 2f);
        return chamfer is { } cut
            ? Of(x, y - cut, x - cut, y, cut - x, y, -x, y - cut, -x, cut - y, cut - x, -y, x - cut, -y, x, cut - y)
            : Of(x, y, -x, y, -x, -y, x, -y);
    }

    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
            new Vector2(float.SinPi(i / (float)points), float.CosPi(i / (float)points)) * (i % 2 == 0 ? outerRadius : innerRadius)),
    ];

    public static Vector2[] Shifted(this Vector2[] outline, Vector2 offset) => Array.ConvertAll(outline, point => point + offset);

    /// <summary>Replaces every corner by a curve of a few steps that starts up to <paramref name="reach"/> before it.</summary>
    public static Vector2[] Rounded(this Vector2[] outline, float reach, int steps = 2) =>
    [
        .. outline.SelectMany((corner, i) =>
        {
            var (before, after) = Neighbours(outline, i);
            var from = Vector2.MoveTowards(corner, Vector2.Lerp(corner, before, 0.45f), reach);
            var to = Vector2.MoveTowards(corner, Vector2.Lerp(corner, after, 0.45f), reach);
            return Enumerable.Range(0, steps + 1).Select(step => step / (float)steps)
                .Select(t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
        }),
    ];

    /// <summary>Moves every edge inward, whichever way the outline is wound.</summary>
    public static Vector2[] Inset(this Vector2[] outline, float distance)
    {
        float winding = MathF.Sign(outline.Select((point, i) => Vector2.Cross(point, Neighbours(outline, i).After)).Sum());
        return
        [
            .. outline.Select((corner, i) =>
            {
                var (before, after) = Neighbours(outline, i);
                var (first, second) = (Inward(corner - before), Inward(after - corner));
                // Limited, or a needle-sharp corner would shoot through the far side.
                return corner + (first + second) / MathF.Max(0.4f, 1f + Vector2.Dot(first, second)) * distance;
            }),
        ];

        Vector2 Inward(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized * winding;
    }

    static (Vector2 Before, Vector2 After) Neighbours(Vector2[] outline, int index) =>
        (outline[(index + outline.Length - 1) % outline.Length], outline[(index + 1) % outline.Length]);
}
