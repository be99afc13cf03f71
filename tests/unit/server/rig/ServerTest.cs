using System.Collections.Concurrent;
using System.Net;
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>Gives a test a real server of its own on a manual clock, and fails it on any fault of that server.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    readonly ConcurrentQueue<Exception> _faults = [];
    readonly ConcurrentBag<RestPlayer> _players = [];
    readonly ConcurrentQueue<string> _log = [];
    int _lastPlayer;
    SmallDisk? _disk;
    bool _serving;

    private protected string Folder { get; } = Directory.CreateTempSubdirectory("korvena-server").FullName;
    private protected ManualClock Clock { get; } = new();

    /// <summary>The solids of every map; fill it before the first player joins.</summary>
    private protected List<MapSolid> Solids { get; } = [];

    private protected static Bounds BombSite { get; } = new(new(0, 1, 10), new(8, 4, 8));

    /// <summary>Where players can stand and appear on every map: by default near the ground anywhere, for either team.</summary>
    private protected PlayArea Area { get; set; } = Anywhere;

    static PlayArea Anywhere { get; } = new(new(-100, -100, 200, 200), [(Team.Tr, Ground), (Team.Ct, Ground)], [Ground]);

    static Bounds Ground => new(new(0, 1, 0), new(200, 4, 200));

    private protected VeldrixServer Server { get; private set; } = null!;

    /// <summary>What the server has said in the log; only lines that name its folder, since tests side by side log too.</summary>
    private protected IReadOnlyCollection<string> Log => _log;

    private protected ServerTest() => EngineLog.Written += Keep;

    public async Task InitializeAsync()
    {
        Server = await VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), Folder, new ServerSurroundings
        {
            Clock = Clock,
            SolidsOf = _ => Solids,
            BombSitesOf = _ => [BombSite],
            PlayAreaOf = _ => Area,
            ReportFault = _faults.Enqueue,
        });
        _serving = true;
    }

    public async Task DisposeAsync()
    {
        foreach (var player in _players) player.Dispose();
        try
        {
            if (_serving) await Server.DisposeAsync();
        }
        finally
        {
            EngineLog.Written -= Keep;
            _disk?.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
        Assert.Empty(_faults);
    }

    void Keep(LogLine line)
    {
        if (line.Text.Contains(Folder, StringComparison.Ordinal)) _log.Enqueue(line.Text);
    }

    /// <summary>Checks that a call is refused with this status and one short Russian sentence.</summary>
    private protected static async Task Refused(int status, Task call)
    {
        var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => call);
        Assert.Equal(status, (int?)refusal.StatusCode);
        Assert.Matches(@"^[А-Я][^.\n]{5,90}\.$", refusal.Message);
    }

    private protected async Task Restart()
    {
        await Server.DisposeAsync();
        await InitializeAsync();
    }

    /// <summary>Stops the server, for a test that may then find that it will not start again.</summary>
    private protected async Task Stop()
    {
        _serving = false;
        await Server.DisposeAsync();
    }

    /// <summary>Starts the server again, with nothing in its folder, on a disk of its own of this size that the test can fill.</summary>
    private protected async Task MoveToSmallDisk(int megabytes)
    {
        await Server.DisposeAsync();
        foreach (var file in Directory.GetFiles(Folder)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(Folder)) Directory.Delete(folder, recursive: true);
        _disk = new SmallDisk(Folder, megabytes);
        await InitializeAsync();
    }

    private protected void FillDisk() => _disk!.Fill();

    private protected void FreeDisk() => _disk!.Free();

    /// <summary>A new player, on the test's own address unless given another loopback address.</summary>
    private protected RestPlayer Stranger(IPAddress? from = null)
    {
        var player = new RestPlayer(Server.Url, Server.Fingerprint, from);
        _players.Add(player);
        return player;
    }

    private protected Task<RestPlayer> SignUp(string? name = null) =>
        Stranger().Register(name ?? $"Player{Interlocked.Increment(ref _lastPlayer)}");

    private protected Task<RestPlayer[]> SignUp(int count) => Task.WhenAll(Enumerable.Range(0, count).Select(_ => SignUp()));

    /// <summary>Gives a player gold and items behind the server's back.</summary>
    private protected void Grant(RestPlayer player, int gold, params string[] items)
    {
        using var database = new Database(Path.Combine(Folder, "veldrix.db"), seed: _ => { }, Clock);
        database.Write(store =>
        {
            var holdings = new Holdings(store, player.Id);
            holdings.Earn(gold);
            foreach (var item in items) holdings.Add(item);
        });
    }

    private protected static async Task Befriend(RestPlayer one, RestPlayer other)
    {
        var request = (await one.Post<ApiFriends>("friends/requests", new { playerId = other.Id })).outgoing![0];
        await other.Post($"friends/requests/{request.id}/accept");
    }

    private protected static async Task<MatchSocket> Enter(RestPlayer player, ApiLobby lobby)
    {
        var socket = new MatchSocket(player, await player.Connect(lobby));
        var answer = (await socket.Receive())!;
        Assert.True(answer.type == "joined", answer.data);
        socket.Self = Json.Read<VeldrixMatchSnapshot>(answer.data)!.self!;
        return socket;
    }

    private protected static async Task AssertTurnedAway(RestPlayer player, ApiLobby lobby) =>
        Assert.Equal("error", (await new MatchSocket(player, await player.Connect(lobby)).Receive())!.type);

    /// <summary>New players in the public match of a mode, in the order of their actor ids, with nothing left to read.</summary>
    private protected async Task<MatchSocket[]> Match(int count, string mode = "DeathMatch")
    {
        var sockets = new List<MatchSocket>();
        foreach (var player in await SignUp(count)) sockets.Add(await Enter(player, await player.Matchmake(mode)));
        await Settle([.. sockets]);
        return [.. sockets];
    }

    /// <summary>Waits until the room has handled all that these players sent, and throws away what it answered.</summary>
    private protected static async Task Settle(params MatchSocket[] sockets)
    {
        foreach (var socket in sockets.Concat(sockets)) await socket.Drain();
    }

    private protected static async Task Eventually(Func<Task<bool>> condition)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (!await condition()) await Task.Delay(10, patience.Token);
    }
}
