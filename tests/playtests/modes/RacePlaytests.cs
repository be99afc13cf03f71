/*
 * Plays arms races on ladders cut down to a few kills and compares weapons, scores and the podium
 * on all clients. Each kill is staged by Kill or Stab, and Holds then checks the step that the
 * killer or victim stands on. A player's score is the number of steps climbed, not of kills, so
 * the expected figures follow from the whole sequence of kills before them; moving or adding one
 * changes all that come after.
 */
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class RacePlaytests : ModePlaytest
{
    [Fact]
    public void The_first_off_the_top_of_the_ladder_heads_the_podium() => PlayMatch(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_screens_are_drawn() => PlayMatch(Window);

    [Fact]
    public void A_race_of_two_is_run_to_its_final_table_and_rewards_its_winner()
    {
        var (anna, boris) = (Launch("anna", setUp: TwoSteps), Launch("boris", setUp: TwoSteps));
        GameClient[] both = [anna, boris];
        Gather(GameModeIds.ArmsRace, Map, both);
        BeginFight(both);

        // One kill finishes the rifle step and one stab the knife step, so boris ends with two
        // kills and a score of 2.
        Kill(boris, anna);
        Holds(boris, WeaponId.Knife);
        Stab(boris, anna);
        UntilAllIn(GameStateIds.Winners, both);
        AllAgree("boris, anna", Podium, both);
        MoveOnTo(GameStateIds.FinalStatistics, both);
        AllAgree("anna 0/0/2 0; boris 2/0/0 2", FinalFigures, both);
        // The reward patterns follow the order of the clients: anna lost, boris won.
        VoteAndLeave("race", "Первое место — boris / Счёт: 2", both, LostReward, WonReward);
    }

    static void TwoSteps()
    {
        Unhurried();
        ModeTable.Amend(mode => mode.Ladder is null ? mode : mode with { Ladder = [new(WeaponId.AKR, 1), new(WeaponId.Knife, 1)] });
    }

    /// <summary>
    /// AKR takes two kills, Deagle three and the knife one. The Deagle step is never completed by
    /// plain kills here: a stab moves boris past it.
    /// </summary>
    static void ShortLadder()
    {
        Unhurried();
        ModeTable.Amend(mode => mode.Ladder is null
            ? mode
            : mode with { Ladder = [new(WeaponId.AKR, 2), new(WeaponId.Deagle, 3), new(WeaponId.Knife, 1)] });
    }

    static string Podium() => string.Join(", ", Realtime.CurrentRoom.GetWinPlayers().GetAsArray().Select(player => player.NickName));

    void PlayMatch(string? window)
    {
        var (anna, boris, vera) =
            (Launch("anna", setUp: ShortLadder), Launch("boris", window, ShortLadder), Launch("vera", setUp: ShortLadder));
        GameClient[] all = [anna, boris, vera];
        Gather(GameModeIds.ArmsRace, Map, all);
        BeginFight(all);

        Kill(boris, anna);
        Holds(boris, WeaponId.AKR);
        Photograph("race/step", boris);
        Kill(boris, vera);
        Holds(boris, WeaponId.Deagle);
        Photograph("race/level-up", boris);

        // A knife moves its holder up and its victim down.
        Stab(vera, boris);
        // Boris had climbed to the Deagle for a score of 1, and the stab takes him back to the AKR
        // and 0. Vera's stab lifts her to 1 and makes her the leader.
        AllAgree("anna 0/0/1 0; boris 2/0/1 0; vera 1/0/1 1", LiveFigures, all);
        Holds(boris, WeaponId.AKR);

        // The enemy leader is worth a whole step.
        Kill(boris, vera);
        Holds(boris, WeaponId.Deagle);
        // The stab lifts boris from the Deagle to the knife, a score of 2. Anna is already on the
        // lowest step, so her score stays at 0.
        Stab(boris, anna);
        Holds(boris, WeaponId.Knife);
        AllAgree("anna 0/0/2 0; boris 4/0/1 2; vera 1/0/2 1", LiveFigures, all);
        Photograph("race/last-step", boris);

        Stab(boris, anna);
        UntilAllIn(GameStateIds.Winners, all);
        // The order follows the scores of 3, 1 and 0.
        AllAgree("boris, vera, anna", Podium, all);
        Together(all, client => client.Until(() => Body.Match.Screen.WinnersView.IsVisible && !Body.IsAlive));
        Photograph("race/podium", boris);
        MoveOnTo(GameStateIds.FinalStatistics, all);
        AllAgree("anna 0/0/3 0; boris 5/0/1 3; vera 1/0/2 1", FinalFigures, all);
        VoteAndLeave("race", "Первое место — boris / Счёт: 3", all);
    }

    /// <summary>
    /// The two stand 0.9 apart instead of the usual 2.4, to be within reach of a knife. Everybody
    /// carries one at each step, so the key finds it whatever the ladder has dealt.
    /// </summary>
    static void Stab(GameClient killer, GameClient victim)
    {
        FaceOff(killer, victim, distance: 0.9f);
        killer.Tap(Key.Digit3);
        killer.Until(() => Body.InHand?.WeaponId == WeaponId.Knife);
        killer.Shoot(victim);
        victim.Until(() => !Body.IsAlive);
    }

    static void Holds(GameClient client, WeaponId weapon)
    {
        client.Until(() => Body.InHand?.WeaponId == weapon);
        // On the last step the two expected weapons are the same one, and Distinct leaves a single
        // knife. The player's weapons are sorted, so the knife has to come after the guns in the
        // order of WeaponId.
        Assert.Equal(new[] { weapon, WeaponId.Knife }.Distinct(), WeaponsOf(client).Order());
    }
}
