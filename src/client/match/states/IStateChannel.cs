namespace Quorlane.Brackmoor.Game;

/// <summary>How the state machines of a room's clients reach each other: one writes, the rest read.</summary>
public interface IStateChannel
{
    bool IsAuthority { get; }
    byte PublishedStateId { get; }

    void Publish(PropertyTable properties);
}

sealed class RoomStateChannel : IStateChannel
{
    public bool IsAuthority => VeldrixRoomStateSync.IsAuthority;
    public byte PublishedStateId => Realtime.CurrentRoom.GetGameStateId();

    public void Publish(PropertyTable properties) => VeldrixRoomStateSync.Set(properties);
}
