using System.Globalization;
using Dapper;
using Korvena.Engine;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>
/// The life of the server's database file on disk: the checks before it is opened, whether its path still names it as the server
/// left it, and the one road to lost. However the server finds that the file is no longer the one it wrote, nothing more goes into
/// it and nothing beside it is deleted: its write-ahead log, with the writes the server answered, is set aside to be read back.
/// </summary>
/// <remarks>
/// This follows SQLite's own account of its log. A log replays over its database only while that database is the one it was
/// written for; a checkpoint writes the log's pages into whatever file is at hand, and the last connection to close runs one and
/// deletes the log by name; the index beside the log is rebuilt from the log alone. So the log of a lost file is moved, with its
/// index, to a name that no open looks for, and no connection to that file checkpoints again, not even as it closes.
/// </remarks>
sealed class StoreFile
{
    // Set on every file this server makes or takes on, so that it never writes into another program's database.
    public const int Mark = 0x4B52564E;

    // The error number of a write to a read-only disk, which comes as the failure's HResult.
    const int ReadOnlyFileSystem = 30;

    // Every SQLite database begins so; bytes 18 and 19 are 2 while it keeps a write-ahead log.
    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;
    const int WriteAheadAt = 18;

    readonly string _path;
    readonly TimeProvider _clock;
    readonly FileIdentity? _opened, _log, _logIndex;
    readonly Func<long> _othersWrites;
    volatile string? _lost;

    // How the file looked after the server last wrote it, and how many commits of other connections it had seen by then.
    FileStamp _stamp;
    long _othersWritesSeen;

    // Lost only from its path: the server's own file, whole, moved elsewhere, which still takes what its log holds at the stop.
    bool _movedWhole;

    /// <param name="othersWrites">Counts the commits that connections other than the writer have made since it opened.</param>
    public StoreFile(string path, TimeProvider clock, Func<long> othersWrites)
    {
        (_path, _clock, _othersWrites) = (path, clock, othersWrites);
        (_opened, _log, _logIndex) = (FileIdentity.Of(path), FileIdentity.Of(LogOf(path)), FileIdentity.Of(LogIndexOf(path)));
        _stamp = FileStamp.Of(path);
        _othersWritesSeen = othersWrites();
    }

    /// <summary>Why the file can take no more writes, in one line for the server's log; null while it is in place.</summary>
    public string? Lost => _lost;

    public bool IsLost => _lost is not null;

    /// <summary>
    /// Checked before anything is written: a damaged or foreign file stays as it was found, for whoever rescues it, and no new
    /// store is made where a log set aside holds writes that the server answered.
    /// </summary>
    /// <returns>
    /// Whether a copy of the file, inspected with what lies beside it, is empty (true) or one of this server's (false); null when
    /// nothing lies beside it, so that the file itself is to be inspected once opened.
    /// </returns>
    /// <exception cref="UnusableDatabaseException">The file cannot be served, or written.</exception>
    public static bool? CheckBeforeOpening(string path)
    {
        EnsureWritable(path);
        RefuseBesideKeptLog(path);
        RefuseLogWithoutDatabase(path);
        return HasCompanions(path) ? InspectCopy(path) : null;
    }

    /// <summary>Whether the file is in good order, and this server's.</summary>
    /// <returns>True for a file with nothing in it yet, false for one of this server's.</returns>
    /// <exception cref="UnusableDatabaseException">A damaged file, another program's, or a newer server's.</exception>
    public static bool Inspect(SqliteConnection connection, string path)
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
    /// Whether the path still names the file that the server opened, as the server left it, though another program that writes
    /// through SQLite may have written it too; the first time it does not, the file is lost. Runs in the writer's turn.
    /// </summary>
    public bool Unchanged()
    {
        if (_lost is not null) return false;
        if (_opened is { } opened && FileIdentity.Of(_path) is var now && now != opened)
        {
            Lose($"was {(now is null ? "deleted" : "replaced by another file")} while the server ran",
                movedWhole: FileIdentity.HasName(opened) == true);
            return false;
        }

        // A program that writes over the file may set its size and time back, but it rarely leaves the head of a database as it was.
        if (LooksOurs())
        {
            var stamp = FileStamp.Of(_path);
            if (stamp == _stamp) return true;
            var othersWrites = _othersWrites();
            if (othersWrites != _othersWritesSeen)
            {
                (_stamp, _othersWritesSeen) = (stamp, othersWrites);
                return true;
            }
        }

        Lose("was changed by another program while the server ran", movedWhole: false);
        return false;
    }

    /// <summary>After a commit of the server's, which may have moved the log into the file.</summary>
    public void Wrote() => _stamp = FileStamp.Of(_path);

    /// <summary>
    /// Whether a failure shows that the file is no longer the one the server wrote: it changed under the server, or SQLite finds it
    /// damaged, or not a database, or cannot read it. Loses the file when it does. Runs in the writer's turn.
    /// </summary>
    public bool Spoils(SqliteException failure)
    {
        if (!Unchanged()) return true;
        if ((failure.SqliteErrorCode & 0xFF) is not (SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_IOERR))
            return false;
        Lose($"can no longer be read ({UnusableDatabaseException.OneLine(failure.Message)})", movedWhole: false);
        return true;
    }

    /// <summary>
    /// The one road to lost. A file moved away whole is still the server's, and its log goes into it at the stop; any other keeps
    /// its log beside it only until that is set aside, here and now, before the server writes or closes anything more.
    /// </summary>
    void Lose(string how, bool movedWhole)
    {
        if (_lost is not null) return;
        _movedWhole = movedWhole;
        var lost = $"The database {_path} {how}, so the server takes no more writes and stops.";
        _lost = !movedWhole && SetLogAside() is { } kept ? $"{lost} {kept}" : lost;
    }

    /// <summary>Closes a reader; over a lost file it must not checkpoint as it goes, should it be the last connection.</summary>
    public void Close(SqliteConnection reader)
    {
        if (_lost is not null) SkipCheckpointOnClose(reader);
        reader.Dispose();
    }

    /// <summary>
    /// Closes the writer, the server's last connection, at the stop. A file in place, or moved away whole, gets what its log holds,
    /// and the emptied log goes; a lost one gets nothing more. Runs in the writer's turn.
    /// </summary>
    /// <param name="readsEnded">Whether every read of the server's had ended, so that only another program can hold the log.</param>
    public void CloseWriter(SqliteConnection writer, bool readsEnded)
    {
        var lostBefore = _lost;
        var intoFile = Unchanged() || _movedWhole && _opened is { } opened && FileIdentity.HasName(opened) == true;
        var emptied = intoFile && Checkpoint(writer, readsEnded);

        // SQLite's own close would checkpoint once more, and then delete the log by its name, whatever file has it now.
        if (!emptied || _lost is not null) SkipCheckpointOnClose(writer);
        writer.Dispose();

        if (_lost is null) return;
        if (lostBefore is null) EngineLog.Warning(_lost);
        if (!_movedWhole) return;
        if (emptied)
        {
            DeleteIfOwn(LogOf(_path), _log);
            DeleteIfOwn(LogIndexOf(_path), _logIndex);
        }
        else if (SetLogAside() is { } kept) EngineLog.Warning(kept);
    }

    /// <summary>Moves the log into the file and empties it; when something keeps it from finishing, the log stays, and says so.</summary>
    /// <returns>Whether the log was emptied.</returns>
    bool Checkpoint(SqliteConnection writer, bool readsEnded)
    {
        try
        {
            if (writer.QuerySingle<(long Busy, long Log, long Moved)>("PRAGMA wal_checkpoint(TRUNCATE)").Busy == 0) return true;
            if (_lost is null)
            {
                EngineLog.Warning(readsEnded
                    ? $"The server could not move its log into {_path} as it stopped, because another program holds it open: the log "
                        + "stays beside it, with the last writes, and the next start takes it in."
                    : $"A read of {_path} still ran when the server stopped, so the log stays beside it until the next start.");
            }

            return false;
        }
        catch (SqliteException failure)
        {
            if (_lost is null && (IsDiskTrouble(failure) || !Spoils(failure)))
            {
                EngineLog.Warning($"The server could not move its log into {_path} as it stopped "
                    + $"({UnusableDatabaseException.OneLine(failure.Message)}); the log stays beside it, with the last writes, and the "
                    + "next start moves it in.");
            }

            return false;
        }
    }

    /// <summary>
    /// A failure that comes of the disk, not of the file: it is full, or will not take a write now. Either passes once room is made
    /// or the disk recovers.
    /// </summary>
    public static bool IsDiskTrouble(SqliteException failure) =>
        failure.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL
        || failure.SqliteExtendedErrorCode is SQLitePCL.raw.SQLITE_IOERR_WRITE or SQLitePCL.raw.SQLITE_IOERR_FSYNC
            or SQLitePCL.raw.SQLITE_IOERR_DIR_FSYNC or SQLitePCL.raw.SQLITE_IOERR_TRUNCATE or SQLitePCL.raw.SQLITE_IOERR_SHMSIZE;

    static void SkipCheckpointOnClose(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);

    /// <summary>Whether the file still begins as a database in write-ahead mode; one written over with anything else does not.</summary>
    bool LooksOurs()
    {
        Span<byte> head = stackalloc byte[WriteAheadAt + 2];
        try
        {
            using var file = File.OpenHandle(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return RandomAccess.Read(file, head, 0) == head.Length && head.StartsWith(Magic) && head[WriteAheadAt] == 2
                && head[WriteAheadAt + 1] == 2;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves the log, and its index with it, to names that no open of a database looks for. Beside an empty file SQLite would
    /// delete the log, and beside another file it would replay it there. A young server keeps every write in its log, and a log
    /// replays over the file it was written for, so the last writes can be read back from it.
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

        return $"Its write-ahead log, with the last writes, has been set aside as {kept}; the README says how to read it back.";
    }

    string KeptName(string path)
    {
        var stamp = _clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{path}.kept-{stamp}";
        for (var more = 2; File.Exists(kept) || Directory.Exists(kept); more++) kept = $"{path}.kept-{stamp}-{more}";
        return kept;
    }

    static void DeleteIfOwn(string path, FileIdentity? own)
    {
        if (IsOwn(path, own)) File.Delete(path);
    }

    static bool IsOwn(string path, FileIdentity? own) => File.Exists(path) && FileIdentity.Of(path) == own;

    /// <exception cref="UnusableDatabaseException">The file is read-only.</exception>
    static void EnsureWritable(string path)
    {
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

    /// <summary>
    /// A log set aside holds writes that the server answered and that no file it would open has. Any store served beside it, a new
    /// one above all, would lack them: a kept account could not sign in, and a stranger could sign up under its name.
    /// </summary>
    /// <exception cref="UnusableDatabaseException">A log set aside from this file is in its folder.</exception>
    static void RefuseBesideKeptLog(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (Directory.Exists(folder) && Directory.GetFiles(folder, $"{Path.GetFileName(LogOf(path))}.kept-*")
            .Order(StringComparer.Ordinal).LastOrDefault() is { } kept)
            throw UnusableDatabaseException.BesideKeptLog(path, kept);
    }

    /// <summary>A log with no database would be deleted as soon as SQLite made a new file in its place, and with it what was written last.</summary>
    /// <exception cref="UnusableDatabaseException">The log is there and the file is not, or is empty.</exception>
    static void RefuseLogWithoutDatabase(string path)
    {
        if (new FileInfo(path) is { Exists: true, Length: > 0 }) return;
        if (new FileInfo(LogOf(path)) is { Exists: true, Length: > 0 }) throw UnusableDatabaseException.LogWithoutDatabase(path, LogOf(path));
    }

    static bool HasCompanions(string path) => File.Exists(path) && new[] { LogOf(path), LogIndexOf(path), JournalOf(path) }.Any(File.Exists);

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

    static string LogOf(string path) => path + "-wal";

    static string LogIndexOf(string path) => path + "-shm";

    static string JournalOf(string path) => path + "-journal";

    /// <summary>The size and time of a file's last write; a program that writes over it changes them, unless it sets them back.</summary>
    readonly record struct FileStamp(long Length, DateTime Written)
    {
        public static FileStamp Of(string path) => new FileInfo(path) is { Exists: true } file ? new(file.Length, file.LastWriteTimeUtc) : new(-1, default);
    }
}
