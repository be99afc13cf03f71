namespace Quorlane.Brackmoor.UI;

/// <summary>A fixed number of copies of a view, made up front beside their template and then only shown and hidden.</summary>
public class ViewPool<T> where T : View
{
    readonly T[] _pool;
    int _iteratorIndex;

    public ViewPool(T viewBlueform, int count)
    {
        ArgumentNullException.ThrowIfNull(viewBlueform);
        _pool = new T[count];
        for (var i = 0; i < count; i++)
        {
            _pool[i] = viewBlueform.Clone(viewBlueform.Transform.Parent);
            Hide(_pool[i]);
        }

        Hide(viewBlueform);
    }

    /// <summary>The copies that the last <see cref="GetItems"/> handed out.</summary>
    public T[] Items { get; private set; } = [];

    public int Count => _pool.Length;

    public bool HasNext => _iteratorIndex < Count;

    /// <summary>Shows the first copies and hides the rest.</summary>
    public T[] GetItems(int count)
    {
        if (count > Count) throw new IndexOutOfRangeException($"Pool size exceeded, can't return {count} elements, pool size is {Count}");

        BeginIteration();
        Items = _pool[..count];
        foreach (var view in Items) Show(view);
        HideFrom(count);
        return Items;
    }

    public void Clear() => GetItems(0);

    public void BeginIteration() => _iteratorIndex = 0;

    public T GetNext()
    {
        if (!HasNext)
            throw new IndexOutOfRangeException($"Pool size exceeded, can't return {_iteratorIndex} element, pool size is {Count}");

        var view = _pool[_iteratorIndex++];
        Show(view);
        return view;
    }

    /// <summary>Hides the copies that this iteration did not take.</summary>
    public void EndIteration() => HideFrom(_iteratorIndex);

    protected virtual void Show(T view) => view.Show();

    protected virtual void Hide(T view) => view.Hide();

    void HideFrom(int first)
    {
        for (var i = first; i < Count; i++) Hide(_pool[i]);
    }
}
