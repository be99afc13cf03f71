/*
 * Ranks the room's players with the caller's comparer and hands them, greatest first, to pooled
 * entries. Refresh reads the room afresh, so nothing carries over from the ranking before.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class PersonalLeaderBoardView : View
{
    const int MaxItems = 6;

    [Authored] internal Color _trColor;
    [Authored] internal Color _ctColor;
    [Authored] internal Color _currentPlayerColor;
    [Authored] internal Sprite _deathIcon = null!;
    [Authored] internal PersonalLeaderBoardPlayerView _itemBlueform = null!;

    ViewPool<PersonalLeaderBoardPlayerView> Pool => field ??= new(_itemBlueform, MaxItems);

    public void Refresh(bool scoreVisible, bool highlightLeaders, IComparer<RoomPlayer> comparer)
    {
        var ranking = Realtime.Players.OrderDescending(comparer).ToList();
        var (trLeader, ctLeader) = (LeaderOf(Team.Tr), LeaderOf(Team.Ct));
        foreach (var (view, player) in Pool.Pair(ranking))
        {
            view.Refresh(
                player.IsDead() ? _deathIcon : AvatarSupport.GetAvatar(player),
                ColorOf(player),
                isLeader: highlightLeaders && (player == trLeader || player == ctLeader),
                scoreVisible ? player.GetScore() : null);
        }

        // The list is already ranked, so the first match is the team's best by the comparer. With
        // Ct scores 7 and 3 and Tr scores 0 and 0, the 7 leads Ct and Tr has no leader.
        RoomPlayer? LeaderOf(Team team) => ranking.Find(player => player.GetTeam() == team && player.GetScore() > 0);
    }

    /// <summary>
    /// Death outranks being the local player, which outranks the team.
    /// </summary>
    Color ColorOf(RoomPlayer player) =>
        player.IsDead() ? Color.Clear : player.IsLocal ? _currentPlayerColor : player.GetTeam() == Team.Ct ? _ctColor : _trColor;
}
