namespace Quorlane.Brackmoor.Game;

/// <summary>Keeps the two teams about the same size.</summary>
public static class TeamBalance
{
    /// <param name="others">The room without the player who asks.</param>
    public static bool CanJoin(Team team, IEnumerable<RoomPlayer> others) => Lead(team, others) <= 0;

    public static Team PickTeam(IEnumerable<RoomPlayer> players) => Lead(Team.Tr, players) < 0 ? Team.Tr : Team.Ct;

    static int Lead(Team team, IEnumerable<RoomPlayer> players) =>
        players.Select(player => player.GetTeam()).Sum(side => side == team ? 1 : side == Team.None ? 0 : -1);
}
