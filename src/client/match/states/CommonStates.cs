using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Quorlane.Brackmoor.Game;

/// <summary>How every mode begins and ends.</summary>
static class CommonStates
{
    /// <summary>The route up to <paramref name="firstPlayingState"/> and from the final scoreboard on.</summary>
    public static GameStateRouter CreateRouter(byte firstPlayingState) => GameStateRouter
        .Create(WaitingPlayers, () => WarmUp)
        .Route(WarmUp, () => Starting)
        .Route(Starting, () => firstPlayingState)
        .Route(FinalStatistics, () => MatchRoom.IsPublic ? LevelUp : GameFinished)
        .Route(LevelUp, () => Reward)
        .Route(Reward, () => NextLevelVoting)
        .Route(NextLevelVoting, () => WaitForNextGame)
        .Route(WaitForNextGame, () => GameFinished);

    /// <summary>The whole route of a mode that is one fight and then its winners.</summary>
    public static GameStateRouter CreateSingleFightRouter() =>
        CreateRouter(Running).Route(Running, () => Winners).Route(Winners, () => FinalStatistics);

    public static void Register(GameStateMachine stateMachine, ModeDurations durations)
    {
        stateMachine.Register(new WaitingPlayersState());
        stateMachine.Register(new WarmUpState(durations.WarmUp));
        stateMachine.Register(new StartingState(durations.Starting));
        stateMachine.Register(new FinalStatisticsState(durations.Statistics));
        stateMachine.Register(new LevelUpState(durations.LevelUp));
        stateMachine.Register(new RewardState(durations.Reward));
        stateMachine.Register(new NextLevelVotingState(durations.NextLevelVoting));
        stateMachine.Register(new WaitForNextGameState(durations.WaitForNextGame));
    }
}
