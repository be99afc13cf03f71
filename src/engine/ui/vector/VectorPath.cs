using System.Globalization;

namespace Korvena.Engine.UI;

/// <summary>Outlines flattened to straight segments, with y pointing down.</summary>
public sealed class VectorPath
{
    const int CurveSteps = 10;
    const float ArcStepDegrees = 7.5f;

    internal List<List<Vector2>> Contours { get; } = [];

    Vector2 Pen => Contours[^1][^1];

    /// <summary>
    /// Reads commands separated by spaces: M x y, L x y, H x, V y, Q cx cy x y, C ax ay bx by x y and Z, and the figures
    /// O x y radius, R x y width height radius and A x y radius fromDegrees toDegrees. Further pairs after M or L are lines.
    /// </summary>
    public static VectorPath Parse(string commands)
    {
        var path = new VectorPath();
        var words = new Queue<string>(commands.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        float Number() => float.Parse(words.Dequeue(), CultureInfo.InvariantCulture);
        Vector2 Point() => new(Number(), Number());

        while (words.Count > 0)
        {
            var command = char.IsLetter(words.Peek()[0]) ? words.Dequeue() : "L";
            _ = command switch
            {
                "M" => path.MoveTo(Point()),
                "L" => path.LineTo(Point()),
                "H" => path.LineTo(path.Pen with { X = Number() }),
                "V" => path.LineTo(path.Pen with { Y = Number() }),
                "Q" => path.CurveTo(Point(), Point()),
                "C" => path.CurveTo(Point(), Point(), Point()),
                "Z" => path.Close(),
                "O" => path.Circle(Point(), Number()),
                "R" => path.Rectangle(Point(), Point(), Number()),
                "A" => path.Arc(Point(), Number(), Number(), Number()),
                _ => throw new FormatException($"Unknown path command '{command}' in \"{commands}\"."),
            };
        }
        return path;
    }

    public VectorPath MoveTo(Vector2 point)
    {
        Contours.Add([point]);
        return this;
    }

    public VectorPath LineTo(Vector2 point)
    {
        Contours[^1].Add(point);
        return this;
    }

    public VectorPath CurveTo(Vector2 control, Vector2 end) =>
        CurveTo(Vector2.Lerp(Pen, control, 2f / 3), Vector2.Lerp(end, control, 2f / 3), end);

    public VectorPath CurveTo(Vector2 first, Vector2 second, Vector2 end)
    {
        var start = Pen;
        for (var step = 1; step <= CurveSteps; step++)
        {
            float t = (float)step / CurveSteps, u = 1 - t;
            LineTo(u * u * u * start + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * end);
        }
        return this;
    }

    public VectorPath Close() => LineTo(Contours[^1][0]);

    public VectorPath Circle(Vector2 centre, float radius)
    {
        Contours.Add([]);
        return Arc(centre, radius, 0, 360);
    }

    public VectorPath Rectangle(Vector2 corner, Vector2 size, float radius)
    {
        Vector2 min = corner + new Vector2(radius), max = corner + size - new Vector2(radius);
        Contours.Add([]);
        Arc(min, radius, 180, 270).Arc(new(max.X, min.Y), radius, 270, 360);
        return Arc(max, radius, 0, 90).Arc(new(min.X, max.Y), radius, 90, 180).Close();
    }

    /// <summary>Continues the outline along a circle; angles run clockwise from the right.</summary>
    public VectorPath Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        if (Contours.Count == 0) Contours.Add([]);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / ArcStepDegrees));
        for (var step = 0; step <= steps; step++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, (float)step / steps)));
            LineTo(centre + radius * new Vector2(cos, sin));
        }
        return this;
    }

    /// <summary>The area that a round pen covers along this path.</summary>
    public VectorPath Stroke(float width)
    {
        var stroke = new VectorPath();
        foreach (var contour in Contours)
        {
            var heading = Vector2.Zero;
            for (var i = 1; i < contour.Count; i++)
            {
                Vector2 from = contour[i - 1], to = contour[i];
                if (Vector2.DistanceSquared(from, to) < 1e-8f) continue;
                var direction = Vector2.Normalize(to - from);
                Vector2 side =
                    new Vector2(direction.Y, -direction.X) * width / 2, before = new Vector2(heading.Y, -heading.X) * width / 2;
                // Every piece winds clockwise like the circles, so that overlaps add up.
                if (Vector2.Dot(heading, direction) < 0.97f) stroke.Circle(from, width / 2);
                else if (Vector2.Dot(before, direction) < 0) stroke.Contours.Add([from, from + before, from + side]);
                else stroke.Contours.Add([from, from - side, from - before]);
                stroke.Contours.Add([from + side, to + side, to - side, from - side]);
                heading = direction;
            }
            stroke.Circle(contour[^1], width / 2);
        }
        return stroke;
    }
}
