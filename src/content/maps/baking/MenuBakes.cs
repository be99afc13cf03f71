namespace Korvena.Content;

/// <summary>
/// The bakes that only the menu wants, such as the pictures of the maps on offer and the maps of later matches. They wait
/// while a match loads or fights, which wants every core, and whose loading their garbage would outlast. One that is under way
/// when the player sets off for a match is called off at its next step, and begun again once the fight is over.
/// </summary>
static class MenuBakes
{
    /// <summary>Set on the thread of a menu bake, and on the workers that it starts.</summary>
    static readonly AsyncLocal<CancellationToken> CallOff = new();

    static readonly ManualResetEventSlim InMenu = new(initialState: true);
    static volatile CancellationTokenSource _menuVisit = new();

    /// <summary>The main thread's say, once a frame: whether a match is loading or fighting.</summary>
    public static bool AreHeldBack
    {
        get => !InMenu.IsSet;
        set
        {
            if (value == AreHeldBack) return;
            if (value)
            {
                InMenu.Reset();
                _menuVisit.Cancel();
            }
            else
            {
                _menuVisit = new CancellationTokenSource();
                InMenu.Set();
            }
        }
    }

    /// <summary>For the loops of a bake, which stop between two steps once it is called off. None outside menu bakes.</summary>
    public static CancellationToken Token => CallOff.Value;

    /// <summary>
    /// How many steps of a bake run side by side. The pool keeps two threads of its own, so that what the game hands it
    /// meanwhile, such as the server's answers and the preparation of a scene, does not queue behind a bake until it is done.
    /// </summary>
    public static int Workers { get; } = Math.Max(1, Environment.ProcessorCount - 2);

    /// <summary>For the loops of bakes.</summary>
    public static ParallelOptions Steps => new() { CancellationToken = CallOff.Value, MaxDegreeOfParallelism = Workers };

    /// <summary>Between the stages of a bake.</summary>
    public static void ThrowIfCalledOff() => CallOff.Value.ThrowIfCancellationRequested();

    /// <summary>
    /// Any worker: waits for the menu, then bakes, as often as a match calls it off. On the main thread, which the menu itself
    /// needs, it bakes at once.
    /// </summary>
    public static T Run<T>(Func<T> bake)
    {
        if (SynchronizationContext.Current is MainThread) return bake();
        while (true)
        {
            InMenu.Wait();
            var visit = _menuVisit.Token;
            CallOff.Value = visit;
            try
            {
                return bake();
            }

            // Whatever stopped a bake that was called off, it meets again on its next try, and fails then if it is real.
            catch (Exception) when (visit.IsCancellationRequested)
            {
            }
            finally
            {
                CallOff.Value = default;
            }
        }
    }

    public static void Run(Action bake) => Run(() =>
    {
        bake();
        return true;
    });
}
