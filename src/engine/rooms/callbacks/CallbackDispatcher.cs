namespace Korvena.Engine.Rooms;

/// <summary>Delivers each room callback once to every listener, at once or, while paused, later and in order.</summary>
sealed class CallbackDispatcher
{
    readonly List<RoomCallbacks> _components = [];
    readonly Queue<Action<IRoomCallbacks>> _held = [];

    // One audience for each callback being delivered, since a listener may raise another from inside its own.
    readonly List<List<IRoomCallbacks>> _audiences = [];
    int _delivering;

    public HashSet<IRoomCallbacks> Listeners { get; } = [];

    public bool IsRunning
    {
        get;
        set
        {
            field = value;
            while (field && _held.TryDequeue(out var callback)) Deliver(callback);
        }
    } = true;

    public void Track(RoomCallbacks component) => _components.Add(component);

    public void Untrack(RoomCallbacks component)
    {
        _components.Remove(component);
        Listeners.Remove(component);
    }

    public void DropHeld() => _held.Clear();

    public void Raise(Action<IRoomCallbacks> callback)
    {
        if (IsRunning) Deliver(callback);
        else _held.Enqueue(callback);
    }

    void Deliver(Action<IRoomCallbacks> callback)
    {
        _components.RemoveAll(static component => !component.IsAlive());
        Listeners.RemoveWhere(static listener => listener is Component component && !component.IsAlive());

        // A copy, since listeners come and go from inside callbacks.
        if (_audiences.Count == _delivering) _audiences.Add([]);
        var audience = _audiences[_delivering++];
        audience.AddRange(Listeners);
        foreach (var component in _components)
            if (component.SceneObject.ActiveInHierarchy && !Listeners.Contains(component)) audience.Add(component);

        try
        {
            foreach (var listener in audience) Call(listener, callback);
        }
        finally
        {
            audience.Clear();
            _delivering--;
        }
    }

    static void Call(IRoomCallbacks listener, Action<IRoomCallbacks> callback)
    {
        if (listener is Component component && !component.IsAlive()) return;
        try
        {
            callback(listener);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, listener);
        }
    }
}
