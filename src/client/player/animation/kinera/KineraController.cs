/*
 * Wraps the animator of the rig in use and tells the IKineraListener components when its result
 * can be worked on. A command queues an evaluation for the next late update, while a snapshot is
 * applied at once. OnLateUpdate runs the queued handlers first, then announces the updated
 * animator to listeners if the player is visible, which is when AimController poses the spine. The
 * rigs get their animators in the Prepare methods, and OnBipedMapSet must have chosen one before
 * the setters and queries are used.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The one door to the player's animator: game code sets its parameters and asks about its states here.</summary>
public sealed class KineraController : Controller, IControllable<KineraControllerCmd, KineraSnapshot>, IOcclusionListener
{
    /// <summary>
    /// The animator layer whose states are named by an action and a weapon.
    /// </summary>
    const int WeaponLayer = 1;
    /// <summary>
    /// The step by which SettlePose moves the animator on; a longer fade would still be under way
    /// afterwards.
    /// </summary>
    const float LongestFade = 1;

    /// <summary>
    /// Prefixes of the states that count as having a weapon in hand. In a state missing here
    /// IsHoldingWeapon is false, and so IsStartingWeaponSwitch is true.
    /// </summary>
    static readonly string[] HoldingStates = ["Idle_", "Reload_", "Shoot_", "Take_", "Plant_", "Hit1_", "Hit2_", "AimingIdle_"];

    [Authored] public PlayerKineraConfig config = null!;

    readonly KineraSync kineraSync = new();
    readonly KineraLayerInfo _layerInfo = new();
    readonly Action _evaluateKineraTimePoints;
    PlayerOcclusionController _occlusionController = null!;
    IKineraListener[] _listeners = [];
    /// <summary>
    /// SetSnapshot replaces this object with the received one, and GetSnapshot then fills whichever
    /// is held.
    /// </summary>
    KineraSnapshot _syncParameters = new();
    ExecutionType _executionType = ExecutionType.NotStated;
    float _kineraEvaluateTime;

    /// <summary>
    /// Built once, so a command allocates no new closure. It reads the time field when it runs, not
    /// when it is queued.
    /// </summary>
    public KineraController() =>
        _evaluateKineraTimePoints = () => kineraSync.EvaluateTimePoints(_kineraEvaluateTime, isNetworkSync: true);

    /// <summary>Each handler runs once, in the next late update.</summary>
    public event Action? OnLateUpdateBuffer;

    /// <summary>The animator of the rig in use.</summary>
    public Animator Animator { get; private set; } = null!;

    bool IsVisible => _occlusionController.IsVisible;
    bool IsChangingWeaponState => Animator.IsInTransition(WeaponLayer);
    AnimatorStateInfo WeaponState => Animator.GetCurrentState(WeaponLayer);
    /// <summary>
    /// During a fade this is the state being entered, otherwise the current one.
    /// </summary>
    AnimatorStateInfo ComingWeaponState => IsChangingWeaponState ? Animator.GetNextState(WeaponLayer) : WeaponState;

    public override void OnPreInitialize()
    {
        base.OnPreInitialize();
        _occlusionController = this.GetRequireComponent<PlayerOcclusionController>();
        kineraSync.PreInitialize(config);
        _listeners = GetComponents<IKineraListener>();
    }

    public override void PrepareArmsBipedMap(BipedMap bipedMap) => AddAnimator(bipedMap);

    public override void PrepareCharacterBipedMap(BipedMap bipedMap) => AddAnimator(bipedMap);

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        // Until the first command or snapshot after this, GetAnimatorStateInfo answers from the
        // local animator and OnLateUpdate raises no state event.
        _executionType = ExecutionType.NotStated;
        OnLateUpdateBuffer = null;
    }

    /// <summary>
    /// Requires the animator that AddAnimator put on the rig earlier. The graph is assigned before
    /// kineraSync is bound to the animator.
    /// </summary>
    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        Animator = bipedMap.GetRequireComponent<Animator>();
        Animator.Graph = config.animatorController;
        Animator.Enabled = true;
        kineraSync.Initialize(Animator);
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        WriteViewType();
        // Evaluated at once so that the new view type shows without waiting for the next animation
        // update.
        Animator.Evaluate();
        kineraSync.RemapStateSyncEnabledEnabled = viewMode == ViewMode.TPS;
    }

    public override void OnLateUpdate()
    {
        // The list is taken and cleared before it is invoked, so a handler that subscribes again
        // while running is kept for the next late update rather than lost.
        var buffered = OnLateUpdateBuffer;
        OnLateUpdateBuffer = null;
        buffered?.Invoke();
        CallAnimatorUpdatedEvent();
        // On a synchronized player SetSnapshot raises this event itself.
        if (_executionType == ExecutionType.Driven) CallAnimatorStateSetEvent();
    }

    public void OnOcclusionBecameVisible()
    {
        Animator.Enabled = true;
        WriteViewType();
    }

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible() { }

    public void ExecuteCommands(KineraControllerCmd cmd, float duration, float time)
    {
        OnLateUpdateBuffer += _evaluateKineraTimePoints;
        (_kineraEvaluateTime, _executionType) = (time, ExecutionType.Driven);
    }

    /// <summary>Fills and returns the same object on every call.</summary>
    public KineraSnapshot GetSnapshot()
    {
        _syncParameters.kineraSyncData = kineraSync.GetAnimatorSnapshot(isNetworkSync: true);
        return _syncParameters;
    }

    public void SetSnapshot(KineraSnapshot parameters)
    {
        (_syncParameters, _executionType) = (parameters, ExecutionType.Synchronized);
        // An unseen player still receives the states, but the animator is not evaluated for it;
        // the event below is raised either way.
        kineraSync.SetAnimatorSnapshot(parameters.kineraSyncData, isNetworkSync: true, evaluateAnimator: IsVisible);
        CallAnimatorStateSetEvent();
    }

    /// <summary>Poses the rig at once, for whoever needs its bones before the frame's animation has run.</summary>
    public void PoseNow()
    {
        Animator.Evaluate();
        CallAnimatorUpdatedEvent();
    }

    /// <summary>Brings a rig that has just come into use past the fades into its stance and its hold.</summary>
    public void SettlePose()
    {
        // The first evaluation takes up the current parameters, the second moves on by LongestFade
        // to pass the fades that follow from them, and PoseNow then lets the listeners work on the
        // settled bones.
        Animator.Evaluate();
        Animator.Evaluate(LongestFade);
        PoseNow();
    }

    public void CallAnimatorStateSetEvent()
    {
        foreach (var listener in _listeners) listener.OnAnimatorStateSet();
    }

    public void CallAnimatorUpdatedEvent()
    {
        // Unseen players skip the listeners, so a pose that AimController has pending waits until
        // the player is visible again.
        if (!IsVisible) return;
        foreach (var listener in _listeners) listener.OnAnimatorUpdated();
    }

    public void SetMoveDir(float x, float y)
    {
        var direction = new Vector2(x, y);
        Animator.SetFloat("Horizontal", x);
        Animator.SetFloat("Vertical", y);
        Animator.SetFloat("Magnitude", direction.Length());
        // The signed angle from straight ahead: (0, 1) gives 0, (1, 0) gives 90, (-1, 0) gives -90
        // and (0, -1) gives -180. No movement gives 0, as the angle is not computed for a zero
        // length.
        Animator.SetFloat("DirAng", VectorAngle.AngleDirected(direction, Vector2.UnitY));
    }

    public void SetRotating(float ang)
    {
        Animator.SetTrigger("ToRotate");
        Animator.SetFloat("RotAngle", ang);
    }

    /// <summary>
    /// Sets the number before the trigger, so the transition it starts sees the new weapon.
    /// SetWeaponNO changes the number alone, without asking for the take animation.
    /// </summary>
    public void SwitchWeapon(int weaponId)
    {
        Animator.SetInteger("WeaponNO", weaponId);
        Animator.SetTrigger("TakeWeapon");
    }

    public void SetWeaponNO(int weaponId)
    {
        if (IsVisible) Animator.SetInteger("WeaponNO", weaponId);
    }

    public void SetShooting()
    {
        // An unseen player gets no trigger, so no old shot is left waiting to play when the player
        // appears.
        if (!IsVisible) return;

        // Withdraws a FinishReload request still waiting, so that it does not act after the shot.
        Animator.ResetTrigger("FinishReload");
        Animator.SetTrigger("Shoot");
    }

    public void SetJumpCoeff(float jumpCoeff) => Animator.SetFloat("JumpCoeff", jumpCoeff);
    public void SetStandCoeff(float coeff) => Animator.SetFloat("StandType", coeff);
    public void SetTargetDirectionMagnitude(float magn) => Animator.SetFloat("TargetDirMagn", magn);
    public void SetMovementState(int stateNo) => Animator.SetInteger("StateNo", stateNo);
    public void SetCrouchIdle(bool state) => Animator.SetBool("ToCrouchIdle", state);
    public void SetUpwardSpeed(float speed) => Animator.SetFloat("UpSpeed", speed);
    public void SetEstimatedLandTime(float time) => Animator.SetFloat("EstLandTime", time);
    public void SetWeaponIdleNO(int weaponId) => Animator.SetFloat("WeaponIdleNO", weaponId);
    public void SetInspecting() => Animator.SetTrigger("Inspect");
    public void SetInspectingBonus() => Animator.SetTrigger("BonusInspect");
    public void SetReadyToThrow() => Animator.SetTrigger("ReadyGrenade");
    public void SetReloading() => Animator.SetTrigger("Reload");
    public void InsertRound() => Animator.SetTrigger("InsertRound");
    public void FinishReload() => Animator.SetTrigger("FinishReload");
    public void SetShootType(int shootType) => Animator.SetInteger("ShootType", shootType);
    /// <summary>
    /// AimController passes 1 minus its stance coefficient: 0 is upright, 1 fully crouched.
    /// </summary>
    public void SetArmsOffsetCoeff(float armsOffsetCoeff) => Animator.SetFloat("ArmsOffset", armsOffsetCoeff);
    public void SetAiming() => Animator.SetTrigger("Aim");
    public void SetAimingState(bool isAimingState) => Animator.SetBool("Aiming", isAimingState);
    public void CancelAiming() => Animator.SetTrigger("CancelAiming");
    public void PlantBomb() => Animator.SetTrigger("Plant");
    public void SetRecoilProgress(float progress) => Animator.SetFloat("Recoil", progress);

    public float GetWalkAnimationProgress() => Animator.GetFloat("IsRU");
    public float GetLFootParameter() => Animator.GetFloat("LFoot");

    /// <summary>
    /// True from the start of the fade into the take state, since the coming state is tested.
    /// </summary>
    public bool IsSwitchingWeapon(string weaponName) => Is(ComingWeaponState, "Take_", weaponName);

    public bool IsReloadingWeapon(string weaponName) => Is(ComingWeaponState, "Reload_", weaponName);

    /// <summary>
    /// In a change from A to B, asking for B is true while A's state is current, including the fade
    /// into B's take state. It turns false once that take state is the current one.
    /// </summary>
    public bool IsStartingWeaponSwitch(string weaponName) =>
        (IsChangingWeaponState && IsSwitchingWeapon(weaponName)) || !IsHoldingWeapon(weaponName);

    /// <summary>
    /// Tests the current state even during a fade, so the old weapon counts as held until the fade
    /// ends.
    /// </summary>
    public bool IsHoldingWeapon(string weaponName)
    {
        var state = WeaponState;
        foreach (var kind in HoldingStates)
            if (Is(state, kind, weaponName)) return true;
        return false;
    }

    /// <summary>
    /// A fade in either direction rules idling out, even one that leads to the idle state.
    /// </summary>
    public bool IsIdlingWeapon(string weaponName) => !IsChangingWeaponState && Is(WeaponState, "Idle_", weaponName);

    public bool IsIdlingOrInspectWeapon(string weaponName) =>
        IsIdlingWeapon(weaponName) || (!IsChangingWeaponState && Is(WeaponState, "Inspect_", weaponName));

    /// <summary>The layer as this client's animator plays it. The record is reused by the next call.</summary>
    public KineraLayerInfo GetAnimatorStatLocalInfo(int layer)
    {
        var state = Animator.GetCurrentState(layer);
        (_layerInfo.layerInd, _layerInfo.stateNameHash, _layerInfo.stateNormalizedTime) =
            (layer, state.NameHash, state.NormalizedTime);
        return _layerInfo;
    }

    /// <summary>The layer as the player's owner plays it; none on a remote player before its first snapshot.</summary>
    public KineraLayerInfo? GetAnimatorStateInfo(int layer) =>
        _executionType == ExecutionType.Synchronized ? kineraSync.GetSynchronizedLayerInfo(layer) : GetAnimatorStatLocalInfo(layer);

    /// <summary>
    /// State names are a prefix joined to the weapon's name, so both must match the animator graph
    /// exactly.
    /// </summary>
    static bool Is(AnimatorStateInfo state, string kind, string weaponName) => state.NameHash == Animator.Hash(kind, weaponName);

    /// <summary>
    /// Reuses an animator already on the rig, so preparing the same rig twice does not add a
    /// second.
    /// </summary>
    void AddAnimator(BipedMap rig) => rig.SceneObject.GetOrAddComponent<Animator>().Graph = config.animatorController;

    void WriteViewType() => Animator.SetFloat("ViewType", IsFpsViewMode() ? 0 : 1);
}
