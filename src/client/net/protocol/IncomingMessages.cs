namespace Quorlane.Brackmoor.Net;

// What the match server sends. Any text or list may be missing.

/// <summary>The envelope of every incoming message; <see cref="data"/> is the payload's JSON text.</summary>
public sealed class VeldrixRealtimeMessage
{
    public string? type;
    public string? data;
}

public sealed class VeldrixMatchSnapshot
{
    public string? roomId;
    public string? modeId;
    public string? mapId;
    public VeldrixRealtimePlayer?[]? players;
    public VeldrixRealtimePlayer? self;
}

public sealed class VeldrixRealtimePlayer
{
    /// <summary>The backend profile id, by which every message names the player.</summary>
    public string? id;
    public string? name;
    public int actorId;
    public float x, y, z;
    public float yaw;
    public int health;
    public int armor;
    public int teamId;
    public int movementState;
    public bool hasHelmet;
    public bool hasSpawned;

    /// <summary>The weapon in hand, or 0 when the player's client does not say: read it with <see cref="WeaponInHand"/>.</summary>
    public int weaponId;
}

public sealed class VeldrixRealtimeChat
{
    public string? playerId;
    public string? name;
    public string? text;
    public int teamId;
    public bool teamOnly;
}

/// <summary>One hit as the server computed it; health, armour and helmet are the victim's afterwards.</summary>
public sealed class VeldrixShotResult
{
    public long shotId;
    public string? shooterId, shooterName;
    public int shooterActorId, shooterTeamId;
    public int weaponId;
    public string? victimId, victimName;
    public int victimActorId, victimTeamId;
    public int damage;
    public int rawDamage;
    public bool headshot;
    public int bone;
    public int health;
    public int armor;
    public bool hasHelmet;
    public bool killed;
    public float distance;
    public float originX, originY, originZ;
    public float directionX, directionY, directionZ;
    public float pointX, pointY, pointZ;
    public float victimX, victimY, victimZ;
    public float armorPenetration;
    public int impulse;
}

public sealed class VeldrixShotResultBatch
{
    public VeldrixShotResult?[]? results;
}

public sealed class VeldrixGameEvent
{
    public int targetViewId;
    public int senderActorId;
    public int senderTeamId;
    public string? method;
    public string? senderId;
    public string? senderName;
    public string[]? argTypes;
    public string[]? args;
}

public sealed class VeldrixRoomProperties
{
    public int senderActorId;
    public string? payload;
}
