/*
 * Writes a start-up failure to a text file and then throws, so a caller never gets control back.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorlane.Brackmoor.Core;

public static class LogsUtility
{
    static readonly Log Log = Log.Create(typeof(LogsUtility));

    static string pathOrigin => Application.DataFolder;

    /// <summary>Leaves a report of a start-up failure in the profile's folder, then fails with it.</summary>
    [DoesNotReturn]
    public static void WriteLog(string nameOfLog, Exception? ex)
    {
        try
        {
            File.WriteAllLines(Path.Combine(pathOrigin, nameOfLog + ".txt"), [$"{DateTime.Now}:{ex}"]);
        }
        catch (Exception fileError) when (fileError is IOException or UnauthorizedAccessException)
        {
            // A disk or permission error is only logged, so that the start-up failure is still
            // what gets thrown below.
            Log.Warning("Could not write the report {0}: {1}", nameOfLog, fileError.Message);
        }

        throw new Exception("MainInitError", ex);
    }
}
