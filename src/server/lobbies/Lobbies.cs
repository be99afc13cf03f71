namespace Korvena.Server;

/// <summary>Every lobby with its seats and invites. They live in memory, under one lock; a player has at most one seat.</summary>
sealed class Lobbies(Friends friends, RoomCodes codes, TimeProvider clock)
{
    static readonly TimeSpan SeatPatience = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PartyPatience = TimeSpan.FromMinutes(15);

    // Long enough for an invited friend, who polls, to learn that the lobby is gone.
    static readonly TimeSpan Afterlife = TimeSpan.FromMinutes(2);

    readonly Lock _gate = new();
    readonly OrderedDictionary<string, Lobby> _lobbies = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Seat> _seats = [];

    public ApiLobby[] Public() =>
        Locked(() => _lobbies.Values.Where(lobby => !lobby.IsParty && !lobby.IsFinished).Select(lobby => lobby.Describe()).ToArray());

    public ApiLobby Describe(string id) => Locked(() => Find(id).Describe());

    public ApiLobby CreateParty(Account owner, CreateLobbyPayload request) => Locked(() => SeatIn(Open(request, owner.Id), owner));

    public ApiLobby Matchmake(Account player, CreateLobbyPayload request) => Locked(() =>
    {
        var (mode, map) = Catalogue.Resolve(request.modeId, request.mapId);
        LeaveRunningMatch(player);
        var lobby = _lobbies.Values.FirstOrDefault(lobby => !lobby.IsParty && !lobby.IsFinished && lobby.Mode == mode
            && lobby.Map == map && (!lobby.IsFull || SeatOf(player, lobby) is not null));
        return SeatIn(lobby ?? Open(request, ownerId: null), player);
    });

    public ApiLobby Join(Account player, string id) => Locked(() => SeatIn(Unfinished(Find(id)), player));

    public ApiLobby Configure(Account owner, string id, ConfigureLobbyPayload request) => Locked(() =>
    {
        var lobby = OwnedBy(owner, id);
        if (lobby.State != LobbyState.Waiting) throw Refusal.Conflict("Матч уже начался.");
        (lobby.Mode, lobby.Map) = Catalogue.Resolve(request.modeId, request.mapId);
        return lobby.Describe();
    });

    public ApiLobby Start(Account owner, string id) => Locked(() =>
    {
        var lobby = OwnedBy(owner, id);
        if (lobby.State != LobbyState.Waiting) return lobby.Describe();

        SetState(lobby, LobbyState.Started);
        foreach (var seat in lobby.Seats) seat.WaitingSince = lobby.StateSince;
        return lobby.Describe();
    });

    public ApiMatchInvite Invite(Account sender, ApiMatchInviteRequest request)
    {
        if (!friends.AreFriends(sender.Id, request.playerId)) throw Refusal.Forbidden("Приглашать можно только друзей.");
        return Locked(() =>
        {
            var lobby = Unfinished(Find(request.roomId ?? ""));
            if (SeatOf(sender, lobby) is null) throw Refusal.Forbidden("Приглашать можно только в свою комнату.");

            var invite = new ApiMatchInvite
            {
                id = Wire.NewId(),
                fromPlayerId = sender.Id,
                fromUserName = sender.Name,
                roomId = lobby.Id,
                modeId = lobby.Mode.Name,
                mapId = lobby.Map,
                region = PlayerText.Checked(request.region ?? "", "Регион", 0, 24),
                createdAt = clock.Timestamp(),
            };
            lobby.Invites.RemoveAll(sent => sent.To == request.playerId);
            lobby.Invites.Add((request.playerId, invite));
            return invite;
        });
    }

    public ApiMatchInvite[] InvitesFor(Account player)
    {
        var invites = Locked(() => _lobbies.Values.Where(lobby => !lobby.IsFinished).SelectMany(lobby => lobby.Invites).ToArray());
        return [.. invites.Where(sent => sent.To == player.Id && friends.AreFriends(player.Id, sent.Invite.fromPlayerId))
            .Select(sent => sent.Invite)];
    }

    public void DismissInvite(Account player, string id)
    {
        var dismissed = Locked(() =>
            _lobbies.Values.Sum(lobby => lobby.Invites.RemoveAll(sent => sent.To == player.Id && sent.Invite.id == id)));
        if (dismissed == 0) throw Refusal.NotFound("Приглашение не найдено.");
    }

    /// <summary>Binds a socket to its player's seat and lets them into the lobby's match.</summary>
    public Seat Connect(Account player, RealtimeJoinMessage join, Connection socket, Func<Lobby, MatchRoom> openRoom) => Locked(() =>
    {
        var lobby = Unfinished(Find(join.roomId));
        var seat = SeatOf(player, lobby) ?? throw Refusal.Forbidden("У вас нет места в этой комнате.");
        if (seat.Connection is not null) throw Refusal.Conflict("Вы уже играете в этом матче.");
        if (lobby.State == LobbyState.Waiting) throw Refusal.Conflict("Лидер ещё не запустил матч.");
        if (Catalogue.Resolve(join.modeId, join.mapId) != (lobby.Mode, lobby.Map))
            throw Refusal.Conflict("В этой комнате другой режим или другая карта.");

        (lobby.Room ??= openRoom(lobby)).Join(player, socket);
        seat.Connection = socket;
        return seat;
    });

    public void Disconnect(Seat seat)
    {
        lock (_gate) Free(seat);
    }

    T Locked<T>(Func<T> call)
    {
        lock (_gate)
        {
            ClearLapsed();
            return call();
        }
    }

    void ClearLapsed()
    {
        foreach (var lobby in _lobbies.Values.ToArray())
        {
            var age = clock.GetElapsedTime(lobby.StateSince);
            if (lobby.IsGone && age > Afterlife) _lobbies.Remove(lobby.Id);

            var lapsed = lobby.State == LobbyState.Waiting
                ? lobby.Seats.FindAll(_ => age > PartyPatience)
                : lobby.Seats.FindAll(seat => seat.Connection is null && clock.GetElapsedTime(seat.WaitingSince) > SeatPatience);
            lapsed.ForEach(Free);
        }
    }

    Lobby Open(CreateLobbyPayload request, string? ownerId)
    {
        var (mode, map) = Catalogue.Resolve(request.modeId, request.mapId);
        if (request.maxPlayers < 2 || request.maxPlayers > mode.MaxPlayers)
            throw Refusal.Invalid($"В комнате может быть от 2 до {mode.MaxPlayers} игроков.");

        var lobby = new Lobby(codes.Next(), mode, map, request.maxPlayers, ownerId, clock.Timestamp());
        SetState(lobby, lobby.IsParty ? LobbyState.Waiting : LobbyState.Started);
        _lobbies.Add(lobby.Id, lobby);
        return lobby;
    }

    ApiLobby SeatIn(Lobby lobby, Account player)
    {
        if (SeatOf(player, lobby) is null)
        {
            if (lobby.IsFull) throw Refusal.Conflict("В комнате нет свободных мест.");
            if (_seats.TryGetValue(player.Id, out var previous)) Free(previous);
            lobby.Seats.Add(_seats[player.Id] = new Seat(player, lobby));
        }

        _seats[player.Id].WaitingSince = clock.GetTimestamp();
        return lobby.Describe();
    }

    // A player who searches again has left their match, even if their socket has not said so yet.
    void LeaveRunningMatch(Account player)
    {
        if (_seats.GetValueOrDefault(player.Id) is { Connection: not null } seat) Free(seat);
    }

    void Free(Seat seat)
    {
        var lobby = seat.Lobby;
        if (!lobby.Seats.Remove(seat)) return;

        _seats.Remove(seat.Account.Id);
        if (seat.Connection is { } connection) lobby.Room!.Leave(connection);

        if (lobby.State == LobbyState.Waiting && seat.Account.Id == lobby.OwnerId)
        {
            SetState(lobby, LobbyState.Cancelled);
            lobby.Seats.ToList().ForEach(Free);
        }
        else if (lobby.Seats.Count == 0 && !lobby.IsGone)
        {
            SetState(lobby, LobbyState.Closed);
        }
    }

    void SetState(Lobby lobby, LobbyState state) => (lobby.State, lobby.StateSince) = (state, clock.GetTimestamp());

    Seat? SeatOf(Account player, Lobby lobby) => _seats.GetValueOrDefault(player.Id) is { } seat && seat.Lobby == lobby ? seat : null;

    Lobby Find(string id) => _lobbies.GetValueOrDefault(id) ?? throw Refusal.NotFound("Комната с таким кодом не найдена.");

    Lobby OwnedBy(Account owner, string id)
    {
        var lobby = Find(id);
        return lobby.OwnerId == owner.Id ? Unfinished(lobby) : throw Refusal.Forbidden("Это может сделать только лидер лобби.");
    }

    static Lobby Unfinished(Lobby lobby) => lobby.IsFinished ? throw Refusal.Conflict("Эта комната уже закрыта.") : lobby;
}
