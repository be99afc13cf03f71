/*
 * Every operation goes through ProcessTask, which connects, runs one step and calls UpdateHandlers
 * in between to honour cancellation and report progress. Find tries random rooms, creates one if
 * none fits, and starts over if nobody else turns up. Join and Rejoin enter a named room and then
 * check that the player may be there. A full server is retried here; other failures mostly leave
 * as exceptions, and MatchmakingManager does the disconnecting.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>The steps of one matchmaking operation against one region server.</summary>
sealed class MatchmakingSession(
    VantorServer server, string lobbyName, MatchmakingManager.ServerUpdatedHandler? handler, CancellationToken cancellation)
{
    const float MinEmptyRoomWaitTime = 3;
    const float MaxEmptyRoomWaitTime = 9;
    const int EmptyRoomPollTime = 500;
    const int JoinAttemtCount = 3;
    const int JoinRetryDelayTime = 2000;
    const int UserServerLimitAttemtCount = 10;
    const int UserServerLimitDelayTime = 2000;
    const int PlayerTtl = 25000;
    const int Port = 5055;
    const int LastStateBeforePlay = 19;
    const int LastStateOfPlay = 199;

    static readonly Log Log = Log.Create(typeof(MatchmakingManager));

    string _info = "";

    public VantorServer Server => server;

    /// <summary>
    /// Builds the condition for random joins. With mode "M", state 19 and levels A and B, it asks
    /// for that mode, a state of at most 19 and a level in ('A','B'). An empty level list or
    /// SandboxFilter.None leaves its clause out. The sandbox value is cast to a number because
    /// CreateRoom stores it as one.
    /// </summary>
    public static string BuildLobbyFilter(string modeName, int highestState, string[] levelNames, SandboxFilter sandbox)
    {
        var filter = $"{VantorRoomExtension.GameModeKey}=\"{modeName}\" AND {VantorRoomExtension.GameStateKey}<={highestState}";
        if (levelNames.Length > 0)
            filter += $" AND {VantorRoomExtension.LevelKey} IN ({string.Join(',', levelNames.Select(name => $"'{name}'"))})";
        if (sandbox is not SandboxFilter.None) filter += $" AND {VantorRoomExtension.SandboxFilterKey}={(int)sandbox}";
        return filter;
    }

    public async Task Find(MatchmakingFilter filter)
    {
        // Has no limit of its own: it ends with a usable room, an exception or a cancellation
        // thrown by UpdateHandlers.
        while (true)
        {
            await ProcessTask(() => JoinOrCreateRoom(filter));
            if (filter.AllowEmptyRoom || await WaitOtherPlayers()) return;
            // ProcessTask begins by connecting, so the old connection has to be closed before the
            // next round.
            await VantorAsync.Disconnect();
        }
    }

    public Task Create(MatchmakingCreateOptions options) => ProcessTask(() => CreateRoom(options));

    public async Task Join(MatchmakingJoinOptions options)
    {
        await ProcessTask(() => VantorAsync.JoinRoom(options.RoomId, null, isMessageQueueRunning: false));
        // Possible only now, as the check reads the properties of the room just joined.
        MatchmakingManager.CheckIsPrivateGame(options);
    }

    public async Task Rejoin(MatchmakingJoinOptions options)
    {
        UpdateHandlers("Rejoining room.");
        await ProcessTask(() => VantorAsync.RejoinRoom(options.RoomId, isMessageQueueRunning: false));
        MatchmakingManager.CheckIsPrivateGame(options);
        UpdateHandlers("Rejoined room.");
    }

    /// <summary>
    /// Without a text the last one is repeated, so "Rejoining room." stays until "Rejoined room."
    /// replaces it. The cancellation check comes first and works even without a handler or a
    /// connection.
    /// </summary>
    void UpdateHandlers(string? info = null)
    {
        _info = info ?? _info;
        cancellation.ThrowIfCancellationRequested();
        if (Realtime.IsConnected) handler?.Invoke(server, HostedService.OnlinePlayers, Realtime.Ping, _info);
    }

    /// <summary>
    /// The outer retry covers a step that meets a full server after connecting, and reconnects
    /// before repeating it. If connecting itself keeps failing that way, the two loops multiply:
    /// ten rounds of ten attempts, with 10 x (20 + 2) = 220 seconds of delays before giving up. A
    /// cancellation is noticed at the start of the next outer round.
    /// </summary>
    Task ProcessTask(Func<Task> step) => RetryWhileServerIsFull(async () =>
    {
        UpdateHandlers();
        await RetryWhileServerIsFull(ConnectTo);
        UpdateHandlers();
        await step();
        UpdateHandlers();
    });

    /// <summary>
    /// Makes up to ten attempts with two seconds after each failure, then throws the same cause
    /// itself. The filter lets every other exception through at once.
    /// </summary>
    static async Task RetryWhileServerIsFull(Func<Task> attempt)
    {
        for (var left = UserServerLimitAttemtCount; left > 0; left--)
        {
            try
            {
                await attempt();
                return;
            }
            catch (VantorConnectionFailedException failure) when (failure.DisconnectCause is DisconnectCause.ServerUserLimit)
            {
                await Task.Delay(UserServerLimitDelayTime);
            }
        }
        throw new VantorConnectionFailedException(DisconnectCause.ServerUserLimit);
    }

    /// <summary>
    /// BestRegion without a cloud code for the location doesn't fail; it falls to the last case and
    /// connects with the settings.
    /// </summary>
    Task ConnectTo() => HostedService.Hosting switch
    {
        HostingOption.BestRegion when Regions.TryGetCloudCode(server.Location) is { } code =>
            VantorAsync.ConnectToRegion(code, ApplicationManager.Version),
        HostingOption.NotSet or HostingOption.OfflineMode => ConnectByNameOrAddress(),
        _ => VantorAsync.ConnectUsingSettings(ApplicationManager.Version),
    };

    async Task ConnectByNameOrAddress()
    {
        try
        {
            await VantorAsync.Connect(server.Dns, Port, server.AppId, ApplicationManager.Version);
        }
        catch (VantorConnectionFailedException failure)
        {
            // Closes the failed attempt before the next one, whether that is made below by IP
            // address or later by the retry loop.
            await VantorAsync.Disconnect();
            // A full server is left to RetryWhileServerIsFull, which waits before trying again.
            if (failure.DisconnectCause is DisconnectCause.ServerUserLimit) throw;
            await VantorAsync.Connect(server.Ip, Port, server.AppId, ApplicationManager.Version);
        }
    }

    async Task JoinOrCreateRoom(MatchmakingFilter filter)
    {
        // The state is an upper bound, so the second pass, up to 199, also covers rooms the first
        // one could have found. Rooms up to 19 are tried first, and with RecentlyStarted they are
        // the only ones.
        int[] highestStates = filter.RecentlyStarted ? [LastStateBeforePlay] : [LastStateBeforePlay, LastStateOfPlay];
        foreach (var highestState in highestStates)
        {
            var hasJoined = await JoinRandomRoom(filter, highestState);
            UpdateHandlers();
            if (hasJoined) return;
        }

        // RoomId stays empty, so CreateRoom makes up a name.
        await CreateRoom(new MatchmakingCreateOptions(filter.GameMode)
        {
            Levels = filter.Levels,
            ExpectedPlayers = filter.ExpectedPlayers,
            SandboxFilter = filter.SandboxFilter,
        });
    }

    /// <summary>
    /// Returns false when no room was found, which sends JoinOrCreateRoom to its next pass or to
    /// creating one. Connection failures aren't caught here and reach the retry in ProcessTask.
    /// </summary>
    async Task<bool> JoinRandomRoom(MatchmakingFilter filter, int highestState)
    {
        var levelNames = Array.ConvertAll(filter.Levels, level => level.Name);
        var lobbyFilter = BuildLobbyFilter(filter.GameMode.Name, highestState, levelNames, filter.SandboxFilter);

        for (var left = JoinAttemtCount; left > 0; left--)
        {
            try
            {
                await VantorAsync.JoinRandomRoom(
                    null, filter.GameMode.MaxPlayers, MatchingType.FillRoom, GetTypedLobby(), lobbyFilter, filter.ExpectedPlayers,
                    isMessageQueueRunning: false);
                // A room without properties has no mode or level to play, so it is hidden, left
                // and treated as no match.
                if (Realtime.CurrentRoom.CustomProperties.Count > 0) return true;

                await FixInvalidRoom(Realtime.CurrentRoom);
                return false;
            }
            catch (VantorJoinRoomException failure)
            {
                Log.Debug($"State is {Realtime.State}");
                Log.Debug(failure);
                // The delay comes before the code is examined, so even a plain "no match" costs
                // two seconds. A search that finds nothing in both passes waits four seconds
                // before it creates a room.
                await Task.Delay(JoinRetryDelayTime);

                var code = (RoomErrorCode)failure.Code;
                if (IsWorthRetrying(code)) continue;
                // Finding no room is an ordinary outcome, so only other codes are logged as
                // errors.
                if (code is not RoomErrorCode.NoRandomMatch) Log.Error(failure);
                return false;
            }
        }
        return false;
    }

    static bool IsWorthRetrying(RoomErrorCode code) =>
        code is RoomErrorCode.SlotError or RoomErrorCode.TooManyUsers or RoomErrorCode.GameDoesNotExist or RoomErrorCode.GameFull;

    Task CreateRoom(MatchmakingCreateOptions options)
    {
        var mode = options.GameMode;
        var level = options.Levels is [] ? LevelUtility.GetRandomLevel(mode.Name) : options.Levels[Rng.Range(0, options.Levels.Length)];
        var region = HostedService.CloudRegion is CloudRegionCode.none ? server.Location : HostedService.CloudRegion.ToString();
        // The four properties listed for the lobby are the ones BuildLobbyFilter tests; a new
        // filter key has to be added to that list as well. State 0 lies under both search limits,
        // so a new room can be found in either pass.
        var room = new RoomOptions
        {
            PlayerTtl = PlayerTtl,
            PublishUserId = true,
            IsVisible = options.GameType is GameType.Public,
            MaxPlayers = mode.MaxPlayers,
            CustomProperties = new PropertyTable
            {
                [VantorRoomExtension.GameModeKey] = mode.Name,
                [VantorRoomExtension.LevelKey] = level.Name,
                [VantorRoomExtension.GameStateKey] = (byte)0,
                [VantorRoomExtension.SandboxFilterKey] = (int)options.SandboxFilter,
                [VantorRoomExtension.RegionKey] = region,
                [VantorRoomExtension.GameTypeKey] = options.GameType,
                [VantorRoomExtension.SessionIdKey] = options.SessionId,
            },
            PropertiesForLobby =
            [
                VantorRoomExtension.GameModeKey, VantorRoomExtension.LevelKey,
                VantorRoomExtension.GameStateKey, VantorRoomExtension.SandboxFilterKey,
            ],
        };

        var name = string.IsNullOrEmpty(options.RoomId) ? Guid.NewGuid().ToString() : options.RoomId;
        return VantorAsync.CreateRoom(MatchmakingManager.ConcatGameMode(name, mode), room, GetTypedLobby(), options.ExpectedPlayers);
    }

    // The wait is random so that two lone players don't keep leaving their rooms at the same moment.
    async Task<bool> WaitOtherPlayers()
    {
        Log.Debug("Waiting other players");
        var deadline = Time.RealNow + Rng.Range(MinEmptyRoomWaitTime, MaxEmptyRoomWaitTime);
        // The list includes the local player, so a count of one means being alone. A deadline of 3
        // seconds gives about six polls, one of 9 about eighteen, and each poll also checks for
        // cancellation.
        while (Realtime.Players.Count <= 1 && Time.RealNow < deadline)
        {
            UpdateHandlers();
            await Task.Delay(EmptyRoomPollTime);
        }
        // Counted again because someone may have arrived during the last delay.
        return Realtime.Players.Count > 1;
    }

    /// <summary>
    /// Joining and creating both use this lobby; with different ones, searching players would miss
    /// the rooms created here.
    /// </summary>
    TypedLobby GetTypedLobby()
    {
        Log.Debug($"Lobby {lobbyName}");
        return new TypedLobby(lobbyName, IsFiltered: true);
    }

    static async Task FixInvalidRoom(Room room)
    {
        Log.Error($"Room {room.Name} is invalid, set IsVisible=false");
        // The join asked for a stopped message queue, so it is started again before the room is
        // changed. Hiding the room keeps it out of later random joins, and the delay gives that
        // change time to go out before leaving.
        Realtime.IsMessageQueueRunning = true;
        room.IsVisible = false;
        await Task.Delay(JoinRetryDelayTime);
        await VantorAsync.LeaveRoom();
    }
}
