namespace Korvena.Engine;

/// <summary>A scratch list from a main-thread pool, for walks whose callbacks may start another walk.</summary>
public readonly ref struct Borrowed<T>()
{
    static readonly Stack<List<T>> Spare = [];

    public List<T> List { get; } = Spare.TryPop(out var list) ? list : [];

    public void Dispose()
    {
        List.Clear();
        Spare.Push(List);
    }
}
