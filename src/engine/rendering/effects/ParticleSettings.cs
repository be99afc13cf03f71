namespace Korvena.Engine;

/// <summary>A value that each particle draws from a range.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float At(float share) => Min + (Max - Min) * share;

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion, with the texture's up axis leading: sparks, rain, tongues of flame.</summary>
    Motion,

    /// <summary>Square to the emitter's forward axis: rings and ripples.</summary>
    Emitter,
}

/// <summary>How one kind of particle is born, moves and fades. Particles leave along the emitter's forward axis.</summary>
public sealed record ParticleSettings
{
    /// <summary>Particles born at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second for <see cref="Duration"/>, or until stopped when looping.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1f;
    public float Delay { get; init; }
    public bool Loop { get; init; }

    public bool PlayOnEnable { get; init; }

    /// <summary>Half the opening of the cone they leave in, in degrees: 0 is a line, 90 a hemisphere, 180 a sphere.</summary>
    public Spread Angle { get; init; } = (0f, 25f);

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; init; }

    /// <summary>The size of a box around the emitter, anywhere in which a particle starts.</summary>
    public Vector3 Box { get; init; }

    public Spread Lifetime { get; init; } = 1f;
    public Spread Speed { get; init; } = 1f;

    /// <summary>In world space, m/s²: gravity, lift, wind.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly speed is lost, per second. A particle coasts about speed / drag metres.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle wanders from its path, in metres: leaves, embers.</summary>
    public float Flutter { get; init; }

    public Spread Size { get; init; } = 0.2f;
    public Curve? SizeOverLife { get; init; }

    /// <summary>Degrees, and degrees a second.</summary>
    public Spread Rotation { get; init; } = (0f, 360f);

    public Spread Spin { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>Each particle's colour lies somewhere between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; init; }

    public Gradient? ColorOverLife { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>Length over width of a particle that faces its motion.</summary>
    public float Stretch { get; init; } = 4f;

    /// <summary>The texture as a grid of pictures, counted from the top left. A particle shows one at random.</summary>
    public (int Columns, int Rows) Sheet { get; init; } = (1, 1);

    /// <summary>A particle nearer to the camera than this fades out, before it can fill the screen.</summary>
    public float NearFade { get; init; }

    /// <summary>
    /// Whether each picture lies within the circle inside its cell, as a puff does: a particle that is large on the screen is
    /// then drawn without the empty corners.
    /// </summary>
    public bool IsRound { get; init; }
}
