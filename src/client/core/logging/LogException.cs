using System.Collections.Concurrent;

namespace Quorlane.Brackmoor.Core;

/// <summary>An exception queue whose object ends with its scene; what it had not raised yet waits for the next one.</summary>
public sealed class LogException : ExceptionQueue<LogException>
{
    static readonly ConcurrentQueue<Exception> Waiting = new();

    protected override ConcurrentQueue<Exception> Exceptions => Waiting;
}
