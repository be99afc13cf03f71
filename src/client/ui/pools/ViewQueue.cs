using System.Collections;

namespace Quorlane.Brackmoor.UI;

/// <summary>A fixed number of views that hide again once their time to live is over.</summary>
public sealed class ViewQueue<T> where T : View
{
    readonly ExpiringCopies<T> _pool;
    readonly float _ttl;
    Routine? _frameRoutine;

    public ViewQueue(T viewBlueform, int count, float ttl)
    {
        ArgumentNullException.ThrowIfNull(viewBlueform);
        _pool = new ExpiringCopies<T>(viewBlueform, count, view => view.IsAlive() && view.IsVisible, view => view.Hide());
        _ttl = ttl;
        Count = count;
    }

    public Action? EmptyHandler { get; set; }

    public int Count { get; }

    /// <summary>A view that is still hidden: the caller fills it and shows it.</summary>
    public T Get()
    {
        var view = _pool.Take();
        if (_frameRoutine is not { IsDone: false }) _frameRoutine = FrameRoutineRunner.Instance.StartRoutine(GetEnumerator());
        return view;
    }

    public void Clear()
    {
        _pool.RecycleAll();
        _frameRoutine?.Stop();
        BecomeEmpty();
    }

    /// <summary>The expiry routine.</summary>
    public IEnumerator GetEnumerator()
    {
        // The caller of Get has not shown its view yet.
        yield return null;
        while (_pool.Expire(_ttl) is { } secondsLeft) yield return Wait.Seconds(secondsLeft);
        BecomeEmpty();
    }

    void BecomeEmpty()
    {
        _frameRoutine = null;
        EmptyHandler?.Invoke();
    }
}
