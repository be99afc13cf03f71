namespace Quorlane.Brackmoor.Core;

/// <summary>A list of listeners in which one that fails does not stop the others. Listeners stay as long as the event does.</summary>
public sealed class Event<T>
{
    static readonly Log Log = Log.Create(typeof(Event<>));

    readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void Invoke(T argument)
    {
        // By index, since a listener may add another.
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](argument);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }
    }
}
