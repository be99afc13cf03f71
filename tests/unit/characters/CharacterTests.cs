/*
 * Checks that characters look right in motion, in the hands, in the server's eyes and in death.
 * Most tests spawn an animated character, play it for a while and measure its bones; the server
 * test fires rays at Body and compares the hits with the drawn skin, and the ragdoll test steps
 * the physics. Characters stand at the origin facing +Z unless a test moves them, which is why
 * world axes serve as front, side and up.
 */
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class CharacterTests : CharacterTest
{
    static readonly Outfit Anyone = Outfits.All[0];

    [Theory]
    [InlineData(0, 4.5f, false)]
    [InlineData(90, 4.5f, false)]
    [InlineData(-45, 4.5f, false)]
    [InlineData(180, 4.5f, false)]
    [InlineData(-135, 1.89f, false)]
    [InlineData(0, 1.89f, true)]
    [InlineData(-90, 1.89f, true)]
    public void A_planted_foot_stays_where_it_is_on_the_ground(float heading, float speed, bool crouches)
    {
        // Heading 0 runs along +Z, and 90 along +X.
        var velocity = Quaternion.Euler(0, heading, 0) * Vector3.Forward * speed;
        var animator = Spawn(Anyone, velocity: velocity.XZ, crouches: crouches);
        // Frames are skipped until IsRU is down to 0.03, which starts the stretch where the right
        // foot is planted. As that is below 0.22, the loop that follows runs at least once and
        // planted[0] exists.
        var planted = new List<Vector3>();
        while (animator.GetFloat("IsRU") > 0.03f) animator.Evaluate(FrameTime);
        while (animator.GetFloat("IsRU") < 0.22f)
        {
            planted.Add(BonesOf(animator).RightFoot.Position);
            // The test moves the body itself, as the game would. The foot stays in place only if
            // the clip carries it back just as fast.
            animator.Transform.Position += velocity * FrameTime;
            animator.Evaluate(FrameTime);
        }

        // Slip is measured over the ground from the first sample, and height apart from it, as the
        // ankle may rise a little while the foot rolls.
        Assert.All(planted, ankle => Assert.InRange(Vector2.Distance(ankle.XZ, planted[0].XZ), 0, 0.03f));
        Assert.All(planted, ankle => Assert.InRange(ankle.Y, 0.08f, 0.17f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_avatar_aims_any_gun_straight_ahead_in_both_hands_given_only_its_number(bool crouches)
    {
        var animator = Spawn(Anyone, velocity: new Vector2(-1.89f, 0), crouches: crouches);
        var bones = BonesOf(animator);
        foreach (var gun in WeaponTable.Rows.Guns)
        {
            // Some guns borrow the motions of another, and then the animator gets that other gun's
            // number.
            animator.SetInteger("WeaponNO", (int)(gun.MovesLike ?? gun.Id));
            Play(animator, 0.3f);
            Assert.True(animator.GetCurrentState(1).IsName($"Idle_{gun.MovesLike ?? gun.Id}"), gun.Name);

            // A short gun is carried low, and comes up to the aim as it fires.
            var isCarried = WeaponShapes.Of(gun.Id).Class == HoldClass.Smg;
            var atRest = Vector3.Angle(bones.RightHand.Forward, Vector3.Forward);
            // A carried gun must point 10 to 25 degrees off and downwards, any other within 2
            // degrees of straight ahead.
            Assert.True(isCarried ? atRest is > 10 and < 25 && bones.RightHand.Forward.Y < 0 : atRest < 2, $"{gun.Name}: {atRest}");
            if (isCarried)
            {
                animator.SetTrigger("Shoot");
                Play(animator, 0.1f);
                Assert.InRange(Vector3.Angle(bones.RightHand.Forward, Vector3.Forward), 0, 4);
            }

            // The support point comes from the gun's own shape, even if its motion is borrowed, so
            // the borrowed pose has to fit this gun too.
            var offWeapon = Vector3.Distance(bones.LeftHand.Position,
                bones.RightHand.TransformPoint(WeaponShapes.Of(gun.Id).Support));
            Assert.True(offWeapon < 0.07f, $"{gun.Name}: {offWeapon}");
        }
    }

    [Fact]
    public void With_a_knife_out_the_free_hand_hangs_by_the_body()
    {
        var bones = BonesOf(Spawn(Anyone, WeaponId.Knife));
        // Measured from the upper spine: the hand must be lower, on the left side, and not
        // reaching far forward.
        var hand = bones.LeftHand.Position - bones.Spine2.Position;

        Assert.True(hand.Y < -0.12f && hand.Z < 0.28f && hand.X is < -0.08f and > -0.35f, $"{hand}");
    }

    [Theory]
    [InlineData(WeaponId.AKR, "Shoot Reload", "Shoot Reload", "Idle")]
    [InlineData(WeaponId.SM1014, "Reload InsertRound InsertRound FinishReload", "Reload InsertRound InsertRound FinishReload",
        "Idle")]
    [InlineData(WeaponId.Knife, "Inspect Shoot", "Inspect Hit1", "Idle")]
    [InlineData(WeaponId.GrenadeHE, "ReadyGrenade", "PullPin", "PullPin")]
    [InlineData(WeaponId.Bomb, "Plant TakeWeapon", "Plant Take", "Idle")]
    public void Orders_lead_through_the_weapons_states(WeaponId weapon, string triggers, string states, string atRest)
    {
        var animator = Spawn(Anyone, weapon);
        // Triggers and states are paired word by word. Zip drops what is left over without a word,
        // so both strings need the same number of words.
        foreach (var (trigger, state) in triggers.Split().Zip(states.Split()))
        {
            animator.SetTrigger(trigger);
            animator.Evaluate(FrameTime);
            // While layer 1 is blending, the state just entered is still the next one; after an
            // instant change it is already the current one.
            var entered = animator.IsInTransition(1) ? animator.GetNextState(1) : animator.GetCurrentState(1);
            Assert.True(entered.IsName($"{state}_{weapon}"), state);
        }

        // Long enough for passing actions to run out. A readied grenade is expected to stay in
        // PullPin instead.
        Play(animator, 6);
        Assert.True(animator.GetCurrentState(1).IsName($"{atRest}_{weapon}"));
    }

    // The rest is gear that sticks out, and legs at the ends of their swing.
    [Theory]
    [InlineData(false, 0, 0.9f)]
    [InlineData(true, 0, 0.9f)]
    [InlineData(false, 4.5f, 0.8f)]
    [InlineData(true, 1.89f, 0.8f)]
    public void The_server_hits_the_body_that_is_drawn(bool crouches, float speed, float leastShare)
    {
        // The server's pose says only whether the character crouches, not how it runs, so a moving
        // body is held to a lower share.
        var pose = new Pose(Vector3.Zero, 0, crouches ? (int)TranslationStatesEnum.Crouch : Pose.Idle);
        foreach (var outfit in Outfits.All)
        {
            var animator = Spawn(outfit, velocity: new Vector2(0, speed), crouches: crouches);
            var skin = animator.GetComponentInChildren<SkinnedMeshRenderer>()!;
            var (points, head) = (skin.Bake().Vertices, BonesOf(animator).Head);
            foreach (var direction in new[] { Vector3.Forward, -Vector3.Forward, Vector3.Right, -Vector3.Right })
            {
                // A ray aimed at a vertex may strike another part first, so a hit on any bone
                // counts.
                var share = points.Count(point => Shoot(point) is not null) / (float)points.Length;
                Assert.True(share >= leastShare, $"{outfit.Name} along {direction}: {share}");
                // Close above the head bone the hit must be the head itself, from all four sides.
                // The miss at 0.35 keeps the head's shape from reaching too high.
                Assert.All([0.03f, 0.1f, 0.2f], height =>
                    Assert.Equal(BipedMap.Bip.Head, Shoot(head.Position + Vector3.Up * height)));
                Assert.Null(Shoot(head.Position + Vector3.Up * 0.35f));

                // The ray starts 5 before the point and is 10 long, so it passes through the point
                // and 5 beyond. Null means a miss.
                BipedMap.Bip? Shoot(Vector3 point) => Body.Hit(pose, point - direction * 5, direction, 10)?.Bone;
            }
        }
    }

    [Theory]
    [InlineData(0, -60, false)]
    [InlineData(40, 120, false)]
    [InlineData(-60, 0, true)]
    public void A_ragdoll_falls_and_settles_in_one_piece(float sideways, float forward, bool crouches)
    {
        var corpse = Fell(Anyone, new Vector3(sideways, 15, forward), crouches);
        var bones = corpse.GetComponentsInChildren<RigidBody>().Select(body => body.Transform).ToList();
        // Taken before the fall, as the measure for whether the joints hold.
        var lengths = bones.ConvertAll(bone => bone.LocalPosition.Length());
        StepFor(2.5f);
        var resting = bones.ConvertAll(bone => bone.Position);
        StepFor(0.5f);

        Assert.InRange(corpse.Head.Position.Y, 0.03f, 0.35f);
        Assert.All(bones, bone => Assert.InRange(bone.Position.Y, 0, 0.55f));
        Assert.All(bones.Zip(resting), pair => Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second), 0, 0.03f));
        // Each bone may end at most 0.04 nearer to its parent or farther from it. The first body
        // is left out, because its local position changes as the corpse travels and is no bone's
        // length.
        Assert.All(bones.Zip(lengths).Skip(1), pair => Assert.Equal(pair.Second, pair.First.LocalPosition.Length(), 0.04f));
    }
}
