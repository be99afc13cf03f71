namespace Korvena.Server;

/// <summary>
/// Password hashes, on threads of their own, in an order that no flood can hold up: an address that the name signs in from goes
/// first, then the address with the fewest failed sign-ins and hashes in the line, and a name that is being guessed at waits for
/// its turn. However many hashes one address sends, another's next one goes ahead of them.
/// </summary>
sealed class HashLine : IAsyncDisposable
{
    readonly SignInLimiter _limiter;
    readonly TimeProvider _clock;
    readonly object _gate = new();
    readonly List<Hash> _waiting = [];
    readonly Dictionary<string, int> _inLine = [];
    readonly Task[] _workers;
    ITimer? _alarm;
    bool _closed;

    public HashLine(int threads, SignInLimiter limiter, TimeProvider clock)
    {
        (_limiter, _clock) = (limiter, clock);
        _workers = [.. Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))];
    }

    /// <summary>Hashes for this address and name when their turn comes; a hash whose caller has gone is skipped.</summary>
    public Task<T> Run<T>(string address, string name, Func<T> hash, CancellationToken aborted)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            _inLine[address] = _inLine.GetValueOrDefault(address) + 1;
            _waiting.Add(new Hash(address, name, aborted, () => Answer(done, hash), () => done.TrySetCanceled()));
            Monitor.Pulse(_gate);
        }

        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        lock (_gate)
        {
            _closed = true;
            foreach (var hash in _waiting) hash.Drop();
            _waiting.Clear();
            _alarm?.Dispose();
            Monitor.PulseAll(_gate);
        }

        await Task.WhenAll(_workers);
    }

    void Work()
    {
        while (Next() is { } hash)
        {
            hash.Run();
            lock (_gate) Leave(hash);
        }
    }

    Hash? Next()
    {
        lock (_gate)
        {
            while (!_closed)
            {
                if (TakeFirst() is { } ready) return ready;
                if (Soonest() is not { } wait)
                {
                    Monitor.Wait(_gate);
                    continue;
                }

                // The clock may have moved on since the wait was measured, so look once more with the alarm set.
                _alarm?.Dispose();
                _alarm = _clock.CreateTimer(_ => Wake(), null, wait, Timeout.InfiniteTimeSpan);
                if (TakeFirst() is { } late) return late;
                Monitor.Wait(_gate);
            }

            return null;
        }
    }

    // The line keeps hashes in the order they came, which decides between equals.
    Hash? TakeFirst()
    {
        _waiting.RemoveAll(Abandoned);
        Hash? first = null;
        var firstPlace = (Unknown: true, Load: int.MaxValue);
        foreach (var hash in _waiting)
        {
            var standing = _limiter.StandingOf(hash.Address, hash.Name);
            if (standing.Wait > TimeSpan.Zero) continue;
            var place = (Unknown: !standing.Known, Load: standing.Failures + _inLine[hash.Address]);
            if (first is null || place.CompareTo(firstPlace) < 0) (first, firstPlace) = (hash, place);
        }

        if (first is null) return null;
        _waiting.Remove(first);
        _limiter.TakeTurn(first.Address, first.Name);
        return first;
    }

    TimeSpan? Soonest()
    {
        TimeSpan? soonest = null;
        foreach (var hash in _waiting)
        {
            var wait = _limiter.StandingOf(hash.Address, hash.Name).Wait;
            if (soonest is null || wait < soonest) soonest = wait;
        }

        return soonest;
    }

    bool Abandoned(Hash hash)
    {
        if (!hash.Aborted.IsCancellationRequested) return false;
        hash.Drop();
        Leave(hash);
        return true;
    }

    void Wake()
    {
        lock (_gate) Monitor.PulseAll(_gate);
    }

    void Leave(Hash hash)
    {
        if (--_inLine[hash.Address] == 0) _inLine.Remove(hash.Address);
    }

    static void Answer<T>(TaskCompletionSource<T> done, Func<T> hash)
    {
        try
        {
            done.SetResult(hash());
        }
        catch (Exception fault)
        {
            done.SetException(fault);
        }
    }

    sealed record Hash(string Address, string Name, CancellationToken Aborted, Action Run, Action Drop);
}
