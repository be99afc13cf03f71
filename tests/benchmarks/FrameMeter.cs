using System.Collections;
using System.Diagnostics;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>Scripts that time the frames of the client that they run in. All times are in milliseconds.</summary>
static class FrameMeter
{
    const int Block = 20;

    static readonly TimeSpan DisplayFrame = TimeSpan.FromSeconds(1 / 60.0);

    public static List<double> Drawn { get; } = new(1 << 14);
    public static List<double> Undrawn { get; } = new(1 << 14);
    public static List<double> Reference { get; } = new(1 << 14);
    public static List<double> Limit { get; } = new(1 << 14);

    /// <summary>For each drawn frame, and for each of the limit's, whether the watched player was alive in it.</summary>
    public static List<bool> DrawnAlive { get; } = new(1 << 14);
    public static List<bool> LimitAlive { get; } = new(1 << 14);

    /// <summary>By all threads, over the drawn frames.</summary>
    public static double AllocatedBytes { get; private set; }

    static ReferenceScene Scene => field ??= new ReferenceScene();
    static LimitScene Floor => field ??= new LimitScene();

    /// <summary>What the main camera drew in the drawn frames, for the limit to draw again, and whether the player was alive.</summary>
    static List<(LimitScene.View View, bool IsAlive)> Views { get; } = new(1 << 14);

    /// <summary>Forgets every time so far.</summary>
    public static void Clear()
    {
        foreach (var list in (List<double>[])[Drawn, Undrawn, Reference, Limit]) list.Clear();
        DrawnAlive.Clear();
        LimitAlive.Clear();
        AllocatedBytes = 0;
    }

    /// <summary>Lets the fight get going, and the driver compile its shaders for both scenes.</summary>
    public static IEnumerator WarmUp(float seconds)
    {
        Application.TargetFrameRate = 0;
        ClientMain.DrawInterval = TimeSpan.MaxValue;
        Scene.Draw();
        yield return Hands.Wait(seconds);
    }

    /// <summary>
    /// One walk along the camera path, a block of steps at a time: the match draws the block, then the limit draws the same
    /// views, then the reference scene draws as many frames. Whatever else the machine is doing slows all three alike.
    /// </summary>
    public static IEnumerator TimeWalk()
    {
        CameraPath.Restart();
        while (!CameraPath.IsWalked)
        {
            yield return TimeDrawnFrames(Block);
            yield return TimeLimit();
            yield return TimeReferenceScene(Block);
        }
    }

    /// <summary>Each frame takes the walk one step on.</summary>
    static IEnumerator TimeDrawnFrames(int frames)
    {
        yield return Settle(draws: true);

        // Back to back, as the limit's: a pause after each frame would hide the part of it that the next one overlaps.
        ClientMain.FrameTime = TimeSpan.Zero;
        yield return null;
        var before = GC.GetTotalAllocatedBytes(precise: true);
        ClientMain.AfterFrame += Note;
        for (var frame = 0; frame < frames; frame++) yield return null;
        ClientMain.AfterFrame -= Note;
        AllocatedBytes += GC.GetTotalAllocatedBytes(precise: true) - before;

        static void Note(TimeSpan spent)
        {
            Drawn.Add(spent.TotalMilliseconds);
            DrawnAlive.Add(Body.IsAlive);
            if (Camera.Main is { } camera) Views.Add((LimitScene.View.Of(camera), Body.IsAlive));
            CameraPath.Advance();
        }
    }

    public static IEnumerator TimeUndrawnFrames(float seconds)
    {
        yield return Settle(draws: false);
        yield return Record(Undrawn, seconds);
    }

    /// <summary>The match goes on, undrawn and untimed, between the reference scene's frames.</summary>
    static IEnumerator TimeReferenceScene(int frames)
    {
        yield return Settle(draws: false);
        ClientMain.FrameTime = TimeSpan.Zero;
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Scene.Draw();
            Reference.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            yield return null;
        }
    }

    /// <summary>The views of the drawn frames since the last time, each drawn once more with the map's static geometry alone.</summary>
    static IEnumerator TimeLimit()
    {
        yield return Settle(draws: false);
        ClientMain.FrameTime = TimeSpan.Zero;

        // Back to back, with no frame of the match between them, which would finish the rasteriser's work unseen. The first,
        // untimed, shows the match's last frame, as the match's own first timed frame shows the one before it.
        if (Views.Count > 0) Floor.Draw(Views[0].View);
        foreach (var (view, isAlive) in Views)
        {
            var start = Stopwatch.GetTimestamp();
            Floor.Draw(view);
            Limit.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            LimitAlive.Add(isAlive);
        }

        Floor.Show();
        Views.Clear();
    }

    /// <summary>The limit from where the main camera is now.</summary>
    public static void SaveLimitScreenshot(string path) => Floor.SaveScreenshot(LimitScene.View.Of(Camera.Main!), path);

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
