using System.Globalization;

namespace Korvena.Desktop;

/// <summary>
/// What the runtime leaves behind when the game dies in native code, where no exception can be caught and nothing more gets
/// into the log: a dump, and a crash report beside it with every thread's stack. <c>./play</c> asks the runtime for both.
/// </summary>
static class CrashDump
{
    /// <summary>The line for the log that names this process's dump and report, or null when none was asked for.</summary>
    public static string? Notice(Func<string, string?> environment, int processId)
    {
        if (environment("DOTNET_DbgEnableMiniDump") != "1" || environment("DOTNET_DbgMiniDumpName") is not { Length: > 0 } pattern)
            return null;

        var dump = pattern.Replace("%p", processId.ToString(CultureInfo.InvariantCulture)).Replace("%%", "%");
        return environment("DOTNET_EnableCrashReport") == "1"
            ? $"Should the game crash in native code, its crash report will be {dump}.crashreport.json, beside its dump {dump}"
            : $"Should the game crash in native code, its dump will be {dump}";
    }
}
