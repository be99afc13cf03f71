namespace Korvena.Engine;

/// <summary>How one sound event plays. It is an asset under its "event:/" path.</summary>
public sealed class SoundEvent : Asset
{
    /// <summary>Sets of interchangeable takes; <see cref="SetParameter"/> chooses the set, chance the take.</summary>
    /// <remarks>A loop that is playing moves to the new set's take at the same point when either parameter changes: sections of music.</remarks>
    public required AudioClip[][] Takes { get; init; }
    public string? SetParameter { get; init; }

    /// <summary>When given, it chooses the take within the set in place of chance.</summary>
    public string? TakeParameter { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>A parameter that scales the volume from <see cref="VolumeAtZero"/> at 0 to all of it at 1.</summary>
    public string? VolumeParameter { get; init; }
    public float VolumeAtZero { get; init; } = 0.5f;

    /// <summary>Each play is detuned by up to this fraction.</summary>
    public float PitchJitter { get; init; }
    public bool Loops { get; init; }

    /// <summary>Above zero, a fresh take starts at this interval until the instance is stopped: a burst of fire.</summary>
    public float RepeatSeconds { get; init; }

    /// <summary>Setting it to 1 lets a loop fade out or a repeating event ring out.</summary>
    public string? StopParameter { get; init; }
    public float FadeOutSeconds { get; init; } = 0.15f;

    /// <summary>A placed instance is at full volume within the first distance and silent beyond the second.</summary>
    public float MinDistance { get; init; } = 2f;
    public float MaxDistance { get; init; } = 40f;

    /// <summary>The path of the fader that it answers to, besides the master bus.</summary>
    public string? Vca { get; init; }

    public SoundInstance CreateInstance() => new(this);
}
