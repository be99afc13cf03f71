using System.Collections.Concurrent;

namespace Korvena.Server;

/// <summary>
/// A few threads of their own for work that blocks on the disk. Blocked pool threads would hold up every running match.
/// </summary>
sealed class WorkQueue : IAsyncDisposable
{
    readonly BlockingCollection<Action> _work = [];
    readonly Task[] _workers;

    public WorkQueue(int threads) =>
        _workers = [.. Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))];

    public Task<T> Run<T>(Func<T> call)
    {
        var task = new Task<T>(call, TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(task.RunSynchronously);
        return task;
    }

    public void Post(Action job) => _work.Add(job);

    public async ValueTask DisposeAsync()
    {
        _work.CompleteAdding();
        await Task.WhenAll(_workers);
    }

    void Work()
    {
        foreach (var job in _work.GetConsumingEnumerable()) job();
    }
}
