/*
 * Puts the static Realtime state into a known mode through Enter, runs one operation and compares
 * the state and the logged callbacks. Enter empties the log last, so a test hears only what its
 * own operation caused. The test framework makes a new instance, and with it a new listener, for
 * each case.
 */
namespace Korvena.Tests;

/// <summary>The room operations that still work on the local room: disconnecting and the refused rejoin.</summary>
public sealed class RoomOperationTests : EngineTest
{
    readonly Listener _listener;

    public RoomOperationTests() => _listener = new SceneObject("Listener").AddComponent<Listener>();

    [Theory]
    [InlineData(true, true, new[] { "left room", "disconnected" })]
    [InlineData(true, false, new[] { "disconnected" })]
    [InlineData(false, false, new string[0])]
    public void A_disconnect_ends_the_local_room_and_offline_mode_at_once(bool offline, bool inRoom, string[] heard)
    {
        Enter(offline, inRoom);

        // The task is not awaited, because the room and offline mode must have ended by the time
        // the call returns.
        var disconnect = VantorAsync.Disconnect();

        Assert.True(disconnect.IsCompletedSuccessfully);
        Assert.Equal((PeerState.Disconnected, false), (Realtime.State, Realtime.OfflineMode));
        // The lists are compared in order, so the room has to be left before the disconnect is
        // reported.
        Assert.Equal(heard, _listener.Heard);
    }

    [Theory]
    [InlineData(false, false, PeerState.Disconnected)]
    [InlineData(true, false, PeerState.Offline)]
    [InlineData(true, true, PeerState.InRoom)]
    public void A_rejoin_is_refused_with_the_state_it_found_and_changes_nothing(bool offline, bool inRoom, PeerState state)
    {
        Enter(offline, inRoom);

        var rejoin = VantorAsync.RejoinRoom("room", isMessageQueueRunning: true);

        // The refusal comes as a failed task, not as a throw from the call. The task wraps it in
        // an AggregateException, hence InnerException.
        var refusal = Assert.IsType<VantorStateException>(rejoin.Exception?.InnerException);
        Assert.Equal(("RejoinRoom", state), (refusal.Operation, refusal.ConnectionState));
        Assert.Equal((state, inRoom ? "room" : null), (Realtime.State, Realtime.Room?.Name));
        Assert.Empty(_listener.Heard);
    }

    void Enter(bool offline, bool inRoom)
    {
        Realtime.OfflineMode = offline;
        // Offline mode is already set here, so the room is created locally without a server.
        if (inRoom) Assert.True(Realtime.CreateRoom("room"));
        _listener.Heard.Clear();
    }

    sealed class Listener : RoomCallbacks
    {
        public List<string> Heard { get; } = [];

        public override void OnLeftRoom() => Heard.Add("left room");
        public override void OnDisconnected() => Heard.Add("disconnected");
        public override void OnJoinedRoom() => Heard.Add("joined room");
    }
}
