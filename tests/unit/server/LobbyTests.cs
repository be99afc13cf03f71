/*
 * Checks the life of lobbies over HTTP and sockets: matchmaking, parties, invites, seats, and the
 * limits on opening lobbies and guessing codes. Players are real accounts of a test server, and
 * Refused names the status that a forbidden call must get. Many steps lean on the manual clock,
 * since seats, codes and allowances run out or come back with time, so an added Clock.Advance can
 * change what later lines should expect. Party opens the private lobby that most tests start from.
 */
using System.Net;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Korvena.Tests;

public sealed class LobbyTests : ServerTest
{
    [Fact]
    public async Task Matchmaking_fills_a_public_lobby_of_exactly_the_asked_mode_and_map()
    {
        var players = await SignUp(6);
        var party = await Party(players[0]);
        var first = await players[1].Matchmake("Defuse", maxPlayers: 2);
        // Asking again for the same mode leaves the player in the same seat: still one player, not
        // two.
        Assert.Equal(1, (await players[1].Matchmake("Defuse")).currentPlayers);

        // A private party, another map and another mode each lead to a lobby of their own, though
        // the first lobby still has a free seat. The fifth player then takes that seat, which
        // fills it at two and makes the join below a conflict.
        string[] others = [party.id, first.id, (await players[2].Matchmake("Defuse", "Depot")).id, (await players[3].Matchmake()).id];
        Assert.Distinct(others);
        Assert.Equal(first.id, (await players[4].Matchmake("Defuse")).id);
        await Refused(409, players[5].Post($"lobbies/{first.id}/join"));
        Assert.DoesNotContain((await players[5].Matchmake("Defuse")).id, others);

        await Refused(404, players[0].Matchmake("Rampage"));
        await Refused(404, players[0].Matchmake(mapId: "Atlantis"));
        await Refused(400, players[0].Matchmake("ArmsRace", maxPlayers: 11));
        Assert.DoesNotContain(await players[0].List<ApiLobby>("lobbies"), lobby => lobby.id == party.id);
    }

    [Fact]
    public async Task A_party_waits_for_its_owner_to_start_it()
    {
        var (owner, friend) = (await SignUp(), await SignUp());
        var party = await Party(owner);
        // The code is sent in lower case throughout, so codes must be matched without regard to
        // case.
        var route = $"lobbies/{party.id.ToLowerInvariant()}";
        await friend.Post($"{route}/join");
        Assert.Equal(2, (await friend.Post<ApiLobby>($"{route}/join")).currentPlayers);
        await AssertTurnedAway(friend, party);

        // Seven minutes pass with no socket open, and the party is still there with its friend in
        // it, unlike a seat in a public lobby.
        Clock.Advance(7 * 60);
        var choice = new { modeId = "ArmsRace", mapId = "OldTown" };
        await Refused(403, friend.Post($"{route}/configure", choice));
        await Refused(403, friend.Post($"{route}/start"));
        await owner.Post($"{route}/configure", choice);
        var started = await owner.Post<ApiLobby>($"{route}/start");
        await Refused(409, owner.Post($"{route}/configure", choice));

        Clock.Advance(50);
        // The older answer still names Defuse on Harbour, and a socket that asks for those is
        // turned away after the change. The fifty seconds before it stay under the minute that a
        // seat may go without a socket.
        await AssertTurnedAway(owner, party);
        await Enter(owner, started);
        await Enter(friend, started);
        var seen = await friend.Get<ApiLobby>(route);
        Assert.Equal(("started", "ArmsRace", "OldTown"), (seen.state, seen.modeId, seen.mapId));
    }

    [Fact]
    public async Task Invites_go_to_friends_and_end_with_their_lobby()
    {
        var (owner, friend, stranger) = (await SignUp("Owner"), await SignUp(), await SignUp());
        await Befriend(owner, friend);
        var party = await Party(owner);
        Task<ApiMatchInvite> Invite(RestPlayer from, RestPlayer to) =>
            from.Post<ApiMatchInvite>("friends/invites",
                new { playerId = to.Id, roomId = party.id, modeId = "", mapId = "", region = "korvena" });

        await Refused(403, Invite(owner, stranger));
        // Friendship is not enough: the friend is not in the party and so cannot invite anybody to
        // it.
        await Refused(403, Invite(friend, owner));
        var dismiss = $"friends/invites/{(await Invite(owner, friend)).id}/dismiss";
        // The stranger has to try while the invite still stands, or the 404 would only show that
        // it was gone.
        await Refused(404, stranger.Post(dismiss));
        await friend.Post(dismiss);
        Assert.Empty(await friend.List<ApiMatchInvite>("friends/invites"));

        await Invite(owner, friend);
        var invite = Assert.Single(await friend.List<ApiMatchInvite>("friends/invites"));
        // The invite was sent with an empty mode and comes back with Defuse, so the server fills
        // it in from the lobby.
        Assert.Equal(("Owner", party.id, "Defuse"), (invite.fromUserName, invite.roomId, invite.modeId));

        // Taking a seat elsewhere empties the party, which cancels it and ends its invites. Its
        // code is still known for now, so joining is a conflict (409) and not a 404.
        await owner.Matchmake();
        Assert.Empty(await friend.List<ApiMatchInvite>("friends/invites"));
        Assert.Equal("cancelled", (await friend.Get<ApiLobby>($"lobbies/{party.id}")).state);
        await Refused(409, friend.Post($"lobbies/{party.id}/join"));
    }

    [Fact]
    public async Task A_socket_and_an_invite_tell_a_code_in_nobodys_use_from_a_strangers_party_in_the_same_words()
    {
        var (owner, guesser, friend) = (await SignUp(), await SignUp(), await SignUp());
        await Befriend(guesser, friend);
        var strangers = await Party(owner);
        // The unused code carries the same mode and map as the party, so nothing but the code
        // itself could make the answers differ.
        ApiLobby[] codes = [new() { id = "N0NE00", modeId = "Defuse", mapId = "Harbour" }, strangers];

        var joins = new List<(string?, string?)>();
        var invites = new List<(int?, string)>();
        foreach (var lobby in codes)
        {
            var answer = (await new MatchSocket(guesser, await guesser.Connect(lobby)).Receive())!;
            joins.Add((answer.type, answer.data));
            var invite = await Assert.ThrowsAsync<HttpRequestException>(() => guesser.Post("friends/invites",
                new { playerId = friend.Id, roomId = lobby.id, modeId = "", mapId = "", region = "" }));
            invites.Add(((int?)invite.StatusCode, invite.Message));
        }

        // Distinct leaves one entry only if both codes got the same type and the same text.
        Assert.Equal("error", Assert.Single(joins.Distinct()).Item1);
        Assert.Equal(403, Assert.Single(invites.Distinct()).Item1);
    }

    [Fact]
    public async Task A_seat_is_freed_by_a_closed_socket_by_a_minute_without_one_and_by_taking_another()
    {
        var (match, late) = (await Match(3), await SignUp());
        var lobby = await late.Matchmake();
        async Task<int> Seated() => (await late.Get<ApiLobby>($"lobbies/{lobby.id}")).currentPlayers;
        Assert.Equal(4, await Seated());

        // The late player never opened a socket, so a second past the minute its seat is free,
        // while the three with sockets keep theirs.
        Clock.Advance(61);
        Assert.Equal(3, await Seated());
        await AssertTurnedAway(late, lobby);

        await match[1].Player.Matchmake("Defuse");
        await match[1].WaitForHangUp();
        Assert.Equal(2, await Seated());

        // This player's first socket is still open, and a second one to the same lobby is turned
        // away without costing the seat.
        await AssertTurnedAway(match[2].Player, lobby);
        match[2].HangUp();
        // The server notices a closed socket in its own time, so the count is polled until only
        // the first player is left.
        await Eventually(async () => await Seated() == 1);
    }

    [Fact]
    public async Task An_account_opens_lobbies_a_few_at_a_time_holds_a_few_and_they_end_with_their_codes()
    {
        var (flooder, bystander) = (await SignUp(), await SignUp());
        var open = await bystander.Matchmake();
        var parties = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Party(flooder)));
        await Refused(429, Party(flooder));
        // No lobby for Defuse on Depot exists, so matchmaking would have to open one and is
        // refused too; joining the bystander's open lobby is still allowed.
        await Refused(429, flooder.Matchmake("Defuse", "Depot"));
        Assert.Equal(open.id, (await flooder.Matchmake()).id);

        // One more party every ten seconds fits the allowance, up to sixteen. Ten seconds after
        // the last the next is refused all the same, so this limit is on how many are held, not on
        // the pace.
        for (var kept = parties.Length; kept < 16; kept++)
        {
            Clock.Advance(10);
            await Party(flooder);
        }

        Clock.Advance(10);
        await Refused(429, Party(flooder));
        await Party(bystander);

        var first = $"lobbies/{parties[0].id}";
        Assert.Equal("cancelled", (await bystander.Get<ApiLobby>(first)).state);
        // The first party was left before the clock moved. It is still known as cancelled after 70
        // seconds and gone after 121, and with that the account may open parties again.
        Clock.Advance(51);
        await Refused(404, bystander.Get<ApiLobby>(first));
        await Party(flooder);

        // Opened read-only and without pooling, so that the test neither changes the server's
        // database nor keeps its file open.
        using var store = new SqliteConnection($"Data Source={Path.Combine(Folder, "veldrix.db")};Mode=ReadOnly;Pooling=False");
        store.Open();
        Assert.Equal(0, store.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE name = 'room_codes'"));
    }

    [Fact]
    public async Task Room_codes_are_tried_only_a_few_times_a_minute_by_an_account_and_by_an_address()
    {
        var (owner, friend, guesser) = (await SignUp(), await SignUp(), await SignUp());
        await Befriend(owner, friend);
        var party = await Party(owner);
        var code = $"lobbies/{party.id}";
        // Six wrong codes use up an account's tries, after which even the right code gets 429 from
        // the guesser. The friend has spent as many, but the invite lets it in.
        foreach (var player in new[] { guesser, friend }) await Guess(player, 6);
        await Refused(429, guesser.Post($"{code}/join"));
        await Refused(429, guesser.Get<ApiLobby>(code));

        // A code that a player was given costs nothing to look up: their own lobby's, and one they are invited to.
        await owner.Post("friends/invites", new { playerId = friend.Id, roomId = party.id, modeId = "", mapId = "", region = "korvena" });
        await friend.Post($"{code}/join");
        for (var poll = 0; poll < 10; poll++) Assert.Equal(2, (await friend.Get<ApiLobby>(code)).currentPlayers);
        for (var poll = 0; poll < 10; poll++) await owner.Get<ApiLobby>(code);

        Clock.Advance(10);
        Assert.Equal(3, (await guesser.Post<ApiLobby>($"{code}/join")).currentPlayers);

        // Accounts behind one address share a few times what one account has.
        var neighbours = new List<RestPlayer>();
        for (var index = 0; index < 7; index++) neighbours.Add(await Stranger(IPAddress.Parse("127.0.0.9")).Register($"Neighbour{index}"));
        // Five guesses each stay under an account's own limit, so the thirty together are what
        // stops the seventh neighbour, who has not tried a code before. An account signed up the
        // usual way is not held back.
        foreach (var neighbour in neighbours[..6]) await Guess(neighbour, 5);
        await Refused(429, neighbours[6].Get<ApiLobby>(code));
        await Guess(await SignUp(), 1);

        static async Task Guess(RestPlayer player, int times)
        {
            // Expecting 404 also proves that the guess was still within the allowance, as a spent
            // one would answer 429.
            for (var guess = 0; guess < times; guess++) await Refused(404, player.Post($"lobbies/N0NE{guess}/join"));
        }
    }

    static Task<ApiLobby> Party(RestPlayer owner) =>
        owner.Post<ApiLobby>("lobbies", new { modeId = "Defuse", mapId = "Harbour", maxPlayers = 10 });
}
