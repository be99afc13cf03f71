/*
 * Builds one player pool per side and keeps track of the players in the match: the local one in
 * Controller, remote ones by id. Init must run before anything touches the pools. Instantiate
 * creates the local player under an id that names its side and skin; GetFromPool and ReturnToPool
 * use that id to find the right pool. The instantiate and destroy callbacks then update the
 * records and tell events and listeners, with exceptions logged so that one failing handler does
 * not break the caller. Changes of video settings are passed on to both pools.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Owns the match's player objects, and tells its listeners as they spawn and go.</summary>
public sealed class PlayerManager : LazySingleton<PlayerManager>
{
    static readonly Log Log = Log.Create(typeof(PlayerManager));

    readonly Dictionary<int, PlayerController> _playerById = [];
    /// <summary>
    /// One copy per source material, filled on demand by GetUntouchableMaterial.
    /// </summary>
    readonly Dictionary<Material, Material> _untouchableMaterials = [];
    readonly List<IPlayerManagerListener> _listeners = [];
    /// <summary>
    /// The view id of the last local player accepted. It outlives that player, so that AcceptLocal
    /// can recognise the same id when it comes back.
    /// </summary>
    int _playerViewId;
    /// <summary>
    /// Says whether Init got through building both pools, and so whether OnDestroy has handlers to
    /// remove.
    /// </summary>
    bool _hasPools;

    /// <summary>Raised for the local player only, as is <see cref="PlayerDestroyedEvent"/>.</summary>
    public event Action<PlayerController>? PlayerInstantiatedEvent;
    public event Action<PlayerController>? PlayerDestroyedEvent;
    public event Action<PlayerController, PlayerSnapshot>? PlayerOnSetSnapshotEvent;

    public PlayerController PlayerBlueform { get; private set; } = null!;

    /// <summary>The local player, while alive.</summary>
    public PlayerController? Controller { get; private set; }
    public PlayerPool CtPool { get; private set; } = null!;
    public PlayerPool TrPool { get; private set; } = null!;

    public void Init(
        string ctArms, PlayerCharacters ctCharacters, int ctPoolSize,
        string trArms, PlayerCharacters trCharacters, int trPoolSize, Type[] customControllers)
    {
        ArgumentNullException.ThrowIfNull(ctArms);
        ArgumentNullException.ThrowIfNull(ctCharacters);
        ArgumentNullException.ThrowIfNull(trArms);
        ArgumentNullException.ThrowIfNull(trCharacters);

        PlayerBlueform = PlayerUtility.LoadPlayerBlueform();
        CtPool = new PlayerPool(PlayerBlueform, ctArms, ctCharacters, ctPoolSize, customControllers);
        TrPool = new PlayerPool(PlayerBlueform, trArms, trCharacters, trPoolSize, customControllers);
        // Set only after both pools exist: if loading throws, CreateVeldrixRemoteVisual goes on
        // returning null.
        _hasPools = true;
        VideoSettingsManager.Instance.OnModelDetailChangedEvent += RefreshLods;
        VideoSettingsManager.Instance.OnShaderDetailChangedEvent += RefreshMaterials;
    }

    public void AddListener(IPlayerManagerListener listener)
    {
        // A listener added twice is still told once.
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    /// <summary>Finds remote players only.</summary>
    public PlayerController? GetController(int playerId) => _playerById.GetValueOrDefault(playerId);

    public bool IsControllerExists(int playerId) => _playerById.ContainsKey(playerId);

    /// <summary>
    /// Only None is refused; every value other than None and Ct gets the Tr pool.
    /// </summary>
    public PlayerPool GetPool(Team team) => team switch
    {
        Team.None => throw new InvalidOperationException("Can't get Player for None team"),
        Team.Ct => CtPool,
        _ => TrPool,
    };

    public string GetFreeId(Team team) => PlayerUtility.CreateId(team, GetPool(team).GetFreeCharacter());

    public string[] GetIds() => [.. IdsOf(Team.Tr), .. IdsOf(Team.Ct)];

    public void Instantiate(
        Team team, Vector3 position, Quaternion rotation, int health, int armor, bool hasHelmet,
        bool untouchable, float untouchableDuration)
    {
        // The previous local player has to be gone, that is, OnLocalDestroyEvent must have cleared
        // Controller.
        if (Controller is not null) throw new Exception("Player already instantiated, destroy before");

        var local = Realtime.LocalPlayer;
        // Clears what the last life left on the network player before the new object is created;
        // the actual values follow through PlayerController.Instantiate.
        local.SetHealth(0);
        local.SetArmor(0);
        local.SetHelmet(false);
        local.SetUntouchable(false);
        Realtime.Instantiate(GetFreeId(team), position, rotation)
            .GetRequireComponent<PlayerController>()
            .Instantiate(health, armor, hasHelmet, untouchable, untouchableDuration);
        // Skipped when no runtime is connected. Of the rotation, only the yaw is sent.
        VeldrixRealtimeRuntime.Connected?.SubmitRespawn(position, rotation.EulerAngles.Y, armor, hasHelmet);
    }

    public SceneObject GetFromPool(string id, Vector3 position, Quaternion rotation)
    {
        PlayerUtility.ParseId(id, out var team, out var skin);
        var player = GetPool(team).GetFromPool(skin);
        // ReturnToPool reads the side back from this name, so it must not change while the player
        // is in use.
        player.SceneObject.Name = id;
        // Posed before it is activated, so that it never becomes active at the place of its last
        // use.
        player.Transform.SetPose(position, rotation);
        player.SceneObject.SetActive(true);
        player.Initialize(team);
        return player.SceneObject;
    }

    public void ReturnToPool(SceneObject sceneObject)
    {
        // An object without a PlayerController is logged and left as it is, still active.
        if (sceneObject.GetComponent<PlayerController>() is not { } player)
        {
            Log.Error($"Can't return to pool {sceneObject}, Player not found");
            return;
        }

        PlayerUtility.ParseId(sceneObject.Name, out var team, out _);
        player.OnReturnToPool();
        sceneObject.SetActive(false);
        GetPool(team).ReturnToPool(player);
    }

    /// <summary>A bare, animated character for an avatar; none until the pools are built.</summary>
    public SceneObject? CreateVeldrixRemoteVisual(int teamId)
    {
        if (!_hasPools) return null;

        // Any number other than that of Tr gives a Ct character.
        var (team, pool) = teamId == (int)Team.Tr ? (Team.Tr, TrPool) : (Team.Ct, CtPool);
        var skin = pool.GetFreeCharacter();
        if (pool.FindCharacterBlueform(skin) is not { } blueform) return null;

        var model = blueform.SceneObject.Clone();
        model.Name = "KORVENA Remote Character";
        model.AddComponent<CharacterSkin>().Id = PlayerUtility.CreateId(team, skin);
        StandIdle(model.GetOrAddComponent<Animator>());
        // The copy is only for show, so its colliders, those on inactive children included, are
        // turned off.
        foreach (var collider in model.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        return model;
    }

    public Material GetUntouchableMaterial(Material material, Material untouchableMaterial)
    {
        // The source material alone is the key: once a copy exists, the untouchableMaterial
        // argument no longer matters for it.
        if (_untouchableMaterials.TryGetValue(material, out var copy)) return copy;

        copy = untouchableMaterial.Copy();
        copy.MainTexture = material.MainTexture;
        return _untouchableMaterials[material] = copy;
    }

    public void OnVantorInstantiate(PlayerController controller) => CallEvent(() => PlayerInstantiatedEvent?.Invoke(controller));

    public void OnRemoteInstantiateEvent(PlayerController controller)
    {
        // Recorded before the listeners are told, so that they can already find the player with
        // GetController. A player with the same id is replaced.
        _playerById[controller.PlayerId] = controller;
        TellListeners(listener => listener.OnRemotePlayerSpawned(controller));
    }

    public void OnLocalInstantiateEvent(PlayerController controller)
    {
        if (!controller.VantorView.IsMine) Log.Error("Incorrent local instantiate event, actual remote player");
        else if (Controller == controller) Log.Error("OnLocalInstantiateEvent already called.");
        else AcceptLocal(controller);
    }

    public void OnLocalDestroyEvent(PlayerController controller)
    {
        Log.Debug(nameof(OnLocalDestroyEvent));
        // A late call for a player that is no longer the current one must not clear its successor.
        if (Controller != controller)
        {
            Log.Debug("Incorrect player");
            return;
        }

        // Cleared first, so handlers see no local player and may call Instantiate at once.
        Controller = null;
        CallEvent(() => PlayerDestroyedEvent?.Invoke(controller));
        TellListeners(listener => listener.OnPlayerDestroyed(controller));
    }

    public void OnRemoteDestroyEvent(PlayerController controller, int id)
    {
        // By the time the listeners hear of it, GetController no longer finds this id.
        _playerById.Remove(id);
        TellListeners(listener => listener.OnRemotePlayerDestroyed(controller));
    }

    public void HandleOnSetSnapshot(PlayerController controller, PlayerSnapshot snapshot) =>
        PlayerOnSetSnapshotEvent?.Invoke(controller, snapshot);

    protected override void OnFocusChanged(bool focused) => ResetSerial();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_hasPools) return;

        VideoSettingsManager.Instance.OnModelDetailChangedEvent -= RefreshLods;
        VideoSettingsManager.Instance.OnShaderDetailChangedEvent -= RefreshMaterials;
    }

    /// <summary>
    /// Guards the whole call. For an event, a subscriber that throws keeps the later subscribers
    /// from running; TellListeners avoids this by guarding each listener separately.
    /// </summary>
    static void CallEvent(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Log2.Exception(failure);
        }
    }

    IEnumerable<string> IdsOf(Team team) => GetPool(team).Characters.Select(skin => PlayerUtility.CreateId(team, skin));

    void AcceptLocal(PlayerController controller)
    {
        Log.Debug(nameof(OnLocalInstantiateEvent));
        Controller?.DestroyPlayer();
        Controller = controller;
        // The same view id means a returning instance, not a new life. After id 5 was accepted,
        // another controller with id 5 is destroyed, Controller ends up null and no listener is
        // told; one with id 6 is stored and announced.
        if (_playerViewId == controller.PlayerViewId)
        {
            Log.Debug("Reconnected player detected");
            controller.DestroyReconnectedInstance();
            Controller = null;
            return;
        }

        _playerViewId = controller.PlayerViewId;
        TellListeners(listener => listener.OnPlayerSpawned(controller));
    }

    void TellListeners(Action<IPlayerManagerListener> tell)
    {
        // A copy, since a listener may add another.
        foreach (var listener in _listeners.ToArray()) CallEvent(() => tell(listener));
    }

    /// <summary>
    /// Poses an avatar with the player's own animation graph, if its config is found. The
    /// parameters are set after Rebind, so that it cannot reset them, and Evaluate then applies the
    /// pose at once. StateNo becomes 3, the number of Idle.
    /// </summary>
    void StandIdle(Animator animator)
    {
        if (PlayerBlueform.GetComponent<KineraController>()?.config is { } config) animator.Graph = config.animatorController;
        animator.Enabled = true;
        animator.Rebind();
        animator.SetFloat("ViewType", 1);
        animator.SetFloat("StandType", 1);
        animator.SetFloat("JumpCoeff", 0);
        animator.SetInteger("StateNo", (int)TranslationStatesEnum.Idle);
        animator.Evaluate();
    }

    void RefreshLods()
    {
        CtPool.RefreshLods();
        TrPool.RefreshLods();
        ResetSerial();
    }

    void RefreshMaterials()
    {
        CtPool.UpdateMaterials();
        TrPool.UpdateMaterials();
        ResetSerial();
    }

    /// <summary>
    /// Does nothing while there is no local player.
    /// </summary>
    void ResetSerial() => Controller?.NetworkController.ResetSerial();
}
