using System.Collections;

namespace Korvena.Engine.Rooms;

/// <summary>Dynamically typed keys and values in insertion order. Kinds are kept: byte 1 and int 1 are different keys.</summary>
public sealed class PropertyTable : IEnumerable<KeyValuePair<object, object?>>
{
    readonly OrderedDictionary<object, object?> _entries = [];

    public int Count => _entries.Count;
    public IEnumerable<object> Keys => _entries.Keys;

    /// <summary>A missing key reads as null.</summary>
    public object? this[object key]
    {
        get => _entries.TryGetValue(key, out var value) ? value : null;
        set => _entries[key] = value;
    }

    public void Add(object key, object? value) => _entries.Add(key, value);
    public bool ContainsKey(object key) => _entries.ContainsKey(key);
    public bool TryGetValue(object key, out object? value) => _entries.TryGetValue(key, out value);
    public bool Remove(object key) => _entries.Remove(key);
    public void Clear() => _entries.Clear();

    /// <summary>A shallow copy: nested tables are shared.</summary>
    public PropertyTable Copy()
    {
        var copy = new PropertyTable();
        foreach (var (key, value) in _entries) copy[key] = value;
        return copy;
    }

    /// <summary>Takes over the text keys of <paramref name="changes"/>, where null removes, and returns what it took.</summary>
    public PropertyTable Merge(PropertyTable changes)
    {
        var taken = new PropertyTable();
        foreach (var (key, value) in changes)
            if (key is string) taken[key] = value;

        foreach (var (key, value) in taken)
        {
            if (value is null) Remove(key);
            else this[key] = value;
        }
        return taken;
    }

    public override string ToString() => $"{{{string.Join(", ", _entries.Select(entry => $"{entry.Key}={entry.Value}"))}}}";

    public OrderedDictionary<object, object?>.Enumerator GetEnumerator() => _entries.GetEnumerator();
    IEnumerator<KeyValuePair<object, object?>> IEnumerable<KeyValuePair<object, object?>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
