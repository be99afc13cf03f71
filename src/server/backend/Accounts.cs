using System.Buffers.Text;
using System.Data;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.AspNetCore.Identity;

namespace Korvena.Server;

/// <summary>Registration, sign-in and the bearer tokens that follow from them.</summary>
sealed class Accounts(Database database, TimeProvider clock)
{
    const int StartingGold = 120;
    const int KillReward = 100;
    const int MinPasswordLength = 10;
    const int MaxPasswordLength = 128;
    const string BearerPrefix = "Bearer ";

    readonly PasswordHasher<string> _passwords = new();
    readonly SignInLimiter _limiter = new(clock);

    public AuthResponse Register(RegisterPayload request)
    {
        var name = PlayerText.Checked(request.userName, "Логин", 3, 24);
        if (request.password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw Refusal.Invalid($"Пароль: нужно от {MinPasswordLength} до {MaxPasswordLength} символов.");

        var passwordHash = _passwords.HashPassword(name, request.password);
        return database.Write(store =>
        {
            var nameKey = PlayerText.Key(name);
            if (store.ExecuteScalar<bool>("SELECT 1 FROM accounts WHERE nameKey = @nameKey", new { nameKey }))
                throw Refusal.Conflict("Этот логин уже занят.");

            var id = FreeId(store);
            store.Execute(
                """
                INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt)
                VALUES (@id, @name, @nameKey, @passwordHash, @gold, @now)
                """,
                new { id, name, nameKey, passwordHash, gold = StartingGold, now = clock.Timestamp() });
            new Holdings(store, id).Add(ItemTable.StarterCase);
            return StartSession(store, id);
        });
    }

    public AuthResponse Login(LoginPayload request, string remoteAddress)
    {
        var nameKey = PlayerText.Key(request.userName.Trim());
        _limiter.Attempt(remoteAddress, nameKey);

        var (id, hash) = database.Read(store => store.QuerySingleOrDefault<(string?, string)>(
            "SELECT id, passwordHash FROM accounts WHERE nameKey = @nameKey", new { nameKey }));
        if (id is null || _passwords.VerifyHashedPassword(id, hash, request.password) == PasswordVerificationResult.Failed)
            throw Refusal.NotSignedIn("Неверный логин или пароль.");

        _limiter.Forgive(remoteAddress, nameKey);
        return database.Write(store => StartSession(store, id));
    }

    public Account Authenticate(string authorization)
    {
        var token = authorization.StartsWith(BearerPrefix, StringComparison.Ordinal) ? authorization[BearerPrefix.Length..] : "";
        return database.Read(store => store.QuerySingleOrDefault<Account>(
                "SELECT id AS Id, userName AS Name FROM tokens JOIN accounts ON id = account WHERE hash = @hash",
                new { hash = Hash(token) }))
            ?? throw Refusal.NotSignedIn("Войдите в аккаунт заново.");
    }

    public ApiProfile ProfileOf(Account account) => database.Read(store => new Holdings(store, account.Id).Profile());

    public void PayForKill(Account killer) => database.Write(store => new Holdings(store, killer.Id).Earn(KillReward));

    public static bool Exists(IDbConnection store, string id) =>
        store.ExecuteScalar<bool>("SELECT 1 FROM accounts WHERE id = @id", new { id });

    static AuthResponse StartSession(IDbConnection store, string id)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        store.Execute("INSERT INTO tokens (hash, account) VALUES (@hash, @id)", new { hash = Hash(token), id });
        return new AuthResponse { token = token, profile = new Holdings(store, id).Profile() };
    }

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
