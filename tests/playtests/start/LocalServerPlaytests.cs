using System.Text.RegularExpressions;
using Korvena.Desktop;

namespace Korvena.Playtests;

/// <summary>Games started as <c>./play</c> starts them, sharing the server that the first one started in a process of its own.</summary>
public sealed class LocalServerPlaytests : Playtest
{
    readonly DataRoot _own;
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
                first.Quit();
                second.Until(() => !GameManager.InGame && VeldrixRealtimeRuntime.Instance is null, 60f);
            }
            else first.Kill();

            second.UntilInMenu();
            var name = second.Name;
            second.Play(() => Hands.Await(VeldrixApiClient.CreateDefault().Login(name, MenuSteps.Password)));
            JoinMatch(GameModeIds.DeathMatch, "Harbour", second);
            Assert.Equal("boris", second.Ask(() => VeldrixApiClient.SessionProfile!.userName));
        }
        finally
        {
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
        clients[0].Play(() => Hands.Wait(12));
        Assert.DoesNotContain("stopping", _server.Log);
        Together(clients, client =>
        {
            client.SyncInventory();
            client.Quit();
        });
        Assert.Single(Regex.Matches(_server.Log, "^url: ", RegexOptions.Multiline));

        Assert.True(_server.UntilStopped(TimeSpan.FromSeconds(30)), _server.Log);
        Assert.Contains("no signed-in client for", _server.Log);
        Assert.False(_server.Answers());
    }

    [Fact]
    public void A_server_that_will_not_start_is_named_in_the_window()
    {
        var database = Path.Combine(_own.Server, "veldrix.db");
        Directory.CreateDirectory(_own.Server);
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
