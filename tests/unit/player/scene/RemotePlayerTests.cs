/*
 * Compares the local player with the twin, the remote copy that is driven by the local player's
 * own stream. The tests move the local player with Play and check that the twin follows his path,
 * pose and sounds a few frames late. Others cover rollback packets sent to the owner and the reuse
 * of a destroyed remote object.
 */
namespace Korvena.Tests;

public sealed class RemotePlayerTests : StreamTest
{
    /// <summary>
    /// Runs once with BufferAimSync off and once with it on; the twin must keep to the path either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_remote_player_appears_with_its_stream_and_retraces_the_senders_way(bool sendsEveryTicksAim)
    {
        Prepare();
        PlayerSyncConfig.BufferAimSync = sendsEveryTicksAim;
        // Starting at yaw 350 and turning 0.5 a frame passes 360 after 20 frames, so the wrap is
        // covered.
        SpawnLocal(new(3, 0, 1), yaw: 350);
        SpawnTwin();
        // Before any frame has run the twin is neither shown nor registered; the stream brings
        // both.
        Assert.False(Twin.IsCharacterVisible || PlayerManager.Instance.IsControllerExists(Enemy.ActorId));
        Play(new(), 1);
        Assert.Same(Twin, PlayerManager.Instance.GetController(Enemy.ActorId));

        // A camera of its own keeps the twin in view, and so posed.
        Local.PlayerMainCamera!.DetachFromPlayer();
        MainCamera.Transform.SetPose(new(3, 5, -12), Quaternion.Euler(15, 0, 0));
        List<(Vector3 Feet, float Yaw)> sent = [];
        HashSet<TranslationStatesEnum> states = [];
        var turning = new PlayerInputs { Vertical = 1, DeltaAimAngles = new(0.2f, 0.5f) };
        Play(turning, 1, Follow);
        Play(new() { Vertical = 1, IsToJump = true }, eachFrame: Follow);
        Play(turning, 1, Follow);
        Play(new() { IsCrouching = true }, 1, Follow);

        // Every movement state has to occur at least once, which is why the run includes walking,
        // a jump and crouching.
        Assert.Equal(Enum.GetValues<TranslationStatesEnum>(), states.Order());
        AssertNear(Local.Transform.Position, Twin.Transform.Position);
        AssertNear(Local.MainCameraHolder.Forward, Twin.MainCameraHolder.Forward);
        Assert.Single(HeardOf("Player/jump_tps"));
        Assert.Single(HeardOf("Player/land_tps"));
        Assert.InRange(HeardOf("Player/footstep_tps").Length, 2, 5);

        void Follow()
        {
            sent.Add((Local.Transform.Position, Local.Transform.EulerAngles.Y));
            states.Add(Twin.MovementController.CurrentStateEnum);
            if (sent.Count < 12) return;
            // The slice holds the samples from 11 to 4 frames ago. The twin must match one of them
            // within 0.1 metres and 1 degree, so it may lag but not stray from the path.
            Assert.Contains(sent[^12..^4], earlier => Vector3.Distance(earlier.Feet, Twin.Transform.Position) < 0.1f
                && MathF.Abs(Maths.DeltaAngle(earlier.Yaw, Twin.Transform.EulerAngles.Y)) < 1);
        }
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(40, 45, false)]
    [InlineData(-35, -50, true)]
    [InlineData(10, 170, false)]
    public void The_body_is_posed_so_that_its_gun_points_along_the_aim(float up, float right, bool crouches)
    {
        Begin(WeaponId.AKR);
        Arm<GunController>(WeaponId.AKR);
        // The aim change is given for one frame only, or it would add up; the next 1.5 seconds let
        // the body settle.
        Play(new() { DeltaAimAngles = new(up, right), IsCrouching = crouches });
        Play(new() { IsCrouching = crouches }, 1.5f);

        var (aim, gun) = (Quaternion.Euler(-up, right, 0) * Vector3.Forward, Twin.WeaponryController.CurrentWeapon!);
        Assert.InRange(Vector3.Angle(aim, gun.WeaponMap.MuzzlePoint!.Transform.Forward), 0, 4);
        Assert.InRange(Vector3.Angle(aim, Twin.CharacterBiped.Head.Forward), 0, 4);
        Assert.Equal(crouches ? 1.05f : 1.55f, Twin.CharacterBiped.Head.Position.Y, 0.2f);
        // A standing body keeps its yaw for small turns and follows larger ones: 45 leaves it at
        // 0, while 170 turns it to 170. A crouching body follows even at -50.
        Assert.Equal(crouches || right > 60 ? right : 0, Maths.DeltaAngle(0, Twin.CharacterBiped.Transform.EulerAngles.Y), 1f);
        Assert.True(IsShown(gun) && gun.Transform.Parent == Twin.CharacterBiped.RightHand);
    }

    [Fact]
    public void A_body_seen_from_outside_runs_and_jumps_as_the_senders_own_does()
    {
        Begin(WeaponId.AKR);
        // In third person the local player's own body is shown and posed, which gives the twin
        // something to be compared with.
        Local.SetTPSView();
        Local.PlayerMainCamera!.DetachFromPlayer();
        MainCamera.Transform.SetPose(new(0, 2, -8), Quaternion.Identity);
        Arm<GunController>(WeaponId.AKR);

        List<Vector3[]> sent = [];
        var worst = 0f;
        Play(new() { Vertical = 1 }, 1.5f, Compare);
        Play(new() { Vertical = 1, IsToJump = true }, eachFrame: Compare);
        Play(new() { Vertical = 1 }, 1.5f, Compare);
        Assert.InRange(worst, 0, 0.3f);

        void Compare()
        {
            sent.Add(PoseOf(Local.CharacterBiped));
            var shown = PoseOf(Twin.CharacterBiped);
            // For each of the last 12 sent poses the farthest bone counts, and the closest pose
            // wins, which allows for the delay. The worst such frame is kept for the final check.
            if (sent.Count > 12) worst = MathF.Max(worst, sent[^12..].Min(pose => pose.Zip(shown, Vector3.Distance).Max()));
        }
    }

    [Fact]
    public void A_rollback_puts_the_owner_back_unless_it_is_stale()
    {
        Prepare();
        SpawnLocal();
        Play(new() { Vertical = 1 }, 0.5f);
        // The position and the serialised state are taken at the same moment, so the packet built
        // from these bytes should lead back to this point.
        var (accepted, bytes) = (Local.Transform.Position, Local.VantorView.WriteState()!.Values.Last());
        Play(new() { Vertical = 1 }, 0.5f);
        Local.NetworkController.ResetSerial();

        // The first packet must change nothing: the player stays over two metres past the saved
        // point. The second is accepted, and its last two numbers, 4 and 7, reach
        // NetworkAnalytics.
        Realtime.RaiseEvent(TolvoEvents.RollbackPacketEventCode, new[] { 5, 1, bytes, Local.PlayerViewId });
        Assert.True(Local.Transform.Position.Z > accepted.Z + 2);

        Realtime.RaiseEvent(TolvoEvents.RollbackPacketEventCode, new[] { 11, 1, bytes, Local.PlayerViewId, 4, 7 });
        AssertNear(accepted, Local.Transform.Position);
        Assert.Equal(new(4, 7), NetworkAnalytics.Cmd);
    }

    [Fact]
    public void A_reused_remote_object_starts_afresh()
    {
        Begin(WeaponId.AKR);
        Arm<GunController>(WeaponId.AKR);
        // Kept to prove later that the pool handed back the same object and not a new one.
        var first = Twin;
        Realtime.Destroy(Twin.SceneObject);
        Assert.False(PlayerManager.Instance.IsControllerExists(Enemy.ActorId));
        Local.DestroyPlayer();

        SpawnLocal(new(10, 0, 0));
        SpawnTwin();
        Play(new(), 1);

        Assert.Same(first, PlayerManager.Instance.GetController(Enemy.ActorId));
        // The AKR from the first life must be gone, leaving only the knife, and the body must
        // stand at the new x = 10.
        Assert.Equal(WeaponId.Knife, Assert.Single(Twin.WeaponryController.GetWeapons()).WeaponId);
        Assert.Equal(10, Twin.CharacterBiped.Hip.Position.X, 0.2f);
    }
}
