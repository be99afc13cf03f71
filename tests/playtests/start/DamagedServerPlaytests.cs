/*
 * Starts servers on data folders whose database is damaged, newer or foreign, and checks that each
 * exits with code 1, prints one line naming the file and leaves it unchanged. Those tests build
 * the file in a folder of its own under Data.Folder, take a snapshot, run Serve and compare the
 * snapshot again. One more test cuts the certificate of the playtest's own server instead, where
 * the server must set the file aside and carry on with a new one.
 */
using System.Diagnostics;
using Korvena.Desktop;
using Microsoft.Data.Sqlite;

namespace Korvena.Playtests;

public sealed class DamagedServerPlaytests : Playtest
{
    [Fact]
    public async Task A_damaged_database_stops_the_server_with_one_line_that_names_it_and_is_left_as_it_was()
    {
        Launch("anna").Register();
        // The server has to be gone before its files are copied, or they could change halfway. A
        // kill can leave Anna's account in the log alone, which is why WholeDatabase merges the
        // log before the bytes are damaged.
        KillServer();
        var whole = WholeDatabase();

        (string Name, Action<string> Damage)[] damages =
        [
            ("noise", path => File.WriteAllBytes(path, [.. Enumerable.Range(0, whole.Length).Select(index => (byte)(index * 31 % 253))])),
            ("cut", path => File.WriteAllBytes(path, whole[..(whole.Length / 2)])),
            ("torn", path => File.WriteAllBytes(path, Torn(whole))),
            ("folder", path => Directory.CreateDirectory(Path.Combine(path, "inside"))),
        ];
        foreach (var (name, damage) in damages)
        {
            var folder = Path.Combine(Data.Folder, name);
            var database = Path.Combine(folder, "server", "veldrix.db");
            // Creates the parent only: each damage makes the database path itself, and the folder
            // damage puts a directory there where the server expects a file.
            Directory.CreateDirectory(Path.GetDirectoryName(database)!);
            damage(database);
            var before = Snapshot(database);

            var (code, output) = await Serve(folder);
            Assert.True(code == 1, $"{name}: {output}");
            // Assert.Single fails unless exactly one line is left, and hands that line on, so this
            // checks both the count and the text.
            Assert.StartsWith($"The database {database} cannot be used: ", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(before, Snapshot(database));
        }
    }

    [Fact]
    public async Task A_newer_servers_or_another_programs_database_stops_the_server_with_one_line_and_is_left_as_it_was()
    {
        (string Name, string Change, string Reason)[] databases =
        [
            ("newer", "PRAGMA user_version = 99", "a newer server wrote it (schema 99"),
            ("foreign with accounts", "CREATE TABLE accounts (id INTEGER PRIMARY KEY, email TEXT)", "it belongs to another program"),
            ("foreign", "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('keep me')", "it belongs to another program"),
            ("foreign in its own log", "PRAGMA journal_mode = WAL; CREATE TABLE notes (body TEXT)", "it belongs to another program"),
            ("marked by another", "PRAGMA application_id = 7; CREATE TABLE notes (body TEXT)", "it belongs to another program"),
        ];
        foreach (var (name, change, reason) in databases)
        {
            var folder = Path.Combine(Data.Folder, name);
            var database = Path.Combine(folder, "server", "veldrix.db");
            Directory.CreateDirectory(Path.GetDirectoryName(database)!);
            Made(name, database, change);
            // Covers the log and its index as well, because in the row with its own log the
            // foreign table may not have reached the main file yet.
            var before = Files(database);

            var (code, output) = await Serve(folder);
            Assert.True(code == 1, $"{name}: {output}");
            Assert.StartsWith($"The database {database} cannot be used: {reason}", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(before, Files(database));
        }
    }

    /// <summary>
    /// A database as another program leaves it while it still has the file open: what that program wrote last may be in the
    /// log beside it.
    /// </summary>
    void Made(string name, string database, string change)
    {
        var making = Path.Combine(Data.Folder, "making", name);
        Directory.CreateDirectory(making);
        var path = Path.Combine(making, "veldrix.db");
        // The newer row starts from a database that the server's own class has made, so the schema
        // version is the one thing that differs. The other rows start from an empty file, which
        // SQLite creates on opening.
        if (change.Contains("user_version")) new Korvena.Server.Database(path, seed: _ => { }, TimeProvider.System).Dispose();
        using var store = new SqliteConnection($"Data Source={path};Pooling=False");
        store.Open();
        using var command = store.CreateCommand();
        command.CommandText = change;
        command.ExecuteNonQuery();
        // Copied while the connection is still open: closing the last connection would write the
        // log into the main file and delete it, and the row with its own log would lose its point.
        foreach (var file in Directory.GetFiles(making)) File.Copy(file, Path.Combine(Path.GetDirectoryName(database)!, Path.GetFileName(file)));
    }

    /// <summary>Every file of the database, the log and its index too, by name and content.</summary>
    static string Files(string database) => string.Join(',', Directory.GetFiles(Path.GetDirectoryName(database)!, "veldrix.db*")
        .Order().Select(file => $"{Path.GetFileName(file)} {Snapshot(file)}"));

    // Every page but the first two loses the start of its list of cells, which the check reports a line at a time.
    static byte[] Torn(byte[] whole)
    {
        const int page = 4096;
        var torn = whole.ToArray();
        // With 4096-byte pages the first pass has start = 8192 and overwrites bytes 8200 to 8203,
        // just after the eight-byte header of a leaf page. The header and the first two pages stay
        // whole, so the file still opens as a database and the damage shows only on a closer
        // check. The bytes go into a copy, as the other damages share the same array.
        for (var start = 2 * page; start < torn.Length; start += page) torn.AsSpan(start + 8, 4).Fill(0xFF);
        return torn;
    }

    [Fact]
    public void A_damaged_certificate_is_set_aside_and_the_clients_trust_the_new_one()
    {
        var first = Launch("anna");
        first.Register();
        first.Quit();
        KillServer();
        var certificate = Path.Combine(Data.Server, "certificate.pfx");
        var old = File.ReadAllBytes(certificate);
        File.WriteAllBytes(certificate, old[..(old.Length / 3)]);

        StartServer();
        // The same profile as before the damage, so this client has already met the old
        // certificate and must now accept another.
        var anna = Launch("anna");
        anna.UntilInMenu();
        Assert.Contains($"[Warning] The certificate {certificate} could not be read", ServerOutput);
        // The file set aside has the length of the cut one, a third of the old rounded down, which
        // shows that the damaged bytes were kept and not the new certificate.
        Assert.Equal(old.Length / 3, new FileInfo(certificate + ".damaged").Length);
        Assert.NotEqual(old, File.ReadAllBytes(certificate));
    }

    /// <summary>The database with what its log holds written into it, as a server leaves it when it stops.</summary>
    byte[] WholeDatabase()
    {
        var copy = Path.Combine(Data.Folder, "whole");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(Data.Server, "veldrix.db*")) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var path = Path.Combine(copy, "veldrix.db");
        // Opening the copy makes SQLite take in the log beside it, and the checkpoint then moves
        // that into the main file and empties the log. The block closes the connection before the
        // bytes are read, and no pool keeps the file open.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            using var checkpoint = database.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
        }

        return File.ReadAllBytes(path);
    }

    static async Task<(int Code, string Output)> Serve(string folder)
    {
        // Port 0 lets the system choose a free port, so a clash with the playtest's own server
        // cannot be the reason for stopping.
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(CommandLine).Assembly.Location, "serve", "--data", folder, "--listen", "127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(start)!;
        // Reading starts before the wait, because a server blocked on a full pipe would never
        // exit.
        var output = Task.WhenAll(server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync());

        // A server that starts on a damaged file would otherwise serve for ever.
        if (!server.WaitForExit(TimeSpan.FromSeconds(60))) server.Kill();
        // ExitCode can be read only after the process has ended, and Kill does not wait for that.
        // A killed server does not report code 1, so the callers' checks fail and show its output.
        await server.WaitForExitAsync();
        return (server.ExitCode, string.Concat(await output));
    }

    /// <summary>
    /// A directory is described by its entries and a file by its hash, so one comparison serves the
    /// folder damage as well as the others.
    /// </summary>
    static string Snapshot(string path) => Directory.Exists(path)
        ? string.Join(',', Directory.GetFileSystemEntries(path))
        : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
}
