/*
 * Creates the match's views, ends the match by loading another stage and checks that nothing holds
 * on to them. Weak references do the watching, as they do not keep their targets alive.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Tests;

public sealed class MatchViewsLifetimeTests : ControlsTest
{
    [Fact]
    public void The_match_views_go_with_the_match_instead_of_staying_reachable_as_instances()
    {
        var views = MakeAndEnd();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that were only waiting for the finalizers run by the
        // line above.
        GC.Collect();

        Assert.All(views, view => Assert.False(view.TryGetTarget(out _)));
        Assert.Null(GameView.Instance);
    }

    // Out of the way of the inlined caller, so that no local of it keeps the views alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Component>[] MakeAndEnd()
    {
        Run(GameView.CreateInstance(Canvas));
        Run(GameButtons.CreateInstance(Canvas));
        Run(MarkerControls.CreateInstance(Canvas));
        WeakReference<Component>[] views = [new(GameView.Instance!), new(GameButtons.Instance!), new(MarkerControls.Instance!)];
        Stage.LoadNow("Test");
        return views;
    }
}
