/*
 * Tests rigid bodies and ragdoll joints by building a small scene, setting velocities, forces or
 * torques, and stepping until the outcome can be judged. Ball makes a small bouncing sphere, Bone
 * a capsule with an optional joint to its parent, and Ragdoll joins bones into a figure. Strikes
 * logs the collisions of the object it is attached to. Forces have to be given before the steps
 * that should use them.
 */
namespace Korvena.Tests;

public sealed class RigidBodyTests : PhysicsTestBase
{
    [Theory]
    [InlineData(8f, 5f)]
    [InlineData(20f, 5.13f)]
    [InlineData(20f, 5.3f)]
    [InlineData(60f, 5f)]
    public void A_small_fast_body_bounces_off_a_thin_wall_and_reports_it(float speed, float wallAt)
    {
        // The wall is 4 cm thick, so a fast ball could be past it within one step. Ball turns on
        // ContinuousCollision to prevent that.
        var wall = Box(new(0, 0, wallAt), new(10, 10, 0.04f));
        var ball = Ball(Vector3.Zero);
        var strikes = ball.SceneObject.AddComponent<Strikes>();
        ball.UseGravity = false;
        // The force lasts one step, so dividing by the step length makes it a change in velocity
        // equal to speed.
        ball.AddForce(Vector3.Forward * speed / Time.Step);
        StepFor(1);

        // Exactly one report is expected, so a second contact during the same bounce would fail.
        var strike = Assert.Single(strikes.All);
        Assert.Same(wall, strike.Collider);
        AssertNear(Vector3.Back, strike.Normal, 0.01f);
        AssertNear(new(0, 0, wallAt), strike.Point, 0.1f);
        Assert.Equal(speed, strike.RelativeVelocity.Length(), 0.1f);
        // The ball's bounciness is 0.4, so at 20 it should come back at about -8, give or take 2.
        Assert.Equal(-0.4f * speed, ball.Velocity.Z, 0.1f * speed);
    }

    [Fact]
    public void A_body_moves_evenly_between_steps_rests_on_the_floor_and_can_be_thrown_again()
    {
        Floor();
        var ball = Ball(new(0, 2, 0));
        ball.Velocity = Vector3.Right;
        Step(10, 1 / 144f);
        for (var i = 0; i < 20; i++)
        {
            var before = ball.Transform.Position.X;
            Step(1, 1 / 144f);
            // At a speed of 1 each frame must advance by its own length, although frames of 1/144
            // s need not line up with physics steps.
            Assert.Equal(1 / 144f, ball.Transform.Position.X - before, 1e-4f);
        }

        StepFor(6);
        Assert.True(ball.IsSleeping);
        // The radius is 0.05, so a resting centre lies near that height.
        Assert.InRange(ball.Transform.Position.Y, 0.03f, 0.06f);

        // The body is asleep here, and setting its position and velocity must wake it. Half a
        // second later it should be at 1 + 5 * 0.5 less a drop of about 1.23, which gives 2.27.
        ball.Transform.Position = new(20, 1, 0);
        ball.Velocity = Vector3.Up * 5;
        StepFor(0.5f);
        AssertNear(new(20, 2.27f, 0), ball.Transform.Position, 0.1f);
    }

    [Fact]
    public void A_throw_that_is_not_a_number_leaves_the_other_bodies_alone()
    {
        Floor();
        // One body gets only a velocity that is not a number, another such a position too. The
        // first must still land like the sound one; the lost one is not checked, it only must not
        // disturb the rest.
        var (sound, thrown, lost) = (Ball(new(0, 1, 0)), Ball(new(1, 1, 0)), Ball(new(float.NaN, 1, 0)));
        thrown.Velocity = lost.Velocity = new Vector3(float.NaN);
        StepFor(6);

        Assert.All([sound, thrown], ball => Assert.InRange(ball.Transform.Position.Y, 0.03f, 0.06f));
    }

    [Fact]
    public void A_slim_spinning_box_thrown_at_a_thin_floor_ends_up_lying_on_it()
    {
        Box(new(0, -0.05f, 0), new(100, 0.1f, 100));
        var guns = Enumerable.Range(0, 200).Select(_ => Box(new(0, 1.5f, 0), new(0.05f, 0.2f, 0.8f), Rng.OnUnitSphere * 180, layer: 10)
            .SceneObject.AddComponent<RigidBody>(body => body.ContinuousCollision = true)).ToArray();
        // All 200 boxes start at the same point, so contacts among them would throw them apart.
        Physics.SetLayersTouch(10, 10, false);
        foreach (var gun in guns) (gun.Velocity, gun.AngularVelocity) = (Rng.OnUnitSphere * 10, Rng.OnUnitSphere * 8);
        StepFor(7);

        // Lying on a side puts the centre at 0.1 or lower, as the middle dimension is 0.2.
        // Standing on end would put it at 0.4, and a centre below zero would be through the
        // floor's top.
        Assert.All(guns, gun => Assert.True(gun.IsSleeping && gun.Transform.Position.Y is > 0 and < 0.11f, $"{gun.Transform.Position}"));
    }

    [Fact]
    public void A_joint_measures_its_limits_from_the_rest_pose_however_it_starts()
    {
        var thigh = Bone(null, new(0, 1, 0), new(0, -0.4f, 0), 8);
        var calf = Bone(thigh, new(0, -0.4f, 0), new(0, -0.4f, 0), 4, 0, 120, 5);
        thigh.UseGravity = calf.UseGravity = false;
        // The joint exists already, so this bend of 50 must not count as its rest pose. Otherwise
        // the limits of 0 and 120 would end up shifted by 50.
        calf.Transform.LocalEulerAngles = new(50, 0, 0);

        foreach (var (torque, bend) in new[] { (3f, 120f), (-3f, 0f) })
        {
            for (var i = 0; i < 100; i++)
            {
                // The torque is renewed before each step, and the thigh gets the opposite one so
                // that the pair as a whole is not set spinning.
                calf.AddTorque(Vector3.Right * torque);
                thigh.AddTorque(Vector3.Left * torque);
                Step(1, Time.Step);
            }

            Assert.InRange(Quaternion.Angle(Quaternion.Euler(bend, 0, 0), calf.Transform.LocalRotation), 0, 5);
        }
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(-250f)]
    public void A_pushed_ragdoll_falls_holds_together_and_comes_to_rest(float impulse)
    {
        Floor();
        Stairs(4, 0.18f, 0.3f);
        // Bone puts its objects on layer 11. Neighbouring capsules overlap at the joints and would
        // push each other apart if they could touch.
        Physics.SetLayersTouch(11, 11, false);
        var bones = Ragdoll(new(0, 0.95f, 1.2f));
        var lengths = bones.ConvertAll(bone => bone.Transform.LocalPosition);
        bones[1].AddForce(new Vector3(0.2f, 0.3f, 1) * impulse, ForceMode.Impulse);

        for (var i = 0; i < 250; i++)
        {
            Step(1, Time.Step);
            // Starts at 1 because the hip has no parent to keep its distance from. Joints may
            // stretch by 4 cm at most, checked after each step and not only at the end.
            for (var bone = 1; bone < bones.Count; bone++) AssertNear(lengths[bone], bones[bone].Transform.LocalPosition, 0.04f);
        }

        Assert.All(bones, bone => Assert.True(bone.IsSleeping, $"Still moving at {bone.Velocity}, {bone.AngularVelocity}"));
        Assert.All(bones, bone => Assert.InRange(bone.Transform.Position.Y, 0, 0.95f));
    }

    [Fact]
    public void A_body_without_inertia_ignores_torque_and_a_rotation_move_keeps_it_flying()
    {
        var (held, turned) = (Ball(Vector3.Zero), Ball(new(5, 0, 0)));
        foreach (var ball in (RigidBody[])[held, turned]) (ball.UseGravity, ball.AngularDamping) = (false, 0);
        StepFor(0.1f);

        // Zero inertia stands for a body that cannot be turned, so even a torque of 100 must leave
        // its angular velocity at exactly zero.
        held.InertiaTensor = Vector3.Zero;
        held.AddTorque(Vector3.Up * 100, ForceMode.Impulse);
        turned.Velocity = Vector3.Forward;
        turned.MoveRotation(Quaternion.Euler(0, 90, 0));
        StepFor(0.5f);

        Assert.Equal(Vector3.Zero, held.AngularVelocity);
        AssertNear(Vector3.Forward, turned.Velocity);
        // A dot product above 0.999 allows about 5 degrees of error.
        Assert.True(Quaternion.Dot(Quaternion.Euler(0, 90, 0), turned.Transform.Rotation) > 0.999f, $"{turned.Transform.Rotation}");
    }

    static RigidBody Ball(Vector3 at)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>(sphere => (sphere.Radius, sphere.Material) = (0.05f, new() { Bounciness = 0.4f }));
        return ball.AddComponent<RigidBody>(body => (body.ContinuousCollision, body.AngularDamping) = (true, 3));
    }

    /// <summary>
    /// Parents come before their children, and the push in the test relies on the chest being at
    /// index 1. Each side adds five bones, 13 in all, with its x offsets mirrored by the sign.
    /// </summary>
    static List<RigidBody> Ragdoll(Vector3 at)
    {
        var hip = Bone(null, at, new(0, 0.2f, 0), 14);
        var chest = Bone(hip, new(0, 0.2f, 0), new(0, 0.35f, 0), 20);
        List<RigidBody> bones = [hip, chest, Bone(chest, new(0, 0.4f, 0), new(0, 0.22f, 0), 5)];
        foreach (var side in new[] { -1, 1 })
        {
            bones.Add(Bone(hip, new(0.1f * side, 0, 0), new(0, -0.45f, 0), 8, -90, 20, 35));
            // The index is read before Add runs, so it means the bone added just above, which
            // becomes the parent.
            bones.Add(Bone(bones[^1], new(0, -0.45f, 0), new(0, -0.45f, 0), 4, 0, 130, 5));
            bones.Add(Bone(chest, new(0.2f * side, 0.3f, 0), new(0, -0.3f, 0), 2.5f, -120, 40, 70));
            bones.Add(Bone(bones[^1], new(0, -0.3f, 0), new(0, -0.27f, 0), 1.5f, -130, 0, 5));
            bones.Add(Bone(bones[^1], new(0, -0.27f, 0), new(0, -0.14f, 0), 0.5f));
        }

        return bones;
    }

    /// <summary>
    /// The position is relative to the parent, or to the world for a root, and tip points from the
    /// joint to the far end. A tip of (0, -0.45, 0) gives a capsule of height 0.45 centred at
    /// -0.225. No capsule direction is set, so the tips passed here all lie along y.
    /// </summary>
    static RigidBody Bone(RigidBody? parent, Vector3 at, Vector3 tip, float mass, float low = -25, float high = 25, float swing = 25)
    {
        var bone = new SceneObject("Bone", parent?.Transform) { Layer = 11 };
        bone.Transform.LocalPosition = at;
        bone.AddComponent<CapsuleCollider>(capsule => (capsule.Center, capsule.Height, capsule.Radius) = (tip / 2, tip.Length(), 0.07f));
        var body = bone.AddComponent<RigidBody>(body => (body.Mass, body.AngularDamping) = (mass, 2));
        // A root has nothing to be joined to, so its limit arguments go unused.
        if (parent is null) return body;

        var joint = bone.AddComponent<RagdollJoint>();
        (joint.LowTwistLimit, joint.HighTwistLimit, joint.SwingLimit, joint.ConnectedBody) = (low, high, swing, parent);
        return body;
    }

    sealed class Strikes : Component, ICollisionListener
    {
        public List<Collision> All { get; } = [];

        public void OnCollisionEnter(Collision collision) => All.Add(collision);
    }
}
