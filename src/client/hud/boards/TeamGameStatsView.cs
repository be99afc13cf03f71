/*
 * Feeds the top bar of a team match from two directions. The match pushes the clock, scores and
 * timer state through setters, while the player lists are read from the room. A changed player
 * property redraws as little as it can: nothing, one entry, or both lists when the entry can't be
 * found or the team changed.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The bar at the top of a team match: the clock, the score and who is alive.</summary>
public sealed class TeamGameStatsView : View, IPlayerPropSensitiveView
{
    const string HealthKey = "health", DeathKey = "isDeath";

    static readonly string[] PlayerProps = [VantorPlayerGameExtension.TeamKey, HealthKey, DeathKey];

    [Authored] internal Color _timeColor;
    [Authored] internal Color _criticalTimeColor;
    [Authored] internal TextView _timeText = null!;
    [Authored] internal SceneObject _bombTimer = null!;
    [Authored] internal SceneObject _noTimerMark = null!;
    [Authored] internal TextView _ctScoreText = null!;
    [Authored] internal TextView _trScoreText = null!;
    [Authored] internal TeamPlayersView _ctTeamPlayersView = null!;
    [Authored] internal TeamPlayersView _trTeamPlayersView = null!;

    public string[] SensitivePlayerProperties => PlayerProps;
    public double Time { set => _timeText.Text = HudText.Clock(value); }
    public int CtScore { set => _ctScoreText.Text = HudText.Number(value); }
    public int TrScore { set => _trScoreText.Text = HudText.Number(value); }

    /// <summary>
    /// Clock, bomb timer and no-timer mark share one place, so both timer methods set all three.
    /// This one also ends the bomb display.
    /// </summary>
    public void SetTimerVisible(bool visible)
    {
        _timeText.IsVisible = visible;
        _bombTimer.SetActive(false);
        _noTimerMark.SetActive(!visible);
    }

    /// <summary>
    /// Passing false leaves the no-timer mark, not the clock; SetTimerVisible(true) brings the
    /// clock back.
    /// </summary>
    public void SetBombTimerVisible(bool visible)
    {
        _timeText.Hide();
        _bombTimer.SetActive(visible);
        _noTimerMark.SetActive(!visible);
    }

    public void SetCriticalTime(bool isCritical) => _timeText.text.Color = isCritical ? _criticalTimeColor : _timeColor;

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void Refresh()
    {
        _ctTeamPlayersView.Refresh(Realtime.Players.GetByTeam(Team.Ct));
        _trTeamPlayersView.Refresh(Realtime.Players.GetByTeam(Team.Tr));
    }

    public void Refresh(RoomPlayer player, PropertyTable changedProperties)
    {
        // A team change moves a player from one list to the other, which redrawing a single entry
        // can't do.
        if (changedProperties.ContainsKey(VantorPlayerGameExtension.TeamKey))
        {
            Refresh();
            return;
        }

        // An enemy's health is never shown, so only their death or return counts.
        var isTeammate = player.GetTeam() == Realtime.LocalPlayer.GetTeam();
        // An enemy going from 100 to 60 health carries no death key, so nothing is redrawn.
        if (!changedProperties.ContainsKey(isTeammate ? HealthKey : DeathKey)) return;

        var list = player.GetTeam() == Team.Ct ? _ctTeamPlayersView : _trTeamPlayersView;
        // A player without an entry, such as one who has just joined, needs the lists built again.
        if (!list.TryRefresh(player)) Refresh();
    }
}
