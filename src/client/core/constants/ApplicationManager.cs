/*
 * Passes on the platform's version string, read anew at each access.
 */
namespace Quorlane.Brackmoor.Core;

public static class ApplicationManager
{
    public static string Version => Application.Version;
}
