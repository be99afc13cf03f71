namespace Korvena.Content;

/// <summary>A sound event in the making. Each set of layers answers one value of the <see cref="By"/> parameter.</summary>
public sealed record Cue(float Volume, params Layer[][] Sets)
{
    public string? By { get; init; }

    /// <summary>Chooses among the <see cref="Variants"/> of a set, in place of chance.</summary>
    public string? TakeBy { get; init; }

    /// <summary>For a set that has an entry here, the takes are these mixes, one of each, in place of seeded takes of its layers.</summary>
    public Layer[][][] Variants { get; init; } = [];
    public int Takes { get; init; } = 3;
    public float Drive { get; init; } = 1f;
    public float Jitter { get; init; } = 0.04f;
    public (float Near, float Far) Range { get; init; } = (2f, 20f);
    public float? LoopSeconds { get; init; }
    public float RepeatSeconds { get; init; }
    public string? StopOn { get; init; }
    public float FadeSeconds { get; init; } = 0.15f;
    public (string Parameter, float AtZero)? LouderWith { get; init; }
    public string? Vca { get; init; }

    /// <summary>Always the same take at the same pitch: music and signals.</summary>
    public Cue Exact => this with { Takes = 1, Jitter = 0f };

    public static void Add(string path, Func<Cue> describe) => Assets.Add(path, () => describe().Build());

    SoundEvent Build() => new()
    {
        Takes = [.. Sets.Select((layers, set) => set < Variants.Length && Variants[set].Length > 0
            ? Array.ConvertAll(Variants[set], variant => Synth.Mix(variant, 1, Drive, LoopSeconds))
            : [.. Enumerable.Range(1, Takes).Select(seed => Synth.Mix(layers, seed, Drive, LoopSeconds))])],
        SetParameter = By,
        TakeParameter = TakeBy,
        Volume = Volume,
        PitchJitter = Jitter,
        MinDistance = Range.Near,
        MaxDistance = Range.Far,
        Loops = LoopSeconds is not null,
        RepeatSeconds = RepeatSeconds,
        StopParameter = StopOn,
        FadeOutSeconds = FadeSeconds,
        VolumeParameter = LouderWith?.Parameter,
        VolumeAtZero = LouderWith?.AtZero ?? 1f,
        Vca = Vca,
    };
}
