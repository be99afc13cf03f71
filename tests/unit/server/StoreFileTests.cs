/*
 * Damages, cuts short, deletes or holds open the database file beneath the server, and checks
 * which files remain, what is reported and which accounts can still be recovered. Some tests work
 * on a Database directly, others on the running server from the base class, which they stop and
 * start again through Stop and InitializeAsync. SQLite keeps recent writes in a log beside the
 * file, with -wal added to its name, and most checks are about what becomes of that log.
 */
using System.Data;
using Dapper;
using Korvena.Server;
using Microsoft.Data.Sqlite;

namespace Korvena.Tests;

/// <summary>The database file's life on disk: what the server does when it is no longer the file it wrote, and at a stop.</summary>
public sealed class StoreFileTests : ServerTest
{
    string DatabasePath => Path.Combine(Folder, "veldrix.db");

    // A file written over by another program with the same length, its time set back. Where the head of the file is left as it
    // was, only reading the rest tells.
    [Theory]
    [InlineData("read", 100)]
    [InlineData("write", 100)]
    [InlineData("stop", 0)]
    public async Task A_file_written_over_unseen_gets_nothing_more_and_its_log_is_set_aside_with_the_writes_since_the_start(
        string found, int headLeft)
    {
        // The base class has a server running on this path, which must let go of the files before
        // they can be deleted.
        await Stop();
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);
        // Disposing the first database moves its 150 accounts into the file, while the 30 written
        // next stay in the log of the second one. The counts at the end rely on this split.
        using (var earlier = new Database(DatabasePath, seed: _ => { }, Clock)) earlier.Write(store => AddAccounts(store, "Early", 150));
        var database = new Database(DatabasePath, seed: _ => { }, Clock);
        database.Write(store => AddAccounts(store, "Late", 30));
        // Read before the noise goes in: this is the file that the log belongs to, needed for the
        // rescue below.
        var whole = File.ReadAllBytes(DatabasePath);
        var noise = WriteOverUnseen(DatabasePath, headLeft);

        // The case "stop" has no branch, because there Dispose is the first to meet the damage.
        switch (found)
        {
            case "read":
                Assert.Throws<Refusal>(() => database.Peek(store => store.Query<string>("SELECT passwordHash FROM accounts").ToArray()));
                break;
            case "write":
                // Pages that the writer still has in memory would spare it the file.
                Assert.Throws<Refusal>(() => database.Write(store =>
                {
                    store.Execute("PRAGMA shrink_memory");
                    store.Execute("UPDATE accounts SET currency = currency + 1");
                }));
                break;
        }

        if (found != "stop")
        {
            // Only a failed read or write is looked for in Lost here; at a stop the path of the
            // log is expected in the server's log instead.
            Assert.StartsWith($"The database {DatabasePath} can no longer be read (", database.Lost);
            Assert.Contains("has been set aside as", database.Lost);
        }

        database.Dispose();
        // Closing the database must not have moved any page into a file that is no longer its own.
        Assert.Equal(noise, File.ReadAllBytes(DatabasePath));
        var kept = Assert.Single(Directory.GetFiles(Folder, "veldrix.db-wal.kept-*"));
        // Exactly three files may remain: the database, and the log and its index under names with
        // the same ending. In ordinal order -shm comes before -wal.
        Assert.Equal(["veldrix.db", Path.GetFileName(kept).Replace("-wal.", "-shm.", StringComparison.Ordinal), Path.GetFileName(kept)],
            Directory.GetFiles(Folder, "veldrix.db*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains(kept, found == "stop" ? Assert.Single(Log) : database.Lost);

        // The log replays over the file that it was written for.
        var rescue = Path.Combine(Folder, "rescue", "veldrix.db");
        Directory.CreateDirectory(Path.GetDirectoryName(rescue)!);
        File.WriteAllBytes(rescue, whole);
        // SQLite finds a log only by its name, so the copy has to be called after the rescued
        // file. The index is not copied, as SQLite builds it anew from the log.
        File.Copy(kept, rescue + "-wal");
        using var read = new SqliteConnection($"Data Source={rescue};Pooling=False");
        read.Open();
        Assert.Equal("ok", read.ExecuteScalar<string>("PRAGMA integrity_check"));
        Assert.Equal(30, read.ExecuteScalar<long>("SELECT count(*) FROM accounts WHERE userName LIKE 'Late%'"));
        Assert.Equal(150, read.ExecuteScalar<long>("SELECT count(*) FROM accounts WHERE userName LIKE 'Early%'"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(2048)]
    [InlineData(4096)]
    public async Task A_start_beside_a_log_set_aside_is_refused_in_one_line_that_names_it_whatever_the_file_holds(int length)
    {
        await SignUp(20);
        // A length of -1 stands for no file at all; the others cut the file off or, if it is
        // shorter, extend it. The running server still has it open, hence the sharing mode.
        if (length < 0) File.Delete(DatabasePath);
        else using (var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(length);
        await Refused(503, SignUp("Newcomer"));
        // The failure is reported through a task, so the wait has a limit and a server that never
        // fails does not hang the test.
        Assert.Contains("has been set aside as", await Server.Failed.WaitAsync(TimeSpan.FromSeconds(20)));
        await Stop();

        var kept = Assert.Single(Directory.GetFiles(Folder, "veldrix.db-wal.kept-*"));
        // Taken after the stop and compared again after the refused start, which must neither
        // change, add nor remove a file.
        var before = Directory.GetFiles(Folder, "veldrix.db*").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
        var refusal = await Assert.ThrowsAsync<UnusableDatabaseException>(InitializeAsync);
        Assert.Contains(kept, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(before, Directory.GetFiles(Folder, "veldrix.db*").Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    [Fact]
    public async Task A_stop_while_another_program_reads_says_in_one_line_that_the_log_stays_and_the_next_start_has_every_account()
    {
        await SignUp("Anna");
        // The other process has the database open and reports how many accounts it sees, which is
        // one, Anna's.
        var (reader, seen) = await ReadingProcess.Start(DatabasePath);
        using (reader)
        {
            Assert.Equal(1, seen);
            // Written while the reader is there, so at the stop these two are among what the log
            // still has to keep.
            await SignUp("Boris");
            await SignUp("Vera");
            await Stop();
            Assert.StartsWith($"The server could not move its log into {DatabasePath} as it stopped, because another program holds it open",
                Assert.Single(Log));
            Assert.True(File.Exists(DatabasePath + "-wal"));
        }

        // Starts only after the using block has ended the reader. Logging in then shows that each
        // account is really usable and not just present in a file.
        await InitializeAsync();
        foreach (var name in new[] { "Anna", "Boris", "Vera" })
        {
            var session = await Stranger().Post<AuthResponse>("accounts/login", new { userName = name, password = RestPlayer.Password });
            Assert.Equal(name, session.profile!.userName);
        }
    }

    /// <summary>
    /// Ids and names are made from the prefix and a number, such as Early-1 and Early0001, so each
    /// call on the same database needs a different prefix.
    /// </summary>
    static void AddAccounts(IDbConnection store, string prefix, int count)
    {
        for (var number = 1; number <= count; number++)
        {
            var name = $"{prefix}{number:0000}";
            store.Execute(
                "INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt) VALUES (@id, @name, @key, 'hash', 0, '2026-01-01')",
                new { id = $"{prefix}-{number}", name, key = name.ToUpperInvariant() });
        }
    }

    /// <summary>
    /// Writes noise over the file past its first bytes, the same length, and sets its time back, as a program that means to go
    /// unseen would.
    /// </summary>
    /// <returns>What the file holds now.</returns>
    static byte[] WriteOverUnseen(string path, int headLeft)
    {
        // Has to be read before the write, which changes it.
        var written = File.GetLastWriteTimeUtc(path);
        var bytes = File.ReadAllBytes(path);
        // The fixed seed gives the same noise in each run. The first headLeft bytes stay as they
        // were read and are written back unchanged.
        new Random(7).NextBytes(bytes.AsSpan(headLeft));
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.Write(bytes);
        File.SetLastWriteTimeUtc(path, written);
        return bytes;
    }
}
