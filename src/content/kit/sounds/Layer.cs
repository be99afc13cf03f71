namespace Korvena.Content;

/// <summary>One strand of a sound: a wave under an envelope that rises over <see cref="Attack"/> and then dies away.</summary>
/// <param name="Wave">Makes the wave for one take: a function from seconds to a sample, called once for each sample in order.</param>
public sealed record Layer(float Seconds, Func<Random, Func<float, float>> Wave)
{
    const float Silence = 6f;

    public float Start { get; init; }
    public float Gain { get; init; } = 1f;
    public float Attack { get; init; } = 0.0006f;

    /// <summary>Rises and falls evenly instead: two swells half a length apart add up to a steady sound.</summary>
    public bool Swells { get; init; }

    public static Layer operator *(Layer layer, float gain) => layer with { Gain = layer.Gain * gain };

    public Layer At(float seconds) => this with { Start = Start + seconds };
    public Layer Soft(float attack) => this with { Attack = attack };
    public Layer Swelling() => this with { Swells = true };

    /// <summary>What runs past the end comes in at the start, which is what a loop needs.</summary>
    public void AddTo(float[] samples, Random chance)
    {
        var wave = Wave(chance);
        var (first, count) = ((int)(Start * Synth.Rate), (int)(Seconds * Synth.Rate));
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / Synth.Rate;
            var age = time / Seconds;
            var envelope = Swells
                ? MathF.Sin(age * MathF.PI)
                : MathF.Min(time / Attack, 1f) * MathF.Exp(-Silence * age) * MathF.Min((1f - age) * 10f, 1f);
            samples[(first + i) % samples.Length] += wave(time) * envelope * Gain;
        }
    }
}
