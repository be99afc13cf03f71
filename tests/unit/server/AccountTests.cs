/*
 * Drives a running server over HTTP to check accounts: which names and passwords it takes, how
 * sign-ins are limited by address, name and device mark, and which requests it turns away. Each
 * caller is a RestPlayer from Stranger or SignUp, and Elsewhere gives it another loopback address,
 * so one machine can play many. Limits run on the test's Clock, so waiting sign-ins move on only
 * when a test advances it; such calls are started first, then the clock is moved, and only then
 * are they awaited. A refusal arrives as an HttpRequestException whose status Refused compares.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text;
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// Players made by SignUp have this password, so signing in with it must succeed unless a limit
    /// stands in the way.
    /// </summary>
    const string Password = RestPlayer.Password;

    [Fact]
    public async Task An_account_and_its_token_outlive_a_restart_and_no_secret_is_stored_in_the_clear()
    {
        // Both are taken before the restart, to be compared with what the restarted server still
        // knows.
        var (token, fingerprint) = ((await SignUp("Ёжик")).Token, Server.Fingerprint);
        await Restart();

        // This client has nothing but the old token, so the profile it gets shows that the token
        // itself was kept.
        var returning = Stranger();
        returning.Token = token;
        var profile = await returning.Profile();
        Assert.Equal(("Ёжик", 120, 1), (profile.userName, profile.currency, profile.level));
        Assert.Equal(["Origin_Case"], profile.skins!);
        Assert.Empty(profile.equippedSkins!);
        // The name is typed in the opposite case, and the Cyrillic letters must still lead to the
        // same account.
        Assert.Equal(profile.id, (await Login("ёЖИК", Password)).profile!.id);
        Assert.Equal(fingerprint, VeldrixServer.ReadFingerprint(Folder));

        // Latin-1 turns every byte into one character, so even binary files can be searched for
        // the token and the password.
        var stored = string.Concat(Directory.GetFiles(Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.DoesNotContain(token, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Password, stored, StringComparison.Ordinal);
    }

    /// <summary>
    /// A name already taken gives 409, and one that breaks the rules 400. Together with the names
    /// accepted elsewhere here, the cases fix the length: 2 is too short and 3 will do, 24 will do
    /// and 25 is too long. Passwords of 9 and of 129 characters are refused.
    /// </summary>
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
        // These names must exist first: the 409 cases below are refused only because they read
        // like one of them.
        foreach (var taken in new[] { "Admin", "ace", "coco", "moderator" }) await SignUp(taken);
        (string Name, int Status)[] deceiving =
        [
            ("ＡＤＭＩＮ", 400), ("ａｄｍｉｎ", 400), ("\u3164\u3164\u3164", 400), ("admin\u2800", 400),
            ("\u2800\u2800\u2800", 400), ("\u0301\u0301\u0301", 400), ("pаypal", 400), ("Иваn", 400),
            ("Zalgo" + new string('\u0301', 3), 400), ("a" + new string('\u0300', 20), 400),
            ("admin\u034F", 400), ("admin\uFE0F", 400), ("admin\uFE00", 400), ("admin\U000E0100", 400), ("admin\U000E0041", 400),
            ("admin\U0001D173", 400), ("\u034F\uFE0F\uFE00", 400), ("\U000E0100\U000E0041\U0001D173", 400), ("_-.", 400),
            ("Αdmin", 400), ("cοcο", 400), ("mօderator", 400), ("ᎪCE", 400), ("ᴀdmin", 400), ("Admin™", 400), ("Ǎdam", 400),
            ("Ḃob", 400), ("Ad min\u00A0x", 400), ("ѕџррогт", 400), ("ѕиррогт", 400), ("вөѕѕ", 400), ("Ґанна", 400),
            ("асе", 409), ("сосо", 409), ("АСЕ", 409), ("ADMlN", 409), ("Adm1n", 409), ("C0C0", 409), ("rnoderator", 409),
            ("Admín", 409), ("Ace\u0301", 409), ("ADMIN", 409),
        ];
        // The 400 cases are bad in themselves: letters that show blank, invisible marks, piled-up
        // accents, or alphabets mixed within a word, such as a Cyrillic а in "pаypal". The 409
        // cases are well formed but collide: "асе" is wholly Cyrillic and looks like "ace",
        // "Adm1n" has a 1 for the i, and "rnoderator" has rn for the m.
        foreach (var (userName, status) in deceiving)
            await Refused(status, Stranger().Post("accounts/register", new { userName, password = Password }));

        (string Typed, string Kept)[] honest =
        [
            ("Nguyễn Văn", "Nguyễn Văn"), ("Ivan Иван", "Ivan Иван"), ("Игрок_2", "Игрок_2"), ("Ёлка", "Ёлка"), ("Café", "Café"),
            ("anna-maria", "anna-maria"), ("ivan.petrov", "ivan.petrov"), ("Player 007", "Player 007"), ("Łukasz", "Łukasz"),
            ("Straße", "Straße"), ("Ștefan", "Ștefan"), ("Ẃales", "Ẃales"), ("Ёжик-2", "Ёжик-2"), ("2077", "2077"),
            ("Jose\u0301", "José"),
            (string.Concat(Enumerable.Repeat("e\u0301", 24)), new string('é', 24)),
        ];
        // Names are kept with letter and accent joined, and their length is counted after joining:
        // 24 times e plus an accent is typed as 48 characters but kept as 24. Two alphabets are
        // fine when each word keeps to one, as in "Ivan Иван".
        foreach (var (typed, kept) in honest) Assert.Equal(kept, (await (await SignUp(typed)).Profile()).userName);
        Assert.Equal((await SignUp("Пётр")).Id, (await Login("ПЁТР", Password)).profile!.id);
    }

    [Fact]
    public async Task A_name_is_taken_by_its_look_alikes_with_separators_or_letters_that_read_alike()
    {
        var boss = await SignUp("boss");
        // Dots, dashes, underscores and spaces do not count when names are compared, and 0 reads
        // as o, so all of these are "boss" again.
        foreach (var lookAlike in new[] { "boss.", "-boss", "bo_ss", "b.o.s.s", "B O S S", "b0ss" })
            await Refused(409, Stranger().Post("accounts/register", new { userName = lookAlike, password = Password }));

        // Signing in compares names in the same way, so a spelling that could not be registered
        // still finds the owner's account.
        Assert.Equal(boss.Id, (await Login("B.O.S.S", Password)).profile!.id);
        await SignUp("admin");
        // The letters cl read as d.
        await Refused(409, Stranger().Post("accounts/register", new { userName = "aclmin", password = Password }));
        // Being Cyrillic is not enough to collide: Б does not read as b, so this name is free and
        // kept as typed.
        Assert.Equal("Босс", (await (await SignUp("Босс")).Profile()).userName);
    }

    [Fact]
    public async Task Sign_ups_are_limited_per_name_and_sign_ups_and_sign_ins_per_address()
    {
        await SignUp("Taken");
        // Nine refusals and the sign-up itself make ten attempts at the name, so the next is
        // answered 429 instead of 409. The attempts spell it "taken", and case makes no difference
        // to the count.
        for (var attempt = 1; attempt < 10; attempt++) await Refused(409, Stranger().Post("accounts/register", Taken()));
        await Refused(429, Stranger().Post("accounts/register", Taken()));
        var signedIn = Stranger();
        // Eleven sign-ins in a row succeed. With eleven sign-up attempts before them, the address
        // has now used 22.
        for (var attempt = 0; attempt < 11; attempt++) signedIn.Token = (await Login("Taken", Password)).token;

        // Every sign-up and sign-in above counts for the address, and so do the unreadable ones.
        const int attemptsSoFar = 22;
        var answers = new List<HttpStatusCode>();
        // Sends bodies without a name until the address runs out. On the empty list LastOrDefault
        // gives 0, which is no status sent here, so the loop starts.
        while (answers.LastOrDefault() != HttpStatusCode.TooManyRequests)
            answers.Add((await Stranger().Call(HttpMethod.Post, "accounts/register", "{}")).StatusCode);
        Assert.Equal(new SignInLimits().PerAddress - attemptsSoFar, answers.Count(answer => answer == HttpStatusCode.BadRequest));
        // The limit belongs to the address, so a new name and one never used before are both
        // turned away.
        await Refused(429, Stranger().Register("Newcomer"));
        await Refused(429, Login("Bystander", Password));
        // A call with a token is not a sign-in and still works from the used-up address.
        Assert.Equal("Taken", (await signedIn.Profile()).userName);

        static object Taken() => new { userName = "taken", password = Password };
    }

    [Fact]
    public async Task Refusals_and_signed_in_calls_do_not_wait_for_password_hashes()
    {
        var player = await SignUp("Taken");
        var crowd = Enumerable.Range(0, 200).Select(_ => Stranger()).ToArray();
        // Opens all connections beforehand, so that the registrations below reach the server
        // together and not spread out by connecting.
        await Task.WhenAll(crowd.Select(stranger => stranger.Get<ApiHealth>("../../health")));

        var finished = 0;
        // ToArray starts all 200 at once; without it the query would not run until something went
        // through it.
        var registrations = crowd.Select(async (stranger, index) =>
        {
            await stranger.Register($"Crowd{index}");
            // The continuations may run on several threads at once, so a plain increment could
            // lose some.
            Interlocked.Increment(ref finished);
        }).ToArray();
        // None of these five answers needs a password hash: a valid token, a taken name, a broken
        // body and a false token are each settled without one.
        await player.Profile();
        await Refused(409, Stranger().Post("accounts/register", new { userName = "Taken", password = Password }));
        await Refused(400, player.Post("lobbies/matchmake", "{"));
        var forger = Stranger();
        forger.Token = "made-up";
        await Refused(401, forger.Profile());
        // At most 100 of the 200 may be done by now. If the calls above had queued behind the
        // hashes, nearly all would be.
        Assert.InRange(Volatile.Read(ref finished), 0, crowd.Length / 2);
        // Awaited so that no registration outlives the test and a failed one is reported.
        await Task.WhenAll(registrations);
    }

    [Fact]
    public async Task Wrong_passwords_from_elsewhere_never_lock_the_owner_out()
    {
        await SignUp("Owner");
        // Ten guesses from ten addresses, so no address fails often enough to be held by itself;
        // only the name's own count grows.
        for (var guesser = 1; guesser <= 10; guesser++) await Refused(401, Login("Owner", "wrong password", Elsewhere(guesser)));

        // The address the owner signed up from goes through at once, with no move of the clock.
        await Login("Owner", Password);
        // A new address has to wait for the name's turn, so the call is only started here;
        // awaiting it before the clock moves could wait for ever.
        var newDevice = Login("Owner", Password, Elsewhere(99));
        Clock.Advance(SignInLimiter.NameTurn.TotalSeconds);
        await newDevice;
    }

    [Fact]
    public async Task Guessing_stays_bounded_for_each_address_and_each_name()
    {
        await SignUp("Target");
        for (var guesser = 1; guesser <= 10; guesser++) await Refused(401, Login("Target", "wrong password", Elsewhere(guesser)));

        // The name now takes one guess a turn, from whichever address, while its owner signs in as ever. Two wait at most; the
        // others hear at once that they are too many.
        var guesses = Enumerable.Range(0, 5).Select(_ => Login("Target", "wrong password", Elsewhere(50))).ToList();
        await Login("Target", Password);
        // Of the five, three are turned away and two wait. The requests run on their own, so the
        // test asks until that state is reached.
        await Eventually(() => Task.FromResult(guesses.Count(guess => guess.IsCompleted) == 3));
        // The filtered copy lets the loop remove items from guesses as it goes.
        foreach (var refused in guesses.Where(guess => guess.IsCompleted).ToList())
        {
            await Refused(429, refused);
            guesses.Remove(refused);
        }

        while (guesses.Count > 0)
        {
            // Nobody may be let in before the clock moves. Then one turn admits one guess, and
            // after two rounds the list is empty.
            Assert.DoesNotContain(guesses, guess => guess.IsCompleted);
            Clock.Advance(SignInLimiter.NameTurn.TotalSeconds);
            var answered = await Task.WhenAny(guesses);
            await Refused(401, answered);
            guesses.Remove(answered);
        }

        // After its guesses this address is refused even with the right password.
        await Refused(429, Login("Target", Password, Elsewhere(50)));
        // A single failure at each of 30 names stays below any limit on one name, but the failures
        // add up for the address, which is then refused at a name it has never tried.
        for (var name = 0; name < 30; name++) await Refused(401, Login($"Nobody{name}", "wrong password", Elsewhere(60)));
        await Refused(429, Login("Target", Password, Elsewhere(60)));
    }

    [Fact]
    public async Task Addresses_that_sign_in_again_and_again_leave_a_newcomer_its_share()
    {
        // Each regular signs in to its own account, from the address it signed up from, twice at a time and again and again.
        var regulars = await Task.WhenAll(Enumerable.Range(1, 12).Select(async machine =>
            (Player: await (await Connected(Elsewhere(machine))).Register($"Regular{machine}"), Name: $"Regular{machine}")));
        var signIns = 0;
        // Each regular appears twice, which gives 24 loops of ten sign-ins, and ToList sets them
        // all going.
        var loops = regulars.Concat(regulars).Select(async regular =>
        {
            for (var round = 0; round < 10; round++)
            {
                await regular.Player.Post<AuthResponse>("accounts/login", new { userName = regular.Name, password = Password });
                Interlocked.Increment(ref signIns);
            }
        }).ToList();
        // Waits until the server is at work on the crowd, or the newcomers would meet an empty
        // queue and prove nothing.
        await Eventually(() => Task.FromResult(Volatile.Read(ref signIns) > 0));

        // Counts the sign-ins that finish while two fresh addresses are served. Up to 12, one for
        // each regular, may pass; a plain queue would let through the 24 that are always asking.
        var before = Volatile.Read(ref signIns);
        await (await Connected(Elsewhere(100))).Register("Newcomer");
        await (await Connected(Elsewhere(101))).Post<AuthResponse>("accounts/login", new { userName = "Regular1", password = Password });

        // Ahead of the newcomers the regulars had a hash or so each, not all they asked for.
        Assert.InRange(Volatile.Read(ref signIns) - before, 0, regulars.Length);
        // Lets the loops end, so that a regular's failed sign-in fails the test.
        await Task.WhenAll(loops);
    }

    [Fact]
    public async Task The_owners_own_game_skips_the_turns_of_a_name_that_is_being_guessed_at()
    {
        // The answer to a sign-up carries the device mark, which later sign-ins can send from any
        // address.
        var owner = await Stranger(Elsewhere(200)).Register("Owner");
        await MakeGuessedAt("Owner");
        // Forty addresses that have not guessed yet, connected in advance so that their guesses
        // arrive at once and crowd the name's turns.
        var guessers = await Task.WhenAll(Enumerable.Range(11, 40).Select(machine => Connected(Elsewhere(machine))));
        var guesses = guessers.Select(WrongGuess).ToList();

        // No turn goes by: the game on a machine the owner has signed in from before carries its mark, wherever it connects from.
        var marked = Stranger(Elsewhere(201)).Post<AuthResponse>("accounts/login",
            new { userName = "Owner", password = Password, deviceMark = owner.DeviceMark });
        // The clock stands still, so a sign-in that waited for a turn would never end. The race
        // against 20 real seconds turns that into a failure and not a hang.
        Assert.Same(marked, await Task.WhenAny(marked, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Equal(owner.Id, (await marked).profile!.id);

        // A mark opens nothing without the password, and one that keeps failing skips no turns: it waits with the guessers, or
        // is turned away with them.
        var thief = await Connected(Elsewhere(202));
        // With the mark, wrong passwords are answered 401 at once, without a turn, and four of
        // them are enough to use up that right.
        for (var guess = 0; guess < 4; guess++)
        {
            await Refused(401, thief.Post<AuthResponse>("accounts/login",
                new { userName = "Owner", password = "wrong password", deviceMark = owner.DeviceMark }));
        }

        var stolen = Stranger(Elsewhere(203)).Post<AuthResponse>("accounts/login",
            new { userName = "Owner", password = Password, deviceMark = owner.DeviceMark });
        // Both outcomes are right: still waiting after two seconds, or refused with 429. What must
        // not happen is a sign-in that succeeds at once.
        if (await Task.WhenAny(stolen, Task.Delay(TimeSpan.FromSeconds(2))) == stolen) await Refused(429, stolen);

        // Every check moves the clock on by a turn, so those still waiting are let out one after
        // another until no call is left open.
        await Eventually(() =>
        {
            Clock.Advance(SignInLimiter.NameTurn.TotalSeconds);
            return Task.FromResult(guesses.Append(stolen).All(call => call.IsCompleted));
        });
        // Whether it was given a turn or turned away, no wrong guess may have succeeded.
        foreach (var guess in guesses) await Assert.ThrowsAsync<HttpRequestException>(() => guess);
    }

    [Fact]
    public async Task A_new_machine_goes_ahead_of_guessers_that_have_had_their_turn()
    {
        await SignUp("Owner");
        await MakeGuessedAt("Owner");
        var (first, second) = (await Connected(Elsewhere(11)), await Connected(Elsewhere(12)));
        // Uses up the first guesser's turn, so that from here on it counts as one that has been
        // served.
        var firstGuess = WrongGuess(first);
        NextTurn();
        await Refused(401, firstGuess);

        // The owner, on a machine it has never signed in from, does not wait behind a guesser that has had its turn: so few
        // wait at a name that the one that does is let in within two turns, and that one turned away hears so at once.
        var (again, secondGuess, owner) = (WrongGuess(first), WrongGuess(second), Login("Owner", Password, Elsewhere(99)));
        // The guesser that was served before is the one turned away, although it asked first.
        await Refused(429, again);
        // Two turns for the two that still wait, the second guesser and the owner; which of them
        // goes first is left open.
        NextTurn();
        NextTurn();
        Assert.Equal("Owner", (await owner).profile!.userName);
        await Refused(401, secondGuess);
    }

    /// <summary>
    /// An IPv4 address stands for itself, also when written inside IPv6. Other IPv6 addresses are
    /// cut to their first 64 bits, so those that begin with 2001:db8:5:6 count together and
    /// 2001:db8:5:7 apart.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:5:6:1:2:3:4", "2001:db8:5:6::/64")]
    [InlineData("2001:db8:5:6:ffff::9", "2001:db8:5:6::/64")]
    [InlineData("2001:db8:5:7::1", "2001:db8:5:7::/64")]
    public void Limits_count_an_IPv6_network_as_one_machine(string address, string machine) =>
        Assert.Equal(machine, ApiCall.Machine(IPAddress.Parse(address)));

    [Fact]
    public async Task Failed_sign_ins_lock_a_name_for_their_address_for_a_minute()
    {
        await SignUp("Target");
        await SignUp("Bystander");
        // Five failures lock this name for this address. The sixth call is refused despite the
        // right password, while another name from the same address still gets in.
        for (var i = 0; i < 5; i++) await Refused(401, Login("Target", "wrong password"));

        await Refused(429, Login("Target", Password));
        await Login("Bystander", Password);
        // A second past the minute, so that the lock has surely run out.
        Clock.Advance(61);
        await Login("Target", Password);
    }

    [Fact]
    public async Task The_owners_mark_lets_him_in_while_his_address_is_held_until_it_is_spent_on_failures()
    {
        var owner = await SignUp("Owner");
        // After five failures the address is held for this name, and the sixth call hears 429
        // whatever its password.
        for (var guess = 0; guess < 5; guess++) await Refused(401, Login("Owner", "wrong password"));
        await Refused(429, Login("Owner", "wrong password"));

        await Refused(429, Login("Owner", Password));
        // The same password from the same address goes through once the mark is sent with it.
        Assert.Equal(owner.Id, (await MarkedLogin("Owner", Password, owner.DeviceMark)).profile!.id);

        // A mark lets no wrong password in, and once it has failed as often as an address may, it is held with its address.
        for (var guess = 0; guess < 5; guess++) await Refused(401, MarkedLogin("Owner", "wrong password", owner.DeviceMark));
        // Five failures with the mark spend it, so now even the right password is refused.
        await Refused(429, MarkedLogin("Owner", Password, owner.DeviceMark));
    }

    // A page in a browser may post a body of these types to any server without asking it first, and a browser names the page's
    // origin on what it sends: a page that the player opens must neither sign up nor spend the guesses of his address.
    [Theory]
    [InlineData("text/plain", null, 415)]
    [InlineData("text/plain; charset=utf-8", null, 415)]
    [InlineData("application/x-www-form-urlencoded", null, 415)]
    [InlineData("multipart/form-data; boundary=korvena", null, 415)]
    [InlineData("application/json", "https://page.example", 403)]
    [InlineData("application/json", "null", 403)]
    public async Task A_browser_page_can_neither_sign_up_nor_lock_the_owner_out(string type, string? origin, int status)
    {
        await SignUp("Owner");
        var page = Stranger();
        await Refused(status, PageSends(page, "accounts/register", new { userName = "Visitor", password = Password }, type, origin));
        // Six guesses are one more than the five that lock a name for an address, so if they were
        // counted the owner could not sign in below.
        for (var guess = 0; guess < 6; guess++)
            await Refused(status, PageSends(page, "accounts/login", new { userName = "Owner", password = "wrong" }, type, origin));

        // Succeeds only if the refused sign-up left the name free.
        await SignUp("Visitor");
        await Login("Owner", Password);
    }

    /// <summary>
    /// The player's token is valid, so the refusal can come only from the Origin header.
    /// </summary>
    [Fact]
    public async Task Neither_a_signed_in_route_nor_a_match_socket_answers_a_browser_page()
    {
        var player = await SignUp();
        using var request = new HttpRequestMessage(HttpMethod.Get, "profile");
        request.Headers.Add("Origin", "https://page.example");
        Assert.Equal(HttpStatusCode.Forbidden, (await player.Send(request)).StatusCode);

        // Without this option the socket does not keep the status of a failed handshake, which is
        // read below.
        using var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        socket.Options.SetRequestHeader("Origin", "https://page.example");
        await Assert.ThrowsAsync<WebSocketException>(() => player.Open(socket));
        Assert.Equal(HttpStatusCode.Forbidden, socket.HttpStatusCode);
    }

    [Fact]
    public async Task Only_the_public_routes_answer_without_a_valid_token()
    {
        var stranger = Stranger();
        // A token that is wrong, not merely absent, must not spoil the public routes.
        stranger.Token = "made-up";
        var catalog = await stranger.Get<ApiCatalog>("catalog");
        Assert.Equal(["DeathMatch", "Defuse", "ArmsRace", "SantaClause"], catalog.modes!.Select(mode => mode.name));
        Assert.Equal(MapCatalog.Names, catalog.maps!.Select(map => map.id));
        Assert.Equal("ok", (await stranger.Get<ApiHealth>("../../health")).status);
        Assert.Single(await stranger.List<ApiNewsItem>("news"));
        Assert.NotEmpty(await stranger.List<ApiMarketListing>("market/listings"));
        Assert.Empty(await stranger.List<ApiLobby>("lobbies"));

        // The answer is 401 even for a lobby that does not exist, so a caller without a valid
        // token learns nothing about it.
        foreach (var route in "profile friends friends/blocked friends/invites players/search?name=a clans clans/me lobbies/X realtime"
            .Split())
            await Refused(401, stranger.Get<EmptyPayload>(route));
        // The same for calls that change something, sent here without a body.
        foreach (var route in "lobbies clans inventory/sell inventory/legacy-import market/listings/x/buy pass/sticker-case".Split())
            await Refused(401, stranger.Post(route));
        // A route that does not exist is 404, not 401.
        await Refused(404, stranger.Get<EmptyPayload>("admin"));
    }

    [Fact]
    public async Task No_body_makes_a_route_fail()
    {
        var player = await SignUp();
        // Names a route for each kind of body the server reads; the X stands for a lobby that does
        // not exist.
        var routes = """
            accounts/register accounts/login friends/requests friends/invites clans lobbies lobbies/matchmake lobbies/X/configure
            inventory/sell inventory/cases/open inventory/cases/buy inventory/equipped market/listings
            """.Split([' ', '\n']);
        // Each body has a single member set to null, such as {"userName":null}, so the route meets
        // both a null and missing members.
        var nulls = "userName password playerId roomId name tag description type modeId mapId skinId caseId".Split()
            .Select(member => $$"""{"{{member}}":null}""");
        // Also empty and broken JSON, a null and a list where an object belongs, half a surrogate
        // pair, a number for a name, and 1e99, which no integer type can hold.
        string[] bodies = ["", "null", "[]", "{", "{}", """{"userName":"\ud800","name":5,"quantity":1e99}""", .. nulls];

        foreach (var route in routes)
        {
            // All 13 routes get all 18 bodies. Only a refusal in the 400s passes: a server error
            // fails the test, and so does a success.
            foreach (var body in bodies)
                Assert.InRange((int)(await player.Call(HttpMethod.Post, route, body)).StatusCode, 400, 499);
        }
    }

    [Fact]
    public async Task A_second_server_on_the_same_port_reports_it_and_leaves_the_first_working()
    {
        // The port is the one the running server already listens on, so the start must fail with
        // an IOException; the sign-up after it shows that the first server and its folder still
        // work.
        await Assert.ThrowsAsync<IOException>(() =>
            VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port), Folder));
        await SignUp();
    }

    /// <summary>
    /// Gives 127.0.1.machine, a loopback address, so calls from it still reach the local server.
    /// Keep machine between 0 and 255: the cast drops higher bits, and two machines would then
    /// share an address.
    /// </summary>
    static IPAddress Elsewhere(int machine) => new([127, 0, 1, (byte)machine]);

    // As many wrong guesses as a name takes freely, from as many addresses: the next guess waits for the name's turn.
    async Task MakeGuessedAt(string name)
    {
        // Uses machines 1 to 10, so a test that calls this should take its further guessers from
        // 11 on, or they start with a failure against them.
        for (var guesser = 1; guesser <= 10; guesser++) await Refused(401, Login(name, "wrong password", Elsewhere(guesser)));
    }

    /// <summary>
    /// Lets one waiting sign-in at each guessed name go ahead.
    /// </summary>
    void NextTurn() => Clock.Advance(SignInLimiter.NameTurn.TotalSeconds);

    /// <summary>
    /// The name is fixed, so this serves only tests whose account is called "Owner".
    /// </summary>
    static Task<AuthResponse> WrongGuess(RestPlayer guesser) =>
        guesser.Post<AuthResponse>("accounts/login", new { userName = "Owner", password = "wrong password" });

    // A player whose connection is already open, so that its next call reaches the server at once.
    async Task<RestPlayer> Connected(IPAddress from)
    {
        var player = Stranger(from);
        await player.Get<ApiHealth>("../../health");
        return player;
    }

    /// <summary>
    /// Each call comes from a new client without a token, so nothing but the address, the name and
    /// the password can influence the answer.
    /// </summary>
    Task<AuthResponse> Login(string userName, string password, IPAddress? from = null) =>
        Stranger(from).Post<AuthResponse>("accounts/login", new { userName, password });

    Task<AuthResponse> MarkedLogin(string userName, string password, string deviceMark) =>
        Stranger().Post<AuthResponse>("accounts/login", new { userName, password, deviceMark });

    /// <summary>
    /// Sends a request as a page in a browser would. The JSON in the body is well formed whatever
    /// the type claims, so only the type or the origin can be the reason for a refusal.
    /// </summary>
    static async Task PageSends(RestPlayer page, string route, object body, string type, string? origin)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new StringContent(JsonSerializer.Serialize(body)) };
        // StringContent sets a type of its own, which must go before the given one is added;
        // adding it without validation sends it just as written.
        request.Content.Headers.Remove("Content-Type");
        request.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        // The text "null" is sent as a header like any other origin, while a null reference sends
        // no header at all.
        if (origin is not null) request.Headers.Add("Origin", origin);
        using var answer = await page.Send(request);
        // Send does not throw for a refusal, so the same exception is raised here as from the
        // other calls, with the status that Refused looks at.
        if (!answer.IsSuccessStatusCode)
            throw new HttpRequestException(await answer.Content.ReadAsStringAsync(), null, answer.StatusCode);
    }
}
