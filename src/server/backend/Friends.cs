using System.Data;
using System.Globalization;
using Dapper;

namespace Korvena.Server;

/// <summary>Friend requests, friendships and blocks. A friendship is stored from both sides; a block works both ways.</summary>
sealed class Friends(Database database, TimeProvider clock)
{
    const int ShownResults = 20;

    // A request that ends without a yes, declined or withdrawn, holds its pair this long before the sender may ask again.
    static readonly TimeSpan HeldAfterNo = TimeSpan.FromDays(1);

    // A player looks up a few names in a row, and then one now and then.
    readonly Allowances _searches = new(burst: 10, perSecond: 0.5, clock);

    // A player adds a few friends in a row, and then one a minute. A household or a club behind one address adds a few dozen
    // together; beyond that an address asks twice a minute, however many accounts it makes. Requests are counted where they
    // come from and never where they go, so that spam uses up its own allowance and never an honest sender's.
    readonly Allowances _senders = new(burst: 10, perSecond: 1.0 / 60, clock);
    readonly Allowances _addresses = new(burst: 30, perSecond: 1.0 / 30, clock);

    public ApiFriends Of(Account caller) => database.Read(store => Describe(store, caller.Id));

    public bool AreFriends(string one, string other) => database.Read(store => AreFriends(store, one, other));

    /// <summary>Refuses a search over the caller's allowance, before it waits for the database.</summary>
    public void AdmitSearch(Account caller) => _searches.Use(caller.Id, "Вы слишком часто ищете игроков, подождите немного.");

    /// <summary>Refuses a friend request over the sender's allowance, before it waits for the database.</summary>
    public void AdmitRequest(Account caller) => _senders.Use(caller.Id, "Вы отправили слишком много заявок, подождите минуту.");

    /// <summary>
    /// The players whose names begin with this, found by a range of the name keys' index on a reading connection of its own: a
    /// search neither reads every account nor holds up the writes of others. The name that is typed whole comes first, then
    /// those whose keys begin with its own, then those that its last letters come to read alike with as the name goes on.
    /// </summary>
    public ApiFriendPlayer[] Search(Account caller, string name)
    {
        var key = PlayerText.Key(name);
        if (key == "") throw Refusal.Invalid("Введите ник игрока.");
        return database.Peek(store => LookAlikes.Beginnings(key).SelectMany(beginning => store.Query<ApiFriendPlayer>(
            $"""
            SELECT id, userName FROM accounts
            WHERE nameKey >= @beginning AND nameKey < @beyond AND id <> @Id
                AND NOT EXISTS (SELECT 1 FROM blocks WHERE (account, blocked) IN (VALUES (@Id, id), (id, @Id)))
            ORDER BY nameKey LIMIT {ShownResults}
            """,
            new { beginning, beyond = PlayerText.KeysAfter(beginning), caller.Id })).Take(ShownResults).ToArray());
    }

    /// <summary>Sends a friend request, which <see cref="AdmitRequest"/> has counted against the sender already.</summary>
    public ApiFriends Request(Account caller, string address, string playerId)
    {
        var spent = false;
        try
        {
            return Change(caller, store =>
            {
                RequireOtherPlayer(store, caller, playerId);
                var pair = new { one = caller.Id, other = playerId, id = Wire.NewId() };
                if (store.ExecuteScalar<bool>($"SELECT 1 FROM blocks WHERE {Between("account", "blocked")}", pair))
                    throw Refusal.Forbidden("Этому игроку нельзя отправить заявку.");
                if (AreFriends(store, caller.Id, playerId)) throw Refusal.Conflict("Вы уже друзья.");
                if (store.ExecuteScalar<bool>(
                    $"SELECT 1 FROM friend_requests WHERE NOT declined AND {Between("sender", "receiver")}", pair))
                    throw Refusal.Conflict("Заявка уже ждёт ответа.");
                RequireNotHeld(store, caller.Id, playerId);
                _addresses.Use(address, "С вашего адреса отправлено слишком много заявок, подождите минуту.");
                spent = true;

                ForgetRequests(store, caller.Id, playerId);
                store.Execute("DELETE FROM withdrawn_requests WHERE sender = @one AND receiver = @other", pair);
                store.Execute("INSERT INTO friend_requests (id, sender, receiver) VALUES (@id, @one, @other)", pair);
            });
        }
        catch when (spent)
        {
            // A request that the store refused to keep, on a full disk say, was never sent, and costs neither its sender nor
            // their address.
            _senders.GiveBack(caller.Id);
            _addresses.GiveBack(address);
            throw;
        }
    }

    public ApiFriends Accept(Account caller, string requestId) => Change(caller, store =>
    {
        var sender = store.ExecuteScalar<string>(
            "DELETE FROM friend_requests WHERE id = @requestId AND receiver = @Id AND NOT declined RETURNING sender",
            new { requestId, caller.Id }) ?? throw NoSuchRequest();
        store.Execute("INSERT INTO friends (account, friend) VALUES (@Id, @sender), (@sender, @Id)", new { caller.Id, sender });
    });

    public ApiFriends Reject(Account caller, string requestId) => ChangeRequest(caller, requestId,
        "UPDATE friend_requests SET declined = 1, declinedAt = @now WHERE id = @requestId AND receiver = @Id AND NOT declined");

    public ApiFriends Cancel(Account caller, string requestId) => Change(caller, store =>
    {
        var receiver = store.ExecuteScalar<string>(
            "DELETE FROM friend_requests WHERE id = @requestId AND sender = @Id AND NOT declined RETURNING receiver",
            new { requestId, caller.Id }) ?? throw NoSuchRequest();
        Withdrawn(store, caller.Id, receiver);
    });

    public ApiFriendPlayer[] BlockedBy(Account caller) => database.Read(store => store.Query<ApiFriendPlayer>(
        "SELECT id, userName FROM blocks JOIN accounts ON id = blocked WHERE account = @Id ORDER BY userName", caller).ToArray());

    public void Block(Account caller, string playerId) => database.Write(store =>
    {
        RequireOtherPlayer(store, caller, playerId);
        var pair = new { one = caller.Id, other = playerId };
        store.Execute("INSERT OR IGNORE INTO blocks (account, blocked) VALUES (@one, @other)", pair);
        store.Execute($"DELETE FROM friends WHERE {Between("account", "friend")}", pair);

        // A decline stays to the end of its day, hidden while the block lasts, and the caller's own request ends as a withdrawn
        // one: a block and an unblock would undo either otherwise.
        if (store.ExecuteScalar<bool>(
            "DELETE FROM friend_requests WHERE sender = @one AND receiver = @other AND NOT declined RETURNING 1", pair))
            Withdrawn(store, caller.Id, playerId);
        store.Execute("DELETE FROM friend_requests WHERE sender = @other AND receiver = @one AND NOT declined", pair);
    });

    public void Unblock(Account caller, string playerId) => database.Write(store =>
        store.Execute("DELETE FROM blocks WHERE account = @Id AND blocked = @playerId", new { caller.Id, playerId }));

    ApiFriends Change(Account caller, Action<IDbConnection> change) => database.Write(store =>
    {
        change(store);
        return Describe(store, caller.Id);
    });

    ApiFriends ChangeRequest(Account caller, string requestId, string statement) => Change(caller, store =>
    {
        if (store.Execute(statement, new { requestId, caller.Id, now = clock.Timestamp() }) == 0) throw NoSuchRequest();
    });

    // The sender's older withdrawals have all run out by now, so only a day's worth of them is ever kept.
    void Withdrawn(IDbConnection store, string sender, string receiver) => store.Execute(
        """
        DELETE FROM withdrawn_requests WHERE sender = @sender AND withdrawnAt < @heldSince;
        INSERT OR REPLACE INTO withdrawn_requests (sender, receiver, withdrawnAt) VALUES (@sender, @receiver, @now);
        """,
        new { sender, receiver, now = clock.Timestamp(), heldSince = Wire.Timestamp(clock.GetUtcNow() - HeldAfterNo) });

    static ApiFriends Describe(IDbConnection store, string me)
    {
        ApiFriendRequest[] Requests(string mine, string theirs, bool declined) => [.. store.Query<ApiFriendRequest>(
            $"""
            SELECT request.id, {theirs} AS playerId, userName FROM friend_requests request JOIN accounts ON accounts.id = {theirs}
            WHERE {mine} = @me AND declined = @declined
                AND NOT EXISTS (SELECT 1 FROM blocks WHERE (account, blocked) IN (VALUES (@me, {theirs}), ({theirs}, @me)))
            ORDER BY request.rowid DESC
            """,
            new { me, declined })];

        return new ApiFriends
        {
            friends = [.. store.Query<ApiFriendPlayer>(
                "SELECT id, userName FROM friends JOIN accounts ON id = friend WHERE account = @me ORDER BY userName", new { me })],
            incoming = Requests("receiver", "sender", declined: false),
            outgoing = Requests("sender", "receiver", declined: false),
            declined = Requests("receiver", "sender", declined: true),
        };
    }

    /// <summary>The condition that two columns hold <c>@one</c> and <c>@other</c>, in either order.</summary>
    static string Between(string left, string right) => $"({left}, {right}) IN (VALUES (@one, @other), (@other, @one))";

    static bool AreFriends(IDbConnection store, string one, string other) =>
        store.ExecuteScalar<bool>("SELECT 1 FROM friends WHERE account = @one AND friend = @other", new { one, other });

    static void ForgetRequests(IDbConnection store, string one, string other) =>
        store.Execute($"DELETE FROM friend_requests WHERE {Between("sender", "receiver")}", new { one, other });

    // Asked again at once, a player who has said no would be asked over and over, and one who withdraws a request and sends it
    // anew could ask as often as they liked. The one who declined may still ask in turn.
    void RequireNotHeld(IDbConnection store, string sender, string receiver)
    {
        var pair = new { sender, receiver };
        RefuseWhileHeld(store.ExecuteScalar<string>(
            "SELECT declinedAt FROM friend_requests WHERE sender = @sender AND receiver = @receiver AND declined", pair),
            hours => $"Игрок отклонил вашу заявку, новую можно отправить через {hours} ч.");
        RefuseWhileHeld(store.ExecuteScalar<string>(
            "SELECT withdrawnAt FROM withdrawn_requests WHERE sender = @sender AND receiver = @receiver", pair),
            hours => $"Вы отозвали заявку этому игроку, новую можно отправить через {hours} ч.");
    }

    void RefuseWhileHeld(string? since, Func<string, string> refusal)
    {
        if (since is null || !DateTimeOffset.TryParse(since, CultureInfo.InvariantCulture, out var ended)) return;

        var left = ended + HeldAfterNo - clock.GetUtcNow();
        if (left > TimeSpan.Zero) throw Refusal.Conflict(refusal($"{Math.Ceiling(left.TotalHours):0}"));
    }

    static void RequireOtherPlayer(IDbConnection store, Account caller, string playerId)
    {
        if (playerId == caller.Id) throw Refusal.Invalid("Это ваш собственный аккаунт.");
        if (!Accounts.Exists(store, playerId)) throw Refusal.NotFound("Игрок не найден.");
    }

    static Refusal NoSuchRequest() => Refusal.NotFound("Заявка не найдена.");
}
