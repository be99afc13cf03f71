/*
 * Tests the keyed object pool and the pool behind networked objects, using small components that
 * record what the pools do to them. Prop counts repaints, Scoreboard keeps the data of each
 * arrival, and Speaker switches its object on and off as the pool calls it. Identity checks tell a
 * reused object from a new one.
 */
namespace Korvena.Tests;

public sealed class PoolTests : EngineTest
{
    sealed class Prop : Component
    {
        public int Repaints;
    }

    sealed class PropPool : SimplePool<string, Prop, int, int>
    {
        protected override Dictionary<string, int> InitBlueforms() => new() { ["crate"] = 0, ["barrel"] = 0 };

        protected override Pair Create(string key, int blueform) => new(new SceneObject(key).AddComponent<Prop>(), 0);

        protected override void LoadMaterial(int blueform) { }

        protected override void UpdateMaterial(Prop instance, int attr, int blueform) => instance.Repaints++;
    }

    sealed class Scoreboard : SceneVantorBehavior<Scoreboard>
    {
        public readonly List<object?> Arrivals = [];

        /// <summary>
        /// Appends instead of overwriting, so one instance that arrives twice shows both arrivals.
        /// </summary>
        protected override void OnInstantiate(object?[]? data) => Arrivals.Add(data?[0]);
    }

    sealed class Speaker : VantorBehavior, IBlueformPoolElement
    {
        /// <summary>
        /// Active state marks who holds the object: off while it waits in the pool, on once it is
        /// handed out.
        /// </summary>
        public void PreInitialize() => SceneObject.SetActive(false);

        public void Initialize() => SceneObject.SetActive(true);

        public void OnReturnToPool() => SceneObject.SetActive(false);
    }

    [Fact]
    public void A_keyed_pool_grows_by_one_and_reuses_in_order_of_return()
    {
        var pool = new PropPool();
        pool.Init(1);
        // Init made one object for each key, so the second crate has to be created on demand. With
        // the barrel that makes the three instances counted below.
        var (first, second) = (pool.GetFromPool("crate"), pool.GetFromPool("crate"));
        pool.ReturnToPool(second);
        pool.ReturnToPool(first);

        // An object that is already back is refused, which keeps it from being handed to two
        // users.
        Assert.Throws<KeyNotFoundException>(() => pool.ReturnToPool(first));
        Assert.Same(second, pool.GetFromPool("crate"));
        pool.UpdateMaterials();
        // UpdateMaterials accounts for one repaint, so each instance had one before it. Objects
        // that are lent out are repainted too.
        Assert.Equal([2, 2, 2], pool.GetAllInstances().Select(prop => prop.Repaints));
        Assert.Equal("Key lamp not found in pool PropPool", Assert.Throws<KeyNotFoundException>(() => pool.GetFromPool("lamp")).Message);
    }

    [Fact]
    public void A_networked_singleton_is_made_once_by_the_master_and_keeps_its_id_and_data_when_recreated()
    {
        var pool = new VantorBlueformPool();
        Realtime.Pool = pool;
        pool.RegisterSingleton<Scoreboard>();
        var readyCalls = 0;
        Scoreboard.ReadyEvent += () => readyCalls++;
        // Both requests start before there is a room and have to wait. Once the room exists, the
        // first makes the scoreboard and the second must not add another, so "late" never arrives.
        FrameRoutineRunner.Instance.StartRoutine(Scoreboard.Instantiate(["data"]));
        FrameRoutineRunner.Instance.StartRoutine(Scoreboard.Instantiate(["late"]));
        Step(3);
        Assert.False(Scoreboard.IsInitialized);

        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Step(3);
        var viewId = Scoreboard.Instance.VantorView.ViewId;
        Scoreboard.Instance.ReCreate();

        // Arrivals belongs to the instance, so two entries mean that the same component came back
        // and was given its first data again.
        Assert.Equal(["data", "data"], Scoreboard.Instance.Arrivals);
        Assert.Equal((viewId, 1), (Scoreboard.Instance.VantorView.ViewId, readyCalls));
    }

    [Fact]
    public void Networked_objects_come_back_from_the_pool()
    {
        var pool = new VantorBlueformPool();
        var template = pool.Register<Speaker>(null, 1);
        var first = pool.Instantiate(template, default, default)!;

        // The pool was stocked with one object, which is in use, so a second must be made.
        Assert.NotSame(first, pool.Instantiate(template, default, default));
        pool.Destroy(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.Instantiate(template, default, default));
        Assert.Null(pool.Instantiate("Unknown", default, default));
    }
}
