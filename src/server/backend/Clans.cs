using System.Data;
using Dapper;

namespace Korvena.Server;

/// <summary>Clans, their members and the requests to join them.</summary>
sealed class Clans(Database database, TimeProvider clock)
{
    const int MaxMembers = 20;
    const int ShownResults = 50;
    const string Open = "open";
    const string ByRequest = "byRequest";
    const string Closed = "closed";
    const string ByAccountRefusal = "Вы слишком часто создаёте кланы, подождите немного.";
    const string ByAddressRefusal = "С этого адреса слишком часто создают кланы, подождите немного.";

    const string Described = "SELECT id, name, tag, description, type, ownerId FROM clans";

    // Closed clans take nobody, so a search never spends a place on one.
    static readonly string EldestClans = $"{Described} WHERE type <> '{Closed}' ORDER BY rowid LIMIT {ShownResults}";

    // Each key's index gives its first matches in order; a clan found by both its name and its tag comes once, by the nearer.
    static readonly string ClansByKey = $"""
        SELECT clans.id, name, tag, description, type, ownerId FROM clans JOIN (
            SELECT id, min(matched) AS nearest FROM ({Matches("nameKey")} UNION ALL {Matches("tagKey")})
            GROUP BY id ORDER BY nearest, id LIMIT {ShownResults}) found ON found.id = clans.id
        ORDER BY nearest, clans.id
        """;

    // A player looks up a few clans in a row, and then one now and then.
    readonly Allowances _searches = new(burst: 10, perSecond: 0.5, clock);

    // A player founds a clan once in a while; an address founds for a household or a club behind it, and never for a crowd of
    // made-up accounts. Only a clan that is founded counts, so that trying names costs nothing.
    readonly Allowances _foundingsByAccount = new(burst: 5, perSecond: 1.0 / 600, clock);
    readonly Allowances _foundingsByAddress = new(burst: 20, perSecond: 1.0 / 60, clock);

    public ApiClanState Of(Account caller) => database.Read(store => StateOf(store, caller));

    /// <summary>Refuses a search over the caller's allowance, before it waits for the database.</summary>
    public void AdmitSearch(Account caller) => _searches.Use(caller.Id, "Вы слишком часто ищете кланы, подождите немного.");

    /// <summary>Refuses a founding over the allowance of the caller or of their address, before it waits for the database.</summary>
    public void AdmitFounding(Account caller, string address)
    {
        _foundingsByAccount.RequireLeft(caller.Id, ByAccountRefusal);
        _foundingsByAddress.RequireLeft(address, ByAddressRefusal);
    }

    /// <summary>
    /// The clans whose names or tags begin with this, by ranges of the keys' indexes on a reading connection of its own, so that a
    /// search neither reads every clan nor holds up the writes of others; the name or tag that is typed whole comes first, then
    /// those that its last letters come to read alike with as the name goes on. With nothing to search by, the eldest clans.
    /// </summary>
    public ApiClan[] Search(string query)
    {
        var key = PlayerText.Key(query);
        if (key == "") return database.Peek(store => WithMembers(store, [.. store.Query<ApiClan>(EldestClans)]));
        return database.Peek(store => WithMembers(store, [.. LookAlikes.Beginnings(key)
            .SelectMany(beginning => store.Query<ApiClan>(ClansByKey, new { key = beginning, beyond = PlayerText.KeysAfter(beginning) }))
            .DistinctBy(clan => clan.id).Take(ShownResults)]));
    }

    public ApiClanState Create(Account caller, string address, CreateClanPayload request)
    {
        var name = PlayerText.CheckedName(request.name, "Название клана", 3, 24);
        var tag = PlayerText.CheckedName(request.tag, "Тег клана", 2, 5);
        var description = PlayerText.Checked(request.description.ReplaceLineEndings(" "), "Описание клана", 0, 200);
        var type = Array.Find([Open, ByRequest, Closed], known => known.Equals(request.type, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.Invalid("Неизвестный тип клана.");
        var clan = new
        {
            id = Wire.NewId(),
            name,
            nameKey = PlayerText.Key(name),
            tag,
            tagKey = PlayerText.Key(tag),
            description,
            type,
            ownerId = caller.Id,
        };

        var spent = false;
        try
        {
            return database.Write(store =>
            {
                RequireNoClan(store, caller);
                if (store.ExecuteScalar<bool>("SELECT 1 FROM clans WHERE nameKey = @nameKey OR tagKey = @tagKey", clan))
                    throw Refusal.Conflict("Клан с таким названием или тегом уже есть.");

                // Writes take turns, so a check and a use here cannot be overtaken by another founding.
                _foundingsByAccount.RequireLeft(caller.Id, ByAccountRefusal);
                _foundingsByAddress.RequireLeft(address, ByAddressRefusal);
                _foundingsByAccount.Use(caller.Id, ByAccountRefusal);
                _foundingsByAddress.Use(address, ByAddressRefusal);
                spent = true;

                store.Execute(
                    """
                    INSERT INTO clans (id, name, nameKey, tag, tagKey, description, type, ownerId)
                    VALUES (@id, @name, @nameKey, @tag, @tagKey, @description, @type, @ownerId)
                    """,
                    clan);
                Admit(store, Find(store, clan.id), caller.Id);
                return StateOf(store, caller);
            });
        }
        catch when (spent)
        {
            // A founding that the store refused to keep, on a full disk say, founded nothing and so costs nothing.
            _foundingsByAccount.GiveBack(caller.Id);
            _foundingsByAddress.GiveBack(address);
            throw;
        }
    }

    public ApiClanJoinResult Join(Account caller, string clanId) => database.Write(store =>
    {
        var clan = Find(store, clanId);
        RequireNoClan(store, caller);
        if (clan.type == Closed) throw Refusal.Forbidden("Этот клан никого не принимает.");

        if (clan.type == Open) Admit(store, clan, caller.Id);
        else FileRequest(store, clan, caller);
        return new ApiClanJoinResult { clan = Find(store, clanId), requested = clan.type == ByRequest };
    });

    public ApiClanRequest[] Requests(Account caller, string clanId) => database.Read(store => store.Query<ApiClanRequest>(
        """
        SELECT request.id, account AS playerId, userName, request.createdAt
        FROM clan_requests request JOIN accounts ON accounts.id = account WHERE clan = @id ORDER BY request.rowid
        """,
        new { OwnedBy(store, caller, clanId).id }).ToArray());

    public ApiClanState Decide(Account caller, string clanId, string requestId, bool accept) => database.Write(store =>
    {
        var clan = OwnedBy(store, caller, clanId);
        var applicant = store.ExecuteScalar<string>(
            "DELETE FROM clan_requests WHERE id = @requestId AND clan = @clanId RETURNING account", new { requestId, clanId })
            ?? throw Refusal.NotFound("Заявка не найдена.");
        if (accept) Admit(store, clan, applicant);
        return StateOf(store, caller);
    });

    public ApiClanState Leave(Account caller) => database.Write(store =>
    {
        var clan = StateOf(store, caller).clan ?? throw Refusal.Conflict("Вы не состоите в клане.");
        store.Execute("DELETE FROM clan_members WHERE account = @Id", caller);

        var eldest = clan.members!.FirstOrDefault(member => member.id != caller.Id);
        if (eldest is null) store.Execute("DELETE FROM clans WHERE id = @id", new { clan.id });
        else if (clan.ownerId == caller.Id)
            store.Execute("UPDATE clans SET ownerId = @heir WHERE id = @id", new { heir = eldest.id, clan.id });
        return new ApiClanState();
    });

    void FileRequest(IDbConnection store, ApiClan clan, Account applicant)
    {
        RequireRoom(clan);
        store.Execute("INSERT OR IGNORE INTO clan_requests (id, clan, account, createdAt) VALUES (@id, @clan, @account, @now)",
            new { id = Wire.NewId(), clan = clan.id, account = applicant.Id, now = clock.Timestamp() });
    }

    // Withdrawing the newcomer's other requests is what keeps a player in one clan.
    static void Admit(IDbConnection store, ApiClan clan, string account)
    {
        RequireRoom(clan);
        store.Execute("INSERT INTO clan_members (account, clan) VALUES (@account, @id)", new { account, clan.id });
        store.Execute("DELETE FROM clan_requests WHERE account = @account", new { account });
    }

    static ApiClan Find(IDbConnection store, string id) =>
        WithMembers(store, [.. store.Query<ApiClan>($"{Described} WHERE id = @id", new { id })]).SingleOrDefault()
        ?? throw Refusal.NotFound("Клан не найден.");

    // The members of all these clans in one read, each clan's in the order they joined.
    static ApiClan[] WithMembers(IDbConnection store, ApiClan[] clans)
    {
        var members = store.Query<(string Clan, string Id, string UserName, string Role)>(
            """
            SELECT clan, accounts.id, userName, iif(accounts.id = ownerId, 'LEADER', 'MEMBER')
            FROM clan_members JOIN accounts ON accounts.id = account JOIN clans ON clans.id = clan
            WHERE clan IN @ids ORDER BY clan_members.rowid
            """,
            new { ids = clans.Select(clan => clan.id) }).ToLookup(member => member.Clan);
        foreach (var clan in clans)
        {
            clan.members = [.. members[clan.id].Select(member =>
                new ApiClanMember { id = member.Id, userName = member.UserName, role = member.Role })];
            clan.membersCount = clan.members.Length;
        }

        return clans;
    }

    static string Matches(string keyColumn) => $"""
        SELECT * FROM (
            SELECT id, {keyColumn} AS matched FROM clans
            WHERE {keyColumn} >= @key AND {keyColumn} < @beyond AND type <> '{Closed}' ORDER BY {keyColumn} LIMIT {ShownResults})
        """;

    static ApiClan OwnedBy(IDbConnection store, Account caller, string clanId)
    {
        var clan = Find(store, clanId);
        return clan.ownerId == caller.Id ? clan : throw Refusal.Forbidden("Заявки рассматривает только лидер клана.");
    }

    static ApiClanState StateOf(IDbConnection store, Account caller) =>
        new() { clan = ClanIdOf(store, caller.Id) is { } id ? Find(store, id) : null };

    static string? ClanIdOf(IDbConnection store, string account) =>
        store.ExecuteScalar<string>("SELECT clan FROM clan_members WHERE account = @account", new { account });

    static void RequireNoClan(IDbConnection store, Account caller)
    {
        if (ClanIdOf(store, caller.Id) is not null) throw Refusal.Conflict("Сначала выйдите из текущего клана.");
    }

    static void RequireRoom(ApiClan clan)
    {
        if (clan.membersCount >= MaxMembers) throw Refusal.Conflict("В клане нет свободных мест.");
    }
}
