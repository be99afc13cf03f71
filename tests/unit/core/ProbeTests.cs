/*
 * Runs each probe for some frames and checks what it logs, plays or moves. Probe creates an object
 * named after the component's type and adds the component, with an optional set-up action. The
 * constructor subscribes Print to the engine log, so _printed gathers the lines written during a
 * test, in order; tests of log output compare it as a whole, so an extra line fails them. Dispose
 * must unsubscribe.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The developers' small probes, each on an object of its own.</summary>
public sealed class ProbeTests : ScreenTest
{
    readonly List<string> _printed = [];

    public ProbeTests() => EngineLog.Written += Print;

    /// <summary>
    /// The event is static, so a handler left behind would keep this finished test reachable and
    /// still collecting lines.
    /// </summary>
    public override void Dispose()
    {
        EngineLog.Written -= Print;
        base.Dispose();
    }

    [Fact]
    public void A_routine_stepped_by_hand_does_not_run_the_routines_it_yields()
    {
        Probe<FrameRoutintTest>();

        Step(10);

        // The odd capitals are the probe's own output and must match exactly. A line from a
        // yielded routine would appear as an extra entry.
        Assert.Equal(["GEt NUm : 0", "GEt NUm : 1", "GEt NUm : 2", "GEt NUm : 3", "Finish1", "Finish2"], _printed);
    }

    [Fact]
    public void A_task_driven_from_a_routine_is_waited_for_and_its_failure_logged()
    {
        // Nothing completes this task but the test, so the routine must still be waiting after
        // three frames.
        var work = new TaskCompletionSource();
        var routine = FrameRoutineRunner.Instance.StartRoutine(new BaseTest().Async(work.Task));
        Step(3);
        Assert.False(routine.IsDone);

        work.SetException(new InvalidOperationException("no answer"));
        Step();

        Assert.Contains("no answer", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_physics_probes_spin_their_bodies_about_the_axis_asked_for()
    {
        // The bodies start 5 apart so that they spin without touching.
        var (kicked, twisted, turned) = (Body(0), Body(5), Body(10));
        var kick = kicked.SceneObject.AddComponent<AngularVelocityTest>(probe =>
            (probe.ApplyVelocity, probe.Velocity) = (true, Vector3.UnitX));
        // Torque is set on two axes but rotation is enabled for Z alone, so the spin about Y must
        // stay near zero.
        twisted.SceneObject.AddComponent<PhysicsTest>(probe => (probe.ZRotationEnabled, probe.ZTorque, probe.YTorque) = (true, 1, 1));
        turned.SceneObject.AddComponent<PhysicsTest>(probe => (probe.XRotationEnabled, probe.XRotationSpeed) = (true, 90));
        turned.IsKinematic = true;

        StepFor(0.5f);

        // The probe clears its own flag once it has applied the velocity. The bound of 0.9 leaves
        // room for the spin to fade a little from 1.
        Assert.True(!kick.ApplyVelocity && kicked.AngularVelocity.X > 0.9f);
        Assert.True(twisted.AngularVelocity is { Y: > -0.01f and < 0.01f, Z: > 0.1f });
        // A speed of 90 for half a second makes 45 degrees, which is read from the Y angle
        // although the probe calls it X rotation. The tolerance of 3 allows for whole steps.
        Assert.Equal(45, turned.Transform.EulerAngles.Y, 3f);

        static RigidBody Body(float x)
        {
            var ball = new SceneObject("Ball") { Transform = { Position = new(x, 0, 0) } };
            ball.AddComponent<SphereCollider>();
            return ball.AddComponent<RigidBody>(body => body.UseGravity = false);
        }
    }

    [Fact]
    public void The_sound_probe_fires_once_for_each_press()
    {
        Assets.Add("event:/shot", () => new SoundEvent { Takes = [[new AudioClip(5, 8000)]] });
        Probe<GunSoundTest>(probe => probe._soundEvent = "event:/shot");

        Press(Key.S);
        // Holding the key for five frames must add a single sound to the one from the tap, giving
        // two.
        Input.Feed.SetKey(Key.S, held: true);
        Step(5);

        Assert.Equal(2, Sound.Playing.Count);
    }

    [Fact]
    public void The_filter_prints_the_hash_of_each_target_state()
    {
        // The hash printed belongs to the second argument, the state "Reload", and not to the clip
        // name before it.
        Probe<SimpleFilter>(probe => probe._parameters = new() { AnimationClipList = [new("Reload_AKR", "Reload", 1)] });

        Step();

        Assert.Equal([$"Reload hash code =  {Animator.Hash("Reload")}"], _printed);
    }

    [Fact]
    public void The_voice_probe_finds_its_way_into_a_room_as_a_defender()
    {
        Probe<VoiceTesting>();
        Step();

        // The probe is already running when offline mode comes on, so it has to notice the change
        // and enter the room by itself.
        Realtime.OfflineMode = true;
        Step(3);

        Assert.Equal(("LevelTesting2", Team.Ct, true),
            (Realtime.Room?.Name, Realtime.LocalPlayer.GetTeam(), Realtime.IsMessageQueueRunning));
        VoiceManager.Instance.OnAudioSettingsChanged(new AudioSettings { IsVoiceChatEnabled = true });
        Assert.Equal(VoiceManager.CtGroup, SceneObject.FindComponent<VoiceAvatar>()!.VantorView.Group);
    }

    [Fact]
    public void A_row_of_the_weapon_list_reports_its_clicks()
    {
        Present(() => Kit.Row().Add(out WeaponItem row).With(Kit.Button("AKR", out row.Button)));
        var clicks = 0;
        // No handler is set yet, so this click must pass without an error and is not counted.
        Click("AKR");

        Only<WeaponItem>().ClickHandler = () => clicks++;
        Click("AKR");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_trial_charm_hangs_on_a_model_that_is_turned_by_dragging()
    {
        var weapon = Probe<InspectRotation>(turner => turner.RotateTransform = turner.Transform).Transform;
        // The anchor sits one unit in front of the weapon, so turning the weapon swings it
        // sideways and the charm's X shows the turn.
        var anchor = new SceneObject("Joint", weapon) { Transform = { LocalPosition = Vector3.Forward } }.Transform;
        var charm = Probe<TestCharm>(probe => (probe.weaponTransform, probe.charmAnchor) = (weapon, anchor));

        // The pass without the button comes first, because a dragged weapon would stay turned and
        // spoil that check.
        foreach (var dragging in (bool[])[false, true])
        {
            Input.Feed.SetKey(Key.MouseLeft, dragging);
            Input.Feed.MoveMouse(new Vector2(20, 0));
            Step(3);
            Assert.Equal(dragging, charm.Transform.Position.X < -0.01f);
        }
    }

    static T Probe<T>(Action<T>? setUp = null) where T : Component => new SceneObject(typeof(T).Name).AddComponent(setUp);

    void Print(LogLine line) => _printed.Add(line.Text);
}
