using System.Collections;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>
/// Keeps the weapons that lie in the world. Drop ids are not sent with a drop: every client, dead or alive, applies the same
/// events in the same order and so counts alike.
/// </summary>
public sealed class WeaponDropManager : SceneVantorBehavior<WeaponDropManager>
{
    public const int PoolSize = 5;

    /// <summary>What one player drops beyond this many lying about is gone, so that nobody can bury the map.</summary>
    public const int MaxDropsPerPlayer = 24;

    const int AuthorityActorId = 1;

    readonly Dictionary<int, WeaponDropController> _droppedWeapons = [];
    readonly Dictionary<int, RoomPlayer?> _droppers = [];
    WeaponDropPool? _dropPool;
    WeaponryController? _weaponryController;
    int _dropId;

    public event Action<WeaponDropController, WeaponDropData>? WeaponDropEvent;
    public event Action<WeaponTakeData, WeaponDropData>? WeaponTakeEvent;
    public event Action? ClearEvent;

    /// <summary>A drop or a take of this client is on its way, and holds back any other.</summary>
    public bool InProgress { get; private set; }

    public Func<WeaponId, bool> TakeRule { get; set; } = _ => true;
    public IWeaponDropListener? DropListener { get; set; }

    WeaponDropPool Pool => _dropPool ?? throw new InvalidOperationException($"{nameof(WeaponDropManager)} not initialized");

    public static IEnumerator Instantiate(WeaponParameters[] weapons) => Instantiate(data: [.. weapons.Select(weapon => weapon.Id)]);

    public Dictionary<int, WeaponDropController>.ValueCollection GetDroppedWeapons() => _droppedWeapons.Values;

    public WeaponDropController GetDroppedWeapon(int dropId) => _droppedWeapons[dropId];

    public void BindPlayer(WeaponryController weaponryController) => _weaponryController = weaponryController;

    public void UnbindPlayer(WeaponryController weaponryController)
    {
        if (_weaponryController == weaponryController) _weaponryController = null;
    }

    public WeaponDropData CreateDropData(WeaponController weapon, Vector3 direction)
    {
        var drop = weapon.Describe(RequireOwnViewId());
        drop.Position = weapon.Transform.Position;
        drop.Rotation = weapon.Transform.LocalEulerAngles;
        drop.Velocity = direction;
        return drop;
    }

    /// <summary>Whether the throw went out; a weapon that may not be dropped stays where it is.</summary>
    public bool Drop(WeaponDropData data)
    {
        RequireOwnViewId();
        if (IsBusy() || !MayDrop(Realtime.LocalPlayer, data.WeaponId)) return false;

        Request(nameof(DropViaServer), data);
        return true;
    }

    /// <summary>For a weapon that cannot wait its turn: its holder has died, or its slot is needed.</summary>
    public void DropImmediately(WeaponController controller, WeaponDropData data)
    {
        ArgumentNullException.ThrowIfNull(controller);
        EngineLog.Info(nameof(DropImmediately));
        RequireOwnViewId();
        WeaponWire.Send(VantorView, nameof(DropImmediatelyViaServer), data);
    }

    public void Take(int dropId)
    {
        if (Realtime.LocalPlayer.IsDead()) return;

        var viewId = RequireOwnViewId();
        if (IsBusy()) return;

        if (!_droppedWeapons.TryGetValue(dropId, out var dropped)) Log.Warning("Dropped weapon {0} not found", dropId);
        else if (TakeRule(dropped.WeaponId)) Request(nameof(TakeViaServer), new WeaponTakeData { DropId = dropId, ViewId = viewId });
    }

    public void Generate(WeaponGenerateData data)
    {
        RequireOwnViewId();
        WeaponWire.Send(VantorView, nameof(GenerateViaServer), data);
    }

    /// <summary>The server says this ahead of each drop: a client that joined late has missed some and cannot count them.</summary>
    [RemoteCall]
    public void NumberNextDropViaServer(int dropId) => _dropId = dropId;

    [RemoteCall]
    public void DropViaServer(byte[] bytes, MessageInfo info)
    {
        var drop = WeaponWire.FromPayload<WeaponDropData>(bytes);
        if (!WeaponEventSender.Owns(info, drop.ViewId)) return;

        // A dead client applies the drop all the same, so that its drop ids stay everyone's; only the thrower's part waits.
        if (Realtime.LocalPlayer.IsDead()) EngineLog.Info("You is dead");
        Log.Debug(nameof(DropViaServer));
        if (IsOwnRequest(drop.ViewId)) InProgress = false;
        var thrower = LivingWeaponry(drop.ViewId);
        if (!DropFor(info.Sender, drop))
        {
            // The thrower's slot was emptied when the throw went out; the weapon goes back into it.
            thrower?.SetWeapon(Recreate(drop), WeaponSetMode.SetAndTake);
            return;
        }

        if (thrower is not null) DropListener?.OnWeaponDrop(Pool.GetWeaponParameters(drop.WeaponId));
    }

    [RemoteCall]
    public void DropImmediatelyViaServer(byte[] bytes, MessageInfo info)
    {
        Log.Debug(nameof(DropImmediatelyViaServer));
        DropFor(info.Sender, WeaponWire.FromPayload<WeaponDropData>(bytes));
    }

    [RemoteCall]
    public void TakeViaServer(byte[] bytes, MessageInfo info)
    {
        var take = WeaponWire.FromPayload<WeaponTakeData>(bytes);
        if (!WeaponEventSender.Owns(info, take.ViewId)) return;

        Log.Debug($"Execute Take RPC {take.DropId}, owner {ToOwnerId(take.ViewId)}");
        if (IsOwnRequest(take.ViewId)) InProgress = false;
        if (info.Sender!.GetTeam() == Team.Ct && _droppedWeapons.GetValueOrDefault(take.DropId)?.WeaponId == WeaponId.Bomb) return;

        _droppers.Remove(take.DropId);
        if (!_droppedWeapons.Remove(take.DropId, out var dropped))
        {
            Log.Warning("Dropped weaponDrop not found {0}", take.DropId);
            return;
        }

        var drop = dropped.DropData;
        dropped.PlayTakeSound();
        Pool.ReturnToPool(dropped);
        Log.Debug($"Take {take.DropId} executed");

        if (LivingWeaponry(take.ViewId) is { } taker) Give(taker, drop);
        else if (IsOwnRequest(take.ViewId)) GiveBack(drop);

        Log.Debug(nameof(WeaponTakeEvent));
        WeaponTakeEvent?.Invoke(take, drop);
    }

    [RemoteCall]
    public void GenerateViaServer(byte[] bytes, MessageInfo info)
    {
        if (!WeaponEventSender.Is(info, AuthorityActorId)) return;

        Log.Debug(nameof(GenerateViaServer));
        var data = WeaponWire.FromPayload<WeaponGenerateData>(bytes);
        for (var i = 0; i < data.Ids.Length; i++)
        {
            if (data.Ids[i] == WeaponId.Bomb) continue;

            DropFor(info.Sender, new WeaponDropData
            {
                WeaponId = data.Ids[i],
                Position = data.Positions[i],
                Rotation = data.Rotations[i],
                Velocity = data.Velocities[i],
                Capacity = data.Capacities[i],
                MagazineCapacity = data.MagazineCapacities[i],
            });
        }
    }

    /// <summary>Applies a drop on this client only, so it must be called on every client at the same point.</summary>
    public void DropInternal(WeaponDropData data)
    {
        var id = _dropId++;
        if (_droppedWeapons.Remove(id, out var stray)) Pool.ReturnToPool(stray);
        if (data.WeaponId == WeaponId.Bomb) EngineLog.Info("Dropping Bomb!");
        EngineLog.Info($"Executed Drop {id} ({data.WeaponId}, owner {ToOwnerId(data.ViewId)}");

        var dropped = _droppedWeapons[id] = Pool.GetFromPool(data.WeaponId);
        dropped.Initialize(id, data.SkinId);
        dropped.Drop(data);

        // The bomb's drop is told like any other: the bomb manager follows the bomb from hand to hand by it.
        WeaponDropEvent?.Invoke(dropped, data);
    }

    public void Clear()
    {
        foreach (var dropped in _droppedWeapons.Values) Pool.ReturnToPool(dropped);
        _droppedWeapons.Clear();
        _droppers.Clear();
        _dropId = 0;
        InProgress = false;
        ClearEvent?.Invoke();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        Clear();
        WeaponDropEvent = null;
        WeaponTakeEvent = null;
        ClearEvent = null;
    }

    protected override void OnInstantiate(object?[]? data) => _dropPool ??= new WeaponDropPool(
        WeaponUtility.LoadWeapons([.. (data ?? []).Cast<WeaponId>()]),
        PoolSize,
        ResourcesUtility.Load<WeaponDropParameters>(Constants.WeaponDropParameters),
        Transform);

    static bool IsOwnRequest(int viewId) => ToOwnerId(viewId) == Realtime.LocalPlayer.ActorId;

    /// <summary>The local player's slots, if he is alive and still has the body that made the request.</summary>
    WeaponryController? LivingWeaponry(int viewId) =>
        _weaponryController?.VantorView.ViewId == viewId && !Realtime.LocalPlayer.IsDead() ? _weaponryController : null;

    bool MayDrop(RoomPlayer? dropper, WeaponId id) => id == WeaponId.Bomb
        ? !BombManager.IsInitialized || BombManager.Instance.MayCarry(dropper)
        : _droppers.Values.Count(other => other == dropper) < MaxDropsPerPlayer;

    /// <summary>Whether the drop now lies in the world.</summary>
    bool DropFor(RoomPlayer? dropper, WeaponDropData drop)
    {
        if (!drop.IsSound || !Pool.Holds(drop.WeaponId)) throw new InvalidDataException("The drop is of no weapon in this match.");
        if (!MayDrop(dropper, drop.WeaponId)) return false;

        _droppers[_dropId] = dropper;
        DropInternal(drop);
        return true;
    }

    static WeaponController Recreate(WeaponDropData drop)
    {
        var weapon = WeaponManager.Instance.Get(drop.WeaponId, drop.OwnerId, drop.SkinId);
        if (weapon is GunController gun) (gun.Capacity, gun.MagazineCapacity) = (drop.Capacity, drop.MagazineCapacity);
        return weapon;
    }

    void Give(WeaponryController taker, WeaponDropData drop)
    {
        var weapon = Recreate(drop);
        var switches = GameSettingsManager.Instance.Model.SwitchWeaponOnPickup;
        taker.SetWeapon(weapon, switches ? WeaponSetMode.SetAndTakeByPriority : WeaponSetMode.OnlySet);
        DropListener?.OnWeaponTake(weapon.WeaponParameters);
    }

    void GiveBack(WeaponDropData drop)
    {
        Log.Debug("ViewId was changed, DropImmediately");
        WeaponWire.Send(VantorView, nameof(DropImmediatelyViaServer), drop);
    }

    void Request(string method, MessageBase record)
    {
        InProgress = true;
        WeaponWire.Send(VantorView, method, record);
    }

    bool IsBusy()
    {
        if (InProgress) Log.Warning("Drop/Take already in progress!");
        return InProgress;
    }

    int RequireOwnViewId()
    {
        _ = Pool;
        var viewId = _weaponryController?.VantorView.ViewId ?? throw new InvalidOperationException("Player is not set");
        return viewId > 0 ? viewId : throw new InvalidOperationException("ViewId is invalid");
    }
}
