/*
 * Cover cuts each pixel row into eight sample lines, has AddEdge collect where the path crosses
 * them, and sorts the crossings by line and x. It then sums windings and gives AddSpan each
 * stretch between leaving zero and returning to it. The crossing list is reused per thread.
 */
namespace Korvena.Engine.UI;

/// <summary>Turns outlines into pixel coverage by the non-zero rule: exact along a row, sampled between rows.</summary>
static class Rasteriser
{
    const int SamplesPerRow = 8;

    [ThreadStatic] static List<Crossing>? _crossings;

    readonly record struct Crossing(int Line, float X, int Winding) : IComparable<Crossing>
    {
        public int CompareTo(Crossing other) => Line != other.Line ? Line - other.Line : X.CompareTo(other.X);
    }

    public static void Cover(VectorPath path, Vector2 scale, Vector2 offset, Span<float> coverage, int width)
    {
        var lines = coverage.Length / width * SamplesPerRow;
        var crossings = _crossings ??= [];
        crossings.Clear();
        // The modulo joins last point to first; only closed contours bring the winding back to
        // zero on each line.
        foreach (var contour in path.Contours)
            for (var i = 0; i < contour.Count; i++)
                AddEdge(crossings, contour[i] * scale + offset, contour[(i + 1) % contour.Count] * scale + offset, lines);
        crossings.Sort();

        coverage.Clear();
        var (winding, start) = (0, 0f);
        foreach (var crossing in crossings)
        {
            if (winding == 0) start = crossing.X;
            winding += crossing.Winding;
            if (winding == 0) AddSpan(coverage.Slice(crossing.Line / SamplesPerRow * width, width), start, crossing.X);
        }
    }

    static void AddEdge(List<Crossing> crossings, Vector2 from, Vector2 to, int lines)
    {
        var winding = from.Y < to.Y ? 1 : -1;
        if (winding < 0) (from, to) = (to, from);
        var first = Math.Max(0, (int)MathF.Ceiling(from.Y * SamplesPerRow - 0.5f));
        var end = Math.Min(lines, (int)MathF.Ceiling(to.Y * SamplesPerRow - 0.5f));
        for (var line = first; line < end; line++)
        {
            var along = ((line + 0.5f) / SamplesPerRow - from.Y) / (to.Y - from.Y);
            crossings.Add(new(line, float.Lerp(from.X, to.X, Math.Clamp(along, 0, 1)), winding));
        }
    }

    static void AddSpan(Span<float> row, float from, float to)
    {
        (from, to) = (Math.Max(from, 0), Math.Min(to, row.Length));
        // A span from 1.25 to 3 adds 0.75 / 8 to pixel 1 and 1 / 8 to pixel 2.
        for (var x = (int)from; x < to; x++) row[x] += (Math.Min(to, x + 1) - Math.Max(from, x)) / SamplesPerRow;
    }
}
