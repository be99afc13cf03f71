using System.Data;
using Dapper;

namespace Korvena.Server;

/// <summary>Brings a file that an older server wrote up to this server's schema, keeping everything in it.</summary>
static class StoreUpgrade
{
    const int Current = 3;

    // Tells a key that had to be made unique apart from any key a name can have: no name holds a control character.
    const char KeptApart = '\u0001';

    public static void Apply(IDbConnection store, TimeProvider clock)
    {
        var version = store.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Current)
            throw new InvalidDataException($"The database was written by a newer server (schema {version}).");
        if (version < 2) ExpiringTokensAndFoldedNames(store, clock);

        // Room codes are held with their lobbies, in memory; an older server kept every code it ever gave.
        if (version < 3) store.Execute("DROP TABLE room_codes");
        store.Execute($"PRAGMA user_version = {Current}");
    }

    // Tokens that were valid for ever count as used now; names are keyed anew, and of names that the new key makes equal, the
    // oldest keeps its key and the others stay apart, still signing in by their exact name.
    static void ExpiringTokensAndFoldedNames(IDbConnection store, TimeProvider clock)
    {
        store.Execute(
            """
            ALTER TABLE tokens ADD COLUMN createdAt TEXT NOT NULL DEFAULT '';
            ALTER TABLE tokens ADD COLUMN lastUsedAt TEXT NOT NULL DEFAULT '';
            UPDATE tokens SET createdAt = @now, lastUsedAt = @now;
            CREATE INDEX tokens_by_account ON tokens (account, createdAt);
            """,
            new { now = clock.Timestamp() });
        Rekey(store, "accounts", "userName", "nameKey");
        Rekey(store, "clans", "name", "nameKey");
        Rekey(store, "clans", "tag", "tagKey");
    }

    static void Rekey(IDbConnection store, string table, string nameColumn, string keyColumn)
    {
        var rows = store.Query<(string Id, string Name)>($"SELECT id, {nameColumn} FROM {table} ORDER BY rowid").ToList();
        store.Execute($"UPDATE {table} SET {keyColumn} = char(2) || id");
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, name) in rows)
        {
            var key = PlayerText.Key(name);
            if (!taken.Add(key)) key = KeyApart(key, id);
            store.Execute($"UPDATE {table} SET {keyColumn} = @key WHERE id = @id", new { key, id });
        }
    }

    public static string KeyApart(string key, string id) => $"{key}{KeptApart}{id}";

    /// <summary>The range that holds every key kept apart from this one.</summary>
    public static (string From, string To) KeptApartFrom(string key) => ($"{key}{KeptApart}", $"{key}{(char)(KeptApart + 1)}");
}
