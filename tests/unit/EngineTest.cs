using System.Collections.Concurrent;

// The engine is one per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Korvena.Tests;

/// <summary>Gives a test an empty engine on a stepped clock, and fails it on any logged error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    readonly SynchronizationContext? _runnerContext = SynchronizationContext.Current;
    readonly ConcurrentQueue<string> _errors = [];

    protected EngineTest()
    {
        FrameLoop.Reset(Clock);
        MainThread.Claim();
        Rng.Seed(1);
        EngineLog.Written += Record;
    }

    protected SteppedClock Clock { get; } = new();
    protected ConcurrentQueue<string> Warnings { get; } = [];

    public virtual void Dispose()
    {
        FrameLoop.Reset(Clock);
        EngineLog.Written -= Record;
        SynchronizationContext.SetSynchronizationContext(_runnerContext);
        GC.SuppressFinalize(this);
        Assert.True(_errors.IsEmpty, string.Join('\n', _errors.Take(5)));
    }

    protected void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Seconds += frameTime;
            FrameLoop.Step();
        }
    }

    protected void StepFor(float seconds, float frameTime = FrameTime) => Step(Maths.RoundToInt(seconds / frameTime), frameTime);

    /// <summary>Steps until the condition holds, leaving real time for workers and sockets. Use it in place of <c>await</c>.</summary>
    protected void StepUntil(Func<bool> condition, float realSeconds = 20f, float frameTime = FrameTime)
    {
        var deadline = Environment.TickCount64 + realSeconds * 1000.0;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, $"The condition never held.\n{string.Join('\n', _errors.Take(5))}");
            Step(frameTime: frameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>The errors logged since the last call; taking them marks them as expected.</summary>
    protected string[] TakeErrors()
    {
        var errors = _errors.ToArray();
        _errors.Clear();
        return errors;
    }

    void Record(LogLine line)
    {
        if (line.Level == LogLevel.Error) _errors.Enqueue(line.Text);
        else if (line.Level == LogLevel.Warning) Warnings.Enqueue(line.Text);
    }
}
