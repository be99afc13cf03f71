namespace Korvena.Engine.Rooms;

/// <summary>One player of the local room. Two records with the same actor id are the same player.</summary>
public sealed class RoomPlayer(int actorId, string nickName, bool isLocal = false) : IEquatable<RoomPlayer>
{
    public const string UserIdKey = "uid";

    public int ActorId { get; internal set; } = actorId;
    public string NickName { get; set; } = nickName;
    public bool IsLocal { get; } = isLocal;

    /// <summary>Set on the record of a player who has left the room.</summary>
    public bool IsInactive { get; internal set; }

    /// <summary>Writing here directly raises no callback.</summary>
    public PropertyTable CustomProperties { get; } = [];

    public string UserId => CustomProperties[UserIdKey] as string ?? "";
    public bool IsMasterClient => this == Realtime.MasterClient;

    public void SetCustomProperties(PropertyTable changes) => RaisePropertiesChanged(CustomProperties.Merge(changes));

    /// <summary>Tells the listeners of a change that the caller has already written.</summary>
    public void RaisePropertiesChanged(PropertyTable changed) =>
        Realtime.Raise(listener => listener.OnVantorPlayerPropertiesChanged(this, changed));

    /// <summary>The player with the next higher actor id, wrapping round; null when alone.</summary>
    public RoomPlayer? GetNext() =>
        Realtime.Players.Where(other => other != this).MinBy(other => (other.ActorId < ActorId, other.ActorId));

    public bool Equals(RoomPlayer? other) => other is not null && other.ActorId == ActorId;
    public override bool Equals(object? obj) => Equals(obj as RoomPlayer);
    public override int GetHashCode() => ActorId;
    public override string ToString() => $"#{ActorId} '{NickName}'";

    public static bool operator ==(RoomPlayer? left, RoomPlayer? right) => left?.Equals(right) ?? right is null;
    public static bool operator !=(RoomPlayer? left, RoomPlayer? right) => !(left == right);
}
