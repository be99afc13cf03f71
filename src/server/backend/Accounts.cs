using System.Buffers.Text;
using System.Data;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.AspNetCore.Identity;

namespace Korvena.Server;

/// <summary>
/// Registration, sign-in and the bearer tokens that follow from them. A refusal never waits for other work: names and tokens are
/// looked up on a reading connection of their own, and only a call that will succeed queues for a hash or a write.
/// </summary>
sealed class Accounts(
    Database database, WorkQueue disk, HashLine hashing, SignInLimiter guesses, DeviceMarks marks, TimeProvider clock,
    SignInLimits limits) : IDisposable
{
    const int StartingGold = 120;
    const int KillReward = 100;
    const int MinPasswordLength = 10;
    const int MaxPasswordLength = 128;
    const int TokensPerAccount = 10;
    const string BearerPrefix = "Bearer ";
    static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(30);

    // A token's last use is written at most this often, so that a busy player's calls cost no writes.
    static readonly TimeSpan UseResolution = TimeSpan.FromHours(1);

    readonly PasswordHasher<string> _passwords = new();
    readonly NameLimiter _registrations = new(limits, "Слишком много попыток создать этот логин, подождите минуту.");

    /// <summary>Tokens that have ended, by <see cref="SessionOf"/>, once they are gone from the store.</summary>
    public event Action<IReadOnlyCollection<string>>? Revoked;

    public async Task<AuthResponse> Register(RegisterPayload request, string address, CancellationToken aborted)
    {
        var name = PlayerText.CheckedName(request.userName, "Логин", 3, 24);
        if (request.password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw Refusal.Invalid($"Пароль: нужно от {MinPasswordLength} до {MaxPasswordLength} символов.");

        var nameKey = PlayerText.Key(name);
        _registrations.Attempt(nameKey);
        if (database.Peek(store => IsTaken(store, nameKey))) throw NameTaken();

        // A sign-up guesses at nobody's password, so it never waits for a guessed name's turns.
        var passwordHash =
            await hashing.Run(address, nameKey, trusted: true, () => _passwords.HashPassword(name, request.password),
                wrongPassword: _ => false, aborted);
        var session = await disk.Run(() => database.Write(store =>
        {
            if (IsTaken(store, nameKey)) throw NameTaken();

            var id = FreeId(store);
            store.Execute(
                """
                INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt)
                VALUES (@id, @name, @nameKey, @passwordHash, @gold, @now)
                """,
                new { id, name, nameKey, passwordHash, gold = StartingGold, now = clock.Timestamp() });
            new Holdings(store, id).Add(ItemTable.StarterCase);
            return StartSession(store, id).Session;
        }));
        guesses.SignedIn(address, session.profile!.id, device: null);
        return session;
    }

    public async Task<AuthResponse> Login(LoginPayload request, string address, CancellationToken aborted)
    {
        var typed = request.userName.Trim();
        var nameKey = PlayerText.Key(typed);
        // The mark is opened where the database words a full disk: opening the first mark, or the first after its key has had
        // its time, writes a new key.
        var (id, hash, device) = database.Peek(store =>
        {
            var (id, hash) = Find(store, typed, nameKey);
            return (id, hash, id is null ? null : marks.DeviceOf(request.deviceMark, id));
        });

        // Guesses count against the account they would open, so that two accounts whose names share a key keep apart; guesses at
        // a name that has none still count against their address.
        var guessed = id ?? $"name {nameKey}";
        guesses.Attempt(address, guessed, device);
        if (id is null || IsWrong(await hashing.Run(address, guessed, guesses.Trusts(address, guessed, device),
                () => _passwords.VerifyHashedPassword(id, hash, request.password), IsWrong, aborted)))
            throw Refusal.NotSignedIn("Неверный логин или пароль.");

        guesses.SignedIn(address, id, device);
        return await disk.Run(() =>
        {
            var (session, ended) = database.Write(store => StartSession(store, id));
            Revoked?.Invoke(ended);
            return session;
        });
    }

    /// <summary>The player whose token this is. An unknown or expired token is refused at once.</summary>
    public async Task<Account> SignedIn(string authorization)
    {
        var hash = Hash(TokenOf(authorization));
        var now = clock.GetUtcNow();
        var session = database.Peek(store => store.QuerySingleOrDefault<(string Id, string Name, string LastUsedAt)?>(
                "SELECT id, userName, lastUsedAt FROM tokens JOIN accounts ON id = account WHERE hash = @hash AND lastUsedAt > @since",
                new { hash, since = Wire.Timestamp(now - TokenLifetime) }))
            ?? throw Refusal.NotSignedIn("Войдите в аккаунт заново.");

        if (string.CompareOrdinal(session.LastUsedAt, Wire.Timestamp(now - UseResolution)) < 0)
        {
            await disk.Run(() => database.Write(store =>
                store.Execute("UPDATE tokens SET lastUsedAt = @now WHERE hash = @hash", new { now = Wire.Timestamp(now), hash })));
        }

        return new Account(session.Id, session.Name);
    }

    /// <summary>Ends the session of this token for good.</summary>
    public void SignOut(string authorization)
    {
        var hash = SessionOf(authorization);
        database.Write(store => store.Execute("DELETE FROM tokens WHERE hash = @hash", new { hash }));
        Revoked?.Invoke([hash]);
    }

    /// <summary>What names a token's session without being the token: the key it is kept under.</summary>
    public static string SessionOf(string authorization) => Hash(TokenOf(authorization));

    public ApiProfile ProfileOf(Account account) => database.Read(store => new Holdings(store, account.Id).Profile());

    public void PayForKill(Account killer) => database.Write(store => new Holdings(store, killer.Id).Earn(KillReward));

    public void Dispose() => _registrations.Dispose();

    public static bool Exists(IDbConnection store, string id) =>
        store.ExecuteScalar<bool>("SELECT 1 FROM accounts WHERE id = @id", new { id });

    static bool IsWrong(PasswordVerificationResult verified) => verified == PasswordVerificationResult.Failed;

    static Refusal NameTaken() => Refusal.Conflict("Этот логин уже занят.");

    static bool IsTaken(IDbConnection store, string nameKey) =>
        store.ExecuteScalar<bool>("SELECT 1 FROM accounts WHERE nameKey = @nameKey", new { nameKey });

    // An account that an older server let share its name's key keeps signing in by its exact name.
    static (string? Id, string Hash) Find(IDbConnection store, string typed, string nameKey)
    {
        var (apartFrom, apartTo) = StoreUpgrade.KeptApartFrom(nameKey);
        return store.QuerySingleOrDefault<(string?, string)>(
            """
            SELECT id, passwordHash FROM accounts
            WHERE nameKey = @nameKey OR (nameKey >= @apartFrom AND nameKey < @apartTo AND userName = @typed)
            ORDER BY nameKey = @nameKey LIMIT 1
            """,
            new { nameKey, apartFrom, apartTo, typed });
    }

    // The oldest tokens give way, so that a player who signs in on one device after another stays signed in on the latest.
    (AuthResponse Session, string[] Ended) StartSession(IDbConnection store, string id)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        var row = new { hash = Hash(token), id, now = Wire.Timestamp(now), since = Wire.Timestamp(now - TokenLifetime) };
        var ended = store.Query<string>(
            $"""
            DELETE FROM tokens WHERE account = @id AND (lastUsedAt <= @since OR hash NOT IN (
                SELECT hash FROM tokens WHERE account = @id ORDER BY createdAt DESC, rowid DESC LIMIT {TokensPerAccount - 1}))
            RETURNING hash
            """,
            row).ToArray();
        store.Execute("INSERT INTO tokens (hash, account, createdAt, lastUsedAt) VALUES (@hash, @id, @now, @now)", row);
        return (new AuthResponse { token = token, profile = new Holdings(store, id).Profile(), deviceMark = marks.Issue(id) }, ended);
    }

    static string TokenOf(string authorization) =>
        authorization.StartsWith(BearerPrefix, StringComparison.Ordinal) ? authorization[BearerPrefix.Length..] : "";

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static string FreeId(IDbConnection store)
    {
        while (true)
        {
            var id = Random.Shared.Next(10_000_000, 100_000_000).ToString(CultureInfo.InvariantCulture);
            if (!Exists(store, id)) return id;
        }
    }
}
