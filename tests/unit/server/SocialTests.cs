/*
 * Plays out friendships, blocking, player search and clans as HTTP calls from several signed-in
 * players, and checks both what each side then sees and which status a refusal carries. Every test
 * signs up its own players through the base class and expects failures through Refused, while the
 * small helpers at the end build the requests that recur. Limits and holds that run out with time
 * are tested by advancing Clock, so the order of calls and advances within a test matters. Players
 * made with Stranger and an address of their own serve the limits counted per address.
 */
using System.Net;

namespace Korvena.Tests;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task A_friend_request_is_answered_by_its_receiver_and_withdrawn_by_its_sender()
    {
        var (anna, boris) = (await SignUp("Анна"), await SignUp("Борис"));
        // Returns the route of the new request, to which a caller adds accept, reject or cancel.
        // Single also makes it fail if Anna has any other request outstanding, so each request has
        // to be settled before the next one succeeds.
        async Task<string> Ask() =>
            $"friends/requests/{(await anna.Post<ApiFriends>("friends/requests", new { playerId = boris.Id })).outgoing!.Single().id}";

        await Refused(400, anna.Post("friends/requests", new { playerId = anna.Id }));
        await Refused(404, anna.Post("friends/requests", new { playerId = "nobody" }));

        var request = await Ask();
        await Refused(409, Ask());
        // A request the other way while one is pending is a conflict; it does not count as
        // accepting the first.
        await Refused(409, boris.Post("friends/requests", new { playerId = anna.Id }));
        // Each side has its own verbs: for the sender there is nothing to accept, and for the
        // receiver nothing to cancel, hence 404 and not 403.
        await Refused(404, anna.Post($"{request}/accept"));
        await Refused(404, boris.Post($"{request}/cancel"));
        Assert.Empty((await anna.Post<ApiFriends>($"{request}/cancel")).outgoing!);
        // A withdrawn request leaves nothing outgoing, yet it still holds the pair for a day,
        // which is why the clock has to move before the next Ask.
        await Refused(409, Ask());

        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        var rejected = await boris.Post<ApiFriends>($"{await Ask()}/reject");
        Assert.Empty(rejected.incoming!);
        // The receiver keeps seeing whom they declined, by the name of the sender.
        Assert.Equal("Анна", rejected.declined!.Single().userName);

        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(anna.Id, (await boris.Post<ApiFriends>($"{await Ask()}/accept")).friends!.Single().id);
        Assert.Equal(boris.Id, (await anna.Get<ApiFriends>("friends")).friends!.Single().id);
        // Friends already, so a further request is a conflict even though none is pending.
        await Refused(409, Ask());
    }

    [Fact]
    public async Task A_declined_request_holds_for_a_day_whatever_either_player_blocks_and_across_a_restart()
    {
        var (anna, boris) = (await SignUp("Анна"), await SignUp("Борис"));
        var ask = new { playerId = boris.Id };
        var request = (await anna.Post<ApiFriends>("friends/requests", ask)).outgoing!.Single();
        await boris.Post($"friends/requests/{request.id}/reject");
        await Refused(409, anna.Post("friends/requests", ask));

        // Both directions are tried, because the hold must outlast a block by the one who asked as
        // well as by the one who declined. While a block stands the declined entry is out of
        // sight, and lifting the block must not free Anna to ask again.
        foreach (var (blocker, blocked) in new[] { (anna, boris), (boris, anna) })
        {
            await blocker.Post($"friends/blocked/{blocked.Id}");
            Assert.Empty((await boris.Get<ApiFriends>("friends")).declined!);
            await blocker.Post($"friends/blocked/{blocked.Id}/remove");
            await Refused(409, anna.Post("friends/requests", ask));
        }

        (var annasToken, var borisToken) = (anna.Token, boris.Token);
        // The tokens are saved before the restart because the clients are replaced after it.
        // Signing up again would make new accounts and prove nothing about the old ones.
        await Restart();
        (anna, boris) = (Stranger(), Stranger());
        (anna.Token, boris.Token) = (annasToken, borisToken);
        // 23.9 hours and then 0.2 more come to 24.1, so the two attempts fall just before and just
        // after the end of the day.
        Clock.Advance(TimeSpan.FromHours(23.9).TotalSeconds);
        await Refused(409, anna.Post("friends/requests", ask));
        // The blocks only hid the declined entry: with both lifted it is back, and it has survived
        // the restart.
        Assert.Equal("Анна", (await boris.Get<ApiFriends>("friends")).declined!.Single().userName);

        Clock.Advance(TimeSpan.FromHours(0.2).TotalSeconds);
        await anna.Post("friends/requests", ask);
        Assert.Equal("Анна", (await boris.Get<ApiFriends>("friends")).incoming!.Single().userName);
    }

    [Fact]
    public async Task A_player_sends_a_few_friend_requests_in_a_row_and_then_one_a_minute()
    {
        // Index 0 sends and 1 to 12 receive. The range 1..11 covers ten receivers, which uses up
        // the run, so the eleventh request is refused until a minute has passed.
        var players = await SignUp(13);
        foreach (var other in players[1..11]) await Ask(players[0], other);
        await Refused(429, Ask(players[0], players[11]));
        Clock.Advance(60);
        await Ask(players[0], players[11]);
        // The minute gave back one request and not a fresh run of ten, so the very next one is
        // refused.
        await Refused(429, Ask(players[0], players[12]));
    }

    [Fact]
    public async Task Spam_from_one_address_takes_no_honest_requests_place()
    {
        // The honest players need 14 accounts: one asks right after the spam, and one more in each
        // of the 13 rounds.
        var (receiver, honest) = (await SignUp("Receiver"), await SignUp(14));
        var spam = new List<RestPlayer>();
        for (var index = 0; index < 31; index++) spam.Add(await Stranger(IPAddress.Parse("127.0.0.7")).Register($"Spam{index}"));

        // Fresh accounts that each ask once use up what their address may send, and only that.
        foreach (var account in spam[..30]) await Ask(account, receiver);
        // This account has sent nothing yet, so the refusal can only come from the 30 requests
        // already counted against its address.
        await Refused(429, Ask(spam[30], receiver));
        // The same receiver still takes a request from another address, so the limit lies with the
        // sending address and not with the receiver.
        await Ask(honest[0], receiver);

        // A request withdrawn, by a cancel or by blocking its receiver, holds its pair for a day as a declined one does.
        foreach (var account in spam[..2])
            await account.Post($"friends/requests/{(await account.Get<ApiFriends>("friends")).outgoing!.Single().id}/cancel");
        // Blocking the receiver and unblocking again must not work as a way to clear the pair and
        // ask anew.
        await spam[2].Post($"friends/blocked/{receiver.Id}");
        await spam[2].Post($"friends/blocked/{receiver.Id}/remove");
        foreach (var account in spam[..3]) await Refused(409, Ask(account, receiver));
        // Over 130 seconds the three held accounts keep trying, and after each round of failures
        // an honest player must still get through.
        for (var round = 1; round <= 13; round++)
        {
            Clock.Advance(10);
            // Takes any failing status, where Refused would demand one: what counts here is that
            // the attempts fail and cost the honest players nothing.
            foreach (var account in spam[..3]) await Assert.ThrowsAsync<HttpRequestException>(() => Ask(account, receiver));
            await Ask(honest[round], receiver);
        }

        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        // After a day the hold is over, and the address may send again as well.
        await Ask(spam[0], receiver);
    }

    [Fact]
    public async Task A_search_finds_the_players_whose_names_begin_with_it_the_whole_name_first()
    {
        // The seeker never finds themselves, which the empty answer for "seek" checks. "oann" is
        // empty too, because the middle of Joanna does not count as a beginning.
        var seeker = await SignUp("Seeker");
        foreach (var name in new[] { "Annika", "Ann", "ANN_1", "Joanna", "Arya", "Arnold" }) await SignUp(name);
        (string Typed, string[] Found)[] cases =
        [
            ("ann", ["Ann", "ANN_1", "Annika", "Arnold"]), ("\u0410NN", ["Ann", "ANN_1", "Annika", "Arnold"]),
            ("annI", ["ANN_1", "Annika"]), ("oann", []), ("seek", []), ("arno", ["Arnold"]),

            // "Ar" may go on as "Arn", which reads as "Ann".
            ("ar", ["Arya", "Ann", "ANN_1", "Annika", "Arnold"]),
        ];
        // The order is compared as well as the names. Letters that look alike count as the same:
        // "annI" finds ANN_1 but not Ann, and a Cyrillic first letter finds what the Latin one
        // does.
        foreach (var (typed, found) in cases) Assert.Equal(found, await Search(seeker, typed));

        // 25 more players are more than one answer shows, which is 20.
        await SignUp(25);
        Assert.Equal(20, (await Search(seeker, "player")).Length);
    }

    [Theory]
    [InlineData("players/search?name=player")]
    [InlineData("clans?query=clan")]
    public async Task A_player_searches_a_few_times_in_a_row_and_then_now_and_then(string search)
    {
        var (seeker, other) = (await SignUp(), await SignUp());
        // Only the status matters here, so the body is read as an empty payload. Ten searches pass
        // and the eleventh is refused.
        for (var searches = 0; searches < 10; searches++) await seeker.Get<EmptyPayload>(search);
        await Refused(429, seeker.Get<EmptyPayload>(search));
        // Another player can still search, so the count is kept per player.
        await other.Get<EmptyPayload>(search);

        // Two seconds give back one search, and the one after it is refused again.
        Clock.Advance(2);
        await seeker.Get<EmptyPayload>(search);
        await Refused(429, seeker.Get<EmptyPayload>(search));
    }

    [Fact]
    public async Task Blocking_ends_a_friendship_and_hides_both_players_from_each_other()
    {
        // The third player only shares the first letters of the second, so that a search shows one
        // of them hidden and the other still found.
        var (anna, hanna, _) = (await SignUp("Анна"), await SignUp("Ханна"), await SignUp("Ханнелора"));
        await Befriend(anna, hanna);
        Assert.Equal(["Ханна", "Ханнелора"], await Search(anna, "ХАН"));
        Assert.Equal(["Анна"], await Search(hanna, "анн"));
        // A percent sign is looked for as a character; taken as a wildcard it would match
        // everybody.
        Assert.Empty(await Search(anna, "%"));

        await anna.Post($"friends/blocked/{hanna.Id}");
        // Looked at from the blocked side, since ending the friendship has to reach both lists.
        Assert.Empty((await hanna.Get<ApiFriends>("friends")).friends!);
        Assert.Equal(hanna.Id, (await anna.List<ApiFriendPlayer>("friends/blocked")).Single().id);
        Assert.Equal(["Ханнелора"], await Search(anna, "хан"));
        Assert.Empty(await Search(hanna, "анн"));
        // The blocked player is told 403 when asking the one who blocked them.
        await Refused(403, Befriend(hanna, anna));

        await anna.Post($"friends/blocked/{hanna.Id}/remove");
        // Works without moving the clock: a friendship ended by a block puts no day-long hold on
        // the pair, unlike a declined or withdrawn request.
        await Befriend(hanna, anna);
    }

    [Fact]
    public async Task Requests_to_a_clan_are_its_owners_to_decide_and_the_clan_passes_on_until_it_is_empty()
    {
        var (owner, member, outsider) = (await SignUp(), await SignUp(), await SignUp());
        var clan = await Found(owner, "Северяне", "byRequest");
        // Applying makes nobody a member yet; the join answers with requested set to true. The
        // order of applying matters, as the owner's list below is read with the first applicant at
        // index 0.
        foreach (var applicant in new[] { member, outsider })
            Assert.True((await applicant.Post<ApiClanJoinResult>($"{clan}/join")).requested);

        await Refused(403, member.List<ApiClanRequest>($"{clan}/requests"));
        var requests = await owner.List<ApiClanRequest>($"{clan}/requests");
        // Index 0 is this member's own application, so letting the applicant accept it would let
        // anyone into a clan that asks for requests.
        await Refused(403, member.Post($"{clan}/requests/{requests[0].id}/accept"));
        await owner.Post($"{clan}/requests/{requests[0].id}/accept");
        var decided = (await owner.Post<ApiClanState>($"{clan}/requests/{requests[1].id}/reject")).clan!;
        Assert.Equal([(owner.Id, "LEADER"), (member.Id, "MEMBER")], decided.members!.Select(entry => (entry.id, entry.role)));

        // The leader leaves and the clan is not dissolved: the remaining member becomes its owner.
        await owner.Post("clans/me/leave");
        Assert.Null((await owner.Get<ApiClanState>("clans/me")).clan);
        Assert.Equal(member.Id, (await outsider.List<ApiClan>("clans?query=север")).Single().ownerId);
        await member.Post("clans/me/leave");
        // An empty query lists the clans, so an empty answer means that the clan went with its
        // last member.
        Assert.Empty(await outsider.List<ApiClan>("clans?query="));
    }

    [Fact]
    public async Task A_clan_search_finds_the_clans_whose_names_or_tags_begin_with_it_the_whole_one_first()
    {
        (string Name, string Tag, string Type)[] clans =
        [
            ("Северяне", "СЕВ", "open"), ("Север", "NRD", "byRequest"), ("Nordic", "SVR", "open"), ("Северный ветер", "ВЕТ", "closed"),
            ("Ветер", "СЕВЕ", "open"), ("Arnhem", "HEM", "open"),
        ];
        // Each clan gets a founder of its own, because a player can be in only one clan at a time.
        foreach (var (name, tag, type) in clans) await (await SignUp()).Post("clans", new { name, tag, description = "", type });
        (string Typed, string[] Found)[] cases =
        [
            ("сев", ["Северяне", "Ветер", "Север"]), ("СЕВЕР", ["Север", "Северяне"]), ("nrd", ["Север"]), ("NOR", ["Nordic"]),
            ("ветер", ["Ветер"]), ("ер", []), ("%", []), ("ar", ["Arnhem"]),
            ("", ["Северяне", "Север", "Nordic", "Ветер", "Arnhem"]),
        ];
        var seeker = await SignUp();
        // The order counts. For "сев" the clan whose tag is exactly that comes first, while
        // "СЕВЕР" puts the clan Север ahead of Северяне and leaves out Ветер, whose tag СЕВЕ is
        // shorter than the query. The closed clan fits "сев" too but is in none of the answers,
        // and the empty query gives the rest in the order they were founded.
        foreach (var (typed, found) in cases) Assert.Equal(found, await ClanSearch(seeker, typed));
    }

    [Fact]
    public async Task A_clan_search_and_the_list_of_clans_show_fifty_at_most()
    {
        // From a few addresses, since each founds only so many clans in a row.
        var founders = await Task.WhenAll(Enumerable.Range(0, 55).Select(index =>
            Stranger(IPAddress.Parse($"127.0.4.{index % 3 + 1}")).Register($"Founder{index}")));
        // Signing up may run in parallel, but founding goes one at a time, since the last check
        // expects the clans in the order of their numbers. Three addresses share 55 founders as
        // 19, 18 and 18.
        foreach (var (founder, index) in founders.Select((founder, index) => (founder, index)))
            await FoundNumbered(founder, index);

        var seeker = await SignUp();
        Assert.Equal(50, (await ClanSearch(seeker, "clan")).Length);
        // With an empty query the fifty eldest are shown, so numbers 50 to 54 are the ones left
        // out.
        var eldest = await ClanSearch(seeker, "");
        Assert.Equal(Enumerable.Range(0, 50).Select(index => $"Clan {index}"), eldest);
    }

    [Fact]
    public async Task A_player_founds_a_few_clans_in_a_row_and_an_address_a_few_more_and_only_clans_founded_count()
    {
        var (founder, other) = (await SignUp(), await SignUp());
        await other.Post("clans", new { name = "Taken", tag = "TKN", description = "", type = "open" });
        // Every round makes two refused attempts, one over a taken name and one over a bad name,
        // before the one that succeeds. If refusals counted, the limit of five would be reached in
        // the second round.
        for (var index = 0; index < 5; index++)
        {
            await Refused(409, founder.Post("clans", new { name = "Taken", tag = "NEW", description = "", type = "open" }));
            await Refused(400, founder.Post("clans", new { name = "<b>", tag = "NEW", description = "", type = "open" }));
            await FoundNumbered(founder, index);
            // Leaving frees the founder for the next clan, and does not give back the founding
            // that was counted.
            await founder.Post("clans/me/leave");
        }

        await Refused(429, FoundNumbered(founder, 5));
        Clock.Advance(TimeSpan.FromMinutes(10).TotalSeconds);
        await FoundNumbered(founder, 5);

        // 21 new players on one address: each founds only once, so none reaches the limit of a
        // single player, and the 21st is stopped by what the address has used.
        var crowd = await Task.WhenAll(Enumerable.Range(0, 21).Select(index =>
            Stranger(IPAddress.Parse("127.0.5.1")).Register($"Crowd{index}")));
        // The numbers begin at 100 so that no name or tag meets one of the clans founded above.
        foreach (var (player, index) in crowd[..20].Select((player, index) => (player, index))) await FoundNumbered(player, 100 + index);
        await Refused(429, FoundNumbered(crowd[20], 120));
        await FoundNumbered(await Stranger(IPAddress.Parse("127.0.5.2")).Register("Elsewhere"), 121);
    }

    [Fact]
    public async Task A_clan_holds_twenty_and_a_player_is_in_one()
    {
        // Player 0 founds the open clan and 1 to 19 join it, which makes twenty; player 20 is the
        // one too many. Players 21 and 22 found the other two clans.
        var players = await SignUp(23);
        var open = await Found(players[0], "Open", "open");
        var guarded = await Found(players[21], "Guarded", "byRequest");
        // Case makes no difference. Found takes the tag from the name, so here the tags clash
        // along with the names.
        await Refused(409, Found(players[22], "OPEN", "open"));
        await Refused(400, Found(players[22], "Secret", "secret"));
        await Refused(403, players[1].Post($"{await Found(players[22], "Closed", "closed")}/join"));

        // Left pending on purpose: joining the open clan must withdraw it, as the empty list of
        // requests shows afterwards.
        await players[1].Post($"{guarded}/join");
        foreach (var player in players[1..20]) Assert.False((await player.Post<ApiClanJoinResult>($"{open}/join")).requested);

        Assert.Empty(await players[21].List<ApiClanRequest>($"{guarded}/requests"));
        await Refused(409, players[20].Post($"{open}/join"));
        await Refused(409, players[1].Post($"{guarded}/join"));
        await Refused(409, Found(players[1], "Second", "open"));
    }

    [Fact]
    public async Task Clan_names_and_tags_follow_the_rules_of_player_names_and_pass_for_no_other_clan()
    {
        var (owner, wolf, founder) = (await SignUp(), await SignUp(), await SignUp());
        // These two clans are what the names and tags marked 409 are measured against.
        await owner.Post("clans", Clan("Coco Club", "ACE"));
        await wolf.Post("clans", Clan("Wolves", "WLF"));
        (string Name, string Tag, int Status)[] refused =
        [
            ("ㅤㅤㅤ", "NEW", 400), ("Аdmins", "NEW", 400), ("Αdmins", "NEW", 400), ("Admins\uFE0F", "NEW", 400),
            ("Admins", "ㅤㅤ", 400), ("Admins", "A\u034FB", 400), ("Admins", "ＡＢ", 400), ("Admins", "<b>", 400), ("Admins", "A", 400),
            ("Сосо Club", "NEW", 409), ("COCO CLUB", "NEW", 409), ("C0C0  Club", "NEW", 409), ("Admins", "АСЕ", 409),
            ("Admins", "acé", 409), ("Wolves.", "NEW", 409), ("Wol ves", "NEW", 409), ("Admins", "WLF_", 409),
            ("Admins", "W LF", 409), ("Вөѕѕ", "NEW", 400), ("Admins", "ҐҐ", 400),
        ];
        // Status 400 stands for a name or tag not allowed in itself, 409 for one that reads like a
        // clan already there. "C0C0  Club" meets "Coco Club" in spite of its zeros and its doubled
        // space, and "W LF" meets WLF. The refusals use up none of the founder's clans, so the
        // four below still fit.
        foreach (var (name, tag, status) in refused) await Refused(status, founder.Post("clans", Clan(name, tag)));

        (string Name, string Tag)[] accepted = [("Admins", "ADM"), ("Северяне", "СЕВ"), ("Team 7", "T7"), ("Ein-Clan.2_0", "E_2")];
        foreach (var (name, tag) in accepted)
        {
            var clan = (await founder.Post<ApiClanState>("clans", Clan(name, tag))).clan!;
            // The clan keeps its name and tag as typed; the folding of similar letters serves only
            // the comparison.
            Assert.Equal((name, tag), (clan.name, clan.tag));
            await founder.Post("clans/me/leave");
        }

        // The remaining fields are fixed and valid, so that a refusal can only be due to the name
        // or the tag.
        static object Clan(string name, string tag) => new { name, tag, description = "", type = "open" };
    }

    /// <summary>
    /// Escaping keeps signs such as the percent sign intact in the address, where they would
    /// otherwise be read as part of the encoding.
    /// </summary>
    static async Task<string[]> Search(RestPlayer player, string name) =>
        [.. (await player.List<ApiFriendPlayer>($"players/search?name={Uri.EscapeDataString(name)}")).Select(found => found.userName)];

    static async Task<string[]> ClanSearch(RestPlayer player, string query) =>
        [.. (await player.List<ApiClan>($"clans?query={Uri.EscapeDataString(query)}")).Select(found => found.name)];

    /// <summary>
    /// The number makes both name and tag unique, as long as no two calls on one server use the
    /// same one.
    /// </summary>
    static Task FoundNumbered(RestPlayer founder, int number) =>
        founder.Post("clans", new { name = $"Clan {number}", tag = $"C{number}", description = "", type = "open" });

    /// <summary>
    /// Founds a clan and returns its route, to which callers add join or requests. The tag is the
    /// first three characters of the name, so a shorter name throws, and two names that begin alike
    /// would clash by tag.
    /// </summary>
    static async Task<string> Found(RestPlayer owner, string name, string type) =>
        $"clans/{(await owner.Post<ApiClanState>("clans", new { name, tag = name[..3], description = "", type })).clan!.id}";

    static Task Ask(RestPlayer from, RestPlayer to) => from.Post("friends/requests", new { playerId = to.Id });
}
