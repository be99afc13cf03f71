/*
 * Walks a capsule over stairs, slopes, ledges, walls and under a low ceiling at several frame
 * rates, expecting the same result at each. The constructor lays a floor and sets up the motor, a
 * test adds its scenery, and Walk drives the motor and returns position, velocity and grounded
 * state for each frame. The motor keeps its position and velocity between walks, so their order
 * within a test matters.
 */
namespace Korvena.Tests;

public sealed class CharacterMotorTests : PhysicsTestBase
{
    const float Speed = 4.5f;
    const float Gravity = 16;

    readonly CharacterMotor _motor;

    public CharacterMotorTests()
    {
        Floor();
        _motor = new SceneObject("Walker").AddComponent<CharacterMotor>();
        (_motor.Radius, _motor.Height, _motor.Center, _motor.StepOffset) = (0.35f, 1.8f, new(0, 0.9f, 0), 0.4f);
    }

    public static TheoryData<int> FrameRates => [30, 144, 1000];

    /// <summary>
    /// The capsule's centre is raised by half its height, so the transform sits at the soles.
    /// </summary>
    Vector3 Feet => _motor.Transform.Position;

    [Theory]
    [InlineData(30, 0.18f, 0.28f)]
    [InlineData(144, 0.18f, 0.28f)]
    [InlineData(1000, 0.18f, 0.28f)]
    [InlineData(30, 0.25f, 0.3f)]
    [InlineData(144, 0.25f, 0.3f)]
    public void Stairs_are_climbed_and_descended_without_losing_speed(int fps, float riser, float tread)
    {
        Stairs(10, riser, tread);

        // Covers 6.75 m, while the last riser stands below z = 5, so the walk ends on the landing
        // at the full height of ten risers.
        var up = Walk(Vector3.Forward, 1.5f, fps);
        Assert.Equal(10 * riser, Feet.Y, 0.01f);
        Assert.All(up, frame => Assert.True(frame.Grounded && frame.Velocity.Z > Speed * 0.95f, $"{frame}"));

        var down = Walk(Vector3.Back, 1.5f, fps);
        AssertNear(Vector3.Zero, Feet, 0.15f);
        Assert.All(down, frame => Assert.InRange(frame.Velocity.Y, -7, 0.1f));
        // The line follows the slope of the flight, 0.6 higher. On the floor before the stairs it
        // falls below the feet (at z = 0 with the lower riser it is about -0.69), so those frames
        // must be grounded.
        Assert.All(down, frame => Assert.True(frame.Feet.Y < (frame.Feet.Z - 2) * riser / tread + 0.6f || frame.Grounded, $"{frame}"));
    }

    /// <summary>
    /// The step offset is 0.4, so 0.39 is climbed and 0.45 stops the walker at floor level.
    /// </summary>
    [Theory]
    [InlineData(30, 0.39f, true)]
    [InlineData(144, 0.39f, true)]
    [InlineData(30, 0.45f, false)]
    [InlineData(144, 0.45f, false)]
    public void Only_a_ledge_within_the_step_height_is_walked_onto(int fps, float height, bool climbs)
    {
        Stairs(1, height, 1);
        Walk(Vector3.Forward, 1, fps);
        Assert.Equal(climbs ? height : 0, Feet.Y, 0.01f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_gentle_slope_is_walked_up_stood_on_and_walked_down_without_leaving_it(int fps)
    {
        Box(new(0, -0.5f, 3), new(4, 1, 30), new(-35, 0, 0));
        var frames = Walk(Vector3.Forward, 2, fps);
        // Two seconds at 4.5 make 9 m on the level, so the slope may not take away horizontal
        // speed.
        Assert.InRange(Feet.Z, 8.8f, 9.1f);

        var stood = Feet;
        // Walk keeps applying gravity with no direction given, so this would show any creeping
        // down the slope.
        frames.AddRange(Walk(Vector3.Zero, 1, fps));
        AssertNear(stood, Feet, 0.005f);

        frames.AddRange(Walk(Vector3.Back, 2, fps));
        Assert.All(frames, frame => Assert.True(frame.Grounded, $"{frame}"));
        Assert.Equal(0, Feet.Y, 0.01f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_steep_slope_cannot_be_climbed_and_sheds_whoever_lands_on_it(int fps)
    {
        Box(new(0, -0.5f, 3), new(4, 1, 30), new(-60, 0, 0));
        Walk(Vector3.Forward, 2, fps);
        Assert.InRange(Feet.Y, 0, 0.02f);

        // Dropped from above the slope, the walker must be back at floor height within two
        // seconds.
        _motor.Transform.Position = new(0, 5, 4);
        Walk(Vector3.Zero, 2, fps);
        Assert.InRange(Feet.Y, 0, 0.02f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Sliding_along_a_wall_of_many_boxes_is_even_and_ends_still_in_the_corner(int fps)
    {
        // The faces stand at x = 0.36, 1 cm beyond the capsule's radius, with a seam every metre
        // that must not catch it.
        for (var z = -1; z < 9; z++) Box(new(0.86f, 1.5f, z), new(1, 3, 1));
        Box(new(0, 1.5f, 8), new(9, 3, 1), new(0, 20, 0));
        var diagonal = new Vector3(1, 0, 1).Normalized;

        // The wall takes the x part of the motion and leaves z whole, about 3.18 of 4.5.
        Assert.All(Walk(diagonal, 2, fps), frame => Assert.Equal(Speed * diagonal.Z, frame.Velocity.Z, 0.1f));
        Walk(diagonal, 1, fps);
        Assert.All(Walk(diagonal, 0.2f, fps), frame => AssertNear(Vector3.Zero, frame.Velocity, 0.02f));
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_low_passage_admits_only_the_short_capsule_and_stops_its_rise(int fps)
    {
        Box(new(0, 1.9f, 7), new(4, 1, 10));
        // The ceiling is at 1.4 and starts at z = 2. The capsule of 1.8 stops one radius before
        // it, at 1.65. The one of 1.2 goes 4.5 further to 6.15, and a push up by 1 lifts it only
        // the 0.2 that is left.
        Walk(Vector3.Forward, 1, fps);
        AssertNear(new(0, 0, 1.65f), Feet, 0.02f);

        (_motor.Height, _motor.Center) = (1.2f, new(0, 0.6f, 0));
        Walk(Vector3.Forward, 1, fps);
        _motor.Move(Vector3.Up, 1f / fps);
        AssertNear(new(0, 0.2f, 6.15f), Feet, 0.03f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void Running_off_a_ledge_starts_a_free_fall(int fps)
    {
        Box(new(0, 1.5f, 0), new(3));
        _motor.Transform.Position = new(0, 3, 0);
        var frames = Walk(Vector3.Forward, 1.2f, fps);

        // The edge is at z = 1.5, reached after a third of a second. Gravity gathered while still
        // on the box would add about 5.3 by then, far outside this range.
        Assert.InRange(frames.First(frame => frame.Feet.Z > 2).Velocity.Y, -2.6f, -1);
        Assert.True(_motor.IsGrounded);
    }

    /// <summary>Moves as the player does: no acceleration, and gravity on top of the last move's fall.</summary>
    List<(Vector3 Feet, Vector3 Velocity, bool Grounded)> Walk(Vector3 direction, float seconds, int fps)
    {
        var frames = new List<(Vector3, Vector3, bool)>();
        for (var i = 0; i < Maths.RoundToInt(seconds * fps); i++)
        {
            // Upward velocity left from a step or slope is dropped, so that it does not carry the
            // walker off the ground. Dividing by fps turns speed into this frame's distance: at 30
            // fps, from rest, gravity adds 0.53 to the speed and moves the walker down about
            // 0.018.
            _motor.Move((direction * Speed + Vector3.Up * (MathF.Min(_motor.Velocity.Y, 0) - Gravity / fps)) / fps, 1f / fps);
            frames.Add((Feet, _motor.Velocity, _motor.IsGrounded));
        }

        return frames;
    }
}
