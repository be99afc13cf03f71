using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>One match, from the loading screen to the return to the menu. The scene "Game" holds it.</summary>
public sealed class GameManager : RoomCallbacks
{
    public delegate void ExitHandler(bool gameFinished, string? withError);

    const string TutorialKey = "tutorial";

    /// <summary>A desktop with this much memory keeps the menu's assets through a match.</summary>
    const int RoomyMemoryMegabytes = 8192;

    /// <summary>Seconds. The loading screen has no way out, so it does not wait for ever on a host who never starts.</summary>
    const float HostPatience = 90;

    static readonly Log Log = Log.Create(nameof(GameManager));
    static ExitHandler? _exitHandler;
    static PlayerAttr? _playerAttr;
    static GameManager? _instance;
    static bool _isRankedMatch;
    static bool _isRejoining;

    [Authored] internal LevelLoadingView _loadingView = null!;
    [Authored] internal TutorialView _tutorialView = null!;
    [Authored] internal ReconnectDialog _reconnectDialog = null!;

    /// <summary>Atlases of the menu: their sprites are let go of before a map loads.</summary>
    [Authored] internal string[] _unloadAtlas = [];

    readonly List<IEnumerator> _gameExitHandlers = [];
    GameController? _gameController;
    Scene? _mapScene;
    bool _exitInProgress;
    DisconnectCause _disconnectCause;

    /// <summary>The room's last state short of the end, so that the end can tell how it was reached.</summary>
    byte _stateBeforeEnd;

    public static GameManager Instance => _instance.OrNull() ?? throw new InvalidOperationException("Are you in game?");
    public static bool InGame => _instance.IsAlive();

    static bool IsWaitingForHost => !VeldrixRoomStateSync.IsAuthority && Realtime.CurrentRoom.GetGameStateId() == GameStateIds.None;

    /// <summary>Starts the match of the room that the client is in. The handler is called once, when it is over.</summary>
    public static void InitGame(PlayerAttr playerAttr, ExitHandler exitHandler, bool isRankedMatch, bool isRejoining)
    {
        ArgumentNullException.ThrowIfNull(playerAttr);
        ArgumentNullException.ThrowIfNull(exitHandler);
        (_playerAttr, _exitHandler, _isRankedMatch, _isRejoining) = (playerAttr, exitHandler, isRankedMatch, isRejoining);

        // The room's callbacks wait until there is a match to hear them.
        Realtime.IsMessageQueueRunning = false;
        SetupVantor();
        Log.Debug("Loading scene Game ...");
        Stage.Load(Scenes.Game);
    }

    /// <summary>Loads the running match anew, as when the room has moved to another map.</summary>
    public static void ReinitGame() => InitGame(_playerAttr!, _exitHandler!, isRankedMatch: false, isRejoining: false);

    public static LevelDefinition GetLevel() => LevelUtility.GetLevel(Realtime.CurrentRoom.GetLevelName());

    public static GameMode GetGameMode() => GameModeUtility.GetByName(Realtime.CurrentRoom.GetGameModeName());

    /// <summary>The routine runs, for a bounded time, while the player leaves.</summary>
    public void AddGameExitHandler(IEnumerator handler) => _gameExitHandlers.Add(handler);

    /// <summary>A guest whose host has left is told so: the server has ended the match in the host's name.</summary>
    public async void GameFinished()
    {
        var isPublic = Realtime.Room?.GetGameType() == GameType.Public;
        var isLeftByHost = !VeldrixRoomStateSync.IsAuthority && IsEndedWithoutItsHost(_stateBeforeEnd, isPublic);
        await ExitGameAsync(gameFinished: true, isLeftByHost ? LocalizedTerms.GameExitMessages.HostLeft : null);
    }

    /// <summary>Every mode reaches its end through the final scoreboard; only the server ends a match from anywhere else.</summary>
    internal static bool IsEndedWithoutItsHost(byte stateBeforeEnd, bool isPublic) => stateBeforeEnd switch
    {
        GameStateIds.WaitForNextGame => false,
        GameStateIds.FinalStatistics => isPublic,
        _ => true,
    };

    public async void ExitGame(bool gameFinished) => await ExitGameAsync(gameFinished, null);

    public async void ExitGame(string error) => await ExitGameAsync(false, error);

    public async void ExitGameWithConfirm() => await ExitGameWithConfirmAsync();

    public async Task<bool> ExitGameWithConfirmAsync()
    {
        var dialog = _gameController!.CreateConfirmExitDialog();
        await dialog.ShowAndWait();

        var confirmed = dialog.ActionButton == Dialogs.Ok;
        if (confirmed) ExitGame(gameFinished: false);
        return confirmed;
    }

    /// <summary>Every way out of a match. Only the first call counts, and it reaches the menu whatever fails.</summary>
    public async Task ExitGameAsync(bool gameFinished, string? error)
    {
        if (_exitInProgress) return;
        _exitInProgress = true;

        StopAllRoutines();
        _reconnectDialog.Hide();
        _loadingView.Show();
        _loadingView.Transform.SetAsLastSibling();
        _loadingView.LoadingText = "Возвращение в главное меню...";
        await MatchTeardown.Run(_gameController.OrNull(), [.. _gameExitHandlers], _mapScene);

        _playerAttr = null;
        _gameExitHandlers.Clear();
        try
        {
            OnExitHandler(gameFinished, error);
        }
        catch (Exception failure)
        {
            Log.Error($"KORVENA menu return failed: {failure.Message}");
        }
    }

    /// <summary>Tries for a while to get back into a lost room, then gives the match up.</summary>
    public async void Reconnect()
    {
        Log.Debug("Reconnect");
        _reconnectDialog.Show(_disconnectCause, Reconnection.Duration);
        var rejoined = await Reconnection.TryRejoin(_isRankedMatch, isCancelled: () => _exitInProgress || !this.IsAlive());
        if (_exitInProgress || !this.IsAlive()) return;

        Log.Debug(rejoined ? "Reconnected successfully" : "Reconnection failed");
        _reconnectDialog.Hide();
        if (rejoined) _gameController!.StartStateMachine();
        Realtime.IsMessageQueueRunning = true;
        if (!rejoined) ExitGame(LocalizedTerms.GameExitMessages.ReconnectFailed);
    }

    public override void OnConnectionFail(DisconnectCause cause) => _disconnectCause = cause;

    public override void OnVantorCustomRoomPropertiesChanged(PropertyTable changed)
    {
        if (Realtime.Room?.GetGameStateId() is { } state and not GameStateIds.GameFinished) _stateBeforeEnd = state;
    }

    protected override void OnStart()
    {
        // Scene loads take effect at the start of a frame, so the first sign of a loaded scene is its manager waking.
        Log.Debug("Scene loaded");
        _instance = this;
        if (Realtime.InRoom) StartRoutine(StartUp(), OnStartUpFailed);
        else ExitGame(LocalizedTerms.GameExitMessages.Disconnected);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused || !Realtime.IsConnected || !Realtime.InRoom || !Realtime.IsMasterClient) return;

        // A paused master would stall everybody else.
        if (Realtime.Players.Count > 1) Realtime.SetMasterClient(Realtime.LocalPlayer.GetNext());

        // Nothing is left to flush: the session's sender writes each message out from its own thread as it is queued.
    }

    // A match that ends by any other way than its exit takes its map with it.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        if (_mapScene is { IsLive: true } map) Stage.Unload(map);
        _mapScene = null;
    }

    static void SetupVantor()
    {
        Realtime.SendRate = 15;
        Realtime.SerializationRate = 15;
        Realtime.DisconnectTimeout = 15000;
    }

    static void OnExitHandler(bool gameFinished, string? withError)
    {
        if (GameAudioManager.IsInitialized) GameAudioManager.Instance.StopPlaying();
        _exitHandler?.Invoke(gameFinished, withError);
    }

    static void InitVantorPlayer(PlayerAttr attributes)
    {
        var player = Realtime.LocalPlayer;
        var team = player.GetTeam();
        if (!_isRankedMatch) player.Clear();

        Realtime.PlayerName = attributes.Name;
        player.SetTeam(team);
        player.SetUid(attributes.Uid);
        player.SetBadgeId((int)attributes.BadgeId);
        player.SetIsBot(attributes.IsBot);
        player.SetIsFromLobby(attributes.FromLobby);
        AvatarSupport.SetPlayerAvatar(attributes.Avatar);
    }

    IEnumerator StartUp()
    {
        var level = GetLevel();
        var gameMode = GetGameMode();
        InitVantorPlayer(_playerAttr ?? throw new InvalidOperationException("The match was not started through InitGame"));
        Display.NeverSleeps = true;
        ShowLoadingView(level, gameMode);
        GameAudioManager.Instance.Play(gameMode);
        yield return null;

        yield return LoadLevelAsync(level);
        yield return CreateController(gameMode, level);
        yield return WaitForInit();
        if (_isRejoining)
        {
            _loadingView.LoadingText = "Restoring player data...";
            yield return SeatKeeping.RestorePlayerParameters();
        }

        // The host may have left while the map was loading.
        if (Realtime.Room?.GetGameStateId() == GameStateIds.GameFinished) GameFinished();
        else StartGame();
    }

    void OnStartUpFailed(Exception failure)
    {
        Log.Error(failure);

        // Through the whole exit, never straight to the menu: the room and the match session would outlive the match.
        ExitGame(failure.Message);
    }

    void ShowLoadingView(LevelDefinition level, GameMode gameMode)
    {
        _loadingView.Level = level;
        _loadingView.GameMode = gameMode;
        _loadingView.Show();
        if (!MatchRoom.IsPublic) _loadingView.isClose = Realtime.CurrentRoom.GetGameType().ToString();
    }

    IEnumerator LoadLevelAsync(LevelDefinition level)
    {
        ShowProgress(0.02f, "Unloading...");
        yield return Unload();
        ShowProgress(0.12f, LocalizedTerms.LevelLoadingView.Loading);
        yield return null;

        SettingsManager.InitIfNeed();
        VideoSettingsManager.Instance.ApplyScreenResolution();

        var load = Stage.LoadAsync(level.SceneName, additive: true);
        while (!load.IsDone)
        {
            _loadingView.Progress = 0.12f + 0.78f * load.Progress;
            yield return null;
        }

        _mapScene = load.Scene;
        if (_mapScene != null) yield break;

        Log.Warning("Map scene {0} could not be loaded: {1}", level.SceneName, load.Error ?? "remote content is not published yet");
        load.Release();
        ShowProgress(1, "Не удалось скачать карту. Проверьте подключение и повторите поиск.");
        yield return Wait.RealSeconds(2);
        ExitGame("Не удалось скачать выбранную карту с сервера.");
    }

    /// <summary>Makes room for the map: the menu is gone, and what only it used can go too.</summary>
    IEnumerator Unload()
    {
        foreach (var sprite in Assets.Loaded<Sprite>().Where(IsOfUnloadedAtlas).ToArray()) Assets.Unload(sprite);
        if (!Application.IsMobile && Application.SystemMemoryMegabytes >= RoomyMemoryMegabytes)
        {
            _loadingView.Progress = 0.1f;
            yield break;
        }

        var release = Assets.ReleaseUnused();
        _loadingView.Progress = 0.04f;
        while (!release.IsDone)
        {
            yield return null;
            _loadingView.Progress = Math.Max(0.04f, 0.12f * release.Progress);
        }
    }

    bool IsOfUnloadedAtlas(Sprite sprite) =>
        _unloadAtlas.Any(atlas => sprite.Texture.Name.Contains(atlas, StringComparison.Ordinal));

    IEnumerator CreateController(GameMode gameMode, LevelDefinition level)
    {
        _loadingView.Progress = 0.92f;
        GameAudioManager.Instance.LoadBanksOf(gameMode);
        _gameController = gameMode.Controller.Clone();

        // The controller brings its own cameras, and they look for the main one as they wake.
        Camera.Main?.SceneObject.DestroyNow();
        yield return _gameController.Init(level);
        PreparePictures();
        AvatarWeapon.PrepareModels(_gameController.Armoury.All.Select(weapon => weapon.Id), _gameController.Transform);
        Application.ReleaseUnusedMemory();
        _loadingView.Transform.SetAsLastSibling();
        yield return Wait.Seconds(0.1f);

        _loadingView.Progress = 0.98f;
        Realtime.IsMessageQueueRunning = true;
    }

    /// <summary>
    /// Paints and uploads now what the fight would otherwise stop for on first sight: effects, the killer's weapon, and the
    /// finish of a weapon that another player takes in hand for the first time.
    /// </summary>
    static void PreparePictures()
    {
        var weapons = WeaponUtility.LoadWeapons();
        Texture[] pictures =
        [
            .. weapons.Select(weapon => WeaponUtility.LoadWeaponPreview(weapon.Id).Texture),
            .. weapons.Select(weapon => PlainFinish(weapon.Id)).OfType<Texture>(),
        ];
        foreach (var picture in pictures) picture.PaintedAhead();
        Graphics.PrepareScenes();
        foreach (var picture in pictures) Graphics.Prepare(picture);

        static Texture? PlainFinish(WeaponId id) =>
            ResourcesUtility.LoadNullable<WeaponMaterial>(WeaponUtility.GetPath(id, Constants.Diffuse))?.MainMaterial.MainTexture;
    }

    IEnumerator WaitForInit()
    {
        ShowProgress(1, $"{LocalizedTerms.LevelLoadingView.InitWaiting} (game state)");
        if (Log2.LogEnabled) Log2.Log(nameof(GameManager), Realtime.CurrentRoom.CustomProperties);
        var deadline = Time.UnscaledNow + HostPatience;
        while (!MatchRoom.IsLost && IsWaitingForHost && Time.UnscaledNow < deadline) yield return null;

        if (MatchRoom.IsLost || IsWaitingForHost)
        {
            ExitGame("Connection Error");
            yield break;
        }

        ShowProgress(1, $"{LocalizedTerms.LevelLoadingView.InitWaiting} (network objects)");
        yield return _gameController!.InitNetwork();
    }

    void StartGame()
    {
        _loadingView.Hide();
        _gameController!.StartGame();
        Stage.ActiveScene = _mapScene!;
        ShowTutorialOnce();
        if (MatchRoom.IsPublic) StartRoutine(SeatKeeping.ClearStaleReservations());
    }

    void ShowTutorialOnce()
    {
        if (SettingsStore.GetInt(TutorialKey) != 0)
        {
            _tutorialView.SceneObject.Destroy();
            return;
        }

        SettingsStore.SetInt(TutorialKey, 1);
        _gameController!.Screen.ShowOverMatch(_tutorialView);
    }

    void ShowProgress(float progress, string text)
    {
        _loadingView.Progress = progress;
        _loadingView.LoadingText = text;
    }
}
