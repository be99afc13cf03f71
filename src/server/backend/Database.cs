using System.Collections.Concurrent;
using System.Data;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Korvena.Server;

/// <summary>The server's one file. Callers take turns, and a write is on disk, whole or not at all, when it returns.</summary>
/// <exception cref="UnusableDatabaseException">The file is not a whole database of this server; it is left as it was.</exception>
sealed class Database(string path, Action<IDbConnection> seed, TimeProvider clock) : IDisposable
{
    /// <summary>The tables as the first server made them; <see cref="StoreUpgrade"/> takes them on from there.</summary>
    internal const string FirstSchema = """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, userName TEXT NOT NULL, nameKey TEXT NOT NULL UNIQUE, passwordHash TEXT NOT NULL,
            currency INTEGER NOT NULL CHECK (currency >= 0), createdAt TEXT NOT NULL,
            legacyInventoryImported INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE tokens (hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts);
        CREATE TABLE items (account TEXT NOT NULL REFERENCES accounts, skinId TEXT NOT NULL);
        CREATE INDEX items_by_account ON items (account, skinId);
        CREATE TABLE equipped (
            account TEXT NOT NULL REFERENCES accounts, slot TEXT NOT NULL, weaponId TEXT NOT NULL, skinId TEXT NOT NULL,
            PRIMARY KEY (account, slot));
        CREATE TABLE listings (
            id TEXT PRIMARY KEY, seller TEXT REFERENCES accounts, skinId TEXT NOT NULL, price INTEGER NOT NULL,
            createdAt TEXT NOT NULL);
        CREATE TABLE friends (
            account TEXT NOT NULL REFERENCES accounts, friend TEXT NOT NULL REFERENCES accounts, PRIMARY KEY (account, friend));
        CREATE TABLE friend_requests (
            id TEXT PRIMARY KEY, sender TEXT NOT NULL REFERENCES accounts, receiver TEXT NOT NULL REFERENCES accounts,
            declined INTEGER NOT NULL DEFAULT 0, UNIQUE (sender, receiver));
        CREATE TABLE blocks (
            account TEXT NOT NULL REFERENCES accounts, blocked TEXT NOT NULL REFERENCES accounts, PRIMARY KEY (account, blocked));
        CREATE TABLE clans (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, nameKey TEXT NOT NULL UNIQUE, tag TEXT NOT NULL, tagKey TEXT NOT NULL UNIQUE,
            description TEXT NOT NULL, type TEXT NOT NULL, ownerId TEXT NOT NULL REFERENCES accounts);
        CREATE TABLE clan_members (
            account TEXT PRIMARY KEY REFERENCES accounts, clan TEXT NOT NULL REFERENCES clans ON DELETE CASCADE);
        CREATE TABLE clan_requests (
            id TEXT PRIMARY KEY, clan TEXT NOT NULL REFERENCES clans ON DELETE CASCADE,
            account TEXT NOT NULL REFERENCES accounts, createdAt TEXT NOT NULL, UNIQUE (clan, account));
        CREATE TABLE news (id TEXT PRIMARY KEY, title TEXT NOT NULL, body TEXT NOT NULL, publishedAt TEXT NOT NULL);
        CREATE TABLE room_codes (code TEXT PRIMARY KEY);
        PRAGMA user_version = 1;
        """;

    readonly Lock _turn = new();
    const int MaxReaders = 8;

    readonly ConcurrentBag<SqliteConnection> _readers = [];
    readonly SemaphoreSlim _readerTurns = new(MaxReaders);
    readonly SqliteConnection _connection = Open(path, seed, clock);

    public T Read<T>(Func<IDbConnection, T> read)
    {
        lock (_turn) return read(_connection);
    }

    /// <summary>
    /// A quick read that waits neither for writers nor for its turn, on a read-only connection of its own. It sees the last write
    /// that returned.
    /// </summary>
    public T Peek<T>(Func<IDbConnection, T> read)
    {
        // A peek takes well under a millisecond, so a few connections serve any crowd.
        _readerTurns.Wait();
        if (!_readers.TryTake(out var reader)) reader = OpenReader();

        try
        {
            return read(reader);
        }
        finally
        {
            _readers.Add(reader);
            _readerTurns.Release();
        }
    }

    /// <summary>Runs one transaction; a refusal thrown inside undoes all of it.</summary>
    public T Write<T>(Func<IDbConnection, T> write)
    {
        lock (_turn)
        {
            using var transaction = _connection.BeginTransaction();
            var result = write(_connection);
            transaction.Commit();
            return result;
        }
    }

    public void Write(Action<IDbConnection> write) => Write(store =>
    {
        write(store);
        return 0;
    });

    /// <summary>For the health check: whether the file still gives its contents.</summary>
    public bool IsReadable()
    {
        try
        {
            return Peek(store => store.ExecuteScalar("SELECT count(*) FROM accounts LIMIT 1")) is not null;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        lock (_turn) _connection.Dispose();
        while (_readers.TryTake(out var reader)) reader.Dispose();
        _readerTurns.Dispose();
    }

    static SqliteConnection Open(string path, Action<IDbConnection> seed, TimeProvider clock)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());
        try
        {
            connection.Open();

            // Checked before anything is written: a damaged file stays as it was found, for whoever rescues it.
            if (connection.Query<string>("PRAGMA quick_check").ToArray() is not ["ok"] and var problems)
                throw new UnusableDatabaseException(path, string.Join("; ", problems.Take(3)));
            Prepare(connection, seed, clock);
            return connection;
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw new UnusableDatabaseException(path, failure.Message, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void Prepare(SqliteConnection connection, Action<IDbConnection> seed, TimeProvider clock)
    {
        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

        using var transaction = connection.BeginTransaction();
        if (connection.ExecuteScalar<int>("PRAGMA user_version") == 0)
        {
            connection.Execute(FirstSchema);
            seed(connection);
        }

        StoreUpgrade.Apply(connection, clock);
        transaction.Commit();
    }

    SqliteConnection OpenReader()
    {
        var reader = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        reader.Open();
        return reader;
    }
}
