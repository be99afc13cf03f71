namespace Quorlane.Brackmoor.Game;

/// <summary>A round up to the plant, the end of one team, or the end of its time.</summary>
public sealed class DefuseRoundRunningState(double duration) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.RoundRunning;

    public override void Enter()
    {
        base.Enter();
        GameAudioManager.Instance.PlayRoundStarting();
        Controller.Player.ResetRoundAssists();
        Controller.Player.ResetRoundKills();
        GameRpcHelper.Instance.ClearRpc();
        Screen.TeamGameStatsView.SetTimerVisible(true);
        Screen.TeamGameStatsView.SetCriticalTime(false);
        Screen.TeamGameStatsView.Refresh();
    }

    public override void Update()
    {
        base.Update();
        Screen.TeamGameStatsView.Time = TimeLeft;
    }

    public override bool CheckExit()
    {
        if (BombManager.Instance.IsBombPlanted()) return true;

        // A plant may be on its way through the server; the round trip lets it arrive first.
        var isOver = IsTimeOver || Realtime.Players.IsAllDead(Team.Tr) || Realtime.Players.IsAllDead(Team.Ct);
        return isOver && GameRpcHelper.Instance.ServerCallback();
    }

    protected override void On10SecondsWarning()
    {
        GameAudioManager.Instance.Play10SecondsWarning();
        Screen.TeamGameStatsView.SetCriticalTime(true);
    }
}
