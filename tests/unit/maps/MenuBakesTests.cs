/*
 * Exercises MenuBakes, which runs work now or holds it until its static AreHeldBack flag is
 * cleared. Most tests start the bake on a thread of its own through OnWorker, change the flag or a
 * gate from the test's thread, and then look at the task with IsDoneSoon or a WaitAsync bounded by
 * Patience. The flag outlives a test object, so Dispose clears it and one test's hold cannot stall
 * the next.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MenuBakesTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public void Dispose() => MenuBakes.AreHeldBack = false;

    [Fact]
    public async Task A_bake_waits_while_a_match_is_under_way()
    {
        MenuBakes.AreHeldBack = true;
        var bake = OnWorker(() => MenuBakes.Run(() => 7));

        Assert.False(await IsDoneSoon(bake));
        MenuBakes.AreHeldBack = false;
        Assert.Equal(7, await bake.WaitAsync(Patience));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_bake_called_off_midway_starts_again_back_in_the_menu(bool inParallelSteps)
    {
        // A second run returns 2 at once, so a final 2 means one run was called off and exactly
        // one more followed.
        var (tries, started) = (0, new ManualResetEventSlim());
        var bake = OnWorker(() => MenuBakes.Run(() =>
        {
            if (++tries > 1) return tries;
            started.Set();
            // The loop body has no check of its own, so here the call to stop has to arrive
            // through MenuBakes.Steps.
            if (inParallelSteps) Parallel.For(0, int.MaxValue, MenuBakes.Steps, _ => Thread.Sleep(1));
            else
            {
                while (true) MenuBakes.ThrowIfCalledOff();
            }

            return 0;
        }));

        // The flag may go up only after the first try has begun; earlier, the bake would simply
        // wait and never be called off midway.
        Assert.True(started.Wait(Patience));
        MenuBakes.AreHeldBack = true;
        Assert.False(await IsDoneSoon(bake));
        MenuBakes.AreHeldBack = false;
        Assert.Equal(2, await bake.WaitAsync(Patience));
    }

    [Fact]
    public async Task A_failure_of_a_bake_that_was_not_called_off_reaches_its_caller()
    {
        var bake = OnWorker(() => MenuBakes.Run(new Func<int>(() => throw new InvalidDataException("bad plan"))));

        Assert.Equal("bad plan", (await Assert.ThrowsAsync<InvalidDataException>(() => bake.WaitAsync(Patience))).Message);
    }

    [Fact]
    public async Task Work_handed_to_the_pool_runs_while_every_step_of_a_bake_waits()
    {
        using var released = new ManualResetEventSlim();
        var waiting = 0;
        var bake = OnWorker(() =>
        {
            Parallel.For(0, 4 * Environment.ProcessorCount, MenuBakes.Steps, _ =>
            {
                Interlocked.Increment(ref waiting);
                released.Wait(Patience);
            });
            return 0;
        });
        try
        {
            // With 8 processors there are 32 steps, and the test goes on once 6 of them are
            // blocked.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref waiting) >= Environment.ProcessorCount - 2, Patience));

            // Long enough for the bake to take any thread that it may.
            await Task.Delay(100);
            Assert.True(await IsDoneSoon(Task.Run(() => { })));
        }
        finally
        {
            released.Set();
        }

        await bake.WaitAsync(Patience);
    }

    [Fact]
    public void The_main_thread_bakes_at_once_rather_than_wait_for_the_menu_that_it_runs()
    {
        var runner = SynchronizationContext.Current;
        MainThread.Claim();
        try
        {
            MenuBakes.AreHeldBack = true;
            // This thread is the one that would clear the flag, so a wait here would never end.
            Assert.Equal(7, MenuBakes.Run(() => 7));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runner);
        }
    }

    /// <summary>
    /// A bake that fails within 200 ms also counts as done, and its exception is not thrown here.
    /// </summary>
    static async Task<bool> IsDoneSoon(Task bake) => await Task.WhenAny(bake, Task.Delay(200)) == bake;

    /// <summary>
    /// LongRunning gives the caller of the bake its own thread, so its blocking wait takes none
    /// from the pool.
    /// </summary>
    static Task<int> OnWorker(Func<int> work) => Task.Factory.StartNew(work, CancellationToken.None,
        TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
