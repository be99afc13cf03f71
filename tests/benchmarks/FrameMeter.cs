using System.Collections;
using System.Diagnostics;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>Scripts that time the frames of the client that they run in. All times are in milliseconds.</summary>
static class FrameMeter
{
    static readonly TimeSpan DisplayFrame = TimeSpan.FromSeconds(1 / 60.0);

    public static List<double> Drawn { get; } = new(1 << 14);
    public static List<double> Undrawn { get; } = new(1 << 14);
    public static List<double> Reference { get; } = new(1 << 14);

    /// <summary>By all threads, over the drawn frames.</summary>
    public static double AllocatedBytes { get; private set; }

    static ReferenceScene Scene => field ??= new ReferenceScene();

    /// <summary>Lets the fight get going, and the driver compile its shaders for both scenes.</summary>
    public static IEnumerator WarmUp(float seconds)
    {
        Application.TargetFrameRate = 0;
        ClientMain.DrawInterval = TimeSpan.MaxValue;
        Scene.Draw();
        yield return Hands.Wait(seconds);
    }

    public static IEnumerator TimeDrawnFrames(float seconds)
    {
        yield return Settle(draws: true);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        yield return Record(Drawn, seconds);
        AllocatedBytes += GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    public static IEnumerator TimeUndrawnFrames(float seconds)
    {
        yield return Settle(draws: false);
        yield return Record(Undrawn, seconds);
    }

    /// <summary>The match goes on, undrawn and untimed, between the reference scene's frames.</summary>
    public static IEnumerator TimeReferenceScene(float seconds)
    {
        yield return Settle(draws: false);
        ClientMain.FrameTime = TimeSpan.Zero;
        for (var end = Time.RealNow + seconds; Time.RealNow < end;)
        {
            var start = Stopwatch.GetTimestamp();
            Scene.Draw();
            Reference.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            yield return null;
        }
    }

    static IEnumerator Settle(bool draws)
    {
        (ClientMain.DrawsEveryFrame, ClientMain.FrameTime) = (draws, DisplayFrame);
        return Hands.Wait(0.1f);
    }

    static IEnumerator Record(List<double> frames, float seconds)
    {
        ClientMain.AfterFrame += Note;
        yield return Hands.Wait(seconds);
        ClientMain.AfterFrame -= Note;

        void Note(TimeSpan spent) => frames.Add(spent.TotalMilliseconds);
    }
}
