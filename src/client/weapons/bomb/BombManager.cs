/*
 * Holds the state of the bomb from hand-out to defusal or explosion, and drives the planted bomb
 * object. Actions of the local player go out through Send, and change the carrier, the plant or
 * the sapper only when the matching ViaServer method runs. Drops and pick-ups arrive as events of
 * the drop manager instead. Once the bomb is planted, OnFrame compares times on the local frame
 * clock and sends a verdict, which DoneViaServer turns into Defuse or Detonate. OnInstantiate must
 * have found the sites and built the planted bomb first; Clear makes the state ready for another
 * hand-out.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>
/// Follows the bomb through a round: who carries it, where it is planted, who defuses it. Nobody decides alone how it ends:
/// every client sends its verdict, and the first that the server relays stands.
/// </summary>
public sealed class BombManager : SceneVantorBehavior<BombManager>
{
    /// <summary>Nobody has been given the bomb this round.</summary>
    public const int NotInit = -2;

    /// <summary>Nobody carries the bomb, or nobody is defusing it.</summary>
    public const int NotSet = -1;

    const int AuthorityActorId = 1;

    /// <summary>
    /// Starts at NotInit, becomes a view id when the bomb is handed out or picked up, and goes to
    /// NotSet on a drop or a plant. Clear brings NotInit back, without which a new hand-out is
    /// refused.
    /// </summary>
    int _bomberViewId = NotInit;
    /// <summary>
    /// Can still hold the id of a sapper who has died or left, so ask IsSapperExists, not this
    /// field, whether a defuse is running.
    /// </summary>
    int _sapperViewId = NotSet;
    float _defuseDuration;

    // Where the first carrier stood, for dropping the bomb of one who has vanished.
    Vector3 _bombPosition, _bombDirection;

    WeaponryController? _weaponryController;
    PlayerHitController? _hitController;
    IBombListener? _bombListener;
    BombParameters _bombParameters = null!;
    PlantedBombController? _controller;
    /// <summary>
    /// The first means that this client has sent its verdict, the second that a verdict has been
    /// applied. Between the two the round is still open.
    /// </summary>
    bool _done, _doneViaServer;

    /// <summary>False for a client that joined in the middle of this round, and so has missed some of its events.</summary>
    bool _sawRoundStart;

    public BombSite[] BombSites { get; private set; } = [];

    /// <summary>A request of this client to start or break a defuse is on its way.</summary>
    public bool IsDefuseLock { get; private set; }

    public double DefuseStartServerTime { get; private set; }

    /// <summary>When this client applied the start of the defuse, on its frame clock.</summary>
    public float DefuseStartTime { get; private set; }

    public double PlantServerTime { get; private set; }
    public bool IsDefused { get; private set; }
    public RoomPlayer? FinalBomber { get; private set; }
    public RoomPlayer? FinalSapper { get; private set; }

    /// <summary>The carrier's actor id, or 0 when nobody carries the bomb.</summary>
    public int BomberId => ToOwnerId(_bomberViewId);

    /// <summary>
    /// Derived from the plant, not from the arrival of the verdict: a plant at 50 with a countdown
    /// of 40 gives 90, however late the message came.
    /// </summary>
    public double DetonatedTime =>
        IsDetonated()
            ? PlantServerTime + _bombParameters.DetonationDuration
            : throw new InvalidOperationException("Bomb is not detonated");

    public double DefuseTime =>
        IsDefused ? DefuseStartServerTime + _defuseDuration : throw new InvalidOperationException("Bomb is not defused");

    public double TimeLeftBeforeDetonation => PlantServerTime + _bombParameters.DetonationDuration - VeldrixMatchClock.GameTime;

    /// <summary>
    /// IsPlanted stays true after a verdict until the bomb is reset, so its position can still be
    /// read while the explosion is handled.
    /// </summary>
    PlantedBombController PlantedBomb =>
        _controller is { IsPlanted: true } bomb ? bomb : throw new InvalidOperationException("Bomb is not planted");

    WeaponryController Weaponry => _weaponryController ?? throw new InvalidOperationException("Weaponry is null");

    public bool IsBomberInitialized() => _bomberViewId != NotInit;

    public bool IsBomber(SceneView view) => view.ViewId == _bomberViewId;

    /// <summary>
    /// The test for a positive id keeps NotInit and NotSet from being turned into an owner id and
    /// matched with a player.
    /// </summary>
    public bool IsBomberPlayer(RoomPlayer player) => _bomberViewId > 0 && player.ActorId == BomberId;

    /// <summary>A client that joined after the bomb was handed out cannot rule anybody out.</summary>
    public bool MayCarry(RoomPlayer? player) => !_sawRoundStart || (player is not null && IsBomberPlayer(player));

    public bool IsBomberMe() => _weaponryController?.VantorView.ViewId == _bomberViewId;

    public bool IsSapperMe() => _weaponryController?.VantorView.ViewId == _sapperViewId;

    public bool IsBomberInactive() => _bomberViewId > 0 && Realtime.FindPlayer(BomberId) is null or { IsInactive: true };

    /// <summary>
    /// A player who is not found gives null, which does not equal false, so a missing sapper counts
    /// as absent just like a dead one. Another player can then take over although the old id is
    /// still stored.
    /// </summary>
    public bool IsSapperExists() => _sapperViewId != NotSet && Realtime.FindPlayer(ToOwnerId(_sapperViewId))?.IsDead() == false;

    public bool IsBombPlanted() => _controller is { IsPlanted: true };

    public bool IsDone() => _doneViaServer;

    public bool IsDetonated() => _doneViaServer && !IsDefused;

    public bool IsDefuseTime() => Time.Now - DefuseStartTime >= _defuseDuration && IsSapperExists();

    public bool IsDetonateTime() => PlantedBomb.GetRemainingTime() <= 0;

    public bool IsInBombSite(Transform place) => FindSite(place.Position) is not null;

    public Transform GetBombTransform() => PlantedBomb.Transform;

    public Vector3 GetBombPosition() => GetBombTransform().Position;

    /// <summary>The bomb is planted from inside a site, but may come to rest just beyond its edge.</summary>
    public BombSite GetPlantedBombSite()
    {
        var bomb = GetBombPosition();
        // MinBy has at least one site to choose from, because OnInstantiate throws when the map
        // has none.
        return FindSite(bomb) ?? BombSites.MinBy(site => Vector3.DistanceSquared(site.Bounds.ClosestPoint(bomb), bomb))!;
    }

    public WeaponryController? GetBomberController() => SceneView.Find(_bomberViewId)?.GetComponent<WeaponryController>();

    public void SetBombListener(IBombListener listener) => _bombListener = listener;

    public void BindPlayer(WeaponryController weaponryController, PlayerHitController hitController)
    {
        ArgumentNullException.ThrowIfNull(weaponryController);
        ArgumentNullException.ThrowIfNull(hitController);
        Log.Debug("BindPlayer");
        (_weaponryController, _hitController) = (weaponryController, hitController);
    }

    public void UnbindPlayer(WeaponryController weaponryController)
    {
        Log.Debug("UnbindPlayer");
        // The comparison keeps a late unbind of a former player from wiping the binding of the one
        // who replaced him.
        if (_weaponryController == weaponryController) (_weaponryController, _hitController) = (null, null);
    }

    public void Clear()
    {
        _bomberViewId = NotInit;
        _sapperViewId = NotSet;
        _done = _doneViaServer = IsDefused = IsDefuseLock = false;
        FinalBomber = FinalSapper = null;
        // The planted bomb is reset, not destroyed, so the same object serves the next plant.
        // Without the reset Plant would throw, as IsPlanted would still be true.
        _controller?.OnReturnToPool();
    }

    public void SetInitBomberIsMe()
    {
        var me = _weaponryController ?? throw new InvalidOperationException("Player not binded");
        if (IsBomberInitialized()) throw new InvalidOperationException("Bomber already initialized");

        // The carrier is not recorded here but when the message arrives, so if two hand-outs
        // cross, the first to arrive stands.
        Send(nameof(SetInitBomberIsMeViaServer), me.VantorView.ViewId, me.CurrentWeaponPosition, me.CurrentWeaponDirection);
    }

    public bool CanPlantBomb(BombController bomb)
    {
        var inSite = IsInBombSite(bomb.Transform);
        // Asked on every tick while the trigger is held with the bomb in hand, so only a debugging session wants to hear it.
        if (Log.DebugEnabled) Log.Debug($"CanPlant: {inSite} ({bomb.Transform.Position})");
        // The question has a side effect: the listener hears of the attempt or the error whenever
        // it is asked. IsInBombSite gives the same answer silently.
        if (inSite) _bombListener?.OnBombPlanting();
        else _bombListener?.OnBombPlantError();
        return inSite;
    }

    public void PlantBomb(Vector3 position, float yRotation) => Send(nameof(PlantBombViaServer), _bomberViewId, position, yRotation);

    /// <summary>
    /// The planted test comes first because GetBombPosition throws without a planted bomb. A
    /// distance equal to the limit still counts as in reach.
    /// </summary>
    public bool CanDefuse(float defuseDistance) =>
        IsBombPlanted() && !_doneViaServer && Vector3.Distance(Weaponry.CurrentWeaponPosition, GetBombPosition()) <= defuseDistance;

    public void StartDefuse(float defuseDistance, float defuseDuration)
    {
        if (IsDefuseLock || !CanDefuse(defuseDistance) || IsSapperExists()) return;

        // Raised before the message leaves, so that further ticks with the action held do not send
        // a second request. This client's own message coming back lowers it again.
        IsDefuseLock = true;
        Send(nameof(StartDefuseViaServer), Weaponry.VantorView.ViewId, _sapperViewId, defuseDuration);
    }

    public void BreakDefuse()
    {
        if (IsDefuseLock) return;

        IsDefuseLock = true;
        Send(nameof(BreakDefuseViaServer), Weaponry.VantorView.ViewId);
    }

    [RemoteCall]
    public void SetInitBomberIsMeViaServer(int viewId, Vector3 position, Vector3 direction, MessageInfo info)
    {
        if (!WeaponEventSender.Owns(info, viewId)) return;

        Log.Debug(nameof(SetInitBomberIsMeViaServer));
        if (IsBomberInitialized())
        {
            Log.Warning("Init bomber already initialized!");
            return;
        }

        _sawRoundStart = true;
        (_bombPosition, _bombDirection) = (position, direction);
        HandBombTo(viewId);
    }

    [RemoteCall]
    public void FixInactiveBomberViaServer(int viewId, Vector3 position, Vector3 direction, MessageInfo info)
    {
        if (!WeaponEventSender.Is(info, AuthorityActorId)) return;

        Log.Debug($"FixInactiveBomberViaServer position = {position}, direction = {direction}");
        // The same carrier can be reported inactive and later disconnected, which may bring two
        // messages. Once the carrier has changed, the old id no longer matches, and a second bomb
        // is not dropped.
        if (viewId != _bomberViewId)
        {
            Log.Warning("DropBombViaServer ignored!");
            return;
        }

        // The carrier's own client takes the bomb out of his hands before the one on the ground is
        // made, so that he does not keep a copy.
        if (IsBomberMe() && Weaponry.HasWeapon(WeaponId.Bomb)) Weaponry.ClearByWeaponId(WeaponId.Bomb);
        WeaponDropManager.Instance.DropInternal(
            new WeaponDropData { WeaponId = WeaponId.Bomb, Position = position, Velocity = direction });
    }

    [RemoteCall]
    public void PlantBombViaServer(int viewId, Vector3 position, float yRotation, MessageInfo info)
    {
        if (!WeaponEventSender.Owns(info, viewId)) return;

        Log.Debug(nameof(PlantBombViaServer));
        // A client that joined late may not know the carrier and accepts the plant from a sender
        // who owns the view; one that saw the hand-out treats a mismatch as an error.
        if (viewId != _bomberViewId && _sawRoundStart)
        {
            Log.Error($"Invalid bomber, expected {_bomberViewId}, actual {viewId}");
            throw new InvalidOperationException("Invalid bomber");
        }

        // Plant throws if the bomb is already down, which leaves the carrier and FinalBomber as
        // they were. The callback reads the listener at each beep, so one that is set later hears
        // the beeps too.
        _controller!.Plant(position, yRotation, info.Timestamp, () => _bombListener?.OnBombBeepSignal());
        FinalBomber = info.Sender;
        SetBomber(NotSet);
        PlantServerTime = info.Timestamp;
        _bombListener?.OnBombPlanted(FinalBomber, _bombParameters.DetonationDuration);
    }

    /// <param name="expectedSapperViewId">The sapper as the sender saw it: if that has changed, another start came first.</param>
    [RemoteCall]
    public void StartDefuseViaServer(int viewId, int expectedSapperViewId, float defuseDuration, MessageInfo info)
    {
        if (!WeaponEventSender.Owns(info, viewId)) return;

        Log.Debug(nameof(StartDefuseViaServer));
        // The lock is released ahead of the refusals below, so that a player whose start came
        // second can ask again.
        if (IsLocalMessage(info))
        {
            IsDefuseLock = false;
            _bombListener?.OnDefusingBomb();
        }

        if (!IsBombPlanted() && _sawRoundStart) throw new InvalidOperationException("Bomb is not planted");
        // Suppose two players ask while the sapper is -1. The first start to arrive stores its
        // view id, say 2001; the second still names -1, no longer matches and is dropped, so the
        // running defuse keeps its start time.
        if (!IsBombPlanted() || expectedSapperViewId != _sapperViewId || IsSapperExists() || _doneViaServer) return;

        _sapperViewId = viewId;

        // There is one kit, so a sapper who names another time is not believed.
        _defuseDuration = ((DefuseKitParameters)WeaponUtility.LoadWeapon(WeaponId.DefuseKit)).DefuseDuration;
        DefuseStartServerTime = info.Timestamp;
        DefuseStartTime = Time.Now;
    }

    [RemoteCall]
    public void BreakDefuseViaServer(int viewId, MessageInfo info)
    {
        if (!WeaponEventSender.Owns(info, viewId)) return;

        Log.Debug(nameof(BreakDefuseViaServer));
        // A break from somebody other than the recorded sapper leaves the running defuse alone,
        // yet still releases its sender's lock.
        if (viewId == _sapperViewId) _sapperViewId = NotSet;
        if (IsLocalMessage(info)) IsDefuseLock = false;
    }

    [RemoteCall]
    public void DoneViaServer(bool defused, int sapperId, float timeLeft)
    {
        // A verdict with no bomb to judge is a straggler from the previous round.
        if (_doneViaServer || !IsBombPlanted()) return;

        Log.Debug(nameof(DoneViaServer));
        // Set before Defuse or Detonate runs, so a listener that asks IsDone or IsDetonated from
        // its callback already gets the final answer.
        _doneViaServer = true;
        IsDefused = defused;
        if (defused) Defuse(Realtime.FindPlayer(sapperId), timeLeft);
        else Detonate();
    }

    public override void OnVantorPlayerActivityChanged(RoomPlayer player)
    {
        if (player.IsInactive && IsBomberPlayer(player)) FixInactiveBomber();
    }

    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        if (IsBomberPlayer(player)) FixInactiveBomber();
    }

    public override void OnMasterClientSwitched(RoomPlayer master)
    {
        // The carrier may have vanished before this client was in charge, when its own
        // FixInactiveBomber would have returned without sending, so a new master looks again.
        if (master.IsLocal && IsBomberInactive()) FixInactiveBomber();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        if (WeaponDropManager.IsInitialized)
        {
            WeaponDropManager.Instance.WeaponDropEvent -= OnWeaponDropped;
            WeaponDropManager.Instance.WeaponTakeEvent -= OnWeaponTaken;
        }

        // Must precede the destruction below, because it resets the planted bomb through
        // _controller.
        Clear();
        _controller?.SceneObject.Destroy();
        _controller = null;
        _sawRoundStart = true;
    }

    protected override void OnInstantiate(object?[]? data)
    {
        BombSites = SceneObject.FindComponents<BombSite>();
        if (BombSites.Length == 0) throw new InvalidOperationException("BombSite's not found");

        _bombParameters = (BombParameters)WeaponUtility.LoadWeapon(WeaponId.Bomb);
        _controller = new SceneObject("Bomb", Transform).AddComponent<PlantedBombController>();
        _controller.PreInitialize(
            _bombParameters,
            (BombSoundParameters)WeaponUtility.LoadSoundParameters(WeaponId.Bomb),
            WeaponUtility.LoadExtendedParameters<BombExtendedParameters>(WeaponId.Bomb));

        // Paired with the removal in OnReturnToPool; a subscription left behind would make a
        // reused manager handle the same drop twice.
        WeaponDropManager.Instance.WeaponDropEvent += OnWeaponDropped;
        WeaponDropManager.Instance.WeaponTakeEvent += OnWeaponTaken;
    }

    protected override void OnFrame()
    {
        if (_done || _doneViaServer || !IsBombPlanted()) return;

        if (IsDefuseTime())
        {
            // With a plant at 100, a countdown of 40 and a defuse of 5, a start at 132 leaves 140
            // - 137 = 3, so the bomb is defused. A start at 136 would end at 141; if one long
            // frame jumps past both ends, left is -1 and the verdict is detonation. Exactly 0
            // detonates as well.
            var left = PlantedBomb.PlantTime + _bombParameters.DetonationDuration - (DefuseStartTime + _defuseDuration);
            SendVerdict(defused: left > 0, left);
        }
        else if (IsDetonateTime())
        {
            SendVerdict(defused: false, timeLeft: 0);
        }
    }

    // The bomber is whoever carries the bomb now, not the first carrier: otherwise the first carrier's leaving would drop a
    // second bomb beside the one that another player has picked up, and his name would go on another player's plant.
    void OnWeaponDropped(WeaponDropController dropped, WeaponDropData drop)
    {
        if (drop.WeaponId == WeaponId.Bomb) SetBomber(NotSet);
    }

    void OnWeaponTaken(WeaponTakeData take, WeaponDropData drop)
    {
        if (drop.WeaponId != WeaponId.Bomb) return;
        // A pick-up has to follow a drop, which leaves NotSet behind; with a carrier still on
        // record the two events would contradict each other.
        if (_bomberViewId != NotSet) throw new InvalidOperationException("Invalid state, bomber already changed!");

        // The drop manager has already put the bomb in the taker's hands, or sent it back if he is gone.
        SetBomber(take.ViewId);
        (_bombPosition, _bombDirection) = (drop.Position, Vector3.Zero);
    }

    void HandBombTo(int viewId)
    {
        SetBomber(viewId);
        // Other clients merely record the carrier. His own client puts the bomb in his hands,
        // unless he already holds one.
        if (IsBomberMe() && !Weaponry.HasWeapon(WeaponId.Bomb))
        {
            Weaponry.SetWeapon(WeaponManager.Instance.GetLocal(WeaponId.Bomb), WeaponSetMode.SetAndTake);
        }
    }

    void SetBomber(int viewId)
    {
        _bomberViewId = viewId;
        Log.Debug($"BomberId changed to {viewId}");
    }

    void FixInactiveBomber()
    {
        if (!VeldrixRoomStateSync.IsAuthority) return;

        Log.Debug(nameof(FixInactiveBomber));
        // When the carrier's view is gone, the bomb falls at the last recorded place: where the
        // first carrier stood, or where the bomb was last picked up.
        var bomber = GetBomberController();
        Send(nameof(FixInactiveBomberViaServer),
            _bomberViewId, bomber?.CurrentWeaponPosition ?? _bombPosition, bomber?.CurrentWeaponDirection ?? _bombDirection);
    }

    void SendVerdict(bool defused, float timeLeft)
    {
        // Raised at once, so that the following frames do not send the verdict again while the
        // message is travelling.
        _done = true;
        Send(nameof(DoneViaServer), defused, defused ? ToOwnerId(_sapperViewId) : 0, timeLeft);
    }

    void Defuse(RoomPlayer? sapper, float timeLeft)
    {
        PlantedBomb.Defused();
        FinalSapper = sapper;
        _bombListener?.OnDefused(sapper, timeLeft);
    }

    void Detonate()
    {
        PlantedBomb.Detonate();
        _bombListener?.OnDetonated(FinalBomber);
        PlayerMainCamera.Instance.PlayExplosionShake();

        // Each client applies the blast to its own bound player alone, so one explosion is not
        // counted once per client. Without a bound player, or with a dead one, there is nobody to
        // hurt.
        if (_hitController is not { } victim || Realtime.LocalPlayer.IsDead()) return;
        if (BombBlast.Hit(_bombParameters, GetBombPosition(), victim.Transform.Position) is { } hit)
        {
            victim.Hit(hit, Realtime.LocalPlayer);
        }
    }

    BombSite? FindSite(Vector3 point)
    {
        // Where zones overlap, the first in array order wins.
        foreach (var site in BombSites)
        {
            if (site.IsInZone(point)) return site;
        }
        return null;
    }

    void Send(string method, params object?[] arguments) => VeldrixRpcBridge.Send(VantorView, method, arguments);
}
