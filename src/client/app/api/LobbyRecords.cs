/*
 * Describes the playable maps and modes, the lobbies and the invitations to them, as
 * VeldrixApiClient exchanges them with the backend. Creating, matchmaking, joining, configuring,
 * starting and fetching a lobby are all answered with an ApiLobby.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>The maps and modes that the server hosts.</summary>
public sealed class ApiCatalog
{
    public ApiMap[]? maps;
    public ApiMode[]? modes;
}

public sealed class ApiMap
{
    public string id = "";
    public string name = "";
}

public sealed class ApiMode
{
    public string id = "";
    public string name = "";
    public int teamSize;
}

/// <summary>The seats of one match. Its id is the room code that players type.</summary>
public sealed class ApiLobby
{
    public string id = "";
    public string modeId = "";
    public string mapId = "";
    public int maxPlayers;
    public int currentPlayers;
    public string state = "";
    public string[]? playerNames;
    public string createdAt = "";
}

public sealed class ApiMatchInvite
{
    public string id = "";
    public string fromPlayerId = "";
    public string fromUserName = "";
    public string roomId = "";
    public string modeId = "";
    public string mapId = "";
    public string region = "";
    public string createdAt = "";
}

/// <summary>
/// Sent both to create a lobby and to matchmake; only the route tells the two apart.
/// </summary>
public sealed class CreateLobbyPayload
{
    public string modeId = "";
    public string mapId = "";
    public int maxPlayers;
}

public sealed class ConfigureLobbyPayload
{
    public string modeId = "";
    public string mapId = "";
}

/// <summary>
/// The constructor makes the caller supply every field, where the other payloads start from empty
/// strings. SendMatchInvite posts it unchanged.
/// </summary>
public sealed class ApiMatchInviteRequest(string playerId, string roomId, string modeId, string mapId, string region)
{
    public string playerId = playerId;
    public string roomId = roomId;
    public string modeId = modeId;
    public string mapId = mapId;
    public string region = region;
}
