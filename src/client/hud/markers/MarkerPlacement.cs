namespace Quorlane.Brackmoor.Game.UI;

/// <summary>
/// Where a marker that is kept on the screen goes: as near its mark as it can be while it stays inside the screen's edge,
/// off the HUD's boxes and out of the middle of the screen, which belongs to the crosshair.
/// </summary>
public static class MarkerPlacement
{
    /// <summary>The share of the screen's width and height that a marker keeps from its edges.</summary>
    public const float EdgeShare = 0.04f;

    /// <summary>The side of the middle square, as a share of the screen's height.</summary>
    public const float MiddleShare = 0.3f;

    /// <summary>Pixels between a marker and what it keeps clear of.</summary>
    public const float Gap = 6;

    /// <summary>More than any screen shows; beyond it the places to try go on the heap.</summary>
    const int MaxCandidatesOnStack = 512;

    public static Rect Middle(Vector2 screen)
    {
        var side = new Vector2(screen.Y * MiddleShare);
        return new Rect((screen - side) / 2, side);
    }

    /// <param name="mark">Where the marker's pivot would sit if nothing were in the way, in screen pixels; it may lie off the screen.</param>
    /// <param name="size">The marker's size in pixels.</param>
    /// <param name="pivot">The marker's pivot, in shares of its size.</param>
    /// <param name="boxes">The HUD's boxes in screen pixels.</param>
    /// <returns>The pivot's place. Only when no free place is left does the marker go over something.</returns>
    public static Vector2 Place(Vector2 mark, Vector2 size, Vector2 pivot, Vector2 screen, ReadOnlySpan<Rect> boxes)
    {
        var edge = screen * EdgeShare;
        var low = edge + pivot * size;
        var high = Vector2.Max(low, screen - edge - (Vector2.One - pivot) * size);
        var onScreen = Vector2.Clamp(mark, low, high);
        var middle = Middle(screen);

        // The best place is the mark itself, or one that touches a side of something the marker must keep clear of.
        var count = 3 + 2 * boxes.Length;
        Span<float> buffer = count <= MaxCandidatesOnStack ? stackalloc float[4 * count] : new float[4 * count];
        Span<float> xs = buffer[..count], ys = buffer.Slice(count, count), dxs = buffer.Slice(2 * count, count), dys = buffer[(3 * count)..];
        var (added, range) = (0, Rect.FromMinMax(low, high));
        AddSides(xs, ys, ref added, middle, size, pivot, range);
        foreach (var box in boxes) AddSides(xs, ys, ref added, box, size, pivot, range);
        (xs[added], ys[added]) = (onScreen.X, onScreen.Y);

        // Nearest first along each axis, so that the search stops at the first clear place of each column.
        for (var i = 0; i < count; i++) (dxs[i], dys[i]) = (MathF.Abs(xs[i] - mark.X), MathF.Abs(ys[i] - mark.Y));
        dxs.Sort(xs);
        dys.Sort(ys);
        var (best, bestDistance) = (onScreen, float.PositiveInfinity);
        for (var i = 0; i < count && dxs[i] * dxs[i] < bestDistance; i++)
        {
            for (var j = 0; j < count; j++)
            {
                var distance = dxs[i] * dxs[i] + dys[j] * dys[j];
                if (distance >= bestDistance) break;
                var place = new Vector2(xs[i], ys[j]);
                if (!IsClear(Bounds(place, size, pivot), middle, boxes)) continue;
                (best, bestDistance) = (place, distance);
                break;
            }
        }

        return best;
    }

    public static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The pivot's places, inside the range, that put the marker just beside the box on each side.</summary>
    static void AddSides(Span<float> xs, Span<float> ys, ref int count, Rect box, Vector2 size, Vector2 pivot, Rect range)
    {
        xs[count] = Math.Clamp(box.X - Gap - (1 - pivot.X) * size.X, range.X, range.XMax);
        ys[count++] = Math.Clamp(box.Y - Gap - (1 - pivot.Y) * size.Y, range.Y, range.YMax);
        xs[count] = Math.Clamp(box.XMax + Gap + pivot.X * size.X, range.X, range.XMax);
        ys[count++] = Math.Clamp(box.YMax + Gap + pivot.Y * size.Y, range.Y, range.YMax);
    }

    static Rect Bounds(Vector2 place, Vector2 size, Vector2 pivot) => new(place - pivot * size, size);

    static bool IsClear(Rect marker, Rect middle, ReadOnlySpan<Rect> boxes)
    {
        if (Overlaps(marker, middle)) return false;
        foreach (var box in boxes)
            if (Overlaps(marker, box)) return false;
        return true;
    }
}
