using System.Collections.Concurrent;

namespace Korvena.Server;

/// <summary>The server's services, wired together, and the few threads that may block on the disk or on a password hash.</summary>
sealed class Backend : IAsyncDisposable
{
    const int WorkerCount = 4;

    // Threads of their own: blocked pool threads would hold up every running match.
    readonly BlockingCollection<Action> _work = [];
    readonly Task[] _workers;

    public Backend(string folder, ServerSurroundings surroundings)
    {
        var clock = surroundings.Clock;
        Surroundings = surroundings;
        Database = new Database(Path.Combine(folder, "veldrix.db"), seed: store =>
        {
            News.Seed(store, clock);
            Market.Seed(store, clock);
        });
        Accounts = new Accounts(Database, clock);
        Friends = new Friends(Database);
        Clans = new Clans(Database, clock);
        Inventory = new Inventories(Database);
        Market = new Market(Database, clock);
        Lobbies = new Lobbies(Friends, new RoomCodes(Database), clock);
        Matches = new MatchServer(Lobbies, surroundings, payForKill: killer => _work.Add(() => PayForKill(killer)));
        _workers = [.. Enumerable.Range(0, WorkerCount).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))];
    }

    public ServerSurroundings Surroundings { get; }
    public Database Database { get; }
    public Accounts Accounts { get; }
    public Friends Friends { get; }
    public Clans Clans { get; }
    public Inventories Inventory { get; }
    public Market Market { get; }
    public Lobbies Lobbies { get; }
    public MatchServer Matches { get; }

    public Task<T> Run<T>(Func<T> call)
    {
        var task = new Task<T>(call, TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(task.RunSynchronously);
        return task;
    }

    public async ValueTask DisposeAsync()
    {
        _work.CompleteAdding();
        await Task.WhenAll(_workers);
        Database.Dispose();
    }

    void Work()
    {
        foreach (var job in _work.GetConsumingEnumerable()) job();
    }

    void PayForKill(Account killer)
    {
        try
        {
            Accounts.PayForKill(killer);
        }
        catch (Exception fault)
        {
            Surroundings.ReportFault(fault);
        }
    }
}
