/*
 * Sorts the room's players and splits them between the two team tables. Init turns live updates
 * on; from then on Show and each reported property change rebuild both tables. GameFinished turns
 * live updates off and draws the list it is given, which then stays until another Init.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The scoreboard: a table for each team.</summary>
public sealed class StatisticsView : View, IPlayerPropSensitiveView
{
    /// <summary>
    /// A change to one of these player properties is what should bring a Refresh.
    /// </summary>
    static readonly string[] PlayerProps = ["team", "isDeath", "score", "kills", "death", "ping", "money", "mvp"];

    [Authored] internal StatisticsHeaderView _header = null!;
    [Authored] internal StatisticsScoreView _ctScore = null!;
    [Authored] internal TextView _ctWinView = null!;
    [Authored] internal StatisticsPlayersView _ctPlayerStatistics = null!;
    [Authored] internal StatisticsScoreView _trScore = null!;
    [Authored] internal StatisticsPlayersView _trPlayerStatistics = null!;
    [Authored] internal TextView _trWinView = null!;
    [Authored] internal PlayerActionPopupMenu _playerActions = null!;

    /// <summary>
    /// Guards only the public Refresh. GameFinished calls the private overload directly and so gets
    /// past it.
    /// </summary>
    bool _gameRunning;

    public string[] SensitivePlayerProperties => PlayerProps;
    public bool MoneyEnabled { get; set; }
    public IComparer<RoomPlayer> PlayerComparer { get; set; } = new PlayerByScoreComparer();

    public Func<RoomPlayer, Sprite?> StateProvider
    {
        set => _ctPlayerStatistics.StateProvider = _trPlayerStatistics.StateProvider = value;
    }
    public string GameDescription { set => _header.Description = value; }
    public bool ScoreEnabled { set => _ctScore.Active = _trScore.Active = value; }
    public int CtScore { set => _ctScore.Score = value; }
    public int TrScore { set => _trScore.Score = value; }
    public string CtHighlightText { set => (_ctWinView.Text, _ctWinView.IsVisible) = (value, true); }
    public string TrHighlighText { set => (_trWinView.Text, _trWinView.IsVisible) = (value, true); }

    /// <summary>
    /// The tables pass this handler on to their rows during Refresh, so a row can react to clicks
    /// only once it has been filled.
    /// </summary>
    protected override void OnCreate() => _ctPlayerStatistics.ClickHandler = _trPlayerStatistics.ClickHandler = ShowPlayerActions;

    public void Init(string gameMode, string levelName)
    {
        _gameRunning = true;
        _header.Init(gameMode, levelName);
        _header.Region = Realtime.CurrentRoom.GetRegion();
    }

    public override void Show()
    {
        if (IsVisible) return;

        // Filled before it appears, so the first visible frame does not show old figures.
        Refresh();
        base.Show();
    }

    public void Refresh()
    {
        // The order is descending, so a PlayerComparer must rank the better player as the greater
        // one.
        if (_gameRunning) Refresh([.. Realtime.Players.OrderDescending(PlayerComparer)]);
    }

    /// <summary>
    /// The arguments are ignored, because one changed score or team can move other rows as well.
    /// </summary>
    public void Refresh(RoomPlayer player, PropertyTable changedProperties) => Refresh();

    /// <summary>Shows the final standings, which nothing changes afterwards.</summary>
    public void GameFinished(IEnumerable<RoomPlayer> finalPlayers)
    {
        // Cleared before drawing, so that later property changes cannot replace the final list
        // with the room's current players.
        _gameRunning = false;
        Refresh(finalPlayers.OrderByScore());
    }

    void ShowPlayerActions(RoomPlayer player, PointerEvent pointer) =>
        _playerActions.Show(player, pointer.Position.X, pointer.Position.Y, rightSide: true, opener: this);

    void Refresh(List<RoomPlayer> orderedPlayers)
    {
        _ctPlayerStatistics.Refresh(orderedPlayers.GetByTeam(Team.Ct), MoneyEnabled);
        _trPlayerStatistics.Refresh(orderedPlayers.GetByTeam(Team.Tr), MoneyEnabled);
    }
}
