/*
 * Drives the match relay over WebSockets with a few clients in one room, and checks what they
 * receive. A test seats players through Match, or through SignUp, Matchmake and Enter, sends raw
 * JSON or typed messages, and reads with ReceiveThrough, up to a chosen message, or with Drain.
 * Draining a sender lets the test go on in the knowledge that the server has handled what was
 * sent. Time is moved by hand through Clock, in seconds. The first player to enter is the
 * authority, whose room state the server accepts.
 */
using System.Diagnostics;
using System.Net.WebSockets;

namespace Korvena.Tests;

public sealed class RelayTests : ServerTest
{
    [Theory]
    [InlineData("DeathMatch", new[] { 2, 1, 2, 1 })]
    [InlineData("SantaClause", new[] { 2, 2, 2, 2 })]
    public async Task Joiners_get_balanced_teams_and_actor_ids_that_are_never_reused(string mode, int[] teams)
    {
        var match = await Match(4, mode);
        Assert.Equal(teams, match.Select(socket => socket.Self.teamId));
        Assert.Equal([1, 2, 3, 4], match.Select(socket => socket.Self.actorId));
        Assert.All(match, socket => Assert.Equal((0, false), (socket.Self.health, socket.Self.hasSpawned)));

        // Actor 4 leaves and comes back as 5. In DeathMatch that leaves two players on team 2 and
        // one on team 1, so the returning player gets team 1 again. Waiting for playerLeft makes
        // sure that the old seat is free before the same account enters.
        var leaver = match[3].Player;
        match[3].HangUp();
        Assert.Equal(leaver.Id, (await match[0].ReceiveThrough(message => message.type == "playerLeft"))[^1].data);
        await Enter(leaver, await leaver.Matchmake(mode));
        var back = (await match[0].Drain()).Payloads<VeldrixRealtimePlayer>("playerJoined").Single();
        Assert.Equal((5, teams[3]), (back.actorId, back.teamId));
    }

    [Fact]
    public async Task Events_reach_everyone_in_one_order_under_their_true_sender()
    {
        var match = await Match(3);
        await Task.WhenAll(match.Select(socket => Task.Run(async () =>
        {
            // Each client claims to be actor 1 and puts its real actor id in the argument, so a
            // sender id copied from the message would show.
            for (var i = 0; i < 50; i++)
                await socket.Send(
                    $$"""{"type":"gameEvent","method":"Any","senderActorId":1,"argTypes":["i"],"args":["{{socket.Self.actorId}}"]}""");
        })));

        var seen = await Task.WhenAll(match.Select(socket =>
        {
            // 3 clients times 50 events make 150, a client's own included. The && keeps other
            // messages out of the count.
            var count = 0;
            return socket.ReceiveThrough(message => message.data!.Contains("\"Any\"") && ++count == 150);
        }));
        var orders =
            seen.Select(messages => messages.Payloads<VeldrixGameEvent>("gameEvent").Where(call => call.method == "Any").ToArray());
        Assert.All(orders.First(), call => Assert.Equal($"{call.senderActorId}", call.args![0]));
        Assert.Single(orders.Select(order => string.Concat(order.Select(call => call.senderId))).Distinct());
    }

    [Fact]
    public async Task Everybody_gets_each_state_of_a_busy_room_once_as_it_was_sent()
    {
        const int states = 150;
        var match = await Match(4);
        await Task.WhenAll(match.Select(socket => Task.Run(async () =>
        {
            for (var x = 1; x <= states; x++) await socket.SendState(new(x, 1, socket.Self.actorId));
        })));

        foreach (var socket in match)
        {
            // 4 senders times 150 make 600 states, as a client gets its own back too. z carries
            // the sender's actor id and x counts up from 1, so a lost, doubled or swapped state
            // breaks the comparison.
            var count = 0;
            var seen = (await socket.ReceiveThrough(message => message.type == "state" && ++count == states * match.Length))
                .Payloads<VeldrixRealtimePlayer>("state");
            foreach (var sender in match.Select(other => other.Self.actorId))
            {
                var own = seen.Where(state => state.actorId == sender).ToArray();
                Assert.Equal(Enumerable.Range(1, states).Select(x => (float)x), own.Select(state => state.x));
                Assert.All(own, state => Assert.Equal(sender, state.z));
            }
        }
    }

    /// <summary>
    /// An id that cannot be held does not cost the sender its state: 102 and 300 arrive as 0, as if
    /// no weapon were named, and x still gets through.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(",\"weaponId\":44", 44)]
    [InlineData(",\"weaponId\":100", 100)]
    [InlineData(",\"weaponId\":102", 0)]
    [InlineData(",\"weaponId\":300", 0)]
    public async Task Others_learn_the_weapon_in_hand_from_a_state_that_names_one_that_can_be_held(string member, int relayed)
    {
        var match = await Match(2);
        await match[0].Send($$"""{"type":"state","x":1,"health":100,"teamId":{{match[0].Self.teamId}}{{member}}}""");

        var state = (await match[1].ReceiveThrough(message => message.type == "state")).States.Single();
        Assert.Equal((1f, relayed), (state.x, state.weaponId));
    }

    [Fact]
    public async Task Team_chat_stays_in_the_team_and_nothing_relayed_outgrows_an_envelope()
    {
        var match = await Match(3);
        await match[0].Send(new RealtimeChatMessage { text = "тихо", teamOnly = true });
        await match[0].Send(new RealtimeChatMessage { text = new string('"', 6000) });
        // A quote must be escaped in each layer of JSON: 6000 take at least 12000 characters in
        // one layer and 24000 in two, and this event is dropped without cutting off its sender.
        // 5000 of "я", 10000 bytes in unescaped UTF-8, pass.
        await match[0].SendEvent("Huge", "s", new string('"', 6000));
        await match[0].SendEvent("Large", "s", new string('я', 5000));

        // The team line reaches players 0 and 2 and the long line reaches all three, hence 2, 1,
        // 2.
        foreach (var (socket, lines) in match.Zip([2, 1, 2]))
        {
            var messages = await socket.Drain();
            Assert.Equal(lines, messages.Payloads<VeldrixRealtimeChat>("chat").Count(line => line.playerId == match[0].Player.Id));
            Assert.Equal("Large", messages.Payloads<VeldrixGameEvent>("gameEvent").Single().method);
        }
    }

    [Fact]
    public async Task Room_state_comes_from_the_authority_alone_and_is_merged_for_a_joiner()
    {
        var match = await Match(2);
        await match[1].SendRoomState(new() { ["forged"] = 1 });
        Assert.Empty(await match[1].Drain());
        await match[0].SendRoomState(new() { ["C2"] = (byte)11, ["SWC"] = 1.0, ["bomberId"] = 2, ["Round"] = 3 });
        await match[0].SendRoomState(new() { ["C2"] = (byte)30, ["SWC"] = 40.0, ["bomberId"] = null });
        Assert.Empty(await match[0].Drain());
        Assert.Equal(2, (await match[1].Drain()).RoomStates.Length);

        // The joiner gets one table in place of two: C2 is the later 30, bomberId is gone because
        // null removes a key, Round is kept from the first, and SWC has run on from 40.0 by the
        // 0.25 seconds that passed.
        Clock.Advance(0.25);
        var late = await SignUp();
        var lobby = await late.Matchmake();
        var merged = (await (await Enter(late, lobby)).Drain()).RoomStates.Single();
        Assert.Equal((3, (byte)30, 40.25, 3), (merged.Count, merged["C2"], merged["SWC"], merged["Round"]));

        var (seated, searching) = (await SignUp(), await SignUp());
        await seated.Matchmake();
        // Once the authority has sent this value, even a player who already has a seat is turned
        // away, and matchmaking picks another lobby. The drain makes sure that the server has
        // taken the value before either is tried.
        await match[0].SendRoomState(new() { ["C2"] = (byte)202 });
        await match[0].Drain();
        await AssertTurnedAway(seated, lobby);
        Assert.NotEqual(lobby.id, (await searching.Matchmake()).id);
    }

    [Fact]
    public async Task A_state_too_large_for_one_table_reaches_a_joiner_in_several()
    {
        var authority = (await Match(1))[0];
        foreach (var key in "abc") await authority.SendRoomState(new() { [$"{key}"] = new byte[8000] });
        await authority.Drain();

        var late = await SignUp();
        var tables = (await (await Enter(late, await late.Matchmake())).Drain()).RoomStates;
        Assert.Equal(["a", "b", "c"], tables.SelectMany(table => table.Keys));
    }

    [Fact]
    public async Task The_match_ends_when_the_authority_leaves()
    {
        var (match, seated) = (await Match(2), await SignUp());
        var lobby = await seated.Matchmake();
        match[0].HangUp();

        var finale = (await match[1].ReceiveThrough(message => message.type == "playerLeft")).RoomStates.Single();
        Assert.Equal(((byte)255, "Harbour"), (finale["C2"], finale["next_level"]));
        await AssertTurnedAway(seated, lobby);

        // The room outlives its authority by 10 seconds: at 9 the other player can still drain,
        // and one more second ends it.
        Clock.Advance(9);
        await match[1].Drain();
        Clock.Advance(1);
        await match[1].WaitForHangUp();
    }

    [Fact]
    public async Task A_santa_joiner_learns_where_the_hat_is_after_their_first_respawn()
    {
        // In the story, senders are indexes into match, so sender 1 is actor 2, while the
        // arguments are built from actor ids. Actor 2 takes the hat and dies, then tries to claim
        // it for actor 1. Actor 3 takes it next, and actor 2's later try leaves no trace in what
        // the joiner is told: the taking they learn of is actor 3's.
        var match = await Match(3, "SantaClause");
        (int Sender, string Method, string Argument)[] story =
        [
            (1, "SpawnSantaClauseHat", "0"), (0, "SpawnSantaClauseHat", "0"), (1, "TryBeSanta", ViewOf(2)), (0, "SantaClauseDied", "2"),
            (1, "TryBeSanta", ViewOf(1)), (2, "TryBeSanta", ViewOf(3)), (1, "TryBeSanta", ViewOf(2)), (1, "SantaClauseDied", "2"),
            (1, "SantaClauseDied", "3"), (0, "SantaClauseDied", "3"),
        ];
        foreach (var (sender, method, argument) in story)
        {
            await (method switch
            {
                "SpawnSantaClauseHat" => match[sender].SendEvent($"{method}ViaServer", "v", "0,0,0"),
                "TryBeSanta" => match[sender].SendEvent($"{method}ViaServer", "i", argument),
                _ => match[sender].SendEvent($"{method}ViaServer", "ivqv", argument, "0,0,0", "0,0,0,1", "0,0,1"),
            });
            // The events go out over different sockets, so each sender is drained before the next
            // event; otherwise the server might take them in another order.
            await match[sender].Drain();
        }

        match[2].HangUp();
        await match[0].ReceiveThrough(message => message.type == "playerLeft");
        var late = (await Match(1, "SantaClause"))[0];
        await late.Respawn(Vector3.Zero);
        await late.Respawn(Vector3.Zero);

        // Two respawns give two states, but the hat's story comes once, ahead of both. Actor 3 has
        // left by then, and a playerLeft stands between the taking and the death.
        var messages = await late.Drain();
        Assert.Equal(["gameEvent", "gameEvent", "playerLeft", "gameEvent", "state", "state"], messages.Types);
        Assert.Equal([("SpawnSantaClauseHatViaServer", 1), ("TryBeSantaViaServer", 3), ("SantaClauseDiedViaServer", 1)],
            messages.Payloads<VeldrixGameEvent>("gameEvent").Select(call => (call.method!, call.senderActorId)));

        static string ViewOf(int actor) => $"{actor * Realtime.MaxViewIds + 1}";
    }

    [Fact]
    public async Task A_malformed_or_flooding_client_is_dropped_and_the_match_goes_on()
    {
        var (authority, rogue) = ((await Match(1))[0], await SignUp());
        string[][] offences =
        [
            ["{"], ["null"], ["""{"type":"teleport"}"""], ["""{"type":"join"}"""], ["""{"type":"state","x":1e39}"""],
            ["""{"type":"state","x":"NaN"}"""], ["""{"type":"fire","rays":[null]}"""], ["""{"type":"chat","text":null}"""],
            ["""{"type":"chat","text":"\ud800"}"""], ["""{"type":"gameEvent","argTypes":["i"],"args":[]}"""],
            [$$"""{"type":"chat","text":"{{new string('a', 12288)}}"}"""], [.. Enumerable.Repeat("""{"type":"chat"}""", 401)],
        ];
        foreach (var offence in offences)
        {
            var socket = await Enter(rogue, await rogue.Matchmake());
            var cutOff = await Record.ExceptionAsync(async () =>
            {
                foreach (var message in offence) await socket.Send(message);
            });
            // The server may hang up while messages are still going out, so a failed send is as
            // good as none.
            Assert.True(cutOff is null or WebSocketException);
            await socket.WaitForHangUp();
            Assert.Equal(["playerJoined", "playerLeft"], (await authority.Drain()).Types);
        }
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_without_holding_up_the_rest()
    {
        var match = await Match(2);
        // match[1] does not read, so what is meant for it piles up until the server drops it. The
        // loop gives up after some 10,000 events of 11,000 characters, about 110 MB. The clock
        // moves a second per 50 events, since a long burst at a standing clock counts as flooding.
        for (var sent = 0; ; sent += 50)
        {
            Assert.InRange(sent, 0, 10_000);
            Clock.Advance(1);
            for (var i = 0; i < 50; i++) await match[0].SendEvent("Bulk", "s", new string('a', 11_000));
            if ((await match[0].Drain()).Types.Contains("playerLeft")) break;
        }
    }

    [Fact]
    public async Task The_server_lets_go_of_a_dropped_client_that_still_does_not_read()
    {
        var match = await Match(2);
        for (var sent = 0; ; sent += 50)
        {
            Assert.InRange(sent, 0, 10_000);
            Clock.Advance(1);
            for (var i = 0; i < 50; i++) await match[0].SendEvent("Bulk", "s", new string('a', 11_000));
            if ((await match[0].Drain()).Types.Contains("playerLeft")) break;
        }

        // With the reader gone too, only a write to the one who stopped reading could keep the server busy.
        match[0].HangUp();
        var waited = Stopwatch.StartNew();
        // IdleFor stays at zero while the server is busy. The 20 seconds are real time, as the
        // test clock jumps a whole second in each round of about 10 ms.
        while (Server.IdleFor == TimeSpan.Zero)
        {
            Assert.InRange(waited.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(20));
            Clock.Advance(1);
            await Task.Delay(10);
        }
    }
}
