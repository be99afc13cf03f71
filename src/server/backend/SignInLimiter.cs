namespace Korvena.Server;

/// <summary>
/// Keeps guessing at passwords slow without letting a guesser lock the owner out. An address has a few guesses a minute at one
/// name and some more at all names together, and is then refused. A name that has had many wrong guesses from anywhere takes one
/// guess at a time, some seconds apart, but only from addresses it has not lately been signed in from: it delays a sign-in, never
/// refuses one. An attempt counts as failed until it succeeds, so guesses sent at once gain nothing.
/// </summary>
sealed class SignInLimiter(TimeProvider clock)
{
    const int FailuresPerAddressAndName = 5;
    const int FailuresPerAddress = 30;
    const int FreeFailuresPerName = 10;
    const int KnownAddressesPerName = 8;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);
    static readonly TimeSpan KnownFor = TimeSpan.FromDays(30);

    readonly Lock _lock = new();
    readonly Dictionary<string, List<(string Name, long Time)>> _failuresFrom = [];
    readonly Dictionary<string, Guessed> _names = [];
    long _lastSweep;

    /// <summary>How long a name that is being guessed at waits between guesses.</summary>
    public static TimeSpan NameTurn { get; } = TimeSpan.FromSeconds(5);

    /// <summary>Counts an attempt as failed, or refuses it when the address has failed too often.</summary>
    public void Attempt(string address, string name)
    {
        lock (_lock)
        {
            SweepNow();
            var failures = FailuresFrom(address);
            if (failures.Count(failure => failure.Name == name) >= FailuresPerAddressAndName)
                throw Refusal.TooMany("Слишком много неверных паролей для этого логина, подождите минуту.");
            if (failures.Count >= FailuresPerAddress) throw Refusal.TooMany("Слишком много попыток входа, подождите минуту.");

            var now = clock.GetTimestamp();
            failures.Add((name, now));
            GuessedAt(name).Failures.Add((address, now));
        }
    }

    /// <summary>Takes back the attempts of this address at this name, and remembers it as one the name signs in from.</summary>
    public void SignedIn(string address, string name)
    {
        lock (_lock)
        {
            FailuresFrom(address).RemoveAll(failure => failure.Name == name);
            var guessed = GuessedAt(name);
            guessed.Failures.RemoveAll(failure => failure.Address == address);
            guessed.Known.RemoveAll(known => known.Address == address);
            guessed.Known.Add((address, clock.GetTimestamp()));
            if (guessed.Known.Count > KnownAddressesPerName) guessed.Known.RemoveAt(0);
        }
    }

    /// <summary>Where an attempt of this address at this name stands: whose hash goes first, and how long it must wait.</summary>
    public Standing StandingOf(string address, string name)
    {
        lock (_lock)
        {
            var failures = _failuresFrom.TryGetValue(address, out var from) ? from.Count : 0;
            if (!_names.TryGetValue(name, out var guessed)) return new(Known: false, failures, TimeSpan.Zero);
            if (IsKnown(guessed, address)) return new(Known: true, failures, TimeSpan.Zero);
            var wait = guessed.Failures.Count(failure => clock.GetElapsedTime(failure.Time) <= Window) <= FreeFailuresPerName
                ? TimeSpan.Zero
                : NameTurn - clock.GetElapsedTime(guessed.LastTurn);
            return new(Known: false, failures, wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        }
    }

    /// <summary>Starts the name's wait for its next guess, unless the address is one it signs in from.</summary>
    public void TakeTurn(string address, string name)
    {
        lock (_lock)
        {
            var guessed = GuessedAt(name);
            if (!IsKnown(guessed, address)) guessed.LastTurn = clock.GetTimestamp();
        }
    }

    bool IsKnown(Guessed guessed, string address) =>
        guessed.Known.Exists(known => known.Address == address && clock.GetElapsedTime(known.Time) <= KnownFor);

    List<(string Name, long Time)> FailuresFrom(string address)
    {
        if (!_failuresFrom.TryGetValue(address, out var failures)) _failuresFrom[address] = failures = [];
        failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
        return failures;
    }

    Guessed GuessedAt(string name)
    {
        if (!_names.TryGetValue(name, out var guessed)) _names[name] = guessed = new Guessed { LastTurn = clock.GetTimestamp() };
        guessed.Failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
        return guessed;
    }

    // Once a window, forgets the addresses and names that have nothing left to remember.
    void SweepNow()
    {
        if (clock.GetElapsedTime(_lastSweep) <= Window) return;
        _lastSweep = clock.GetTimestamp();
        foreach (var (address, failures) in _failuresFrom)
        {
            failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
            if (failures.Count == 0) _failuresFrom.Remove(address);
        }

        foreach (var (name, guessed) in _names)
        {
            guessed.Failures.RemoveAll(failure => clock.GetElapsedTime(failure.Time) > Window);
            guessed.Known.RemoveAll(known => clock.GetElapsedTime(known.Time) > KnownFor);
            if (guessed.Failures.Count == 0 && guessed.Known.Count == 0 && clock.GetElapsedTime(guessed.LastTurn) > NameTurn)
                _names.Remove(name);
        }
    }

    /// <summary>Whether the name signs in from the address, how often the address failed lately, and how long the name waits.</summary>
    public readonly record struct Standing(bool Known, int Failures, TimeSpan Wait);

    sealed class Guessed
    {
        public List<(string Address, long Time)> Failures { get; } = [];

        public List<(string Address, long Time)> Known { get; } = [];

        public long LastTurn { get; set; }
    }
}
