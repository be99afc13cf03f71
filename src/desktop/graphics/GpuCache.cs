using System.Runtime.CompilerServices;

namespace Korvena.Desktop;

/// <summary>The device's copies of engine objects. A copy is freed once its original has been collected.</summary>
sealed class GpuCache<TSource, TCopy> : IDisposable where TSource : class where TCopy : class, IDisposable, new()
{
    readonly ConditionalWeakTable<TSource, TCopy> _bySource = [];
    readonly List<(WeakReference<TSource> Source, TCopy Copy)> _all = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (_bySource.TryGetValue(source, out var copy)) return copy;
            _bySource.Add(source, copy = new TCopy());
            _all.Add((new WeakReference<TSource>(source), copy));
            return copy;
        }
    }

    /// <summary>Any thread: the copy, if one has been made.</summary>
    public TCopy? Find(TSource source) => _bySource.TryGetValue(source, out var copy) ? copy : null;

    /// <summary>The originals that are still alive, each with its copy.</summary>
    public IEnumerable<(TSource Source, TCopy Copy)> Live
    {
        get
        {
            foreach (var (source, copy) in _all)
                if (source.TryGetTarget(out var alive)) yield return (alive, copy);
        }
    }

    public void Release(TSource source)
    {
        if (!_bySource.Remove(source, out var copy)) return;
        copy.Dispose();
        _all.RemoveAll(entry => entry.Copy == copy);
    }

    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Source.TryGetTarget(out _)) continue;
            _all[i].Copy.Dispose();
            _all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, copy) in _all) copy.Dispose();
        _all.Clear();
        _bySource.Clear();
    }
}
