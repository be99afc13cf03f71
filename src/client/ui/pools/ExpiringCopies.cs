namespace Quorlane.Brackmoor.UI;

/// <summary>Copies of a template in the order they were taken; one that is recycled goes to the end, on screen too.</summary>
sealed class ExpiringCopies<T> where T : Component
{
    sealed class PoolItem(T instance)
    {
        public T Instance { get; } = instance;
        public float Time { get; set; }
    }

    readonly List<PoolItem> _items = [];
    readonly Predicate<PoolItem> _isShown;
    readonly Action<T> _hide;

    public ExpiringCopies(T template, int count, Func<T, bool> isShown, Action<T> hide)
    {
        _isShown = item => isShown(item.Instance);
        _hide = hide;
        for (var i = 0; i < count; i++)
        {
            _items.Add(new PoolItem(template.Clone(template.Transform.Parent)));
            hide(_items[i].Instance);
        }

        hide(template);
    }

    /// <summary>A hidden copy, stamped with the time. When all are shown the oldest makes way.</summary>
    public T Take()
    {
        var item = _items.Find(item => !_isShown(item)) ?? Recycle(_items[0]);
        item.Time = Time.Now;
        return item.Instance;
    }

    /// <summary>Recycles what has outlived its time; returns how long the next has left, or null when none is shown.</summary>
    public float? Expire(float lifetime)
    {
        float? soonest = null;
        foreach (var item in _items.FindAll(_isShown))
        {
            var left = lifetime - (Time.Now - item.Time);
            if (left < 0) Recycle(item);
            else soonest = Math.Min(left, soonest ?? left);
        }

        return soonest;
    }

    public void RecycleAll()
    {
        foreach (var item in _items.FindAll(_isShown)) Recycle(item);
    }

    PoolItem Recycle(PoolItem item)
    {
        _hide(item.Instance);
        _items.Remove(item);
        _items.Add(item);
        item.Instance.Transform.SetAsLastSibling();
        return item;
    }
}
