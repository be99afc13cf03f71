/*
 * Drives a real movement controller over simple scenery and checks speed, jumps, crouching,
 * stairs, turning and the copy on a remote machine. Tick is one frame: a physics step, then the
 * command, both with the same time step. Play repeats it and returns the path of the feet. Tests
 * that take FrameRates run at 30 and 144 frames a second, because the outcome must not depend on
 * the rate. Sounds of the body are read from the Heard list of MovingBody.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MovementTests : PhysicsTestBase
{
    readonly MovingBody _body;
    float _clock;

    /// <summary>
    /// Content, tuning and floor are in place before the body spawns.
    /// </summary>
    public MovementTests()
    {
        PhysicsContent.Register();
        PlayerPhysicsConfig.SetDeafults();
        Floor();
        _body = MovingBody.Spawn();
    }

    public static TheoryData<int> FrameRates => [30, 144];

    MovementController Movement => _body.Movement;
    Vector3 Feet => _body.Transform.Position;

    /// <summary>
    /// Input longer than 1 is shortened to full speed, while (0.3, -0.4) has length 0.5 and gives
    /// half of 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4.5f)]
    [InlineData(1, 1, 4.5f)]
    [InlineData(0.3f, -0.4f, 2.25f)]
    public void Speed_follows_the_input_and_diagonals_are_no_faster(float right, float forward, float speed)
    {
        _body.Transform.EulerAngles = new(0, 90, 0);
        Play(new() { Horizontal = right, Vertical = forward }, 1);

        // At a yaw of 90, forward is the world's +X and right is its -Z.
        AssertNear(new Vector3(forward, 0, -right).Normalized * speed, Movement.Velocity, 0.01f);
        Assert.Equal(TranslationStatesEnum.Walk, Movement.CurrentStateEnum);
        Assert.Equal(MathF.Atan2(right, forward) * Maths.RadToDeg, _body.Kinera.Animator.GetFloat("DirAng"), 1.5f);

        Play(new(), 0.5f);
        Assert.Equal(TranslationStatesEnum.Idle, Movement.CurrentStateEnum);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_jump_is_about_120_centimetres_high_even_in_the_tick_after_a_landing(int fps)
    {
        for (var i = 0; i < 2; i++)
        {
            Tick(new() { IsToJump = true }, fps);
            var apex = 0f;
            // The loop ends with the tick that lands, so the next round asks for a jump in the
            // very next tick. If no jump began, the apex would stay 0 and fail the range.
            for (; Movement.CurrentStateEnum == TranslationStatesEnum.Jump; Tick(new(), fps)) apex = MathF.Max(apex, Feet.Y);

            Assert.InRange(apex, 1.09f, 1.21f);
            Assert.InRange(_body.LastFall, 0.3f, 0.42f);
        }

        Assert.Equal(["jump", "land", "jump", "land"], _body.Heard);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Under_a_low_ceiling_one_can_neither_stand_nor_jump(int fps)
    {
        // The underside is at 1.4, too low for the standing height of 1.8.
        Box(new(0, 1.9f, 3), new(4, 1, 3));
        Play(new() { Vertical = 1, IsCrouching = true }, 1.5f, fps);
        Play(new() { IsToJump = true }, 0.5f, fps);
        Assert.Equal(["crouch"], _body.Heard);

        // Crouch is no longer held, so the body rises by itself as soon as it has walked clear of
        // the box.
        var path = Play(new() { Vertical = 1 }, 2, fps);
        Assert.Equal(["crouch", "stand"], _body.Heard);
        Assert.Equal(1.8f, Movement.CharacterController.Height);
        Assert.InRange(path.Min(point => point.Y), -0.01f, 0.01f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Stairs_are_walked_both_ways_without_a_fall_but_their_side_is_one(int fps)
    {
        Stairs(12, 0.2f, 0.3f);
        Play(new() { Vertical = 1 }, 2, fps);
        Play(new() { Vertical = -1 }, 2, fps);
        Play(new() { Vertical = 1 }, 2, fps);
        // Twelve steps of 0.2 make 2.4. Nothing may be heard until here, since a fall on the way
        // down would end in a "land".
        Assert.Equal(2.4f, Feet.Y, 0.01f);
        Assert.Empty(_body.Heard);

        Play(new() { Horizontal = 1 }, 1.5f, fps);
        Assert.Equal(["land"], _body.Heard);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_metre_high_crate_is_jumped_onto_from_a_standstill(int fps)
    {
        // The crate's face is at z = 0.5, so the walk ends pressed against it and the jump has no
        // run-up.
        Box(new(0, 0.5f, 2.5f), new(4, 1, 4));
        Play(new() { Vertical = 1 }, 0.5f, fps);
        Tick(new() { Vertical = 1, IsToJump = true }, fps);
        Play(new() { Vertical = 1 }, 1, fps);
        Assert.Equal(1, Feet.Y, 0.01f);
    }

    [Fact]
    public void Turning_right_through_north_bends_a_strafing_jump_to_the_right()
    {
        _body.Transform.EulerAngles = new(0, 359, 0);
        var strafe = new MovementControllerCmd { Horizontal = 1, Vertical = 1 };
        Play(strafe, 0.5f);
        Tick(new() { Horizontal = 1, Vertical = 1, IsToJump = true });
        var takeOff = Movement.translationData.moveDirection;

        _body.Transform.EulerAngles = new(0, 1, 0);
        Tick(strafe);
        // From 359 to 1 is a turn of 2 degrees to the right, not 358 to the left, and the jump
        // follows 1.6 of them.
        Assert.Equal(1.6f, Vector3.SignedAngle(takeOff, Movement.translationData.moveDirection, Vector3.Up), 0.1f);
    }

    [Fact]
    public void A_life_that_ends_in_mid_jump_does_not_launch_the_next_one()
    {
        Play(new() { IsToJump = true }, 0.1f);
        _body.Transform.Position = new(0, 5, 0);
        Movement.OnInitialize(Team.Ct);
        // Leftover upward speed would lift the body above the 5 it was placed at.
        Assert.InRange(Play(new(), 0.3f).Max(point => point.Y), 4, 5);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, 61)]
    [InlineData(-150, -150)]
    public void Standing_legs_follow_the_view_only_past_sixty_degrees(float view, float legs)
    {
        Play(new(), 0.2f);
        _body.Transform.EulerAngles = new(0, view, 0);
        Play(new(), 1);
        // The wrapped difference is compared because -150 may be read back as 210.
        Assert.Equal(0, Maths.DeltaAngle(legs, Movement.characterTransform.EulerAngles.Y), 0.1f);
    }

    [Fact]
    public void A_remote_body_follows_the_stream_and_hears_each_event_once()
    {
        var remote = MovingBody.Spawn(new(20, 0, 0));
        var stream = new List<MovementSnapshot>();
        for (var i = 0; i < 20; i++)
        {
            // The jump is asked for in all four ticks of the third packet but may start only once.
            Play(new() { Vertical = 1, IsToJump = i == 2 }, 4 / 60f);
            using var writer = new NetworkWriter();
            Movement.GetSnapshot().Serialize(writer);
            stream.Add(new NetworkReader(writer.ToArray()).ReadMessage<MovementSnapshot>());
            // The snapshot's time is set on arrival, from the test's clock.
            stream[^1].time = _clock;
            Assert.Equal(26 + 9 * stream[^1].Events.Length, writer.Position);
        }

        var states = new HashSet<TranslationStatesEnum>();
        foreach (var (from, to) in stream.Zip(stream.Skip(1)))
        {
            // Each pair is shown four times, yet an event it carries must be heard only once.
            for (var quarter = 1; quarter <= 4; quarter++)
            {
                remote.Movement.SetSnapshot(new MovementInterpolator().Interpolate(from, to, quarter / 4f));
                states.Add(remote.Movement.CurrentStateEnum);
            }
        }

        // A position that is not a number must be ignored; otherwise the checks below would fail.
        remote.Movement.SetSnapshot(new MovementSnapshot { currentPosition = new(float.NaN), CurrentStateNo = 4 });
        Assert.Equal(["jump", "land"], remote.Heard);
        Assert.Contains(TranslationStatesEnum.Jump, states);
        AssertNear(Feet, remote.Transform.Position);
        AssertNear(Movement.Velocity, remote.Movement.Velocity, 0.02f);
    }

    void Tick(MovementControllerCmd command, int fps = 60)
    {
        Step(1, 1f / fps);
        Movement.ExecuteCommands(command, 1f / fps, _clock += 1f / fps);
    }

    List<Vector3> Play(MovementControllerCmd command, float seconds, int fps = 60)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < Maths.RoundToInt(seconds * fps); i++)
        {
            Tick(command, fps);
            path.Add(Feet);
        }

        return path;
    }
}
