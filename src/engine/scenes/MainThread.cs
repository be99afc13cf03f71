using System.Collections.Concurrent;

namespace Korvena.Engine;

/// <summary>Brings task continuations back to the thread that runs the frames.</summary>
public sealed class MainThread : SynchronizationContext
{
    static MainThread _current = new();

    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    MainThread() { }

    /// <summary>Runs game code on the engine's behalf: a failure is logged and the frame goes on.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, context);
        }
    }

    /// <summary>Makes the calling thread the one on which awaits resume.</summary>
    public static void Claim() => SetSynchronizationContext(_current);

    /// <summary>
    /// Runs the action on the main thread at the start of the frame after the next one, once the next frame is on screen; called
    /// before the first frame, once the first is.
    /// </summary>
    public static void AfterNextFrame(Action action) => _current.Post(_ => _current.Post(_ => action(), null), null);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));
    public override SynchronizationContext CreateCopy() => this;

    internal static void RunPosted()
    {
        // What is posted meanwhile waits a frame, so a loop around Task.Yield cannot stall the game.
        for (var left = _current._posted.Count; left > 0 && _current._posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
            }
        }
    }

    internal static void Reset() => _current = new MainThread();
}
