namespace Quorlane.Brackmoor.Weapons;

/// <summary>A gun's recoil pattern. Progress runs along the pattern as fire is sustained and falls back in pauses.</summary>
public sealed class RecoilParameters
{
    public float HorizontalRange { get; internal set; }
    public float VerticalRange { get; internal set; }

    /// <summary>The pattern's climb by progress: a turn about the x axis.</summary>
    public Curve XAxisDeviation { get; internal set; } = null!;

    /// <summary>The pattern's sideways drift by progress: a turn about the y axis.</summary>
    public Curve YAxisDeviation { get; internal set; } = null!;

    public Curve RecoilAccelerationCurve { get; internal set; } = null!;

    /// <summary>How long after a shot the muzzle keeps rising.</summary>
    public float RecoilAccelDuration { get; internal set; }

    public float RecoilAccelStep { get; internal set; }
    public Curve ProgressFallbackCurve { get; internal set; } = null!;
    public Curve FallbackDurationCurve { get; internal set; } = null!;
    public float MaxFallbackDuration { get; internal set; }

    /// <summary>The spread that sustained fire adds, by progress.</summary>
    public Curve RelativeDispertionCurve { get; internal set; } = null!;

    /// <summary>The share of the recoil that the camera shows.</summary>
    public float CameraDeviationCoeff { get; internal set; } = 0.4f;

    /// <summary>The most, in degrees, that one shot moves the aim.</summary>
    public float MaxApproachSpeed { get; internal set; } = 2;
}
