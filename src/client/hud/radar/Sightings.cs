namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What each player currently reports as seen. A team knows what any of its players sees.</summary>
sealed class Sightings<T>
{
    // Far more than anyone can have in view; it keeps a lying client from filling the table.
    const int MaxPerReporter = 64;

    readonly Dictionary<RoomPlayer, HashSet<T>> _byReporter = [];

    public void Add(RoomPlayer? reporter, T thing)
    {
        if (reporter is null) return;
        if (!_byReporter.TryGetValue(reporter, out var seen)) _byReporter[reporter] = seen = [];
        if (seen.Count < MaxPerReporter) seen.Add(thing);
    }

    public void Remove(RoomPlayer? reporter, T thing)
    {
        if (reporter is not null) _byReporter.GetValueOrDefault(reporter)?.Remove(thing);
    }

    public void RemoveEverywhere(T thing)
    {
        foreach (var seen in _byReporter.Values) seen.Remove(thing);
    }

    public bool IsSeenBy(Team team, T thing)
    {
        foreach (var (reporter, seen) in _byReporter)
            if (seen.Contains(thing) && reporter.GetTeam() == team) return true;
        return false;
    }

    public void DropReporter(RoomPlayer reporter) => _byReporter.Remove(reporter);
    public void Clear() => _byReporter.Clear();
}
