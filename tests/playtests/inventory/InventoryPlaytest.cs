/*
 * Supplies inventory tests with a registered client that owns chosen gold and items. Customer
 * registers first, because the account row must exist before it can be changed, then writes to the
 * server's SQLite database and syncs so that the client sees the result. MakeStatTrack edits the
 * client's own store instead. Restart quits the client and returns a new one under the same name,
 * which callers must use from then on.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Korvena.Playtests;

/// <summary>A playtest whose players can be handed gold and items behind the server's back.</summary>
public abstract class InventoryPlaytest : Playtest
{
    protected GameClient Customer(string name, string? window = null, int? gold = null, params string[] items)
    {
        var client = Launch(name, window, MatchSteps.Brisk);
        client.Register();
        client.OpenInventory();

        using var store = new SqliteConnection($"Data Source={Path.Combine(Data.Server, "veldrix.db")};Pooling=false");
        var account = client.Ask(() => VeldrixApiClient.SessionProfile!.id);
        // With gold left null, coalesce keeps the currency the account already has.
        store.Execute("UPDATE accounts SET currency = coalesce(@gold, currency) WHERE id = @account", new { gold, account });
        // Dapper runs the insert once per element, so a name listed twice gives two copies and an
        // empty list inserts nothing.
        store.Execute("INSERT INTO items (account, skinId) VALUES (@account, @item)", items.Select(item => new { account, item }));
        client.SyncInventory();
        return client;
    }

    /// <summary>Only a lucky case makes a copy count its kills, and only on the device.</summary>
    protected static void MakeStatTrack(GameClient client, string name, int kills)
    {
        client.Do(() =>
        {
            var store = InventoryData.Load();
            store.items.FindLast(item => item.Name == name)!.StatTrack = new StatTrack { IsStatTrack = true, Kills = kills };
            store.Write();
        });
        client.SyncInventory();
    }

    protected GameClient Restart(GameClient client, string? window = null, Action? setUp = null)
    {
        client.Quit();
        var again = Launch(client.Name, window, setUp ?? MatchSteps.Brisk);
        again.UntilInMenu();
        again.Until(() => InventoryTabController.Instance is { IsLoaded: true });
        return again;
    }
}
