/*
 * Measures the player's own character against fixed numbers: jump height, speed, stairs, sliding,
 * footsteps, arm sway, the effect of a hit, the corpse and what remains after many lives. The
 * tests only arrange the clients, while the measuring is done by iterators that run inside a
 * client and sample its state every frame. Most of them place the character with Face, press keys
 * through Hold and assert either in each frame or on the extremes they collected. They depend on
 * exact places in the harbour, so the coordinates have to change if the map does.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>How the character moves, sounds, is hurt and comes back, in a match in the harbour.</summary>
public sealed class PlayerPlaytests : Playtest
{
    // The west street is long, level and clear, and its east side is an unbroken wall.
    static readonly Vector3 StreetSouth = new(-30, 0, -16), StreetNorth = new(-30, 0, 6), ByTheWall = new(-26.6f, 0, -14);
    /// <summary>
    /// The flight climbs 2.4 over 8.5 units of ground, toward smaller X. All heights in the checks
    /// below are absolute, as the streets lie at Y = 0.
    /// </summary>
    static readonly Vector3 StairsFoot = new(28.5f, 0, 13.4f), StairsHead = new(20, 2.4f, 13.4f), UnderTheLintel = new(26, 0, -29);

    static MovementController Movement => Body.Self.MovementController;
    /// <summary>
    /// Level speed only, so that climbing or falling does not count as running faster.
    /// </summary>
    static float Speed => Movement.Velocity.XZ.Length();

    [Fact]
    public void The_character_jumps_runs_ducks_climbs_and_slides_as_it_should()
    {
        var alice = Launch("alice", setUp: () => MatchSteps.Brisk());
        Gather("DeathMatch", "Harbour", alice);
        alice.Tap(Key.Digit3);

        alice.Play(() => Jump());
        alice.Play(() => RunStraightAndDiagonally());
        alice.Play(() => DuckThroughTheWall());
        // The same walks are made with long and short frames, about 33 and 7 milliseconds, since a
        // step or a slide that depends on the frame rate would pass at one and fail at the other.
        foreach (var fps in (int[])[30, 144])
        {
            alice.Do(() => ClientMain.FrameTime = TimeSpan.FromSeconds(1.0 / fps));
            alice.Play(() => TakeTheStairs(StairsFoot, StairsHead));
            alice.Play(() => TakeTheStairs(StairsHead, StairsFoot));
            alice.Play(() => SlideAlongTheWall());
        }

        // Sounds and arm sway are measured at 60 frames a second, so the last value of the loop
        // has to be replaced first.
        alice.Do(() => ClientMain.FrameTime = TimeSpan.FromSeconds(1 / 60.0));
        alice.Play(() => HearSteps(StreetSouth, Vector3.Forward, OrvelSurfaceType.StoneMaterial));
        alice.Play(() => HearStepsOnAContainer());
        alice.Play(() => SwayTheArms());
    }

    [Fact]
    public void A_hit_shakes_and_slows_a_corpse_settles_and_twenty_lives_leave_nothing_behind()
    {
        var (alice, bob) = (Launch("alice", setUp: () => RespawnAtOnce()), Launch("bob", setUp: () => RespawnAtOnce()));
        Gather("DeathMatch", "Harbour", alice, bob);
        BeginFight(alice, bob);
        bob.Tap(Key.Digit2);
        alice.Tap(Key.Digit3);
        bob.StandAt(StreetNorth, alice);
        alice.StandAt(StreetSouth, bob);
        alice.UntilVulnerable();

        // The runner has to be moving when he is hit, so shooter and runner act at the same time.
        Together([alice, bob], client =>
        {
            if (client == alice) alice.Play(() => RunIntoTheFire());
            else bob.Play(() => WoundARunner("alice"));
        });

        // Five units in front of Bob, who is still at the north end.
        alice.StandAt(StreetNorth + Vector3.Back * 5, bob);
        Together([alice, bob], client =>
        {
            if (client == alice) alice.Play(() => WatchOwnCorpse());
            else bob.Play(() => KillAndWatch("alice"));
        });

        alice.UntilAlive();
        alice.Play(() => LiveAgain(3));
        // Anything made once, on the first deaths, already exists after three lives and belongs to
        // the baseline. What is added with every death would show up twentyfold in the second
        // count.
        var before = (alice.Ask(() => Census()), bob.Ask(() => Census()));
        alice.Play(() => LiveAgain(20));

        // Polled for up to ten seconds, because things from the last life may still be on their
        // way out. Equal counts give equal text, as the kinds are sorted by name.
        alice.Until(() => Census() == before.Item1, 10, before.Item1);
        bob.Until(() => Census() == before.Item2, 10, before.Item2);
        // Equal counts would not reveal weapons that had doubled before the baseline, so the
        // number under the player's own body is checked separately.
        Assert.Equal(3, alice.Ask(() =>
            SceneObject.FindComponents<WeaponController>().Count(weapon => weapon.Transform.IsChildOf(Body.Self.Transform))));
    }

    static void RespawnAtOnce()
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with { RespawnTime = 0.1f });
    }

    /// <summary>
    /// The order matters: the target is computed from the camera after the character has been
    /// moved. It lies 100 units off at eye height, so a level heading gives a level view.
    /// </summary>
    static IEnumerator Face(Vector3 feet, Vector3 heading)
    {
        yield return Body.StandAt(feet);
        yield return Body.LookAt(Body.Self.MainCameraHolder.Position + heading * 100);
    }

    /// <summary>
    /// The condition is asked while the keys are down, and they are released only once it holds.
    /// With no keys it is a plain wait that lets a caller sample every frame without touching what
    /// is already pressed.
    /// </summary>
    static IEnumerator Hold(Key[] keys, Func<bool> until)
    {
        foreach (var key in keys) Input.Feed.SetKey(key, held: true);
        yield return Hands.Until(until, 15, $"holding {string.Join(" and ", keys)}");
        foreach (var key in keys) Input.Feed.SetKey(key, held: false);
    }

    static IEnumerator Jump()
    {
        yield return Body.StandAt(StreetSouth);
        var (apex, longestFrame) = (0f, 0f);
        Input.Feed.Tap(Key.Space);
        // Collects the highest point and the longest frame over 1.2 seconds, enough for going up
        // and coming down. The longest frame then sets how far below 1.19 the peak may fall.
        yield return Hold([],
            Hands.After(1.2f, () => (apex, longestFrame) = (MathF.Max(apex, Body.Feet.Y), MathF.Max(longestFrame, Time.Delta))));

        // Gravity acts before each move, so a jump loses half a frame's rise.
        Assert.InRange(apex, 1.19f - PlayerPhysicsConfig.JumpSpeed * longestFrame, 1.22f);
    }

    static IEnumerator RunStraightAndDiagonally()
    {
        // Both ways have to reach 4.5. If the two keys were simply added, the diagonal run would
        // come to about 6.4.
        foreach (var keys in (Key[][])[[Key.W], [Key.W, Key.A]])
        {
            yield return Face(StreetSouth, Vector3.Forward);
            var fastest = 0f;
            // The maximum is kept, so the slower frames at the start do not matter.
            yield return Hold(keys, Hands.After(0.7f, () => fastest = MathF.Max(fastest, Speed)));
            Assert.Equal(4.5f, fastest, 0.1f);
        }
    }

    static IEnumerator DuckThroughTheWall()
    {
        yield return Face(UnderTheLintel + Vector3.Left * 1.5f, Vector3.Right);
        // At 4.5 a second he would cover 3.6 units in this time and come out beyond the lintel, so
        // if he stops short of X = 25.7 it was the lintel that held him.
        yield return Hold([Key.W], Hands.After(0.8f));
        Assert.True(Body.Feet.X < UnderTheLintel.X - 0.3f, "A standing player got under the lintel");

        // He has to be ducked before he is put beneath the lintel, because there is no room there
        // to stand.
        Input.Feed.SetKey(Key.LeftControl, held: true);
        yield return Hands.Wait(0.3f);
        yield return Body.StandAt(UnderTheLintel);
        Input.Feed.SetKey(Key.LeftControl, held: false);
        yield return Hands.Tap(Key.Space);
        // With the key released and a jump asked for, he still has to stay low in every frame:
        // feet on the ground and eyes below 1.2.
        yield return Hold([], Hands.After(0.6f, () => Assert.True(Body.Feet.Y < 0.05f && Body.Self.MainCameraHolder.Position.Y < 1.2f)));

        // Walking on, he has to rise by himself once there is room; the eye above 1.6 shows that
        // he stands, and he has to be past the lintel by then.
        yield return Hold([Key.W], () => Body.Self.MainCameraHolder.Position.Y > 1.6f);
        Assert.True(Body.Feet.X > UnderTheLintel.X + 0.2f);
    }

    /// <summary>
    /// Serves both directions. The view is kept level, and each frame compares the eye with its
    /// place in the frame before.
    /// </summary>
    static IEnumerator TakeTheStairs(Vector3 from, Vector3 to)
    {
        yield return Face(from, (to - from) with { Y = 0 });
        // The sign is 1 going up and -1 going down, so that a drop of 0.03 on the way down counts
        // as 0.03 of progress and one range fits both.
        var (eye, rise) = (Body.Self.MainCameraHolder.Position, MathF.Sign(to.Y - from.Y));
        yield return Hold([Key.W], () =>
        {
            var moved = Body.Self.MainCameraHolder.Position - eye;
            eye += moved;

            // The eye never jolts: it keeps its pace, never falls, and never moves more steeply than the flight.
            Assert.NotEqual(TranslationStatesEnum.Jump, Movement.CurrentStateEnum);
            // For a level step of 0.1 the eye may move at most 0.077 along the flight's direction
            // and hardly at all against it.
            Assert.InRange(moved.Y * rise, -0.002f, moved.XZ.Length() * 0.75f + 0.002f);
            // The first unit is left out, since he starts from a standstill.
            if (MathF.Abs(Body.Feet.X - from.X) > 1) Assert.InRange(Speed, 3, 4.6f);
            // Ends one unit short of the goal, after 7.5 of the 8.5 units, where he already has to
            // be at its height.
            return MathF.Abs(Body.Feet.X - from.X) > MathF.Abs(to.X - from.X) - 1;
        });
        Assert.Equal(to.Y, Body.Feet.Y, 0.05f);
    }

    /// <summary>
    /// He heads 30 degrees into the wall, which may take only the part of his speed that points at
    /// it: 4.5 times the cosine of 30 degrees leaves about 3.9 along the street. The first two
    /// units are left for reaching the wall, and the next five are checked.
    /// </summary>
    static IEnumerator SlideAlongTheWall()
    {
        yield return Face(ByTheWall, Quaternion.Euler(0, 30, 0) * Vector3.Forward);
        yield return Hold([Key.W], () =>
        {
            if (Body.Feet.Z > ByTheWall.Z + 2)
                Assert.InRange(Vector3.Distance(Movement.Velocity, Vector3.Forward * 4.5f * MathF.Cos(30 * Maths.DegToRad)), 0, 0.15f);
            return Body.Feet.Z > ByTheWall.Z + 7;
        });
    }

    static IEnumerator HearStepsOnAContainer()
    {
        var container = MapCatalog.SolidsOf("Harbour").First(solid =>
            solid is { Surface: SurfaceType.Metal, Size.Y: > 2, Center: { X: > -30 and < 0, Y: < 2, Z: > 17 } }
                && solid.Size.XZ.Length() > 6);
        // Walks along the longer side, starting on the top face 2.6 units before the middle, to
        // have room for a step before the edge.
        var along = container.Rotation * (container.Size.X > container.Size.Z ? Vector3.Right : Vector3.Forward);
        return HearSteps(container.Center + Vector3.Up * container.Size.Y / 2 - along * 2.6f, along, OrvelSurfaceType.MetalMaterial);
    }

    static IEnumerator HearSteps(Vector3 feet, Vector3 heading, int surface)
    {
        yield return Face(feet, heading);
        // Sounds already playing are noted first, so that a step heard earlier is not taken for
        // this one. The event depends on the player's team.
        var (steps, earlier) =
            (Sound.Get(Body.Me.GetTeam() == Team.Ct ? "event:/Player/footstep_ct" : "event:/Player/footstep_tr"), Sound.Playing.ToArray());
        SoundInstance? step = null;
        yield return Hold([Key.W], () =>
            (step = Sound.Playing.Except(earlier).FirstOrDefault(sound => sound.Description == steps)) is not null);
        Assert.Equal(surface, step!.GetParameter(OrvelConstants.SurfaceType));
    }

    static IEnumerator SwayTheArms()
    {
        yield return Face(StreetSouth, Vector3.Forward);
        yield return Hands.Wait(0.8f);
        var (camera, swing) = (Body.Match.FpsCamera.Transform, Vector3.Zero);
        // At rest the arms have to be back at zero, or the swing measured next would include an
        // old offset.
        Assert.InRange(camera.LocalPosition.Length(), 0, 0.001f);

        // The maximum is taken for each axis on its own, so the three values may come from
        // different frames.
        yield return Hold([Key.W], Hands.After(1.2f, () => swing = Vector3.Max(swing, Vector3.Abs(camera.LocalPosition))));
        Assert.True(swing is { X: > 0.002f, Y: > 0.001f, Z: > 0.005f } && swing.Length() < 0.04f, $"The run swung the arms by {swing}");

        // In a turn to the right the arms trail to the left of the view.
        yield return Hold([], () =>
        {
            // Scaled by the frame's length to turn at the same rate at any frame rate: 1200 a
            // second is 20 in a frame at 60.
            Input.Feed.MoveMouse(new Vector2(1200 * Time.Delta, 0));
            return Maths.DeltaAngle(0, camera.LocalEulerAngles.Y) > 0.5f;
        });
    }

    static IEnumerator RunIntoTheFire()
    {
        yield return Face(StreetSouth, Vector3.Forward);
        // Pressed directly and not through Hold, because he has to keep running through the hit
        // and the measuring after it.
        Input.Feed.SetKey(Key.W, held: true);
        yield return Hands.Until(() =>
        {
            // Puts him back at the south end once he passes Z = 0, so that he can keep running for
            // up to a minute until a bullet hits.
            if (Body.Feet.Z > StreetNorth.Z - 6) Body.Self.Transform.Position = StreetSouth;
            return Body.Me.GetHealth() < 100;
        }, 60, "being hit");

        var (slowest, shake) = (Speed, 0f);
        var (view, eye) = (Body.Match.MainCamera.Transform, Body.Self.MainCameraHolder);
        // No keys are named, so the one pressed above stays down and a lower speed can only come
        // from the hit. The shake is the angle between the drawn view and the holder it follows.
        yield return Hold([], Hands.After(0.3f, () =>
            (slowest, shake) = (MathF.Min(slowest, Speed), MathF.Max(shake, Vector3.Angle(view.Forward, eye.Forward)))));
        Assert.True(slowest < 4.1f && shake > 0.1f, $"The hit slowed to {slowest} m/s and shook by {shake} degrees");
        // He has to get back to nearly 4.5 after the hit, and this Hold also releases the key at
        // its end.
        yield return Hold([Key.W], () => Speed > 4.45f);
    }

    static IEnumerator WoundARunner(string name)
    {
        // Waits until the runner is three units on his way, so that the hit finds him at speed.
        // While he has no body the comparison is false and the wait goes on.
        yield return Hands.Until(() => Body.BodyOf(name)?.Transform.Position.Z > StreetSouth.Z + 3, 30, "the runner");
        yield return Body.Shoot(name, enough: () => Body.Player(name).GetHealth() < 100);
    }

    static IEnumerator KillAndWatch(string name)
    {
        var victim = Body.Player(name).ActorId;
        yield return Body.Shoot(name);
        yield return Hands.Until(() => RagdollManager.Instance.GetPlayerRagdoll(victim) is { BipedMap.Head.Position.Y: < 1 },
            3, "a falling enemy");
    }

    static IEnumerator WatchOwnCorpse()
    {
        // Noted while he is still alive, since the corpse has to lie within half a unit of it.
        var stood = Body.Feet;
        yield return Hands.Until(() => Body.Me.IsDead(), 60, "dying");
        var corpse = RagdollManager.Instance.GetPlayerRagdoll(Body.Me.ActorId)!.BipedMap;
        Transform[] bones = [corpse.Head, corpse.Hip, corpse.LeftHand, corpse.RightHand, corpse.LeftFoot, corpse.RightFoot];
        Assert.InRange(Vector2.Distance(corpse.Hip.Position.XZ, stood.XZ), 0, 0.5f);

        // It is taken away after three seconds, when a limb may still be sinking to the ground.
        yield return Hands.Wait(2.5f);
        // The bones are compared over the next 0.3 seconds, which ends at 2.8 and so before the
        // corpse is taken away. The average is used to let one limb still move while the body as a
        // whole rests.
        var lying = Array.ConvertAll(bones, bone => bone.Position);
        yield return Hands.Wait(0.3f);
        Assert.All(lying, bone => Assert.InRange(bone.Y, -0.02f, 0.7f));
        Assert.InRange(bones.Zip(lying, (bone, was) => Vector3.Distance(bone.Position, was)).Average(), 0, 0.05f);
    }

    static IEnumerator LiveAgain(int times)
    {
        for (var life = 0; life < times; life++)
        {
            // Each life ends at once and the next begins only when he is alive with a near clip
            // below 1, the sign used here for a weapon in view. Counting on IsAlive alone could
            // kill him before his weapons are back.
            Body.Match.KillPlayer();
            yield return Hands.Until(() => Body.IsAlive && Body.Match.FpsCamera.NearClip < 1, 20, "a new life with a weapon in view");
        }

        // Leaves a second after the last life, so that the count that follows does not catch
        // things still being set up.
        yield return Hands.Wait(1);
    }

    /// <summary>The number of components in the world, without the interface, by kind.</summary>
    static string Census() => string.Join(", ", SceneObject.FindComponents<Component>(includeInactive: true)
        .Where(part => part.Transform is not RectTransform)
        .CountBy(part => part.GetType().Name).OrderBy(kind => kind.Key).Select(kind => $"{kind.Value} {kind.Key}"));
}
