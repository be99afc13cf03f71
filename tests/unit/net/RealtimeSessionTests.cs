/*
 * Runs whole VeldrixRealtimeRuntime sessions against a scripted server and checks what they do to
 * the room, the players and their avatars. AnswerJoin starts a join and replies with a given text;
 * Join builds on it with a valid snapshot, in which the local player has team 2. Messages take
 * effect while frames are stepped and in the order they came, so several tests send a harmless
 * room state last and wait for it to know that the earlier ones are dealt with.
 */
namespace Korvena.Tests;

public sealed class RealtimeSessionTests : EngineTest
{
    readonly ScriptedMatchServer _server = new();
    readonly TeamWatcher _watcher = new();

    public RealtimeSessionTests()
    {
        // The id "me" is how the session tells the local player from others in what the server
        // sends.
        VeldrixApiClient.SessionProfile = new ApiProfile { id = "me", userName = "Me" };
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Realtime.Listeners.Add(_watcher);
    }

    static RoomPlayer? Anna => VeldrixRealtimeRuntime.FindVantorPlayer("anna");

    public override void Dispose()
    {
        // Session, clock and profile are static and would leak into the next test. The session
        // goes before the server, so it doesn't see a lost connection.
        VeldrixRealtimeRuntime.DisconnectSession();
        VeldrixMatchClock.Reset();
        VeldrixApiClient.SessionProfile = null;
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Only an "error" answer carries its own reason into the message. Any other type, or an empty
    /// text, gives the general one.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"error","data":"full"}""", "Сервер матча отказал в подключении: full")]
    [InlineData("""{"type":"state","data":"full"}""", "Сервер не подтвердил вход в комнату.")]
    [InlineData("", "Сервер не подтвердил вход в комнату.")]
    public void A_join_that_is_not_confirmed_fails_and_leaves_no_session(string answer, string reason)
    {
        var joining = AnswerJoin(answer);

        Assert.Equal(reason, joining.Exception?.InnerException?.Message);
        Assert.Null(VeldrixRealtimeRuntime.Instance);
    }

    [Fact]
    public void A_join_that_is_overtaken_leaves_the_newer_session_in_place()
    {
        // This server never answers, so the first join is still pending when the second one
        // begins.
        using var silent = new ScriptedMatchServer();
        var overtaken = VeldrixRealtimeRuntime.ConnectAndJoinAsync(silent.Endpoint, "token", "mode", "map", 10, "room", 2);

        var session = Join(actorId: 2);
        StepUntil(() => overtaken.IsCompleted);

        Assert.Same(session, VeldrixRealtimeRuntime.Connected);
    }

    [Fact]
    public void Another_player_arrives_moves_changes_team_and_leaves()
    {
        var session = Join(actorId: 2, AnnaAt(x: 1));
        StepUntil(() => Anna is not null);
        var (anna, firstAvatar) = (Anna!, VeldrixRealtimeRuntime.FindAvatar(Anna)!);
        Assert.Equal((2, 1, 1f), (Realtime.LocalPlayer.ActorId, anna.ActorId, firstAvatar.Position.X));
        Assert.True(session.HasPlayersOnOpposingTeams);

        // The avatar glides from 1 towards 5. In the first frame that shows movement it has to be
        // clearly under way, yet not already there.
        _server.Send("state", AnnaAt(x: 5));
        StepUntil(() => firstAvatar.Position.X > 1);
        Assert.InRange(firstAvatar.Position.X, 1.1f, 4);

        _server.Send("state", AnnaAt(x: 5, Team.Ct));
        // A change of team replaces the avatar: the old body is destroyed and a new one stands for
        // the same player.
        StepUntil(() => !firstAvatar.Root.IsAlive());
        Assert.Equal((int)Team.Ct, VeldrixRealtimeRuntime.FindAvatar(anna)?.TeamId);
        // Two entries, not three: the state that only moved her reported no team.
        Assert.Equal([Team.Tr, Team.Ct], _watcher.RemoteTeams);

        _server.Send("playerLeft", "\"anna\"");
        StepUntil(() => anna.IsInactive);
        Assert.False(VeldrixRealtimeRuntime.TryGetRemotePosition(anna, out _));
    }

    [Fact]
    public void An_echo_of_the_local_player_undoes_no_team_change_and_makes_no_avatar()
    {
        var session = Join(actorId: 2);
        Realtime.LocalPlayer.SetTeam(Team.Tr);

        // The stale team in the call is ignored, because the local player has changed sides since.
        Assert.Same(Realtime.LocalPlayer, VeldrixRealtimeRuntime.ResolveVantorPlayer("me", "Me", 2, (int)Team.Ct));
        Assert.Equal(Team.Tr, Realtime.LocalPlayer.GetTeam());

        // The session notes the server's team for him, but builds no body under its own transform.
        _server.Send("state", new VeldrixRealtimePlayer { id = "me", actorId = 2, teamId = 1, hasSpawned = true });
        StepUntil(() => session.LocalTeamId == 1);
        Assert.Empty(session.Transform.Children);
    }

    /// <summary>
    /// Without a room there is no local actor to rebind, and with Anna holding id 2 it can't be
    /// given away. The session keeps the server's id 2 either way, while the local player stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("no room", "KORVENA could not bind the local actor ID from the match server.")]
    [InlineData("id taken", "KORVENA could not adopt the server actor ID: Actor id 2 belongs to")]
    public void An_actor_id_that_cannot_be_adopted_is_logged_and_still_names_the_session(string why, string error)
    {
        if (why is "no room") Realtime.LeaveRoom();
        else Realtime.AddPlayer(new RoomPlayer(2, "Anna"));

        var session = Join(actorId: 2);

        Assert.StartsWith(error, Assert.Single(TakeErrors()));
        Assert.Equal((2, 1), (session.LocalActorId, Realtime.LocalPlayer.ActorId));
    }

    [Fact]
    public void A_hit_that_arrives_while_the_match_loads_is_dropped()
    {
        Join(actorId: 2, AnnaAt(x: 1));

        _server.Send("playerDamaged", new VeldrixShotResult
        {
            shooterId = "me",
            shooterActorId = 2,
            victimId = "anna",
            victimActorId = 1,
            weaponId = (int)WeaponId.Knife,
            health = 45,
        });
        // Sent after the hit, so once state 20 is in force the hit has been handled, and Anna's
        // health of 100 shows that it was dropped.
        SendRoomState(senderActorId: 1, new() { ["C2"] = (byte)20 });
        StepUntil(() => Realtime.CurrentRoom.GetGameStateId() == 20);

        Assert.Equal(100, Anna!.CustomProperties["health"]);
    }

    [Fact]
    public void Sends_keep_their_order_and_the_last_state_is_never_dropped()
    {
        var session = Join(actorId: 2);

        // A long backlog keeps the states below waiting in the queue, where an ordinary state
        // could be passed over for a newer one.
        for (var i = 0; i < 200; i++) session.SubmitChat($"{i} {new string('x', 12000)}", teamOnly: false);
        // The text alone fills the limit, so the message around it makes it too large. It never
        // arrives and leaves the one warning.
        session.SubmitChat(new string('x', VeldrixRealtimeClient.MaxMessageBytes), teamOnly: false);
        session.SubmitState(Vector3.Zero, 0, health: 100, 0, false, 2, 3, 0);
        session.SubmitLastState(Vector3.Zero, 0, health: 0, 0, false, 2, 3, 0);
        session.SubmitRespawn(Vector3.One, 0, 0, false);
        // 200 chats, two states and one respawn; the oversized chat isn't among them.
        StepUntil(() => _server.Received.Count == 203);

        var received = _server.Received.ToArray();
        Assert.Equal(Enumerable.Range(0, 200), received[..200].Select(chat => int.Parse($"{chat["text"]}".Split(' ')[0])));
        Assert.Equal(["state100", "state0", "respawn"], received[200..].Select(message => $"{message["type"]}{message["health"]}"));
        Assert.Equal("KORVENA chat send failed: Realtime message exceeds the size limit.", Assert.Single(Warnings));
    }

    [Fact]
    public void A_state_that_cannot_be_written_is_logged_and_lets_the_next_one_go()
    {
        var session = Join(actorId: 2);

        // NaN has no form in JSON, so this state fails while being written. The health of 99 marks
        // the one that follows.
        session.SubmitState(Vector3.One * float.NaN, 0, health: 100, 0, false, 2, 0, 0);
        session.SubmitState(Vector3.One, 0, health: 99, 0, false, 2, 0, 0);
        StepUntil(() => _server.Received.Any(message => $"{message["health"]}" == "99"));

        Assert.StartsWith("KORVENA state send failed: ", Assert.Single(Warnings));
    }

    [Fact]
    public void Steady_sending_allocates_nothing()
    {
        var session = Join(actorId: 1);
        // Arrays and the encoded room state are made once up front, so that the count covers the
        // sending and not the preparation.
        Vector3[] origins = [Vector3.One], directions = [Vector3.Forward];
        string[] types = ["i"], values = ["7"];
        var roomState = RoomStateCodec.Encode(new() { ["C2"] = (byte)3 });
        var arrived = _server.Arrivals;
        void SendFrames(int frames, bool waitEach = true)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                session.SubmitLastState(Vector3.One * frame, frame, health: 100, 0, false, 2, 0, 0);
                session.SubmitFire(1, origins, directions);
                session.SubmitGameEvent(5, "Spotted", types, values);
                session.SubmitRoomProperties(roomState);
                // Four submits per frame, each arriving as one message.
                arrived += 4;
                if (waitEach) WaitForArrivals(arrived);
            }

            WaitForArrivals(arrived);
        }

        // A burst first, so that the buffers kept for reuse are more than a frame ever has under way.
        SendFrames(4, waitEach: false);
        // Ten paced frames run each path before the measurement, so one-time costs don't fall into
        // it.
        SendFrames(10);
        // Counts only what this thread allocates, which is the one that submits; the sender and
        // the server have their own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        SendFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_authority_sends_what_it_applies_and_applies_nothing_it_cannot_send()
    {
        Join(actorId: 1);
        var room = Realtime.CurrentRoom;

        // A char can't be encoded. The whole batch is refused before any of it is applied, so
        // Round stays 0 although its own value was fine.
        Assert.Throws<InvalidDataException>(() => VeldrixRoomStateSync.Set(new() { ["Round"] = 1, ["odd"] = 'c' }));
        VeldrixRoomStateSync.Set(new() { ["C2"] = (byte)3 });

        Assert.Equal((0, 3), (room.GetRound(), (int)room.GetGameStateId()));
        // Evaluated anew on each call, so StepUntil sees messages that came in since the last
        // frame.
        IEnumerable<PropertyTable> Batches() =>
            _server.Received.Select(message => RoomStateCodec.Decode(Convert.FromBase64String($"{message["payload"]}")));
        // Two batches with a clock stamp are awaited because the authority keeps sending its time,
        // not just once.
        StepUntil(() => Batches().Any(batch => batch["C2"] is (byte)3) && Batches().Count(batch => batch["SWC"] is double) >= 2);
    }

    [Fact]
    public void Nonsense_from_the_server_is_dropped_and_the_next_message_still_counts()
    {
        var session = Join(actorId: 2, AnnaAt(x: 1));
        string[] types = ["joined", "state", "playerLeft", "chat", "playerDamaged", "shotResults", "gameEvent", "roomProperties", "pong"];
        string[] payloads = ["", "null", "{", "\"", "[1]", "{}", """{"id":5,"results":[null],"players":[null]}"""];

        // Nine types with seven payloads make 63 messages, and none of them may end the session.
        foreach (var type in types)
            foreach (var payload in payloads)
                _server.Send(type, payload);
        // The number 1e999 is beyond a float's range. Anna's avatar has to stay at x = 1, where
        // the snapshot put her.
        _server.Send("state", """{"id":"anna","actorId":1,"teamId":1,"hasSpawned":true,"health":100,"armor":999,"x":1e999}""");
        // A foreign id that claims the local player's actor id; its health must not end up in his
        // properties.
        _server.Send("state", """{"id":"impostor","actorId":2,"health":55}""");
        // The first payload isn't Base64 at all; the second is, but holds no valid room state. The
        // two warnings checked below tell these failures apart.
        _server.Send("roomProperties", new VeldrixRoomProperties { senderActorId = 1, payload = "not Base64" });
        _server.Send("roomProperties", new VeldrixRoomProperties { senderActorId = 1, payload = "/////w==" });
        // Actor 3 isn't the authority here, so its Round is ignored, while the same kind of
        // message from actor 1 counts.
        SendRoomState(senderActorId: 3, new() { ["Round"] = 9 });
        SendRoomState(senderActorId: 1, new() { ["C2"] = (byte)20 });
        StepUntil(() => Realtime.CurrentRoom.GetGameStateId() == 20);

        Assert.True(session.IsConnected);
        Assert.Contains(Warnings, warning => warning.StartsWith("KORVENA room state decode failed: "));
        Assert.Contains(Warnings, warning => warning.StartsWith("Invalid KORVENA room state: "));
        Assert.Equal(0, Realtime.CurrentRoom.GetRound());
        Assert.False(Realtime.LocalPlayer.CustomProperties.ContainsKey("health"));
        Assert.Equal(Vector3.UnitX, VeldrixRealtimeRuntime.FindAvatar(Anna)?.Position);
    }

    [Fact]
    public void A_handler_that_fails_costs_only_its_own_message()
    {
        Join(actorId: 2, AnnaAt(x: 1));
        StepUntil(() => Anna is not null);
        var avatar = VeldrixRealtimeRuntime.FindAvatar(Anna)!;
        _server.Send("state", AnnaAt(x: 9));
        // Frames of a tenth of a millisecond keep the avatar on its way to 9 for the rest of the
        // test, so that any frame moves it visibly.
        StepUntil(() => avatar.Position.X > 1, frameTime: 1e-4f);

        var pool = new VantorBlueformPool();
        pool.RegisterSingleton<ChatManager>();
        Realtime.Pool = pool;
        ChatManager.Instantiate().MoveNext();
        float? failedAt = null;
        ChatManager.Instance.MessageReceived += (_, _, _) =>
        {
            // Notes where the avatar stood when the handler ran. If the exception cut the frame
            // short, the avatar would still be at this spot afterwards.
            failedAt = avatar.Position.X;
            throw new InvalidOperationException("a broken chat line");
        };
        _server.Send("chat", new VeldrixRealtimeChat { playerId = "anna", name = "Anna", text = "hi" });

        StepUntil(() => failedAt is not null, frameTime: 1e-4f);
        Assert.True(avatar.Position.X > failedAt, "The avatars stood still in the frame of the failure.");
        Assert.Contains(TakeErrors(), error => error.Contains("a broken chat line"));
    }

    [Theory]
    [InlineData("closed", false)]
    [InlineData("", false)]
    [InlineData("not JSON", true)]
    [InlineData("oversized", true)]
    public void A_broken_connection_counts_as_lost_once_its_last_messages_are_applied(string how, bool isFault)
    {
        var session = Join(actorId: 2);
        // Sent before the break, so it is the last message that must still be applied.
        SendRoomState(senderActorId: 1, new() { ["C2"] = (byte)255 });

        // Padding with blanks leaves "{}" valid JSON, so only its size can break the connection.
        if (how is "closed") _server.Close();
        else _server.SendText(how is "oversized" ? "{}".PadRight(VeldrixRealtimeClient.MaxMessageBytes + 1) : how);
        // Spinning steps no frames: the connection is already gone, but the room state still waits
        // to be applied, and until then the session must not count as lost.
        Assert.True(SpinWait.SpinUntil(() => !session.IsConnected, TimeSpan.FromSeconds(20)));
        Assert.False(session.IsLost);

        StepUntil(() => session.IsLost);
        Assert.Equal(255, Realtime.CurrentRoom.GetGameStateId());
        Assert.Equal(isFault, Warnings.Any(warning => warning.StartsWith("KORVENA realtime disconnected: ")));
    }

    // Without a frame or a closure, which would allocate.
    void WaitForArrivals(int count)
    {
        // The deadline turns a missing message into a failed test instead of an endless loop.
        var deadline = Environment.TickCount64 + 20_000;
        while (_server.Arrivals < count) Assert.True(Environment.TickCount64 < deadline, "The messages never arrived.");
    }

    static VeldrixRealtimePlayer AnnaAt(float x, Team team = Team.Tr) =>
        new() { id = "anna", name = "Anna", actorId = 1, teamId = (int)team, x = x, health = 100, hasSpawned = true };

    void SendRoomState(int senderActorId, PropertyTable batch) => _server.Send(
        "roomProperties",
        new VeldrixRoomProperties { senderActorId = senderActorId, payload = Convert.ToBase64String(RoomStateCodec.Encode(batch)) });

    /// <summary>
    /// The task has already completed when Result is read, so this doesn't block the thread that
    /// steps the frames. A failed join throws here.
    /// </summary>
    VeldrixRealtimeRuntime Join(int actorId, params VeldrixRealtimePlayer[] others) =>
        AnswerJoin(Json.Write(new VeldrixRealtimeMessage
        {
            type = "joined",
            data = Json.Write(new VeldrixMatchSnapshot { players = others, self = new() { actorId = actorId, teamId = 2 } }),
        })).Result;

    Task<VeldrixRealtimeRuntime> AnswerJoin(string answer)
    {
        var joining = VeldrixRealtimeRuntime.ConnectAndJoinAsync(_server.Endpoint, "token", "mode", "map", 10, "room", 2);
        // Takes the join request out of the queue, so tests can count what they send from zero.
        StepUntil(() => _server.Received.TryDequeue(out _));
        _server.SendText(answer);
        StepUntil(() => joining.IsCompleted);
        // Returned even if it failed, so that a test can look at the exception.
        return joining;
    }

    sealed class TeamWatcher : IRoomCallbacks
    {
        public List<Team> RemoteTeams { get; } = [];

        public void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed)
        {
            if (!player.IsLocal && changed.ContainsKey("team")) RemoteTeams.Add(player.GetTeam());
        }
    }
}
