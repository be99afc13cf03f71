/*
 * Each operation checks its arguments, has Setup store the player's identity and build a session,
 * and passes Run the session method to await. The shared field _current marks the operation in
 * progress: Setup refuses to start while it is set, and Run clears it at the end. Run also
 * disconnects after any failure before rethrowing it.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>
/// Finds, creates or joins a room of a hosted service, one operation at a time. With the connect operations of
/// <see cref="VantorAsync"/> switched off, each of them ends in that failure.
/// </summary>
public static class MatchmakingManager
{
    const float SandboxTimeInGame = 7200;

    static readonly Log Log = Log.Create(typeof(MatchmakingManager));

    static MatchmakingSession? _current;

    public delegate void ServerUpdatedHandler(VantorServer server, int online, int ping, string info);

    public static bool InProgress => _current is not null;

    public static async Task<MatchmakingResult> Find(
        string region, MatchmakingFilter filter, ServerUpdatedHandler? handler, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(region);
        ArgumentNullException.ThrowIfNull(filter);
        // Setup is evaluated before Run is entered. Its refusal of a second search therefore skips
        // Run's catch and doesn't disconnect the search already running.
        return await Run(Setup(region, filter, handler, cancellation), session => session.Find(filter), "Game found successfully!");
    }

    public static async Task<MatchmakingResult> Create(
        string region, MatchmakingCreateOptions options, ServerUpdatedHandler? handler, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(region);
        ArgumentNullException.ThrowIfNull(options);
        return await Run(
            Setup(region, options, handler, cancellation), session => session.Create(options), "Game created successfully!");
    }

    /// <summary>Takes over from an operation that is still running.</summary>
    public static async Task Join(
        string region, MatchmakingJoinOptions options, ServerUpdatedHandler? handler, CancellationToken cancellation)
    {
        // Frees the slot so that Setup doesn't refuse. The older session isn't cancelled by this;
        // its own token still decides that.
        _current = null;
        ArgumentNullException.ThrowIfNull(region);
        ArgumentNullException.ThrowIfNull(options);
        await Run(Setup(region, options, handler, cancellation), session => session.Join(options), "Game joined successfully!");
    }

    public static async Task Rejoin(
        string region, MatchmakingJoinOptions options, ServerUpdatedHandler? handler, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(region);
        ArgumentNullException.ThrowIfNull(options);
        await Run(Setup(region, options, handler, cancellation), session => session.Rejoin(options), "Game rejoined successfully!");
    }

    public static Task Disconnect() => VantorAsync.Disconnect();

    /// <summary>
    /// A mode named "M" and a room "7" give "M_7".
    /// </summary>
    public static string ConcatGameMode(string roomName, GameMode gameMode) => $"{gameMode.Name}_{roomName}";

    /// <summary>
    /// The limit itself counts as over: 7199 gives True, 7200 gives False.
    /// </summary>
    public static SandboxFilter GetSandboxFilter(float timeInGame) =>
        timeInGame < SandboxTimeInGame ? SandboxFilter.True : SandboxFilter.False;

    public static void CheckIsPrivateGame(MatchmakingOptions options)
    {
        var room = Realtime.Room;
        // Reads the room the client is in, so it must run after joining. A missing list of
        // expected users counts as not being listed, and the exception makes Run disconnect.
        if (room.GetGameType() is GameType.Private && room?.ExpectedUsers?.Contains(options.PlayerId) is not true)
            throw new PrivateGameException();
    }

    static MatchmakingSession Setup(
        string region, MatchmakingOptions options, ServerUpdatedHandler? handler, CancellationToken cancellation)
    {
        // Comes before the identity is written, so a refused call leaves the running operation's
        // player untouched.
        if (InProgress) throw new InvalidOperationException("FindGame already in progress");

        var server = Regions.GetRegion(region);
        Log.Debug($"Selected region {server.Location}");

        // An empty id keeps the user id set earlier, whereas the name is overwritten either way.
        if (!string.IsNullOrEmpty(options.PlayerId)) HostedService.UserId = options.PlayerId;
        Realtime.PlayerName = options.PlayerName;

        var lobbyName = string.IsNullOrEmpty(options.LobbyName) ? ApplicationManager.Version : options.LobbyName;
        return _current = new MatchmakingSession(server, lobbyName, handler, cancellation);
    }

    static async Task<MatchmakingResult> Run(MatchmakingSession session, Func<MatchmakingSession, Task> operation, string success)
    {
        try
        {
            await operation(session);
            Log.Debug(success);
            // The name is the full one, mode prefix included, so it can go straight into
            // MatchmakingJoinOptions.
            return new MatchmakingResult(session.Server.Location, Realtime.CurrentRoom.Name);
        }
        catch (Exception failure)
        {
            Log.Debug(failure);
            // Awaited while _current is still set, so no new search can start until the disconnect
            // is done.
            await Disconnect();
            throw;
        }
        finally
        {
            // Join may have put a newer session here, and an older one that ends late must not
            // free that session's slot.
            if (_current == session) _current = null;
        }
    }
}
