/*
 * Checks which kills earn the shooter gold and which, hurried or arranged between two accounts of
 * one player, earn nothing. Meet comes first in a scenario: it seats the host and the victim,
 * loads the mode's rules into _mode and sets the warm-up. Spawn, StandAt and Phase then build the
 * scene, Kill fires until the victim dies, and UntilGoldIs compares the host's balance with the
 * kills that should have paid. StandAt keeps each player's place in _feet, from which Kill takes
 * its aim, so both must have been placed before a shot.
 */
using Korvena.Content;
using Korvena.Server;
using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Korvena.Tests;

/// <summary>Two accounts of one player on the harbour: the host, a counter-terrorist, shoots; the terrorist dies.</summary>
public sealed class KillGoldTests : ServerTest
{
    const string Map = "Harbour";
    /// <summary>
    /// The balance a new account starts with and the pay for one kill: three paid kills make 120 +
    /// 3 * 100 = 420.
    /// </summary>
    const int Gold = 120, Reward = 100;

    static readonly Vector3 TrSpawn = new(-31, 0.03f, -7.5f), CtSpawn = new(31, 0.03f, 3.5f), SantaSpawn = new(-31, 0.03f, 12);
    static readonly Vector3 Beside = new(0, 0, 2), Aloft = new(0, 100, 0), Eyes = new(0, 1.6f, 0), Head = new(0, 1.66f, 0);

    readonly Dictionary<MatchSocket, Vector3> _feet = [];
    MatchSocket _host = null!, _victim = null!;
    ModeRules _mode = null!;

    public KillGoldTests()
    {
        Solids.AddRange(MapCatalog.SolidsOf(Map));
        Area = MapCatalog.PlayAreaOf(Map);
    }

    [Fact]
    public async Task A_fair_fight_pays_for_each_kill_of_its_running_phase()
    {
        await Meet(GameModeIds.DeathMatch);
        await Spawn(_host, CtSpawn);
        await StandAt(_host, TrSpawn + Beside);
        await Spawn(_victim, TrSpawn);
        // This kill falls in the warm-up and pays nothing. Four kills follow from here on,
        // counting this one, and the last line expects pay for three.
        await KillWhenVulnerable();

        Clock.Advance(_mode.RespawnTime);
        await Spawn(_victim, TrSpawn);
        await Phase(Starting);
        Clock.Advance(_mode.Durations.Starting);

        // Changing sides in the countdown is a death, and the fight that begins a moment later brings everybody back.
        await _victim.SendState(TrSpawn, health: 0);
        Clock.Advance(0.2);
        await Phase(Running);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();

        Clock.Advance(_mode.RespawnTime);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();

        // A dead player who changes sides spawns at once; a living one dies for it.
        await Spawn(_victim, CtSpawn, Team.Ct);
        // The team is changed before the state is sent, so that the state which reports the death
        // already names the new side.
        _host.Self.teamId = (int)Team.Tr;
        await _host.SendState(TrSpawn + Beside, health: 0);
        Clock.Advance(_mode.RespawnTime);
        await Spawn(_host, TrSpawn);
        await StandAt(_host, CtSpawn + Beside);
        await KillWhenVulnerable();

        await UntilGoldIs(Gold + 3 * Reward);
    }

    /// <summary>
    /// Each row breaks the rules in at least one way: the fight has not begun, the victim comes
    /// back without waiting, or one of the two is a hundred units up. The fourth row differs from a
    /// fair kill only by its phase, the third and fifth only by who is aloft.
    /// </summary>
    [Theory]
    [InlineData(WarmUp, false, true, true)]
    [InlineData(Running, false, false, false)]
    [InlineData(Running, true, true, false)]
    [InlineData(WarmUp, true, false, false)]
    [InlineData(Running, true, false, true)]
    public async Task A_farm_earns_nothing_in_twenty_seconds(byte phase, bool waitsOut, bool victimAloft, bool shooterAloft)
    {
        await Meet(GameModeIds.DeathMatch);
        if (phase == Running) await BeginFight();
        await Spawn(_host, CtSpawn);
        await StandAt(_host, TrSpawn + Beside + (shooterAloft ? Aloft : default));

        // It begins with the victim's death, and not just with the fight, which brings everybody back.
        var (victimAt, kills) = (TrSpawn + (victimAloft ? Aloft : default), 0);
        await Spawn(_victim, victimAt);
        Clock.Advance(_mode.UntouchableDuration);
        await _victim.SendState(victimAt, health: 0);
        // The clock moves inside the loop, by the untouchable time and by each shot. The first
        // turn skips the wait even when waitsOut is set, since it follows straight on the death
        // above.
        for (var since = Now; Now - since < 20 - _mode.UntouchableDuration; kills++)
        {
            if (waitsOut && kills > 0) Clock.Advance(_mode.RespawnTime);
            await Spawn(_victim, victimAt);
            await KillWhenVulnerable();
        }

        // Makes sure that the farm really killed several times, or earning nothing would prove
        // nothing. The fair kill that follows should bring the balance to exactly 220, and any pay
        // for the farm would push it past that.
        Assert.InRange(kills, 3, 7);
        await KillFairly();
        await UntilGoldIs(Gold + Reward);
    }

    [Fact]
    public async Task Coming_back_into_the_match_does_not_cut_the_wait()
    {
        await Meet(GameModeIds.DeathMatch);
        await BeginFight();
        await Spawn(_host, CtSpawn);
        await StandAt(_host, TrSpawn + Beside);
        Clock.Advance(_mode.RespawnTime);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();

        // The host must hear that the victim left before it enters again, so that this is a real
        // return. The same account then has a new socket, and Spawn has to record its place in
        // _feet before Kill can look it up.
        _victim.HangUp();
        await _host.ReceiveThrough(message => message.type == "playerLeft");
        _victim = await Enter(_victim.Player, await _victim.Player.Matchmake(GameModeIds.DeathMatch));
        await Settle(_host, _victim);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();

        await KillFairly();
        // Three kills, two paid: the one straight after the return came without the wait for a
        // respawn.
        await UntilGoldIs(Gold + 2 * Reward);
    }

    [Fact]
    public async Task A_hunter_who_takes_the_hat_away_from_the_spawns_pays_for_the_santas_fall()
    {
        await Meet(GameModeIds.SantaClause);
        await BeginFight();
        await Spawn(_host, SantaSpawn);
        await Spawn(_victim, SantaSpawn);
        // The victim walks from SantaSpawn to TrSpawn, 19.5 units away, and only then begins its
        // new life as a terrorist, on the spot where it stands.
        await StandAt(_victim, TrSpawn);
        await Spawn(_victim, TrSpawn, Team.Tr);
        await StandAt(_host, TrSpawn + Beside);
        await KillWhenVulnerable(WeaponId.AWM);
        await UntilGoldIs(Gold + Reward);
    }

    [Fact]
    public async Task Rounds_begun_at_once_pay_nothing_and_a_round_that_takes_its_time_pays()
    {
        await Meet(GameModeIds.Defuse);
        await Spawn(_host, CtSpawn);
        await StandAt(_host, TrSpawn + Beside);
        // Each turn starts and runs a round with no time between the two phases, and Kill fires
        // without waiting. After twenty seconds of this the balance must still be untouched, as
        // the one round below, which waits out its start, accounts for the whole reward.
        for (var since = Now; Now - since < 20; Clock.Advance(1))
        {
            await Phase(RoundStarting);
            await Spawn(_victim, TrSpawn);
            await Phase(RoundRunning);
            await Kill();
        }

        // Killed a moment before the round starts, and back at its start all the same.
        await Phase(RoundStarting);
        await Spawn(_victim, TrSpawn);
        Clock.Advance(_mode.Durations.RoundStarting);
        await Phase(RoundRunning);
        await Kill();
        await UntilGoldIs(Gold + Reward);
    }

    [Fact]
    public async Task A_kill_whose_gold_a_full_disk_refuses_is_no_fault_of_the_server_and_the_next_one_pays()
    {
        await MoveToSmallDisk(megabytes: 4);
        await Meet(GameModeIds.DeathMatch);
        await Spawn(_host, CtSpawn);

        FillDisk();
        await KillFairly();
        // The disk may be freed only once the log shows that the write was refused; sooner, the
        // gold of the first kill could still be saved and the sum below would be 320.
        await Eventually(() => Task.FromResult(Log.Any(line => line.Contains("is full", StringComparison.Ordinal))));

        FreeDisk();
        Clock.Advance(_mode.RespawnTime);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();
        await UntilGoldIs(Gold + Reward);
    }

    /// <summary>
    /// Seconds on the manual clock, used only for differences.
    /// </summary>
    double Now => Clock.GetElapsedTime(0).TotalSeconds;

    async Task Meet(string mode)
    {
        (_host, _victim) = await Match(2, mode) switch { var pair => (pair[0], pair[1]) };
        _mode = ModeTable.Get(mode);
        await Phase(WarmUp);
    }

    async Task BeginFight()
    {
        await Phase(Starting);
        Clock.Advance(_mode.Durations.Starting);
        await Phase(Running);
    }

    async Task Phase(byte phase)
    {
        await _host.SendRoomState(new() { ["C2"] = phase });
        await Settle(_host, _victim);
    }

    /// <summary>Spawns as a client does, its first state naming its team.</summary>
    async Task Spawn(MatchSocket player, Vector3 at, Team? team = null)
    {
        // Without a team the player keeps the side it had.
        if (team is { } side) player.Self.teamId = (int)side;
        await player.Respawn(at);
        await StandAt(player, at);
    }

    async Task StandAt(MatchSocket player, Vector3 at)
    {
        _feet[player] = at;
        await player.SendState(at);
        // Both sockets settle, so that the new place is in force before the next shot or change of
        // phase.
        await Settle(_host, _victim);
    }

    async Task KillWhenVulnerable(WeaponId weapon = WeaponId.Deagle)
    {
        Clock.Advance(_mode.UntouchableDuration);
        await Kill(weapon);
    }

    /// <summary>Fires at the victim's head until it dies. From below, its feet are in the way.</summary>
    async Task Kill(WeaponId weapon = WeaponId.Deagle)
    {
        var (shooter, victim) = (_feet[_host], _feet[_victim]);
        for (var shot = 0; shot < 20; shot++)
        {
            await _host.Fire(weapon, shooter + Eyes, victim + Head, Clock.GetUtcNow());
            // The clock moves on by the weapon's interval after every shot, the deadly one
            // included, so the next is never fired too soon.
            Clock.Advance(WeaponTable.Get<GunParameters>(weapon).FireInterval);
            if ((await _host.Drain()).Results.Any(result => result.killed && result.victimId == _victim.Player.Id)) return;
        }

        Assert.Fail("The victim outlived twenty shots.");
    }

    /// <summary>One kill by the rules: in the fight, after the delay, at the victim's spawn, from the ground beside it.</summary>
    async Task KillFairly()
    {
        await BeginFight();
        await StandAt(_host, TrSpawn + Beside);
        Clock.Advance(_mode.RespawnTime);
        await Spawn(_victim, TrSpawn);
        await KillWhenVulnerable();
    }

    async Task UntilGoldIs(int gold)
    {
        // Pay arrives some time after the kill, so this waits until the balance is at least the
        // sum, then settles and asks again for the exact figure, which catches a kill paid for by
        // mistake.
        await Eventually(async () => (await _host.Player.Profile()).currency >= gold);
        await Settle(_host, _victim);
        Assert.Equal(gold, (await _host.Player.Profile()).currency);
    }
}
