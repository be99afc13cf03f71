/*
 * Carries a pooled weapon from use to use and keeps the state its families build on: holder,
 * owner, view, hand state and clock. PreInitialize must come first, since it gathers the sibling
 * components that the later steps call. Initialize then gives the object an owner and a skin,
 * SetPlayer puts it in a hand, and SetAsPrimary or SetAsSecondary shows or hides it. From there
 * ExecuteCommands or SetSnapshot moves the clock, and OnAnimatorStateSet replays the holder's
 * weapon layer on the weapon's own animation with that clock. OnReturnToPool ends the use.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A pooled weapon object. It runs on its holder's command clock, or on snapshot times, never on the frame clock.</summary>
public abstract class WeaponController : Component
{
    public enum HandleState { Primary, Secondary, NotStated }

    public const float MaxSyncDeltaTime = 0.5f;

    /// <summary>
    /// Used in place of a zero step: DeltaTime holds it after Initialize and after a snapshot that
    /// finds the clock still at zero.
    /// </summary>
    const float Instant = 1e-5f;
    const int WeaponAnimatorLayer = 1;

    // The share of the holder's own velocity that a weapon takes along.
    const float ThrowMomentum = 0.3f;
    const float FallMomentum = 0.7f;

    static readonly Log LogWeaponControler = Log.Create(typeof(WeaponController));

    /// <summary>
    /// Sibling components, found in PreInitialize and told of the later steps in array order. Until
    /// then the array is empty and the loops do nothing.
    /// </summary>
    Inventory.Controller[] _controllers = [];

    public abstract WeaponType WeaponType { get; }
    public WeaponParameters WeaponParameters { get; private set; } = null!;
    public WeaponAnimationParameters AnimationParameters { get; private set; } = null!;
    public WeaponId WeaponId => WeaponParameters.Id;
    public byte WeaponNumId => WeaponParameters.NumId;
    public byte SlotIndex => WeaponId.GetSlotIndex();

    /// <summary>The number and the name under which the holder's animator knows this weapon.</summary>
    public byte AnimationWeaponId { get; private set; }

    public string AnimationWeaponName { get; private set; } = "";

    public WeaponMap WeaponMap { get; private set; } = null!;
    public WeaponLodGroup LodGroup { get; private set; } = null!;
    public WeaponAnimationController AnimationController { get; private set; } = null!;
    public WeaponMaterialController MaterialController { get; private set; } = null!;
    public WeaponStatTrackController WeaponStatTrackController { get; private set; } = null!;

    /// <summary>A weapon that is picked up keeps its owner, so this need not be the holder.</summary>
    public int OwnerId { get; private set; }

    public bool IsOwnerMe => OwnerId == PlayerController.PlayerId;
    public InventoryId SkinId => MaterialController.SkinId;
    public int SkinNumId => (int)SkinId;
    public InventoryItemDefinition? InventoryItemDefinition { get; private set; }

    public PlayerController PlayerController { get; private set; } = null!;
    public KineraController KineraController => PlayerController.KineraController;
    /// <summary>
    /// NotStated lasts from SetPlayer until the weapon is put in hand or away; meanwhile
    /// SetVisible(true) has no effect.
    /// </summary>
    public HandleState HandlingState { get; private set; } = HandleState.NotStated;
    public ViewMode ViewMode { get; private set; }
    public bool IsActive { get; private set; } = true;
    public float LocalTime { get; private set; }
    public float DeltaTime { get; private set; }

    protected WeaponSoundController SoundController { get; private set; } = null!;

    // Each runs once, after the holder's spine has next been turned toward his aim.
    protected Action? OnCharacterTpsRotationApplied { get; set; }
    protected Action? OnCharacterFpsRotationApplied { get; set; }

    public bool IsFpsViewMode() => ViewMode == ViewMode.FPS;

    public bool IsTpsViewMode() => ViewMode == ViewMode.TPS;

    public int GetLayer() => IsFpsViewMode() ? Layers.Fps : Layers.Default;

    public bool IsCharacterVisible() => PlayerController.PlayerOcclusionController.IsVisible;

    public virtual bool CanBeDropped() => true;

    /// <summary>Whether the weapon leaves its holder when he is killed.</summary>
    public virtual bool IsDroppable() => true;

    public virtual AccuracyData GetAccuracyData() => default;

    public virtual void PreInitialize(WeaponDefinition weapon)
    {
        WeaponParameters = weapon.WeaponParameters;
        AnimationParameters = weapon.AnimationParameters;
        // An empty custom name means the weapon uses its own animations. One test switches both
        // name and number, because ConfirmTakeAnimation checks by name but asks by number, so the
        // two must stand for the same weapon.
        var borrows = WeaponParameters.CustomAnimationName != "";
        AnimationWeaponName = borrows ? WeaponParameters.CustomAnimationName : WeaponParameters.Name;
        AnimationWeaponId = (byte)(borrows ? WeaponParameters.CustomAnimationWeaponId : WeaponId);

        LodGroup = this.GetRequireComponent<WeaponLodGroup>();
        WeaponMap = this.GetRequireComponent<WeaponMap>();
        WeaponMap.Initialize();

        _controllers = GetComponents<Inventory.Controller>();
        foreach (var controller in _controllers) controller.PreInitialize(weapon);

        SoundController = this.GetRequireComponent<WeaponSoundController>();
        AnimationController = this.GetRequireComponent<WeaponAnimationController>();
        MaterialController = this.GetRequireComponent<WeaponMaterialController>();
        MaterialController.PreInitialize(WeaponId);
        WeaponStatTrackController = this.GetRequireComponent<WeaponStatTrackController>();
    }

    /// <summary>
    /// The clock restarts at zero and stays there until SetPlayer, a command or a snapshot sets it.
    /// A stored record without an item clears InventoryItemDefinition, while a missing record
    /// leaves it as it was.
    /// </summary>
    public virtual void Initialize(int ownerId, InventoryId skinId)
    {
        OwnerId = ownerId;
        LocalTime = 0;
        DeltaTime = Instant;
        foreach (var controller in _controllers) controller.Initialize(ownerId, skinId);
        MaterialController.Initialize(skinId);

        // With nothing stored for the weapon, the item it last held stays.
        if (EquippedItems.HasRecord(WeaponId)) InventoryItemDefinition = EquippedItems.Get(WeaponId)?.Defenition;
    }

    public virtual void OnReturnToPool()
    {
        foreach (var controller in _controllers) controller.OnReturnToPool();
        MaterialController.OnReturnToPool();
        // An action still waiting here belongs to the last holder; if kept, it would run when the
        // next holder is turned toward his aim.
        OnCharacterTpsRotationApplied = null;
        OnCharacterFpsRotationApplied = null;
    }

    public virtual void SetPlayer(PlayerController playerController)
    {
        // The holder is stored first because AttachToHand reads his biped map through this
        // property. Taking over his clock makes the next step count from his time and not from
        // zero.
        PlayerController = playerController;
        HandlingState = HandleState.NotStated;
        LocalTime = playerController.LocalTime;
        foreach (var controller in _controllers) controller.OnSetPlayer(playerController);
        OnViewModeSet(playerController.ViewMode);
        OnBipedMapSet(playerController.BipedMap);
        AttachToHand();
    }

    public virtual void OnViewModeSet(ViewMode viewMode)
    {
        // Checked before anything changes, so a bad call leaves the old view whole. ViewMode must
        // then be set ahead of the layer calls, since GetLayer and IsFpsViewMode read it.
        if (viewMode == ViewMode.None) throw new ArgumentException("Invalid view mode");

        ViewMode = viewMode;
        WeaponMap.SetLayer(GetLayer());
        LodGroup.SetLayer(IsFpsViewMode() ? WeaponLodLayers.FpsLodLayer : WeaponLodLayers.TpsLodLayer);
        foreach (var controller in _controllers) controller.OnViewModeSet(viewMode);
        MaterialController.UpdateMaterial();
    }

    public void OnBipedMapSet(BipedMap bipedMap)
    {
        foreach (var controller in _controllers) controller.OnBipedMapSet(bipedMap);
    }

    public virtual void SetAsPrimary(float time)
    {
        LocalTime = time;
        HandlingState = HandleState.Primary;
        foreach (var controller in _controllers) controller.SetAsPrimary();
        SetActive(true);
    }

    public virtual void SetAsSecondary()
    {
        HandlingState = HandleState.Secondary;
        foreach (var controller in _controllers) controller.SetAsSecondary();
        SetActive(false);
    }

    public void SetActive(bool active)
    {
        // A repeated call stops here and never reaches the animation or the renderers. IsActive
        // must therefore change only in this method, or the early return would leave them out of
        // step with it.
        if (active == IsActive) return;

        IsActive = active;
        AnimationController.SetActive(active);
        LodGroup.SetMeshRenderersEnabled(active);
    }

    /// <summary>Only the weapon in hand can be shown.</summary>
    public void SetVisible(bool isVisible)
    {
        if (isVisible && HandlingState != HandleState.Primary) return;

        SetActive(isVisible);
        AnimationController.SetVisible(isVisible);
    }

    /// <summary>
    /// An override should call this first, so that LocalTime and DeltaTime already describe the
    /// command when its own logic reads them.
    /// </summary>
    public virtual void ExecuteCommands(WeaponControllerCmd commands, float duration, float time) =>
        (LocalTime, DeltaTime) = (time, duration);

    public abstract WeaponSnapshot GetSnapshot();

    public virtual void SetSnapshot(WeaponSnapshot snapshot)
    {
        // Measures the gap, so it must come before LocalTime moves. From 10.0 to a snapshot at
        // 10.1 the step is 0.1; to one at 12.0 it is cut to 0.5, though LocalTime still jumps to
        // 12.0. A clock at zero gives the tiny step, not the whole time since the start.
        DeltaTime = LocalTime < Instant ? Instant : Math.Min(snapshot.Time - LocalTime, MaxSyncDeltaTime);
        LocalTime = snapshot.Time;
    }

    public virtual void OnAnimatorStateSet()
    {
        if (KineraController.GetAnimatorStateInfo(WeaponAnimatorLayer) is not { } state) return;

        var followsOwnAnimator = IsFpsViewMode() ? AnimationParameters.ForceUpdate : AnimationParameters.ForceUpdateInTpsView;
        // A synchronized state waits for the holder's late update if the current view's force flag
        // is set, and is then read afresh from his animator. In the other cases the state read
        // above is played at once.
        if (state.IsSynchronized && followsOwnAnimator) KineraController.OnLateUpdateBuffer += OnCharacterAnimatorUpdated;
        else Replay(state);
    }

    public void OnCharacterTpsRotationOverride()
    {
        var pending = OnCharacterTpsRotationApplied;
        // Cleared before the call, so an action that sets a new one keeps it for the next turn
        // instead of having it wiped.
        OnCharacterTpsRotationApplied = null;
        pending?.Invoke();
    }

    public void OnCharacterFpsRotationOverride()
    {
        var pending = OnCharacterFpsRotationApplied;
        OnCharacterFpsRotationApplied = null;
        pending?.Invoke();
    }

    /// <param name="selfDrop">True when the holder throws the weapon away, false when it falls from his hand.</param>
    public WeaponDropData GetDropData(bool selfDrop)
    {
        // Failure gives an empty record, not null or an exception, so a caller cannot count on
        // WeaponId being filled.
        if (!PlayerController.IsAlive())
        {
            LogWeaponControler.Error("No Attached PlayerController");
            return new WeaponDropData();
        }

        var (eye, motion) = (PlayerController.MainCameraHolder, WeaponParameters.ThrowParameters);
        // With a holder's velocity of 5 along one axis, a thrown weapon gains 1.5 and a falling
        // one 3.5. This is added after the throw's own velocity has been turned by the eye, so the
        // view does not turn it.
        var momentum = PlayerController.MovementController.Velocity * (selfDrop ? ThrowMomentum : FallMomentum);
        var drop = Describe(PlayerController.WeaponryController.VantorView.ViewId);
        // A throw starts at an offset from the eye, a fall at the weapon's present place; either
        // moves to the eye if something on the default mask lies between.
        drop.Position = OnHoldersSide(selfDrop ? eye.TransformPoint(motion.ThrowOffset) : Transform.Position);
        drop.Rotation = (selfDrop ? eye.Rotation * Quaternion.Euler(motion.ThrowRotation) : Transform.Rotation).EulerAngles;
        drop.Velocity = eye.TransformDirection(selfDrop ? motion.ThrowVelocity : motion.DropVelocity) + momentum;
        drop.AngularVelocity = eye.TransformDirection(selfDrop ? motion.ThrowAngularVelocity : motion.DropAngularVelocity);
        return drop;
    }

    /// <summary>What whoever picks the weapon up must get back.</summary>
    internal virtual WeaponDropData Describe(int viewId) =>
        new() { WeaponId = WeaponId, SkinId = SkinId, OwnerId = (short)OwnerId, ViewId = viewId };

    /// <summary>Hands reach farther than the body, so into walls. What they would leave there is left at the holder instead.</summary>
    protected Vector3 OnHoldersSide(Vector3 point)
    {
        var eye = PlayerController.MainCameraHolder.Position;
        return Physics.Linecast(eye, point, Layers.DefaultLayerMask) ? eye : point;
    }

    protected void AttachToHand()
    {
        Transform.SetParent(PlayerController.BipedMap.RightHand, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The animator can miss a trigger while it is in a transition, so a weapon repeats its request for a moment.</summary>
    protected void ConfirmTakeAnimation()
    {
        if (!KineraController.IsSwitchingWeapon(AnimationWeaponName)) KineraController.SwitchWeapon(AnimationWeaponId);
    }

    protected void ReplayAnimationEvents(WeaponSnapshot snapshot)
    {
        // LocalTime must already be the snapshot's, so the base SetSnapshot has to run first;
        // otherwise the events are handled against the previous time.
        AnimationController.SetSyncEvents(snapshot.AnimationEvents);
        AnimationController.HandleSyncEvents(LocalTime);
    }

    protected void EmitImpacts(IList<SurfaceHit> hits) =>
        SurfaceImpactsEmitter.Instance.Emit(WeaponId, hits, ViewMode, SoundController.GetTeammateValue());

    void OnCharacterAnimatorUpdated() => Replay(KineraController.GetAnimatorStatLocalInfo(WeaponAnimatorLayer));

    /// <summary>
    /// Both branches of OnAnimatorStateSet end here. A state that is not synchronized is played as
    /// driven.
    /// </summary>
    void Replay(KineraLayerInfo state) => AnimationController.Play(
        state.stateNameHash, state.stateNormalizedTime, IsCharacterVisible(), DeltaTime, LocalTime, isDriven: !state.IsSynchronized);
}
