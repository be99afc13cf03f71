namespace Korvena.Server;

/// <summary>
/// Every lobby with its seats and invites. They live in memory, under one lock that is held only for a moment and never while the
/// database is asked anything; a player has at most one seat.
/// </summary>
sealed class Lobbies(Friends friends, WorkQueue disk, TimeProvider clock)
{
    static readonly TimeSpan SeatPatience = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PartyPatience = TimeSpan.FromMinutes(15);

    // Long enough for an invited friend, who polls, to learn that the lobby is gone.
    static readonly TimeSpan Afterlife = TimeSpan.FromMinutes(2);

    // A player opens a lobby for a party, or for a search that finds none to join: a few a minute at the most. What they opened
    // counts against them until it is forgotten, an afterlife after it closes; by then their openings have all come back.
    const int KeptPerAccount = 16;
    const double OpeningsAtOnce = 10;
    const double OpeningsPerSecond = 0.1;

    // However much has come due, a call sees to only this much of it, so that none holds the lock for long. Only a call opens a
    // lobby, and each sees to more than it opens, so the rest is seen to soon after.
    const int DueAtOnce = 64;

    // A person types a few codes a minute, and a household or a LAN party behind one address a few times that. A guesser meets
    // the limit within seconds, and of some nine hundred million codes finds one in use only by chance.
    const string TooManyCodes = "Слишком много попыток ввести код комнаты, подождите минуту.";
    readonly Allowances _codesByAccount = new(burst: 6, perSecond: 0.1, clock);
    readonly Allowances _codesByAddress = new(burst: 30, perSecond: 0.5, clock);

    readonly Lock _gate = new();
    readonly Dictionary<string, Lobby> _lobbies = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Seat> _seats = [];
    readonly Dictionary<string, Opener> _openers = [];

    // What is to be looked at when: a seat's wait, a party's patience, a closed lobby's afterlife.
    readonly PriorityQueue<Action, long> _due = new();
    readonly long _startedAt = clock.GetTimestamp();

    public ApiLobby[] Public() =>
        Locked(() => _lobbies.Values.Where(lobby => !lobby.IsParty && !lobby.IsFinished).Select(lobby => lobby.Describe()).ToArray());

    public ApiLobby Describe(Account caller, string address, string id) => Locked(() => LookUp(caller, address, id).Describe());

    public ApiLobby CreateParty(Account owner, CreateLobbyPayload request) =>
        Locked(() => SeatIn(Open(request, owner, isParty: true), owner));

    public ApiLobby Matchmake(Account player, CreateLobbyPayload request) => Locked(() =>
    {
        var (mode, map) = Catalogue.Resolve(request.modeId, request.mapId);
        LeaveRunningMatch(player);
        var lobby = _lobbies.Values.FirstOrDefault(lobby => !lobby.IsParty && !lobby.IsFinished && lobby.Mode == mode
            && lobby.Map == map && (!lobby.IsFull || SeatOf(player, lobby) is not null));
        return SeatIn(lobby ?? Open(request, player, isParty: false), player);
    });

    public ApiLobby Join(Account player, string address, string id) => Locked(() => SeatIn(Unfinished(LookUp(player, address, id)), player));

    public ApiLobby Configure(Account owner, string address, string id, ConfigureLobbyPayload request) => Locked(() =>
    {
        var lobby = OwnedBy(owner, address, id);
        if (lobby.State != LobbyState.Waiting) throw Refusal.Conflict("Матч уже начался.");
        (lobby.Mode, lobby.Map) = Catalogue.Resolve(request.modeId, request.mapId);
        return lobby.Describe();
    });

    public ApiLobby Start(Account owner, string address, string id) => Locked(() =>
    {
        var lobby = OwnedBy(owner, address, id);
        if (lobby.State != LobbyState.Waiting) return lobby.Describe();

        SetState(lobby, LobbyState.Started);
        foreach (var seat in lobby.Seats) WaitFor(seat, since: lobby.StateSince);
        return lobby.Describe();
    });

    public async Task<ApiMatchInvite> Invite(Account sender, ApiMatchInviteRequest request)
    {
        if (!await disk.Run(() => friends.AreFriends(sender.Id, request.playerId)))
            throw Refusal.Forbidden("Приглашать можно только друзей.");

        return Locked(() =>
        {
            var lobby = Unfinished(SeatedIn(sender, request.roomId) ?? throw Refusal.Forbidden("Приглашать можно только в свою комнату."));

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

    public async Task<ApiMatchInvite[]> InvitesFor(Account player)
    {
        var invites = Locked(() => _lobbies.Values.Where(lobby => !lobby.IsFinished).SelectMany(lobby => lobby.Invites)
            .Where(sent => sent.To == player.Id).Select(sent => sent.Invite).ToArray());
        return invites.Length == 0
            ? invites
            : await disk.Run(() => invites.Where(invite => friends.AreFriends(player.Id, invite.fromPlayerId)).ToArray());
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
        var lobby = Unfinished(SeatedIn(player, join.roomId) ?? throw Refusal.Forbidden("У вас нет места в этой комнате."));
        var seat = _seats[player.Id];
        if (seat.Connection is not null) throw Refusal.Conflict("Вы уже играете в этом матче.");
        if (lobby.State == LobbyState.Waiting) throw Refusal.Conflict("Лидер ещё не запустил матч.");
        if (Catalogue.Resolve(join.modeId, join.mapId) != (lobby.Mode, lobby.Map))
            throw Refusal.Conflict("В этой комнате другой режим или другая карта.");

        (lobby.Room ??= openRoom(lobby)).Join(player, socket);
        seat.Connection = socket;
        return seat;
    });

    public void Disconnect(Seat seat) => Locked(() => Free(seat));

    void Locked(Action call) => Locked(() =>
    {
        call();
        return 0;
    });

    T Locked<T>(Func<T> call)
    {
        lock (_gate)
        {
            SeeToWhatIsDue();
            return call();
        }
    }

    void SeeToWhatIsDue()
    {
        var now = clock.GetTimestamp();
        for (var done = 0; done < DueAtOnce && _due.TryPeek(out var due, out var dueAt) && dueAt <= now; done++)
        {
            _due.Dequeue();
            due();
        }
    }

    // Just after the time is up, since a wait lapses only once it has lasted longer than its patience.
    void When(long since, TimeSpan patience, Action due) =>
        _due.Enqueue(due, since + (long)Math.Ceiling(patience.TotalSeconds * clock.TimestampFrequency) + 1);

    Lobby Open(CreateLobbyPayload request, Account opener, bool isParty)
    {
        var (mode, map) = Catalogue.Resolve(request.modeId, request.mapId);
        if (request.maxPlayers < 2 || request.maxPlayers > mode.MaxPlayers)
            throw Refusal.Invalid($"В комнате может быть от 2 до {mode.MaxPlayers} игроков.");

        CountOpening(opener);
        var lobby = new Lobby(RoomCodes.Unused(_lobbies.ContainsKey), mode, map, request.maxPlayers, opener.Id, isParty,
            clock.Timestamp());
        SetState(lobby, isParty ? LobbyState.Waiting : LobbyState.Started);
        _lobbies.Add(lobby.Id, lobby);
        if (isParty) When(lobby.StateSince, PartyPatience, () => GiveUpWaiting(lobby));
        return lobby;
    }

    void CountOpening(Account opener)
    {
        if (!_openers.TryGetValue(opener.Id, out var openings)) _openers[opener.Id] = openings = new Opener();
        if (openings.Kept >= KeptPerAccount) throw Refusal.TooMany("У вас слишком много комнат, подождите пару минут.");
        if (!openings.Allowance.TryUse(clock.GetElapsedTime(_startedAt).TotalSeconds))
            throw Refusal.TooMany("Вы слишком часто создаёте комнаты, подождите минуту.");

        openings.Kept++;
    }

    void Forget(Lobby lobby)
    {
        _lobbies.Remove(lobby.Id);
        if (--_openers[lobby.OpenedBy].Kept == 0) _openers.Remove(lobby.OpenedBy);
    }

    // The owner's leaving cancels the party and sends everybody else away.
    void GiveUpWaiting(Lobby lobby)
    {
        if (lobby.State == LobbyState.Waiting) lobby.Seats.ToList().ForEach(Free);
    }

    ApiLobby SeatIn(Lobby lobby, Account player)
    {
        if (SeatOf(player, lobby) is null)
        {
            if (lobby.IsFull) throw Refusal.Conflict("В комнате нет свободных мест.");
            if (_seats.TryGetValue(player.Id, out var previous)) Free(previous);
            lobby.Seats.Add(_seats[player.Id] = new Seat(player, lobby));
        }

        WaitFor(_seats[player.Id], since: clock.GetTimestamp());
        return lobby.Describe();
    }

    // A seat in a party waits as long as the party does.
    void WaitFor(Seat seat, long since)
    {
        seat.WaitingSince = since;
        if (seat.Lobby.State == LobbyState.Started) Watch(seat);
    }

    void Watch(Seat seat)
    {
        if (seat.IsWatched) return;

        seat.IsWatched = true;
        When(seat.WaitingSince, SeatPatience, () =>
        {
            seat.IsWatched = false;
            if (seat.Connection is not null || _seats.GetValueOrDefault(seat.Account.Id) != seat) return;
            if (clock.GetElapsedTime(seat.WaitingSince) > SeatPatience) Free(seat);
            else Watch(seat);
        });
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

    void SetState(Lobby lobby, LobbyState state)
    {
        (lobby.State, lobby.StateSince) = (state, clock.GetTimestamp());
        if (lobby.IsGone) When(lobby.StateSince, Afterlife, () => Forget(lobby));
    }

    Seat? SeatOf(Account player, Lobby lobby) => _seats.GetValueOrDefault(player.Id) is { } seat && seat.Lobby == lobby ? seat : null;

    // A code that the player was given, as the lobby's owner, by a seat in it or by an invite, costs nothing to look up; any other
    // counts against their account and their address, so that nobody tries codes until one lets them into a stranger's party.
    Lobby LookUp(Account caller, string address, string id)
    {
        if (_lobbies.GetValueOrDefault(id) is { } lobby && WasGiven(lobby, caller)) return lobby;
        if (!_codesByAccount.TryUse(caller.Id) || !_codesByAddress.TryUse(address)) throw Refusal.TooMany(TooManyCodes);
        return _lobbies.GetValueOrDefault(id) ?? throw Refusal.NotFound("Комната с таким кодом не найдена.");
    }

    bool WasGiven(Lobby lobby, Account player) =>
        lobby.OpenedBy == player.Id || SeatOf(player, lobby) is not null || lobby.Invites.Any(sent => sent.To == player.Id);

    // Only the player's own seat is looked at, so that whether a code is in use is told nobody who was not given it.
    Lobby? SeatedIn(Account player, string? id) =>
        _seats.GetValueOrDefault(player.Id) is { } seat && string.Equals(seat.Lobby.Id, id, StringComparison.OrdinalIgnoreCase)
            ? seat.Lobby
            : null;

    Lobby OwnedBy(Account owner, string address, string id)
    {
        var lobby = LookUp(owner, address, id);
        return lobby.OwnerId == owner.Id ? Unfinished(lobby) : throw Refusal.Forbidden("Это может сделать только лидер лобби.");
    }

    static Lobby Unfinished(Lobby lobby) => lobby.IsFinished ? throw Refusal.Conflict("Эта комната уже закрыта.") : lobby;

    /// <summary>What an account has opened and may still open.</summary>
    sealed class Opener
    {
        public int Kept { get; set; }

        public Allowance Allowance { get; } = new(OpeningsAtOnce, OpeningsPerSecond);
    }
}
