namespace Korvena.Engine;

/// <summary>Mono samples in -1..1. They are made only when something needs them, so a silent game never pays for them.</summary>
public sealed class AudioClip : Asset
{
    readonly Lazy<float[]> _samples;
    int _warming;

    /// <param name="render">Fills the samples; it may run on a worker. None leaves silence, to be written later.</param>
    public AudioClip(float seconds, int sampleRate, Action<float[]>? render = null)
    {
        SampleRate = sampleRate;
        Length = Math.Max(Maths.RoundToInt(seconds * sampleRate), 1);
        _samples = new Lazy<float[]>(() =>
        {
            var samples = new float[Length];
            render?.Invoke(samples);
            return samples;
        });
    }

    public int SampleRate { get; }
    public int Length { get; }
    public float[] Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;

    /// <summary>Reads from <paramref name="position"/>, wrapping round the end.</summary>
    public void Read(Span<float> into, int position)
    {
        for (var i = 0; i < into.Length; i++) into[i] = Samples[(position + i) % Length];
    }

    public void Write(ReadOnlySpan<float> samples, int position)
    {
        for (var i = 0; i < samples.Length; i++) Samples[(position + i) % Length] = samples[i];
    }

    internal void Warm()
    {
        if (Interlocked.Exchange(ref _warming, 1) == 0) Task.Run(() => MainThread.Guard(() => _ = Samples, this));
    }
}
