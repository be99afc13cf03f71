namespace Korvena.Tests;

/// <summary>A kill as its shooter sees it: the victim's avatar gives way to his corpse, and stands again only where he respawns.</summary>
public sealed class AvatarDeathTests : PlayerSceneTest
{
    const int AnnasActorId = 1;

    readonly ScriptedMatchServer _server = new();
    int _newcomers;

    public AvatarDeathTests()
    {
        VeldrixApiClient.SessionProfile = new ApiProfile { id = "me", userName = "Me" };
        Prepare(WeaponId.AKR);
        ((GameBlueformPool)Realtime.Pool!).RegisterSingleton<RadarManager>();
        var canvas = CanvasUtility.GetMainCanvas();
        canvas.StartRoutine(MarkerControls.CreateInstance(canvas.Transform));
        StepUntil(() => MarkerControls.Instance is not null);
        MarkerControls.Instance!.Initialize([new PlayerMarkerPresenter(), new WeaponMarkerPresenter()], MainCamera);
        LookFrom(distance: 4);
    }

    public override void Dispose()
    {
        VeldrixRealtimeRuntime.DisconnectSession();
        VeldrixMatchClock.Reset();
        VeldrixApiClient.SessionProfile = null;
        _server.Dispose();
        base.Dispose();
    }

    // The body shows one level of detail at a time, chosen by how large it looks; the kill comes at one and the look on at another.
    [Theory]
    [InlineData(4, 20)]
    [InlineData(20, 20)]
    [InlineData(20, 4)]
    public void The_victims_avatar_is_gone_while_his_corpse_lies_there_until_he_respawns(float aliveFrom, float deadFrom)
    {
        Join();
        _server.Send("state", Anna(Vector3.Zero, health: 100));
        StepUntil(() => VeldrixRealtimeRuntime.FindAvatar(AnnaPlayer) is { Presence.IsPresent: true });
        var avatar = VeldrixRealtimeRuntime.FindAvatar(AnnaPlayer)!;
        LookFrom(aliveFrom);
        Step(5);
        Assert.True(IsShown(avatar));

        // As the server sends a kill: the results first, then the victim's state.
        _server.Send("shotResults", new VeldrixShotResultBatch { results = [Kill()] });
        _server.Send("state", Anna(Vector3.Zero, health: 0));
        StepUntil(() => AnnaPlayer!.IsDead());
        Step(5);
        LookFrom(deadFrom);
        Step(5);

        Assert.True(RagdollManager.Instance.GetPlayerRagdoll(AnnasActorId) is { } corpse && IsShown(corpse.SceneObject));
        Assert.False(IsShown(avatar), "The dead player's avatar still stands beside his corpse.");

        // A spawn a few steps from where she fell: she is there at once, not on her way from the corpse.
        var spawn = new Vector3(3, 0, 1);
        _server.Send("state", Anna(spawn, health: 100));
        StepUntil(() => !AnnaPlayer!.IsDead());
        Assert.Equal(spawn, avatar.Position);
        Assert.True(IsShown(avatar));
    }

    // A grenade or the bomb kills with results, which the server sends before the victim's state; a death of his own doing,
    // such as a change of sides, comes as the state alone. Either way others see him fall where he was, and only once.
    [Theory]
    [InlineData(Team.Tr, "state")]
    [InlineData(Team.Ct, "state")]
    [InlineData(Team.Tr, "shotResults", "state")]
    [InlineData(Team.Tr, "state", "shotResults")]
    public void A_death_leaves_one_corpse_where_he_fell_whatever_tells_of_it(Team sideAtDeath, params string[] messages)
    {
        Join();
        _server.Send("state", Anna(Vector3.Zero, health: 100));
        StepUntil(() => VeldrixRealtimeRuntime.FindAvatar(AnnaPlayer) is { Presence.IsPresent: true });
        Step(40);

        // She runs on, and dies before her avatar has caught up with her.
        var fell = new Vector3(3, 0, 0);
        _server.Send("state", Anna(fell, health: 100));
        Tell(messages[0]);
        StepUntil(() => Corpse is not null);
        var fallen = Corpse!;
        Assert.Equal(Team.Tr, fallen.Team);
        Assert.InRange(fallen.BipedMap.Hip.Position.X, fell.X - 0.3f, fell.X + 0.3f);
        StepUntil(() => fallen.BipedMap.Hip.Position.Y < 0.5f);

        foreach (var message in messages[1..]) Tell(message);
        AwaitAllSent();
        Step(10);
        Assert.Same(fallen, Corpse);
        Assert.True(fallen.BipedMap.Hip.Position.Y < 0.5f, "The corpse got up to fall again.");
        Assert.True(IsShown(fallen.SceneObject));
        Assert.False(IsShown(VeldrixRealtimeRuntime.FindAvatar(AnnaPlayer)!), "The dead player's avatar still stands beside his corpse.");

        void Tell(string message)
        {
            if (message == "state") _server.Send("state", Anna(fell, health: 0, sideAtDeath));
            else _server.Send("shotResults", new VeldrixShotResultBatch { results = [Kill()] });
        }
    }

    [Fact]
    public void A_kill_is_timed_on_the_match_clock()
    {
        Join();
        _server.Send("state", Anna(Vector3.Zero, health: 100));
        StepUntil(() => AnnaPlayer is not null);
        const double matchTime = 5000;
        VeldrixMatchClock.Synchronize(matchTime);

        _server.Send("shotResults", new VeldrixShotResultBatch { results = [Kill()] });
        StepUntil(() => AnnaPlayer!.IsDead());

        Assert.InRange(AnnaPlayer!.GetDeathTime(), matchTime, matchTime + 60);
    }

    static RagdollController? Corpse => RagdollManager.Instance.GetPlayerRagdoll(AnnasActorId);

    static RoomPlayer? AnnaPlayer => VeldrixRealtimeRuntime.FindVantorPlayer("anna");

    static bool IsShown(RemoteAvatar avatar) => IsShown(avatar.Root);

    // The level of detail in use is the body's child; the others are parked elsewhere, inactive.
    static bool IsShown(SceneObject body) => body.GetComponentsInChildren<SkinnedMeshRenderer>().Any(renderer => renderer.IsActiveAndEnabled);

    static VeldrixRealtimePlayer Anna(Vector3 at, int health, Team team = Team.Tr) => new()
    {
        id = "anna",
        name = "Anna",
        actorId = AnnasActorId,
        teamId = (int)team,
        x = at.X,
        y = at.Y,
        z = at.Z,
        yaw = 180,
        health = health,
        hasSpawned = true,
    };

    static VeldrixShotResult Kill() => new()
    {
        shotId = 1,
        shooterId = "me",
        shooterName = "Me",
        shooterActorId = 3,
        shooterTeamId = (int)Team.Ct,
        victimId = "anna",
        victimName = "Anna",
        victimActorId = AnnasActorId,
        victimTeamId = (int)Team.Tr,
        weaponId = (int)WeaponId.AKR,
        damage = 100,
        rawDamage = 100,
        health = 0,
        killed = true,
        bone = (int)BipedMap.Bip.Spine2,
        originZ = -4,
        originY = 1.4f,
        directionZ = 1,
        pointY = 1.4f,
        impulse = 30,
    };

    // Messages are applied in the order they came, so once a newcomer is known, all that was sent before him has been applied.
    void AwaitAllSent()
    {
        var newcomer = $"newcomer{++_newcomers}";
        _server.Send("playerJoined", new VeldrixRealtimePlayer { id = newcomer, name = newcomer, actorId = 10 + _newcomers });
        StepUntil(() => VeldrixRealtimeRuntime.FindVantorPlayer(newcomer) is not null);
    }

    void LookFrom(float distance) => MainCamera.Transform.SetPose(new(0, 1.4f, -distance), Quaternion.Identity);

    void Join()
    {
        var joining = VeldrixRealtimeRuntime.ConnectAndJoinAsync(_server.Endpoint, "token", "mode", "map", 10, "room", 2);
        StepUntil(() => _server.Received.TryDequeue(out _));
        _server.Send("joined", new VeldrixMatchSnapshot { self = new() { actorId = 3, teamId = (int)Team.Ct } });
        StepUntil(() => joining.IsCompleted);
        StepUntil(RadarReady);

        static bool RadarReady()
        {
            RadarManager.Instantiate().MoveNext();
            return RadarManager.IsInitialized;
        }
    }
}
