namespace Quorlane.Brackmoor.Net;

/// <summary>The damage that one attacker dealt, hit by hit.</summary>
public sealed class HitLogs(RoomPlayer player)
{
    public int PlayerId { get; } = player?.ActorId ?? throw new ArgumentNullException(nameof(player));
    public List<int> Damages { get; } = [];
    public RoomPlayer? Player => Realtime.FindPlayer(PlayerId);
}
