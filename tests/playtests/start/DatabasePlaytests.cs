/*
 * Starts real server processes on a data folder of their own and interferes with the database from
 * outside: the file is removed, spoilt, moved, locked or made read-only, or its disk is filled.
 * The tests check what clients are told, how the process exits and which files are left. Serve
 * starts the process, Address waits for the url and fingerprint it prints, and Players builds two
 * clients from them. Tests that start a second server on the folder let the first one end
 * beforehand, so that the second meets just the state left on disk.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Dapper;
using Korvena.Desktop;
using Korvena.Server;
using Korvena.Tests;
using Microsoft.Data.Sqlite;

namespace Korvena.Playtests;

/// <summary>The server's database while <c>./play serve</c> runs on it, and what happens to it from outside.</summary>
public sealed class DatabasePlaytests : Playtest
{
    /// <summary>
    /// Kept apart from the data of the playtest's own server, so that harm done here does not reach
    /// that one.
    /// </summary>
    readonly DataRoot _own;

    public DatabasePlaytests() => _own = new DataRoot(Path.Combine(Data.Folder, "own"));

    string DatabasePath => Path.Combine(_own.Server, "veldrix.db");

    [Theory]
    [InlineData("deleted", "deleted")]
    [InlineData("replaced", "replaced by another file")]
    [InlineData("cut short", "changed by another program")]
    [InlineData("overwritten", "changed by another program")]
    public async Task A_database_taken_away_under_the_server_takes_no_more_writes_and_stops_it_with_one_line(string how, string said)
    {
        using var server = Serve();
        var (anna, boris) = Players(server);
        await anna.Register("Anna");

        TakeAway(how);
        Assert.Equal(503, (int)(await anna.Call(HttpMethod.Get, "../../health")).StatusCode);
        var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => boris.Register("Boris"));
        // The message is compared word for word, since it is the text that the client hands on in
        // its exception.
        Assert.Equal((503, "Сервер потерял файл своей базы данных и больше ничего не сохраняет."), ((int?)refusal.StatusCode, refusal.Message));
        Assert.Equal(1, server.Finish());
        var line = Assert.Single(server.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The database {DatabasePath} was {said} while the server ran, so the server takes no more writes and stops.", line);
        // Deleting takes the log along with the database, so in that row there is nothing left to
        // set aside.
        Assert.Equal(how != "deleted", line.Contains("has been set aside as", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    public async Task Every_account_the_server_answered_reads_back_from_the_log_it_sets_aside_when_its_database_is_spoilt(string how)
    {
        using var server = Serve();
        var (url, fingerprint) = Address(server);
        // Two digits keep the alphabetical order equal to the numerical one, Player02 before
        // Player10, so the sorted query at the end can be compared with this array directly.
        string[] names = [.. Enumerable.Range(1, 30).Select(number => $"Player{number:00}")];
        // Each registration is awaited before the next, so all thirty have been answered when the
        // database is spoilt.
        foreach (var name in names) (await new RestPlayer(url, fingerprint).Register(name)).Dispose();

        TakeAway(how);
        Assert.Equal(1, server.Finish());
        var kept = Regex.Match(server.ErrorOutput, @"set aside as (\S+);").Groups[1].Value;
        // The format text serves only for its length: the last 15 characters, the time stamp, are
        // cut off and the fixed part of the name is compared.
        Assert.Equal(DatabasePath + "-wal.kept-", kept[..^"yyyyMMdd-HHmmss".Length]);
        // The log's index is set aside under the same stamp, so its name follows from the log's by
        // swapping one part.
        Assert.True(File.Exists(kept.Replace("-wal.", "-shm.", StringComparison.Ordinal)));
        Assert.False(File.Exists(DatabasePath + "-wal"));

        // Whatever is in the file's place, no server starts there while the log set aside from it is beside it.
        using (var again = Serve())
        {
            Assert.Equal(1, again.Finish());
            Assert.StartsWith($"The database {DatabasePath} is not served beside the write-ahead log {kept} ", again.ErrorOutput);
        }

        // As the README has it: a new database in write-ahead mode, and a copy of the kept log beside it.
        var rescue = Path.Combine(Data.Folder, "rescue", "veldrix.db");
        Directory.CreateDirectory(Path.GetDirectoryName(rescue)!);
        // Write-ahead mode is recorded in the file itself, so the next connection will look for a
        // log beside it. This connection must be closed first: that removes its own log, and
        // File.Copy would throw if one were still there.
        using (var fresh = new SqliteConnection($"Data Source={rescue};Pooling=False"))
        {
            fresh.Open();
            fresh.Execute("PRAGMA journal_mode = WAL");
        }

        File.Copy(kept, rescue + "-wal");
        using var read = new SqliteConnection($"Data Source={rescue};Pooling=False");
        read.Open();
        Assert.Equal("ok", read.ExecuteScalar<string>("PRAGMA integrity_check"));
        // The fresh database has no tables of its own, so each name read here has come out of the
        // kept log.
        Assert.Equal(names, read.Query<string>("SELECT userName FROM accounts ORDER BY userName"));
    }

    /// <summary>
    /// Called while the server has the database open. The four words are those of the test rows;
    /// any other word would change nothing.
    /// </summary>
    void TakeAway(string how)
    {
        switch (how)
        {
            case "deleted":
                // The pattern also matches the log and its index, whose names begin with the
                // database's.
                foreach (var file in Directory.GetFiles(_own.Server, "veldrix.db*")) File.Delete(file);
                break;
            case "replaced":
                File.Copy(DatabasePath, DatabasePath + ".copy");
                // The path now leads to a different file with the same bytes, while the server
                // still holds the one that was there. This tells a replaced file from changed
                // content.
                File.Move(DatabasePath + ".copy", DatabasePath, overwrite: true);
                break;
            case "cut short":
                // Shortens the file in place, so it stays the same file for the server. The
                // sharing mode admits the server, which already has it open for writing.
                using (var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(0);
                break;
            case "overwritten":
                // Keeps the file and its length and changes the content alone, to a fixed pattern
                // that starts 0, 31, 62 and is the same in each run.
                using (var file = new FileStream(DatabasePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                    file.Write([.. Enumerable.Range(0, (int)file.Length).Select(index => (byte)(index * 31 % 253))]);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stop_leaves_every_account_in_the_database_file_alone_even_one_moved_away_while_the_server_ran(bool moved)
    {
        using var server = Serve();
        var (anna, boris) = Players(server);
        await anna.Register("Anna");
        await boris.Register("Boris");

        var backup = Path.Combine(Data.Folder, "backup.db");
        // Moving the file makes the server stop by itself with code 1, while the TERM signal is an
        // ordinary stop with code 0. Both must first bring the log into the database file,
        // wherever that file now is.
        if (moved) File.Move(DatabasePath, backup);
        else Process.Start("kill", ["-TERM", $"{server.Id}"])!.WaitForExit();
        Assert.Equal(moved ? 1 : 0, server.Finish());

        // The pattern needs the hyphen, so it finds the log and its index but not the database.
        Assert.Empty(Directory.GetFiles(_own.Server, "veldrix.db-*"));
        if (!moved) File.Copy(DatabasePath, backup);
        // The backup is read with no log beside it, so both accounts must be in this one file.
        using var copy = new SqliteConnection($"Data Source={backup};Mode=ReadOnly;Pooling=False");
        copy.Open();
        Assert.Equal(["Anna", "Boris"], copy.Query<string>("SELECT userName FROM accounts ORDER BY userName"));
    }

    [Fact]
    public async Task A_server_whose_log_shares_its_full_disk_refuses_writes_in_words_and_one_started_there_says_so_in_one_line()
    {
        // Declared before the servers, so it is disposed after them and is not taken away while
        // one still uses it.
        using var disk = new SmallDisk(_own.Server, megabytes: 4);
        var log = Path.Combine(_own.Server, "server.log");
        // The shell takes the log path as its first argument, shifts it off and appends the
        // server's error output to that file, which lies on the small disk. Through exec the
        // server replaces the shell and keeps its process id, so the TERM signal below reaches the
        // server itself.
        using (var server = new ChildProcess(new ProcessStartInfo("sh", ["-c", "log=$1; shift; exec \"$@\" 2>>\"$log\"", "sh", log, .. ServeCommand(_own.Folder)])))
        {
            var (anna, boris) = Players(server);
            await anna.Register("Anna");
            disk.Fill();
            var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => boris.Register("Boris"));
            Assert.Equal((503, "На диске сервера кончилось место, и он не может ничего сохранить."), ((int?)refusal.StatusCode, refusal.Message));
            // A full disk stops writes only: a profile that was saved earlier can still be read.
            Assert.Equal("Anna", (await anna.Profile()).userName);
            Process.Start("kill", ["-TERM", $"{server.Id}"])!.WaitForExit();
            Assert.Equal(0, server.Finish());
        }

        // The disk has not been cleared, so this server meets it full from the start. Its error
        // output goes to the test and not to the disk, so the line can be read.
        using var again = Serve();
        Assert.Equal(1, again.Finish());
        Assert.Equal($"The disk of {_own.Server} is full, so the server cannot keep its data there. Make room on it, or give the server "
            + "another folder with --data.", Assert.Single(again.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task A_log_found_without_its_database_stops_the_server_with_one_line_that_names_both_and_touches_neither()
    {
        string log = DatabasePath + "-wal", moved = Path.Combine(Data.Folder, "moved.db");
        using (var crashed = Serve())
        {
            await Players(crashed).Item1.Register("Anna");
            // Killed and not stopped, because an orderly stop would merge the log into the
            // database and leave no log to find.
            crashed.Kill();
        }

        File.Move(DatabasePath, moved);
        // Taken after the move, so it records the log without its database, which the refused
        // server must leave just so.
        var (kept, files) = (File.ReadAllBytes(log), Directory.GetFiles(_own.Server, "veldrix.db*"));

        using var server = Serve();
        Assert.Equal(1, server.Finish());
        Assert.StartsWith($"The database {DatabasePath} is missing or empty, but its write-ahead log {log} is there",
            Assert.Single(server.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(kept, File.ReadAllBytes(log));
        Assert.Equal(files, Directory.GetFiles(_own.Server, "veldrix.db*"));
    }

    [Fact]
    public async Task While_another_program_holds_the_database_the_server_says_so_at_once_and_goes_on_after()
    {
        using var server = Serve();
        var (anna, boris) = Players(server);
        await anna.Register("Anna");

        using var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        other.Open();
        // Takes the write lock but lets others go on reading, which is why Boris is refused below
        // while Anna's profile is still answered.
        other.Execute("BEGIN IMMEDIATE");
        var clock = Stopwatch.StartNew();
        Assert.Equal(503, (int)(await anna.Call(HttpMethod.Get, "../../health")).StatusCode);
        var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => boris.Register("Boris"));
        Assert.Equal((503, "Базу данных сервера заняла другая программа."), ((int?)refusal.StatusCode, refusal.Message));
        Assert.Equal("Anna", (await anna.Profile()).userName);
        // The limit covers the health call, the refused registration and the profile together, so
        // none of them may sit out a long wait for the lock.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The answers took {clock.Elapsed}.");

        other.Execute("ROLLBACK");
        Assert.True((await anna.Call(HttpMethod.Get, "../../health")).IsSuccessStatusCode);
        await boris.Register("Boris");
    }

    [Fact]
    public void A_database_that_another_program_holds_at_the_start_is_named_as_held()
    {
        Directory.CreateDirectory(_own.Server);
        // Makes a sound database and closes it, so that the lock is the one thing in the server's
        // way.
        new Database(DatabasePath, seed: _ => { }, TimeProvider.System).Dispose();
        using var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        other.Open();
        other.Execute("BEGIN EXCLUSIVE");

        using var server = Serve();
        Assert.Equal(1, server.Finish());
        Assert.StartsWith($"The database {DatabasePath} is held by another program, so the server cannot open it.", server.ErrorOutput);
    }

    [Theory]
    [InlineData("folder", false)]
    [InlineData("folder", true)]
    [InlineData("database", false)]
    public async Task A_read_only_folder_or_database_is_named_as_such_and_left_as_it_was(string what, bool background)
    {
        Directory.CreateDirectory(_own.Server);
        new Database(DatabasePath, seed: _ => { }, TimeProvider.System).Dispose();
        // The row's word picks what is made read-only and also appears in the expected message, so
        // the two cannot drift apart.
        var readOnly = what == "folder" ? _own.Server : DatabasePath;
        var before = File.ReadAllBytes(DatabasePath);

        // The folder is also tried with the background flag, since a server started that way must
        // give the same single line.
        var start = ReadOnly(readOnly, ServeCommand(_own.Folder, background ? [CommandLine.BackgroundFlag] : []));
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var serve = Process.Start(start)!;
        var output = string.Concat(await Task.WhenAll(serve.StandardOutput.ReadToEndAsync(), serve.StandardError.ReadToEndAsync()));
        await serve.WaitForExitAsync();

        Assert.True(serve.ExitCode == 1, output);
        Assert.StartsWith($"The {what} {readOnly} is read-only,", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }

    ChildProcess Serve() => new(typeof(CommandLine), "serve", "--data", _own.Folder, "--listen", "127.0.0.1:0");

    static (RestPlayer, RestPlayer) Players(ChildProcess server)
    {
        var (url, fingerprint) = Address(server);
        return (new RestPlayer(url, fingerprint), new RestPlayer(url, fingerprint));
    }

    /// <summary>
    /// The url is read first, with a minute for the server to start; the fingerprint then gets ten
    /// seconds. Tuple parts are evaluated from left to right, so the order holds.
    /// </summary>
    static (Uri Url, string Fingerprint) Address(ChildProcess server) =>
        (new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(60))), server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(10)));
}
