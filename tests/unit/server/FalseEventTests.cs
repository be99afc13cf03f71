/*
 * Plays scripted moments of a match against the server and checks which claims of a client it
 * relays, over the bomb, grenades, deaths, chat and room state. The scenarios of a defusal round
 * start with BeginRound, move the manual clock themselves, and send events through Passes, which
 * tells whether a gameEvent came back to the sender. The steps of a scenario build on each other:
 * a claim is judged by the positions, drops, throws and time that the lines before it set up. The
 * chat test needs a single player, and the room state test calls RoomState directly without a
 * match.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>A defusal round in which the rogue and the bomber are terrorists, and the host and the sapper defenders.</summary>
public sealed class FalseEventTests : ServerTest
{
    /// <summary>
    /// BeginRound respawns all four players here, so a plant at "0,0,10" is at the planter's own
    /// feet until SendState moves them.
    /// </summary>
    static readonly Vector3 Site = new(0, 0, 10);

    MatchSocket _host = null!, _bomber = null!, _sapper = null!, _rogue = null!;

    [Fact]
    public async Task Only_the_carrier_plants_at_a_site_and_a_guests_verdict_waits_for_the_clock()
    {
        await BeginRound();
        Assert.False(await Claim(_rogue));
        Clock.Advance(3);
        Assert.False(await Claim(_sapper));
        Assert.True(await Claim(_bomber));
        Assert.False(await Claim(_rogue));
        // The rogue stands on the site like everybody else, so what refuses this plant is that the
        // bomber has the bomb; for the same reason it cannot drop one.
        Assert.False(await Plant(_rogue, "0,0,10"));
        Assert.False(await Passes(_rogue, "DropImmediately", new WeaponDropData { WeaponId = WeaponId.Bomb }));
        await _bomber.SendState(new(0, 0, 30));
        // The second plant runs only if the first is refused, so passing means that both were: one
        // where the bomber stands but away from the site, one at the site while the bomber stands
        // 20 units off.
        Assert.False(await Plant(_bomber, "0,0,30") || await Plant(_bomber, "0,0,10"));
        await _bomber.SendState(Site);
        Assert.True(await Plant(_bomber, "0,0,10"));

        Assert.False(await Passes(_rogue, "StartDefuse", "iif", $"{_rogue.ViewId}", "-1", "0"));
        Assert.True(await Passes(_sapper, "StartDefuse", "iif", $"{_sapper.ViewId}", "-1", "0"));
        Clock.Advance(5);
        // Five seconds into the defusal nobody's verdict passes, not even the sapper's own. At six
        // the rogue, who defused nothing, may report the same "1", "3", but not with "4" in place
        // of the "3".
        Assert.False(await Passes(_sapper, "Done", "bif", "1", "3", "0") || await Passes(_rogue, "Done", "bif", "0", "0", "0"));
        Clock.Advance(1);
        Assert.False(await Passes(_rogue, "Done", "bif", "1", "4", "0"));
        Assert.True(await Passes(_rogue, "Done", "bif", "1", "3", "0"));
    }

    [Fact]
    public async Task A_fallen_bomb_can_be_planted_by_whoever_picks_it_up()
    {
        await BeginRound();
        await Claim(_bomber);
        // Had either of these passed, the numbers of the drops below could no longer be counted on
        // to be 0 and 1.
        Assert.False(await Passes(_rogue, "NumberNextDrop", "i", "0") || await Passes(_rogue, "Generate", new WeaponGenerateData()));
        foreach (var weapon in (WeaponId[])[WeaponId.AKR, WeaponId.Bomb])
            Assert.True(await Passes(_bomber, "Drop", new WeaponDropData { WeaponId = weapon, ViewId = _bomber.ViewId }));
        // Drops are numbered from 0 in the order they fell, so the rifle is 0 and the bomb 1. The
        // results of the takes are not checked here; the plants below show that the rogue, a
        // terrorist, got the bomb, and neither the sapper before it nor the bomber after it.
        foreach (var (taker, drop) in new[] { (_bomber, 0), (_sapper, 1), (_rogue, 1), (_bomber, 1) })
            await Passes(taker, "Take", new WeaponTakeData { DropId = drop, ViewId = taker.ViewId });

        Assert.Equal((false, true), (await Plant(_bomber, "0,0,10"), await Plant(_rogue, "0,0,10")));
    }

    [Fact]
    public async Task A_grenade_goes_off_when_and_where_it_can_and_others_speak_only_for_a_silent_thrower()
    {
        await BeginRound();
        Task<bool> Throw(Vector3 from) =>
            Passes(_bomber, "ThrowGrenade", new GrenadeThrowData { WeaponId = WeaponId.GrenadeHE, Position = from });
        Task<bool> Detonate(MatchSocket sender, int number, float x) =>
            Passes(sender, "Detonate", new GrenadeDetonateData { Ids = [number], Positions = [new(x, 20, 10)] });

        // The thrower stands at the site, ten units from the origin, so a throw from there is
        // refused, as is one from no real position. Refused throws take no number: the two good
        // ones below are 0 and 1.
        Assert.False(await Throw(Vector3.Zero) || await Throw(new(float.NaN)) || await Passes(_rogue, "NumberNextThrow", "i", "9"));
        Assert.True(await Throw(Site) && await Throw(Site));
        Assert.False(await Detonate(_bomber, 0, x: 0));
        Clock.Advance(2);
        // Two seconds after the throw the time is right, but 40 units along is too far, and the
        // rogue may not yet speak for the bomber. A second later it may, for grenade 1, which the
        // bomber has left unreported.
        Assert.False(await Detonate(_bomber, 0, x: 40) || await Detonate(_rogue, 0, x: 5));
        Assert.True(await Detonate(_bomber, 0, x: 5));
        Clock.Advance(1);
        Assert.True(await Detonate(_rogue, 1, x: 5));
    }

    [Fact]
    public async Task The_dead_stay_dead_until_the_next_round()
    {
        await BeginRound();
        async Task<int> HealthAfterDyingIn(byte phase)
        {
            await _host.SendRoomState(new() { ["C2"] = phase });
            await Settle(_host);
            Clock.Advance(3);
            await _rogue.SendState(Site, health: 0);
            await _rogue.Respawn(Site);
            // The last state that reaches the rogue tells whether the respawn took: 0 if it stayed
            // dead, 100 if it came back.
            return (await _rogue.Drain()).States[^1].health;
        }

        Assert.Equal(0, await HealthAfterDyingIn(GameStateIds.RoundRunning));
        Assert.Equal(100, await HealthAfterDyingIn(GameStateIds.RoundStarting));
    }

    [Fact]
    public async Task Chat_and_changes_of_team_are_rationed()
    {
        var rogue = (await Match(1))[0];
        // The clock stands still, so all fifty turns fall in one instant. Teams alternate from 1,
        // which makes 25 states ask for team 1, of which at most three may show.
        for (var i = 0; i < 50; i++)
        {
            await rogue.Send(new RealtimeChatMessage { text = "a\n\u202eb" });
            await rogue.SendState(Site, team: 1 + i % 2);
        }
        var messages = await rogue.Drain();

        // The line break and the direction mark each become a space, hence two spaces between the
        // letters.
        Assert.Equal(Enumerable.Repeat("a  b", 10), messages.Payloads<VeldrixRealtimeChat>("chat").Select(line => line.text));
        Assert.InRange(messages.States.Count(state => state.teamId == 1), 1, 3);
    }

    public static TheoryData<string, object?> UnreadableStates => new()
    {
        { "C2", 30 }, { "C2", null }, { "C2", (byte)111 }, { "C2", (byte)22 }, { "C2", (byte)200 }, { "C1", "Depot" },
        { "Time", double.NaN }, { "SWC", 1e300 }, { "CtScore", "many" }, { "next_level", "../Weapons/AKR" },
 { "region", "<size=999>" },
    };

    [Theory]
    [MemberData(nameof(UnreadableStates))]
    public void Room_state_that_a_client_could_not_follow_is_refused(string key, object? value)
    {
        var state = new Korvena.Server.RoomState(new(ModeTable.Get("DeathMatch"), "Harbour"));
        bool Takes(PropertyTable update) => state.Merge(Convert.ToBase64String(RoomStateCodec.Encode(update)), now: 0) is not null;

        // A good update goes in first, so that the last assertion can tell a refused one, which
        // must leave the phase at Running, from one that was partly merged.
        Assert.True(Takes(new() { ["C2"] = GameStateIds.Running, ["Time"] = -5.0, ["CtScore"] = 3 }));
        Assert.False(Takes(new() { [key] = value }));
        Assert.Equal(GameStateIds.Running, state.Phase);
    }

    async Task BeginRound()
    {
        var match = await Match(4, "Defuse");
        (_host, _bomber, _sapper, _rogue) = (match[0], match[1], match[2], match[3]);
        // The phase must be settled before the respawns, which RoundStarting allows even to the
        // dead.
        await _host.SendRoomState(new() { ["C2"] = GameStateIds.RoundStarting, ["bomberId"] = 2 });
        await Settle(_host);
        foreach (var player in match) await player.Respawn(Site);
        await Settle(match);
    }

    static Task<bool> Claim(MatchSocket sender) => Passes(sender, "SetInitBomberIsMe", "ivv", $"{sender.ViewId}", "0,0,0", "0,0,0");

    static Task<bool> Plant(MatchSocket sender, string at) => Passes(sender, "PlantBomb", "ivf", $"{sender.ViewId}", at, "0");

    static Task<bool> Passes(MatchSocket sender, string name, MessageBase record) =>
        Passes(sender, name, "B", Convert.ToBase64String(WeaponWire.ToPayload(record)));

    static async Task<bool> Passes(MatchSocket sender, string name, string tags, params string[] args)
    {
        // What came earlier is thrown away first, or a gameEvent left from the step before would
        // count as this one's.
        await sender.Drain();
        await sender.SendEvent($"{name}ViaServer", tags, args);
        return (await sender.Drain()).Types.Contains("gameEvent");
    }
}
