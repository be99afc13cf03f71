using System.Runtime.InteropServices;

namespace Korvena.Engine;

/// <summary>Speakers that pull interleaved stereo samples, on a thread of their own.</summary>
public interface IAudioOutput
{
    void Start(int sampleRate, Action<Span<float>> fill);
}

/// <summary>Sums the voices for the output. With no output they still advance, so sounds end on time.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    static readonly List<Voice> Voices = [];
    static readonly Lock Gate = new();

    public static bool HasOutput { get; private set; }

    public static void Connect(IAudioOutput output)
    {
        HasOutput = true;
        output.Start(SampleRate, Fill);
    }

    /// <param name="start">The sample to begin at.</param>
    public static Voice Play(AudioClip clip, bool loops, float pitch, Vector2 gains, int start = 0)
    {
        if (HasOutput) clip.Warm();
        var voice = new Voice(clip, loops, pitch, gains, start);
        lock (Gate) Voices.Add(voice);
        return voice;
    }

    internal static void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices) voice.MixInto(MemoryMarshal.Cast<float, Vector2>(stereo));
            Voices.RemoveAll(static voice => voice.IsDone);
        }

        // A firefight sums to more than the speakers take; bend it rather than clip it.
        foreach (ref var sample in stereo) sample = MathF.Tanh(sample);
    }

    internal static void AdvanceIfSilent(float seconds)
    {
        if (HasOutput) return;
        foreach (var voice in Voices) voice.Advance(seconds);
        Voices.RemoveAll(static voice => voice.IsDone);
    }

    internal static void StopAll()
    {
        lock (Gate) Voices.Clear();
    }
}
