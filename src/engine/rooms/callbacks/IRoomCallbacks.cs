/*
 * Gives each room event an empty default body, so a class that implements the interface directly
 * writes only the events it needs. A method whose name or parameters differ from the declaration
 * still compiles, but the dispatcher's calls go to the empty default instead.
 */
namespace Korvena.Engine.Rooms;

/// <summary>What happens to the connection and in the room. Callbacks are synchronous and reach the writer too.</summary>
public interface IRoomCallbacks
{
    void OnConnectedToMaster() { }
    void OnDisconnected() { }
    void OnFailedToConnect(DisconnectCause cause) { }
    void OnConnectionFail(DisconnectCause cause) { }
    void OnJoinedLobby() { }

    void OnCreatedRoom() { }
    void OnJoinedRoom() { }
    void OnLeftRoom() { }
    void OnCreateRoomFailed(RoomFailure failure) { }
    void OnJoinRoomFailed(RoomFailure failure) { }
    void OnRandomJoinFailed(RoomFailure failure) { }

    void OnVantorPlayerConnected(RoomPlayer player) { }
    void OnVantorPlayerDisconnected(RoomPlayer player) { }
    void OnVantorPlayerActivityChanged(RoomPlayer player) { }
    void OnMasterClientSwitched(RoomPlayer newMaster) { }
    void OnVantorCustomRoomPropertiesChanged(PropertyTable changed) { }
    void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed) { }
}
