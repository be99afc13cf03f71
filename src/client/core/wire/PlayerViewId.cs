namespace Quorlane.Brackmoor.Core;

/// <summary>A player's actor id with the id of one of that player's views. It takes no bytes on the wire.</summary>
public sealed class PlayerViewId : MessageBase, IEquatable<PlayerViewId>
{
    public int Id { get; set; }
    public int ViewId { get; set; }

    public bool IsMe => Id == Realtime.LocalPlayer.ActorId;

    public bool IsInactive => Realtime.FindPlayer(Id) is not { IsInactive: false };

    public bool Equals(PlayerViewId? other) => other is not null && Id == other.Id && ViewId == other.ViewId;

    public override bool Equals(object? obj) => Equals(obj as PlayerViewId);

    public override int GetHashCode() => ViewId ^ (Id * 397);

    public override string ToString() => $"{nameof(Id)}: {Id}, {nameof(ViewId)}: {ViewId}";
}
