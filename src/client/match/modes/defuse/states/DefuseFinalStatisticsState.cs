namespace Quorlane.Brackmoor.Game;

/// <summary>Defusal has no winners' screen of its own, so its final scoreboard also fixes the result.</summary>
public sealed class DefuseFinalStatisticsState(double duration) : FinalStatisticsState(duration)
{
    public override PropertyTable Init()
    {
        var table = base.Init();
        table.SetFinalPlayers(Realtime.Players);
        table.SetFinalWinTeam(MatchRoom.GetResultByScore());
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        Controller.DestroyPlayer();
        GameAudioManager.Instance.PlayResult(Realtime.CurrentRoom.GetFinalWinTeam().IsWonBy(Controller.GetTeam()));
    }
}
