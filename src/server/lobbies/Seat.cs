namespace Korvena.Server;

/// <summary>A player's place in a lobby: first a promise that lapses, then held by their socket.</summary>
sealed class Seat(Account account, Lobby lobby)
{
    public Account Account { get; } = account;

    public Lobby Lobby { get; } = lobby;

    /// <summary>When the wait for the player's socket began.</summary>
    public long WaitingSince { get; set; }

    /// <summary>A look at whether the wait has lapsed is due; one at a time, however often the wait begins again.</summary>
    public bool IsWatched { get; set; }

    public Connection? Connection { get; set; }
}
