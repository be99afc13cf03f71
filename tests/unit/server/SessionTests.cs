/*
 * Checks how sign-in tokens live and end, how many sockets an account may hold, and how accounts
 * and clans written by older servers survive an upgrade. The token tests use several RestPlayer
 * clients that share an account or a token. The upgrade tests depend on a fixed order: dispose the
 * server, delete the database files, write rows through OlderStore, close that connection, and
 * call InitializeAsync to start the server on the file. Names in those rows collide under the
 * present keys, and the tests check who still signs in and which new names are refused.
 */
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Korvena.Server;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Korvena.Tests;

public sealed class SessionTests : ServerTest
{
    /// <summary>
    /// Clock.Advance takes seconds, so a day is 86,400.
    /// </summary>
    const double Day = 24 * 60 * 60;

    [Fact]
    public async Task A_token_lives_while_it_is_used_and_ends_after_thirty_days_unused()
    {
        var player = await SignUp();
        var (copied, idle) = (Stranger(), Stranger());
        copied.Token = idle.Token = player.Token;

        // The use on day 58 is well past 30 days from sign-up, so the one on day 29 must have
        // renewed the token. The three clients share that token, and use by one keeps it alive for
        // the others. 30 days and a second without use end it, for requests and sockets alike.
        Clock.Advance(29 * Day);
        await player.Profile();
        Clock.Advance(29 * Day);
        await copied.Profile();
        Clock.Advance(30 * Day + 1);
        await Refused(401, idle.Profile());
        await Refused(401, idle.Matchmake());
        await AssertSocketRefused(idle);
    }

    [Fact]
    public async Task An_account_keeps_its_ten_newest_tokens()
    {
        var first = await SignUp("Traveller");
        var later = new List<RestPlayer>();
        // Sign-up gave the first token, so ten sign-ins make eleven, and the oldest is the one to
        // go.
        for (var device = 0; device < 10; device++)
        {
            var player = Stranger();
            player.Token = (await Login(player, "Traveller")).token;
            later.Add(player);
        }

        await Refused(401, first.Profile());
        foreach (var player in later) Assert.Equal("Traveller", (await player.Profile()).userName);
    }

    [Fact]
    public async Task Signing_out_ends_that_token_only()
    {
        var player = await SignUp("Leaver");
        var other = Stranger();
        other.Token = (await Login(other, "Leaver")).token;

        await player.Post("accounts/logout");
        await Refused(401, player.Profile());
        await Refused(401, player.Post("accounts/logout"));
        await AssertSocketRefused(player);
        Assert.Equal("Leaver", (await other.Profile()).userName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_match_socket_hangs_up_once_its_token_has_ended(bool byNewerSignIns)
    {
        var (player, other) = (await SignUp("Leaver"), await SignUp());
        var lobby = await player.Matchmake();
        await other.Matchmake();
        var (leaving, staying) = (await Enter(player, lobby), await Enter(other, lobby));
        await Settle(leaving, staying);

        // The token ends in one of two ways: by logging out, or by ten newer sign-ins that push it
        // out. Neither goes through the open socket, so the server has to find and close it.
        if (!byNewerSignIns) await player.Post("accounts/logout");
        for (var device = 0; byNewerSignIns && device < 10; device++) await Login(Stranger(), "Leaver");
        await leaving.WaitForHangUp();
        await staying.ReceiveThrough(message => message.type == "playerLeft");
    }

    [Fact]
    public async Task An_account_holds_a_few_match_sockets_at_most()
    {
        var player = await SignUp("Juggler");
        var device = Stranger();
        device.Token = (await Login(device, "Juggler")).token;
        var sockets = new List<MatchSocket>();
        // The answer to an empty ApiLobby is an error message, yet the socket still counts as
        // open. Four are held through two tokens, and a fifth is refused on either one, so the
        // count is kept by account and not by token.
        foreach (var holder in new[] { player, player, device, device })
        {
            sockets.Add(new MatchSocket(holder, await holder.Connect(new ApiLobby())));
            Assert.Equal("error", (await sockets[^1].Receive())!.type);
        }

        await AssertSocketRefused(player, 429);
        await AssertSocketRefused(device, 429);
        await AssertTurnedAway(await SignUp(), new ApiLobby());

        sockets[0].HangUp();
        // The server learns of the hang-up in its own time, so opening is tried again until the
        // place is free.
        await Eventually(async () => await Opens(player));
    }

    [Fact]
    public async Task Accounts_tokens_and_clans_of_an_older_server_still_sign_in_and_work()
    {
        await Server.DisposeAsync();
        // The pattern also takes the files that SQLite may keep beside the database, such as its
        // write-ahead log, which belong to the deleted one.
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);

        // Older servers let each of these names pass for the one before it.
        var older = new[] { "Admin", "ＡＤＭＩＮ", "admin\u034F", "ace", "асе" }.Select(OlderAccount).ToArray();
        // older[3] is the Latin "ace" and older[4] the Cyrillic "асе"; the clans' names and tags
        // are look-alikes in the same way.
        var (latinClan, cyrillicClan) = (OlderClan("Coco", "CC", older[3].Id), OlderClan("Сосо", "СС", older[4].Id));
        await InitializeAsync();

        foreach (var (name, token, _) in older)
        {
            var returning = Stranger();
            returning.Token = token;
            Assert.Equal(name, (await returning.Profile()).userName);
            Assert.Equal(name, (await Login(Stranger(), name)).profile!.userName);
        }

        // An exact spelling finds its own account, as the loop above shows. A spelling that none
        // of them has goes by key to the account written first: "admin" to Admin, and the Cyrillic
        // "АСЕ" to the Latin ace.
        Assert.Equal("Admin", (await Login(Stranger(), "admin")).profile!.userName);
        Assert.Equal("ace", (await Login(Stranger(), "АСЕ")).profile!.userName);
        await Refused(409, Stranger().Post("accounts/register", new { userName = "Adm1n", password = RestPlayer.Password }));

        var (latin, cyrillic) = (Stranger(), Stranger());
        (latin.Token, cyrillic.Token) = (older[3].Token, older[4].Token);
        Assert.Equal(latinClan, (await latin.Get<ApiClanState>("clans/me")).clan!.id);
        Assert.Equal(cyrillicClan, (await cyrillic.Get<ApiClanState>("clans/me")).clan!.id);
        Assert.Equal([latinClan, cyrillicClan], (await latin.List<ApiClan>("clans?query=coco")).Select(clan => clan.id));
        await Refused(409, (await Stranger().Register("Newcomer")).Post("clans",
            new { name = "COCO", tag = "NEW", description = "", type = "open" }));
        await cyrillic.Post("clans/me/leave");
    }

    [Fact]
    public async Task Signing_in_to_an_older_account_leaves_the_failures_of_another_that_shares_its_key()
    {
        await Server.DisposeAsync();
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);
        var (target, own) = (OlderAccount("Admin").Name, OlderAccount("ＡＤＭＩＮ").Name);
        await InitializeAsync();

        // Each sign-in to the guesser's own account would otherwise take back its wrong guesses at the other.
        var guesser = Stranger();
        // Five wrong guesses are answered with 401 and the sixth with 429. Had a sign-in to the
        // guesser's own account cleared the count, the sixth would have been the first again.
        for (var guess = 0; guess < 4; guess++) await Refused(401, WrongGuess(guesser, target));
        Assert.Equal(own, (await Login(guesser, own)).profile!.userName);
        await Refused(401, WrongGuess(guesser, target));
        Assert.Equal(own, (await Login(guesser, own)).profile!.userName);
        await Refused(429, WrongGuess(guesser, target));
        // The target still gets in from another address, so the guesses do not lock the owner out.
        Assert.Equal(target, (await Login(Stranger(IPAddress.Parse("127.0.2.1")), target)).profile!.userName);
    }

    static Task<AuthResponse> WrongGuess(RestPlayer player, string userName) =>
        player.Post<AuthResponse>("accounts/login", new { userName, password = "wrong password" });

    [Fact]
    public async Task Names_that_an_older_server_kept_apart_by_separators_come_to_pass_for_each_other_and_all_still_sign_in()
    {
        // That server's keys: folded and free of look-alikes, but with the separators in them.
        string[] names = ["Wol ves", "Wolves.", "b.o.s.s", "Ґанна"];
        await Server.DisposeAsync();
        // With their separators these keys differ; without them "wol ves" and "wolves." are the
        // same, and the row written first answers to the shared key.
        using (var store = OlderAccounts(5, [("Wol ves", "wol ves"), ("Wolves.", "wolves."), ("b.o.s.s", "b.o.s.s"), ("Ґанна", "ґahha")]))
        {
            store.Execute(
                """
                INSERT INTO clans (id, name, nameKey, tag, tagKey, description, type, ownerId)
                SELECT 'older-wolves', 'Wolves.', 'wolves.', 'WLF_', 'wlf_', '', 'open', id FROM accounts WHERE userName = 'Wol ves';
                """);
        }

        await InitializeAsync();
        // "Ґанна" has a letter that CheckedName refuses, so signing in to an existing account must
        // not depend on that check.
        foreach (var name in names) Assert.Equal(name, (await Login(Stranger(), name)).profile!.userName);
        Assert.Equal("Wol ves", (await Login(Stranger(), "WOLVES")).profile!.userName);
        foreach (var taken in new[] { "Wolves", "boss" })
            await Refused(409, Stranger().Post("accounts/register", new { userName = taken, password = RestPlayer.Password }));
        await Refused(409, (await Stranger().Register("Newcomer")).Post("clans",
            new { name = "Wolves", tag = "WLF", description = "", type = "open" }));
    }

    [Fact]
    public async Task Names_that_the_last_server_kept_apart_by_letters_now_read_alike_come_to_pass_for_each_other_and_all_still_sign_in()
    {
        // That server's keys, in which "п" was not "n" and "nn" not "m".
        (string Name, string Key)[] accounts = [("Kenny", "kenny"), ("Кеппу", "keппy"), ("Moscow", "rnoscovv"), ("Nnoscow", "nnoscovv")];
        await Server.DisposeAsync();
        OlderAccounts(7, accounts).Dispose();

        await InitializeAsync();
        foreach (var (name, _) in accounts) Assert.Equal(name, (await Login(Stranger(), name)).profile!.userName);
        Assert.Equal("Moscow", (await Login(Stranger(), "MOSCOW")).profile!.userName);
    }

    // A file that an older server of the given version left, with these accounts in it as that server keyed them.
    SqliteConnection OlderAccounts(int version, (string Name, string Key)[] accounts)
    {
        foreach (var file in Directory.GetFiles(Folder, "veldrix.db*")) File.Delete(file);
        var store = OlderStore();
        // The empty file is upgraded first and filled afterwards, so the keys stay as given; rows
        // put in earlier would have gone through the upgrade steps themselves.
        StoreUpgrade.Apply(store, Clock, upTo: version);
        // Ids count up from 20000001 in the order given. createdAt is the same for all rows, so it
        // cannot tell which account came first.
        foreach (var ((name, key), index) in accounts.Select((account, index) => (account, index)))
        {
            store.Execute(
                """
                INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt)
                VALUES (@id, @name, @key, @hash, 120, '2026-01-01T00:00:00Z')
                """,
                new { id = $"{20_000_001 + index}", name, key, hash = new PasswordHasher<string>().HashPassword(name, RestPlayer.Password) });
        }

        return store;
    }

    static Task<AuthResponse> Login(RestPlayer player, string userName) =>
        player.Post<AuthResponse>("accounts/login", new { userName, password = RestPlayer.Password });

    /// <summary>
    /// The refusal comes in answer to the WebSocket handshake, so the client gets an exception, and
    /// the status is looked for in its message.
    /// </summary>
    static async Task AssertSocketRefused(RestPlayer player, int status = 401)
    {
        var refusal = await Assert.ThrowsAsync<WebSocketException>(() => player.Connect(new ApiLobby()));
        Assert.Contains($"{status}", refusal.Message);
    }

    // Whether a socket opens, or is refused for the sockets that the account has open already.
    static async Task<bool> Opens(RestPlayer player)
    {
        // A failure other than 429 is not caught here, so it fails the test instead of being tried
        // again.
        try
        {
            await player.Connect(new ApiLobby());
            return true;
        }
        catch (WebSocketException refusal) when (refusal.Message.Contains("429"))
        {
            return false;
        }
    }

    // Writes an account the way the first server did: keyed by its upper-case name, with a token that never expired.
    (string Name, string Token, string Id) OlderAccount(string name)
    {
        using var store = OlderStore();
        // The id follows from the row count: the first account gets 10000001, the next 10000002.
        // The table gets the token's SHA-256 in hex, and the plain token is returned for a client
        // to use.
        var id = $"{10_000_001 + store.ExecuteScalar<int>("SELECT count(*) FROM accounts")}";
        var token = $"older-token-of-{id}";
        store.Execute(
            """
            INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt)
            VALUES (@id, @name, @key, @hash, 120, '2026-01-01T00:00:00Z');
            INSERT INTO tokens (hash, account) VALUES (@tokenHash, @id);
            """,
            new
            {
                id,
                name,
                key = name.ToUpperInvariant(),
                hash = new PasswordHasher<string>().HashPassword(name, RestPlayer.Password),
                tokenHash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token))),
            });
        return (name, token, id);
    }

    /// <summary>
    /// Both keys come from SQLite's upper(), which by default changes ASCII letters only: "Coco"
    /// becomes COCO while the Cyrillic "Сосо" stays as written, so the two clans can be stored side
    /// by side. The owner is entered as a member too.
    /// </summary>
    string OlderClan(string name, string tag, string ownerId)
    {
        using var store = OlderStore();
        var id = $"older-clan-{name}";
        store.Execute(
            """
            INSERT INTO clans (id, name, nameKey, tag, tagKey, description, type, ownerId)
            VALUES (@id, @name, upper(@name), @tag, upper(@tag), '', 'open', @ownerId);
            INSERT INTO clan_members (account, clan) VALUES (@ownerId, @id);
            """,
            new { id, name, tag, ownerId });
        return id;
    }

    SqliteConnection OlderStore()
    {
        // Pooling is off so that disposing the connection lets go of the file, which the server
        // opens next.
        var store = new SqliteConnection($"Data Source={Path.Combine(Folder, "veldrix.db")};Pooling=False");
        store.Open();
        // A new SQLite file has user_version 0, so the first schema is run for it and skipped once
        // the version has been raised.
        if (store.ExecuteScalar<int>("PRAGMA user_version") == 0) store.Execute(Database.FirstSchema);
        return store;
    }
}
