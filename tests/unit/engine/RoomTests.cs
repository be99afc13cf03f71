/*
 * Checks how Realtime in offline mode keeps a room, its players and its networked objects, and how
 * it delivers callbacks. The constructor enters offline mode, makes a room, installs the Pool that
 * builds networked objects and adds one listening component. The tests then change the room
 * through Realtime and compare the strings that Listener instances have recorded in Heard.
 * Callbacks arrive within the call that causes them unless dispatch is paused, so only the garbage
 * collection test has to step a frame.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Tests;

public sealed class RoomTests : EngineTest
{
    readonly Listener _listener;

    public RoomTests()
    {
        // Must come before CreateRoom, which returns false once offline mode is off, as the last
        // test shows.
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Realtime.Pool = new Pool();
        _listener = new SceneObject("Listener").AddComponent<Listener>();
    }

    [Fact]
    public void A_write_merges_text_keys_and_tells_the_writer_at_once()
    {
        var room = Realtime.CurrentRoom;
        // The byte prints like an int, the key 7 is dropped because it is not text, and a null
        // value deletes its key. The room so ends with b and c, while listeners get only what each
        // call changed, with the deleted key shown as "a=".
        room.SetCustomProperties(new() { ["a"] = (byte)1, ["b"] = 2, [7] = "not a text key" });
        room.SetCustomProperties(new() { ["a"] = null, ["c"] = 3 });

        Assert.Equal("{b=2, c=3}", room.CustomProperties.ToString());
        Assert.Equal(["room {a=1, b=2}", "room {a=, c=3}"], _listener.Heard);
    }

    [Fact]
    public void Callbacks_wait_in_order_while_dispatch_is_paused()
    {
        Realtime.IsMessageQueueRunning = false;
        Realtime.AddPlayer(new RoomPlayer(2, "Anna"));
        Realtime.RemovePlayer(2);
        Assert.Empty(_listener.Heard);

        // Setting the flag delivers the held callbacks before the setter returns, oldest first, so
        // no step is needed.
        Realtime.IsMessageQueueRunning = true;
        Assert.Equal(["joined 2", "left 2"], _listener.Heard);
    }

    [Fact]
    public void A_failing_listener_stops_no_other_and_nobody_hears_twice_or_while_inactive()
    {
        _listener.Fails = true;
        var member = new SceneObject("Member").AddComponent<Listener>();
        var inactive = new SceneObject("Inactive").AddComponent<Listener>();
        inactive.SceneObject.SetActive(false);
        // Components hear callbacks without being added here, so this makes both reachable in two
        // ways. One error and one entry in Heard show that each is still called once.
        Realtime.Listeners.Add(_listener);
        Realtime.Listeners.Add(member);

        Realtime.AddPlayer(new RoomPlayer(2, "Anna"));

        Assert.Single(TakeErrors());
        Assert.Equal(["joined 2"], member.Heard);
        Assert.Empty(inactive.Heard);
    }

    [Fact]
    public void A_callback_raised_from_inside_another_reaches_everyone_and_the_outer_one_goes_on()
    {
        var member = new SceneObject("Member").AddComponent<Listener>();
        _listener.Joined = () => Realtime.CurrentRoom.SetCustomProperties(new() { ["a"] = 1 });

        Realtime.AddPlayer(new RoomPlayer(2, "Anna"));

        // Sorted, because the nested property change may reach a listener before the outer join
        // does.
        Assert.All([_listener, member], listener => Assert.Equal(["joined 2", "room {a=1}"], listener.Heard.Order()));
    }

    [Fact]
    public void The_local_player_takes_a_new_actor_id_and_stays_master()
    {
        Realtime.ChangeLocalActorId(3);

        // Number 1 is free once the local player has moved to 3, so Anna can take it. That is also
        // why moving back to 1 throws at the end.
        Assert.True(Realtime.AddPlayer(new RoomPlayer(1, "Anna")));
        Assert.False(Realtime.AddPlayer(new RoomPlayer(3, "Impostor")));
        Assert.Same(Realtime.LocalPlayer, Realtime.FindPlayer(3));
        Assert.Same(Realtime.LocalPlayer, Realtime.MasterClient);
        Assert.Throws<InvalidOperationException>(() => Realtime.ChangeLocalActorId(1));
    }

    [Fact]
    public void Each_spawn_gets_a_fresh_view_id_and_a_scene_object_keeps_its_own()
    {
        Realtime.ChangeLocalActorId(4);
        // Runs one spawn through its whole life with either instantiate method. The id is read
        // first because it is looked up again after the object has been given back.
        int Spawn(Func<string, Vector3, Quaternion, byte, object?[]?, SceneObject> instantiate)
        {
            var view = instantiate("Thing", Vector3.Zero, Quaternion.Identity, 0, null).GetComponent<SceneView>()!;
            var viewId = view.ViewId;
            Assert.True(view.IsMine);
            Assert.Same(view, SceneView.Find(viewId));
            Assert.Equal([$"instantiated {viewId}"], view.GetComponent<Listener>()!.Heard);

            Realtime.Destroy(view.SceneObject);
            Assert.Null(SceneView.Find(viewId));
            return viewId;
        }

        // Actor 4 counts from 4 * 1000 + 1, and 4001 is not handed out again although its object
        // is gone. The scene object gets the same id both times.
        Assert.Equal([4001, 4002], [Spawn(Realtime.Instantiate), Spawn(Realtime.Instantiate)]);
        Assert.Equal(Spawn(Realtime.InstantiateSceneObject), Spawn(Realtime.InstantiateSceneObject));
    }

    [Fact]
    public void A_destroyed_listener_and_networked_object_are_let_go_though_no_callback_follows()
    {
        var (listener, networked) = MakeAndDestroy();
        // Destroy takes effect at the end of a frame, so one has to pass before the references can
        // go. The second collection frees what had to survive the first until its finalizer ran.
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(listener.TryGetTarget(out _));
        Assert.False(networked.TryGetTarget(out _));

        // Out of the way of the inlined caller, so that no local of it keeps them alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference<Listener>, WeakReference<SceneObject>) MakeAndDestroy()
        {
            var listener = new SceneObject("Heard once").AddComponent<Listener>();
            Realtime.Listeners.Add(listener);
            var networked = Realtime.InstantiateSceneObject("Thing", Vector3.Zero, Quaternion.Identity, 0, null);
            Assert.NotNull(SceneView.Find(networked.GetComponent<SceneView>()!.ViewId));
            listener.SceneObject.Destroy();
            networked.Destroy();
            return (new(listener), new(networked));
        }
    }

    [Fact]
    public void No_two_networked_singletons_of_the_game_share_a_view_id()
    {
        // Takes the types that derive directly from the generic base. The id is computed from the
        // short type name, so two singletons of the same name in different namespaces would clash
        // too.
        var singletons = typeof(VantorBehavior).Assembly.GetTypes()
            .Where(type => type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(SceneVantorBehavior<>));

        Assert.Distinct(singletons.Select(type => ViewRegistry.FixedId(type.Name)));
    }

    [Fact]
    public void Leaving_offline_mode_ends_the_room_and_a_forgotten_pause()
    {
        Realtime.IsMessageQueueRunning = false;
        Realtime.AddPlayer(new RoomPlayer(2, "Anna"));

        // The join queued above is dropped, not delivered late: the queue runs again, yet Heard
        // stays empty.
        Realtime.OfflineMode = false;

        Assert.False(Realtime.InRoom);
        Assert.True(Realtime.IsMessageQueueRunning);
        Assert.Empty(_listener.Heard);
        Assert.False(Realtime.CreateRoom("another"));
    }

    sealed class Listener : RoomCallbacks
    {
        public List<string> Heard { get; } = [];
        public bool Fails { get; set; }

        public override void OnVantorInstantiate(MessageInfo info) => Heard.Add($"instantiated {info.View.ViewId}");
        public override void OnVantorCustomRoomPropertiesChanged(PropertyTable changed) => Heard.Add($"room {changed}");
        public override void OnVantorPlayerDisconnected(RoomPlayer player) => Heard.Add($"left {player.ActorId}");

        public Action? Joined { get; set; }

        public override void OnVantorPlayerConnected(RoomPlayer player)
        {
            // The throw happens while the argument is evaluated, so a failing listener records
            // nothing and does not reach Joined.
            Heard.Add(Fails ? throw new InvalidOperationException() : $"joined {player.ActorId}");
            Joined?.Invoke();
        }
    }

    sealed class Pool : IObjectPool
    {
        /// <summary>
        /// AddComponent returns the component, so the chain goes back through SceneObject to add
        /// the next one. The template only names the object; position and rotation are ignored.
        /// </summary>
        public SceneObject Instantiate(string template, Vector3 position, Quaternion rotation) =>
            new SceneObject(template).AddComponent<SceneView>().SceneObject.AddComponent<Listener>().SceneObject;

        /// <summary>
        /// Leaves the object in existence, merely inactive.
        /// </summary>
        public void Destroy(SceneObject sceneObject) => sceneObject.SetActive(false);
    }
}
