using Korvena.Server;

namespace Korvena.Tests;

public sealed class HashLineTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public async Task A_flood_of_hashes_does_not_hold_up_another_address(int floodingAddresses)
    {
        await using var line = new Line();
        string[] flooders = [.. Enumerable.Range(0, 30).Select(guess => $"flooder{guess % floodingAddresses}")];
        await Task.WhenAll(flooders.Select(line.Hash));
        var (flood, owner) = await line.WhileHeld(() => (flooders.Select(line.Hash).ToList(), line.Hash("owner")));
        await Task.WhenAll(flood.Append(owner));

        // In the order they came the owner's hash would be the last of them all, and taking addresses in turn would still put
        // one of each flooding address ahead of it.
        Assert.Equal("owner", line.Ran[0]);
    }

    [Fact]
    public async Task An_address_back_from_a_rest_goes_ahead_of_a_crowd_once_it_has_waited_but_never_ahead_of_a_newcomer()
    {
        await using var line = new Line();
        string[] crowd = [.. Enumerable.Range(0, 20).Select(member => $"crowd{member}")];
        string[] strangers = [.. Enumerable.Range(0, 20).Select(member => $"stranger{member}")];

        // A household has signed in ten times this minute, and then not for a few seconds; the crowd has had a guess each since.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => line.Hash("household")));
        line.Clock.Advance(5);
        await Task.WhenAll(crowd.Select(line.Hash));

        // The household signs in; the crowd sends its next guesses as soon as its last are answered, and more of it comes from
        // addresses it has not used yet. All of them wait out their time together, and a newcomer comes just before the line
        // moves on.
        var waiting = await line.WhileHeld(() =>
        {
            List<Task> hashes = [line.Hash("household"), .. crowd.Select(line.Hash), .. strangers.Select(line.Hash)];
            line.Clock.Advance(1);
            return hashes.Append(line.Hash("newcomer")).ToList();
        });
        await Task.WhenAll(waiting);

        // Hashes that have waited as long gain nothing over the household: those of addresses that keep the line busy keep their
        // share, and a stranger's is no longer fresh.
        var ran = line.Ran;
        Assert.Equal(["newcomer", "household"], ran[..2]);
        Assert.Equal(strangers.Order(), ran[2..(2 + strangers.Length)].Order());
    }

    [Fact]
    public async Task A_crowd_that_rests_between_guesses_keeps_neither_a_household_nor_a_newcomer_waiting()
    {
        const int crowd = 500;
        var betweenSignIns = TimeSpan.FromSeconds(3);
        var random = new Random(7);
        await using var line = new PacedLine();
        List<TimeSpan> household = [], newcomers = [];

        // The household signed up from its address, and signs in there rightly every three seconds: were a wrong password to weigh
        // little more than a right one, the crowd's guessers, each answered a few times a minute, would rank ahead of it.
        line.At(TimeSpan.Zero, () => line.Send("household", wrongPassword: false, _ => { }));
        for (var signIn = betweenSignIns; signIn < PacedLine.Stretch; signIn += betweenSignIns)
            line.At(signIn, () => line.Send("household", wrongPassword: false, household.Add));

        // Each address of the crowd guesses, and after each answer rests a few seconds before its next guess: it has nothing
        // waiting when the next goes out, and the crowd together asks for far more than the line runs.
        for (var member = 1; member <= crowd; member++)
        {
            var address = $"guesser{member}";
            line.At(TimeSpan.FromSeconds(3) * member / crowd, Guess);

            void Guess() => line.Send(address, wrongPassword: true,
                _ => line.At(line.Now + TimeSpan.FromSeconds(1.5 + 3 * random.NextDouble()), Guess));
        }

        // Newcomers come one by one, and once a whole second's worth together: those that are no longer fresh by their turn
        // still go ahead of the crowd.
        List<TimeSpan> together = [];
        foreach (var seconds in new[] { 30.3, 140.7 })
            line.At(TimeSpan.FromSeconds(seconds), () => line.Send($"newcomer{seconds}", wrongPassword: false, newcomers.Add));
        for (var newcomer = 0; newcomer < PacedLine.HashesPerSecond; newcomer++)
        {
            var address = $"together{newcomer}";
            line.At(TimeSpan.FromSeconds(75.1), () => line.Send(address, wrongPassword: false, together.Add));
        }

        await line.Run();

        Assert.Equal(TimeSpan.Zero, line.Idle);
        Assert.Equal((int)(PacedLine.Stretch / betweenSignIns) - 1, household.Count);
        Assert.InRange(household.Max(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.Equal(2, newcomers.Count);
        Assert.InRange(newcomers.Max(), TimeSpan.Zero, PacedLine.HashTime);
        Assert.Equal(PacedLine.HashesPerSecond, together.Count);
        Assert.InRange(together.Max(), TimeSpan.Zero, TimeSpan.FromSeconds(1.5));
    }

    /// <summary>
    /// A hash line with one thread whose every hash takes its share of a second on a manual clock. What is due to be sent is sent
    /// as the hashes let the time pass, so that the line orders it all as it would at that pace, and the same on every run.
    /// </summary>
    sealed class PacedLine : IAsyncDisposable
    {
        public const int HashesPerSecond = 65;
        public static readonly TimeSpan HashTime = TimeSpan.FromSeconds(1.0 / HashesPerSecond);
        public static readonly TimeSpan Stretch = TimeSpan.FromMinutes(3);

        readonly ManualClock _clock = new();
        readonly HashLine _line;
        readonly object _time = new();
        readonly PriorityQueue<Action, long> _due = new();
        readonly TaskCompletionSource _over = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int _waiting;

        public PacedLine() => _line = new HashLine(threads: 1, new SignInLimiter(_clock), _clock);

        public TimeSpan Now => TimeSpan.FromTicks(_clock.GetTimestamp());

        /// <summary>How long the line had nothing to run.</summary>
        public TimeSpan Idle { get; private set; }

        public void At(TimeSpan time, Action send) => _due.Enqueue(send, time.Ticks);

        /// <summary>Sends a hash now; once it runs, hears how long it waited, and is answered a hash's time later.</summary>
        public void Send(string address, bool wrongPassword, Action<TimeSpan> answered)
        {
            var sent = Now;
            _waiting++;
            _ = _line.Run(address, "account", trusted: true, () =>
            {
                lock (_time)
                {
                    _waiting--;
                    if (_over.Task.IsCompleted) return wrongPassword;
                    var waited = Now - sent;
                    PassTime(Now + HashTime);
                    answered(waited);
                    while (_waiting == 0 && _due.TryPeek(out _, out var next))
                    {
                        Idle += TimeSpan.FromTicks(next) - Now;
                        PassTime(TimeSpan.FromTicks(next));
                    }

                    if (Now >= Stretch || _waiting == 0) _over.TrySetResult();
                    return wrongPassword;
                }
            }, wrong => wrong, CancellationToken.None);
        }

        /// <summary>Sends what is due first, and lets the line run the rest of the stretch.</summary>
        public Task Run()
        {
            lock (_time)
            {
                if (_due.TryPeek(out _, out var first)) PassTime(TimeSpan.FromTicks(first));
            }

            return _over.Task.WaitAsync(TimeSpan.FromMinutes(1));
        }

        public ValueTask DisposeAsync() => _line.DisposeAsync();

        void PassTime(TimeSpan until)
        {
            while (_due.TryPeek(out _, out var next) && next <= until.Ticks)
            {
                Advance(TimeSpan.FromTicks(next));
                _due.Dequeue()();
            }

            Advance(until);
        }

        void Advance(TimeSpan to)
        {
            if (to > Now) _clock.Advance((to - Now).TotalSeconds);
        }
    }

    /// <summary>A hash line with one thread, on a manual clock, that notes the order in which it runs the hashes.</summary>
    sealed class Line : IAsyncDisposable
    {
        readonly HashLine _line;
        readonly List<string> _ran = [];

        public Line() => _line = new HashLine(threads: 1, new SignInLimiter(Clock), Clock);

        public ManualClock Clock { get; } = new();

        public List<string> Ran
        {
            get
            {
                lock (_ran) return [.. _ran];
            }
        }

        public Task Hash(string address) => _line.Run(address, "account", trusted: true, () =>
        {
            lock (_ran) _ran.Add(address);
            return true;
        }, wrongPassword: _ => false, CancellationToken.None);

        /// <summary>
        /// Queues what this sends while the line's one thread is busy, so that the line orders it all at once; what ran before is
        /// forgotten.
        /// </summary>
        public async Task<T> WhileHeld<T>(Func<T> send)
        {
            using var release = new ManualResetEventSlim();
            var holding = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var held = _line.Run("holder", "account", trusted: true, () =>
            {
                holding.SetResult();
                return release.Wait(TimeSpan.FromSeconds(20));
            }, wrongPassword: _ => false, CancellationToken.None);
            await holding.Task;
            lock (_ran) _ran.Clear();
            var sent = send();
            release.Set();
            Assert.True(await held);
            return sent;
        }

        public ValueTask DisposeAsync() => _line.DisposeAsync();
    }
}
