using System.Data;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>Brings a file that an older server wrote up to this server's schema, keeping everything in it.</summary>
static class StoreUpgrade
{
    // Each step takes a file from the version of its place in the list, plus one, to the next.
    static readonly Action<IDbConnection, TimeProvider>[] Steps =
    [
        ExpiringTokens, KeyedNames, ForgottenRoomCodes, DeclineTimes, KeysWithoutSeparators, WithdrawnRequests,
        KeysWithMoreLookAlikes, ClanIndexes,
    ];

    public static int Current => Steps.Length + 1;

    // Tells a key that had to be made unique apart from any key a name can have: no name holds a control character.
    const char KeptApart = '\u0001';

    /// <summary>Takes the file up to the given version of the schema, by default this server's.</summary>
    public static void Apply(IDbConnection store, TimeProvider clock, int? upTo = null)
    {
        var target = upTo ?? Current;
        for (var version = store.ExecuteScalar<int>("PRAGMA user_version"); version < target; version++) Steps[version - 1](store, clock);
        store.Execute($"PRAGMA user_version = {target}");
    }

    /// <summary>Whether a file has the tables and columns, by name and type, that this version of the schema has.</summary>
    public static bool HasTablesOf(IDbConnection store, int version)
    {
        if (version < 1 || version > Current) return false;
        using var known = new SqliteConnection("Data Source=:memory:");
        known.Open();
        known.Execute(Database.FirstSchema);
        Apply(known, TimeProvider.System, upTo: version);
        return Tables(known) == Tables(store);
    }

    static string Tables(IDbConnection store) => string.Join('\n', store.Query<string>(
        """
        SELECT t.name || '.' || c.name || ' ' || c.type FROM sqlite_master AS t JOIN pragma_table_info(t.name) AS c
        WHERE t.type = 'table' AND t.name NOT LIKE 'sqlite%' ORDER BY t.name, c.cid
        """));

    // Tokens that were valid for ever count as used now.
    static void ExpiringTokens(IDbConnection store, TimeProvider clock) => store.Execute(
        """
        ALTER TABLE tokens ADD COLUMN createdAt TEXT NOT NULL DEFAULT '';
        ALTER TABLE tokens ADD COLUMN lastUsedAt TEXT NOT NULL DEFAULT '';
        UPDATE tokens SET createdAt = @now, lastUsedAt = @now;
        CREATE INDEX tokens_by_account ON tokens (account, createdAt);
        """,
        new { now = clock.Timestamp() });

    // Names are keyed anew each time the key comes to join more names that pass for each other. Of names that the new key
    // makes equal, the oldest keeps its key and the others stay apart, still signing in by their exact name.
    static void KeyedNames(IDbConnection store, TimeProvider _)
    {
        Rekey(store, "accounts", "userName", "nameKey");
        Rekey(store, "clans", "name", "nameKey");
        Rekey(store, "clans", "tag", "tagKey");
    }

    // Room codes are held with their lobbies, in memory; an older server kept every code it ever gave.
    static void ForgottenRoomCodes(IDbConnection store, TimeProvider _) => store.Execute("DROP TABLE room_codes");

    // A decline holds for a while; one that an older server kept counts from now.
    static void DeclineTimes(IDbConnection store, TimeProvider clock) => store.Execute(
        """
        ALTER TABLE friend_requests ADD COLUMN declinedAt TEXT NOT NULL DEFAULT '';
        UPDATE friend_requests SET declinedAt = @now WHERE declined;
        """,
        new { now = clock.Timestamp() });

    // Separators stopped counting in a key, and letters came to read alike by Unicode's confusables, not by a hand-picked few.
    static void KeysWithoutSeparators(IDbConnection store, TimeProvider clock) => KeyedNames(store, clock);

    // A withdrawn friend request holds its pair for a while, as a declined one does.
    static void WithdrawnRequests(IDbConnection store, TimeProvider _) => store.Execute(
        """
        CREATE TABLE withdrawn_requests (
            sender TEXT NOT NULL REFERENCES accounts, receiver TEXT NOT NULL REFERENCES accounts, withdrawnAt TEXT NOT NULL,
            PRIMARY KEY (sender, receiver));
        """);

    // Cyrillic "п" came to read as "n", and "nn" as "m".
    static void KeysWithMoreLookAlikes(IDbConnection store, TimeProvider clock) => KeyedNames(store, clock);

    // A clan is shown with its members, and a newcomer's other requests are withdrawn, without reading every row of either table.
    static void ClanIndexes(IDbConnection store, TimeProvider _) => store.Execute(
        """
        CREATE INDEX IF NOT EXISTS clan_members_by_clan ON clan_members (clan);
        CREATE INDEX IF NOT EXISTS clan_requests_by_account ON clan_requests (account);
        """);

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
