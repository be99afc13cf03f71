/*
 * Checks that the animator of a remote player repeats what the owner's animator does. Run advances
 * the owner frame by frame, and Deliver then passes its snapshot through bytes into the remote
 * body. The weapon layer is layer 1 of the small graph that MovingBody builds, and the times in
 * these tests depend on the fade lengths set there.
 */
namespace Korvena.Tests;

public sealed class KineraTests : EngineTest
{
    readonly KineraController _owner;
    readonly MovingBody _remote;
    float _clock;

    public KineraTests() => (_owner, _remote) = (MovingBody.Spawn().Kinera, MovingBody.Spawn());

    /// <summary>
    /// Both switches are static, so they are put back for the tests that follow.
    /// </summary>
    public override void Dispose()
    {
        (PlayerSyncConfig.Compress, KineraSync.IsBuffered) = (true, false);
        base.Dispose();
    }

    [Fact]
    public void A_switch_is_starting_until_the_take_state_has_faded_in()
    {
        // Starting holds even before a switch, as it only means that the take state has not faded
        // in. The fade lasts 0.2 seconds: 0.1 is in the middle of it, 0.3 is past it.
        Assert.Equal((true, false, false), Queries());
        _owner.SwitchWeapon(7);
        Run(0.1f);
        Assert.Equal((true, true, false), Queries());
        Run(0.2f);
        Assert.Equal((false, true, true), Queries());

        (bool, bool, bool) Queries() => (_owner.IsStartingWeaponSwitch("M"), _owner.IsSwitchingWeapon("M"), _owner.IsHoldingWeapon("M"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_remote_animator_fades_into_the_owners_state_and_takes_its_floats(bool compress, bool buffered)
    {
        (PlayerSyncConfig.Compress, KineraSync.IsBuffered) = (compress, buffered);
        _owner.SetRotating(90);
        _owner.SetUpwardSpeed(6.2f);
        _owner.SetMoveDir(1, 0);
        _owner.SetReloading();
        var animator = _remote.Kinera.Animator;

        Deliver(0.05f);
        Assert.True(animator.GetNextState(1).IsName("Reload_M"));
        Assert.Equal(90, animator.GetFloat("RotAngle"), 1.8f);
        Assert.InRange(animator.GetFloat("UpSpeed"), 4.9f, 6.2f);
        // DirAng is listed as not synchronised, so the remote value stays at 0.
        Assert.Equal(0, animator.GetFloat("DirAng"));

        Deliver(0.9f);
        Assert.True(animator.GetCurrentState(1).IsName("Reload_M") && !animator.IsInTransition(1));
        // The reload clip lasts 2 seconds, so the tolerance of 0.02 allows 0.04 seconds.
        Assert.Equal(_owner.Animator.GetCurrentState(1).NormalizedTime, animator.GetCurrentState(1).NormalizedTime, 0.02f);
    }

    [Fact]
    public void A_hidden_remote_player_knows_the_received_state_without_playing_it()
    {
        _remote.Occludee.State = ObservationState.Invisible;
        _owner.SwitchWeapon(7);
        Deliver(0.5f);

        Assert.Equal(Animator.Hash("Take_M"), _remote.Kinera.GetAnimatorStateInfo(1)!.stateNameHash);
        // After 0.5 seconds the owner itself holds the weapon; the hidden animator has not played
        // the state it was sent.
        Assert.False(_remote.Kinera.IsHoldingWeapon("M"));
    }

    /// <summary>
    /// Halfway is 10.1. A state entered at 10.15 has not begun, so state 1 runs on from 0.9 to 1.
    /// One entered at 10.05 has, and its time is counted back from 0.1 at half speed to 0.05. It
    /// still fades, being 0.05 seconds into 0.25; one entered at 9.8 has finished.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1, 1f, false)]
    [InlineData(2, 10.15f, 1, 1f, false)]
    [InlineData(2, 10.05f, 2, 0.05f, true)]
    [InlineData(2, 9.8f, 2, 0.05f, false)]
    public void Between_snapshots_a_layer_changes_state_when_the_owners_did(int toState, float entered, int state, float time, bool fading)
    {
        var from = new KineraLayerInfo { time = 10, stateNameHash = 1, stateNormalizedTime = 0.9f, stateSpeed = 1 };
        var to = new KineraLayerInfo { time = 10.2f, stateNameHash = toState, stateNormalizedTime = 0.1f, stateSpeed = 0.5f };
        (to.stateEnterTime, to.isInTransition, to.transitionDuration) = (entered, true, 0.25f);

        var between = KineraInterpolator.InterpolateSimply(from, to, 0.5f);
        Assert.Equal((state, fading), (between.stateNameHash, between.isInTransition));
        Assert.Equal(time, between.stateNormalizedTime, 1e-3f);
    }

    void Run(float seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a frame.
        for (var i = 0; i < Maths.RoundToInt(seconds / FrameTime); i++)
        {
            _owner.ExecuteCommands(new(), FrameTime, _clock += FrameTime);
            Step();
            _owner.OnLateUpdate();
        }
    }

    void Deliver(float afterSeconds)
    {
        Run(afterSeconds);
        using var writer = new NetworkWriter();
        _owner.GetSnapshot().Serialize(writer);
        // The time is set by the receiver. Using one snapshot for both ends makes the blend equal
        // to what was received.
        var received = new KineraSnapshot { time = _clock };
        received.Deserialize(new NetworkReader(writer.ToArray()));
        _remote.Kinera.SetSnapshot(new KineraInterpolator().Interpolate(received, received, 1));
    }
}
