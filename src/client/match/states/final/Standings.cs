namespace Quorlane.Brackmoor.Game;

/// <summary>Who the end of a match names, read off a ranking that puts the best first.</summary>
public static class Standings
{
    /// <summary>The best player of the winning team; nobody after a draw or when the team has nobody left.</summary>
    public static RoomPlayer? BestOfWinners(IEnumerable<RoomPlayer> ranking, FinalWinTeam result) =>
        result.IsDraw ? null : ranking.FirstOrDefault(player => player.GetTeam() == result.Team);

    /// <summary>Those who share the first place, at most <paramref name="places"/>: one when the first place is a single player's.</summary>
    /// <param name="ranking">Never empty, ordered by <paramref name="comparer"/>.</param>
    public static RoomPlayer[] Leaders(RoomPlayer[] ranking, IComparer<RoomPlayer> comparer, int places = 3) =>
        [.. ranking.TakeWhile(player => comparer.Compare(player, ranking[0]) == 0).Take(places)];
}
