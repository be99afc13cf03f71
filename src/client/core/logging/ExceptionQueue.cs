using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Quorlane.Brackmoor.Core;

/// <summary>Takes failures that must not break the loop that caught them, and raises them again, one a frame.</summary>
public abstract class ExceptionQueue<T> : LazySingleton<T> where T : ExceptionQueue<T>
{
    readonly ConcurrentQueue<Exception> _exceptions = new();

    /// <summary>Safe on any thread once the instance exists.</summary>
    public static void Exception(Exception exception) => Instance._exceptions.Enqueue(exception);

    protected override void OnFrame()
    {
        if (_exceptions.TryDequeue(out var exception)) ExceptionDispatchInfo.Throw(exception);
    }
}
