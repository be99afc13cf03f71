namespace Quorlane.Brackmoor.Game;

/// <summary>Defusal has no winners' screen of its own, so its final scoreboard also fixes the result and the match's best
/// player. A round's best player is only that round's: one that ran out of time may have none.</summary>
public sealed class DefuseFinalStatisticsState(double duration) : FinalStatisticsState(duration)
{
    public override PropertyTable Init()
    {
        var table = base.Init();
        table.SetFinalPlayers(Realtime.Players);
        var result = MatchRoom.GetResultByScore();
        table.SetFinalWinTeam(result);
        if (!result.IsDraw) table.SetMvpPlayer(Standings.BestOfWinners(Controller.GetRanking(), result));
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        Controller.DestroyPlayer();
        GameAudioManager.Instance.PlayResult(Realtime.CurrentRoom.GetFinalWinTeam().IsWonBy(Controller.GetTeam()));
    }
}
