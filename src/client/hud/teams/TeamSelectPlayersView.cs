/*
 * Lists a team by pairing its players with pooled rows, each of which then draws its own player.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class TeamSelectPlayersView : View
{
    const int MaxItems = 5;

    [Authored] internal TeamSelectPlayerView _itemBlueform = null!;

    ViewPool<TeamSelectPlayerView> Pool => field ??= new(_itemBlueform, MaxItems);

    public void Refresh(IReadOnlyList<RoomPlayer> players)
    {
        foreach (var (view, player) in Pool.Pair(players)) view.Refresh(player);
    }
}
