/*
 * Checks the life of scene objects and components, along with assets, scene loading, routines,
 * main thread work and transforms. Probe components write their life cycle calls into the static
 * list Calls, and the tests compare its content and order after stepping frames by hand. Work that
 * finishes on other threads is awaited with StepUntil, which keeps frames running meanwhile. Calls
 * is shared by the whole class, so the constructor empties it before each test.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Korvena.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Static because Probe is a nested class with no reference to the running test.
    /// </summary>
    static readonly List<string> Calls = [];

    public SceneTests() => Calls.Clear();

    [Fact]
    public void A_component_wakes_with_its_object_and_goes_at_the_end_of_the_frame()
    {
        var host = new SceneObject("a");
        host.SetActive(false);
        var probe = host.AddComponent<Probe>();
        Step();
        Assert.Empty(Calls);

        // Create and enable run inside SetActive, while start waits for the next frame.
        host.SetActive(true);
        Assert.Equal(["a create", "a enable"], Calls);
        host.Destroy();
        Assert.True(probe.IsAlive());
        // The first of the two frames still runs start, frame and late, and only then disables and
        // destroys the component. The second adds nothing, which shows that the end comes once.
        Step(2);

        Assert.Equal(["a create", "a enable", "a start", "a frame", "a late", "a disable", "a destroy, alive: True"], Calls);
        Assert.False(probe.IsAlive());
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void An_object_activated_in_a_frame_waits_for_the_next_and_a_failure_stops_nobody()
    {
        var first = new SceneObject("first").AddComponent<Probe>();
        first.EachFrame = () =>
        {
            // Cleared before the throw, or the second step would fail again. The error is logged
            // under the name of the object and its component, and the second probe still gets its
            // frame.
            first.EachFrame = null;
            new SceneObject("spawned").AddComponent<Probe>();
            throw new InvalidOperationException("boom");
        };
        new SceneObject("second").AddComponent<Probe>();

        Step();
        Assert.Contains("second frame", Calls);
        Assert.DoesNotContain("spawned start", Calls);
        Assert.Contains("[first (Probe)]", Assert.Single(TakeErrors()));
        Step();
        Assert.Contains("spawned frame", Calls);
    }

    [Fact]
    public void A_clone_points_into_itself_keeps_outside_references_and_leaves_run_time_state()
    {
        var outside = new SceneObject("outside").Transform;
        Assets.Add("Things/Probe", () =>
        {
            // The factory's objects stay dormant: neither building the template nor stepping a
            // frame adds to Calls. Only the clone wakes.
            var probe = new SceneObject("root").AddComponent<Probe>();
            probe.Targets = [new SceneObject("child", probe.Transform).Transform, outside];
            probe.EachFrame = () => { };
            return probe.SceneObject;
        });
        // The path is found although its case differs from the one it was added under.
        var template = Assets.Require<Probe>("things/probe");
        Step();
        Assert.Empty(Calls);

        var clone = template.Clone();

        // The reference to the child is redirected to the clone's own child, while the one to the
        // outside object is kept. EachFrame lacks the Authored attribute and so is not carried
        // over.
        Assert.Equal([clone.Transform.Find("child")!, outside], clone.Targets);
        Assert.Equal(template.Transform, template.Targets[0].Parent);
        Assert.Null(clone.EachFrame);
        Assert.Equal(["root create", "root enable"], Calls);
    }

    /// <summary>
    /// OnDestroy of Fuse destroys the object that owns it, which leads back to the component
    /// already being destroyed. The count of 1 shows that this second visit does not call OnDestroy
    /// again.
    /// </summary>
    [Fact]
    public void A_component_that_takes_its_object_with_it_is_destroyed_once()
    {
        var fuse = new SceneObject("bomb").AddComponent<Fuse>();
        fuse.DestroyNow();

        Assert.Equal((1, false), (fuse.Destructions, fuse.SceneObject.IsAlive()));
    }

    [Fact]
    public void A_failed_load_lets_go_of_its_preparation_when_released_and_a_good_one_keeps_it()
    {
        // The preparations run on workers, side by side.
        var prepared = new System.Collections.Concurrent.ConcurrentDictionary<string, bool>();
        // The delegates are the build, the preparation and its undoing. The build throws after the
        // preparation has run, so there is something to let go of.
        Stage.Define("Broken", () => throw new InvalidOperationException("no ground"),
            () => prepared["broken"] = true, () => prepared.TryRemove("broken", out _));
        Stage.Define("Whole", () => new SceneObject("ground"), () => prepared["whole"] = true, () => prepared.TryRemove("whole", out _));

        var broken = Stage.LoadAsync("Broken", additive: true);
        var whole = Stage.LoadAsync("Whole", additive: true);
        StepUntil(() => broken.IsDone && whole.IsDone);
        broken.Release();
        whole.Release();

        // The failed load reports the message of the exception and runs its undoing on release.
        // The good load keeps its entry, since its scene is still there.
        Assert.Equal(("no ground", null), (broken.Error, whole.Error));
        Assert.Equal(["whole"], prepared.Keys);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_release_of_unused_assets_frees_what_only_the_table_holds_and_keeps_what_is_in_use()
    {
        foreach (var path in (string[])["Things/Held", "Things/Dropped"]) Assets.Add(path, () => new Mesh());
        Assets.Add("Things/Template", () => new SceneObject("template"));
        var held = Assets.Require<Mesh>("Things/Held");
        var (dropped, template) = BuildUnheld();

        // Held survives because the local is read again further down, which keeps it reachable.
        // Dropped and Template are known only to the table, hence the count of 2.
        var release = Assets.ReleaseUnused();
        StepUntil(() => release.IsDone);

        Assert.Equal((false, false, 2), (dropped.IsAlive, template.IsAlive, release.Released));
        Assert.Same(held, Assets.Require<Mesh>("Things/Held"));
        // Only the built object was freed; the path stays defined, and loading it again gives an
        // object.
        Assert.NotNull(Assets.Load<SceneObject>("Things/Template"));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference, WeakReference) BuildUnheld() =>
            (new(Assets.Require<Mesh>("Things/Dropped")), new(Assets.Require<SceneObject>("Things/Template")));
    }

    [Fact]
    public void Loading_in_place_destroys_the_old_scene_before_the_new_one_wakes()
    {
        new SceneObject("old").AddComponent<Probe>();
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        using var prepared = new ManualResetEventSlim();
        // The preparation blocks on the event, so the load cannot finish until the test sets it,
        // however many frames pass.
        Stage.Define("Next", () => new SceneObject("new").AddComponent<Probe>(), prepared.Wait);

        var load = Stage.LoadAsync("Next");
        Step(3);
        Assert.False(load.IsDone);
        // Forgets the waking of the old probe, so that the list holds only what the switch of
        // scenes causes.
        Calls.Clear();
        prepared.Set();
        StepUntil(() => load.IsDone);

        // Comparing neighbouring positions demands that nothing is recorded between the end of the
        // old scene and the waking of the new one.
        Assert.Equal(Calls.IndexOf("old destroy, alive: True") + 1, Calls.IndexOf("new create"));
        Assert.True(kept.IsAlive());
        Assert.Equal("Next", new SceneObject("later").Scene.Name);
    }

    [Fact]
    public void Routines_start_at_once_nest_wait_and_end_with_their_object()
    {
        var host = new SceneObject("host").Transform;
        var reached = 0;
        IEnumerator Inner()
        {
            reached = 1;
            yield return Wait.Seconds(0.5f);
        }

        IEnumerator Outer()
        {
            yield return Inner();
            for (reached = 2; ; reached++) yield return null;
        }

        // Runs into Inner up to its first yield before returning, so reached is already 1.
        var routine = host.StartRoutine(Outer());
        Assert.Equal(1, reached);
        // Four frames of 0.11 make 0.44 seconds, short of the 0.5 waited for. The fifth makes
        // 0.55, ends Inner and lets Outer set 2, and the sixth counts on to 3.
        Step(4, 0.11f);
        Assert.Equal(1, reached);
        Step(2, 0.11f);
        Assert.Equal(3, reached);

        // Deactivating ends the routine for good: switching the object on again does not resume
        // it, so reached stays at 3.
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal((3, true), (reached, routine.IsDone));
    }

    [Fact]
    public void Work_put_off_until_after_the_next_frame_waits_for_that_frame_to_be_drawn()
    {
        List<string> order = [];
        // Registered before both frames, it runs after the first has been drawn and before the
        // second is, and only once.
        MainThread.AfterNextFrame(() => order.Add("after"));
        FrameLoop.Step(() => order.Add("drawn"));
        FrameLoop.Step(() => order.Add("drawn"));
        Assert.Equal(["drawn", "after", "drawn"], order);
    }

    [Fact]
    public void Tasks_resume_on_the_main_thread()
    {
        static async Task<int> ThreadAfterWork()
        {
            await Task.Delay(5);
            return Environment.CurrentManagedThreadId;
        }

        var work = ThreadAfterWork();
        var thread = 0;
        // Reading the result here does not block, since the work is done by then. Waiting for it
        // directly would stall the very thread whose frames have to resume it.
        work.GetAwaiter().OnCompleted(() => thread = work.Result);
        StepUntil(() => thread != 0);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_angles_read_back_positive()
    {
        var parent = new SceneObject("parent").Transform;
        parent.SetPose(new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));
        var child = new SceneObject("child").Transform;
        child.SetPose(new Vector3(7, 1, 0), Quaternion.Euler(30, -40, 10));

        child.SetParent(parent);

        // The child lies 2 along X and 1 up from the parent. A yaw of 90 turns the parent's
        // forward axis Z onto X, so those 2 become local Z.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 2), child.LocalPosition) < 1e-4f);
        // The yaw given as -40 reads back as 320.
        Assert.True(Vector3.Distance(new Vector3(30, 320, 10), child.EulerAngles) < 1e-2f);
        Assert.True(child.Forward.Y < 0f, "Positive pitch looks down");
    }

    sealed class Probe : Component
    {
        [Authored] public List<Transform> Targets { get; set; } = [];
        public Action? EachFrame { get; set; }

        protected override void OnCreate() => Calls.Add($"{Name} create");
        protected override void OnEnable() => Calls.Add($"{Name} enable");
        protected override void OnStart() => Calls.Add($"{Name} start");
        protected override void OnLateFrame() => Calls.Add($"{Name} late");
        protected override void OnDisable() => Calls.Add($"{Name} disable");
        protected override void OnDestroy() => Calls.Add($"{Name} destroy, alive: {this.IsAlive()}");

        protected override void OnFrame()
        {
            // Recorded before the hook runs, so the entry is there even when the hook throws.
            Calls.Add($"{Name} frame");
            EachFrame?.Invoke();
        }
    }

    sealed class Fuse : Component
    {
        public int Destructions { get; private set; }

        protected override void OnDestroy()
        {
            Destructions++;
            SceneObject.DestroyNow();
        }
    }
}
