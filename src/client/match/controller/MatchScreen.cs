using System.Collections;
using System.Runtime.ExceptionServices;

namespace Quorlane.Brackmoor.Game;

/// <summary>Builds the match's screen from its pieces, wires the views to the controller, and hands them out.</summary>
public sealed class MatchScreen(GameController controller)
{
    /// <summary>Among the canvas's children: over the match views, under the pause menu.</summary>
    const int SettingsLayer = 6;

    SettingsController _settingsController = null!;

    readonly Dictionary<RoomPlayer, Team> _announcedTeams = [];

    public GameView GameView { get; private set; } = null!;
    public GameButtons GameButtons { get; private set; } = null!;
    public PlayerControls PlayerControls { get; private set; } = null!;

    public AlertView AlertView => GameView.GetView<AlertView>();
    public ChatView ChatView => GameView.GetView<ChatView>();
    public FinalView FinalView => GameView.GetView<FinalView>();
    public GameLogsView GameLogsView => GameView.GetView<GameLogsView>();
    public GameStateView GameStateView => GameView.GetView<GameStateView>();
    public KillLogView KillLogView => GameView.GetView<KillLogView>();
    public LevelUpIndicator LevelUpIndicator => GameView.GetView<LevelUpIndicator>();
    public PauseButton PauseButton => GameView.GetView<PauseButton>();
    public PauseView PauseView => GameView.GetView<PauseView>();
    public PersonalGameStatsView PersonalGameStatsView => GameView.GetView<PersonalGameStatsView>();
    public RadarView RadarView => GameView.GetView<RadarView>();
    public ScreenshotView ScreenshotView => GameView.GetView<ScreenshotView>();
    public SpectatorView SpectatorView => GameView.GetView<SpectatorView>();
    public StatisticsView StatisticsView => GameView.GetView<StatisticsView>();
    public TeamGameStatsView TeamGameStatsView => GameView.GetView<TeamGameStatsView>();
    public TeamSelectView TeamSelectView => GameView.GetView<TeamSelectView>();
    public WeaponBuyView WeaponBuyView => GameView.GetView<WeaponBuyView>();
    public WhoKillView WhoKillView => GameView.GetView<WhoKillView>();
    public WinnersView WinnersView => GameView.GetView<WinnersView>();

    public ChatButton ChatButton => GameButtons.GetView<ChatButton>();
    public RadarButton RadarButton => GameButtons.GetView<RadarButton>();
    public StatisticsButton StatisticsButton => GameButtons.GetView<StatisticsButton>();
    public WeaponBuyButton WeaponBuyButton => GameButtons.GetView<WeaponBuyButton>();

    /// <summary>Loads the pieces. From the back: markers, controls, buttons, match views, settings.</summary>
    public IEnumerator CreateUi()
    {
        var canvas = CanvasUtility.GetMainCanvas().Transform;
        yield return LoadPiecesTogether(canvas);
        (GameView, GameButtons, PlayerControls) = (GameView.Instance!, GameButtons.Instance!, PlayerControls.Instance!);
        ConfigurePlayerControls();

        foreach (var piece in new Component[] { _settingsController, GameView, GameButtons, PlayerControls, MarkerControls.Instance! })
            piece.Transform.SetAsFirstSibling();

        yield return GameView.Init();
        yield return GameButtons.Init();
        MarkerControls.Instance!.Initialize([new PlayerMarkerPresenter(), new WeaponMarkerPresenter()], controller.MainCamera);
    }

    /// <summary>Each piece comes out of a scene of its own; side by side, all the loads take the frames of one.</summary>
    IEnumerator LoadPiecesTogether(Transform canvas)
    {
        Exception? failure = null;
        Routine[] loads = [.. new[]
        {
            GameView.CreateInstance(canvas), GameButtons.CreateInstance(canvas), LoadSettings(), PlayerControls.CreateInstance(canvas),
            MarkerControls.CreateInstance(canvas),
        }.Select(load => controller.StartRoutine(load, error => failure ??= error))];
        foreach (var load in loads) yield return load;
        if (failure is not null) ExceptionDispatchInfo.Throw(failure);

        IEnumerator LoadSettings()
        {
            yield return SceneBlueform.Instance.LoadBlueform<SettingsController>(Constants.SettingsScene);
            _settingsController = SceneBlueform.Instance.Singleton<SettingsController>(canvas, true);
        }
    }

    public void InitUi(Func<IEnumerable<IHudComponentView>> hudViews)
    {
        if (controller.IsWeaponBuySupport) InitWeaponBuyView();
        InitStatisticsView();
        InitTeamSelectView();
        InitPauseView();
        PersonalGameStatsView.PlayerComparer = controller.GetPlayerComparer();
        InitRadarView();
        GameLogsView.Show();
        InitChat();
        foreach (var view in hudViews()) PlayerControls.HudView.RegisterHud(view);
    }

    public void OnChatManagerReady()
    {
        ChatManager.Instance.MessageReceived += GameLogsView.Log;
        ChatManager.Instance.PlayerMuteStateChanged += (_, _) =>
        {
            if (StatisticsView.IsVisible) StatisticsView.Refresh();
        };
    }

    public void BindSpectator(SpectatorController spectator)
    {
        spectator.OnSpectateTo += SpectatorView.Show;
        spectator.OnSpectateMode += isSpectating =>
        {
            if (!isSpectating) SpectatorView.Hide();
        };
        SpectatorView.NextHandler = spectator.ToSpectateNext;
        SpectatorView.PreviousHandler = spectator.ToSpectatePrevious;
    }

    public void OnPlayerJoined()
    {
        GameView.Refresh(null, null);
        ChatView.Refresh();
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        GameView.Refresh(null, null);
        GameLogsView.LogFormat(player, LocalizedTerms.GameLogs.PlayerDisconnected);
        ChatView.Refresh();
    }

    public void OnPlayerChangedTeam(RoomPlayer player)
    {
        // A team is written several times while a player enters the match.
        if (_announcedTeams.GetValueOrDefault(player) == player.GetTeam()) return;
        _announcedTeams[player] = player.GetTeam();

        if (player.GetTeam() == Team.Ct) GameLogsView.LogFormat(player, LocalizedTerms.GameLogs.PlayerJoinedCt);
        else if (player.GetTeam() == Team.Tr) GameLogsView.LogFormat(player, LocalizedTerms.GameLogs.PlayerJoinedTr);
        ChatView.Refresh();
    }

    public void RefreshScoreViews()
    {
        var (ct, tr) = (Realtime.CurrentRoom.GetScore(Team.Ct), Realtime.CurrentRoom.GetScore(Team.Tr));
        (TeamGameStatsView.CtScore, TeamGameStatsView.TrScore) = (ct, tr);
        (StatisticsView.CtScore, StatisticsView.TrScore) = (ct, tr);
    }

    /// <summary>The match is decided: from now on it opens no window over the screens that end it.</summary>
    public bool IsWhistleBlown { get; private set; }

    /// <summary>
    /// The match is decided: every window it had open gives way to the screens that end it, the buttons that open them go,
    /// and the hands leave the weapon. Called again at each later state, it closes what those states leave open.
    /// </summary>
    public void BlowWhistle()
    {
        if (!IsWhistleBlown)
        {
            IsWhistleBlown = true;
            PlayerControls.RequestDisable(this);
            GameButtons.SceneObject.SetActive(false);
            controller.CloseExitDialog();
        }

        PlayerControls.ClosePopups();
        RadarView.FullVersion = false;

        // Closing, the settings bring the pause menu back, and hiding the pause menu brings its button back.
        if (_settingsController.IsOpen) _settingsController.Close();
        CloseByItself(ChatView, WeaponBuyView, TeamSelectView, PauseView);
        PauseButton.Hide();

        // From the final statistics on, the scoreboard is one of those screens.
        if (controller.CurrentGameStateId < GameStateIds.FinalStatistics) CloseByItself(StatisticsView);
    }

    /// <summary>The team choice, unless the match is already decided.</summary>
    public void OfferTeamSelect()
    {
        if (!IsWhistleBlown) TeamSelectView.Show();
    }

    /// <summary>Takes windows from under the pointer: a press in the next moment was aimed at them, and does not fire.</summary>
    public void CloseByItself(params ReadOnlySpan<View> windows)
    {
        var wereOpen = false;
        foreach (var window in windows)
        {
            wereOpen |= window.IsVisible;
            window.Hide();
        }

        if (wereOpen) PlayerControls.OnWindowClosedByItself();
    }

    public void HideDeathViews()
    {
        ScreenshotView.Hide();
        WhoKillView.Hide();
    }

    /// <summary>Shows a view that destroys itself when dismissed, and holds the controls until it has.</summary>
    public void ShowOverMatch(View view)
    {
        view.Show();
        view.Transform.SetAsLastSibling();
        controller.StartRoutine(HoldControls());

        IEnumerator HoldControls()
        {
            PlayerControls.RequestDisable(view);
            while (view.IsAlive() && view.IsVisible) yield return null;
            PlayerControls.RequestEnable(view);
        }
    }

    static void CopyRoomId()
    {
        var roomId = VeldrixRealtimeRuntime.Instance?.RoomId is { Length: > 0 } id ? id : Realtime.Room?.Name;
        if (!string.IsNullOrEmpty(roomId)) Input.Clipboard = roomId;
    }

    void ConfigurePlayerControls()
    {
        PlayerControls.InputFilter = controller.OnFilterInput;
        if (controller.Player.IsBot()) PlayerControls.SourceType = PlayerControls.InputSourceType.InputSimulator;
        PlayerControls.PlayerController = null;
    }

    void DisableControlsWhileVisible(View view) => view.VisibleChanged += visible =>
    {
        if (visible) PlayerControls.RequestDisable(view);
        else PlayerControls.RequestEnable(view);
    };

    /// <summary>
    /// How every window of the match opens: never once the match is decided, and, unless it is one that goes over the
    /// others, never out of sight behind the one that holds the controls.
    /// </summary>
    Action Opens(Action open, bool overOthers = false) => () =>
    {
        if (!IsWhistleBlown && (overOthers || !PlayerControls.IsDisabled)) open();
    };

    void InitWeaponBuyView()
    {
        WeaponBuyView.Init(controller);
        WeaponBuyView.Closed = controller.HideWeaponBuyView;
        WeaponBuyButton.Clicked = Opens(controller.ShowWeaponBuyView);
        DisableControlsWhileVisible(WeaponBuyView);
    }

    void InitStatisticsView()
    {
        StatisticsView.Init(GameModeUtility.GetGameModeDisplayName(controller.GetGameModeName()), controller.Level.DisplayName);
        StatisticsView.PlayerComparer = controller.GetPlayerComparer();
        StatisticsButton.Show();
        StatisticsButton.Down = Opens(StatisticsView.Show, overOthers: true);
        StatisticsButton.Up = () =>
        {
            // The final scoreboard stays up whatever is done to the key.
            if (controller.CurrentGameStateId < GameStateIds.FinalStatistics) StatisticsView.Hide();
        };
    }

    void InitTeamSelectView()
    {
        TeamSelectView.Init(controller);
        TeamSelectView.LevelImage = controller.Level.FullScreenImage;
        DisableControlsWhileVisible(TeamSelectView);
    }

    void InitPauseView()
    {
        PauseButton.Show();
        PauseButton.OnClick = Opens(PauseView.Show, overOthers: true);
        DisableControlsWhileVisible(PauseView);
        PauseView.VisibleChanged += visible => PauseButton.IsVisible = !visible;
        InitSettings();

        var menu = PauseView.Main;
        menu.AddItem(LocalizedTerms.PauseMenu.BackToGame, PauseView.Hide, Key.Escape);
        if (controller.IsTeamSelectEnabled) menu.AddItem(LocalizedTerms.PauseMenu.ChangeTeam, Opens(OpenTeamSelect, overOthers: true));
        menu.AddItem("Скопировать ID комнаты", CopyRoomId);
        menu.AddItem(LocalizedTerms.PauseMenu.Settings, Opens(OpenSettings, overOthers: true));
        menu.AddItem(LocalizedTerms.PauseMenu.ExitGame, AskToExit);
    }

    void InitSettings()
    {
        _settingsController.Init();
        _settingsController.SetActiveCloseButton(true);
        _settingsController.Close();
        _settingsController.Transform.SiblingIndex = SettingsLayer;

        // The pause menu steps aside without being hidden, so the controls stay held.
        _settingsController.OpenStateChangedEvent += isOpen => PauseView.OrNull()?.SceneObject.SetActive(!isOpen);
    }

    void OpenTeamSelect()
    {
        PauseView.Hide();
        TeamSelectView.Show();
    }

    void OpenSettings()
    {
        _settingsController.Open();
        _settingsController.Transform.SiblingIndex = SettingsLayer;
    }

    async void AskToExit()
    {
        // The dialog needs the pointer as much as the menu did.
        var question = GameManager.Instance.ExitGameWithConfirmAsync();
        PlayerControls.RequestDisable(question);
        PauseView.Hide();
        if (!await question) PlayerControls.RequestEnable(question);
    }

    void InitRadarView()
    {
        RadarView.Init(controller.Level.Schema, controller.MaxPlayers);
        RadarButton.Show();
        RadarButton.Down = Opens(() => RadarView.FullVersion = true, overOthers: true);
        RadarButton.Up = () => RadarView.FullVersion = false;
    }

    void InitChat()
    {
        ChatButton.Show();
        ChatButton.Down = Opens(ChatView.Show);
        ChatView.Hide();
        DisableControlsWhileVisible(ChatView);
    }
}
