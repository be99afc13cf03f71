namespace Quorlane.Brackmoor.Game;

/// <summary>The fight of a mode that is played against the clock.</summary>
public sealed class RunningState(double duration) : TimeBasedGameState(duration)
{
    /// <summary>With less than this left the match is not worth joining.</summary>
    const double HideRoomTime = 120;

    public override byte Id => GameStateIds.Running;

    PersonalGameStatsView LeaderBoard => Screen.PersonalGameStatsView;
    TeamGameStatsView TeamBar => Screen.TeamGameStatsView;

    public override void Enter()
    {
        base.Enter();
        // Who joins during the fight has not heard the countdown's music begin.
        GameAudioManager.Instance.PlayRoundStarting();
        if (LeaderBoard.IsVisible)
        {
            LeaderBoard.TimeVisible = true;
            LeaderBoard.ScoreVisible = true;
            LeaderBoard.Refresh();
        }

        if (TeamBar.IsVisible) TeamBar.SetTimerVisible(true);
        Controller.SpawnPlayer();
    }

    public override void Update()
    {
        base.Update();
        if (LeaderBoard.IsVisible) LeaderBoard.Time = TimeLeft;
        if (TeamBar.IsVisible) TeamBar.Time = TimeLeft;
        if (VeldrixRoomStateSync.IsAuthority && TimeLeft < HideRoomTime) MatchRoom.Hide();
    }

    public override void Exit() => LeaderBoard.Hide();

    protected override void On10SecondsWarning()
    {
        GameAudioManager.Instance.Play10SecondsWarning();
        if (TeamBar.IsVisible) TeamBar.SetCriticalTime(true);
    }
}
