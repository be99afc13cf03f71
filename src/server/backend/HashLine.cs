namespace Korvena.Server;

/// <summary>
/// Password hashes, on threads of their own, shared fairly among addresses: the address that has had the smallest share lately goes
/// next, so however many hashes one address sends, another's next one goes ahead of them. A wrong password weighs far more in a
/// share than a right one, so that a crowd of guessers ranks behind the addresses that sign in. The line ages its hashes, so that
/// an address that signs in often, a household or a club behind one address, does not wait behind every address of a crowd: back
/// from a rest, its hash goes ahead of them once it has waited a moment, and of the hashes that have waited, the smallest share
/// goes first, however many a crowd sends and however it paces them. Within its own share an address's sign-ins to accounts
/// that trust it go before its other hashes, and never before another address's. A sign-in that an account being guessed at
/// does not trust first waits at that account's turnstile, which lets one through a turn.
/// </summary>
sealed class HashLine : IAsyncDisposable
{
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // Fair queuing with ageing, the usual cure for a fair share that starves whoever had more of it: a hash that has waited this
    // long goes ahead of the addresses that have had a smaller share lately. Only a newcomer's hash, still fresh, goes ahead of it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.5);

    // Only the hash of an address that has rested this long since its last one ages. A crowd keeps the line full by sending its
    // next guess as soon as the last is answered; were its hashes to age too, they would fill the front of the line, and the
    // hash of a household or of a newcomer would wait behind them all.
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(1);

    readonly SignInLimiter _limiter;
    readonly TimeProvider _clock;
    readonly object _gate = new();
    readonly SortedSet<Sender> _ready = new(Sender.ByTurn);

    // Addresses back from a rest, in the order they came, with their place in the line then, until they have waited their time.
    readonly Queue<(Sender Sender, long Order, long Since)> _ageing = [];
    readonly Dictionary<string, Sender> _senders = [];
    readonly Dictionary<string, Turnstile> _turnstiles = [];
    readonly Task[] _workers;
    long _lastSweep;
    long _order;
    bool _closed;

    public HashLine(int threads, SignInLimiter limiter, TimeProvider clock)
    {
        (_limiter, _clock) = (limiter, clock);
        _lastSweep = clock.GetTimestamp();
        _workers = [.. Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))];
    }

    /// <summary>
    /// Hashes for this address and account when their turn comes; a hash whose caller has gone is skipped. A sign-in that the
    /// account trusts never waits for the account's turns.
    /// </summary>
    /// <param name="wrongPassword">Whether the hash's result tells of a wrong password.</param>
    public Task<T> Run<T>(string address, string account, bool trusted, Func<T> hash, Func<T, bool> wrongPassword,
        CancellationToken aborted)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var waiting = new Hash(address, trusted, aborted, () => Answer(done, address, hash, wrongPassword), () => done.TrySetCanceled(),
            refusal => done.TrySetException(refusal));
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            SweepNow();
            if (trusted) Enlist(waiting);
            else if (_limiter.IsGuessedAt(account)) TurnstileOf(account).Enter(waiting);
            else
            {
                _limiter.TakeTurn(account);
                Enlist(waiting);
            }
        }

        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        lock (_gate)
        {
            _closed = true;
            foreach (var sender in _senders.Values) sender.DropAll();
            foreach (var turnstile in _turnstiles.Values) turnstile.Close();
            _ready.Clear();
            _ageing.Clear();
            Monitor.PulseAll(_gate);
        }

        await Task.WhenAll(_workers);
    }

    void Work()
    {
        while (Next() is { } hash) hash.Run();
    }

    Hash? Next()
    {
        lock (_gate)
        {
            while (!_closed)
            {
                if (TakeNext() is { } hash) return hash;
                Monitor.Wait(_gate);
            }

            return null;
        }
    }

    Hash? TakeNext()
    {
        AgeWaiting();
        while (_ready.Min is { } sender)
        {
            _ready.Remove(sender);
            var hash = sender.Take();
            if (!hash.Aborted.IsCancellationRequested) sender.Took(_clock.GetTimestamp());
            else hash.Drop();
            if (sender.HasWaiting) Reenlist(sender);
            if (!hash.Aborted.IsCancellationRequested) return hash;
        }

        return null;
    }

    // Moves the addresses that have waited their time ahead. One whose hash was taken meanwhile has left the place it waited in,
    // and so has one that came again; both are passed over.
    void AgeWaiting()
    {
        var due = _clock.GetTimestamp() - Ticks(Patience);
        while (_ageing.TryPeek(out var waiting) && waiting.Since <= due)
        {
            _ageing.Dequeue();
            if (waiting.Order != waiting.Sender.Order || !_ready.Remove(waiting.Sender)) continue;
            waiting.Sender.Age();
            _ready.Add(waiting.Sender);
        }
    }

    void Enlist(Hash hash)
    {
        if (!_senders.TryGetValue(hash.Address, out var sender)) _senders[hash.Address] = sender = new Sender();
        var wasWaiting = sender.HasWaiting;
        sender.Add(hash);
        if (!wasWaiting) Reenlist(sender);
        Monitor.Pulse(_gate);
    }

    void Reenlist(Sender sender)
    {
        var now = _clock.GetTimestamp();
        var rested = sender.HasRested(now - Ticks(Rest));
        sender.Rank(now - Ticks(Window), ++_order);
        _ready.Add(sender);
        if (rested) _ageing.Enqueue((sender, sender.Order, now));
    }

    Turnstile TurnstileOf(string account)
    {
        if (!_turnstiles.TryGetValue(account, out var turnstile))
            _turnstiles[account] = turnstile = new Turnstile(this, account);
        return turnstile;
    }

    void Turn(Turnstile turnstile)
    {
        lock (_gate)
        {
            if (_closed) return;
            if (!_limiter.IsGuessedAt(turnstile.Account)) turnstile.LetAllThrough();
            else turnstile.LetOneThrough();
        }
    }

    void CountWrongPassword(string address)
    {
        lock (_gate)
        {
            if (_senders.TryGetValue(address, out var sender)) sender.WentWrong(_clock.GetTimestamp());
        }
    }

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * _clock.TimestampFrequency);

    // Once a window, forgets the addresses and accounts that have nothing left to remember.
    void SweepNow()
    {
        var now = _clock.GetTimestamp();
        if (now - _lastSweep <= Ticks(Window)) return;
        _lastSweep = now;
        foreach (var (address, sender) in _senders)
        {
            if (!sender.HasWaiting && sender.Forget(now - Ticks(Window))) _senders.Remove(address);
        }

        foreach (var (account, turnstile) in _turnstiles)
        {
            if (turnstile.IsEmpty && !_limiter.IsGuessedAt(account)) _turnstiles.Remove(account);
        }
    }

    // A wrong password is counted before it is answered, so that the guess its answer prompts is ranked by it.
    void Answer<T>(TaskCompletionSource<T> done, string address, Func<T> hash, Func<T, bool> wrongPassword)
    {
        try
        {
            var result = hash();
            if (wrongPassword(result)) CountWrongPassword(address);
            done.SetResult(result);
        }
        catch (Exception fault)
        {
            done.SetException(fault);
        }
    }

    sealed record Hash(string Address, bool Trusted, CancellationToken Aborted, Action Run, Action Drop, Action<Refusal> Refuse);

    /// <summary>Where an address waits: first newcomers, then those that have waited their time, then the rest.</summary>
    enum Standing
    {
        Newcomer,
        Waited,
        Counted,
    }

    /// <summary>One address's hashes waiting in the line, and when it last had hashes run.</summary>
    sealed class Sender
    {
        // A wrong password weighs in an address's share as much as this many of its other hashes. A guesser cannot help sending
        // them, however many addresses it spreads over and however long it rests between guesses, while the right sign-ins of a
        // club that signs in every two seconds weigh no more than one; and an address that signs in rightly again and again
        // still has them all counted, so it cannot hog the line.
        const int WrongPasswordWeight = 30;

        readonly Queue<Hash> _trusted = [];
        readonly Queue<Hash> _others = [];
        readonly Queue<long> _taken = [];
        readonly Queue<long> _wrong = [];
        Standing _standing;
        int _share;
        long _lastTaken = long.MinValue;

        // Within a standing the smaller share goes first, and of equal shares the newest: a hash that comes to the front goes
        // ahead of those that came there before it and are still there, for they are a crowd's.
        public static IComparer<Sender> ByTurn { get; } = Comparer<Sender>.Create((one, other) =>
            one._standing != other._standing ? one._standing.CompareTo(other._standing)
            : one._share != other._share ? one._share.CompareTo(other._share)
            : other.Order.CompareTo(one.Order));

        /// <summary>The address's place among those that came to the line, which grows with each coming.</summary>
        public long Order { get; private set; }

        public bool HasWaiting => _trusted.Count + _others.Count > 0;

        public void Add(Hash hash) => (hash.Trusted ? _trusted : _others).Enqueue(hash);

        public Hash Take() => _trusted.TryDequeue(out var hash) ? hash : _others.Dequeue();

        public void Took(long now)
        {
            _taken.Enqueue(now);
            _lastTaken = now;
        }

        public void WentWrong(long now) => _wrong.Enqueue(now);

        /// <summary>Whether the address has had no hash run since then.</summary>
        public bool HasRested(long since) => _lastTaken < since;

        /// <summary>
        /// Places the address behind those that have had a smaller share since then, and ahead of its equals already waiting: under
        /// a flood the newest caller is then answered at once, and a crowd's first guesses gain nothing by having come first.
        /// </summary>
        public void Rank(long since, long order)
        {
            Forget(since);
            (_share, Order) = (_taken.Count + WrongPasswordWeight * _wrong.Count, order);
            _standing = _share == 0 ? Standing.Newcomer : Standing.Counted;
        }

        /// <summary>
        /// Once it has waited its time, an address that had hashes lately goes ahead of those that had a smaller share. A
        /// newcomer's hash that has waited as long is no longer fresh: like any attempt from an address that nothing is known of,
        /// it counts as a wrong password until it is answered, behind the households and ahead of the guessers.
        /// </summary>
        public void Age()
        {
            if (_standing == Standing.Newcomer) _share = WrongPasswordWeight;
            _standing = Standing.Waited;
        }

        /// <summary>Forgets the hashes run and the wrong passwords heard before then; whether nothing is left.</summary>
        public bool Forget(long before)
        {
            while (_taken.TryPeek(out var time) && time < before) _taken.Dequeue();
            while (_wrong.TryPeek(out var time) && time < before) _wrong.Dequeue();
            return _taken.Count + _wrong.Count == 0;
        }

        public void DropAll()
        {
            foreach (var hash in _trusted.Concat(_others)) hash.Drop();
            _trusted.Clear();
            _others.Clear();
        }
    }

    /// <summary>
    /// Where the untrusted sign-ins of an account that is being guessed at wait: one goes through a turn, from the address that
    /// has had the fewest turns at this account, so that an owner on a new machine goes ahead of guessers that have had theirs.
    /// </summary>
    sealed class Turnstile(HashLine line, string account)
    {
        // So few wait that the one that does is let through before the game gives up on its call; the rest hear at once to come
        // back later.
        const int MostWaiting = 2;

        readonly SortedSet<Waiter> _order = new(Waiter.ByTurns);
        readonly Dictionary<string, Waiter> _waiters = [];
        readonly Dictionary<string, int> _turns = [];
        ITimer? _alarm;
        long _arrivals;
        int _count;

        public string Account => account;

        /// <summary>Waits for a turn, or is refused at once when the turnstile is full of others with no more turns than it.</summary>
        public void Enter(Hash hash)
        {
            if (_count >= MostWaiting) ForgetAbandoned();
            if (_count >= MostWaiting && !MakeRoomFor(hash.Address))
            {
                hash.Refuse(Crowded());
                return;
            }

            if (!_waiters.TryGetValue(hash.Address, out var waiter))
            {
                _waiters[hash.Address] = waiter = new Waiter(hash.Address);
                Place(waiter);
            }

            waiter.Hashes.Enqueue(hash);
            _count++;
            if (_alarm is null) ScheduleTurn();
        }

        public void LetOneThrough()
        {
            _alarm = null;
            while (_order.Min is { } waiter)
            {
                var hash = Leave(waiter);
                if (hash.Aborted.IsCancellationRequested)
                {
                    hash.Drop();
                    continue;
                }

                _turns[hash.Address] = _turns.GetValueOrDefault(hash.Address) + 1;
                line._limiter.TakeTurn(account);
                line.Enlist(hash);
                break;
            }

            if (_count > 0) ScheduleTurn();
        }

        public void LetAllThrough()
        {
            _alarm = null;
            while (_order.Min is { } waiter) line.Enlist(Leave(waiter));
        }

        public bool IsEmpty => _count == 0;

        public void Close()
        {
            _alarm?.Dispose();
            while (_order.Min is { } waiter) Leave(waiter).Drop();
        }

        static Refusal Crowded() =>
            Refusal.TooMany("Этот логин сейчас подбирают, подождите минуту или войдите с прежнего устройства.");

        void ScheduleTurn()
        {
            var wait = line._limiter.TurnWait(account);
            if (wait == TimeSpan.Zero) LetOneThrough();
            else _alarm = line._clock.CreateTimer(_ => line.Turn(this), null, wait, Timeout.InfiniteTimeSpan);
        }

        // The one that has had the most turns, and of those the last to come, gives way to an address that has had fewer.
        bool MakeRoomFor(string address)
        {
            var last = _order.Max!;
            if (last.Turns <= _turns.GetValueOrDefault(address)) return false;
            Leave(last).Refuse(Crowded());
            return true;
        }

        Hash Leave(Waiter waiter)
        {
            _order.Remove(waiter);
            var hash = waiter.Hashes.Dequeue();
            _count--;
            if (waiter.Hashes.Count > 0) Place(waiter);
            else _waiters.Remove(waiter.Address);
            return hash;
        }

        void Place(Waiter waiter)
        {
            (waiter.Turns, waiter.Arrival) = (_turns.GetValueOrDefault(waiter.Address), ++_arrivals);
            _order.Add(waiter);
        }

        void ForgetAbandoned()
        {
            foreach (var waiter in _waiters.Values.ToList())
            {
                var live = waiter.Hashes.Where(hash => !hash.Aborted.IsCancellationRequested).ToList();
                foreach (var hash in waiter.Hashes.Except(live)) hash.Drop();
                _count -= waiter.Hashes.Count - live.Count;
                waiter.Hashes.Clear();
                foreach (var hash in live) waiter.Hashes.Enqueue(hash);
                if (live.Count > 0) continue;
                _order.Remove(waiter);
                _waiters.Remove(waiter.Address);
            }
        }
    }

    /// <summary>One address's sign-ins at a turnstile.</summary>
    sealed class Waiter(string address)
    {
        public static IComparer<Waiter> ByTurns { get; } = Comparer<Waiter>.Create((one, other) =>
            one.Turns != other.Turns ? one.Turns.CompareTo(other.Turns) : one.Arrival.CompareTo(other.Arrival));

        public string Address => address;

        public Queue<Hash> Hashes { get; } = [];

        public int Turns { get; set; }

        public long Arrival { get; set; }
    }
}
