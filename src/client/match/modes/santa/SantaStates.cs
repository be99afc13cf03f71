namespace Quorlane.Brackmoor.Game;

/// <summary>Everybody joins as a hunter, so any two players make a match.</summary>
public sealed class SantaWaitingPlayersState : WaitingPlayersState
{
    public override bool CheckExit() => Realtime.Players.Count(player => player.GetTeam() != Team.None) > 1;
}

/// <summary>The countdown, during which the hat falls. The hunt never starts without it.</summary>
public sealed class SantaClauseStartingState(SantaClausController santa, double duration) : StartingState(duration)
{
    public override PropertyTable Init()
    {
        SpawnHat();
        return base.Init();
    }

    // A host who took over during the countdown has not entered this state as host, and throws the hat here instead.
    public override bool CheckExit()
    {
        if (!IsTimeOver) return false;

        SpawnHat();
        return SantaClauseManager.Instance.IsHatSpawned;
    }

    void SpawnHat() => SantaClauseManager.Instance.SpawnSantaClauseHat(santa.GetHatSpawnPoint());
}

/// <summary>One winner, the best score alone: players who share it are tied, and a tie names nobody.</summary>
public sealed class SantaClausWinnersState(double duration) : WinnersState(duration)
{
    protected override void WriteResult(PropertyTable table, RoomPlayer[] ranking)
    {
        var leaders = Standings.Leaders(ranking, Controller.GetPlayerComparer());
        table.SetWinPlayers(new WinPlayers(leaders));
        table.SetFinalWinTeam(leaders is [var winner] ? FinalWinTeam.Winner(winner.GetTeam()) : FinalWinTeam.Draw());
    }
}

/// <summary>The final scoreboard, with no team to crown.</summary>
public sealed class SantaClausFinalStatisticsState(double duration) : FinalStatisticsState(duration)
{
    protected override void HighlightWinners(FinalWinTeam result) { }
}
