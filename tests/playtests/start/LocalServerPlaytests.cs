/*
 * Tests the background server that local games share: who keeps it running, when it ends itself,
 * and how a failed start is shown to the player. Games and servers meet through one data folder,
 * _own, and take their settings from _server, which also gives the server's log and tells whether
 * it still answers. Tests use 600 idle seconds where the server must not end by itself, and 3 or 5
 * where it should.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvena.Desktop;
using Korvena.Tests;

namespace Korvena.Playtests;

/// <summary>Games started as <c>./play</c> starts them, sharing the server that the first one started in a process of its own.</summary>
public sealed class LocalServerPlaytests : Playtest
{
    readonly DataRoot _own;
    /// <summary>
    /// Built on the same root that the games are given, so its log and its answers concern the
    /// server they started.
    /// </summary>
    readonly BackgroundServer _server;

    public LocalServerPlaytests()
    {
        _own = new DataRoot(Path.Combine(Data.Folder, "own"));
        _server = new BackgroundServer(_own);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_first_window_leaves_the_server_to_the_second(bool inMatch)
    {
        try
        {
            var first = LaunchLocal("anna", _own, _server.Settings(idleSeconds: 600));
            first.Register();
            var second = LaunchLocal("boris", _own, _server.Settings(idleSeconds: 600));
            second.Register();

            if (inMatch)
            {
                JoinMatch(GameModeIds.DeathMatch, "Harbour", first, second);
                // The first player hosts the match, so leaving ends it for the second, who must
                // get a message and not hang. In the other case the first game is killed in the
                // menu, with no chance to sign off.
                first.Quit();
                second.Until(() => !GameManager.InGame && VeldrixRealtimeRuntime.Instance is null, 60f);
                second.UntilShown(LocalizedTerms.GameExitMessages.HostLeft);
                second.ClickOk();
            }
            else first.Kill();

            second.UntilInMenu();
            var name = second.Name;
            // A fresh login and then a new match show that the server still works for the second
            // player, beyond a menu that merely stays on screen.
            second.Play(() => Hands.Await(VeldrixApiClient.CreateDefault().Login(name, MenuSteps.Password)));
            JoinMatch(GameModeIds.DeathMatch, "Harbour", second);
            Assert.Equal("boris", second.Ask(() => VeldrixApiClient.SessionProfile!.userName));
        }
        finally
        {
            // The server is a process of its own and outlives the games, so it is stopped even
            // when a check fails.
            _server.Stop();
        }

        Assert.Contains("stopping at", _server.Log);
        Assert.False(_server.Answers());
    }

    [Fact]
    public void Two_games_started_together_share_one_server_that_stays_while_they_are_signed_in_and_then_ends_itself()
    {
        // Both look for a server, find none, and start one each: one of the two servers must leave at once.
        GameClient[] clients = [LaunchLocal("anna", _own, _server.Settings(idleSeconds: 5)), LaunchLocal("boris", _own, _server.Settings(idleSeconds: 5))];
        Together(clients, client => client.Register());
        // Twelve seconds is more than twice the idle limit of five, so a server that ignored its
        // signed-in clients would have logged its stop by now.
        clients[0].Play(() => Hands.Wait(12));
        Assert.DoesNotContain("stopping", _server.Log);
        Together(clients, client =>
        {
            client.SyncInventory();
            client.Quit();
        });
        // A url line is written by a server that gets to serve, so a single one shows that the
        // other gave way.
        Assert.Single(Regex.Matches(_server.Log, "^url: ", RegexOptions.Multiline));

        Assert.True(_server.UntilStopped(TimeSpan.FromSeconds(30)), _server.Log);
        Assert.Contains("no signed-in client for", _server.Log);
        Assert.False(_server.Answers());
    }

    [Fact]
    public async Task Only_a_signed_in_client_keeps_the_server_awake_and_its_lock_names_it_only_while_it_runs()
    {
        var lockFile = Path.Combine(_own.Server, "lock");
        using (var server = Background(idleSeconds: 3))
        {
            var stranger = new RestPlayer(new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(60))),
                server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(10)))
            { Token = "junk" };
            // While the server runs, the lock holds its process id and a line break; after it
            // ends, the file is still there but empty.
            Assert.Equal($"{server.Id}\n", Holder(lockFile));

            // A call with a token that the server never gave is nobody's, however often it comes, to a route that needs a sign-in
            // as much as to one that does not.
            var patience = Stopwatch.StartNew();
            while (!server.HasExited && patience.Elapsed < TimeSpan.FromSeconds(30))
            {
                var calls = Task.WhenAll(stranger.Call(HttpMethod.Get, "../../health"), stranger.Call(HttpMethod.Get, "profile"));
                // WhenAny does not throw when a call fails, and the delay ends the wait for one
                // that hangs. Either can happen as the server goes down in the middle of a round,
                // and the loop then sees that it has exited.
                await Task.WhenAny(calls, Task.Delay(TimeSpan.FromSeconds(5)));
            }
            Assert.True(server.HasExited, "A stranger's calls kept the server awake.");
            Assert.Contains("no signed-in client for", server.ReadLine("stopping at ", TimeSpan.FromSeconds(30)));
            Assert.Equal(0, server.Finish());
            Assert.Equal("", Holder(lockFile));
        }

        // The way the README gives to stop it ends the process that holds the lock, and none that only has its old id.
        using var bystander = Process.Start("sleep", "60");
        // Plants the id of an unrelated process in the lock. fuser looks for processes that have
        // the file open and does not read its text, so it finds none and returns 1.
        File.WriteAllText(lockFile, $"{bystander.Id}\n");
        Assert.Equal(1, StopAsTheReadmeSays(lockFile));
        Assert.False(bystander.HasExited);
        bystander.Kill();

        using var running = Background(idleSeconds: 600);
        // Waits until the server reports its start, since before that it may not hold the lock
        // yet.
        running.ReadLine("started at ", TimeSpan.FromSeconds(60));
        Assert.Equal(0, StopAsTheReadmeSays(lockFile));
        Assert.Equal(0, running.Finish());
        Assert.Equal("", Holder(lockFile));
    }

    [Fact]
    public void A_read_only_server_folder_is_named_in_the_form_at_once()
    {
        Directory.CreateDirectory(_own.Server);
        var start = ReadOnly(_own.Server, "dotnet", "exec", typeof(ClientMain).Assembly.Location, ClientMain.WindowFlag, "--profile", "anna",
            "--data", _own.Folder, "--size", "1280x720");
        // This start is put together by hand to run under ReadOnly, so the settings have to be
        // copied into its environment here.
        foreach (var (name, value) in _server.Settings(idleSeconds: 600)) start.Environment[name] = value;

        using var anna = new GameClient("anna", hasWindow: true, new ChildProcess(start), () => { });
        anna.UntilShown("Локальный сервер не запустился.", seconds: 20);
        anna.UntilShown($"The folder {_own.Server} is read-only", seconds: 1);
        anna.Screenshot("start/server-read-only");
        Assert.False(_server.Answers());
    }

    ChildProcess Background(int idleSeconds) => new(typeof(CommandLine), _server.Settings(idleSeconds),
        ["serve", "--data", _own.Folder, "--listen", "127.0.0.1:0", CommandLine.BackgroundFlag]);

    // Read as a user would, with cat: a reader in this process would wait for the server's lock.
    static string Holder(string lockFile)
    {
        // cat runs as a separate process and ends at the end of the file, which closes the pipe
        // and lets ReadToEnd return.
        using var cat = Process.Start(new ProcessStartInfo("cat", [lockFile]) { RedirectStandardOutput = true })!;
        return cat.StandardOutput.ReadToEnd();
    }

    static int StopAsTheReadmeSays(string lockFile)
    {
        // Sends TERM to whatever holds the file open. The exit code is 0 when a process was found
        // and 1 when there was none.
        using var stop = Process.Start("fuser", ["-k", "-TERM", lockFile]);
        stop.WaitForExit();
        return stop.ExitCode;
    }

    [Fact]
    public void A_server_that_will_not_start_is_named_in_the_window()
    {
        var database = Path.Combine(_own.Server, "veldrix.db");
        Directory.CreateDirectory(_own.Server);
        // A fixed pattern of 8192 bytes, starting 0, 138, 25, that is no database. It is read back
        // before the launch, so the last check can show that the refused server left it alone.
        File.WriteAllBytes(database, [.. Enumerable.Range(0, 8192).Select(index => (byte)(index * 7919 % 251))]);
        var damaged = File.ReadAllBytes(database);

        var anna = LaunchLocal("anna", _own, _server.Settings(idleSeconds: 600), window: "1280x720");
        anna.UntilShown("Локальный сервер не запустился.");
        anna.UntilShown(database);
        anna.Screenshot("start/server-refused");
        anna.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(database));
        Assert.False(_server.Answers());
    }
}
