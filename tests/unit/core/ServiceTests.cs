/*
 * Covers the services the rest of the engine leans on: singletons, event dispatch, hosted
 * components, queued errors, stored records, scene loading and awaited routines. Nothing advances
 * by itself: a test sets up objects, runs frames with Step or StepUntil, and then looks at the
 * outcome. Failures that the engine swallows are read back through TakeErrors and Warnings, so a
 * test that provokes one also states how many it expects. Routines are wrapped by Await into
 * tasks, whose state can be checked between frames.
 */
using System.Collections;

namespace Korvena.Tests;

public sealed class ServiceTests : EngineTest
{
    sealed class LazyService : LazySingleton<LazyService>;

    sealed class PlacedService : ManlySingleton<PlacedService>;

    sealed class Shop : Singleton<Shop>
    {
        protected override void OnInit() { }
    }

    sealed class Volume
    {
        public float Level;
    }

    sealed class Piece : View;

    [Fact]
    public void Singletons_end_with_their_object_and_can_be_made_again()
    {
        // Shop has to be read before Init to get the first message, and initialised twice to get
        // the second. LazyService needs no such call, as reading Instance makes it.
        Assert.Equal("Shop not initialized", Assert.Throws<Exception>(() => Shop.Instance).Message);
        Shop.Init();
        Assert.Equal("Shop already initialized", Assert.Throws<Exception>(Shop.Init).Message);
        var first = LazyService.Instance;
        Assert.Same(first, LazyService.Instance);

        Stage.Define("Next", () => { });
        Stage.LoadNow("Next");

        // The scene change has taken both singletons with it. This check must precede the next
        // read of LazyService.Instance, because that read makes a new one.
        Assert.False(Shop.IsInitialized || LazyService.IsInitialized);
        Assert.NotSame(first, LazyService.Instance);
    }

    [Fact]
    public void A_placed_singleton_complains_of_none_and_of_two()
    {
        Assert.Null(PlacedService.Instance);
        var first = new SceneObject("First").AddComponent<PlacedService>();
        var second = new SceneObject("Second").AddComponent<PlacedService>();

        Assert.Same(first, PlacedService.Instance);
        // Assert.Collection fixes number and order: one line from reading Instance while none
        // existed, then one from adding the second component. Neither case throws.
        Assert.Collection(TakeErrors(), line => Assert.Contains("could not be found", line), line => Assert.Contains("Doubleton", line));
        // The second is elected before the first steps down, so an Abdicate that emptied the place
        // regardless of its holder would fail the last assertion.
        second.Elect();
        first.Abdicate();
        Assert.Same(second, PlacedService.Instance);
    }

    [Fact]
    public void A_failing_listener_stops_neither_the_rest_nor_one_added_meanwhile()
    {
        var heard = new List<int>();
        var killed = new Event<int>();
        killed.AddListener(_ => throw new InvalidOperationException("broken"));
        // This listener adds another while the event is being raised. For 1 to be heard at all,
        // the newcomer must be called within that same Invoke.
        killed.AddListener(_ => killed.AddListener(heard.Add));
        EventHandler<int> handler = (_, _) => throw new InvalidOperationException("broken");
        handler += (_, value) => heard.Add(value);

        killed.Invoke(1);
        // A plain delegate call would stop at the first throw. SafeInvoke logs it and goes on, so
        // 2 is heard and the error count reaches two, one for each dispatch.
        handler.SafeInvoke(this, 2);

        Assert.Equal([1, 2], heard);
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_next()
    {
        var heard = new List<int>();
        EventHandler<int> handlers = (_, _) => throw new InvalidOperationException("first");
        handlers += (_, value) => heard.Add(value);

        handlers.SafeInvoke(this, 7);

        Assert.Equal([7], heard);
        Assert.Contains("first", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_host_takes_its_parts_through_their_life_in_their_order()
    {
        var (host, life) = (new SceneObject("Host"), new List<string>());
        // Each pass has its own name variable, so each callback keeps its own letter. Report is
        // set before the controller arrives, because the life-cycle methods call it without a null
        // check.
        foreach (var name in "ab") host.AddComponent<HostedPart>().Report = step => life.Add($"{step} {name}");

        host.AddComponent<Quorlane.Brackmoor.Core.Controller>();
        Step(2);
        host.Destroy();
        Step();

        // The whole list is compared, so the order is by stage first and by part second, and an
        // "update" reported during the two frames would fail the test.
        Assert.Equal(["init a", "init b", "start a", "start b", "end a", "end b"], life);
    }

    [Fact]
    public void Queued_exceptions_surface_one_a_frame_oldest_first()
    {
        foreach (var name in (string[])["first", "second"]) Log2.Exception(new Exception(name));

        foreach (var name in (string[])["first", "second"])
        {
            // Both exceptions are queued before the first frame. Assert.Single fails if one frame
            // lets out both, or if TakeErrors returns a line again.
            Step();
            Assert.Contains(name, Assert.Single(TakeErrors()));
        }
    }

    [Fact]
    public void A_record_is_stored_on_the_first_step_and_a_damaged_one_gives_the_default()
    {
        var (storage, fallback) = (new PrefsStorage(), new Volume());
        var saving = storage.Save("volume", new Volume { Level = 0.5f });
        // Save only hands back a routine. Until its first MoveNext nothing is stored, so Load
        // returns the very fallback object it was given.
        Assert.Same(fallback, storage.Load("volume", fallback));

        saving.MoveNext();
        Assert.Equal(0.5f, storage.Load("volume", fallback).Level);

        // JSON cut off in mid-record is put under the same key. Load must fall back again, with
        // exactly one warning over the whole test.
        SettingsStore.SetString("volume", "{\"Level\":");
        Assert.Same(fallback, storage.Load("volume", fallback));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_piece_is_taken_out_of_its_scene_once()
    {
        var canvas = new SceneObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        Stage.Define("Shop", () => new SceneObject("Piece", new SceneObject("Root").Transform).AddComponent<Piece>());

        var loading = Await(SceneBlueform.Instance.LoadBlueform<Piece>("Shop"));
        var missing = Await(SceneBlueform.Instance.LoadBlueform<Piece>("Nowhere"));
        StepUntil(() => loading.IsCompleted);

        Assert.Null(Stage.FindScene("Shop"));
        Assert.True(SceneBlueform.Instance.Singleton<Piece>(canvas.Transform, active: true).IsActiveAndEnabled);
        // The first call used up the loaded piece, so asking again without another load throws.
        Assert.Throws<InvalidOperationException>(() => SceneBlueform.Instance.Singleton<Piece>(canvas.Transform, active: true));
        // A task wraps its failure in an AggregateException, hence the step through
        // InnerException.
        Assert.Equal("Could not start loading scene 'Nowhere'.", missing.Exception?.InnerException?.Message);
    }

    [Fact]
    public void A_failure_deep_in_an_awaited_routine_reaches_the_awaiter()
    {
        var waiting = Await(Outer());
        Assert.False(waiting.IsCompleted);

        Step(2);

        Assert.IsType<TimeoutException>(waiting.Exception?.InnerException);

        static IEnumerator Outer()
        {
            yield return Inner();
        }

        static IEnumerator Inner()
        {
            // The wait makes the throw happen in a later frame, two routines below the awaiter, so
            // the exception has to travel from Inner through Outer into the task.
            yield return null;
            throw new TimeoutException();
        }
    }

    [Fact]
    public void A_report_that_cannot_be_written_does_not_hide_the_failure()
    {
        var cause = new TimeoutException();

        var raised = Assert.Throws<Exception>(() => LogsUtility.WriteLog("no/such/folder", cause));

        // The folder does not exist, so writing fails too, yet the exception raised must carry the
        // original cause and not the file error.
        Assert.Equal(("MainInitError", cause), (raised.Message, raised.InnerException));
    }

    static async Task Await(IEnumerator routine) => await routine;

    sealed class HostedPart : Component, IComponent
    {
        public Action<string> Report { get; set; } = null!;

        public void OnInitialize() => Report("init");

        public void OnPostInitialize() => Report("start");

        public void OnUpdate() => Report("update");

        void IComponent.OnDestroy() => Report("end");
    }
}
