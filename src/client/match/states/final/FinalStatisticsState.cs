namespace Quorlane.Brackmoor.Game;

/// <summary>The final scoreboard, read back from the room so that it is the same for all, whoever has left since.</summary>
public class FinalStatisticsState(double duration) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.FinalStatistics;

    public override void Enter()
    {
        base.Enter();
        // The board's veil is see-through, and the banner would show through it and above its top edge.
        Screen.WinnersView.Hide();
        Screen.StatisticsView.GameFinished(Realtime.CurrentRoom.GetFinalPlayers());
        Screen.RefreshScoreViews();
        Screen.StatisticsView.Show();
        AnnounceResult();
    }

    void AnnounceResult()
    {
        HighlightWinners(Realtime.CurrentRoom.GetFinalWinTeam());

        // Asked once more, the progression answers that the match is counted already.
        var award = VeldrixProgression.RecordCurrentLocalMatch();
        Controller.MatchAward ??= award;
        RankViews.ShowPromotion(award);
    }

    protected virtual void HighlightWinners(FinalWinTeam result)
    {
        var text = result.IsDraw ? LocalizedTerms.Statistics.Draw : LocalizedTerms.Statistics.Winner;
        if (result.IsDraw || result.Team == Team.Ct) Screen.StatisticsView.CtHighlightText = text;
        if (result.IsDraw || result.Team != Team.Ct) Screen.StatisticsView.TrHighlighText = text;
    }
}
