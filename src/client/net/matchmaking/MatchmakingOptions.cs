namespace Quorlane.Brackmoor.Net;

/// <summary>Who is looking for a hosted room, and in which lobby.</summary>
public abstract class MatchmakingOptions
{
    public string PlayerId { get; set; } = "";
    public string PlayerName { get; set; } = "";

    /// <summary>When empty, the application's version: builds only meet their own kind.</summary>
    public string LobbyName { get; set; } = "";
    public bool FromLobby { get; set; }
    public SandboxFilter SandboxFilter { get; set; }
}

public sealed class MatchmakingFilter(GameMode gameMode) : MatchmakingOptions
{
    public GameMode GameMode { get; } = gameMode ?? throw new ArgumentNullException(nameof(gameMode));
    public LevelDefinition[] Levels { get; set; } = [];
    public string[]? ExpectedPlayers { get; set; }
    public bool AllowEmptyRoom { get; set; }
    public bool RecentlyStarted { get; set; }
}

public sealed class MatchmakingCreateOptions(GameMode gameMode) : MatchmakingOptions
{
    public GameMode GameMode { get; } = gameMode ?? throw new ArgumentNullException(nameof(gameMode));
    public LevelDefinition[] Levels { get; set; } = [];
    public string[]? ExpectedPlayers { get; set; }
    public GameType GameType { get; set; }
    public int SessionId { get; set; }

    /// <summary>When empty, the room gets a new name.</summary>
    public string RoomId { get; set; } = "";
}

public sealed class MatchmakingJoinOptions(string roomId) : MatchmakingOptions
{
    public string RoomId { get; } = roomId;
    public bool IsRejoining { get; set; }
}

public sealed record MatchmakingResult(string Region, string RoomId);
