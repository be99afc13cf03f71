using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Quorlane.Brackmoor.Core;

/// <summary>Takes failures that must not break the loop that caught them, and raises them again, one a frame.</summary>
public abstract class ExceptionQueue<T> : LazySingleton<T> where T : ExceptionQueue<T>
{
    /// <summary>Safe on any thread once the instance exists.</summary>
    public static void Exception(Exception exception) => Instance.Exceptions.Enqueue(exception);

    /// <summary>Whether the waiting failures go with the instance or stay for the next one.</summary>
    protected abstract ConcurrentQueue<Exception> Exceptions { get; }

    protected override void OnFrame()
    {
        if (Exceptions.TryDequeue(out var exception)) ExceptionDispatchInfo.Throw(exception);
    }
}
