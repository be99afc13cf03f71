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
        Span<float> xs = stackalloc float[3 + 2 * boxes.Length], ys = stackalloc float[3 + 2 * boxes.Length];
        var (count, range) = (0, Rect.FromMinMax(low, high));
        AddSides(xs, ys, ref count, middle, size, pivot, range);
        foreach (var box in boxes) AddSides(xs, ys, ref count, box, size, pivot, range);
        (xs[count], ys[count]) = (onScreen.X, onScreen.Y);
        count++;

        var (best, bestDistance) = (onScreen, float.PositiveInfinity);
        foreach (var x in xs[..count])
        {
            foreach (var y in ys[..count])
            {
                var place = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(place, mark);
                if (distance < bestDistance && IsClear(Bounds(place, size, pivot), middle, boxes)) (best, bestDistance) = (place, distance);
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
