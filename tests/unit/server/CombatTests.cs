/*
 * Plays short matches over three sockets and checks what the server answers to shots, grenades, a
 * bomb and claimed states; one test needs no match and only splits results over envelopes. Solids
 * are placed first where a test needs them, then Duel fills the socket fields and takes the
 * players past their spawn protection. Fire and Detonate send one action and return what the
 * shooter's socket drains for the assertions. Protection, firing rate and movement history depend
 * on Clock, so a test has to advance it itself.
 */
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>The shooter stands at the origin and the target ten metres ahead, facing away, unless a test moves them.</summary>
public sealed class CombatTests : ServerTest
{
    const float Head = 1.66f, Chest = 1.33f, Shin = 0.3f;

    static readonly Vector3 Eyes = new(0, 1.6f, 0);
    static readonly Vector3 Ahead = new(0, 0, 10);

    /// <summary>
    /// Null until Duel fills them from the match, in this order; the teammate is on the shooter's
    /// side and stands twenty metres away.
    /// </summary>
    MatchSocket _shooter = null!, _target = null!, _teammate = null!;

    [Theory]
    [InlineData(0, Head, false, BipedMap.Bip.Head)]
    [InlineData(0, Chest, false, BipedMap.Bip.Spine2)]
    [InlineData(0.12f, Shin, false, BipedMap.Bip.RightCalf)]
    [InlineData(0, 1.11f, true, BipedMap.Bip.Head)]
    [InlineData(0, Head, true, null)]
    [InlineData(0.5f, Chest, false, null)]
    public async Task A_bullet_strikes_the_body_part_in_its_way(float x, float y, bool crouching, BipedMap.Bip? bone)
    {
        await Duel();
        // Movement 4 is the crouch, 3 the upright stance. The state is settled before the clock
        // moves, so the shot is timed after the pose it should meet.
        await _target.SendState(Ahead, movement: crouching ? 4 : 3);
        await Settle(_target, _shooter);
        Clock.Advance(0.1);

        var result = (await Fire(WeaponId.G22, new(x, y, 10))).Results.Single();
        Assert.Equal((7, _shooter.Player.Id, (int)WeaponId.G22), (result.shotId, result.shooterId, result.weaponId));
        Assert.Equal(bone is null ? "" : _target.Player.Id, result.victimId);
        if (bone is { } struck) Assert.Equal(((int)struck, Gun(WeaponId.G22).Damage.To(struck, result.distance)),
            (result.bone, result.damage));
        else Assert.Equal(300, result.distance, 0.01f);
    }

    [Theory]
    [InlineData(SurfaceType.Concrete, 0, float.PositiveInfinity)]
    [InlineData(SurfaceType.Glass, 0, 5)]
    [InlineData(SurfaceType.Wood, 0, 10)]
    [InlineData(SurfaceType.Wood, 60, 20)]
    public async Task A_wall_takes_its_share_of_a_bullet(SurfaceType surface, float turn, float loss)
    {
        // The sheet is 0.02 thick, from z 4.99 to 5.01 when not turned. Turned by 60 degrees it is
        // crossed at a slant, 0.02 / cos 60 = 0.04, so wood's loss of 10 doubles to 20.
        Solids.Add(new(new(0, 1.5f, 5), new(4, 3, 0.02f), Quaternion.Euler(0, turn, 0), surface));
        // A solid for players alone must not touch bullets: if it did, the concrete case would end
        // at its face, z 2.5, and not at 4.99.
        Solids.Add(new(new(0, 1.5f, 3), new(4, 3, 1), Quaternion.Identity, SurfaceType.Concrete) { PlayersOnly = true });
        await Duel();

        var (result, gun) = ((await Fire(WeaponId.AKR, new(0, Chest, 10))).Results.Single(), Gun(WeaponId.AKR));
        if (float.IsInfinity(loss)) Assert.Equal(("", 4.99), (result.victimId, Math.Round(result.pointZ, 2)));
        else Assert.Equal(gun.Damage.To(BipedMap.Bip.Spine2, 10) * (1 - loss / gun.PenetrationPower), result.damage, 1f);
    }

    [Fact]
    public async Task A_kill_is_announced_before_the_state_stops_at_the_killing_pellet_and_pays()
    {
        Solids.Add(new(new(0, -0.5f, 0), new(100, 1, 100), Quaternion.Identity, SurfaceType.Concrete));
        await Duel(targetAt: new(0, 0, 2));
        await _shooter.SendRoomState(new() { ["C2"] = GameStateIds.Running });
        await Settle(_shooter, _target, _teammate);
        var messages = await Fire(WeaponId.SM1014, new(0, Head, 2), Gun(WeaponId.SM1014).RaysPerShot);

        Assert.Equal(["shotResults", "state"], messages.Types);
        // Fewer results than pellets show that those after the killing one are dropped; the next
        // check puts the first kill at the last index.
        Assert.InRange(messages.Results.Length, 1, Gun(WeaponId.SM1014).RaysPerShot - 1);
        Assert.Equal(messages.Results.Length - 1, Array.FindIndex(messages.Results, result => result.killed));
        Assert.Equal((0, true), (messages.States[0].health, messages.States[0].hasSpawned));
        Assert.Equal(messages.Types, (await _teammate.Drain()).Types);
        await Eventually(async () => (await _shooter.Player.Profile()).currency == 220);
    }

    [Fact]
    public void Many_results_are_split_in_order_over_envelopes_that_fit()
    {
        VeldrixShotResult[] results = [.. Enumerable.Range(0, 45).Select(index => new VeldrixShotResult { shotId = index })];
        var envelopes = Envelope.OfResults(results).ToArray();

        Assert.All(envelopes, envelope => Assert.InRange(envelope.Length, 1, 12288));
        Assert.Equal(results.Select(result => result.shotId),
            envelopes.Select(envelope => Wire.Read<VeldrixRealtimeMessage>(envelope)).Results.Select(result => result.shotId));
    }

    [Fact]
    public async Task Armour_protection_and_teams_decide_who_is_hurt()
    {
        await Duel();
        // The clock stands still after this respawn, so the target is protected and the first
        // bullet finds no victim. The claimed armour of 500 counts as 100, which the sums below
        // rely on.
        await _target.Respawn(Ahead, armor: 500, helmet: true);
        await Settle(_target, _shooter);
        Assert.Equal("", (await Fire(WeaponId.AKR, new(0, Chest, 10))).Results.Single().victimId);

        Clock.Advance(ModeTable.Get("DeathMatch").UntouchableDuration);
        Assert.Equal("", (await Fire(WeaponId.AKR, new(20, Chest, 0))).Results.Single().victimId);
        var hit = (await Fire(WeaponId.AKR, new(0, Chest, 10))).Results.Single();
        // Armour takes what the gun does not penetrate, cut to a whole number. With penetration 80
        // and raw damage 30 it takes 20 * 30 / 100 = 6, leaving damage 24, health 76 and armour
        // 94.
        var absorbed = (int)((100 - Gun(WeaponId.AKR).ArmorPenetration) * hit.rawDamage / 100);
        Assert.Equal((hit.rawDamage - absorbed, 100 - hit.damage, 100 - absorbed), (hit.damage, hit.health, hit.armor));

        // The target claims to be whole again, yet the state that comes back must carry the health
        // and armour left by the hit.
        await _target.SendState(Ahead, health: 100, armor: 100);
        var echo = (await _target.Drain()).States[^1];
        Assert.Equal((hit.health, hit.armor), (echo.health, echo.armor));
    }

    [Fact]
    public async Task Impossible_shots_are_refused()
    {
        await Duel("SantaClause");
        // An accepted shot into the air still answers with a message, so an empty drain means a
        // refusal.
        var sky = new Vector3(0, 50, 10);
        Assert.Empty(await Fire(WeaponId.M40, sky));
        Assert.Empty(await Fire(WeaponId.GrenadeSnowball, sky));
        Assert.Empty(await Fire(WeaponId.AKR, sky, rays: 2));
        Assert.Empty(await Fire(WeaponId.AKR, sky, from: new(0, 1.6f, 8)));

        var fired = 0;
        // With the clock standing still, only two to eight of thirty shots may pass, each adding
        // one message. With a full FireInterval before each, as in the next loop, none is lost.
        for (var i = 0; i < 30; i++) fired += (await Fire(WeaponId.AKR, sky)).Count;
        Assert.InRange(fired, 2, 8);
        for (var i = 0; i < 30; i++)
        {
            Clock.Advance(Gun(WeaponId.AKR).FireInterval);
            Assert.Single(await Fire(WeaponId.AKR, sky));
        }

        // A player may report its own death, unlike the regained health in the armour test, and
        // from then on its shots are refused.
        await _shooter.SendState(Vector3.Zero, health: 0);
        Assert.Equal(0, (await _shooter.Drain()).States.Single().health);
        Assert.Empty(await Fire(WeaponId.G22, sky));
    }

    [Fact]
    public async Task A_running_target_is_hit_where_the_shooter_saw_it()
    {
        await Duel();
        for (var step = 1; step <= 10; step++)
        {
            // Steps of 0.225 metres every 0.05 s make 4.5 m/s and end at x 2.25; settling each one
            // gives the server a history to look back into.
            Clock.Advance(0.05);
            await _target.SendState(Ahead with { X = step * 0.225f });
            await Settle(_target, _shooter);
        }

        async Task<bool> HitsHeadAt(float x, int travelMs) =>
            (await Fire(WeaponId.Deagle, new(x, Head, 10), travelMs: travelMs)).Results.Single().headshot;
        // Aiming at the newest position misses the head, for the shooter sees the target late. It
        // passed x 1.2 about 0.23 s before its last state, and travelMs covers only 0.075 s of
        // that, so the server has to look back further than the travel time.
        Assert.False(await HitsHeadAt(2.25f, travelMs: 0));
        Assert.True(await HitsHeadAt(1.2f, travelMs: 75));
    }

    [Theory]
    [InlineData(1.2f, 0, true)]
    [InlineData(1.2f, 180, false)]
    [InlineData(4, 0, null)]
    public async Task A_knife_has_its_reach_and_its_back_damage(float distance, float yaw, bool? fromBehind)
    {
        await Duel(targetAt: new(0, 0, distance), targetYaw: yaw);
        var knife = WeaponTable.Get<KnifeParameters>(WeaponId.Knife);

        var result = (await Fire(WeaponId.Knife, new(0, Chest - 0.05f, distance))).Results.Single();
        Assert.Equal(fromBehind switch { true => knife.BackDamage, false => knife.Damage.ChestAndArmsDamage, null => 0 },
            result.rawDamage);
    }

    [Fact]
    public async Task The_first_state_after_a_respawn_may_name_the_santas_team_and_health()
    {
        await Duel("SantaClause");
        async Task<int> HealthAs(int team)
        {
            await _target.SendState(Ahead, team: team);
            return (await _target.Drain()).States[^1].health;
        }

        await _target.Respawn(Ahead);
        Assert.Equal(ModeTable.Get("SantaClause").TrHealth, await HealthAs(1));
        await _target.Respawn(Ahead);
        Assert.Equal(100, await HealthAs(2));
        // No respawn comes before this state, so naming team 1 no longer brings that team's
        // health.
        Assert.Equal(100, await HealthAs(1));
    }

    [Fact]
    public async Task A_grenade_hurts_once_by_cover_and_still_counts_for_a_thrower_who_left()
    {
        // Stands from z 8.85 to 9.15, between the first blast at z 8 and the target at z 10.
        Solids.Add(new(new(0, 1.5f, 9), new(4, 3, 0.3f), Quaternion.Identity, SurfaceType.Concrete));
        await Duel("Defuse");
        await Throw(_teammate, new(20, 1, 0));
        // Grenade numbers begin anew with the round: the target's throw becomes 0 and the
        // teammate's next one 1, as the shooter named in the result below shows.
        await StartRound();
        await Throw(_target, Ahead);
        await _teammate.Respawn(new(20, 0, 0));
        await Throw(_teammate, new(20, 1, 0));
        await Throw(_teammate, new(20, 1, 0));
        Clock.Advance(2);
        _teammate.HangUp();
        // Waits until the leaving is known, so that the detonations come after it.
        await _shooter.ReceiveThrough(message => message.type == "playerLeft");

        Assert.Empty((await Detonate(0, new(0, 1, 8))).Results);
        var blast = await Detonate(1, new(0, 1, 12));
        Assert.Equal(["gameEvent", "shotResults", "state", "playerLeft"], blast.Types);
        var result = blast.Results.Single();
        Assert.Equal((_teammate.Player.Id, _target.Player.Id, (int)WeaponId.GrenadeHE),
            (result.shooterId, result.victimId, result.weaponId));
        Assert.Empty((await Detonate(1, new(0, 1, 12))).Results);
        Assert.Empty((await Detonate(2, new(0, 1, 12))).Results);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    public async Task The_first_verdict_on_a_planted_bomb_decides_and_its_victims_are_their_own_shooters(string defused, bool explodes)
    {
        await Duel("Defuse");
        async Task<VeldrixShotResult[]> Verdict(string flag)
        {
            await _shooter.SendEvent("DoneViaServer", "bif", flag, "0", "0");
            return (await _shooter.Drain()).Results;
        }

        Assert.Empty(await Verdict("0"));
        await StartRound();
        await _target.Respawn(Ahead);
        await _target.SendEvent("SetInitBomberIsMeViaServer", "ivv", $"{_target.ViewId}", "0,0,0", "0,0,0");
        await _target.SendEvent("PlantBombViaServer", "ivf", $"{_target.ViewId}", "0,0,9.5", "0");
        // The plant and the verdict travel on different sockets, so the plant has to be settled
        // first.
        await Settle(_target);

        var results = await Verdict(defused);
        Assert.Equal(explodes, results.Any(result => result.victimId == _target.Player.Id && result.killed));
        Assert.All(results, result => Assert.Equal((result.victimId, (int)WeaponId.Bomb), (result.shooterId, result.weaponId)));
        // After a defusal, this shows that a later call for an explosion is no longer heard.
        Assert.Empty(await Verdict("0"));
    }

    static GunParameters Gun(WeaponId id) => WeaponTable.Get<GunParameters>(id);

    async Task StartRound()
    {
        await _shooter.SendRoomState(new() { ["C2"] = GameStateIds.RoundStarting, ["bomberId"] = 2 });
        await Settle(_shooter);
    }

    static async Task Throw(MatchSocket thrower, Vector3 from)
    {
        await thrower.SendRecord("ThrowGrenadeViaServer",
            new GrenadeThrowData { WeaponId = WeaponId.GrenadeHE, ThrowType = GrenadeThrowType.Far, Position = from });
        await thrower.Drain();
    }

    async Task<List<VeldrixRealtimeMessage>> Detonate(int number, Vector3 at)
    {
        await _shooter.SendRecord("DetonateViaServer", new GrenadeDetonateData { Ids = [number], Positions = [at] });
        return await _shooter.Drain();
    }

    async Task Duel(string mode = "DeathMatch", Vector3? targetAt = null, float targetYaw = 0)
    {
        var match = await Match(3, mode);
        (_shooter, _target, _teammate) = (match[0], match[1], match[2]);
        await _shooter.Respawn(Vector3.Zero);
        await _target.Respawn(targetAt ?? Ahead, targetYaw);
        await _teammate.Respawn(new(20, 0, 0));
        await Settle(match);
        // Without this the target would still be protected and no bullet could name it as victim.
        Clock.Advance(ModeTable.Get(mode).UntouchableDuration);
    }

    async Task<List<VeldrixRealtimeMessage>> Fire(WeaponId weapon, Vector3 at, int rays = 1, Vector3? from = null, int travelMs = 0)
    {
        // The shot is stamped travelMs in the past, as if it had been on its way that long.
        await _shooter.Fire(weapon, from ?? Eyes, at, Clock.GetUtcNow().AddMilliseconds(-travelMs), rays);
        return await _shooter.Drain();
    }
}
