namespace Korvena.Server;

/// <summary>
/// Keeps guessing at passwords slow without letting a guesser lock the owner out. An address has a few guesses a minute at one
/// account and some more at all accounts together, and is then refused, except on a device that carries the account's mark. An
/// account that has had many wrong guesses from anywhere is being guessed at: the hash line then takes its sign-ins one at a
/// time, some seconds apart, except from addresses it has lately been signed in from and from devices that carry its mark. An
/// attempt counts as failed until it succeeds, so guesses sent at once gain nothing. Failures count against the account that was
/// guessed, never against another that shares its name's key.
/// </summary>
sealed class SignInLimiter(TimeProvider clock)
{
    const int FailuresPerAddressAndAccount = 5;
    const int FailuresPerAddress = 30;
    const int FreeFailuresPerAccount = 10;
    const int FailuresPerMark = 5;
    const int KnownAddressesPerAccount = 8;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);
    static readonly TimeSpan KnownFor = TimeSpan.FromDays(30);

    readonly Lock _lock = new();
    readonly Dictionary<string, List<(string Account, long Time)>> _failuresFrom = [];
    readonly Dictionary<string, Guessed> _accounts = [];
    readonly Dictionary<string, List<long>> _failuresWithMark = [];
    readonly HashSet<string> _revokedMarks = [];
    long _lastSweep;

    /// <summary>How long an account that is being guessed at waits between sign-ins that it does not trust.</summary>
    public static TimeSpan NameTurn { get; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Counts an attempt as failed, or refuses it when the address has failed too often, unless it carries a mark of the account
    /// that has not failed too often itself.
    /// </summary>
    /// <param name="device">The device that the attempt's mark names for this account, if it carries a valid one.</param>
    public void Attempt(string address, string account, string? device)
    {
        lock (_lock)
        {
            SweepNow();
            var failures = FailuresFrom(address);

            // Device cookies' rule: a lockout that strangers cause at an address never holds the owner's own device, whose mark
            // only a sign-in of his could have earned. Its password is checked all the same, and its failures are counted.
            if (!IsTrusted(device))
            {
                if (failures.Count(failure => failure.Account == account) >= FailuresPerAddressAndAccount)
                    throw Refusal.TooMany("Слишком много неверных паролей для этого логина, подождите минуту.");
                if (failures.Count >= FailuresPerAddress) throw Refusal.TooMany("Слишком много попыток входа, подождите минуту.");
            }

            var now = clock.GetTimestamp();
            failures.Add((account, now));
            GuessedAt(account).Fail(address, now);
            if (device is not null) CountMarkFailure(device, now);
        }
    }

    /// <summary>
    /// Takes back the attempts of this address at this account, and remembers the address as one the account signs in from. A
    /// device whose mark took part keeps it.
    /// </summary>
    public void SignedIn(string address, string account, string? device)
    {
        lock (_lock)
        {
            FailuresFrom(address).RemoveAll(failure => failure.Account == account);
            var guessed = GuessedAt(account);
            guessed.Forgive(address);
            guessed.Known.RemoveAll(known => known.Address == address);
            guessed.Known.Add((address, clock.GetTimestamp()));
            if (guessed.Known.Count > KnownAddressesPerAccount) guessed.Known.RemoveAt(0);
            if (device is not null) _failuresWithMark.Remove(device);
        }
    }

    /// <summary>Whether the account lets this attempt past its turns: it signs in from the address, or the device is its own.</summary>
    public bool Trusts(string address, string account, string? device)
    {
        lock (_lock)
        {
            if (IsTrusted(device)) return true;
            return _accounts.TryGetValue(account, out var guessed) &&
                   guessed.Known.Exists(known => known.Address == address && clock.GetElapsedTime(known.Time) <= KnownFor);
        }
    }

    /// <summary>Whether the account has had so many wrong guesses lately that untrusted sign-ins take turns.</summary>
    public bool IsGuessedAt(string account)
    {
        lock (_lock)
        {
            if (!_accounts.TryGetValue(account, out var guessed)) return false;
            guessed.Expire(clock.GetTimestamp() - Ticks(Window));
            return guessed.Failures > FreeFailuresPerAccount;
        }
    }

    /// <summary>Starts the account's wait for its next sign-in that it does not trust.</summary>
    public void TakeTurn(string account)
    {
        lock (_lock) GuessedAt(account).LastTurn = clock.GetTimestamp();
    }

    /// <summary>How long the account's next sign-in that it does not trust has yet to wait.</summary>
    public TimeSpan TurnWait(string account)
    {
        lock (_lock)
        {
            var wait = NameTurn - clock.GetElapsedTime(GuessedAt(account).LastTurn);
            return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
        }
    }

    bool IsTrusted(string? device) => device is not null && !_revokedMarks.Contains(device);

    // Device cookies' rule: a mark that keeps failing is in a guesser's hands, and is trusted no more.
    void CountMarkFailure(string device, long now)
    {
        if (!_failuresWithMark.TryGetValue(device, out var failures)) _failuresWithMark[device] = failures = [];
        failures.RemoveAll(time => clock.GetElapsedTime(time, now) > Window);
        failures.Add(now);
        if (failures.Count >= FailuresPerMark) _revokedMarks.Add(device);
    }

    List<(string Account, long Time)> FailuresFrom(string address)
    {
        if (!_failuresFrom.TryGetValue(address, out var failures)) _failuresFrom[address] = failures = [];
        failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
        return failures;
    }

    Guessed GuessedAt(string account)
    {
        if (!_accounts.TryGetValue(account, out var guessed)) _accounts[account] = guessed = new Guessed { LastTurn = clock.GetTimestamp() };
        guessed.Expire(clock.GetTimestamp() - Ticks(Window));
        return guessed;
    }

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);

    // Once a window, forgets the addresses, accounts and marks that have nothing left to remember.
    void SweepNow()
    {
        if (clock.GetElapsedTime(_lastSweep) <= Window) return;
        _lastSweep = clock.GetTimestamp();
        foreach (var (address, failures) in _failuresFrom)
        {
            failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
            if (failures.Count == 0) _failuresFrom.Remove(address);
        }

        foreach (var (account, guessed) in _accounts)
        {
            guessed.Expire(_lastSweep - Ticks(Window));
            guessed.Known.RemoveAll(known => clock.GetElapsedTime(known.Time) > KnownFor);
            if (guessed.Failures == 0 && guessed.Known.Count == 0 && clock.GetElapsedTime(guessed.LastTurn) > NameTurn)
                _accounts.Remove(account);
        }

        foreach (var (device, failures) in _failuresWithMark)
        {
            if (failures.TrueForAll(time => clock.GetElapsedTime(time) > Window)) _failuresWithMark.Remove(device);
        }
    }

    /// <summary>
    /// What an account remembers of the attempts at it: the failures of the last window, kept so that counting them costs
    /// nothing however many there are, the addresses it signs in from, and when it last let an untrusted sign-in through.
    /// </summary>
    sealed class Guessed
    {
        // Oldest first. An address that signs in takes its failures back from the count; they leave the queue in their time.
        readonly Queue<(string Address, long Time)> _failures = [];
        readonly Dictionary<string, Queue<long>> _byAddress = [];

        public int Failures { get; private set; }

        public List<(string Address, long Time)> Known { get; } = [];

        public long LastTurn { get; set; }

        public void Fail(string address, long time)
        {
            _failures.Enqueue((address, time));
            if (!_byAddress.TryGetValue(address, out var times)) _byAddress[address] = times = [];
            times.Enqueue(time);
            Failures++;
        }

        public void Forgive(string address)
        {
            if (_byAddress.Remove(address, out var times)) Failures -= times.Count;
        }

        public void Expire(long before)
        {
            while (_failures.TryPeek(out var oldest) && oldest.Time < before)
            {
                _failures.Dequeue();
                if (!_byAddress.TryGetValue(oldest.Address, out var times) || times.Peek() != oldest.Time) continue;
                times.Dequeue();
                Failures--;
                if (times.Count == 0) _byAddress.Remove(oldest.Address);
            }
        }
    }
}
