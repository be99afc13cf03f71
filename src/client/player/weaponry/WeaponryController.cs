/*
 * Keeps a player's weapons by slot and is driven in one of two ways: ExecuteCommands applies
 * commands, and SetSnapshot makes slots, hand and kit match a received state. Weapons enter
 * through Hold and leave through ClearSlot, which returns them to the WeaponManager. PutInHand
 * changes the weapon in hand and tells the listeners. Such a change blanks the first-person camera
 * until LocalUpdate finds that the animator has begun the new weapon. OnPreInitialize must come
 * first, as it finds the components used everywhere else.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>A player's weapons, one to a slot, and which of them is in hand. The kit is held apart.</summary>
public sealed class WeaponryController : Controller, IControllable<WeaponryControllerCmd, WeaponrySnapshot>, IAimListener, IKineraListener
{
    /// <summary>
    /// Higher than the slots listed below, so in SetAndTakeByPriority any of those wins while no
    /// weapon has yet been taken.
    /// </summary>
    const byte NoSlot = 255;

    static readonly Log Log = Log.Create(nameof(WeaponryController));
    /// <summary>
    /// SwitchWeapon without a slot looks only here; if none of these is held, the hand stays as it
    /// is.
    /// </summary>
    static readonly byte[] WeaponSlotsByPriority = [1, 2, 3];
    /// <summary>
    /// The order is not numeric: a player with grenades in 6 and 7 gets the one in 7.
    /// </summary>
    static readonly byte[] GrenadeSlotsByPriority = [5, 7, 6, 8];

    readonly Dictionary<byte, WeaponController> _weaponSlots = [];
    PlayerController _playerController = null!;
    KineraController _kineraController = null!;
    IWeaponryListener[] _listeners = [];
    /// <summary>
    /// Outlives CurrentWeapon: ClearSlot empties the hand but leaves this, so SetWeapon can tell
    /// that a replacement belongs in the hand.
    /// </summary>
    byte _currentSlot = NoSlot;
    bool _weaponsVisible, _isFpsViewDisabled;

    public WeaponPickupController WeaponPickupController { get; private set; } = null!;
    public KitController? CurrentKit { get; private set; }
    public WeaponController? CurrentWeapon { get; private set; }
    public float LocalTime { get; private set; }
    public float DeltaTime { get; private set; }
    public Vector3 CurrentWeaponPosition => _playerController.MainCameraHolder.Position;
    public Vector3 CurrentWeaponDirection => _playerController.MainCameraHolder.Forward;

    public bool IsSlotFree(byte slot) => !_weaponSlots.ContainsKey(slot);
    public bool HasWeapon(WeaponId id) => FindWeapon(id) is not null;
    public WeaponController[] GetWeapons() => [.. _weaponSlots.Values];
    public WeaponController? GetWeaponController(byte slot) => _weaponSlots.GetValueOrDefault(slot);
    public WeaponController? GetPrimaryWeaponController() => FirstHeld(WeaponSlotsByPriority);
    public GrenadeController? GetPrimaryGrenadeController() => FirstHeld(GrenadeSlotsByPriority) as GrenadeController;

    public override void OnPreInitialize()
    {
        WeaponPickupController = this.GetRequireComponent<WeaponPickupController>();
        _playerController = this.GetRequireComponent<PlayerController>();
        _kineraController = this.GetRequireComponent<KineraController>();
        _listeners = GetComponents<IWeaponryListener>();
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        // Must precede SetWeapon, because PutInHand passes LocalTime to the weapon as the moment
        // it was taken.
        LocalTime = _playerController.LocalTime;
        SetWeapon(WeaponManager.Instance.GetPrimaryWeapon(), WeaponSetMode.SetAndTake);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // GetWeapons returns a copy, so the walk does not depend on the dictionary that ClearSlot
        // is changing.
        foreach (var weapon in GetWeapons()) ClearSlot(weapon.SlotIndex);
        ClearKit();
        _currentSlot = NoSlot;
        // A player returned in the middle of a switch would otherwise leave the camera disabled.
        SetFpsViewDisabled(false);
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        CurrentKit?.Transform.SetParent(bipedMap.RightHand, keepWorldPose: false);
        foreach (var weapon in _weaponSlots.Values)
        {
            // The weapons hang from the right hand of the rig, so a new rig has to receive them
            // all, not just the one in hand.
            weapon.Transform.SetParent(bipedMap.RightHand, keepWorldPose: false);
            weapon.OnBipedMapSet(bipedMap);
        }
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        foreach (var weapon in _weaponSlots.Values) weapon.OnViewModeSet(viewMode);
        CurrentKit?.OnViewModeSet(viewMode);

        // The new rig has an animator of its own, which does not know yet what is in hand.
        if (CurrentWeapon is { } held) PlayTake(held);
    }

    public void OnAnimatorUpdated() { }

    public void OnAnimatorStateSet() => CurrentWeapon?.OnAnimatorStateSet();

    public void OnFpsSpinePostRotation() => CurrentWeapon?.OnCharacterFpsRotationOverride();

    public void OnTpsSpinePostRotation() => CurrentWeapon?.OnCharacterTpsRotationOverride();

    public void ExecuteCommands(WeaponryControllerCmd cmd, float duration, float time)
    {
        (LocalTime, DeltaTime) = (time, duration);
        // Runs before the switch below, so it judges a switch begun earlier and not the one this
        // command is about to start.
        LocalUpdate();
        // The sentinel has to be tested before the cast, which would turn -1 into 255. A slot that
        // holds nothing is ignored by SwitchWeapon.
        if (cmd.SlotIndex != WeaponryControllerCmd.NoSwitch) SwitchWeapon((byte)cmd.SlotIndex);
        // With an empty hand the rest of the command, pickup and kit included, is not run.
        if (CurrentWeapon is null) return;

        CurrentWeapon.ExecuteCommands(cmd.WeaponControllerCmd, duration, time);
        // The hand is checked again because the weapon's own commands may have emptied it.
        if (cmd.ToDrop && CurrentWeapon?.CanBeDropped() == true) Drop(_currentSlot, selfDrop: true);
        if (cmd.ToPickup) PickUp();
        CurrentKit?.ExecuteCommands(cmd.WeaponControllerCmd, duration, time);
    }

    public void SetWeapon(WeaponController weapon, WeaponSetMode mode)
    {
        if (weapon is KitController kit)
        {
            SetKit(kit);
            return;
        }

        var slot = weapon.SlotIndex;
        // Frees the slot first, so that the old weapon is dropped or returned before Hold
        // overwrites its entry. The hand may be empty for a moment, but no other weapon is drawn
        // in between.
        DropImmediately(slot, selfDrop: true);
        Hold(weapon);
        // With slot 2 current, a weapon for slot 1 given by priority is taken and one for slot 3
        // is put away. A new weapon for slot 2 is taken in every mode, since it replaces the one
        // that was in hand.
        if (mode == WeaponSetMode.SetAndTake || slot == _currentSlot || (mode == WeaponSetMode.SetAndTakeByPriority && slot < _currentSlot))
            TakeWeapon(weapon);
        else
            weapon.SetAsSecondary();
        WeaponManager.Instance.OnSetWeaponEvent(weapon);
    }

    public void SwitchWeapon(byte slot)
    {
        // Asking for the weapon already in hand does nothing, so its take animation does not start
        // over; ReswitchCurrentWeapon exists to force that.
        if (GetWeaponController(slot) is { } weapon && weapon != CurrentWeapon) TakeWeapon(weapon);
    }

    public void SwitchWeapon()
    {
        if (GetPrimaryWeaponController() is { } best) SwitchWeapon(best.SlotIndex);
    }

    public void ReswitchCurrentWeapon()
    {
        if (CurrentWeapon is { } weapon) TakeWeapon(weapon);
    }

    /// <summary>The weapon leaves the hand at once, before the drop is confirmed.</summary>
    public void Drop(byte slot, bool selfDrop)
    {
        if (!WeaponDropManager.IsInitialized || WeaponDropManager.Instance.InProgress
            || GetWeaponController(slot) is not { } weapon) return;

        // The slot is cleared only if the manager accepts the drop; a refusal leaves the weapon
        // where it was.
        if (WeaponDropManager.Instance.Drop(weapon.GetDropData(selfDrop))) ClearBySlotIndex(slot);
    }

    public void DropImmediately(byte slot, bool selfDrop)
    {
        if (GetWeaponController(slot) is not { } weapon) return;

        // The drop data must be read before ClearSlot gives the weapon back. A weapon that cannot
        // be dropped still leaves its slot, without appearing on the ground.
        if (WeaponDropManager.IsInitialized && weapon.CanBeDropped())
            WeaponDropManager.Instance.DropImmediately(weapon, weapon.GetDropData(selfDrop));
        ClearSlot(slot);
    }

    /// <param name="dropDirection">The way the fatal shot went. Weapons fall from the hand whatever it is.</param>
    public void DropAllWeapons(Vector3 dropDirection)
    {
        if (!WeaponDropManager.IsInitialized) return;

        foreach (var weapon in GetWeapons().Where(weapon => weapon.IsDroppable())) DropImmediately(weapon.SlotIndex, selfDrop: false);
        // DropImmediately does not refill the hand, so this is done once after the loop, from the
        // weapons that were not droppable.
        if (CurrentWeapon is null) SwitchWeapon();
    }

    /// <summary>May leave the hand empty; <see cref="ClearBySlotIndex"/> takes the next weapon.</summary>
    public void ClearSlot(byte slot)
    {
        if (!_weaponSlots.Remove(slot, out var weapon)) return;

        // The hand lets go before the weapon is returned, so CurrentWeapon does not point at an
        // object that is no longer this player's.
        if (weapon == CurrentWeapon) CurrentWeapon = null;
        WeaponManager.Instance.Return(weapon);
    }

    public void ClearBySlotIndex(byte slot)
    {
        if (IsSlotFree(slot)) return;

        ClearSlot(slot);
        if (CurrentWeapon is null) SwitchWeapon();
    }

    public void ClearByWeaponId(WeaponId id)
    {
        if (FindWeapon(id) is { } weapon) ClearBySlotIndex(weapon.SlotIndex);
        else Log.Warning("RemoveWeaponById slot with weapon {0} not found!", id);
    }

    public void ClearKit()
    {
        if (CurrentKit is { } kit) WeaponManager.Instance.Return(kit);
        CurrentKit = null;
    }

    public void SetWeaponsVisible(bool isVisible)
    {
        // Remembered because PutInHand applies it to weapons that arrive later.
        _weaponsVisible = isVisible;
        foreach (var weapon in _weaponSlots.Values) weapon.SetVisible(isVisible);
    }

    /// <summary>
    /// An empty hand or missing kit is given as type None with no state, the pairing that
    /// WeaponrySnapshot's reader relies on.
    /// </summary>
    public WeaponrySnapshot GetSnapshot() => new()
    {
        time = LocalTime,
        Slot = [.. _weaponSlots.Values.Select(weapon => new WeaponrySnapshot.SlotItem(weapon.WeaponId, weapon.OwnerId, weapon.SkinId))],
        CurrentSlotIndex = _currentSlot,
        WeaponType = CurrentWeapon?.WeaponType ?? WeaponType.None,
        WeaponSnapshot = CurrentWeapon?.GetSnapshot(),
        KitType = CurrentKit?.WeaponType ?? WeaponType.None,
        KitWeaponId = CurrentKit?.WeaponId ?? default,
        KitSnapshot = CurrentKit?.GetSnapshot(),
    };

    public void SetSnapshot(WeaponrySnapshot snapshot)
    {
        LocalTime = snapshot.time;
        // The order matters: the time is set first because PutInHand uses it, and the slots are
        // filled before MatchHand looks up the current weapon in them.
        MatchSlots(snapshot);
        MatchHand(snapshot);
        MatchKit(snapshot);
        // Without this the camera that MatchHand blanked would stay so, as a player driven by
        // snapshots runs no commands.
        if (IsFpsViewMode()) LocalUpdate();
    }

    /// <summary>
    /// An id determines its slot, so one lookup is enough, but the slot may hold a different weapon
    /// and the id has to be compared.
    /// </summary>
    WeaponController? FindWeapon(WeaponId id) =>
        GetWeaponController(id.GetSlotIndex()) is { } weapon && weapon.WeaponId == id ? weapon : null;

    WeaponController? FirstHeld(byte[] slots)
    {
        foreach (var slot in slots)
            if (GetWeaponController(slot) is { } weapon) return weapon;
        return null;
    }

    void Hold(WeaponController weapon)
    {
        // Overwrites whatever is there, so callers must empty the slot first or the previous
        // weapon would never be returned.
        _weaponSlots[weapon.SlotIndex] = weapon;
        weapon.SetPlayer(_playerController);
    }

    void SetKit(KitController kit)
    {
        ClearKit();
        CurrentKit = kit;
        kit.SetPlayer(_playerController);
    }

    void TakeWeapon(WeaponController weapon)
    {
        PutInHand(weapon);
        PlayTake(weapon);
    }

    void PutInHand(WeaponController weapon)
    {
        // Putting the old weapon away comes first, so that when the same one is taken again it
        // ends up primary.
        CurrentWeapon?.SetAsSecondary();
        (CurrentWeapon, _currentSlot) = (weapon, weapon.SlotIndex);
        weapon.SetAsPrimary(LocalTime);
        weapon.SetVisible(_weaponsVisible);
        foreach (var listener in _listeners) listener.OnWeaponSet(weapon);
    }

    // The view stays blank until the animator has caught up, or the new weapon would show in the old one's pose.
    void PlayTake(WeaponController weapon)
    {
        SetFpsViewDisabled(true);
        _kineraController.SwitchWeapon(weapon.AnimationWeaponId);
    }

    void LocalUpdate()
    {
        // Waits until the animator no longer reports this weapon's switch as starting.
        if (_isFpsViewDisabled && CurrentWeapon is { } weapon && !_kineraController.IsStartingWeaponSwitch(weapon.AnimationWeaponName))
            SetFpsViewDisabled(false);
    }

    // Only this player's camera: another player's change of weapon must not blank the view.
    void SetFpsViewDisabled(bool isDisabled)
    {
        _isFpsViewDisabled = isDisabled;
        if (isDisabled) _playerController.PlayerFPSCamera?.DisableCamera();
        else _playerController.PlayerFPSCamera?.EnableCamera();
    }

    void PickUp()
    {
        // A weapon looked at goes before one underfoot, and a command takes at most one.
        if (WeaponPickupController.CanRemotelyTakeWeapon()) WeaponPickupController.RemotelyTakeWeapon();
        else if (WeaponPickupController.CanTakeNearbyWeapon()) WeaponPickupController.TakeNearbyWeapon();
    }

    void MatchSlots(WeaponrySnapshot snapshot)
    {
        // Weapon and skin must both match. If only the skin changed, the weapon is removed here
        // and the second loop fetches it anew into the freed slot.
        foreach (var weapon in GetWeapons())
            if (!snapshot.Slot.Exists(item => item.WeaponId == weapon.WeaponId && item.SkinId == weapon.SkinId))
                ClearSlot(weapon.SlotIndex);

        foreach (var item in snapshot.Slot)
        {
            // What is left after the first loop matches the snapshot, so an occupied slot already
            // holds the right weapon.
            if (!IsSlotFree(item.SlotIndex)) continue;

            var weapon = WeaponManager.Instance.Get(item.WeaponId, item.OwnerId, item.SkinId);
            Hold(weapon);
            weapon.SetAsSecondary();
        }
    }

    void MatchHand(WeaponrySnapshot snapshot)
    {
        // Without a weapon state, or with a slot that is not held, the hand is left alone.
        if (snapshot.WeaponSnapshot is not { } state || GetWeaponController(snapshot.CurrentSlotIndex) is not { } weapon) return;

        if (weapon != CurrentWeapon)
        {
            PutInHand(weapon);
            // PutInHand is used without PlayTake, since the animator is set separately below; the
            // blanking that PlayTake would do is therefore repeated here.
            SetFpsViewDisabled(true);
        }

        // Only floats travel with the animator, and its graph leaves any state that the other parameters contradict.
        _kineraController.SetWeaponNO(weapon.AnimationWeaponId);
        weapon.SetSnapshot(state);
    }

    void MatchKit(WeaponrySnapshot snapshot)
    {
        if (snapshot.KitSnapshot is not { } state)
        {
            ClearKit();
            return;
        }

        // A missing kit also compares as different, so after this step CurrentKit is not null.
        if (CurrentKit?.WeaponId != snapshot.KitWeaponId)
            SetKit((KitController)WeaponManager.Instance.Get(snapshot.KitWeaponId, ownerId: 0, InventoryId.None));
        CurrentKit!.SetSnapshot(state);
    }
}
