/*
 * Measures the samples of each registered sound instead of listening to them. The takes to be
 * heard are gathered first, then FaultOf judges them in parallel, which works because it only
 * reads its arguments.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class SoundTests : EngineTest
{
    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks()
    {
        SoundContent.Register();
        // Takes that chance picks are alike, so one stands for its set; takes that a parameter picks are each heard.
        var takes = Assets.Paths.Select(Sound.Get).SelectMany(sound => sound.Takes
            .SelectMany(set => set.Take(sound.TakeParameter is null ? 1 : set.Length))
            .Select(clip => (path: sound.Name, Clip: clip, sound.Loops))).ToArray();

        var faults = takes.AsParallel().Select(take => FaultOf(take.Clip.Samples, take.Loops) is { } fault ? $"{take.path} {fault}" : null);

        Assert.Empty(faults.OfType<string>());
    }

    /// <summary>
    /// Names the first fault that applies, so a clip that has two shows one. A steady level of 0.15
    /// is loud enough but off centre. A loop may end at any level, as it runs on into its start.
    /// </summary>
    static string? FaultOf(float[] samples, bool loops) =>
        !samples.All(sample => MathF.Abs(sample) < 1f) ? "clips"
        : MathF.Sqrt(samples.Average(sample => sample * sample)) < 0.02f ? "is all but silent"
        : MathF.Abs(samples.Average()) > 0.1f ? "is off centre"
        : !loops && MathF.Abs(samples[^1]) > 0.02f ? "is cut off"
        : null;
}
