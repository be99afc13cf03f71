namespace Korvena.Server;

enum LobbyState
{
    Waiting,
    Started,
    Closed,
    Cancelled,
}

/// <summary>
/// The seats of one match. A party has an owner, who opened it, and waits for them to start it; a public lobby starts at once.
/// </summary>
sealed class Lobby(string id, ModeRules mode, string map, int maxPlayers, string openedBy, bool isParty, string createdAt)
{
    public string Id { get; } = id;

    /// <summary>The account whose call opened the lobby: it counts against them for as long as it is kept.</summary>
    public string OpenedBy { get; } = openedBy;

    public string? OwnerId => IsParty ? OpenedBy : null;

    public ModeRules Mode { get; set; } = mode;

    public string Map { get; set; } = map;

    public LobbyState State { get; set; }

    public long StateSince { get; set; }

    public List<Seat> Seats { get; } = [];

    public List<(string To, ApiMatchInvite Invite)> Invites { get; } = [];

    /// <summary>The match, from the moment its first player connects.</summary>
    public MatchRoom? Room { get; set; }

    public bool IsParty { get; } = isParty;

    public bool IsFull => Seats.Count >= maxPlayers;

    public bool IsGone => State is LobbyState.Closed or LobbyState.Cancelled;

    public bool IsFinished => IsGone || Room is { IsFinished: true };

    public ApiLobby Describe() => new()
    {
        id = Id,
        modeId = Mode.Name,
        mapId = Map,
        maxPlayers = maxPlayers,
        currentPlayers = Seats.Count,
        state = State.ToString().ToLowerInvariant(),
        playerNames = [.. Seats.Select(seat => seat.Account.Name)],
        createdAt = createdAt,
    };
}
