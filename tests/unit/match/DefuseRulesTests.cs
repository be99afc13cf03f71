/*
 * Pins the rules of the defuse mode: who wins a round and is named its best player, when a match
 * is decided, what losses and kills pay, and where a player may buy. The verdict and economy tests
 * feed hand-made players and a small price table straight into RoundVerdict and DefuseEconomy. The
 * buying test places real zone components in the scene and asks DefuseController about a position.
 * Rows that should log an error check it through TakeErrors.
 */
using Korvena.Content;
using static Korvena.Tests.MatchPlayers;

namespace Korvena.Tests;

public sealed class DefuseRulesTests : EngineTest
{
    const int Bomber = 1, Fragger = 2, Sapper = 3, Defender = 4;
    /// <summary>
    /// Time of the explosion, on the same clock as the players' death_time values.
    /// </summary>
    const double Blast = 100;

    /// <summary>
    /// Round numbers that make the caps easy to reach. Rifels is listed twice on purpose of the
    /// kill test, which expects the later amount, 300, to win over 1.
    /// </summary>
    static readonly DefuseEconomy Economy = new()
    {
        MaxMoney = 5000,
        LossReward = 1000,
        ConsecutiveLossReward = 400,
        MaxLossReward = 2000,
        GunTypeRewards = [new(GunType.Rifels, 1), new(GunType.Rifels, 300)],
        WeaponIdRewards = [new(WeaponId.Knife, 1500), new(WeaponId.AWM, 100)],
    };

    public enum Bomb { NotPlanted, Ticking, Defused, Exploded }

    /// <summary>
    /// The explosion at 100 is the dividing line: a last defender who fell at exactly 100 still
    /// counts as eliminated and Fragger is named, while one who fell at 100.1 or survived leaves
    /// the credit to the planter. Sapper is named for the defusal even though he died at 10.
    /// Fragger's two kills outrank Bomber's one kill with three assists.
    /// </summary>
    [Theory]
    [InlineData(Bomb.NotPlanted, null, 1, Team.Ct, Defender, DefuseMvp.MostEliminations)]
    [InlineData(Bomb.NotPlanted, null, 0, Team.Ct, null, DefuseMvp.None)]
    [InlineData(Bomb.NotPlanted, 50.0, 0, Team.Tr, Fragger, DefuseMvp.MostEliminations)]
    [InlineData(Bomb.Defused, null, 0, Team.Ct, Sapper, DefuseMvp.DefusingBomb)]
    [InlineData(Bomb.Ticking, 50.0, 0, Team.Tr, Fragger, DefuseMvp.MostEliminations)]
    [InlineData(Bomb.Exploded, Blast, 0, Team.Tr, Fragger, DefuseMvp.MostEliminations)]
    [InlineData(Bomb.Exploded, Blast + 0.1, 0, Team.Tr, Bomber, DefuseMvp.PlantingBomb)]
    [InlineData(Bomb.Exploded, null, 0, Team.Tr, Bomber, DefuseMvp.PlantingBomb)]
    public void A_round_goes_to_the_team_and_player_that_decided_it(
        Bomb bomb, double? lastDefenderFell, int defenderKills, Team winner, int? mvp, DefuseMvp reason)
    {
        // The terrorists are dead throughout: that alone never wins a round against a planted bomb.
        // A team that won without a kill has nobody to name for eliminations.
        RoomPlayer[] players =
        [
            Make(Bomber, Team.Tr, ("round_kills", 1), ("round_assists", 3)),
            Make(Fragger, Team.Tr, ("round_kills", 2)),
            Make(Sapper, Team.Ct, ("death_time", 10.0), ("round_assists", 1)),
            lastDefenderFell is { } time
                ? Make(Defender, Team.Ct, ("death_time", time), ("round_kills", defenderKills))
                : Make(Defender, Team.Ct, ("health", 1), ("round_kills", defenderKills)),
        ];
        // A null outcome means that no bomb was planted; a planted one that is still ticking has
        // no explosion time.
        var outcome = bomb == Bomb.NotPlanted
            ? null
            : new PlantedBombOutcome(players[0], bomb == Bomb.Defused, players[2], bomb == Bomb.Exploded ? Blast : null);

        var result = RoundVerdict.Decide(players, outcome);

        Assert.Equal((winner, mvp, reason), (result.Team, result.MvpPlayer?.ActorId, (DefuseMvp)result.MvpCode));
    }

    [Fact]
    public void Defenders_who_all_left_lose_to_nobody_in_particular()
    {
        var bomber = Make(Bomber, Team.Tr, ("health", 100));

        // The planter is alive but has no kills, and the bomb neither went off nor was defused, so
        // the team wins with no player to name.
        var result = RoundVerdict.Decide([bomber], new PlantedBombOutcome(bomber, false, null, null));

        Assert.Equal((Team.Tr, null, DefuseMvp.None), (result.Team, result.MvpPlayer, (DefuseMvp)result.MvpCode));
    }

    /// <summary>
    /// Half of 16 is 8, so 8 wins decide nothing and 9 do; with 15 rounds 7 is too few and 8 is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(16, 8, 8, false)]
    [InlineData(16, 9, 8, true)]
    [InlineData(15, 7, 7, false)]
    [InlineData(15, 0, 8, true)]
    public void A_match_needs_more_than_half_of_its_rounds(int rounds, int ct, int tr, bool isDecided) =>
        Assert.Equal(isDecided, (ModeTable.Get(GameModeIds.Defuse).Defuse! with { RoundsCount = rounds }).IsMatchDecided(ct, tr));

    [Fact]
    public void Losses_in_a_row_pay_more_and_both_they_and_the_purse_have_a_cap()
    {
        // The steps are 1000 + 400 × (losses − 1): the fourth would be 2200 and is cut to
        // MaxLossReward.
        Assert.Equal([1000, 1400, 1800, 2000, 2000], Enumerable.Range(1, 5).Select(Economy.GetLossReward));
        // 4000 + 900 fits under MaxMoney, whereas 4900 + 900 = 5800 is cut to 5000.
        Assert.Equal((4900, 5000), (Economy.AfterGain(4000, 900), Economy.AfterGain(4900, 900)));
    }

    /// <summary>
    /// The Karambit has no entry of its own and is paid as Knife. AKR has no weapon entry and falls
    /// back to its gun type, and USP is found in neither table, which pays 0 and logs an error.
    /// </summary>
    [Theory]
    [InlineData(WeaponId.KnifeKarambit, 1500, false)]
    [InlineData(WeaponId.AWM, 100, false)]
    [InlineData(WeaponId.AKR, 300, false)]
    [InlineData(WeaponId.USP, 0, true)]
    public void A_kill_pays_by_weapon_then_by_gun_type(WeaponId weapon, int reward, bool isReported)
    {
        Assert.Equal(reward, Economy.GetKillReward(weapon, weapon.GetGunType()));
        Assert.Equal(isReported, TakeErrors().Length > 0);
    }

    [Theory]
    [InlineData(Team.Ct, 0f, true)]
    [InlineData(Team.Ct, 10f, false)]
    [InlineData(Team.Tr, 10f, true)]
    [InlineData(Team.None, 0f, false)]
    public void A_player_buys_only_in_a_zone_of_their_own_team_and_one_without_a_team_is_reported(Team team, float x, bool canBuy)
    {
        // The lookup groups the zones by team when it is built, so both must already carry their
        // team.
        var zones = new[] { AddBuyZone(Team.Ct, x: 0), AddBuyZone(Team.Tr, x: 10) }.ToLookup(zone => zone.Team);

        Assert.Equal(canBuy, DefuseController.IsInBuyZoneOf(zones, team, new Vector3(x, 0, 0)));
        Assert.Equal(team == Team.None, TakeErrors().Any(error => error.Contains("Invalid team state!")));
    }

    static WeaponBuyZone AddBuyZone(Team team, float x)
    {
        var zone = new SceneObject("BuyZone");
        (zone.Transform.Position, zone.Transform.LocalScale) = (new(x, 0, 0), new(4));
        return zone.AddComponent<WeaponBuyZone>(buy => buy._team = team);
    }
}
