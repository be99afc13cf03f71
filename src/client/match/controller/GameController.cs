/*
 * Runs one match on the local client, turning state-machine steps, room callbacks and hit events
 * into spawns, deaths, scores and view updates. Init, InitNetwork and StartGame must run in that
 * order, since each uses what the one before created. After that OnFrame watches for a lost room
 * or a changed level, while the machine reports through OnGameStateChanged. A character's life
 * goes from SpawnPlayer through OnPlayerSpawned to a death routine that ends in Respawn. Two
 * fields gate much of this: _isScreenReady holds back callbacks that need views, and
 * _stateMachineFrameRoutine tells whether the match loop runs.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>
/// The template of a game mode: it sets the match up, runs its state machine, and follows the local player from spawn to
/// death. A mode supplies the route and the states, and overrides the hooks where its rules differ.
/// </summary>
public abstract class GameController
    : RoomCallbacks, IWeaponShop, IGameStateMachineListener, IHitEventListener, IPlayerManagerListener, IWeaponDropListener
{
    /// <summary>The least damage that earns an assist.</summary>
    public const int AssistMinDamage = 41;

    protected static readonly Log Log = Log.Create(nameof(GameController));

    /// <summary>
    /// Set by Init and cleared in OnDestroy; code outside reads it through Instance.
    /// </summary>
    static GameController? _instance;

    [Authored] internal ModeRules _rules = null!;
    [Authored] internal byte _ctPoolSize = 5;
    [Authored] internal byte _trPoolSize = 5;

    /// <summary>
    /// Null until StartGame builds it. CurrentGameState then answers null, while the StateMachine
    /// property throws.
    /// </summary>
    GameStateMachine? _stateMachine;
    ISpawnPointProvider _spawnPointManager = null!;
    GameBlueformPool? _blueformPool;
    /// <summary>
    /// Doubles as the running flag: IsStateMachineRunning is true exactly while this is not null.
    /// </summary>
    Routine? _stateMachineFrameRoutine;
    Routine? _cancelUntouchableFrameRoutine;
    /// <summary>
    /// The one pending death sequence. A new death replaces it; a spawn, a decided match or a lost
    /// room stops it.
    /// </summary>
    Routine? _deathFrameRoutine;
    /// <summary>
    /// Zero until the local player first gets a team, which GetPlayInGameTime takes as not yet
    /// playing.
    /// </summary>
    float _teamSelectedTime;
    /// <summary>
    /// Raised at the end of Init. Room callbacks can arrive while the views are still loading, and
    /// those that touch views return early until then.
    /// </summary>
    bool _isScreenReady;
    Dialog? _exitDialog;
    readonly KillCredits _killCredits = new();

    protected GameController()
    {
        // MatchScreen only stores the controller here; its views exist once Init has run CreateUi.
        Screen = new MatchScreen(this);
        BuyTime = new BuyTime(this);
    }

    /// <summary>The controller of the running match; null outside one.</summary>
    public static GameController? Instance => _instance.OrNull();

    public Event<GameInitEventArgs> GameInitEvent { get; } = new();
    public Event<GameExitEventArgs> GameExitEvent { get; } = new();
    public Event<GameFinishedEventArgs> GameFinishedEvent { get; } = new();
    public Event<HitEventArgs> PlayerWasKilledEvent { get; } = new();
    public Event<HitEventArgs> PlayerKilledEvent { get; } = new();
    public Event<HitEventArgs> PlayerAssistEvent { get; } = new();

    public ModeRules Rules => _rules;
    public bool FriendlyFireOn => _rules.FriendlyFireOn;
    public byte MaxPlayers => _rules.MaxPlayers;
    /// <summary>
    /// Integer division, so an odd limit loses one: 10 players give 5 a side, 9 give 4. The weapon
    /// and ragdoll managers are set up with this number.
    /// </summary>
    public int MaxTeamSize => MaxPlayers / 2;

    public LevelDefinition Level { get; private set; } = null!;
    public MatchScreen Screen { get; }
    public Armoury Armoury { get; private set; } = null!;
    public Camera FpsCamera { get; private set; } = null!;
    public Camera MainCamera { get; private set; } = null!;
    public SpectatorController SpectatorController { get; private set; } = null!;

    public IGameState? CurrentGameState => _stateMachine?.GameState;
    public byte CurrentGameStateId => CurrentGameState?.Id ?? GameStateIds.None;
    public bool IsStateMachineRunning => _stateMachineFrameRoutine != null;

    public RoomPlayer Player => Realtime.LocalPlayer;

    /// <summary>The local player's character, while it is spawned.</summary>
    public PlayerController? PlayerController { get; private set; }

    /// <summary>
    /// True between OnPlayerSpawned and OnPlayerDestroyed, which set and clear PlayerController.
    /// </summary>
    public bool IsPlayerAlive => PlayerController != null;
    public float PlayerSpawnedTime { get; private set; }

    /// <summary>What the local progression gave for this match, once the final scoreboard has counted it.</summary>
    public VeldrixMatchAward? MatchAward { get; set; }

    protected BuyTime BuyTime { get; }
    protected DeathCamera DeathCamera { get; private set; } = null!;
    protected GameStateMachine StateMachine => _stateMachine ?? throw new GameControllerException("The match has not started");

    // Setting up

    public IEnumerator Init(LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (Instance != null) throw new InvalidOperationException("GameController already initialized");
        _instance = this;
        Level = level;

        // The order matters: the managers need the armoury for their weapon list and the main
        // camera for effects, and the pool asks the armoury whether there are grenades to
        // register.
        InitWeapons();
        InitCamera();
        InitManagers();
        InitSceneObjects();
        _spawnPointManager = CreateSpawnPointManager();
        InitZones();
        StartRoutine(VantorPlayerGameExtension.UpdatePing());

        yield return Screen.CreateUi();
        InitUi();
        // Raised only after InitUi, so a callback that arrives during the wait above cannot reach
        // a half-built screen.
        _isScreenReady = true;
        GameInitEvent.Invoke(new GameInitEventArgs(GetGameModeName(), GetLevelName(), MaxPlayers));
    }

    /// <summary>
    /// Needs Init to have finished: the services come from types registered in the pool there, and
    /// the last step binds the chat to views that must already exist.
    /// </summary>
    public IEnumerator InitNetwork() => InitSceneManagers();

    public void StartGame()
    {
        HitManager.Instance.AddListener(this);
        // The spectator comes before the machine because OnGameStateChanged calls it in the
        // closing states, and the machine must be built before StartStateMachine reads it.
        InitSpectatorController();
        InitStateMachine();
        StartStateMachine();
        GameRpcHelper.Instance.StartSharingFigures();
        AmbientSound.Play();
    }

    /// <summary>Starts afresh the services that hold what lies about the map.</summary>
    public virtual void ReCreateSceneManagers()
    {
        // The conditions match those in InitBlueformPool and InitSceneManagers, so a service that
        // this mode did not create is not asked for.
        if (IsWeaponDropSupport) WeaponDropManager.Instance.ReCreate();
        if (Armoury.HasGrenades) GrenadeManager.Instance.ReCreate();
        RadarManager.Instance.ReCreate();
    }

    protected virtual void InitWeapons() => Armoury = new Armoury(this, _rules.GetWeaponIds());

    protected virtual void InitCamera()
    {
        FpsCamera = ResourcesUtility.Load<Camera>(Constants.FpsCamera).Clone();
        MainCamera = ResourcesUtility.Load<Camera>(Constants.MainCamera).Clone();
        DeathCamera = new DeathCamera(MainCamera.SceneObject.AddComponent<KillCamera>(), Screen);
    }

    protected virtual void InitManagers()
    {
        WeaponManager.Instance.Init(Armoury.All, MaxTeamSize);
        EffectsSupport.Init(MainCamera);
        RagdollManager.Instance.Init(Level.CtCharacters, Level.TrCharacters, MaxTeamSize, GetRagdollOptions());
        InitPlayerManager();
        AvatarSupport.Instance.Init(MaxPlayers);
        HitManager.Instance.Init(FriendlyFireOn);

        // The pool is kept in a field as well as handed to Realtime, so that OnDestroy can tell
        // whether the one installed is still its own.
        Realtime.Pool = _blueformPool = new GameBlueformPool();
        InitBlueformPool(_blueformPool);
        VoiceManager.Instance.Init(_blueformPool);
        InitPhysics();
    }

    protected virtual RagdollOptions GetRagdollOptions() => new() { AutoDestroy = true, Time = 3, HideByOcclusion = true };

    protected virtual Type[] GetPlayerCustomControllers() => [];

    protected virtual ISpawnPointProvider CreateSpawnPointManager() => new SpawnPointManager();

    protected virtual void InitZones() { }

    /// <summary>
    /// GetHudViews is passed as a method, not called here: MatchScreen calls it as its last step,
    /// when the radar view has been set up.
    /// </summary>
    protected virtual void InitUi() => Screen.InitUi(GetHudViews);

    protected virtual List<IHudComponentView> GetHudViews() => [Screen.RadarView];

    protected virtual void InitBlueformPool(GameBlueformPool pool)
    {
        // Each type registered here is instantiated in InitSceneManagers under the same condition.
        // A mode that adds a networked service has to extend both.
        pool.RegisterSingleton<GameRpcHelper>();
        pool.RegisterSingleton<NextLevelVoteRpcHelper>();
        if (IsWeaponDropSupport) pool.RegisterSingleton<WeaponDropManager>();
        if (Armoury.HasGrenades) pool.RegisterSingleton<GrenadeManager>();
        pool.RegisterSingleton<RadarManager>();
        pool.RegisterSingleton<ChatManager>();
    }

    protected virtual IEnumerator InitSceneManagers()
    {
        yield return GameRpcHelper.Instantiate();
        yield return NextLevelVoteRpcHelper.Instantiate();
        if (IsWeaponDropSupport)
        {
            yield return WeaponDropManager.Instantiate(Armoury.All);
            // Routes the drops and pick-ups to OnWeaponDrop and OnWeaponTake, which show them as
            // alerts.
            WeaponDropManager.Instance.DropListener = this;
        }

        if (Armoury.HasGrenades) yield return GrenadeManager.Instantiate(Armoury.All);
        yield return RadarManager.Instantiate();
        yield return ChatManager.Instantiate();
        Screen.OnChatManagerReady();
    }

    static void InitPhysics()
    {
        // These settings are static and outlive a controller, so each match writes them anew.
        PlayerPhysicsConfig.SetG(16);
        PlayerPhysicsConfig.SetJumpSpeed(6.2f);
        PlayerPhysicsConfig.NoAimWhileJumping = false;
        PlayerPhysicsConfig.NoLandDelay = false;
    }

    void InitPlayerManager()
    {
        // The health limits are static members of the character class, and are set before the
        // player manager is initialised.
        PlayerController.MaxCtHealth = _rules.CtHealth;
        PlayerController.MaxTrHealth = _rules.TrHealth;
        PlayerManager.Instance.Init(
            Level.CtArms, Level.CtCharacters, _ctPoolSize, Level.TrArms, Level.TrCharacters, _trPoolSize, GetPlayerCustomControllers());
        PlayerManager.Instance.AddListener(this);
    }

    void InitSceneObjects()
    {
        foreach (var template in ResourcesUtility.LoadAll<SceneObject>(Constants.SceneObjectsFolder)) template.Clone(Transform);
    }

    void InitSpectatorController()
    {
        SpectatorController = SceneObject.AddComponent<SpectatorController>();
        SpectatorController.Init(FpsCamera, MainCamera);
        SpectatorController.OnSpectateFinished += OnSpectateFinished;
        Screen.BindSpectator(SpectatorController);
    }

    // The course of the match

    public string GetLevelName() => Realtime.CurrentRoom.GetLevelName();

    public string GetGameModeName() => Realtime.CurrentRoom.GetGameModeName();

    /// <summary>
    /// Counts from the first team choice, not from a later change of sides: a team taken at 30
    /// gives 65 when the clock reads 95.
    /// </summary>
    public float GetPlayInGameTime() => _teamSelectedTime > 0 ? Time.Now - _teamSelectedTime : 0;

    /// <summary>
    /// A negative score counts as zero, and the product is cut, not rounded: a score of 15 with a
    /// multiplier of 1.5 gives 22.
    /// </summary>
    public int GetEarnedXp() => (int)(Math.Max(Player.GetScore(), 0) * _rules.LevelUpXpMultiplier);

    /// <summary>-1 in a mode that is not played in rounds.</summary>
    public virtual int GetRoundsCount() => -1;

    /// <summary>
    /// The better player must compare as the greater one, since GetRanking sorts in descending
    /// order. The scoreboard and the personal statistics take the same comparer, so an override
    /// changes them all.
    /// </summary>
    public virtual IComparer<RoomPlayer> GetPlayerComparer() => new PlayerByScoreComparer();

    /// <summary>The room's players, the best first; equals keep the room's order.</summary>
    public RoomPlayer[] GetRanking() => [.. Realtime.Players.OrderDescending(GetPlayerComparer())];

    /// <summary>
    /// The whistle has gone: the result can no longer change. By default that is once the last running state is over; a mode
    /// played in rounds may know it as its deciding round ends.
    /// </summary>
    public virtual bool IsMatchDecided => CurrentGameStateId > GameStateIds.MaxRunningStateId;

    public void StartStateMachine()
    {
        // A second loop would step the same machine twice over, so a repeated start is logged and
        // ignored.
        if (IsStateMachineRunning)
        {
            Log.Error("StateMachine already started");
            return;
        }

        Log.Debug("StartStateMachine");
        // The machine itself is the key of this request. OnRoomLost disables the controls under
        // the same key, and the next start lifts that hold.
        Screen.PlayerControls.RequestEnable(StateMachine);
        _stateMachineFrameRoutine = StartRoutine(StateMachine.GameLoop(), OnStateMachineFailed);
    }

    public void StopStateMachine()
    {
        if (!IsStateMachineRunning)
        {
            Log.Error("StateMachine is not started");
            return;
        }

        Log.Debug("StopStateMachine");
        StopRoutine(_stateMachineFrameRoutine);
        // Clearing the field is what makes the match count as stopped: OnFrame then does nothing,
        // and a room property change no longer steps the machine.
        _stateMachineFrameRoutine = null;
    }

    public virtual void OnGameInit()
    {
        if (!IsTeamSelectEnabled) return;

        // A bot goes to the smaller team without being asked. Anyone else gets the team the
        // session has assigned, and sees the choice only when there is none.
        if (Player.IsBot()) ChangeTeamByRandom();
        else if (!TryJoinAssignedTeam()) Screen.OfferTeamSelect();
    }

    public virtual void OnGameStateChanged(IGameState state)
    {
        // Credits and damage belong to the stretch of play that is ending. Without clearing the
        // hit logs, damage dealt in one round could earn an assist in the next.
        _killCredits.Clear();
        if (state.Id is GameStateIds.RoundStarting or GameStateIds.Running)
            foreach (var player in Realtime.Players) player.ClearHitLogs();

        // Runs again at each later state, which BlowWhistle allows for. The death routine goes
        // first, so that no respawn falls into the closing screens.
        if (IsMatchDecided)
        {
            EndDeathRoutine();
            BuyTime.Stop();
            Screen.BlowWhistle();
        }

        // Tested apart from IsMatchDecided, because a mode may know its result while the deciding
        // round's state is still on; spectating goes on until the running states are over.
        if (state.Id > GameStateIds.MaxRunningStateId) SpectatorController.CancelSpectatorMode();
    }

    public bool AreKillsTold => _killCredits.AreTold();

    public void OnGameFinishedState()
    {
        // Subscribers hear of the finish before the game manager acts on it.
        OnGameFinished();
        GameManager.Instance.GameFinished();
    }

    public void OnGameFinished() => GameFinishedEvent.Invoke(new GameFinishedEventArgs());

    /// <summary>
    /// The dialog is remembered so that CloseExitDialog can take it down when the whistle blows.
    /// </summary>
    public virtual Dialog CreateConfirmExitDialog() => _exitDialog =
        Dialogs.Confirm(LocalizedTerms.Common.Confirmation, "Покинуть матч и вернуться в главное меню?");

    /// <summary>The question whether to leave, asked over a match that has since been decided, goes with the other windows.</summary>
    public void CloseExitDialog() => _exitDialog.OrNull()?.Hide();

    public virtual void OnExitGame()
    {
        // Subscribers are told even when the player leaves during loading; what follows needs the
        // finished screen. The spectator may still be missing at that point, since StartGame
        // creates it later than Init raises the flag.
        GameExitEvent.Invoke(new GameExitEventArgs());
        if (!_isScreenReady) return;

        // The map is about to go from under the player's feet.
        SpectatorController.OrNull()?.CancelSpectatorMode();
        DestroyPlayer();
    }

    /// <summary>Sees each input record of the local player before the character does.</summary>
    public virtual void OnFilterInput(PlayerInputs inputs) { }

    protected abstract GameStateRouter CreateStateRouter();

    protected abstract void RegisterStates(GameStateMachine stateMachine);

    /// <summary>Called each frame while the match runs.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnSpectateFinished() { }

    /// <summary>
    /// Sealed so that a mode cannot drop these checks; it overrides OnUpdate instead. The lost room
    /// is tested first because the level name is read from the room. Both failure branches stop the
    /// machine, so they do not repeat on the next frame.
    /// </summary>
    protected sealed override void OnFrame()
    {
        if (!IsStateMachineRunning) return;

        if (MatchRoom.IsLost) OnRoomLost();
        else if (Level.Name != GetLevelName()) OnLevelChanged();
        else OnUpdate();
    }

    protected override void OnDestroy()
    {
        _blueformPool?.Clear();
        // Pool and instance are cleared only if they are still this controller's own, so that a
        // late destruction does not wipe out what a successor has installed.
        if (Realtime.Pool == _blueformPool) Realtime.Pool = null;
        if (_instance == this) _instance = null;
    }

    void InitStateMachine()
    {
        // Made in three steps, because the states have to be registered before Setup runs.
        _stateMachine = new GameStateMachine(CreateStateRouter(), this);
        RegisterStates(_stateMachine);
        _stateMachine.Setup(this);
    }

    // Without its loop the match would stand still for ever.
    void OnStateMachineFailed(Exception failure)
    {
        Log.Error(failure);
        GameManager.Instance.ExitGame(failure.Message);
    }

    void OnRoomLost()
    {
        StopStateMachine();
        // A respawn left pending would otherwise go off while the room is gone.
        StopRoutine(_deathFrameRoutine);
        Screen.PlayerControls.RequestDisable(StateMachine);
        GameManager.Instance.Reconnect();
    }

    void OnLevelChanged()
    {
        // The stop comes before the rebuild, so that OnFrame does not see the same difference
        // again and ask for a second one.
        StopStateMachine();
        GameManager.ReinitGame();
    }

    // What the room tells

    public override void OnVantorCustomRoomPropertiesChanged(PropertyTable changed)
    {
        if (!_isScreenReady) return;

        foreach (var team in (ReadOnlySpan<Team>)[Team.Ct, Team.Tr])
            if (changed.ContainsKey(VantorRoomExtension.GetScorePropertyName(team))) OnTeamScorePropertyChanged(team);

        // The authority goes no further, as it does not follow anybody's state. The score changes
        // above are handled on every client.
        if (!changed.ContainsKey("C2") || VeldrixRoomStateSync.IsAuthority) return;

        // Following at once keeps a client from missing a state that is shorter than the wait between two of its steps.
        Log.Debug("State was changed, update state machine");
        if (IsStateMachineRunning) StateMachine.Update();
    }

    public override void OnMasterClientSwitched(RoomPlayer newMaster) => Log.Debug("OnMasterClientSwitched to " + newMaster.NickName);

    public override void OnVantorPlayerActivityChanged(RoomPlayer player) =>
        Log.Debug($"OnVantorPlayerActivityChanged to {!player.IsInactive}");

    /// <summary>
    /// The hit logs are cleared before the screen check, because damage is tracked even while the
    /// views are still loading.
    /// </summary>
    public override void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed)
    {
        // Another player's spawn shows only as its health coming back.
        if (changed[VantorPlayerExtensions.IsDeadProp] is false) player.ClearHitLogs();
        if (!_isScreenReady) return;

        Screen.GameView.Refresh(player, changed);
        if (changed.ContainsKey("team")) OnVantorPlayerTeamProperyChanged(player);
    }

    public override void OnVantorPlayerConnected(RoomPlayer player)
    {
        if (_isScreenReady) Screen.OnPlayerJoined();
    }

    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        if (_isScreenReady) Screen.OnPlayerLeft(player);
    }

    protected virtual void OnTeamScorePropertyChanged(Team team) { }

    protected virtual void OnVantorPlayerTeamProperyChanged(RoomPlayer player) => Screen.OnPlayerChangedTeam(player);

    // Teams

    public virtual bool IsTeamSelectEnabled => true;

    public Team GetTeam() => Player.GetTeam();

    /// <summary>
    /// The local player counts as their own teammate, and two players without a team count as
    /// teammates too. IsEnemyPlayer is the exact opposite, so a player without a team is an enemy
    /// to one who has chosen.
    /// </summary>
    public bool IsTeammatePlayer(RoomPlayer player) => player.GetTeam() == GetTeam();

    public bool IsEnemyPlayer(RoomPlayer player) => !IsTeammatePlayer(player);

    public bool CanChangeTeamTo(Team team)
    {
        // The balance is judged on the other players alone, so the place the local player would
        // give up does not weigh in.
        if (team != Team.None) return TeamBalance.CanJoin(team, Realtime.OtherPlayers);

        Log.Error("Invalid argument, can't change team to None");
        return false;
    }

    public void ChangeTeamTo(Team team)
    {
        // Hidden before the comparison, so that picking the present team simply closes the choice.
        Screen.TeamSelectView.Hide();
        // Read before SetTeam overwrites it, since it decides which hook runs: None to Ct is a
        // first selection, Ct to Tr a change of sides.
        var before = GetTeam();
        if (team == before) return;

        Player.SetTeam(team);
        if (before == Team.None) OnTeamSelected();
        else OnTeamChanged();
    }

    /// <summary>Joins the smaller team, as a bot does.</summary>
    public void ChangeTeamByRandom() => ChangeTeamTo(TeamBalance.PickTeam(Realtime.Players));

    protected virtual void OnTeamSelected()
    {
        _teamSelectedTime = Time.Now;

        // A player who joins a running match has been spawned by its state already.
        if (!IsPlayerAlive) SetMainCameraDefaultPosition();
        VoiceManager.Instance.RefreshState();
        if (!IsPlayerAlive) Respawn();
    }

    /// <summary>Changing sides costs the life that was being lived.</summary>
    protected virtual void OnTeamChanged()
    {
        VoiceManager.Instance.RefreshState();
        // Die takes the living character off through the normal death path. A player without a
        // character has nothing to lose and goes straight to Respawn.
        if (IsPlayerAlive) KillPlayer();
        else Respawn();
    }

    bool TryJoinAssignedTeam()
    {
        if (VeldrixRealtimeRuntime.Connected is not { } session) return false;

        // Only Tr and Ct are accepted; any other number leaves the team as it was, and a team
        // already held still counts below. SetTeam is called directly because ChangeTeamTo would
        // return early for an unchanged team and skip OnTeamSelected.
        if ((Team)session.LocalTeamId is (Team.Tr or Team.Ct) and var team) Player.SetTeam(team);
        if (GetTeam() == Team.None) return false;

        Screen.TeamSelectView.Hide();
        OnTeamSelected();
        return true;
    }

    // Spawning

    public virtual void SpawnPlayer()
    {
        Log.Debug("SpawnPlayer");
        if (GetTeam() == Team.None)
        {
            Log.Debug("Team None, skip spawn");
            return;
        }

        // The old character goes before the state is asked, so a rejected spawn leaves the player
        // without one. A player with no team has returned above, with nothing touched.
        DestroyPlayer();
        if (CanSpawnPlayer()) InstantiatePlayer(GetTeam(), GetSpawnPoint());
        else Log.Debug("Can't spawn player, state rejected");
    }

    /// <summary>Takes the local player off the map without a death.</summary>
    public void DestroyPlayer() => PlayerController?.DestroyPlayer();

    /// <summary>
    /// Does nothing while no character is spawned.
    /// </summary>
    public void KillPlayer() => PlayerController?.Die();

    public void ToSpectateMode() => SpectatorController.ToSpectatorMode();

    /// <summary>
    /// Ends the protection early, and is also what the timer calls when it runs out. Stopping the
    /// routine first keeps a pending timer from firing later.
    /// </summary>
    public void CancelUntouchable()
    {
        StopRoutine(_cancelUntouchableFrameRoutine);
        PlayerController?.CancelUntouchable();
    }

    public virtual void OnPlayerSpawned(PlayerController playerController)
    {
        Log.Debug("Player OnPlayerSpawned");
        // Comes first, so that a spawn from any source cancels the respawn still waiting and
        // removes the death views.
        EndDeathRoutine();
        Player.ClearHitLogs();
        Screen.CloseByItself(Screen.TeamSelectView);

        PlayerController = playerController;
        playerController.SetMainCamera(MainCamera);
        playerController.SetFpsCamera(FpsCamera);
        playerController.SetFPSView();
        Screen.PlayerControls.PlayerController = playerController;
        Armoury.SetKnife();

        PlayerSpawnedTime = Time.Now;
        playerController.CharacterMeshLodGroup.SetMeshRenderesEnabled(true);
        if (_rules.UntouchableDuration > 0) CancelUntouchableAfter(_rules.UntouchableDuration);
        // Last on purpose: the mode's code finds the cameras, the controls, the knife and the
        // spawn protection already in place.
        OnPlayerSpawnedAndReady(playerController);
    }

    public virtual void OnPlayerDestroyed(PlayerController playerController)
    {
        Log.Debug("Player OnPlayerDestroyed");
        BuyTime.Stop();
        Screen.AlertView.Hide();
        Screen.PlayerControls.PlayerController = null;
        // From here on IsPlayerAlive is false, and spawning, buying and changing teams behave
        // accordingly.
        PlayerController = null;
    }

    public virtual void OnRemotePlayerSpawned(PlayerController playerController) => playerController.Player.ClearHitLogs();

    public virtual void OnRemotePlayerDestroyed(PlayerController playerController) { }

    /// <summary>
    /// The last running state is included, which makes this the reverse of the default
    /// IsMatchDecided. A mode that overrides one should look at the other.
    /// </summary>
    protected virtual bool CanSpawnPlayer() => CurrentGameStateId <= GameStateIds.MaxRunningStateId;

    /// <summary>What becomes of a local player who has a team and no character.</summary>
    protected virtual void Respawn() => SpawnPlayer();

    /// <summary>Where a mode arms the new character.</summary>
    protected abstract void OnPlayerSpawnedAndReady(PlayerController playerController);

    protected SpawnPoint GetSpawnPoint() => _spawnPointManager.GetSpawnPoint(GetTeam());

    protected void InstantiatePlayer(Team team, SpawnPoint spawnPoint)
    {
        Log.Debug("InstantiatePlayer");
        // The new character is not returned here; it reaches the controller through
        // OnPlayerSpawned, as a listener of the player manager. A duration of zero means no
        // protection at all.
        PlayerManager.Instance.Instantiate(
            team, spawnPoint.Position, spawnPoint.Rotation, _rules.GetHealth(team), armor: 100, hasHelmet: true,
            untouchable: _rules.UntouchableDuration > 0, _rules.UntouchableDuration);
    }

    /// <summary>
    /// Needs a team to be set, because the spawn point is looked up by team. The view is raised by
    /// 2 above that point.
    /// </summary>
    void SetMainCameraDefaultPosition() => MainCamera.Transform.Position = GetSpawnPoint().Position + Vector3.Up * 2;

    void CancelUntouchableAfter(float time)
    {
        // Without this, the timer of an earlier life would cut the new protection short: with a
        // duration of 5 and a respawn 3 later, it would end after 2.
        StopRoutine(_cancelUntouchableFrameRoutine);
        _cancelUntouchableFrameRoutine = StartRoutine(Protect());

        IEnumerator Protect()
        {
            yield return Wait.Seconds(time);
            CancelUntouchable();
        }
    }

    // Hits and kills. Every client sees every hit, and credits only its own player.

    public enum KillCredit { None, Local, Remote }

    public void OnHitEvent(HitEventArgs hit)
    {
        // The damage is recorded before the death is tested, so the fatal hit is part of the
        // totals read below.
        hit.Victim.AddTakenDamage(hit.Shooter, hit.Damage);
        if (hit.Shooter.IsLocal) OnPlayerHit(hit);
        if (!hit.Victim.IsDead()) return;

        // Both totals are copied now, because the death card appears later, when the hit logs may
        // have been cleared. The second is what the local player did to the shooter, and so has
        // meaning only when the local player is the victim.
        var takenDamage = hit.Victim.GetTakenDamage(hit.Shooter);
        var givenDamage = hit.Shooter.GetTakenDamage(Player);
        var assister = hit.Victim.GetAssistsPlayer(hit.Shooter, AssistMinDamage);
        Screen.KillLogView.LogKill(hit.Shooter, assister, hit.Victim, hit.Weapon, hit.Headshot, hit.Penetrated);
        // A self-inflicted death, or one the mode does not count, expects no killer, and a victim
        // is not expected as their own assister.
        _killCredits.Expect(hit.Shooter != hit.Victim && CountsAsKill(hit) ? hit.Shooter : null, assister != hit.Victim ? assister : null);

        Log.Debug("KillEvent");
        // KillCredit.None has no case: a self-inflicted death skips the kill hooks and goes on to
        // the death handling below.
        switch (GetKillCredit(hit.Shooter, hit.Victim))
        {
            case KillCredit.Local:
                CreditKill(hit);
                break;
            case KillCredit.Remote:
                OnRemotePlayerKilled(hit);
                break;
        }

        Log.Debug("KillEvent Closed");
        // An assist is credited in addition to the kill handling, but not for the local player's
        // own death.
        if (assister is { IsLocal: true } && !hit.Victim.IsLocal) CreditAssist(hit);

        if (hit.Victim.IsLocal) CountDeath(hit, takenDamage, givenDamage);
        else OnRemotePlayerWasKilled(hit);
    }

    /// <summary>
    /// Whose kill a death is on this client. A player whose own grenade kills them has earned a death, and neither a kill
    /// with its gold nor a point for their team.
    /// </summary>
    internal static KillCredit GetKillCredit(RoomPlayer shooter, RoomPlayer victim) =>
        shooter == victim ? KillCredit.None
        : shooter.IsLocal ? KillCredit.Local
        : KillCredit.Remote;

    public void OnSuicideEvent(RoomPlayer player)
    {
        // Another player's suicide is left to that player's client.
        if (player.IsLocal) OnPlayerSuicide();
    }

    /// <summary>Whether a kill adds to its killer's kills.</summary>
    protected virtual bool CountsAsKill(HitEventArgs hit) => true;

    /// <summary>The local player hit somebody.</summary>
    protected virtual void OnPlayerHit(HitEventArgs hit) { }

    /// <summary>The local player killed somebody else.</summary>
    protected virtual void OnPlayerKilled(HitEventArgs hit) => Player.AddKill();

    /// <summary>Another player killed somebody.</summary>
    protected virtual void OnRemotePlayerKilled(HitEventArgs hit) { }

    protected virtual void OnPlayerAssist(HitEventArgs hit) => Player.AddAssist();

    /// <summary>
    /// An override that does not call the base must count the death and start a respawn itself, as
    /// Die does both here.
    /// </summary>
    protected virtual void OnPlayerWasKilled(HitEventArgs hit, int takenDamage, int givenDamage) =>
        Die(OnPlayerWasKilledFrameRoutine(hit, takenDamage, givenDamage));

    protected virtual void OnRemotePlayerWasKilled(HitEventArgs hit) { }

    protected virtual void OnPlayerSuicide() => Die(OnPlayerSuicideFrameRoutine());

    protected virtual IEnumerator OnPlayerWasKilledFrameRoutine(HitEventArgs hit, int takenDamage, int givenDamage)
    {
        // Each step waits for the one before, so the respawn comes after the camera effect plus
        // the full RespawnTime. EndDeathRoutine can cut the sequence at any wait.
        yield return DeathCamera.PlayDieWithFocusEffect(hit.Shooter);
        OnKillerShown(hit);
        Screen.WhoKillView.Show(hit, takenDamage, givenDamage);
        yield return Wait.Seconds(_rules.RespawnTime);
        Respawn();
    }

    /// <summary>The death camera has found the killer, whose card comes up next.</summary>
    protected virtual void OnKillerShown(HitEventArgs hit) { }

    protected virtual IEnumerator OnPlayerSuicideFrameRoutine()
    {
        // There is no killer to show, so the wait starts at once.
        yield return Wait.Seconds(_rules.RespawnTime);
        Respawn();
    }

    void CreditKill(HitEventArgs hit)
    {
        // With the base hook the kill is added before the event, so subscribers read the new
        // count; the gold is paid after they have run.
        OnPlayerKilled(hit);
        KillRewards.CountOnStatTrack(hit);
        PlayerKilledEvent.Invoke(hit);
        KillRewards.PayGold();
    }

    void CreditAssist(HitEventArgs hit)
    {
        OnPlayerAssist(hit);
        PlayerAssistEvent.Invoke(hit);
    }

    void CountDeath(HitEventArgs hit, int takenDamage, int givenDamage)
    {
        // The death is handled before subscribers hear of it, so with the base hook they find it
        // already counted.
        OnPlayerWasKilled(hit, takenDamage, givenDamage);
        PlayerWasKilledEvent.Invoke(hit);
    }

    void Die(IEnumerator deathRoutine)
    {
        Player.AddDeath();
        // Two deaths close together would otherwise leave two routines, each with its own respawn.
        StopRoutine(_deathFrameRoutine);
        _deathFrameRoutine = StartRoutine(deathRoutine);
    }

    // A routine left running would respawn a player whom something else has spawned meanwhile.
    void EndDeathRoutine()
    {
        StopRoutine(_deathFrameRoutine);
        Screen.HideDeathViews();
    }

    // Buying and dropping

    public virtual bool IsWeaponBuySupport => false;
    /// <summary>
    /// Read when the pool is filled, when the services are created and when they are recreated, so
    /// the answer must stay the same throughout a match.
    /// </summary>
    public virtual bool IsWeaponDropSupport => false;

    public WeaponParameters[] GetSalableWeapons() => Armoury.All;

    public WeaponParameters[] GetPlayerWeapons() => Armoury.GetPlayerWeapons();

    /// <summary>Whether buying is open to the local player here and now.</summary>
    public virtual bool CanBuyWeapons() => false;

    /// <summary>
    /// The base answer is the same for every weapon. A mode overrides it to refuse single ones, and
    /// BuyWeapon asks it again at the moment of purchase.
    /// </summary>
    public virtual bool CanBuyWeapon(WeaponParameters weapon) => IsWeaponBuySupport;

    public void ShowWeaponBuyView()
    {
        // Asks three things in turn: whether the mode sells weapons, whether there is a character
        // to arm, and whether buying is open now. If any fails, nothing opens and nothing is
        // reported.
        if (IsWeaponBuySupport && IsPlayerAlive && CanBuyWeapons()) Screen.WeaponBuyView.Show();
    }

    public void HideWeaponBuyView() => Screen.WeaponBuyView.Hide();

    public void BuyWeapon(WeaponParameters weapon)
    {
        if (!IsPlayerAlive || !CanBuyWeapon(weapon)) return;

        Armoury.SetPlayerWeapon(weapon.Id);
        // The hook runs after the armoury holds the new weapon, so a mode can act on the changed
        // equipment. A refused purchase returns above without reaching it.
        OnWeaponBought(weapon);
    }

    public void OnWeaponDrop(WeaponParameters weapon) =>
        Screen.AlertView.ShowAttention(string.Format(LocalizedTerms.Alert.YouDropped, weapon.DisplayName));

    public void OnWeaponTake(WeaponParameters weapon) =>
        Screen.AlertView.ShowAttention(string.Format(LocalizedTerms.Alert.YouTake, weapon.DisplayName));

    protected virtual void OnWeaponBought(WeaponParameters weapon) { }
}
