namespace Korvena.Engine.Rooms;

/// <summary>The values of one state update of a view, in the order they were sent.</summary>
public sealed class ViewStream
{
    readonly Queue<object?> _values;

    public ViewStream() => (_values, IsWriting) = ([], true);
    public ViewStream(IEnumerable<object?> received) => _values = new Queue<object?>(received);

    public bool IsWriting { get; }
    public IReadOnlyCollection<object?> Values => _values;

    public void SendNext(object? value) => _values.Enqueue(value);
    public object? ReceiveNext() => _values.Dequeue();
}
