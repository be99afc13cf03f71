using System.Collections.Concurrent;
using System.Data;
using System.Diagnostics;
using System.Globalization;
using Dapper;
using Korvena.Engine;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>
/// The server's one file. Callers take turns, and a write is on disk, whole or not at all, when it returns. Once the file has been
/// deleted, replaced or written over under the server, nothing more is written: it would go into a file that nobody will open again,
/// or spoil another's. A stop leaves the file whole, with nothing in a log beside it. The log is never deleted while it may hold a
/// write that the server answered: when the file beside it is no longer the server's, the log is set aside, to be read back.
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

    // A stop waits this long for quick reads under way; a read still running then closes its connection when it ends.
    static readonly TimeSpan ReadsEndWait = TimeSpan.FromSeconds(5);

    // The error number of a write to a read-only disk, which comes as the failure's HResult.
    const int ReadOnlyFileSystem = 30;

    // Room enough for a few calls' writes; the health check makes sure of it.
    const int RoomWanted = 64 * 1024;

    readonly string _path;
    readonly TimeProvider _clock;
    readonly FileIdentity? _opened, _log, _logIndex;
    readonly Lock _turn = new();
    const int MaxReaders = 8;

    readonly ConcurrentBag<SqliteConnection> _readers = [];
    readonly SemaphoreSlim _readerTurns = new(MaxReaders);
    readonly SqliteConnection _connection;
    volatile string? _lost;
    volatile bool _closing;

    // What has kept writes from going through since the last one that did, by kind; each kind is said once in the log. The flag
    // spares every write a look at all of the dictionary's locks.
    readonly ConcurrentDictionary<string, bool> _troubles = new();
    volatile bool _troubled;

    // How the file looked after the server last wrote it, and how many commits of other connections it had seen by then.
    FileStamp _stamp;
    long _othersWrites;
    bool _writtenOver;

    // Where the log went when it was set aside, once it has been.
    string? _keptLog;

    public Database(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        (_path, _clock) = (path, clock);
        _connection = Open(path, seed, clock);
        (_opened, _log, _logIndex) = (FileIdentity.Of(path), FileIdentity.Of(LogOf(path)), FileIdentity.Of(LogIndexOf(path)));
        _stamp = FileStamp.Of(path);
        _othersWrites = OthersWrites();
    }

    /// <summary>Why the file can take no more writes, in one line for the server's log; null while it is in place.</summary>
    public string? Lost => _lost;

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
            if (_lost is not null) throw Gone();
            if (!_readers.TryTake(out var reader)) reader = OpenReader();
            try
            {
                return Guarded(() => read(reader));
            }
            finally
            {
                if (_closing) reader.Dispose();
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
            if (!Unchanged()) throw Gone();
            var result = Guarded(() =>
            {
                using var transaction = _connection.BeginTransaction();
                var answer = write(_connection);
                transaction.Commit();
                return answer;
            });

            // The commit may have moved the log into the file.
            _stamp = FileStamp.Of(_path);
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
        if (_lost is not null) return false;

        // A write that holds the turn looks for itself before it begins.
        if (!_turn.TryEnter(HealthWait)) return true;
        try
        {
            return Unchanged();
        }
        finally
        {
            _turn.Exit();
        }
    }

    /// <summary>For the health check: what keeps the server from reading or writing its file now, or null when nothing does.</summary>
    public Refusal? Trouble()
    {
        if (_lost is not null) return Gone();
        if (!_turn.TryEnter(HealthWait)) return Locked();
        try
        {
            if (!Unchanged()) return Gone();
            _connection.Execute("BEGIN IMMEDIATE; ROLLBACK;", commandTimeout: ReadWaitSeconds);
        }
        catch (SqliteException failure)
        {
            return IsBusy(failure) ? Locked() : CannotWrite();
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
        // cannot, so the readers close first, once the reads under way have ended, and the writer last, once it has emptied the log.
        _closing = true;
        var readsEnded = EndReads();
        lock (_turn)
        {
            if (Unchanged()) CloseInPlace();
            else CloseLost();
        }

        if (!readsEnded)
            EngineLog.Warning($"A read of {_path} still ran when the server stopped, so the log stays beside it until the next start.");
    }

    /// <summary>Waits for the reads under way, a while, and closes every reader that is not in use.</summary>
    /// <returns>False when a read was still running at the end of the wait.</returns>
    bool EndReads()
    {
        var waited = Stopwatch.StartNew();
        var taken = 0;
        while (taken < MaxReaders && _readerTurns.Wait(TimeSpan.FromTicks(Math.Max(0, (ReadsEndWait - waited.Elapsed).Ticks)))) taken++;
        while (_readers.TryTake(out var reader)) reader.Dispose();
        if (taken > 0) _readerTurns.Release(taken);
        return taken == MaxReaders;
    }

    /// <summary>Empties the log into the file, unless the disk refuses: then the log stays beside it, and the next start empties it.</summary>
    void CloseInPlace()
    {
        try
        {
            _connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException failure) when (WriteTrouble(failure) is not null)
        {
            EngineLog.Warning($"The server could not move its log into {_path} as it stopped ({UnusableDatabaseException.OneLine(failure.Message)}); "
                + "the log stays beside it, with the last writes, and the next start moves it in.");
            SQLitePCL.raw.sqlite3_db_config(_connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }

        _connection.Dispose();
    }

    /// <summary>
    /// Whether the file is still the one the server opened, and as the server left it, though another program that writes through
    /// SQLite may have written it too. Runs in the turn.
    /// </summary>
    bool Unchanged()
    {
        if (_lost is not null) return false;
        if (_opened is { } opened && FileIdentity.Of(_path) is var now && now != opened)
            return Lose(now is null ? "deleted" : "replaced by another file", keepLog: FileIdentity.HasName(opened) != true);

        var stamp = FileStamp.Of(_path);
        if (stamp == _stamp) return true;
        var othersWrites = OthersWrites();
        if (othersWrites != _othersWrites)
        {
            (_stamp, _othersWrites) = (stamp, othersWrites);
            return true;
        }

        _writtenOver = true;
        return Lose("changed by another program", keepLog: true);
    }

    /// <param name="keepLog">Whether the log is to be set aside now: the file that it belongs to is gone for good, or spoilt.</param>
    bool Lose(string how, bool keepLog)
    {
        if (_lost is not null) return false;
        var lost = $"The database {_path} was {how} while the server ran, so the server takes no more writes and stops.";
        _lost = keepLog && SetLogAside() is { } kept ? $"{lost} {kept}" : lost;
        return false;
    }

    /// <summary>
    /// Moves the log, and its index with it, to names that no open of a database looks for. Beside an empty file SQLite would delete
    /// the log, and beside another file it would replay it there. A young server keeps every write in its log, and a log replays
    /// over any database in write-ahead mode, so the last writes can be read back from it.
    /// </summary>
    /// <returns>Where it went, in a sentence for the server's log; null when no log of the server's is there.</returns>
    string? SetLogAside()
    {
        var (log, index) = (LogOf(_path), LogIndexOf(_path));
        if (!IsOwn(log, _log)) return null;
        var kept = KeptName(log);
        try
        {
            File.Move(log, kept);
            if (IsOwn(index, _logIndex)) File.Move(index, KeptName(index));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"Its write-ahead log {log}, with the last writes, could not be set aside ({failure.Message}): move it away before the "
                + "server starts again.";
        }

        _keptLog = kept;
        return $"Its write-ahead log, with the last writes, has been set aside as {kept}; the README says how to read it back.";
    }

    string KeptName(string path)
    {
        var stamp = _clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{path}.kept-{stamp}";
        for (var more = 2; File.Exists(kept) || Directory.Exists(kept); more++) kept = $"{path}.kept-{stamp}-{more}";
        return kept;
    }

    // Counts the commits that other connections have made since this one opened.
    long OthersWrites() => _connection.ExecuteScalar<long>("PRAGMA data_version");

    /// <summary>
    /// Closes a file that is no longer at its path, or no longer as the server left it. The server's own file, wherever it was moved,
    /// still gets what the log holds, and then the emptied log goes; a file that another program wrote over gets nothing more. A log
    /// that no named file of the server's took in is set aside, and one beside a file that can no longer be read stays with it.
    /// </summary>
    void CloseLost()
    {
        var elsewhere = _keptLog is null && !_writtenOver && FileIdentity.Of(_path) != _opened;
        var emptied = _keptLog is null && !_writtenOver && (!elsewhere || _opened is { } opened && FileIdentity.HasName(opened) == true) && EmptiedLog();
        SQLitePCL.raw.sqlite3_db_config(_connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        _connection.Dispose();
        if (emptied)
        {
            DeleteIfOwn(LogOf(_path), _log);
            DeleteIfOwn(LogIndexOf(_path), _logIndex);
        }
        else if (elsewhere && SetLogAside() is { } kept) EngineLog.Warning(kept);
    }

    bool EmptiedLog()
    {
        try
        {
            return _connection.QuerySingle<(long Busy, long Log, long Moved)>("PRAGMA wal_checkpoint(TRUNCATE)").Busy == 0;
        }
        catch (SqliteException)
        {
            // A file that can no longer be read keeps its log beside it, for whoever rescues it.
            return false;
        }
    }

    static void DeleteIfOwn(string path, FileIdentity? own)
    {
        if (IsOwn(path, own)) File.Delete(path);
    }

    static bool IsOwn(string path, FileIdentity? own) => File.Exists(path) && FileIdentity.Of(path) == own;

    /// <summary>Runs a call on the file, refusing it once the file is lost, and losing the file when a failure shows it is.</summary>
    T Guarded<T>(Func<T> call)
    {
        if (_lost is not null) throw Gone();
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

    /// <summary>
    /// A failure of a write that comes of the disk, not of the file: it is full, or will not take the write now. Either passes once
    /// room is made or the disk recovers, so the call is refused and the server goes on.
    /// </summary>
    (string Kind, string Line, Refusal Refusal)? WriteTrouble(SqliteException failure)
    {
        if (failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL) return (nameof(NoRoom), NoRoomLine(), NoRoom());
        if (failure.SqliteExtendedErrorCode is not (SQLitePCL.raw.SQLITE_IOERR_WRITE or SQLitePCL.raw.SQLITE_IOERR_FSYNC
            or SQLitePCL.raw.SQLITE_IOERR_DIR_FSYNC or SQLitePCL.raw.SQLITE_IOERR_TRUNCATE or SQLitePCL.raw.SQLITE_IOERR_SHMSIZE))
            return null;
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
        lock (_turn)
        {
            if (!Unchanged()) return true;
        }

        if ((failure.SqliteErrorCode & 0xFF) is not (SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_IOERR))
            return false;
        _lost ??= $"The database {_path} can no longer be read ({UnusableDatabaseException.OneLine(failure.Message)}), "
            + "so the server takes no more writes and stops.";
        return true;
    }

    static Refusal Gone() => new(StatusCodes.Status503ServiceUnavailable, "Сервер потерял файл своей базы данных и больше ничего не сохраняет.");

    static Refusal NoRoom() => new(StatusCodes.Status503ServiceUnavailable, "На диске сервера кончилось место, и он не может ничего сохранить.");

    static Refusal CannotWrite() => new(StatusCodes.Status503ServiceUnavailable, "Сервер не может записать свою базу данных.");

    static Refusal Stopping() => new(StatusCodes.Status503ServiceUnavailable, "Сервер останавливается, попробуйте чуть позже.");

    static Refusal Locked() => new(StatusCodes.Status503ServiceUnavailable, "Базу данных сервера заняла другая программа.");

    static bool IsBusy(SqliteException failure) => failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    static SqliteConnection Open(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        EnsureWritable(path);
        RefuseLogWithoutDatabase(path);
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
                : failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL ? UnusableDatabaseException.NoRoom(Path.GetDirectoryName(path)!, failure)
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

    /// <summary>
    /// A log with no database would be deleted as soon as SQLite made a new file in its place, and with it what was written last.
    /// A log set aside from it is left alone, but a new file in its place would serve without what that log holds.
    /// </summary>
    /// <exception cref="UnusableDatabaseException">The log, or one set aside, is there and the file is not, or is empty.</exception>
    static void RefuseLogWithoutDatabase(string path)
    {
        if (new FileInfo(path) is { Exists: true, Length: > 0 }) return;
        if (new FileInfo(LogOf(path)) is { Exists: true, Length: > 0 }) throw UnusableDatabaseException.LogWithoutDatabase(path, LogOf(path));
        if (Directory.Exists(Path.GetDirectoryName(path)) && Directory.GetFiles(Path.GetDirectoryName(path)!, $"{Path.GetFileName(LogOf(path))}.kept-*")
            .Order(StringComparer.Ordinal).LastOrDefault() is { } kept)
            throw UnusableDatabaseException.KeptLogWithoutDatabase(path, kept);
    }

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

    /// <summary>The size and time of a file's last write; a program that writes over it changes them.</summary>
    readonly record struct FileStamp(long Length, DateTime Written)
    {
        public static FileStamp Of(string path) => new FileInfo(path) is { Exists: true } file ? new(file.Length, file.LastWriteTimeUtc) : new(-1, default);
    }
}
