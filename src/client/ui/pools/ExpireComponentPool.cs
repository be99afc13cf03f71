using System.Collections;

namespace Quorlane.Brackmoor.UI;

/// <summary>A fixed number of copies that hide by themselves a while after they were taken, like the lines of a log.</summary>
public class ExpireComponentPool<T> where T : Component
{
    readonly ExpiringCopies<T> _pool;
    readonly float _timeout;
    readonly Component _owner;
    Routine? _expiry;

    public ExpireComponentPool(int size, T blueform, float timeout, Component owner)
    {
        ArgumentNullException.ThrowIfNull(blueform);
        ArgumentNullException.ThrowIfNull(owner);
        _pool = new ExpiringCopies<T>(blueform, size, IsActive, Hide);
        _timeout = timeout;
        _owner = owner;
    }

    /// <summary>Raised when the last visible copy has expired.</summary>
    public event Action? EmptyStateEvent;

    public T GetNext()
    {
        var item = _pool.Take();
        Show(item);

        // The routine also ends when its owner is hidden, so it is the handle that says whether one runs.
        if (_expiry is not { IsDone: false } && _owner.SceneObject.ActiveInHierarchy) _expiry = _owner.StartRoutine(Expire());
        return item;
    }

    protected virtual void Show(T item) => item.SceneObject.SetActive(true);

    protected virtual void Hide(T item) => item.SceneObject.SetActive(false);

    protected virtual bool IsActive(T item) => item.SceneObject.ActiveSelf;

    IEnumerator Expire()
    {
        while (_pool.Expire(_timeout) is { } secondsLeft) yield return Wait.Seconds(secondsLeft);

        _expiry = null;
        EmptyStateEvent?.Invoke();
    }
}
