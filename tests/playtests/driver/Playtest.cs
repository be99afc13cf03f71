using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvena.Desktop;

[assembly: CollectionBehavior(MaxParallelThreads = 4)]

namespace Korvena.Playtests;

/// <summary>A real server and real clients, in a fresh data folder. Any unexpected error in any log fails the test.</summary>
public abstract class Playtest : IDisposable
{
    readonly List<GameClient> _clients = [];
    readonly List<ChildProcess> _servers = [];
    readonly List<VirtualDisplay> _displays = [];
    readonly List<string> _expectedErrors = [];

    protected Playtest() => StartServer();

    public static string ShotsFolder { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../shots"));

    protected DataRoot Data { get; } = new(Directory.CreateTempSubdirectory("korvena-").FullName);
    protected Uri ServerUrl { get; private set; } = new("https://localhost:0");
    protected int ServerProcessId => _servers[^1].Id;

    public void Dispose()
    {
        var logs = _clients.Select(client => (client.Name, client.Log))
            .Concat(_servers.Select(server => (Name: "server", Log: server.ErrorOutput))).ToArray();
        foreach (var process in _clients.Concat<IDisposable>(_servers).Concat(_displays)) process.Dispose();
        Directory.Delete(Data.Folder, recursive: true);
        GC.SuppressFinalize(this);

        var errors = logs.SelectMany(log => ErrorsIn(log.Log).Select(error => $"{log.Name}: {error}")).Distinct().ToArray();
        Assert.True(errors.Length == 0, string.Join('\n', errors.Take(8)));
    }

    /// <summary>Returns at once, so several clients start side by side. The same name again is the same profile.</summary>
    /// <param name="window">Its size, such as "1280x720"; none for a client with no window.</param>
    /// <param name="setUp">Runs in the client before any content is read.</param>
    /// <param name="display">The screen of its window, when not the one that all tests share.</param>
    protected GameClient Launch(
        string name, string? window = null, Action? setUp = null, Uri? server = null, bool touch = false, VirtualDisplay? display = null)
    {
        string[] arguments = ["--data", Data.Folder, "--server", (server ?? ServerUrl).AbsoluteUri,
            "--size", window ?? "1280x720", $"--touch={touch}"];
        _clients.Add(new GameClient(name, window is not null, arguments, setUp ?? (() => { }), display?.Environment));
        return _clients[^1];
    }

    /// <summary>A screen of the test's own, which lasts as long as its clients.</summary>
    protected VirtualDisplay StartDisplay(int width, int height)
    {
        _displays.Add(VirtualDisplay.Start(width, height));
        return _displays[^1];
    }

    /// <summary>A client as <c>./play</c> starts one, with no server named: it uses the local server, and starts it if none answers.</summary>
    /// <param name="environment">Where the local server listens, and how long it waits unused.</param>
    protected GameClient LaunchLocal(string name, DataRoot data, IReadOnlyDictionary<string, string> environment, string? window = null)
    {
        _clients.Add(new GameClient(name, window is not null, ["--data", data.Folder, "--size", window ?? "1280x720"], () => { }, environment));
        return _clients[^1];
    }

    /// <summary>
    /// Registers the clients and takes them, in this order, into one match, as far as its warm-up. The first leads the room.
    /// </summary>
    protected static void Gather(string mode, string map, params GameClient[] clients)
    {
        Together(clients, client => client.Register());
        JoinMatch(mode, map, clients);
    }

    protected static void JoinMatch(string mode, string map, params GameClient[] clients)
    {
        foreach (var client in clients)
        {
            client.StartMatch(mode, map);
            client.Until(() => VeldrixRealtimeRuntime.Instance is { LocalActorId: > 0 });
        }

        Together(clients, client => client.UntilAlive());
    }

    /// <summary>Ends the warm-up and waits until everybody stands in the fight, or in its first round.</summary>
    protected static void BeginFight(params GameClient[] clients)
    {
        Together(clients, client => client.UntilState(GameStateIds.WarmUp));
        clients[0].RunOutClock();
        Together(clients, client =>
            client.Until(() => Body.State is GameStateIds.Running or GameStateIds.RoundRunning && Body.IsAlive && Body.InHand is not null));
    }

    /// <summary>Begins a hunt in which this client is Santa. Left to itself, the hat may fall at anybody's feet.</summary>
    protected static void BeginHunt(GameClient authority, GameClient santa, Vector3 whereNobodySpawns)
    {
        authority.Do(() => SantaClauseManager.Instance.SpawnSantaClauseHat(whereNobodySpawns + Vector3.Up));
        BeginFight(authority, santa);
        santa.StandAt(whereNobodySpawns);
        santa.Until(() => Body.Me.GetTeam() == Team.Tr && Body.IsAlive && Body.InHand?.WeaponId == WeaponId.GrenadeSnowball);
    }

    /// <summary>Runs the same steps on several clients at once.</summary>
    protected static void Together(IEnumerable<GameClient> clients, Action<GameClient> steps) =>
        Task.WhenAll(clients.Select(client => Task.Factory.StartNew(() => steps(client), TaskCreationOptions.LongRunning)))
            .GetAwaiter().GetResult();

    protected void ExpectError(string part) => _expectedErrors.Add(part);

    /// <summary>What the latest server has written to its standard error.</summary>
    protected string ServerOutput => _servers[^1].ErrorOutput;
    protected void KillServer() => _servers[^1].Kill();

    /// <summary>After <see cref="KillServer"/>, brings it back on the same port with the same data.</summary>
    protected void StartServer()
    {
        _servers.Add(new ChildProcess(typeof(CommandLine), "serve", "--data", Data.Folder, "--listen", $"127.0.0.1:{ServerUrl.Port}"));
        ServerUrl = new Uri(_servers[^1].ReadLine("url: ", TimeSpan.FromSeconds(60)));
    }

    /// <summary>A command that sees this file or folder read-only, as on a read-only disk, while the test's process does not.</summary>
    protected static ProcessStartInfo ReadOnly(string path, params string[] command) =>
        new("unshare", ["--user", "--map-root-user", "--mount", "sh", "-c",
            """mount --bind "$1" "$1" && mount -o remount,ro,bind "$1" "$1" && shift && exec "$@" """, "sh", path, .. command]);

    /// <summary><c>./play serve</c> on a data folder, as a command line.</summary>
    protected static string[] ServeCommand(string folder, params string[] options) =>
        ["dotnet", "exec", typeof(CommandLine).Assembly.Location, "serve", "--data", folder, "--listen", "127.0.0.1:0", .. options];

    IEnumerable<string> ErrorsIn(string log) =>
        Regex.Split(log, @"^(?=\[(?:Error|Warning)\]|Unhandled exception)", RegexOptions.Multiline)
            .Where(entry => entry.Length > 0 && !entry.StartsWith("[Warning]") && !_expectedErrors.Exists(entry.Contains));
}
