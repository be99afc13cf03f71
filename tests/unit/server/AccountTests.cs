using System.Net;
using System.Text;
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class AccountTests : ServerTest
{
    const string Password = RestPlayer.Password;

    [Fact]
    public async Task An_account_and_its_token_outlive_a_restart_and_no_secret_is_stored_in_the_clear()
    {
        var (token, fingerprint) = ((await SignUp("Ёжик")).Token, Server.Fingerprint);
        await Restart();

        var returning = Stranger();
        returning.Token = token;
        var profile = await returning.Profile();
        Assert.Equal(("Ёжик", 120, 1), (profile.userName, profile.currency, profile.level));
        Assert.Equal(["Origin_Case"], profile.skins!);
        Assert.Empty(profile.equippedSkins!);
        Assert.Equal(profile.id, (await Login("ёЖИК", Password)).profile!.id);
        Assert.Equal(fingerprint, VeldrixServer.ReadFingerprint(Folder));

        var stored = string.Concat(Directory.GetFiles(Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.DoesNotContain(token, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Password, stored, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Registration_refuses_bad_and_taken_names_and_bad_passwords()
    {
        await SignUp("Ёжик");
        const string good = Password;
        (string Name, string Password, int Status)[] cases =
        [
            ("ёжиК", good, 409), ("ab", good, 400), (new('a', 25), good, 400), ("<b>bold", good, 400), ("two\nlines", good, 400),
            ("Short", "123456789", 400), ("Long", new('p', 129), 400),
        ];
        foreach (var (userName, password, status) in cases)
            await Refused(status, Stranger().Post("accounts/register", new { userName, password }));
    }

    [Fact]
    public async Task Names_that_show_blank_or_pass_for_another_are_refused()
    {
        foreach (var taken in new[] { "Admin", "ace", "coco", "moderator" }) await SignUp(taken);
        (string Name, int Status)[] deceiving =
        [
            ("ＡＤＭＩＮ", 400), ("ａｄｍｉｎ", 400), ("\u3164\u3164\u3164", 400), ("admin\u2800", 400),
            ("\u2800\u2800\u2800", 400), ("\u0301\u0301\u0301", 400), ("pаypal", 400), ("Иваn", 400),
            ("Zalgo" + new string('\u0301', 3), 400), ("a" + new string('\u0300', 20), 400),
            ("admin\u034F", 400), ("admin\uFE0F", 400), ("admin\uFE00", 400), ("admin\U000E0100", 400), ("admin\U000E0041", 400),
            ("admin\U0001D173", 400), ("\u034F\uFE0F\uFE00", 400), ("\U000E0100\U000E0041\U0001D173", 400), ("_-.", 400),
            ("Αdmin", 400), ("cοcο", 400), ("mօderator", 400), ("ᎪCE", 400), ("ᴀdmin", 400), ("Admin™", 400), ("Ǎdam", 400),
            ("Ḃob", 400), ("Ad min\u00A0x", 400),
            ("асе", 409), ("сосо", 409), ("АСЕ", 409), ("ADMlN", 409), ("Adm1n", 409), ("C0C0", 409), ("rnoderator", 409),
            ("Admín", 409), ("Ace\u0301", 409), ("ADMIN", 409),
        ];
        foreach (var (userName, status) in deceiving)
            await Refused(status, Stranger().Post("accounts/register", new { userName, password = Password }));

        (string Typed, string Kept)[] honest =
        [
            ("Nguyễn Văn", "Nguyễn Văn"), ("Ivan Иван", "Ivan Иван"), ("Игрок_2", "Игрок_2"), ("Ёлка", "Ёлка"), ("Café", "Café"),
            ("anna-maria", "anna-maria"), ("ivan.petrov", "ivan.petrov"), ("Player 007", "Player 007"), ("Łukasz", "Łukasz"),
            ("Straße", "Straße"), ("Ștefan", "Ștefan"), ("Ẃales", "Ẃales"), ("Ґанна", "Ґанна"), ("2077", "2077"),
            ("Jose\u0301", "José"),
            (string.Concat(Enumerable.Repeat("e\u0301", 24)), new string('é', 24)),
        ];
        foreach (var (typed, kept) in honest) Assert.Equal(kept, (await (await SignUp(typed)).Profile()).userName);
        Assert.Equal((await SignUp("Пётр")).Id, (await Login("ПЁТР", Password)).profile!.id);
    }

    [Fact]
    public async Task Sign_ups_and_sign_ins_are_limited_per_name_and_per_address()
    {
        await SignUp("Taken");
        for (var attempt = 1; attempt < 10; attempt++) await Refused(409, Stranger().Post("accounts/register", Taken()));
        await Refused(429, Stranger().Post("accounts/register", Taken()));
        var signedIn = Stranger();
        for (var attempt = 0; attempt < 10; attempt++) signedIn.Token = (await Login("Taken", Password)).token;
        await Refused(429, Login("Taken", Password));

        // Every sign-up and sign-in above counts for the address, and so do the unreadable ones.
        const int attemptsSoFar = 22;
        var answers = new List<HttpStatusCode>();
        while (answers.LastOrDefault() != HttpStatusCode.TooManyRequests)
            answers.Add((await Stranger().Call(HttpMethod.Post, "accounts/register", "{}")).StatusCode);
        Assert.Equal(new SignInLimits().PerAddress - attemptsSoFar, answers.Count(answer => answer == HttpStatusCode.BadRequest));
        await Refused(429, Stranger().Register("Newcomer"));
        await Refused(429, Login("Bystander", Password));
        Assert.Equal("Taken", (await signedIn.Profile()).userName);

        static object Taken() => new { userName = "taken", password = Password };
    }

    [Fact]
    public async Task Refusals_and_signed_in_calls_do_not_wait_for_password_hashes()
    {
        var player = await SignUp("Taken");
        var crowd = Enumerable.Range(0, 200).Select(_ => Stranger()).ToArray();
        await Task.WhenAll(crowd.Select(stranger => stranger.Get<ApiHealth>("../../health")));

        var finished = 0;
        var registrations = crowd.Select(async (stranger, index) =>
        {
            await stranger.Register($"Crowd{index}");
            Interlocked.Increment(ref finished);
        }).ToArray();
        await player.Profile();
        await Refused(409, Stranger().Post("accounts/register", new { userName = "Taken", password = Password }));
        await Refused(400, player.Post("lobbies/matchmake", "{"));
        var forger = Stranger();
        forger.Token = "made-up";
        await Refused(401, forger.Profile());
        Assert.InRange(Volatile.Read(ref finished), 0, crowd.Length / 2);
        await Task.WhenAll(registrations);
    }

    [Fact]
    public async Task Failed_sign_ins_lock_a_name_for_a_minute()
    {
        await SignUp("Target");
        await SignUp("Bystander");
        for (var i = 0; i < 5; i++) await Refused(401, Login("Target", "wrong password"));

        await Refused(429, Login("Target", Password));
        await Login("Bystander", Password);
        Clock.Advance(61);
        await Login("Target", Password);
    }

    [Fact]
    public async Task Only_the_public_routes_answer_without_a_valid_token()
    {
        var stranger = Stranger();
        stranger.Token = "made-up";
        var catalog = await stranger.Get<ApiCatalog>("catalog");
        Assert.Equal(["DeathMatch", "Defuse", "ArmsRace", "SantaClause"], catalog.modes!.Select(mode => mode.name));
        Assert.Equal(MapCatalog.Names, catalog.maps!.Select(map => map.id));
        Assert.Equal("ok", (await stranger.Get<ApiHealth>("../../health")).status);
        Assert.Single(await stranger.List<ApiNewsItem>("news"));
        Assert.NotEmpty(await stranger.List<ApiMarketListing>("market/listings"));
        Assert.Empty(await stranger.List<ApiLobby>("lobbies"));

        foreach (var route in "profile friends friends/blocked friends/invites players/search?name=a clans clans/me lobbies/X realtime"
            .Split())
            await Refused(401, stranger.Get<EmptyPayload>(route));
        foreach (var route in "lobbies clans inventory/sell inventory/legacy-import market/listings/x/buy pass/sticker-case".Split())
            await Refused(401, stranger.Post(route));
        await Refused(404, stranger.Get<EmptyPayload>("admin"));
    }

    [Fact]
    public async Task No_body_makes_a_route_fail()
    {
        var player = await SignUp();
        var routes = """
            accounts/register accounts/login friends/requests friends/invites clans lobbies lobbies/matchmake lobbies/X/configure
            inventory/sell inventory/cases/open inventory/cases/buy inventory/equipped market/listings
            """.Split([' ', '\n']);
        var nulls = "userName password playerId roomId name tag description type modeId mapId skinId caseId".Split()
            .Select(member => $$"""{"{{member}}":null}""");
        string[] bodies = ["", "null", "[]", "{", "{}", """{"userName":"\ud800","name":5,"quantity":1e99}""", .. nulls];

        foreach (var route in routes)
        {
            foreach (var body in bodies)
                Assert.InRange((int)(await player.Call(HttpMethod.Post, route, body)).StatusCode, 400, 499);
        }
    }

    [Fact]
    public async Task A_second_server_on_the_same_port_reports_it_and_leaves_the_first_working()
    {
        await Assert.ThrowsAsync<IOException>(() =>
            VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port), Folder));
        await SignUp();
    }

    Task<AuthResponse> Login(string userName, string password) =>
        Stranger().Post<AuthResponse>("accounts/login", new { userName, password });
}
