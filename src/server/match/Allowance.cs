namespace Korvena.Server;

/// <summary>How often something may be done: <paramref name="burst"/> times at once, and then at a steady rate.</summary>
sealed class Allowance(double burst, double perSecond)
{
    double _used;
    double _lastAsked;

    /// <param name="now">In seconds, on any clock that does not run backwards.</param>
    public bool TryUse(double now)
    {
        _used = UsedAt(now);
        _lastAsked = now;
        if (_used + 1 > burst) return false;

        _used++;
        return true;
    }

    /// <summary>Takes back one use, for what turned out not to be done.</summary>
    public void GiveBack(double now)
    {
        _used = Math.Max(0, UsedAt(now) - 1);
        _lastAsked = now;
    }

    /// <summary>Whether a use now would be allowed, counting none.</summary>
    public bool HasLeft(double now) => UsedAt(now) + 1 <= burst;

    /// <summary>Whether all of it has come back, so that a new allowance would be the same.</summary>
    public bool IsWhole(double now) => _used <= (now - _lastAsked) * perSecond;

    double UsedAt(double now) => Math.Max(0, _used - (now - _lastAsked) * perSecond);
}
