namespace Quorlane.Brackmoor.Weapons;

/// <summary>How a gun is raised to the eye, and how the first-person camera moves while it is there.</summary>
public sealed class GunSightViewParameters
{
    public float AimingStartDuration { get; internal set; }
    public float AimingEndDuration { get; internal set; }
    public TransformTR CameraNrearedTR { get; internal set; } = new();
    public TransformTR CameraNrearedTRClassic { get; internal set; } = new();
    public Curve CameraTRNearingCurve { get; internal set; } = null!;
    public Curve CameraFovNearingCurve { get; internal set; } = null!;
    public float AimingFov { get; internal set; }

    // The points of the raising and the lowering at which the model's sight parts give way to the overlay and return.
    public float SightDisbleNt { get; internal set; }
    public float SightLenseDisbleNt { get; internal set; }
    public float SightEnableNt { get; internal set; }
    public float SightLenseEnableNt { get; internal set; }

    public Curve ShakeAnimationSpeedCurve { get; internal set; } = null!;
    public Curve ShakeAnimationMultCurve { get; internal set; } = null!;
    public Curve XAxisShakeAnimationCurve { get; internal set; } = null!;
    public Curve YAxisShakeAnimationCurve { get; internal set; } = null!;
    public Curve RotationDeviationCurve { get; internal set; } = null!;
    public Curve XAxisShotAnimationCurve { get; internal set; } = null!;
    public Curve YAxisShotAnimationCurve { get; internal set; } = null!;
    public Curve ZAxisShotAnimationCurve { get; internal set; } = null!;
    public float TransitionDuration { get; internal set; }
}
