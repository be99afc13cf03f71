/*
 * Ties the parts of one player object together through a life that repeats. PreInitialize runs
 * once and collects the sub-controllers and both rigs; Initialize then starts each life hidden and
 * in third person, InstantiateViaServer writes the vitals, PostInitialize shows the player, and
 * OnReturnToPool ends the life. In between, the owner's input enters through SetInputs and the
 * state of others through SetSnapshot, and both are shared out to the same controllers. One rig is
 * in use at a time, and the other waits in PlayerTrash.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The root of a pooled player object: it drives the sub-controllers and owns the two rigs, the cameras and the clock.</summary>
public sealed class PlayerController : NetworkedComponent, IInstantiateListener, IOcclusionListener, IPlayerBody
{
    static readonly Log Log = Log.Create(nameof(PlayerController));

    [Authored] internal Transform _mainCameraHolder = null!;
    [Authored] internal SceneObject _fpsCameraHolder = null!;

    /// <summary>
    /// Keyed by the exact runtime type, so GetController finds a controller by its own class and
    /// throws for a base class. If two components share a type, the later one is kept.
    /// </summary>
    readonly Dictionary<Type, Controller> _controllerByType = [];

    // Filled afresh each tick, since no controller keeps a command past the next one.
    readonly AimControlCmd _aimCommand = new() { AimType = AimType.DeltaAngle };
    readonly MovementControllerCmd _movementCommand = new();
    /// <summary>
    /// Nothing here fills this command; it is handed on as it was created.
    /// </summary>
    readonly KineraControllerCmd _kineraCommand = new();
    readonly WeaponryControllerCmd _weaponryCommand = new();
    Controller[] _controllers = [];
    BipedMap _armsBiped = null!;
    /// <summary>
    /// Null before the first view is set and again after the return to the pool. The BipedMap
    /// property throws during that time.
    /// </summary>
    BipedMap? _currentBiped;
    PlayerMarkerTrigger _playerMarkerTrigger = null!;
    /// <summary>
    /// Tells KillPlayer to leave the weapons undropped. DestroyReconnectedInstance sets it and
    /// Initialize clears it for the next life.
    /// </summary>
    bool _reconnectedInstance;
    /// <summary>
    /// Kept through the return to the pool, unlike the team in each sub-controller, and replaced by
    /// the next Initialize.
    /// </summary>
    Team _team;

    public static int MaxCtHealth { get; set; } = 100;
    public static int MaxTrHealth { get; set; } = 100;

    /// <summary>The player's own clock, which only <see cref="SetInputs"/> advances. It runs on from one life to the next.</summary>
    public float LocalTime { get; private set; }

    public AimController AimController { get; private set; } = null!;
    public WeaponryController WeaponryController { get; private set; } = null!;
    public KineraController KineraController { get; private set; } = null!;
    public MovementController MovementController { get; private set; } = null!;
    public ArmsAnimationController ArmsAnimController { get; private set; } = null!;
    public PlayerHitController HitController { get; private set; } = null!;
    public PlayerOcclusionController PlayerOcclusionController { get; private set; } = null!;
    public NetworkController NetworkController { get; private set; } = null!;

    /// <summary>The rig in use: the arms in first person, the character in third.</summary>
    public BipedMap BipedMap => _currentBiped ?? throw new Exception("BipedMap is not set");
    public BipedMap CharacterBiped { get; private set; } = null!;
    /// <summary>
    /// Follows the rig in use and changes with every switch of view, whereas CharacterMeshLodGroup
    /// stays on the character's body.
    /// </summary>
    public SkinnedMeshLodGroup MeshLodGroup { get; private set; } = null!;
    public SkinnedMeshLodGroup CharacterMeshLodGroup { get; private set; } = null!;
    public bool IsCharacterVisible { get; private set; }
    public bool IsPreInitialized { get; private set; }
    public ViewMode ViewMode { get; private set; }

    /// <summary>The player's eyes: where shots and throws start.</summary>
    public Transform MainCameraHolder => _mainCameraHolder;
    public PlayerMainCamera? PlayerMainCamera { get; private set; }
    public PlayerFPSCamera? PlayerFPSCamera { get; private set; }

    // These outlive the return to the pool, so that a death can still be reported.
    public RoomPlayer Player { get; private set; } = null!;
    public int PlayerId { get; private set; }
    public int PlayerViewId { get; private set; }

    Team IPlayerBody.Team => _team;
    BipedMap IPlayerBody.Bones => CharacterBiped;
    /// <summary>
    /// Taken from the character even while the arms are in use, since other players see the body.
    /// </summary>
    SkinnedMeshRenderer? IPlayerBody.Skin => CharacterMeshLodGroup.SkinnedMeshRenderer;
    bool IPlayerBody.IsCrouching => MovementController.CurrentStateEnum == TranslationStatesEnum.Crouch;

    /// <summary>
    /// Every team other than Ct gets the Tr maximum.
    /// </summary>
    public static int MaxHealthOf(Team team) => team == Team.Ct ? MaxCtHealth : MaxTrHealth;

    public T GetController<T>() where T : Controller => (T)_controllerByType[typeof(T)];

    public int GetHealth() => Player.GetHealth();
    public int GetMaxHealth() => MaxHealthOf(_team);
    public int GetArmor() => Player.GetArmor();
    public bool HasHelmet() => Player.HasHelmet();
    public bool IsDeath() => Player.IsDead();
    public Team GetTeam() => _team;

    /// <summary>
    /// Meant for one call per object: a second would add the components and subscribe to OnHit
    /// again.
    /// </summary>
    public void PreInitialize(BipedMap characterBiped, BipedMap armsBiped)
    {
        ArgumentNullException.ThrowIfNull(characterBiped);
        ArgumentNullException.ThrowIfNull(armsBiped);

        IsPreInitialized = true;
        // Both must be added before FindControllers takes its list, or they would get none of the
        // calls passed on to the controllers.
        SceneObject.AddComponent<WeaponPickupController>();
        SceneObject.AddComponent<BombWeaponryController>();
        FindControllers();
        foreach (var controller in _controllers) controller.OnPreInitialize();
        HitController.OnHit += OnHit;
        AddMarkerTrigger();

        (CharacterBiped, _armsBiped) = (characterBiped, armsBiped);
        // Set before the rigs are prepared, because PlayerMaterialController reads it in
        // PrepareCharacterBipedMap.
        CharacterMeshLodGroup = characterBiped.GetRequireComponent<SkinnedMeshLodGroup>();
        PrepareRig(characterBiped, controller => controller.PrepareCharacterBipedMap(characterBiped));
        PrepareRig(armsBiped, controller => controller.PrepareArmsBipedMap(armsBiped));
    }

    /// <summary>
    /// The vitals are not touched here; they come with InstantiateViaServer, which needs the team
    /// set here to find the maximum health.
    /// </summary>
    public void Initialize(Team team)
    {
        (_team, IsCharacterVisible, _reconnectedInstance) = (team, false, false);
        _mainCameraHolder.LocalRotation = Quaternion.Identity;
        // Comes before OnInitialize, so controllers get their rig and view before their team.
        // Reading Team in OnBipedMapSet or OnViewModeSet would throw at this point in an object
        // fresh from the pool.
        SetTPSView();
        foreach (var controller in _controllers) controller.OnInitialize(team);
        // Hides the player even if SetTPSView returned early because third person was already set.
        SetCharacterVisible(false);
    }

    public void OnVantorInstantiate(MessageInfo info)
    {
        (PlayerId, PlayerViewId, Player) = (VantorView.OwnerId, VantorView.ViewId, VantorView.Owner!);
        if (VantorView.IsMine) PlayerManager.Instance.OnVantorInstantiate(this);
    }

    /// <summary>
    /// For the owner only, and only while health is 0 or less, so a living player is not given a
    /// second start.
    /// </summary>
    public void Instantiate(int health, int armor, bool hasHelmet, bool untouchable, float untouchableDuration)
    {
        if (!VantorView.IsMine) Log.Error("Can't Instantiate remote player");
        else if (GetHealth() > 0) Log.Error("Can't instantiate player, already instantiated!");
        else InstantiateViaServer(health, armor, hasHelmet, untouchable, untouchableDuration,
            new(Player, Realtime.ServerTimestamp, VantorView));
    }

    public void InstantiateViaServer(int health, int armor, bool hasHelmet, bool untouchable, float untouchableDuration, MessageInfo info)
    {
        // A health of 150 with a maximum of 100 is stored as 100. This call also raises the health
        // and revival changes, before the armor, helmet and spawn time below are written.
        Player.SetHealth(Math.Clamp(health, 0, GetMaxHealth()));
        Player.SetArmor(armor);
        Player.SetHelmet(hasHelmet);
        Player.SetUntouchable(untouchable);
        Player.SetUntouchableDuration(untouchableDuration);
        // Protection is measured from this stamp: with a spawn time of 100 and a duration of 5 it
        // ends at 105.
        Player.SetSpawnTime(info.Timestamp);
        // Comes last because controllers read the vitals as they appear, such as the protection
        // that decides the player's material.
        if (VantorView.IsMine) PostInitialize();
    }

    /// <summary>The player appears: the local one when it has its vitals, a remote one with its first snapshot.</summary>
    public void PostInitialize()
    {
        SetCharacterVisible(true);
        foreach (var controller in _controllers) controller.OnPostInitialize();
        // Raised after all controllers have had OnPostInitialize, so listeners meet a player whose
        // parts are ready.
        if (VantorView.IsMine) PlayerManager.Instance.OnLocalInstantiateEvent(this);
        else PlayerManager.Instance.OnRemoteInstantiateEvent(this);
        if (!Player.IsLocal && ViewMode == ViewMode.TPS) RegisterMarker();
    }

    /// <summary>
    /// Needs a rig in use, since the BipedMap property throws without one; Initialize sees to that.
    /// </summary>
    public void OnReturnToPool()
    {
        OnWasKilled();
        // Raised before the controllers are reset, while their Player, Team and rig can still be
        // read without an exception.
        if (Player.IsLocal) PlayerManager.Instance.OnLocalDestroyEvent(this);
        else PlayerManager.Instance.OnRemoteDestroyEvent(this, PlayerId);
        foreach (var controller in _controllers) controller.OnReturnToPool();

        // The sub-controllers have forgotten the rig and the view, so the next life must set both again.
        PlayerTrash.Instance.Drop(BipedMap);
        (_currentBiped, ViewMode) = (null, ViewMode.None);
    }

    public void SetTPSView() => SetView(ViewMode.TPS, CharacterBiped);

    public void SetFPSView() => SetView(ViewMode.FPS, _armsBiped);

    /// <summary>
    /// Applies the flag to the weapons and the mesh of the rig in use, and also to the hit trigger
    /// and the character's object, whichever view is set.
    /// </summary>
    public void SetCharacterVisible(bool isVisible)
    {
        IsCharacterVisible = isVisible;
        ShowBodyAndWeapons();
        HitController.Trigger.Enabled = isVisible;
        CharacterBiped.SceneObject.SetActive(isVisible);
    }

    public void SetMainCamera(Camera mainCamera)
    {
        ArgumentNullException.ThrowIfNull(mainCamera);
        var camera = mainCamera.SceneObject.GetOrAddComponent<PlayerMainCamera>();
        camera.AttachToPlayer(this, _mainCameraHolder);
        PlayerMainCamera = camera;
    }

    public void SetFpsCamera(Camera fpsCamera)
    {
        ArgumentNullException.ThrowIfNull(fpsCamera);
        var camera = fpsCamera.SceneObject.GetOrAddComponent<PlayerFPSCamera>();
        camera.AttachToPlayer(this, _fpsCameraHolder.Transform);
        PlayerFPSCamera = camera;
    }

    /// <summary>
    /// Only forgets the camera. Detaching it is done by OnWasKilled.
    /// </summary>
    public void ResetMainCamera() => PlayerMainCamera = null;

    public void ResetFpsCamera() => PlayerFPSCamera = null;

    /// <summary>
    /// The clock moves first, so each controller works with the time at the end of the step: from
    /// 10.00 with a delta of 0.02, all get 10.02. Aim runs before movement and weapons, so both act
    /// after this frame's turn has been applied.
    /// </summary>
    public void SetInputs(PlayerInputs inputs, float deltaTime)
    {
        LocalTime += deltaTime;
        _aimCommand.DeltaAimAngles = inputs.DeltaAimAngles;
        AimController.ExecuteCommands(_aimCommand, deltaTime, LocalTime);
        MovementController.ExecuteCommands(FillMovementCommand(_movementCommand, inputs), deltaTime, LocalTime);
        KineraController.ExecuteCommands(_kineraCommand, deltaTime, LocalTime);
        WeaponryController.ExecuteCommands(FillWeaponryCommand(_weaponryCommand, inputs), deltaTime, LocalTime);
        HitController.SetLocalTime(LocalTime);
    }

    public PlayerSnapshot GetSnapshot() => new()
    {
        time = LocalTime,
        KineraSnapshot = KineraController.GetSnapshot(),
        MovementSnapshot = MovementController.GetSnapshot(),
        AimingSnapshot = AimController.GetSnapshot(),
        WeaponrySnapshot = WeaponryController.GetSnapshot(),
    };

    /// <summary>
    /// The snapshot's time is not copied into LocalTime. The manager is told last, when all four
    /// controllers hold the new state.
    /// </summary>
    public void SetSnapshot(PlayerSnapshot snapshot)
    {
        KineraController.SetSnapshot(snapshot.KineraSnapshot);
        AimController.SetSnapshot(snapshot.AimingSnapshot);
        MovementController.SetSnapshot(snapshot.MovementSnapshot);
        WeaponryController.SetSnapshot(snapshot.WeaponrySnapshot);
        PlayerManager.Instance.HandleOnSetSnapshot(this, snapshot);
    }

    /// <summary>Lets go of the cameras and the marker. Calling it again does nothing.</summary>
    public void OnWasKilled()
    {
        PlayerMainCamera.OrNull()?.DetachFromPlayer();
        PlayerFPSCamera.OrNull()?.DetachFromPlayer();
        RemoveMarker();
    }

    public void KillPlayer(Vector3 dropDirection)
    {
        // Must precede DestroyPlayer, while the weapons are still with the player.
        if (!_reconnectedInstance) WeaponryController.DropAllWeapons(dropDirection);
        DestroyPlayer();
    }

    public void DestroyPlayer()
    {
        if (VantorView.IsMine) Realtime.Destroy(SceneObject);
        else Log.Error("Can't destroy remote player");
    }

    public void Die() => DieViaServer();

    /// <summary>
    /// For the local player this also drops the weapons, destroys the object and submits the death;
    /// for a remote one it only reports the suicide to HitManager.
    /// </summary>
    public void DieViaServer()
    {
        if (Player.IsLocal)
        {
            KillPlayer(Vector3.Zero);
            NetworkController.SubmitDeath();
        }

        // Works after the object is destroyed because Player is kept through the return to the
        // pool.
        HitManager.Instance.Suicide(Player);
    }

    public void DestroyReconnectedInstance()
    {
        // Set before DieViaServer, as KillPlayer reads it within that call.
        _reconnectedInstance = true;
        DieViaServer();
    }

    public void CancelUntouchable()
    {
        if (VantorView.IsMine) CancelUntouchableViaServer();
        else Log.Error("Can't cancel untouchable remote player");
    }

    /// <summary>
    /// Clears the flag alone; PlayerMaterialController notices in its next update and restores the
    /// normal material.
    /// </summary>
    public void CancelUntouchableViaServer() => Player.SetUntouchable(false);

    /// <summary>
    /// Takes the rig back from PlayerTrash, then applies the stored flag, so a player who is meant
    /// to be hidden stays hidden.
    /// </summary>
    public void OnOcclusionBecameVisible()
    {
        PlayerTrash.Instance.Return(BipedMap);
        ShowBodyAndWeapons();
    }

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible() { }

    protected override void OnFrame()
    {
        foreach (var controller in _controllers) controller.OnUpdate();
    }

    protected override void OnLateFrame()
    {
        foreach (var controller in _controllers) controller.OnLateUpdate();
    }

    static MovementControllerCmd FillMovementCommand(MovementControllerCmd command, PlayerInputs inputs)
    {
        (command.Horizontal, command.Vertical) = (inputs.Horizontal, inputs.Vertical);
        (command.IsCrouching, command.IsToJump) = (inputs.IsCrouching, inputs.IsToJump);
        return command;
    }

    static WeaponryControllerCmd FillWeaponryCommand(WeaponryControllerCmd command, PlayerInputs inputs)
    {
        (command.SlotIndex, command.ToDrop, command.ToPickup) = (inputs.SwitchToWeapon, inputs.IsToDrop, inputs.IsToPickup);
        // This is the command's own nested object, reused each tick like the command itself.
        var weapon = command.WeaponControllerCmd;
        (weapon.ToFire, weapon.ToAim, weapon.ToReload) = (inputs.IsToFire, inputs.IsToAim, inputs.IsToReload);
        (weapon.ToAction, weapon.ToInspect) = (inputs.IsToAction, inputs.IsToInspect);
        return command;
    }

    void FindControllers()
    {
        _controllers = GetComponents<Controller>();
        foreach (var controller in _controllers) _controllerByType[controller.GetType()] = controller;

        // The result is not kept; the call only asks for the component.
        this.GetRequireComponent<SceneView>();
        MovementController = this.GetRequireComponent<MovementController>();
        WeaponryController = this.GetRequireComponent<WeaponryController>();
        AimController = this.GetRequireComponent<AimController>();
        KineraController = this.GetRequireComponent<KineraController>();
        PlayerOcclusionController = this.GetRequireComponent<PlayerOcclusionController>();
        ArmsAnimController = this.GetRequireComponent<ArmsAnimationController>();
        HitController = this.GetRequireComponent<PlayerHitController>();
        NetworkController = this.GetRequireComponent<NetworkController>();
    }

    void AddMarkerTrigger()
    {
        // Added after FindControllers has taken its list, so it is not among the controllers and
        // needs its own OnPreInitialize call.
        _playerMarkerTrigger = SceneObject.AddComponent<PlayerMarkerTrigger>();
        _playerMarkerTrigger.OnPreInitialize();
    }

    void RegisterMarker()
    {
        if (MarkerControls.IsInitialized) MarkerControls.Instance!.RegisterObjectTrigger(_playerMarkerTrigger);
    }

    /// <summary>
    /// Also runs for players whose marker was never registered, such as the local one.
    /// </summary>
    void RemoveMarker()
    {
        if (MarkerControls.IsInitialized) MarkerControls.Instance!.RemoveTrigger(_playerMarkerTrigger);
    }

    /// <summary>
    /// Controllers prepare the rig before it goes to PlayerTrash, where both rigs stay until
    /// SetBipedMap fetches one.
    /// </summary>
    void PrepareRig(BipedMap rig, Action<Controller> prepare)
    {
        rig.Transform.SetParent(Transform, keepWorldPose: false);
        foreach (var controller in _controllers) prepare(controller);
        PlayerTrash.Instance.Register(rig);
        PlayerTrash.Instance.Drop(rig);
    }

    /// <summary>
    /// Controllers hear of the rig first and the view second, so in OnBipedMapSet they still hold
    /// the old view, or none.
    /// </summary>
    void SetView(ViewMode viewMode, BipedMap rig)
    {
        if (ViewMode == viewMode) return;

        SetBipedMap(rig);
        ViewMode = viewMode;
        foreach (var controller in _controllers) controller.OnViewModeSet(viewMode);
    }

    /// <summary>
    /// The rig must not be the one in use, or it would be dropped right after being fetched; the
    /// early return in SetView prevents that.
    /// </summary>
    void SetBipedMap(BipedMap rig)
    {
        PlayerTrash.Instance.Return(rig);
        rig.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        if (_currentBiped is { } previous) PlayerTrash.Instance.Drop(previous);

        _currentBiped = rig;
        MeshLodGroup = rig.GetRequireComponent<SkinnedMeshLodGroup>();
        foreach (var controller in _controllers) controller.OnBipedMapSet(rig);
        // The new rig has its own meshes, so the current visibility is applied to them again.
        SetCharacterVisible(IsCharacterVisible);
    }

    void ShowBodyAndWeapons()
    {
        WeaponryController.SetWeaponsVisible(IsCharacterVisible);
        MeshLodGroup.SetMeshRenderesEnabled(IsCharacterVisible);
    }

    void OnHit(HitData hitData)
    {
        // Grenade hits cause no shake here, and a player without an attached camera is skipped.
        if (!hitData.WeaponId.IsGrenade()) PlayerMainCamera?.PlayHitShake(hitData);
    }
}
