namespace Quorlane.Brackmoor.Effects;

public enum ObservationState { None, Invisible, Visible }

/// <summary>A moving object whose visibility <see cref="OcclusionControl"/> decides.</summary>
public abstract class ObjectOccludee : Component
{
    IOcclusionListener[] _listeners = [];

    public bool IsEnabled { get; set; }
    public bool IsInFrustumArea { get; set; }
    public ObservationState State { get; set; }
    public bool IsVisible => State == ObservationState.Visible;

    public virtual void PreInitialize()
    {
        _listeners = GetComponents<IOcclusionListener>();
        (State, IsEnabled) = (ObservationState.None, false);
    }

    /// <param name="handleObject">Test it now; otherwise it counts as visible, and nobody is told.</param>
    public virtual void Initialize(bool handleObject)
    {
        IsEnabled = true;
        State = handleObject ? ObservationState.None : ObservationState.Visible;
        if (handleObject) OcclusionControl.Instance.HandleObject(this);
    }

    public virtual void OnReturnToPool() => (State, IsEnabled) = (ObservationState.None, false);

    public abstract Bounds GetBounds();

    /// <summary>The object is seen when a line from the camera reaches any of these.</summary>
    public abstract List<Vector3> GetRaycastHitPoints(Vector3 casterPoint);

    /// <summary>Tells the object's own listeners, but not the match-wide ones.</summary>
    /// <returns>Whether the state changed.</returns>
    public bool SetVisible(bool isVisible)
    {
        var state = isVisible ? ObservationState.Visible : ObservationState.Invisible;
        if (State == state) return false;
        State = state;

        if (isVisible)
        {
            foreach (var listener in _listeners) listener.OnOcclusionBecameVisible();
            foreach (var listener in _listeners) listener.OnOcclusionPostBecameVisible();
        }
        else
        {
            foreach (var listener in _listeners) listener.OnOcclusionBecameInvisible();
        }

        return true;
    }
}
