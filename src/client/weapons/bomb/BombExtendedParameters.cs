namespace Quorlane.Brackmoor.Weapons;

/// <summary>From when fewer than <paramref name="Time"/> seconds are left, the bomb beeps at this interval.</summary>
public readonly record struct BombBeepStep(float Time, float Interval);

/// <summary>How the planted bomb lies, counts down and explodes.</summary>
public sealed class BombExtendedParameters : Asset
{
    public Particles ExplosionParticle { get; internal set; } = null!;

    /// <summary>Only x and z count: the planter gives the yaw.</summary>
    public Vector3 BombRotation { get; internal set; }

    public Vector3 BombOffset { get; internal set; }
    public Vector3 ExplosionParticleOffset { get; internal set; }

    /// <summary>From the most time left to the least.</summary>
    public BombBeepStep[] BeepSteps { get; internal set; } = [];

    /// <summary>With this much time left the beeps give way to the last warning.</summary>
    public float FinalClipTime { get; internal set; }

    public float PlantedIndicatorBrightness { get; internal set; }
    public Flare PlantedIndicatorFlare { get; internal set; } = null!;
    public Flare DetonatedIndicatorFlare { get; internal set; } = null!;

    public int GetBeepStepIndex(float timeLeft) => Math.Max(0, Array.FindLastIndex(BeepSteps, step => step.Time > timeLeft));
}
