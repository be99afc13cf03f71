/*
 * Lets a component receive room events by overriding them. The empty virtual versions are needed
 * because default interface methods are not members of the implementing class, so subclasses could
 * not override them. CallbackDispatcher looks at whether the object is active and not at Enabled,
 * so a disabled component on an active object still hears events.
 */
namespace Korvena.Engine.Rooms;

/// <summary>A component that hears the room's callbacks while its object is active.</summary>
public abstract class RoomCallbacks : NetworkedComponent, IRoomCallbacks, IInstantiateListener
{
    protected RoomCallbacks() => Realtime.Track(this);

    /// <summary>
    /// Runs from MarkDestroyed, which DestroyNow calls after NotifyDestruction, so the component is
    /// still tracked while its OnDestroy runs.
    /// </summary>
    private protected override void LetGo() => Realtime.Untrack(this);

    public virtual void OnVantorInstantiate(MessageInfo info) { }

    public virtual void OnConnectedToMaster() { }
    public virtual void OnDisconnected() { }
    public virtual void OnFailedToConnect(DisconnectCause cause) { }
    public virtual void OnConnectionFail(DisconnectCause cause) { }
    public virtual void OnJoinedLobby() { }

    public virtual void OnCreatedRoom() { }
    public virtual void OnJoinedRoom() { }
    public virtual void OnLeftRoom() { }
    public virtual void OnCreateRoomFailed(RoomFailure failure) { }
    public virtual void OnJoinRoomFailed(RoomFailure failure) { }
    public virtual void OnRandomJoinFailed(RoomFailure failure) { }

    public virtual void OnVantorPlayerConnected(RoomPlayer player) { }
    public virtual void OnVantorPlayerDisconnected(RoomPlayer player) { }
    public virtual void OnVantorPlayerActivityChanged(RoomPlayer player) { }
    public virtual void OnMasterClientSwitched(RoomPlayer newMaster) { }
    public virtual void OnVantorCustomRoomPropertiesChanged(PropertyTable changed) { }
    public virtual void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed) { }
}
