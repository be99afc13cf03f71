namespace Quorlane.Brackmoor.Net;

/// <summary>The result of a whole match.</summary>
public sealed record FinalWinTeam(bool IsDraw, bool IsGiveUp, Team Team)
{
    public static FinalWinTeam Draw() => new(true, false, Team.None);

    /// <summary>The winner's opponents gave up.</summary>
    public static FinalWinTeam GiveUp(Team winner) => new(false, true, winner);

    public static FinalWinTeam Winner(Team team) => new(false, false, team);

    public bool IsWonBy(Team team) => !IsDraw && Team == team;
}
