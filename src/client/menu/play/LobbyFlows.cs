/*
 * Takes the player from the menu into a match by quick search, by a hosted party, by a room code
 * or by following a party's leader. Each way settles on a mode and a map that both this client and
 * the backend's catalogue know, gets a lobby, and hands it to StartVeldrixGame, which opens a
 * local room, joins the realtime session and starts the game. The ways share _isEntering: once one
 * of them is entering, ThrowIfOvertaken cancels the others. Failures reach the caller as
 * exceptions whose message is meant for the player.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Menu;

/// <summary>The ways from the menu into a match. Each ends with the match loading, or fails with a sentence for the player.</summary>
/// <param name="menu">When it is destroyed, whatever is still under way is cancelled.</param>
public sealed class LobbyFlows(Component menu)
{
    /// <summary>
    /// Sixty checks a second apart give a friend about a minute; 180 checks two seconds apart make
    /// the 6 minutes named in the timeout message. The time of the requests comes on top.
    /// </summary>
    const int FriendPolls = 60, InvitePolls = 180;
    const float FriendPollSeconds = 1, InvitePollSeconds = 2;
    const string LobbyGone = "Комната приглашения больше не существует.";
    const string MapMissing = "Карта комнаты отсутствует в клиенте.";

    static readonly Log Log = Log.Create(typeof(PlayController));

    /// <summary>
    /// Lobbies being followed right now. An id that is already in the set does not start a second
    /// watch.
    /// </summary>
    readonly HashSet<string> _watchedInviteLobbies = new(StringComparer.Ordinal);
    string _hostedInviteLobbyId = "";
    /// <summary>
    /// Set when StartVeldrixGame begins and cleared there on failure; after a success it stays set,
    /// so nothing else enters while the match loads.
    /// </summary>
    bool _isEntering;

    public bool IsHosting => !string.IsNullOrWhiteSpace(_hostedInviteLobbyId);
    public bool IsWatchingInvite => _watchedInviteLobbies.Count > 0;

    /// <summary>While one is set, a search starts that lobby in place of a quick match.</summary>
    public void SetHostedInviteLobby(string lobbyId) => _hostedInviteLobbyId = lobbyId;

    public async Task FindVeldrixLobby(string gameModeName, LevelDefinition[]? selectedLevels)
    {
        // Mode, map and session are checked before the first request, so a choice that cannot be
        // played takes no lobby on the server.
        var mode = MatchCatalog.Playable(gameModeName) ?? throw Failure($"Режим {gameModeName} пока не готов к запуску в этом клиенте.");
        // Null levels allow any map of the mode, while an empty array leaves no candidate and
        // fails here.
        var map = MatchCatalog.ChooseMap(mode, selectedLevels) ?? throw Failure("Выберите хотя бы одну доступную карту для этого режима.");
        var api = SignedIn("Войдите в аккаунт KORVENA перед поиском матча.");

        var catalog = await api.GetCatalog();
        var modeEntry = catalog.EntryOf(mode) ?? throw Failure($"Выбранный режим отсутствует в каталоге сервера: {mode.Name}");
        var mapEntry = catalog.EntryOf(map) ?? throw Failure($"Выбранная карта отсутствует в каталоге сервера: {map.Name}");

        var lobby = await api.FindOrCreateLobby(modeEntry.id, mapEntry.id, MatchCatalog.LobbySize);
        if (string.IsNullOrWhiteSpace(lobby?.id)) throw Failure("KORVENA не создал комнату для выбранного режима и карты.");
        await StartVeldrixGame(api, lobby, mode, map);
    }

    public async Task ConfigureAndStartHostedInviteLobby(string gameModeName, LevelDefinition[]? selectedLevels)
    {
        // Copied because the field can be emptied during the waits below, for instance when the
        // player leaves the party.
        var lobbyId = _hostedInviteLobbyId;
        var mode = MatchCatalog.Playable(gameModeName) ?? throw Failure("Выбранный игровой режим недоступен.");
        var map = MatchCatalog.ChooseMap(mode, selectedLevels) ?? throw Failure("Для выбранного режима нет доступной карты.");
        var api = VeldrixApiClient.CreateDefault();

        var catalog = await api.GetCatalog();
        if (catalog.EntryOf(mode) is not { } modeEntry || catalog.EntryOf(map) is not { } mapEntry)
            throw Failure("Выбранный режим или карта отсутствуют в каталоге сервера.");

        // The order matters: the friend has to be in, and the lobby has to carry the chosen mode
        // and map, before it starts and its followers read it.
        await WaitForFriend(api, lobbyId);
        await api.ConfigureLobby(lobbyId, modeEntry.id, mapEntry.id);
        var lobby = await api.StartLobby(lobbyId) ?? throw Failure(LobbyGone);
        // From here on IsHosting is false, so a later search is a quick match and does not start
        // this lobby again.
        Forget(lobbyId);
        await StartVeldrixGame(api, lobby, mode, map);
    }

    public async Task JoinVeldrixLobbyByCode(string lobbyId)
    {
        var api = SignedIn("Войдите в аккаунт KORVENA перед подключением к комнате.");

        // Taking another seat would throw the player out of the match that is already opening.
        ThrowIfOvertaken();
        var lobby = await api.JoinLobby(lobbyId.Trim()) ?? throw Failure("Комната с таким кодом не найдена.");

        // The room has already fixed its mode and map, so the lookup runs the other way round:
        // from the lobby's ids to catalogue entries, and from those to this client's own
        // definitions.
        var catalog = await api.GetCatalog();
        var modeEntry = catalog.ModeOf(lobby) ?? throw Failure("Режим комнаты отсутствует в каталоге KORVENA.");
        var mode = MatchCatalog.Playable(modeEntry.name) ?? throw Failure("Этот режим ещё не установлен в клиенте.");
        await StartVeldrixGame(api, lobby, mode, catalog.MapOf(lobby, mode) ?? throw Failure(MapMissing));
    }

    /// <summary>Follows the party's leader into the match. Nobody waits for this, so it shows its own failures.</summary>
    public async void WatchVeldrixInviteLobby(string? lobbyId)
    {
        if (string.IsNullOrWhiteSpace(lobbyId) || !_watchedInviteLobbies.Add(lobbyId)) return;
        try
        {
            await WaitForLeader(lobbyId);
            await StartVeldrixInviteLobby(lobbyId);
        }
        catch (Exception failure) when (failure is OperationCanceledException || !menu.IsAlive())
        {
            // Also reached when another match began to open first, and for any failure after the
            // menu is gone, when there is no menu left to show a dialog.
            Log.Debug($"The watch of lobby {lobbyId} ended with the menu");
        }
        catch (Exception failure)
        {
            Log.Error($"Could not enter started KORVENA party lobby: {failure}");
            Dialogs.Message("Ошибка лобби", failure.Message);
        }
        finally
        {
            // Runs on success and failure alike, so the same lobby can be watched again after a
            // new invitation.
            _watchedInviteLobbies.Remove(lobbyId);
        }
    }

    public async Task StartVeldrixInviteLobby(string lobbyId)
    {
        var api = SignedIn("Войдите в аккаунт KORVENA перед созданием комнаты.");
        // Read afresh after the wait: the leader's client configures the lobby before starting it,
        // so a started lobby holds the final mode and map.
        var lobby = await api.GetLobby(lobbyId) ?? throw Failure("Комната приглашения не найдена или уже закрыта.");

        var catalog = await api.GetCatalog();
        var mode = MatchCatalog.Playable(catalog.ModeOf(lobby)?.name) ?? throw Failure("Режим комнаты отсутствует в клиенте.");
        await StartVeldrixGame(api, lobby, mode, catalog.MapOf(lobby, mode) ?? throw Failure(MapMissing));
    }

    public async Task StartVeldrixGame(VeldrixApiClient api, ApiLobby lobby, GameMode localMode, LevelDefinition chosen)
    {
        // The caller has awaited requests, so another way in may have won meanwhile. No await lies
        // between this check and the flag, so two flows on one thread cannot both pass.
        ThrowIfOvertaken();
        _isEntering = true;
        try
        {
            OpenLocalRoom(lobby, localMode, chosen);
            var session = await VeldrixRealtimeRuntime.ConnectAndJoinAsync(
                api.RealtimeEndpoint, api.AccessToken, lobby.modeId, lobby.mapId, lobby.maxPlayers, lobby.id, (int)Team.Ct);
            // The room opened with team Ct, which was also the team asked for. The session's
            // answer replaces it when it is Tr or Ct; any other value leaves Ct in place.
            if (session.LocalTeamId is (int)Team.Tr or (int)Team.Ct) Realtime.LocalPlayer.SetTeam((Team)session.LocalTeamId);

            EngineLog.Info($"KORVENA realtime session joined: {lobby.id} / {localMode.Name} / {chosen.Name}");
            LobbyUtility.StartGame(fromLobby: false, isRankedGame: false, isRejoining: false);
        }
        catch
        {
            // A match that never opened must neither keep its seat on the server nor block the next search.
            VeldrixRealtimeRuntime.DisconnectSession();
            _isEntering = false;
            throw;
        }
    }

    /// <summary>
    /// Creates the offline room that holds the mode, the map and the player's identity for the game
    /// scene. It refuses to run over a live connection, and does so before changing any state.
    /// </summary>
    static void OpenLocalRoom(ApiLobby lobby, GameMode mode, LevelDefinition map)
    {
        if (Realtime.IsConnected) throw Failure("Обнаружена старая сетевая сессия. Перезапустите клиент и подключитесь через KORVENA.");

        Realtime.OfflineMode = true;
        Realtime.PlayerName = PrefsPlayerStats.Name;
        // An earlier try that failed after creating its room may have left the player in it.
        if (Realtime.InRoom) Realtime.LeaveRoom();

        var properties = new PropertyTable
        {
            ["C0"] = mode.Name,
            ["C1"] = map.Name,
            ["C2"] = (byte)1,
            ["game_type"] = (byte)0,
            ["region"] = MatchCatalog.Region,
        };
        // Clamped before the cast, since a byte would wrap: 300 would turn into 44, but becomes 16
        // here, and 0 becomes 2.
        var seats = (byte)Math.Clamp(lobby.maxPlayers, 2, 16);
        var options = new RoomOptions { IsVisible = false, CustomProperties = properties, MaxPlayers = seats };
        if (!Realtime.CreateRoom($"korvena-{lobby.id}", options)) throw Failure("Не удалось создать локальный контейнер игровой сцены.");

        Realtime.LocalPlayer.SetTeam(Team.Ct);
        Realtime.LocalPlayer.SetUid(PrefsPlayerStats.Id);
        Realtime.LocalPlayer.NickName = PrefsPlayerStats.Name;
    }

    static InvalidOperationException Failure(string sentence) => new(sentence);

    static VeldrixApiClient SignedIn(string otherwise) =>
        VeldrixApiClient.HasSession ? VeldrixApiClient.CreateDefault() : throw Failure(otherwise);

    /// <summary>
    /// The state is compared in lower case, so "Closed" counts as well.
    /// </summary>
    static bool IsOver(ApiLobby lobby) => lobby.state.ToLowerInvariant() is "closed" or "cancelled";

    static IEnumerator Pause(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }

    /// <summary>
    /// Returns once the lobby holds more than the host alone, and fails when the polls run out.
    /// </summary>
    async Task WaitForFriend(VeldrixApiClient api, string lobbyId)
    {
        for (var attempt = 0; attempt < FriendPolls; attempt++)
        {
            // A null lobby makes the comparison false, so it counts as one more poll without a
            // friend.
            if ((await GetHostedLobby(api, lobbyId))?.currentPlayers > 1) return;
            await Pause(FriendPollSeconds);
            // Checked after each pause, because the menu may have been destroyed or another match
            // may have begun meanwhile.
            ThrowIfOvertaken();
        }

        throw Failure("Ожидание друга истекло. Убедитесь, что он принял приглашение и вошёл в лобби.");
    }

    // A party that is gone must not hold up every later search.
    async Task<ApiLobby?> GetHostedLobby(VeldrixApiClient api, string lobbyId)
    {
        try
        {
            var lobby = await api.GetLobby(lobbyId);
            if (lobby is null || !IsOver(lobby)) return lobby;
        }
        catch (InvalidOperationException failure) when (VeldrixApiClient.IsNotFound(failure))
        {
            // Not found is treated like a closed lobby and goes on to the failure below; other
            // errors pass through to the caller with the party kept.
            Log.Debug(failure.Message);
        }

        Forget(lobbyId);
        throw Failure(LobbyGone);
    }

    async Task WaitForLeader(string lobbyId)
    {
        var api = VeldrixApiClient.CreateDefault();
        for (var attempt = 0; attempt < InvitePolls; attempt++)
        {
            var lobby = await api.GetLobby(lobbyId) ?? throw Failure(LobbyGone);
            // Returns without the lobby; the caller reads it again. A missing or finished lobby
            // ends the wait at once.
            if (lobby.state.Equals("started", StringComparison.OrdinalIgnoreCase)) return;
            if (IsOver(lobby)) throw Failure("Лидер закрыл лобби.");
            await Pause(InvitePollSeconds);
            ThrowIfOvertaken();
        }

        throw new TimeoutException("Лидер не запустил матч за 6 минут. Отправьте новое приглашение.");
    }

    void Forget(string lobbyId)
    {
        // The comparison keeps a flow for an old lobby from wiping the id of a newer party.
        if (_hostedInviteLobbyId == lobbyId) _hostedInviteLobbyId = "";
    }

    void ThrowIfOvertaken()
    {
        // Callers treat this exception as a quiet end: they log it and show no dialog.
        if (_isEntering || !menu.IsAlive()) throw new OperationCanceledException();
    }
}
