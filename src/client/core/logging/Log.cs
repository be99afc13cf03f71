/*
 * Passes each line to EngineLog with the tag of the class that owns the logger. Debug lines depend
 * on one process-wide switch, set by InitializeDebugLogging; warnings and errors are handed on
 * whatever that switch says.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Core;

/// <summary>A class's own logger: every line carries its tag.</summary>
public sealed class Log
{
    const string DebugLoggingKey = "veldrix.debug_logging";

    static bool DebugLoggingEnabled;

    readonly string _tag;

    public Log(string tag)
    {
        _tag = tag;
        // The switch is shared, so making one logger enables the engine's log for all, and Log2's
        // two flags then read true.
        EngineLog.Enabled = true;
    }

    public static bool DebugEnabled => DebugLoggingEnabled;

    public static Log Create(Type type) => new(type.Name);

    public static Log Create(string tag) => new(tag);

    /// <summary>Called once, before the first scene loads.</summary>
    public static void InitializeDebugLogging() =>
        DebugLoggingEnabled = Application.IsDebugBuild && SettingsStore.GetInt(DebugLoggingKey) == 1;

    /// <summary>
    /// Without arguments the text is not parsed as a format, so a message may hold literal braces.
    /// </summary>
    public static string FormatMessage(string message, params ReadOnlySpan<object?> args) =>
        args.IsEmpty ? message : string.Format(CultureInfo.InvariantCulture, message, args);

    public void Debug(object? message, object? context = null)
    {
        if (DebugLoggingEnabled) EngineLog.Write(LogLevel.Info, _tag, message, context);
    }

    public void Warning(string message, params ReadOnlySpan<object?> args) =>
        EngineLog.Write(LogLevel.Warning, _tag, FormatMessage(message, args));

    public void Warning(string message, Entity context, params ReadOnlySpan<object?> args) =>
        EngineLog.Write(LogLevel.Warning, _tag, FormatMessage(message, args), context);

    public void Error(object? message, object? context = null) => EngineLog.Write(LogLevel.Error, _tag, message, context);
}
