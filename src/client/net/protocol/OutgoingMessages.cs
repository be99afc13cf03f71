namespace Quorlane.Brackmoor.Net;

// What the client sends: flat JSON objects whose members are these fields, in this order.

public sealed class RealtimeJoinMessage
{
    public string type = "join";
    public string modeId = "";
    public string mapId = "";
    public string roomId = "";
    public int maxPlayers;
    public int teamId;
}

public sealed class RealtimeStateMessage
{
    public string type = "state";
    public float x, y, z;
    public float yaw;
    public int health;
    public int armor;
    public int teamId;
    public int movementState;
    public bool hasHelmet;

    /// <summary>The weapon in hand, or 0 when there is none; older clients leave it out.</summary>
    public int weaponId;
}

/// <summary>One shot: either the single ray in its own fields, or one entry of <see cref="rays"/> per pellet.</summary>
public sealed class RealtimeFireMessage
{
    public string type = "fire";
    public long shotId;

    /// <summary>The device's UTC time in Unix milliseconds.</summary>
    public long serverTimeMs;
    public int weaponId;
    public float originX, originY, originZ;
    public float directionX, directionY, directionZ;
    public RealtimeRay[] rays = [];
}

public sealed class RealtimeRay
{
    public float originX, originY, originZ;
    public float directionX, directionY, directionZ;
}

public sealed class RealtimeChatMessage
{
    public string type = "chat";
    public string text = "";
    public bool teamOnly;
}

public sealed class RealtimeRespawnMessage
{
    public string type = "respawn";
    public float x, y, z;
    public float yaw;
    public int armor;
    public bool hasHelmet;
}

public sealed class RealtimeGameEventMessage
{
    public string type = "gameEvent";
    public string method = "";
    public int targetViewId;
    public string[] argTypes = [];
    public string[] args = [];
}

public sealed class RealtimeRoomPropertiesMessage
{
    public string type = "roomProperties";

    /// <summary>Base64 of a <see cref="RoomStateCodec"/> table.</summary>
    public string payload = "";
}
