/*
 * Shows one team in pooled entries and remembers which entry belongs to which ActorId, so that
 * TryRefresh can redraw one player without rebuilding the list.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class TeamPlayersView : View
{
    const int MaxItems = 5;

    [Authored] internal TeamPlayerView _itemBlueform = null!;

    readonly Dictionary<int, TeamPlayerView> _viewByPlayerId = [];

    internal ViewPool<TeamPlayerView> Pool => field ??= new(_itemBlueform, MaxItems);

    public void Refresh(IReadOnlyList<RoomPlayer> players)
    {
        // Entries are handed out anew, so an old ActorId must not lead to an entry that now shows
        // somebody else.
        _viewByPlayerId.Clear();
        foreach (var (view, player) in Pool.Pair(players))
        {
            _viewByPlayerId[player.ActorId] = view;
            TryRefresh(player);
        }
    }

    /// <summary>False for a player who has no entry.</summary>
    public bool TryRefresh(RoomPlayer player)
    {
        if (!_viewByPlayerId.TryGetValue(player.ActorId, out var view)) return false;

        view.Refresh(AvatarSupport.GetAvatar(player), player);
        return true;
    }
}
