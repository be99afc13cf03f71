namespace Quorlane.Brackmoor.Controls;

/// <summary>One finger, from its landing to its lifting. The router and the zones that hold it share the object.</summary>
public sealed class TouchData(int id, int fingerId, RectTransform interactiveArea)
{
    public const int MouseFingerId = -1;

    /// <summary>Unlike the platform's finger ids, these are never used twice.</summary>
    public readonly int id = id;
    public readonly int fingerId = fingerId;
    public readonly float time = Time.Now;

    /// <summary>Covers the whole screen.</summary>
    public readonly RectTransform interactiveArea = interactiveArea;

    /// <summary>In screen pixels.</summary>
    public Vector2 position;
    public TouchPhase touchPhase;

    // What the zones served so far in this frame have done with it.
    public bool isBlockedByTouch;
    public int affectedLayerCount;

    /// <summary>In the area's local units.</summary>
    public Vector2 positionConverted => positionRelative * interactiveArea.Size;

    /// <summary>In shares of the screen, from the area's pivot.</summary>
    public Vector2 positionRelative => position / Screen.Size - interactiveArea.Pivot;

    public bool IsOver => touchPhase is TouchPhase.Ended or TouchPhase.Canceled;

    public TouchData Clone() => (TouchData)MemberwiseClone();

    /// <summary>The place of a rectangle in the coordinates of <see cref="positionConverted"/>.</summary>
    public Rect Locate(RectTransform rectangle)
    {
        var onScreen = rectangle.ScreenRect;
        return Rect.FromMinMax(interactiveArea.ScreenToLocal(onScreen.Min), interactiveArea.ScreenToLocal(onScreen.Max));
    }

    /// <summary>Its edges count as inside.</summary>
    public bool IsInside(RectTransform rectangle)
    {
        var (bounds, point) = (Locate(rectangle), positionConverted);
        return point == Vector2.Clamp(point, bounds.Min, bounds.Max);
    }
}
