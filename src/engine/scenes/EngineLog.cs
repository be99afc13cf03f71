/*
 * Turns each message into a LogLine and raises Written on the calling thread, so a slow listener
 * holds up the caller. The shorthand methods differ only in level and all end in Write; while
 * nobody listens, lines are dropped.
 */
namespace Korvena.Engine;

public enum LogLevel { Info, Warning, Error }

public sealed record LogLine(LogLevel Level, string Text, Exception? Exception = null)
{
    public override string ToString() => $"[{Level}] {Text}";
}

/// <summary>Where every log line goes. Safe on any thread; the program decides where lines end up.</summary>
public static class EngineLog
{
    public static event Action<LogLine>? Written;

    public static bool Enabled { get; set; } = true;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, null, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, null, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, null, message, context);
    public static void Exception(Exception failure, object? context = null) => Write(LogLevel.Error, null, failure, context);

    public static void Write(LogLevel level, string? tag, object? message, object? context = null)
    {
        if (!Enabled) return;
        // Tag "Net", message "lost" and context "Door" give "Net: lost [Door]". An exception
        // passed as the message supplies the text and also travels in the line itself.
        var text = $"{(tag is null ? "" : $"{tag}: ")}{message}{(context is null ? "" : $" [{context}]")}";
        Written?.Invoke(new LogLine(level, text, message as Exception));
    }
}
