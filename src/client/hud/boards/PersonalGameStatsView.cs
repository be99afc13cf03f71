namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The bar at the top of a match that players win by themselves: the clock and the leaders.</summary>
public sealed class PersonalGameStatsView : View, IPlayerPropSensitiveView
{
    static readonly string[] PlayerProps = ["team", "score", "isDeath"];

    [Authored] internal SceneObject _timerPanel = null!;
    [Authored] internal TextView _timeText = null!;
    [Authored] internal PersonalLeaderBoardView _personalLeaderBoardView = null!;

    public string[] SensitivePlayerProperties => PlayerProps;
    public bool ScoreVisible { get; set; }
    public bool HighlightLeaders { get; set; }
    public IComparer<RoomPlayer> PlayerComparer { get; set; } = new PlayerByScoreComparer();

    bool _timerOn = true;

    public double Time { set => _timeText.Text = HudText.Clock(value); }

    public bool TimeVisible
    {
        set
        {
            _timeText.IsVisible = value;
            ShowTimerPanel();
        }
    }

    public bool TimerVisible
    {
        set
        {
            _timerOn = value;
            ShowTimerPanel();
        }
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void Refresh() => _personalLeaderBoardView.Refresh(ScoreVisible, HighlightLeaders, PlayerComparer);

    public void Refresh(RoomPlayer player, PropertyTable changedProperties) => Refresh();

    // Until the fight shows its clock here the panel would be an empty box: the warm-up tells its time in the middle of
    // the screen.
    void ShowTimerPanel() => _timerPanel.SetActive(_timerOn && _timeText.IsVisible);
}
