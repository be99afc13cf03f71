/*
 * Checks the rules of a match by calling them directly: the modes table, team balance, kill
 * credit, standings, the arms race, the santa's score meter and the map ballot. No test here
 * creates a room. Where players are needed, they are built on the spot with the custom properties
 * that the rule reads, and a missing property is itself a case. Expected orders are lists of actor
 * ids, so the ids given to the players matter.
 */
using Korvena.Content;
using static Korvena.Tests.MatchPlayers;

namespace Korvena.Tests;

public sealed class MatchRulesTests : EngineTest
{
    [Fact]
    public void The_modes_table_is_playable()
    {
        var race = ModeTable.Get(GameModeIds.ArmsRace);
        Assert.All(race.Ladder!, step => Assert.InRange(step.Score, 1, ArmsRaceController.MaxKillsPerWeapon));
        // The first argument is the superset: the ladder's weapons must be among the mode's weapon
        // ids, while the mode may list others too.
        Assert.Subset(race.GetWeaponIds().ToHashSet(), race.Ladder!.Select(step => step.Id).ToHashSet());

        var defuse = ModeTable.Get(GameModeIds.Defuse);
        // Compares ids by their number, so the order of the enum decides which weapons need a kill
        // reward: those before Bomb.
        var killers = defuse.GetWeaponIds().Where(id => id < WeaponId.Bomb);
        Assert.All(killers, id => Assert.True(defuse.Defuse!.Economy.GetKillReward(id, id.GetGunType()) > 0, $"{id}"));

        Assert.DoesNotContain(WeaponId.M40, ModeTable.Get(GameModeIds.SantaClause).GetWeaponIds());
    }

    /// <summary>
    /// With 2 against 2 both sides are open and the tie goes to Ct. With 3 against 2 Tr is closed,
    /// and with 0 against 1 Ct is.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, true, Team.Ct)]
    [InlineData(3, 2, false, true, Team.Ct)]
    [InlineData(0, 1, true, false, Team.Tr)]
    public void The_larger_team_takes_nobody(int tr, int ct, bool mayJoinTr, bool mayJoinCt, Team picked)
    {
        // The last player has no team. Counting him on either side would upset the 2 against 2
        // row, where both teams must stay open.
        Team[] teams = [.. Enumerable.Repeat(Team.Tr, tr), .. Enumerable.Repeat(Team.Ct, ct), Team.None];
        var others = teams.Select((team, i) => Make(i, team)).ToArray();

        Assert.Equal((mayJoinTr, mayJoinCt), (TeamBalance.CanJoin(Team.Tr, others), TeamBalance.CanJoin(Team.Ct, others)));
        Assert.Equal(picked, TeamBalance.PickTeam(others));
    }

    [Theory]
    [InlineData(1, 2, GameController.KillCredit.Local)]
    [InlineData(2, 1, GameController.KillCredit.Remote)]
    [InlineData(2, 3, GameController.KillCredit.Remote)]
    [InlineData(1, 1, GameController.KillCredit.None)]
    [InlineData(2, 2, GameController.KillCredit.None)]
    public void A_kill_is_credited_on_its_shooters_client_and_nobody_earns_by_killing_themselves(
        int shooter, int victim, GameController.KillCredit credit)
    {
        // Actor 1 is the local one. Shooter and victim are separate objects even when their ids
        // are equal, so a reference comparison would not notice that a player killed himself.
        static RoomPlayer Player(int actorId) => new(actorId, $"player{actorId}", isLocal: actorId == 1);
        Assert.Equal(credit, GameController.GetKillCredit(Player(shooter), Player(victim)));
    }

    [Fact]
    public void Ties_go_to_fewer_deaths_and_in_the_race_to_whoever_got_there_first()
    {
        // Players 1 and 2 tie on score 3. By deaths 2 comes first, with 2 against 5; by time 1
        // does, with 10 against 20. Player 3 has no properties beyond his team and must sort last
        // without failing.
        RoomPlayer[] players =
        [
            Make(1, Team.Ct, ("score", 3), ("death", 5), ("LevelChangeTime", 10.0)),
            Make(2, Team.Ct, ("score", 3), ("death", 2), ("LevelChangeTime", 20.0)),
            Make(3, Team.Tr),
            Make(4, Team.Ct, ("score", 1)),
        ];

        Assert.Equal([2, 1, 4, 3], players.OrderDescending(new PlayerByScoreComparer()).Select(player => player.ActorId));
        Assert.Equal([1, 2, 4, 3], players.OrderByLevel().Select(player => player.ActorId));
        // Team Tr does have a player, but he has no score, and the expected leader is null rather
        // than him.
        Assert.Equal((players[0], null), (players.GetLeader(Team.Ct), players.GetLeader(Team.Tr)));
    }

    /// <summary>
    /// Four equal players yield three leaders, so a shared first place is cut at three. With scores
    /// 5 and 5 the deaths, 2 against 1, leave player 2 alone. A single player leads even with zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 }, new[] { 1, 2 })]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 1, 1, 1, 1 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 5, 5 }, new[] { 2, 1 }, new[] { 2 })]
    [InlineData(new[] { 1, 3, 3 }, new[] { 0, 0, 4 }, new[] { 2 })]
    [InlineData(new[] { 0 }, new[] { 0 }, new[] { 1 })]
    public void Only_a_score_and_deaths_that_nobody_else_matches_take_the_first_place_alone(int[] scores, int[] deaths, int[] leaders)
    {
        var players = scores.Select((score, i) => Make(i + 1, Team.Ct, ("score", score), ("death", deaths[i]))).ToArray();
        var comparer = new PlayerByScoreComparer();
        // Leaders gets the list sorted best first, with the same comparer that decided the order.
        // The sort is stable, so tied players stay in the order of their ids.
        Assert.Equal(leaders, Standings.Leaders([.. players.OrderDescending(comparer)], comparer).Select(player => player.ActorId));
    }

    [Fact]
    public void The_best_player_of_a_match_is_the_best_of_the_winning_team()
    {
        // The array order is the ranking. Player 1 stands first but is passed over when Ct wins,
        // and the slice below removes the one Tr player, which leaves that team nobody to name.
        RoomPlayer[] ranking = [Make(1, Team.Tr), Make(2, Team.Ct), Make(3, Team.Ct)];
        Assert.Equal(2, Standings.BestOfWinners(ranking, FinalWinTeam.Winner(Team.Ct))?.ActorId);
        Assert.Null(Standings.BestOfWinners(ranking, FinalWinTeam.Draw()));
        Assert.Null(Standings.BestOfWinners(ranking[1..], FinalWinTeam.Winner(Team.Tr)));
    }

    [Theory]
    [InlineData(WeaponId.M4, 1, false, true, false)]
    [InlineData(WeaponId.M4, 2, false, true, true)]
    [InlineData(WeaponId.M4, 1, true, true, true)]
    [InlineData(WeaponId.KunaiKnife, 1, false, true, true)]
    [InlineData(WeaponId.AKR, 1, false, false, false)]
    public void A_step_is_finished_by_its_kills_a_knife_or_the_leader(WeaponId weapon, int kills, bool leader, bool counts, bool finishes)
    {
        // The step asks for two kills with the M4. One kill is enough for the leader, and a knife
        // finishes the step at once, while another gun such as the AKR does not even count.
        var step = new ArmsRaceWeapon(WeaponId.M4, 2);
        Assert.Equal((counts, finishes), (step.Counts(weapon), step.IsFinishedBy(weapon, kills, leader)));
    }

    [Fact]
    public void A_step_down_from_the_first_keeps_the_level_and_drops_the_kills()
    {
        // The racer has no score property, so he starts at level 0; asking for -1 must leave him
        // there and still clear his one kill.
        var racer = Make(1, Team.Ct, ("WeaponKills", 1));
        racer.ChangeLevel(time: 5, newLevel: -1);
        Assert.Equal((0, 0), (racer.GetScore(), racer.GetWeaponKills()));
    }

    [Fact]
    public void A_huge_hit_on_the_santa_pays_once_and_the_rest_with_the_next()
    {
        // The meter keeps its sum between calls, so the order matters. The answers fit a price of
        // 1: 0.5 pays nothing, 2.5 pays and leaves 1.5, 1.6 pays and leaves 0.6, and 0.7 pays
        // nothing.
        var meter = new ScoreMeter();
        Assert.Equal([false, true, true, false], new[] { 0.5, 2, 0.1, 0.1 }.Select(meter.Fill));
    }

    [Fact]
    public void The_ballot_offers_three_maps_in_order_and_every_tied_favourite_wins()
    {
        // Four maps make four possible triples, and fifty draws make it very unlikely that one
        // fails to turn up. Inside a triple the order ignores case, as in aBc; the ordinal sort of
        // the triples themselves is what puts Bcd first.
        var draws = Enumerable.Range(0, 50).Select(_ => string.Concat(Ballot.DrawCandidates(["d", "B", "a", "c"])));
        Assert.Equal(["Bcd", "aBc", "aBd", "acd"], draws.Distinct().Order(StringComparer.Ordinal));
        // Two votes each for b and a beat one for c, and the winners come in the order in which
        // they first appear.
        Assert.Equal(["b", "a"], Ballot.GetWinners(["b", "c", "a", "a", "b"]));
        Assert.Empty(Ballot.GetWinners([]));
    }
}
