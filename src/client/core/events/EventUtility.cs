namespace Quorlane.Brackmoor.Core;

public static class EventUtility
{
    static readonly Log Log = Log.Create(typeof(EventUtility));

    /// <summary>Calls every listener; one that fails is logged and the rest still run.</summary>
    public static void SafeInvoke<T>(this EventHandler<T>? handler, object? sender, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(handler))
        {
            BeginSample(listener);
            try
            {
                listener(sender, argument);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }

            EndSample();
        }
    }

    // Places to attach a profiler.
    static void BeginSample(Delegate handler) { }

    static void EndSample() { }
}
