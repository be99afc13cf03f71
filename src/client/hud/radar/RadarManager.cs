/*
 * Gathers sightings from the room and turns them into one radar state. Occlusion callbacks on the
 * local player's client send remote calls, whose handlers store what was seen under the sender.
 * Events from the weapon drops and the occlusion control keep the lists of things that can be
 * drawn. GetState joins the two for the viewed player's team, and deaths, departures and pick-ups
 * remove what no longer holds.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Reports what the local player sees to the room, and keeps everybody's reports for the radar.</summary>
public sealed class RadarManager : SceneVantorBehavior<RadarManager>, IOcclusionControlListener, IHitEventListener, IPlayerManagerListener
{
    readonly Sightings<RoomPlayer> _players = new();
    readonly Sightings<int> _visibleDroppedWeapons = new();
    readonly Sightings<string> _visibleObjects = new();
    /// <summary>
    /// The enemies in sight at the previous GetState, with their places then; it is the source of
    /// LastPositions.
    /// </summary>
    readonly Dictionary<RoomPlayer, RadarState.PlayerMetadata> _lastEnemies = [];
    readonly Dictionary<int, WeaponDropController> _droppedWeapons = [];
    readonly HashSet<ObjectOccludee> _objects = [];
    /// <summary>
    /// One instance is refilled and returned by every GetState, so a caller that keeps it will see
    /// it change.
    /// </summary>
    readonly RadarState _state = new();
    PlayerController? _playerController;

    public Dictionary<WeaponId, IRadarWeaponDrawer> Drawers { get; } = [];
    public Dictionary<string, IRadarObjectDrawer> ObjectDrawers { get; } = [];

    /// <summary>
    /// A second drawer for the same weapon throws. Add drawers before weapons drop, since
    /// OnWeaponDropped skips a weapon that has no drawer at that moment.
    /// </summary>
    public void AddDrawer(IRadarWeaponDrawer drawer) => Drawers.Add(drawer.GetWeaponId(), drawer);
    /// <summary>
    /// The name must equal the occludee's Name, and the drawer must be here before that object
    /// registers, or OnRegistered passes it over.
    /// </summary>
    public void AddDrawer(IRadarObjectDrawer drawer) => ObjectDrawers.Add(drawer.GetObjectName(), drawer);

    public void SetPlayerController(PlayerController? playerController)
    {
        _playerController = playerController;
        // Last positions reflect what the former viewer's team saw, so they must not carry over to
        // the next viewer.
        _state.LastPositions.Clear();
        _lastEnemies.Clear();
        _visibleDroppedWeapons.Clear();
        _visibleObjects.Clear();
    }

    /// <param name="timeout">How long a death or a last position stays marked, in seconds.</param>
    public RadarState GetState(float timeout)
    {
        // With nobody being viewed, the radar falls back to the local player and their team.
        var viewer = _playerController?.Player ?? Realtime.LocalPlayer;
        var team = _playerController?.GetTeam() ?? viewer.GetTeam();
        ListPlayers(viewer, team);
        // Must follow ListPlayers, because it compares the fresh list of enemies with the previous
        // one.
        TrackLostEnemies();
        // Deaths are timed by the match clock and last positions by the local clock, so each is
        // compared with its own. With a timeout of 5 and a game time of 100, deaths before 95 go.
        DropOlderThan(_state.DiedPlayers, (float)VeldrixMatchClock.GameTime - timeout);
        DropOlderThan(_state.LastPositions, Time.Now - timeout);

        _state.Weapons.Clear();
        // Unseen weapons are listed too, with the flag false; whether they show is up to their
        // drawer.
        foreach (var (dropId, weapon) in _droppedWeapons)
            _state.Weapons.Add(new(weapon.WeaponId, weapon.Transform.Position, _visibleDroppedWeapons.IsSeenBy(team, dropId)));

        _state.Objects.Clear();
        // Sightings of objects go by name, so two objects with one name count as seen together.
        foreach (var thing in _objects)
            _state.Objects.Add(new(thing.Name, thing.Transform.Position, _visibleObjects.IsSeenBy(team, thing.Name)));
        return _state;
    }

    public void OnOcclusionBecameVisible(ObjectOccludee objectOccludee)
    {
        if (AsEnemy(objectOccludee) is { } enemy) Report(nameof(EnemySpottedViaServer), enemy);
        else if (AsDrawnWeapon(objectOccludee) is { } weapon)
            Report(nameof(WeaponSpottedViaServer), weapon.DropId, weapon.WeaponId, weapon.Transform.Position);
    }

    public void OnOcclusionBecameInvisible(ObjectOccludee objectOccludee)
    {
        if (AsEnemy(objectOccludee) is { } enemy) Report(nameof(EnemyLostViaServer), enemy);
        else if (AsDrawnWeapon(objectOccludee) is { } weapon) Report(nameof(WeaponLostViaServer), weapon.DropId);
    }

    [RemoteCall]
    public void EnemySpottedViaServer(RoomPlayer? enemy, MessageInfo info)
    {
        // A report that arrives when the enemy's body is gone is dropped, so it cannot bring back
        // a sighting that Forget has removed.
        if (enemy.FindBody() is not null) _players.Add(info.Sender, enemy!);
    }

    [RemoteCall]
    public void EnemyLostViaServer(RoomPlayer? enemy, MessageInfo info)
    {
        // There is no check for a body here: a loss must clear the sighting even when the body has
        // gone.
        if (enemy is not null) _players.Remove(info.Sender, enemy);
    }

    /// <summary>
    /// Only the id is stored; GetState reads the weapon's kind and place from the dropped weapon
    /// itself.
    /// </summary>
    [RemoteCall]
    public void WeaponSpottedViaServer(int dropId, WeaponId weaponId, Vector3 position, MessageInfo info) =>
        _visibleDroppedWeapons.Add(info.Sender, dropId);

    [RemoteCall]
    public void WeaponLostViaServer(int dropId, MessageInfo info) => _visibleDroppedWeapons.Remove(info.Sender, dropId);

    /// <summary>
    /// The id has to be the object's Name, because GetState looks it up by that.
    /// </summary>
    [RemoteCall]
    public void ObjectSpottedViaServer(string id, MessageInfo info) => _visibleObjects.Add(info.Sender, id);

    [RemoteCall]
    public void ObjectLostViaServer(string id, MessageInfo info) => _visibleObjects.Remove(info.Sender, id);

    public void OnHitEvent(HitEventArgs hit)
    {
        var victim = hit.Victim;
        if (!victim.IsDead()) return;
        // The mark is made before Forget, which leaves DiedPlayers alone, so it survives until its
        // timeout. The local player's own death gets no mark.
        if (!victim.IsLocal && PositionOf(victim) is { } position)
            _state.DiedPlayers[victim] = new(victim.GetTeam(), (float)hit.Time, position);
        Forget(victim);
    }

    public void OnSuicideEvent(RoomPlayer player)
    {
        // The player is removed both as one who was seen and as one who reported, so what only
        // they saw is no longer held in sight.
        _players.RemoveEverywhere(player);
        _players.DropReporter(player);
    }

    public void OnPlayerSpawned(PlayerController playerController) { }
    public void OnRemotePlayerSpawned(PlayerController playerController) { }
    public void OnPlayerDestroyed(PlayerController playerController) => Forget(playerController.Player);
    public void OnRemotePlayerDestroyed(PlayerController playerController) => Forget(playerController.Player);

    public override void PreInitialize()
    {
        base.PreInitialize();
        OcclusionControl.Instance.AddListener(this);
        HitManager.Instance.AddListener(this);
        PlayerManager.Instance.AddListener(this);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        if (WeaponDropManager.IsInitialized)
        {
            WeaponDropManager.Instance.WeaponDropEvent -= OnWeaponDropped;
            WeaponDropManager.Instance.WeaponTakeEvent -= OnWeaponTaken;
            WeaponDropManager.Instance.ClearEvent -= OnWeaponsCleared;
        }

        OcclusionControl.Instance.RegisteredEvent -= OnRegistered;
        OcclusionControl.Instance.UnregisteredEvent -= OnUnregistered;
        // Setting the same controller again is done for its clearing of everything tied to the
        // viewer.
        SetPlayerController(_playerController);
        _players.Clear();
        _state.DiedPlayers.Clear();
        _objects.Clear();
    }

    protected override void OnInstantiate(object?[]? data)
    {
        if (WeaponDropManager.IsInitialized)
        {
            WeaponDropManager.Instance.WeaponDropEvent += OnWeaponDropped;
            WeaponDropManager.Instance.WeaponTakeEvent += OnWeaponTaken;
            WeaponDropManager.Instance.ClearEvent += OnWeaponsCleared;
        }

        OcclusionControl.Instance.RegisteredEvent += OnRegistered;
        OcclusionControl.Instance.UnregisteredEvent += OnUnregistered;
    }

    static void DropOlderThan(Dictionary<RoomPlayer, RadarState.PlayerMetadata> marks, float time)
    {
        foreach (var (player, mark) in marks)
            if (mark.Time < time) marks.Remove(player);
    }

    // Not the body: one who has just died has none, but still has a place. A mark is only ever made for a hit's victim or a
    // sighted enemy, and neither can be missing, so there is never a "Player is null, something went wrong!" to log here.
    static Vector3? PositionOf(RoomPlayer player) =>
        PlayerManager.Instance.GetController(player.ActorId)?.Transform.Position
        ?? (VeldrixRealtimeRuntime.TryGetRemotePosition(player, out var position) ? position : null);

    void ListPlayers(RoomPlayer viewer, Team team)
    {
        _state.Temmates.Clear();
        _state.Enemies.Clear();
        for (var i = 0; i < Realtime.Players.Count; i++)
        {
            var player = Realtime.Players[i];
            // The dead are skipped before the sightings are asked, so a sighting not yet withdrawn
            // cannot show a dead enemy.
            if (player == viewer || player.IsDead()) continue;
            if (player.GetTeam() == team) _state.Temmates.Add(player);
            else if (_players.IsSeenBy(team, player)) _state.Enemies.Add(player);
        }
    }

    void TrackLostEnemies()
    {
        foreach (var (enemy, mark) in _lastEnemies)
            if (!_state.Enemies.Contains(enemy)) _state.LastPositions[enemy] = mark;

        _lastEnemies.Clear();
        foreach (var enemy in _state.Enemies)
        {
            // Once back in sight, an enemy must not also show at an old place.
            _state.LastPositions.Remove(enemy);
            if (enemy.FindBody() is { } body) _lastEnemies[enemy] = new(enemy.GetTeam(), Time.Now, body.Transform.Position);
        }
    }

    RoomPlayer? AsEnemy(ObjectOccludee occludee) =>
        occludee.GetComponent<IPlayerBody>() is { } body && body.Team != _playerController?.GetTeam() ? body.Player : null;

    WeaponDropController? AsDrawnWeapon(ObjectOccludee occludee) =>
        occludee is WeaponOcclusionController { WeaponDropController: var weapon } && Drawers.ContainsKey(weapon.WeaponId) ? weapon : null;

    /// <summary>A spectator reports nothing.</summary>
    void Report(string method, params object?[] arguments)
    {
        // Viewing another player's controller also fails this test, so only a client playing its
        // own body reports.
        if (_playerController?.Player is { IsLocal: true }) VeldrixRpcBridge.Send(VantorView, method, arguments);
    }

    void Forget(RoomPlayer? player)
    {
        if (player is null) return;
        // Shares the removal of the player's sightings and reports; the lines after it also drop
        // their reports of weapons and objects and their last position.
        OnSuicideEvent(player);
        _visibleDroppedWeapons.DropReporter(player);
        _visibleObjects.DropReporter(player);
        _lastEnemies.Remove(player);
        _state.LastPositions.Remove(player);
    }

    void OnWeaponDropped(WeaponDropController weapon, WeaponDropData data)
    {
        if (Drawers.ContainsKey(data.WeaponId)) _droppedWeapons[weapon.DropId] = weapon;
    }

    void OnWeaponTaken(WeaponTakeData take, WeaponDropData data)
    {
        // Removed for every reporter, as the weapon is gone for all of them.
        _visibleDroppedWeapons.RemoveEverywhere(take.DropId);
        _droppedWeapons.Remove(take.DropId);
    }

    // Drop ids start again after this, so an old sighting would match a new weapon.
    void OnWeaponsCleared()
    {
        _droppedWeapons.Clear();
        _visibleDroppedWeapons.Clear();
    }

    void OnRegistered(ObjectOccludee occludee)
    {
        if (ObjectDrawers.ContainsKey(occludee.Name)) _objects.Add(occludee);
    }

    void OnUnregistered(ObjectOccludee occludee)
    {
        _objects.Remove(occludee);
        // An avatar that leaves the occlusion control can send no further loss reports through it,
        // so its player's traces are cleared here.
        if (occludee is AvatarPresence avatar) Forget(avatar.Player);
    }
}
