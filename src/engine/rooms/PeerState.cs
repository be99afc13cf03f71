/*
 * Realtime derives it: a room wins, then offline mode, else Disconnected.
 */
namespace Korvena.Engine.Rooms;

public enum PeerState : byte
{
    Disconnected,
    Offline,
    InRoom,
}
