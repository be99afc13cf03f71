namespace Quorlane.Brackmoor.Controls;

/// <summary>Turns a dragging finger into look angles: smoothed, and larger for a fast swipe than for a slow one.</summary>
public sealed class AimingArea : InteractableZone
{
    const float SmoothingRate = 20;

    static readonly Log Log = Log.Create(typeof(AimingArea));

    /// <summary>From the finger's speed, in screen heights a second, to its share of the acceleration.</summary>
    [Authored] public Curve accelerationCurve = Curve.Linear((0, 0), (0.5f, 0.1f), (3, 1));
    [Authored] public float accelerationMultiplier = 0.8f;
    [Authored] public float accelerationBase = 1;

    /// <summary>The horizontal share of the sensitivity; the vertical takes the rest.</summary>
    [Authored] public float heightToWidthAccelerationRatio = 0.56f;
    [Authored] public float referenceSensitivity = 280;

    // In heights of the router's area.
    Vector2 prevTouchPos, curTouchPos;
    Vector2 _aimingAxis;

    public float Acceleration { get; set; } = 1;

    /// <summary>Each reading advances the smoothing.</summary>
    public Vector2 AimingAxis
    {
        get
        {
            var travel = curTouchPos - prevTouchPos;
            var target = new Vector2(
                heightToWidthAccelerationRatio * Accelerated(travel.X),
                (1 - heightToWidthAccelerationRatio) * Accelerated(travel.Y));
            return _aimingAxis = Vector2.LerpClamped(_aimingAxis, target, Time.Delta * SmoothingRate);
        }
    }

    protected override void OnTouchDown(TouchData touch)
    {
        Log.Debug("On Touch Down ");
        prevTouchPos = curTouchPos = PlaceOf(touch);
    }

    protected override void OnReplaceTouch(TouchData touch)
    {
        Log.Debug("On Touch Replace ");
        prevTouchPos = curTouchPos = PlaceOf(touch);
    }

    protected override void OnTouchStayActive(TouchData touch) => (prevTouchPos, curTouchPos) = (curTouchPos, PlaceOf(touch));

    protected override void OnTouchEnd(TouchData touch)
    {
        Log.Debug("On Touch end ");
        prevTouchPos = curTouchPos = default;
    }

    static Vector2 PlaceOf(TouchData touch) => touch.positionConverted / touch.interactiveArea.Size.Y;

    float Accelerated(float travel)
    {
        var boost = accelerationCurve.Evaluate(MathF.Abs(travel) / Time.Delta) * accelerationMultiplier * Acceleration;
        return travel * referenceSensitivity * (accelerationBase + boost);
    }
}
