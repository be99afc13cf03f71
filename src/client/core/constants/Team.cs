namespace Quorlane.Brackmoor.Core;

public enum Team : byte
{
    None,
    Tr,
    Ct,
}

public static class TeamExtension
{
    public static Team GetOtherTeam(this Team team) =>
        team == Team.None ? throw new Exception("Team.None is not supported") : TeamUtility.Another(team);
}

public static class TeamUtility
{
    /// <summary>The opposing team; a player without a team is given <see cref="Team.Ct"/>.</summary>
    public static Team Another(this Team team) => team == Team.Ct ? Team.Tr : Team.Ct;
}
