/*
 * Sends tagged lines to EngineLog through a singleton that the first static call creates. The
 * frame callback inherited from ExceptionQueue raises the exceptions queued on it.
 */
using System.Collections.Concurrent;

namespace Quorlane.Brackmoor.Core;

/// <summary>The process-wide logger, with an exception queue that outlives scenes.</summary>
public sealed class Log2 : ExceptionQueue<Log2>
{
    readonly ConcurrentQueue<Exception> _exceptions = new();

    public static bool DebugEnabled => EngineLog.Enabled;

    public static bool LogEnabled => EngineLog.Enabled;

    public static void Log(string tag, object? message) => Instance.LogInternal(tag, message);

    public static void Warning(string tag, object? message) => Instance.LogWarning(tag, message);

    public static void Error(string tag, object? message) => Instance.LogError(tag, message);

    public void LogInternal(string tag, object? message) => EngineLog.Write(LogLevel.Info, tag, message);

    public void LogWarning(string tag, object? message) => EngineLog.Write(LogLevel.Warning, tag, message);

    public void LogError(string tag, object? message, object? context = null) =>
        EngineLog.Write(LogLevel.Error, tag, message, context);

    /// <summary>
    /// The queue is a field of the instance, so failures still waiting are lost if the object is
    /// destroyed.
    /// </summary>
    protected override ConcurrentQueue<Exception> Exceptions => _exceptions;

    /// <summary>
    /// A scene change would otherwise destroy the object, and the queue with it.
    /// </summary>
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
