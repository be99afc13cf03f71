/*
 * Runs an iterator from one wait to the next. Routines calls ResumeAt at set points of the frame;
 * if the awaited thing is over, RunToNextWait steps the innermost iterator until it yields
 * something to wait for or nothing is left. An exception ends the routine and goes to its failure
 * handler or the log.
 */
using System.Collections;

namespace Korvena.Engine;

/// <summary>A running frame-stepped routine. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    readonly Stack<IEnumerator> _nesting = [];
    readonly Action<Exception>? _onFailure;
    object? _awaited;
    /// <summary>
    /// A routine that yields in frame 10 is skipped by that frame's ordinary pass and goes on in
    /// frame 11 at the earliest.
    /// </summary>
    int _yieldFrame;

    internal Routine(Component owner, IEnumerator steps, Action<Exception>? onFailure)
    {
        Owner = owner;
        _onFailure = onFailure;
        _nesting.Push(steps);
    }

    /// <summary>It has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    protected internal override bool IsOver => IsDone;

    /// <summary>
    /// Sets only the flag, so a routine that stops itself still runs on to its next yield.
    /// </summary>
    public void Stop() => IsDone = true;

    /// <param name="moment">One of the two special waits, or null for the frame's ordinary routine pass.</param>
    internal void ResumeAt(Wait? moment)
    {
        var special = _awaited == EndOfFrame || _awaited == PhysicsStep;
        if (moment is null ? !special && _yieldFrame != Time.FrameCount : _awaited == moment) Resume();
    }

    internal void Resume()
    {
        try
        {
            if (!IsDone && HasWaitedEnough()) RunToNextWait();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    void Fail(Exception failure)
    {
        IsDone = true;
        if (_onFailure is null) EngineLog.Exception(failure, Owner);
        else MainThread.Guard(() => _onFailure(failure), Owner);
    }

    bool HasWaitedEnough() => _awaited switch
    {
        Wait wait => wait.IsOver,
        Task task => task.IsCompleted,
        _ => true,
    };

    void RunToNextWait()
    {
        while (!IsDone && _nesting.TryPeek(out var steps))
        {
            // Entering or leaving a nested iterator costs no frame, because the loop carries
            // straight on.
            if (!steps.MoveNext()) _nesting.Pop();
            else if (steps.Current is IEnumerator nested) _nesting.Push(nested);
            else if (steps.Current is not Routine { IsDone: true })
            {
                (_awaited, _yieldFrame) = (steps.Current, Time.FrameCount);
                return;
            }
        }

        IsDone = true;
    }
}
