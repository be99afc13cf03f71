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
        }, CancellationToken.None);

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
            }, CancellationToken.None);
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
