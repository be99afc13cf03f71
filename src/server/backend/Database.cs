using System.Collections.Concurrent;
using System.Data;
using System.Diagnostics;
using Dapper;
using Korvena.Engine;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>
/// The server's connections to its one file, and their turns. Callers take turns, and a write is on disk, whole or not at all, when
/// it returns. A stop leaves the file whole, with nothing in a log beside it, unless another program holds it open; once the file
/// is no longer the one the server wrote, <see cref="StoreFile"/> sees that nothing more goes into it.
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

    // Only another program holds the file's lock for long; the server's own writes take turns in the process.
    const int WriteWaitSeconds = 2;
    const int ReadWaitSeconds = 1;
    static readonly TimeSpan HealthWait = TimeSpan.FromSeconds(1);

    // A stop waits this long for quick reads under way; a read still running then closes its connection when it ends.
    static readonly TimeSpan ReadsEndWait = TimeSpan.FromSeconds(5);

    // Room enough for a few calls' writes; the health check makes sure of it.
    const int RoomWanted = 64 * 1024;

    readonly string _path;
    readonly Lock _turn = new();
    const int MaxReaders = 8;

    readonly ConcurrentBag<SqliteConnection> _readers = [];
    readonly SemaphoreSlim _readerTurns = new(MaxReaders);
    readonly SqliteConnection _connection;
    readonly StoreFile _file;
    volatile bool _closing;

    // What has kept writes from going through since the last one that did, by kind; each kind is said once in the log. The flag
    // spares every write a look at all of the dictionary's locks.
    readonly ConcurrentDictionary<string, bool> _troubles = new();
    volatile bool _troubled;

    public Database(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        _path = path;
        _connection = Open(path, seed, clock);
        _file = new StoreFile(path, clock, OthersWrites);
    }

    /// <summary>Why the file can take no more writes, in one line for the server's log; null while it is in place.</summary>
    public string? Lost => _file.Lost;

    public T Read<T>(Func<IDbConnection, T> read)
    {
        lock (_turn) return Guarded(() => read(_connection));
    }

    /// <summary>
    /// A quick read that waits neither for writers nor for its turn, on a read-only connection of its own. It sees the last write
    /// that returned.
    /// </summary>
    public T Peek<T>(Func<IDbConnection, T> read)
    {
        // A peek takes well under a millisecond, so a few connections serve any crowd.
        _readerTurns.Wait();
        try
        {
            if (_closing) throw Stopping();
            if (_file.IsLost) throw Gone();
            if (!_readers.TryTake(out var reader)) reader = OpenReader();
            try
            {
                return Guarded(() => read(reader));
            }
            finally
            {
                if (_closing) _file.Close(reader);
                else _readers.Add(reader);
            }
        }
        finally
        {
            _readerTurns.Release();
        }
    }

    /// <summary>Runs one transaction; a refusal thrown inside undoes all of it.</summary>
    public T Write<T>(Func<IDbConnection, T> write)
    {
        lock (_turn)
        {
            if (!_file.Unchanged()) throw Gone();
            var result = Guarded(() =>
            {
                using var transaction = _connection.BeginTransaction();
                var answer = write(_connection);
                transaction.Commit();
                return answer;
            });

            _file.Wrote();
            WroteAgain();
            return result;
        }
    }

    public void Write(Action<IDbConnection> write) => Write(store =>
    {
        write(store);
        return 0;
    });

    /// <summary>
    /// Whether the path still names the file that the server opened, as the server left it; the first time it does not, says why in
    /// <see cref="Lost"/>.
    /// </summary>
    public bool IsInPlace()
    {
        if (_file.IsLost) return false;

        // A write that holds the turn looks for itself before it begins.
        if (!_turn.TryEnter(HealthWait)) return true;
        try
        {
            return _file.Unchanged();
        }
        finally
        {
            _turn.Exit();
        }
    }

    /// <summary>For the health check: what keeps the server from reading or writing its file now, or null when nothing does.</summary>
    public Refusal? Trouble()
    {
        if (_file.IsLost) return Gone();
        if (!_turn.TryEnter(HealthWait)) return Locked();
        try
        {
            if (!_file.Unchanged()) return Gone();
            _connection.Execute("BEGIN IMMEDIATE; ROLLBACK;", commandTimeout: ReadWaitSeconds);
        }
        catch (SqliteException failure) when (IsBusy(failure))
        {
            return Locked();
        }
        catch (SqliteException failure) when (!StoreFile.IsDiskTrouble(failure) && _file.Spoils(failure))
        {
            return Gone();
        }
        catch (SqliteException)
        {
            return CannotWrite();
        }
        finally
        {
            _turn.Exit();
        }

        if (RoomLeft() is { } noRoom) return noRoom;

        try
        {
            Peek(store => store.ExecuteScalar("SELECT count(*) FROM accounts LIMIT 1"));
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal;
        }
        catch (SqliteException)
        {
            return new Refusal(StatusCodes.Status503ServiceUnavailable, "Сервер не может прочесть свою базу данных.");
        }
    }

    public void Dispose()
    {
        // SQLite's close order: only the last connection to close moves the log into the file and deletes it, and a read-only one
        // cannot, so the readers close first, once the reads under way have ended, and the writer last.
        _closing = true;
        var readsEnded = EndReads();
        lock (_turn) _file.CloseWriter(_connection, readsEnded);
    }

    /// <summary>Waits for the reads under way, a while, and closes every reader that is not in use.</summary>
    /// <returns>False when a read was still running at the end of the wait.</returns>
    bool EndReads()
    {
        var waited = Stopwatch.StartNew();
        var taken = 0;
        while (taken < MaxReaders && _readerTurns.Wait(TimeSpan.FromTicks(Math.Max(0, (ReadsEndWait - waited.Elapsed).Ticks)))) taken++;
        while (_readers.TryTake(out var reader)) _file.Close(reader);
        if (taken > 0) _readerTurns.Release(taken);
        return taken == MaxReaders;
    }

    // Counts the commits that other connections have made since this one opened.
    long OthersWrites() => _connection.ExecuteScalar<long>("PRAGMA data_version");

    /// <summary>Runs a call on the file, refusing it once the file is lost, and losing the file when a failure shows it is.</summary>
    T Guarded<T>(Func<T> call)
    {
        if (_file.IsLost) throw Gone();
        try
        {
            return call();
        }
        catch (SqliteException failure) when (IsBusy(failure))
        {
            throw Troubled(nameof(Locked), $"Another program holds {_path}, so the server refuses the calls that need it while it does.", Locked());
        }
        catch (SqliteException failure) when (WriteTrouble(failure) is { } trouble)
        {
            throw Troubled(trouble.Kind, trouble.Line, trouble.Refusal);
        }
        catch (Exception failure) when (DiskFull.Caused(failure))
        {
            // A write beside the file, such as the first key that signs device marks, found the disk full; it may come wrapped.
            throw Troubled(nameof(NoRoom), NoRoomLine(), NoRoom());
        }
        catch (SqliteException failure)
        {
            if (Spoilt(failure)) throw Gone();
            throw;
        }
    }

    /// <summary>A failure of a write that comes of the disk, not of the file; the call is refused and the server goes on.</summary>
    (string Kind, string Line, Refusal Refusal)? WriteTrouble(SqliteException failure)
    {
        if (failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL) return (nameof(NoRoom), NoRoomLine(), NoRoom());
        if (!StoreFile.IsDiskTrouble(failure)) return null;
        return ($"{nameof(CannotWrite)} {failure.SqliteExtendedErrorCode}", $"The server cannot write {_path} "
            + $"({UnusableDatabaseException.OneLine(failure.Message)}, code {failure.SqliteExtendedErrorCode}), so it refuses every "
            + "write until one goes through.", CannotWrite());
    }

    string NoRoomLine() =>
        $"The disk of {Path.GetDirectoryName(_path)} is full, so the server refuses every write until room is made there; reads go on.";

    Refusal Troubled(string kind, string line, Refusal refusal)
    {
        _troubled = true;
        if (_troubles.TryAdd(kind, true)) EngineLog.Warning(line);
        return refusal;
    }

    void WroteAgain()
    {
        if (!_troubled) return;
        _troubled = false;
        _troubles.Clear();
        EngineLog.Info($"The server writes {_path} again.");
    }

    /// <summary>For the health check: whether a few calls' writes still fit on the disk, found by making them beside the file.</summary>
    Refusal? RoomLeft()
    {
        // Each check has a file of its own: health checks come side by side.
        var probe = Path.Combine(Path.GetDirectoryName(_path)!, $".room-check-{Guid.NewGuid():N}");
        try
        {
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            // A local file system finds the room as the bytes are written, so they need not reach the disk.
            file.Write(new byte[RoomWanted]);
            return null;
        }
        catch (IOException failure) when (DiskFull.Caused(failure))
        {
            return NoRoom();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return CannotWrite();
        }
    }

    /// <summary>Whether a failure comes of the file itself: it changed under the server, or can no longer be read.</summary>
    bool Spoilt(SqliteException failure)
    {
        lock (_turn) return _file.Spoils(failure);
    }

    static Refusal Gone() => new(StatusCodes.Status503ServiceUnavailable, "Сервер потерял файл своей базы данных и больше ничего не сохраняет.");

    static Refusal NoRoom() => new(StatusCodes.Status503ServiceUnavailable, "На диске сервера кончилось место, и он не может ничего сохранить.");

    static Refusal CannotWrite() => new(StatusCodes.Status503ServiceUnavailable, "Сервер не может записать свою базу данных.");

    static Refusal Stopping() => new(StatusCodes.Status503ServiceUnavailable, "Сервер останавливается, попробуйте чуть позже.");

    static Refusal Locked() => new(StatusCodes.Status503ServiceUnavailable, "Базу данных сервера заняла другая программа.");

    static bool IsBusy(SqliteException failure) => failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    static SqliteConnection Open(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        EnsureWritableFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var inspected = StoreFile.CheckBeforeOpening(path);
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
            var empty = inspected ?? StoreFile.Inspect(connection, path);
            Prepare(connection, empty, seed, clock);
            return connection;
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_READONLY ? UnusableDatabaseException.ReadOnly(path, failure)
                : IsBusy(failure) ? UnusableDatabaseException.Held(path, failure)
                : failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL ? UnusableDatabaseException.NoRoom(Path.GetDirectoryName(path)!, failure)
                : UnusableDatabaseException.Damaged(path, failure.Message, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
        connection.Execute($"PRAGMA application_id = {StoreFile.Mark}");
        transaction.Commit();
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
