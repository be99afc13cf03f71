using System.Collections;

namespace Korvena.Engine;

/// <summary>A behaviour on a <see cref="Engine.SceneObject"/>, driven through the callbacks it overrides.</summary>
public abstract class Component : Entity
{
    [Authored] bool _enabled = true;
    bool _created, _running, _started, _destroying, _toldOfDestruction;

    /// <summary>Changes each time the component stops running, which voids its places in the callback lists.</summary>
    internal int Run;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs the routine to its first wait. A failure goes to <paramref name="onFailure"/>, or else to the log.</summary>
    public Routine StartRoutine(IEnumerator steps, Action<Exception>? onFailure = null) => Routines.Start(this, steps, onFailure);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Routines.StopAllOf(this);

    public override void DestroyNow()
    {
        if (_destroying) return;
        BeginDestruction();
        NotifyDestruction();
        MarkDestroyed();
        SceneObject.Remove(this);
    }

    public override string ToString() => $"{SceneObject?.Path} ({GetType().Name})";

    /// <summary>Once, inside the call that first makes the object active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnFrame() { }

    /// <summary>After routines and animators.</summary>
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }
    protected virtual void OnQuit() { }
    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The object, or one of its ancestors, got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs the callbacks that bring the component in line with its own and its object's state.</summary>
    internal void Refresh()
    {
        if (!SceneObject.ActiveInHierarchy) StopAllRoutines();
        else if (!_created && !_destroying)
        {
            _created = true;
            Invoke(Callback.Create);
        }

        var shouldRun = IsActiveAndEnabled && !_destroying;
        if (shouldRun == _running) return;
        _running = shouldRun;
        if (shouldRun) ComponentScheduler.Admit(this);
        else Run++;
        Invoke(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void StartOnce()
    {
        if (_started) return;
        _started = true;
        Invoke(Callback.Start);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        LetGo();
    }

    /// <summary>Once it is destroyed: the engine's own registries drop it, so that nothing of a finished scene stays reachable.</summary>
    private protected virtual void LetGo() { }

    internal void BeginDestruction()
    {
        _destroying = true;
        Refresh();
    }

    internal void NotifyDestruction()
    {
        // The callback may destroy the whole object, which would call it again.
        if (_toldOfDestruction) return;
        _toldOfDestruction = true;
        Invoke(Callback.Destroy);
        _created = false;
        StopAllRoutines();
    }

    internal void Invoke(Callback callback)
    {
        if (!_created) return;
        try
        {
            switch (callback)
            {
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.FocusChanged: OnFocusChanged(Application.IsFocused); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, this);
        }
    }
}

enum Callback { Create, Enable, Start, PhysicsStep, Frame, LateFrame, Disable, Destroy, Quit, FocusChanged, ParentChanged, ChildrenChanged }
