namespace Quorlane.Brackmoor.Weapons;

/// <summary>The rays with which a swing looks for a victim. Offsets are from the screen's centre, in screen heights.</summary>
public sealed class KnifeHittingParameters
{
    /// <summary>Rays that look for a player; z is the ray's length.</summary>
    public List<Vector3> TriggerRayPoints { get; internal set; } = [];

    /// <summary>Rays that look for a body part, nearest to the centre first.</summary>
    public List<Vector2> RayGrid { get; } = [];

    public float GridRelativeHeight { get; internal set; }
    public float GridRelativeWidth { get; internal set; }
    public int GridHeightLineCount { get; internal set; }
    public int GridWidthLineCount { get; internal set; }

    /// <summary>Half the height of the grid's outline, by distance from its middle column.</summary>
    public Curve GridShapeCurve { get; internal set; } = null!;
}
