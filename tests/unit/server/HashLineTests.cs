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
