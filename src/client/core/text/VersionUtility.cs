namespace Quorlane.Brackmoor.Core;

public static class VersionUtility
{
    public static bool IsCompatibleVersions(string? a, string? b) => a == b;

    public static bool IsTestBuild() => ApplicationManager.Version.Contains('b') || ApplicationManager.Version.Contains("rc");

    public static bool IsTesterAccount() => false;
}
