/*
 * Lists both teams and turns button clicks into a preview or a real change of team. _selectedTeam
 * decides where the local player is drawn, while OwnTeam is the team they really have; a preview
 * moves only the first. Init must come before any click, since Join and Preview ask the
 * GameController whether a change is allowed. Show starts again from the real team, and changed
 * team properties redraw the lists.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Shows both teams and lets the player join one that has room.</summary>
public sealed class TeamSelectView : View, IPlayerPropSensitiveView
{
    public const string TeamFullTrigger = "team_full";

    /// <summary>
    /// Changes of the team property are what this screen asks to hear about.
    /// </summary>
    static readonly string[] PlayerProps = [VantorPlayerGameExtension.TeamKey];
    static readonly Log Log = Log.Create(typeof(TeamSelectView));

    [Authored] internal RawImage _background = null!;
    [Authored] internal TeamSelectPlayersView _trPlayers = null!;
    [Authored] internal TeamSelectPlayersView _ctPlayers = null!;
    [Authored] internal Button _trSelectButton = null!;
    [Authored] internal Button _ctSelectButton = null!;
    [Authored] internal Button _trPreviewButton = null!;
    [Authored] internal Button _ctPreviewButton = null!;
    [Authored] internal Animator _trFull = null!;
    [Authored] internal Animator _ctFull = null!;

    GameController _gameController = null!;
    Team _selectedTeam;

    public string[] SensitivePlayerProperties => PlayerProps;
    public Texture LevelImage { set => (_background.Texture, _background.Enabled) = (value, true); }

    static Team OwnTeam => Realtime.LocalPlayer.GetTeam();

    public void Init(GameController gameController)
    {
        // Fails here rather than at the first click.
        ArgumentNullException.ThrowIfNull(gameController);
        _gameController = gameController;
        // Each call adds the handlers again, so call Init once per view.
        _trSelectButton.Clicked += OnSelectTrButton;
        _ctSelectButton.Clicked += OnSelectCtButton;
        _trPreviewButton.Clicked += OnClickTrButton;
        _ctPreviewButton.Clicked += OnClickCtButton;
    }

    public override void Show()
    {
        // Has to come first, because Refresh turns back while the view is not visible.
        base.Show();

        // The match may have placed the player without this screen.
        _selectedTeam = OwnTeam;
        Refresh();
    }

    public void Refresh()
    {
        if (!IsVisible)
        {
            Log.Error("Can't refresh inactive team select view");
            return;
        }

        _ctPlayers.Refresh(MembersOf(Team.Ct));
        _trPlayers.Refresh(MembersOf(Team.Tr));
    }

    /// <summary>
    /// Redraws both lists whoever changed, since a move takes a player out of one and into the
    /// other.
    /// </summary>
    public void Refresh(RoomPlayer player, PropertyTable changedProperties) => Refresh();

    public void OnSelectTrButton() => Join(Team.Tr, _trFull);

    public void OnSelectCtButton() => Join(Team.Ct, _ctFull);

    public void OnClickTrButton() => Preview(Team.Tr);

    public void OnClickCtButton() => Preview(Team.Ct);

    // The pause menu would open behind this screen, so Escape only ever leads back to the match.
    protected override void OnEnable() => Input.ListenForEscape(this, () =>
    {
        // A player without a team has to choose one before leaving.
        if (OwnTeam != Team.None) Hide();
    });

    List<RoomPlayer> MembersOf(Team team)
    {
        // The local player is left out here and added by _selectedTeam, so a preview shows them
        // once, in the chosen list. With Team.None they are in neither.
        var members = Realtime.Players.GetByTeam(team, excludeLocal: true);
        if (team == _selectedTeam) members.Add(Realtime.LocalPlayer);
        return members;
    }

    /// <summary>
    /// Three outcomes: an allowed change is made and the screen closes; picking the team one
    /// already has just closes it; a refused change plays the full-team animation and keeps the
    /// screen open.
    /// </summary>
    void Join(Team team, Animator full)
    {
        if (_gameController.CanChangeTeamTo(team))
        {
            _selectedTeam = team;
            _gameController.ChangeTeamTo(team);
        }
        else if (OwnTeam != team)
        {
            full.SetTrigger(TeamFullTrigger);
            return;
        }

        Hide();
    }

    void Preview(Team team)
    {
        // Nothing to preview in one's own team or in one that cannot be joined.
        if (OwnTeam == team || !_gameController.CanChangeTeamTo(team)) return;

        _selectedTeam = team;
        Refresh();
    }
}
