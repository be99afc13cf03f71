/*
 * Covers the holders of reusable views: a container that starts its views, a plain pool, an
 * expiring pool and an expiring queue. They are fed one Line template placed under a shared
 * parent, and Shown reads back which lines are active there. Expiry is tested by advancing time to
 * just before or just after a lifetime ends.
 */
namespace Korvena.Tests;

public sealed class ViewPoolTests : EngineTest
{
    sealed class Line : View
    {
        public bool Started;

        protected override void OnStart() => Started = true;
    }

    readonly ViewContainer _parent;
    readonly Line _template;

    public ViewPoolTests()
    {
        _parent = new SceneObject("Log").AddComponent<ViewContainer>();
        _template = new SceneObject("Line", _parent.Transform).AddComponent<Line>();
    }

    /// <summary>
    /// Hidden lines are left out, so this also shows that a pool keeps its template and spare
    /// copies hidden. The order is that of the hierarchy.
    /// </summary>
    Line[] Shown => _parent.GetComponentsInChildren<Line>();

    [Fact]
    public void A_container_starts_its_views_and_leaves_them_hidden()
    {
        _template.Hide();
        // Asking for a view before Init has run is an error.
        Assert.Throws<InvalidOperationException>(_parent.GetView<Line>);

        _parent.StartRoutine(_parent.Init());
        Step(2);

        Assert.True(_parent.GetView<Line>() is { Started: true, IsVisible: false });
        // The lookup goes by exact type: Line derives from View, but asking for View finds
        // nothing.
        Assert.Throws<KeyNotFoundException>(_parent.GetView<View>);
    }

    [Fact]
    public void A_pool_shows_only_what_was_asked_for()
    {
        var pool = new ViewPool<Line>(_template, 3);
        Assert.Equal(pool.GetItems(2), Shown);
        Assert.Throws<IndexOutOfRangeException>(() => pool.GetItems(4));

        // Views not fetched between BeginIteration and EndIteration get hidden, so of the two
        // shown before just one remains.
        pool.BeginIteration();
        var only = pool.GetNext();
        pool.EndIteration();

        Assert.Equal([only], Shown);
    }

    [Fact]
    public void Lines_expire_oldest_first_and_the_oldest_makes_way()
    {
        var (pool, emptied) = (new ExpireComponentPool<Line>(2, _template, 5, _parent), 0);
        pool.EmptyStateEvent += () => emptied++;
        var first = pool.GetNext();
        var second = pool.GetNext();
        StepFor(2);

        // Both lines are in use, so the oldest is reused, moved to the end and given a new life of
        // 5 seconds.
        Assert.Same(first, pool.GetNext());
        Assert.Equal([second, first], Shown);
        // The time is now 5.1: the second line expired at 5, while the renewed one lasts until 2 +
        // 5 = 7.
        StepFor(3.1f);
        Assert.Equal([first], Shown);
        StepFor(2);
        Assert.Equal((0, 1), (Shown.Length, emptied));
    }

    [Fact]
    public void Lines_still_expire_after_their_owner_was_hidden_for_a_while()
    {
        var pool = new ExpireComponentPool<Line>(2, _template, 1, _parent);
        pool.GetNext();
        // Hiding the owner must not leave the first line without its expiry; both lines have to be
        // gone 1.1 seconds later.
        _parent.Hide();
        _parent.Show();

        pool.GetNext();
        StepFor(1.1f);

        Assert.Empty(Shown);
    }

    [Fact]
    public void Queued_views_expire_also_after_a_clear()
    {
        var emptied = 0;
        var queue = new ViewQueue<Line>(_template, 2, 1) { EmptyHandler = () => emptied++ };
        queue.Get().Show();
        queue.Clear();

        queue.Get().Show();
        StepFor(0.9f);
        // Clear has already reported the empty state once. The new view lives for 1 second, so it
        // is still shown at 0.9 and gone at 1.1, which brings the second report.
        Assert.Equal((1, 1), (Shown.Length, emptied));
        StepFor(0.2f);
        Assert.Equal((0, 2), (Shown.Length, emptied));
    }
}
