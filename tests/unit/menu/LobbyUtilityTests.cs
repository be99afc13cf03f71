/*
 * Checks that HasFightEnded needs both a running match and a state from Winners on: the last row
 * repeats NextLevelVoting, which passes while the match runs, and expects false once it does not.
 */
namespace Korvena.Tests;

public sealed class LobbyUtilityTests
{
    [Theory]
    [InlineData(GameStateIds.WarmUp, true, false)]
    [InlineData(GameStateIds.Running, true, false)]
    [InlineData(GameStateIds.BombPlanted, true, false)]
    [InlineData(GameStateIds.RoundEnding, true, false)]
    [InlineData(GameStateIds.Winners, true, true)]
    [InlineData(GameStateIds.FinalStatistics, true, true)]
    [InlineData(GameStateIds.NextLevelVoting, true, true)]
    [InlineData(GameStateIds.WaitForNextGame, true, true)]
    [InlineData(GameStateIds.NextLevelVoting, false, false)]
    public void The_fight_is_over_from_the_winners_on_while_the_match_still_runs(byte state, bool running, bool over) =>
        Assert.Equal(over, LobbyUtility.HasFightEnded(running, state));
}
