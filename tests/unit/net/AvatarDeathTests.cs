namespace Korvena.Tests;

/// <summary>A kill as its shooter sees it: the victim's avatar gives way to his corpse, and stands again only where he respawns.</summary>
public sealed class AvatarDeathTests : PlayerSceneTest
{
    const int AnnasActorId = 1;

    readonly ScriptedMatchServer _server = new();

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

    static RoomPlayer? AnnaPlayer => VeldrixRealtimeRuntime.FindVantorPlayer("anna");

    static bool IsShown(RemoteAvatar avatar) => IsShown(avatar.Root);

    // The level of detail in use is the body's child; the others are parked elsewhere, inactive.
    static bool IsShown(SceneObject body) => body.GetComponentsInChildren<SkinnedMeshRenderer>().Any(renderer => renderer.IsActiveAndEnabled);

    static VeldrixRealtimePlayer Anna(Vector3 at, int health) => new()
    {
        id = "anna",
        name = "Anna",
        actorId = AnnasActorId,
        teamId = (int)Team.Tr,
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
