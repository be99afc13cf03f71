namespace Korvena.Server;

/// <summary>
/// How often each of many callers, by account or by address, may do one thing. A caller whose allowance has all come back is
/// forgotten, so that however many have called, only those who called lately take room.
/// </summary>
sealed class Allowances(double burst, double perSecond, TimeProvider clock)
{
    readonly Lock _turn = new();
    readonly Dictionary<string, Allowance> _callers = [];
    readonly long _startedAt = clock.GetTimestamp();
    double _sweptAt;

    /// <summary>Counts one use by this caller, if they have one left.</summary>
    public bool TryUse(string caller)
    {
        var now = clock.GetElapsedTime(_startedAt).TotalSeconds;
        lock (_turn)
        {
            SweepNowAndThen(now);
            if (!_callers.TryGetValue(caller, out var allowance)) _callers[caller] = allowance = new Allowance(burst, perSecond);
            return allowance.TryUse(now);
        }
    }

    /// <exception cref="Refusal">The caller has none left; the refusal says so in these words.</exception>
    public void Use(string caller, string refusal)
    {
        if (!TryUse(caller)) throw Refusal.TooMany(refusal);
    }

    /// <summary>Takes back one use by this caller, for what the store refused to keep.</summary>
    public void GiveBack(string caller)
    {
        var now = clock.GetElapsedTime(_startedAt).TotalSeconds;
        lock (_turn)
        {
            if (_callers.TryGetValue(caller, out var allowance)) allowance.GiveBack(now);
        }
    }

    /// <summary>Refuses a caller who has no use left, counting none: for what counts only once it is done.</summary>
    /// <exception cref="Refusal">The caller has none left; the refusal says so in these words.</exception>
    public void RequireLeft(string caller, string refusal)
    {
        var now = clock.GetElapsedTime(_startedAt).TotalSeconds;
        lock (_turn)
        {
            if (_callers.TryGetValue(caller, out var allowance) && !allowance.HasLeft(now)) throw Refusal.TooMany(refusal);
        }
    }

    // As often as a whole allowance takes to come back, so that a sweep costs each caller at most once in that time.
    void SweepNowAndThen(double now)
    {
        if (now - _sweptAt < burst / perSecond) return;

        _sweptAt = now;
        foreach (var (caller, allowance) in _callers)
            if (allowance.IsWhole(now)) _callers.Remove(caller);
    }
}
