/*
 * Pairs pooled rows with the players it is given, in their order, and chooses each row's colours
 * and icon. Money needs both the caller's consent and a player on the local player's team, so the
 * other team's money stays hidden.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One team's table on the scoreboard.</summary>
public sealed class StatisticsPlayersView : View
{
    [Authored] internal int _poolSize = 7;
    [Authored] internal Color _normalColor;
    [Authored] internal Color _currentColor;
    [Authored] internal Color _deathColor;
    [Authored] internal Color _normalTextColor;
    [Authored] internal Color _currentTextColor;
    [Authored] internal Color _deathTextColor;
    [Authored] internal StatisticsPlayerView _playerViewBlueform = null!;
    [Authored] internal Sprite _deathSprite = null!;
    [Authored] internal Color _deathIconColor;

    /// <summary>The icon of a living teammate: the bomb, the kit or none.</summary>
    public Func<RoomPlayer, Sprite?>? StateProvider { get; set; }

    public Action<RoomPlayer, PointerEvent>? ClickHandler { get; set; }

    internal ViewPool<StatisticsPlayerView> Pool => field ??= new(_playerViewBlueform, _poolSize);

    public void Refresh(IReadOnlyList<RoomPlayer> players, bool moneyEnabled)
    {
        foreach (var (row, player) in Pool.Pair(players))
        {
            var (isDead, isTeammate) = (player.IsDead(), player.GetTeam() == Realtime.LocalPlayer.GetTeam());
            // The local player's colours win over the dead ones, so a dead local player keeps them
            // but still gets the death icon.
            var (rowColor, textColor) = player.IsLocal ? (_currentColor, _currentTextColor)
                : isDead ? (_deathColor, _deathTextColor)
                : (_normalColor, _normalTextColor);
            // The provider is asked only about living teammates, so the table does not reveal what
            // a living enemy carries.
            var state = isDead ? _deathSprite : isTeammate ? StateProvider?.Invoke(player) : null;
            row.Refresh(player, rowColor, textColor, moneyEnabled && isTeammate, state, isDead ? _deathIconColor : textColor);
            row.ClickHandler = ClickHandler;
        }
    }
}
