using System.Collections.Concurrent;
using System.Data;
using Dapper;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>
/// The server's one file. Callers take turns, and a write is on disk, whole or not at all, when it returns. Once the file has been
/// deleted or replaced under the server, nothing more is written: it would go into a file that nobody will open again.
/// </summary>
/// <exception cref="UnusableDatabaseException">
/// The file is not a whole database of this server, or cannot be written; it is left as it was.
/// </exception>
sealed class Database : IDisposable
{
    /// <summary>The tables as the first server made them; <see cref="StoreUpgrade"/> takes them on from there.</summary>
    internal const string FirstSchema = """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, userName TEXT NOT NULL, nameKey TEXT NOT NULL UNIQUE, passwordHash TEXT NOT NULL,
            currency INTEGER NOT NULL CHECK (currency >= 0), createdAt TEXT NOT NULL,
            legacyInventoryImported INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE tokens (hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts);
        CREATE TABLE items (account TEXT NOT NULL REFERENCES accounts, skinId TEXT NOT NULL);
        CREATE INDEX items_by_account ON items (account, skinId);
        CREATE TABLE equipped (
            account TEXT NOT NULL REFERENCES accounts, slot TEXT NOT NULL, weaponId TEXT NOT NULL, skinId TEXT NOT NULL,
            PRIMARY KEY (account, slot));
        CREATE TABLE listings (
            id TEXT PRIMARY KEY, seller TEXT REFERENCES accounts, skinId TEXT NOT NULL, price INTEGER NOT NULL,
            createdAt TEXT NOT NULL);
        CREATE TABLE friends (
            account TEXT NOT NULL REFERENCES accounts, friend TEXT NOT NULL REFERENCES accounts, PRIMARY KEY (account, friend));
        CREATE TABLE friend_requests (
            id TEXT PRIMARY KEY, sender TEXT NOT NULL REFERENCES accounts, receiver TEXT NOT NULL REFERENCES accounts,
            declined INTEGER NOT NULL DEFAULT 0, UNIQUE (sender, receiver));
        CREATE TABLE blocks (
            account TEXT NOT NULL REFERENCES accounts, blocked TEXT NOT NULL REFERENCES accounts, PRIMARY KEY (account, blocked));
        CREATE TABLE clans (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, nameKey TEXT NOT NULL UNIQUE, tag TEXT NOT NULL, tagKey TEXT NOT NULL UNIQUE,
            description TEXT NOT NULL, type TEXT NOT NULL, ownerId TEXT NOT NULL REFERENCES accounts);
        CREATE TABLE clan_members (
            account TEXT PRIMARY KEY REFERENCES accounts, clan TEXT NOT NULL REFERENCES clans ON DELETE CASCADE);
        CREATE TABLE clan_requests (
            id TEXT PRIMARY KEY, clan TEXT NOT NULL REFERENCES clans ON DELETE CASCADE,
            account TEXT NOT NULL REFERENCES accounts, createdAt TEXT NOT NULL, UNIQUE (clan, account));
        CREATE TABLE news (id TEXT PRIMARY KEY, title TEXT NOT NULL, body TEXT NOT NULL, publishedAt TEXT NOT NULL);
        CREATE TABLE room_codes (code TEXT PRIMARY KEY);
        PRAGMA user_version = 1;
        """;

    // Set on every file this server makes or takes on, so that it never writes into another program's database.
    const int Mark = 0x4B52564E;

    // Only another program holds the file's lock for long; the server's own writes take turns in the process.
    const int WriteWaitSeconds = 2;
    const int ReadWaitSeconds = 1;
    static readonly TimeSpan HealthWait = TimeSpan.FromSeconds(1);

    // The error number of a write to a read-only disk, which comes as the failure's HResult.
    const int ReadOnlyFileSystem = 30;

    readonly string _path;
    readonly FileIdentity? _opened;
    readonly Lock _turn = new();
    const int MaxReaders = 8;

    readonly ConcurrentBag<SqliteConnection> _readers = [];
    readonly SemaphoreSlim _readerTurns = new(MaxReaders);
    readonly SqliteConnection _connection;
    volatile string? _lost;

    public Database(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        _path = path;
        _connection = Open(path, seed, clock);
        _opened = FileIdentity.Of(path);
    }

    /// <summary>Why the file can take no more writes, in one line for the server's log; null while it is in place.</summary>
    public string? Lost => _lost;

    public T Read<T>(Func<IDbConnection, T> read)
    {
        lock (_turn) return Busy(() => read(_connection));
    }

    /// <summary>
    /// A quick read that waits neither for writers nor for its turn, on a read-only connection of its own. It sees the last write
    /// that returned.
    /// </summary>
    public T Peek<T>(Func<IDbConnection, T> read)
    {
        // A peek takes well under a millisecond, so a few connections serve any crowd.
        _readerTurns.Wait();
        if (!_readers.TryTake(out var reader)) reader = OpenReader();

        try
        {
            return Busy(() => read(reader));
        }
        finally
        {
            _readers.Add(reader);
            _readerTurns.Release();
        }
    }

    /// <summary>Runs one transaction; a refusal thrown inside undoes all of it.</summary>
    public T Write<T>(Func<IDbConnection, T> write)
    {
        lock (_turn)
        {
            if (!IsInPlace()) throw Gone();
            return Busy(() =>
            {
                using var transaction = _connection.BeginTransaction();
                var result = write(_connection);
                transaction.Commit();
                return result;
            });
        }
    }

    public void Write(Action<IDbConnection> write) => Write(store =>
    {
        write(store);
        return 0;
    });

    /// <summary>Whether the path still names the file that the server opened; the first time it does not, says why in <see cref="Lost"/>.</summary>
    public bool IsInPlace()
    {
        if (_lost is not null) return false;
        if (_opened is not { } opened) return true;
        var now = FileIdentity.Of(_path);
        if (now == opened) return true;
        _lost = $"The database {_path} was {(now is null ? "deleted" : "replaced by another file")} while the server ran, "
            + "so the server takes no more writes and stops.";
        return false;
    }

    /// <summary>For the health check: what keeps the server from reading or writing its file now, or null when nothing does.</summary>
    public Refusal? Trouble()
    {
        if (!IsInPlace()) return Gone();
        if (!_turn.TryEnter(HealthWait)) return Locked();
        try
        {
            _connection.Execute("BEGIN IMMEDIATE; ROLLBACK;", commandTimeout: ReadWaitSeconds);
        }
        catch (SqliteException failure)
        {
            return IsBusy(failure) ? Locked() : new Refusal(StatusCodes.Status503ServiceUnavailable, "Сервер не может записать свою базу данных.");
        }
        finally
        {
            _turn.Exit();
        }

        try
        {
            Peek(store => store.ExecuteScalar("SELECT count(*) FROM accounts LIMIT 1"));
            return null;
        }
        catch (SqliteException)
        {
            return new Refusal(StatusCodes.Status503ServiceUnavailable, "Сервер не может прочесть свою базу данных.");
        }
    }

    public void Dispose()
    {
        lock (_turn) _connection.Dispose();
        while (_readers.TryTake(out var reader)) reader.Dispose();
        _readerTurns.Dispose();
    }

    static Refusal Gone() => new(StatusCodes.Status503ServiceUnavailable, "Сервер потерял файл своей базы данных и больше ничего не сохраняет.");

    static Refusal Locked() => new(StatusCodes.Status503ServiceUnavailable, "Базу данных сервера заняла другая программа.");

    static bool IsBusy(SqliteException failure) => failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    static T Busy<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (SqliteException failure) when (IsBusy(failure))
        {
            throw Locked();
        }
    }

    static SqliteConnection Open(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        EnsureWritable(path);
        var inspected = HasCompanions(path) ? InspectCopy(path) : (bool?)null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
            DefaultTimeout = WriteWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();

            var empty = inspected ?? Inspect(connection, path);
            Prepare(connection, empty, seed, clock);
            return connection;
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_READONLY ? UnusableDatabaseException.ReadOnly(path, failure)
                : IsBusy(failure) ? UnusableDatabaseException.Held(path, failure)
                : UnusableDatabaseException.Damaged(path, failure.Message, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checked before anything is written: a damaged or foreign file stays as it was found, for whoever rescues it.
    /// </summary>
    /// <returns>True for a file with nothing in it yet, false for one of this server's.</returns>
    /// <exception cref="UnusableDatabaseException">A damaged file, another program's, or a newer server's.</exception>
    static bool Inspect(SqliteConnection connection, string path)
    {
        // The check says where each problem is on a line of its own, under a heading.
        if (connection.Query<string>("PRAGMA quick_check").ToArray() is not ["ok"] and var problems)
        {
            var lines = problems.SelectMany(problem => problem.Split('\n')).Where(line => !line.StartsWith("*** ", StringComparison.Ordinal));
            throw UnusableDatabaseException.Damaged(path, string.Join("; ", lines.Take(3)));
        }

        return IsEmptyOrOurs(connection, path);
    }

    /// <summary>
    /// Opening a file whose log or rollback journal is beside it would move them into it. So a copy is inspected, and the file and
    /// all beside it are left as they were unless it is one that the server may open.
    /// </summary>
    /// <returns>As <see cref="Inspect"/>.</returns>
    static bool InspectCopy(string path)
    {
        var place = Directory.CreateTempSubdirectory("veldrix-check-");
        try
        {
            var copy = Path.Combine(place.FullName, "veldrix.db");
            File.Copy(path, copy);
            foreach (var companion in new[] { LogOf(path), JournalOf(path) }.Where(File.Exists))
                File.Copy(companion, copy + companion[path.Length..]);
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString());
            connection.Open();
            return Inspect(connection, path);
        }
        catch (SqliteException failure)
        {
            throw UnusableDatabaseException.Damaged(path, failure.Message, failure);
        }
        finally
        {
            place.Delete(recursive: true);
        }
    }

    static bool HasCompanions(string path) => File.Exists(path) && new[] { LogOf(path), LogIndexOf(path), JournalOf(path) }.Any(File.Exists);

    static string LogOf(string path) => path + "-wal";

    static string LogIndexOf(string path) => path + "-shm";

    static string JournalOf(string path) => path + "-journal";

    /// <returns>True for a file with nothing in it yet, false for one of this server's.</returns>
    /// <exception cref="UnusableDatabaseException">Another program's file, or a newer server's.</exception>
    static bool IsEmptyOrOurs(SqliteConnection connection, string path)
    {
        var mark = connection.ExecuteScalar<int>("PRAGMA application_id");
        var version = connection.ExecuteScalar<int>("PRAGMA user_version");
        if (mark == Mark)
        {
            return version <= StoreUpgrade.Current ? version == 0
                : throw UnusableDatabaseException.Newer(path, version, StoreUpgrade.Current);
        }

        // Servers before the mark left theirs unmarked; they are known by their tables.
        if (mark == 0 && version == 0 && connection.ExecuteScalar<long>("SELECT count(*) FROM sqlite_master") == 0) return true;
        if (mark == 0 && StoreUpgrade.HasTablesOf(connection, version)) return false;
        throw UnusableDatabaseException.Foreign(path);
    }

    static void Prepare(SqliteConnection connection, bool empty, Action<IDbConnection> seed, TimeProvider clock)
    {
        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

        using var transaction = connection.BeginTransaction();
        if (empty)
        {
            connection.Execute(FirstSchema);
            seed(connection);
        }

        StoreUpgrade.Apply(connection, clock);
        connection.Execute($"PRAGMA application_id = {Mark}");
        transaction.Commit();
    }

    /// <exception cref="UnusableDatabaseException">The file or its folder is read-only.</exception>
    static void EnsureWritable(string path)
    {
        EnsureWritableFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!File.Exists(path)) return;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem })
        {
            throw UnusableDatabaseException.ReadOnly(path, failure);
        }
    }

    /// <exception cref="UnusableDatabaseException">The folder is there, and no file can be made in it.</exception>
    public static void EnsureWritableFolder(string folder)
    {
        if (Directory.Exists(folder) && !CanWriteIn(folder)) throw UnusableDatabaseException.ReadOnlyFolder(folder);
    }

    // A file is made and removed at once.
    static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-check-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    SqliteConnection OpenReader()
    {
        var reader = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = ReadWaitSeconds,
        }.ToString());
        reader.Open();
        return reader;
    }
}
