using System.Diagnostics;
using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Korvena.Tests;

/// <summary>Another program that holds a read open on a database, as a backup tool does, until it is killed.</summary>
sealed class ReadingProcess(Process process) : IDisposable
{
    public const string Flag = "--hold-a-read";

    /// <summary>Starts one, and returns once its read is open; it has seen this many accounts.</summary>
    public static async Task<(ReadingProcess Reader, long Accounts)> Start(string database)
    {
        var (process, errorOutput) = ServerProcess.Run([Flag, database]);
        var seen = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException(
            $"The reader did not start.\n{string.Join('\n', errorOutput)}");
        return (new ReadingProcess(process), long.Parse(seen, CultureInfo.InvariantCulture));
    }

    /// <summary>The reader itself: a read transaction that stays open until the input closes.</summary>
    public static async Task Hold(string database)
    {
        using var store = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        store.Open();
        store.Execute("BEGIN DEFERRED");
        Console.WriteLine(store.ExecuteScalar<long>("SELECT count(*) FROM accounts"));
        await Console.In.ReadToEndAsync();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
