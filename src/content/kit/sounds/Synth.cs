namespace Korvena.Content;

/// <summary>The waves that every sound is mixed from. Frequencies are hertz; each take detunes them a little.</summary>
public static class Synth
{
    public const int Rate = 32000;

    const float Peak = 0.9f;

    /// <summary>Noise in a band whose middle may glide. A higher sharpness narrows the band until it whistles.</summary>
    public static Layer Hiss(float seconds, float hertz, float? toHertz = null, float sharpness = 0.7f) => new(seconds, chance =>
    {
        var (detune, low, band) = (Detune(chance), 0f, 0f);
        return time =>
        {
            var centre = MathF.Min(Glide(hertz, toHertz, time / seconds) * detune, Rate * 0.45f);
            var tuning = MathF.Tan(MathF.PI * centre / Rate);
            var passed = (band + tuning * (chance.NextSingle() * 2f - 1f - low)) / (1f + tuning * (tuning + 1f / sharpness));
            (band, low) = (2f * passed - band, low + 2f * tuning * passed);

            // A narrow or low band holds less of the noise; this keeps all bands about equally loud.
            return passed * MathF.Sqrt(0.12f * Rate / (centre * sharpness));
        };
    });

    /// <summary>A sine that drops quickly to its second pitch: the body of a blow.</summary>
    public static Layer Thump(float seconds, float hertz, float toHertz) => new(seconds, chance =>
    {
        var (detune, phase) = (Detune(chance), 0f);
        return time => MathF.Sin(phase += MathF.Tau * detune * float.Lerp(toHertz, hertz, MathF.Exp(-14f * time / seconds)) / Rate);
    });

    /// <summary>A struck thing: a few partials, of which the higher die sooner.</summary>
    public static Layer Ring(float seconds, params float[] partials) => new(seconds, chance =>
    {
        var detune = Detune(chance);
        return time =>
        {
            var sum = 0f;
            for (var i = 0; i < partials.Length; i++)
                sum += MathF.Sin(MathF.Tau * partials[i] * detune * time) * MathF.Exp(-1.5f * i * time / seconds);
            return sum / MathF.Sqrt(partials.Length);
        };
    });

    /// <summary>A pitch that is never detuned and may glide. Brightness adds overtones that fade as it sounds.</summary>
    public static Layer Tone(float seconds, float hertz, float brightness = 0f, float? toHertz = null) => new(seconds, _ =>
    {
        var phase = 0f;
        return time =>
        {
            phase = (phase + MathF.Tau * Glide(hertz, toHertz, time / seconds) / Rate) % MathF.Tau;
            return MathF.Sin(phase + brightness * (1f - 0.8f * time / seconds) * MathF.Sin(phase));
        };
    });

    /// <summary>Many tiny ticks: gravel, splinters, falling debris.</summary>
    public static Layer Crackle(float seconds, float hertz, float ticksPerSecond) => new(seconds, chance =>
    {
        var (noise, tick) = (Hiss(seconds, hertz, sharpness: 1.5f).Wave(chance), 1f);
        return time => noise(time) * 2f * (tick = chance.NextSingle() < ticksPerSecond / Rate ? chance.NextSingle() : tick * 0.985f);
    });

    /// <summary>The pitch of a key on a piano numbered so that 69 is the A of 440 Hz.</summary>
    public static float Note(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    public static Layer[] At(this IEnumerable<Layer> layers, float seconds, float gain = 1f) =>
        [.. layers.Select(layer => layer.At(seconds) * gain)];

    /// <summary>The layers again and again, each time quieter: a bounce, or an echo off walls.</summary>
    public static Layer[] Again(this Layer[] layers, float fade, params float[] times) =>
        [.. layers, .. times.SelectMany((time, i) => layers.At(time, MathF.Pow(fade, i + 1)))];

    /// <param name="drive">Above 1, squeezes the peaks so that the rest comes up.</param>
    /// <param name="loopSeconds">Makes a seamless loop of that length.</param>
    public static AudioClip Mix(Layer[] layers, int seed, float drive = 1f, float? loopSeconds = null) =>
        new(loopSeconds ?? layers.Max(layer => layer.Start + layer.Seconds) + 0.002f, Rate, samples =>
        {
            var chance = new Random(seed);
            foreach (var layer in layers) layer.AddTo(samples, chance);
            var gain = drive / samples.Max(MathF.Abs);
            foreach (ref var sample in samples.AsSpan()) sample = Peak * MathF.Tanh(sample * gain) / MathF.Tanh(drive);
        });

    static float Detune(Random chance) => 0.95f + 0.1f * chance.NextSingle();
    static float Glide(float from, float? to, float share) => to is { } end ? from * MathF.Pow(end / from, share) : from;
}
