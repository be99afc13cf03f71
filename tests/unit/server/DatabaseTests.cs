/*
 * Checks how the server's SQLite file is taken over, watched and let go: old schemas are upgraded,
 * a file overwritten underneath is refused, failing writes are reported, and a stop deals with
 * reads under way. The upgrade tests stop the server, build an older file through Store and start
 * the server again with InitializeAsync. The stop tests use HeldRead to keep a read open until an
 * event is set, and the failing writes go straight to a Database of their own.
 */
using Dapper;
using Korvena.Server;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Korvena.Tests;

public sealed class DatabaseTests : ServerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_database_that_an_earlier_server_left_unmarked_opens_with_its_accounts_and_is_marked(int version)
    {
        // The server has to be stopped before its file is replaced. The pattern below also takes
        // the side files SQLite keeps next to the database, which would not belong to the new one.
        await Server.DisposeAsync();
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);
        using (var earlier = Store())
        {
            earlier.Execute(Database.FirstSchema);
            earlier.Execute(
                """
                INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt)
                VALUES ('10000001', 'Anna', 'ANNA', @hash, 120, '2026-01-01T00:00:00Z')
                """,
                new { hash = new PasswordHasher<string>().HashPassword("Anna", RestPlayer.Password) });
            // Takes the file only as far as the given version, so the start below has the
            // remaining steps to do.
            StoreUpgrade.Apply(earlier, Clock, upTo: version);
            Assert.Equal(version, earlier.ExecuteScalar<int>("PRAGMA user_version"));
        }

        await InitializeAsync();
        // The login succeeds only if the account came through the upgrade with its password hash.
        var anna = await Stranger().Post<AuthResponse>("accounts/login", new { userName = "Anna", password = RestPlayer.Password });
        Assert.Equal("10000001", anna.profile!.id);
        using var store = Store();
        Assert.NotEqual(0, store.ExecuteScalar<int>("PRAGMA application_id"));
        Assert.Equal(StoreUpgrade.Current, store.ExecuteScalar<int>("PRAGMA user_version"));
        Assert.Empty(store.Query<string>("SELECT name FROM sqlite_master WHERE name = 'room_codes'"));
    }

    [Fact]
    public async Task A_file_from_before_the_clan_indexes_comes_to_find_members_and_requests_without_reading_every_row()
    {
        await Server.DisposeAsync();
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);
        using (var earlier = Store())
        {
            earlier.Execute(Database.FirstSchema);
            StoreUpgrade.Apply(earlier, Clock, upTo: 6);
        }

        await InitializeAsync();
        using var store = Store();
        // SQLite's plan for reading a whole table is a plain SCAN; a lookup through an index reads
        // SEARCH with USING and the index.
        foreach (var lookup in new[] { "SELECT account FROM clan_members WHERE clan = 'x'", "SELECT id FROM clan_requests WHERE account = 'x'" })
            Assert.Contains("USING", Assert.Single(store.Query<(long, long, long, string Detail)>($"EXPLAIN QUERY PLAN {lookup}")).Detail);
    }

    [Fact]
    public async Task Where_the_C_library_lacks_statx_the_server_says_so_once_and_still_sees_its_file_written_over_by_size_and_time()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-server").FullName;
        try
        {
            using (var server = await ServerProcess.Start(folder, ServerProcess.WithoutStatX))
            {
                var fingerprint = VeldrixServer.ReadFingerprint(folder)!;
                using var anna = await new RestPlayer(server.Url, fingerprint).Register("Anna");
                Assert.Equal("Anna", (await anna.Profile()).userName);

                // The same length, so only the time of the write tells; the file keeps its inode, so no identity would.
                using (var file = new FileStream(Path.Combine(folder, "veldrix.db"), FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                    file.Write([.. Enumerable.Range(0, (int)file.Length).Select(index => (byte)(index * 31 % 253))]);
                // The file now begins with the bytes 0, 31, 62 and is no database any more, so
                // this registration must be answered with 503.
                using var boris = new RestPlayer(server.Url, fingerprint);
                var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => boris.Register("Boris"));
                Assert.Equal(503, (int?)refusal.StatusCode);

                server.Kill();
                // The only line is the one on statx, so the overwritten file adds none to the
                // error output.
                Assert.Contains("statx", Assert.Single(server.ErrorOutput));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_stop_waits_for_a_read_under_way_closes_its_reader_and_leaves_no_log_beside_the_file()
    {
        var path = Path.Combine(Folder, "stopping", "veldrix.db");
        using var finish = new ManualResetEventSlim();
        var (database, read) = HeldRead(path, finish);

        var stop = Task.Run(database.Dispose);
        // The 300 ms give a stop that does not wait the time to finish and be caught.
        await Task.WhenAny(stop, Task.Delay(300));
        Assert.False(stop.IsCompleted, "The stop did not wait for the read.");
        finish.Set();
        await stop;
        Assert.Equal("1", await read);
        // In WAL mode SQLite removes its -wal and -shm files when the last connection closes, so a
        // single file left means the reader's was closed too.
        Assert.Equal(["veldrix.db"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_read_still_running_when_the_stop_is_done_waiting_closes_its_own_connection_as_it_ends()
    {
        var path = Path.Combine(Folder, "loose", "veldrix.db");
        using var finish = new ManualResetEventSlim();
        var (database, read) = HeldRead(path, finish);

        // The read is not let go here, so Dispose comes back only because its waiting has a limit;
        // the 30 s catch a stop that hangs.
        await Task.Run(database.Dispose).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(read.IsCompleted);
        Assert.Contains(Log, line => line.Contains("still ran when the server stopped", StringComparison.Ordinal));
        finish.Set();
        Assert.Equal("1", await read);
        // Linux lists the process's open files as links under /proc/self/fd, and none may still
        // lead into this folder. A descriptor closed during the listing may have no target, hence
        // the null check.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries("/proc/self/fd").Select(open => new FileInfo(open).LinkTarget),
            target => target?.StartsWith(Path.GetDirectoryName(path)!, StringComparison.Ordinal) == true);
    }

    [Theory]
    [InlineData(SQLitePCL.raw.SQLITE_IOERR_WRITE)]
    [InlineData(SQLitePCL.raw.SQLITE_IOERR_FSYNC)]
    public void A_write_that_the_disk_fails_is_refused_in_words_said_once_in_the_log_and_the_next_one_goes_through(int failure)
    {
        var path = Path.Combine(Folder, "failing", "veldrix.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var database = new Database(path, seed: _ => { }, Clock);
        // Three failures in a row show that the log gets one line for the whole run of them, and a
        // second only when a write succeeds.
        for (var call = 0; call < 3; call++)
        {
            var refusal = Assert.Throws<Refusal>(() => database.Write(_ => throw new SqliteException("disk I/O error", SQLitePCL.raw.SQLITE_IOERR, failure)));
            Assert.Equal("Сервер не может записать свою базу данных.", refusal.Message);
        }

        database.Write(store => store.Execute("INSERT INTO news VALUES ('1', 'Title', 'Body', '2026-01-01')"));
        Assert.Null(database.Lost);
        Assert.Collection(Log,
            line => Assert.StartsWith($"The server cannot write {path} (disk I/O error", line),
            line => Assert.Equal($"The server writes {path} again.", line));
    }

    /// <summary>A new database with one row of news, and a read of it that has begun and ends once it is told to.</summary>
    (Database, Task<string>) HeldRead(string path, ManualResetEventSlim finish)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var database = new Database(path, seed: store => store.Execute("INSERT INTO news VALUES ('1', 'Title', 'Body', '2026-01-01')"), Clock);
        using var reading = new ManualResetEventSlim();
        var read = Task.Run(() => database.Peek(store =>
        {
            using var rows = store.ExecuteReader("SELECT id FROM news");
            Assert.True(rows.Read());
            // Set with the reader open on its row, so HeldRead returns only when the read is truly
            // under way.
            reading.Set();
            // Blocks inside Peek: the caller has to set finish, or the read never ends, and must
            // keep the event alive until then.
            finish.Wait();
            return rows.GetString(0);
        }));
        reading.Wait();
        return (database, read);
    }

    SqliteConnection Store()
    {
        // Without pooling, disposing closes the file at once, so no idle connection stays on it
        // when the server starts.
        var store = new SqliteConnection($"Data Source={Path.Combine(Folder, "veldrix.db")};Pooling=False");
        store.Open();
        return store;
    }
}
