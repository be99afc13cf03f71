namespace Quorlane.Brackmoor.Inventory;

/// <summary>How one model turns in the inspect window.</summary>
public sealed class InventoryInspectParameters : Component
{
    [Authored] internal float _initAngleSpeed;
    [Authored] internal float _initAngle;
    [Authored] internal float _acceleration = 1;
    [Authored] internal bool _limitYAxis;
    [Authored] internal Curve _yAxisDeviation = Curve.Constant(0);

    public float InitAngleSpeed => _initAngleSpeed;
    public float InitAngle => _initAngle;
    public float Acceleration => _acceleration;

    /// <summary>The model only leans with a drag, and comes back, instead of spinning.</summary>
    public bool LimitYAxis => _limitYAxis;

    /// <summary>From a drag, in screen widths, to degrees.</summary>
    public Curve YAxisDeviation => _yAxisDeviation;
}
