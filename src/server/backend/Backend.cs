namespace Korvena.Server;

/// <summary>The server's services, wired together, and the threads that may block on the disk or on a password hash.</summary>
sealed class Backend : IAsyncDisposable
{
    const int DiskWorkers = 4;

    readonly WorkQueue _disk = new(DiskWorkers);

    // Hashes have threads of their own, so that however many wait, a call that needs only the disk never queues behind them.
    readonly HashLine _hashing;

    public Backend(string folder, ServerSurroundings surroundings)
    {
        var clock = surroundings.Clock;
        var guesses = new SignInLimiter(clock);
        _hashing = new HashLine(Math.Clamp(Environment.ProcessorCount / 4, 1, 4), guesses, clock);
        Surroundings = surroundings;
        Database = new Database(Path.Combine(folder, "veldrix.db"), seed: store =>
        {
            News.Seed(store, clock);
            Market.Seed(store, clock);
        }, clock);
        Accounts = new Accounts(Database, _disk, _hashing, guesses, new DeviceMarks(folder, clock), clock, surroundings.SignInLimits);
        Friends = new Friends(Database, clock);
        Clans = new Clans(Database, clock);
        Inventory = new Inventories(Database);
        Market = new Market(Database, clock);
        Lobbies = new Lobbies(Friends, _disk, clock);
        Matches = new MatchServer(Lobbies, Accounts, surroundings, payForKill: killer => _disk.Post(() => PayForKill(killer)));
        Accounts.Revoked += Matches.Revoke;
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

    /// <summary>Runs a call that reads or writes the database.</summary>
    public Task<T> Run<T>(Func<T> call) => _disk.Run(call);

    public async ValueTask DisposeAsync()
    {
        await _hashing.DisposeAsync();
        await _disk.DisposeAsync();
        Accounts.Dispose();
        Database.Dispose();
    }

    void PayForKill(Account killer)
    {
        try
        {
            Accounts.PayForKill(killer);
        }
        catch (Refusal)
        {
            // The store refuses a write it cannot make, a full disk say, and says so in the log once for every call it refuses.
        }
        catch (Exception fault)
        {
            Surroundings.ReportFault(fault);
        }
    }
}
