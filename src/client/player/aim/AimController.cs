/*
 * Keeps a player's pitch, yaw, weapon hold and eye height in aimingData and poses the spine from
 * them. ExecuteCommands advances these values by a command, while SetSnapshot replaces them with
 * received ones. Both leave the bones alone and mark a pose as pending; the posing runs when
 * KineraController calls OnAnimatorUpdated, and it notifies the IAimListener components.
 * OnPreInitialize must come first, because it finds the controllers and creates the UpperBodyPose
 * that OnBipedMapSet attaches to a rig. Movement and weapon events only start blends, which later
 * commands and poses read.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Turns look input into the view angles and, once the animator has run, poses the body or the arms around them.</summary>
public sealed class AimController :
    Controller, IControllable<AimControlCmd, AimSnapshot>, IWeaponryListener, IMovementListener, IOcclusionListener, IKineraListener
{
    /// <summary>
    /// Tolerance for comparing tick times. From 128 upward neighbouring floats lie further apart
    /// than this, so there only an equal time passes.
    /// </summary>
    const float SameTick = 0.00001f;
    const float LandBlendSeconds = 0.1f;

    // The limits of the angle above the horizon.
    [Authored] public float minimumX, maximumX;

    /// <summary>The eyes: the pivot that carries the pitch.</summary>
    [Authored] public SceneObject FPSP_go = null!;

    /// <summary>Where the arms' upper spine bone goes in first person.</summary>
    [Authored] public Transform spineDirector = null!;
    [Authored] public AimingParameters aimingParameters = null!;
    [Authored] public bool disableSpinesRotation;
    [Authored] internal Vector3 _headDirectiveAngles;

    readonly StateSimple<WeaponOffsetState> _weaponOffsetState = new();
    readonly StateSimple<MoveState> _moveState = new();
    /// <summary>
    /// Gathers pitch and yaw by tick until AimSnapshot.Serialize empties it; GetSnapshot hands out
    /// this very object, not a copy.
    /// </summary>
    readonly FloatingValueBuffer _aimBuffer = new(2);
    readonly AimSnapshot _syncData = new();
    ValueBlender _additiveFPSOffset = new(), _fpsOffset = new();
    TransformTR _weaponDirOnStand = new(), _weaponDirOnCrouch = new();
    MovementController _movementController = null!;
    KineraController _kineraController = null!;
    UpperBodyPose _upperBody = null!;
    IAimListener[] _listeners = [];
    ObservationState _observationState;
    /// <summary>
    /// The first stays false until a weapon is set after OnInitialize; the second is true from a
    /// command or an accepted snapshot until the next pose.
    /// </summary>
    bool _isGpOffsetInitialized, _isPosePending;
    float _spineFPSRotationAppliedTime, _spineTPSRotationAppliedTime;

    public enum WeaponOffsetState { NotStated, Translation }

    /// <summary>
    /// Stand and Crouch last while the change settles; MoveEyes moves on to the Finished values
    /// after weaponMTDuration.
    /// </summary>
    public enum MoveState { NotStated, Crouch, Stand, FinishedCrouch, FinishedStand }

    public AimingData aimingData { get; private set; } = new();
    public float LocalTime { get; private set; }
    public float DeltaTime { get; private set; }

    bool IsCrouched => _moveState.curState is MoveState.Crouch or MoveState.FinishedCrouch;
    TransformTR HoldOnStand => VectorAngle.LerpTR(aimingData.prevGPHOffsetOnStand, _weaponDirOnStand, aimingData.curWTCoeff);
    TransformTR HoldOnCrouch => VectorAngle.LerpTR(aimingData.prevGPHOffsetOnCrouch, _weaponDirOnCrouch, aimingData.curWTCoeff);

    public override void OnPreInitialize()
    {
        // Blends look curves up by id, so the curves are registered before OnInitialize starts the
        // first blends.
        foreach (var curve in aimingParameters.Curves) CurvesContainer.RegisterCurve(curve);
        _movementController = this.GetRequireComponent<MovementController>();
        _kineraController = this.GetRequireComponent<KineraController>();
        _upperBody = new UpperBodyPose(Transform, aimingParameters, _headDirectiveAngles);
        _listeners = GetComponents<IAimListener>();
    }

    public override void PrepareCharacterBipedMap(BipedMap bipedMap) =>
        bipedMap.Head.LocalEulerAngles = aimingParameters.defaultHeadRotation;

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        (_isGpOffsetInitialized, _observationState, aimingData) = (false, ObservationState.Visible, new AimingData());
        (_additiveFPSOffset, _fpsOffset) = (new ValueBlender(), new ValueBlender());
        // Both blenders need a resting curve from the start: PlaceEyes reads this one at the end
        // of this method, and MoveEyes reads the other on the first command.
        _additiveFPSOffset.InitializeBlending(aimingParameters.curve00.id, 1, 0);
        _fpsOffset.InitializeBlending(aimingParameters.curve11.id, 1, 0);
        _moveState.SetState(MoveState.Stand, LocalTime);
        // Samples left from an earlier use of the pooled object must not be sent as the new
        // player's aim.
        _aimBuffer.Clear();
        SetRotation(Transform.EulerAngles);
        PlaceEyes();
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        _upperBody.Attach(bipedMap);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _isPosePending = false;
    }

    public void ExecuteCommands(AimControlCmd commands, float duration, float time)
    {
        // Stores the previous aim under its own time, so this must come before LocalTime and the
        // rotation change. The new aim enters the buffer with the next command or with
        // GetSnapshot.
        BufferAim();
        (DeltaTime, LocalTime) = (duration, time);
        RotationControl(commands.DeltaAimAngles);
        GlideHold();
        MoveEyes();
        _isPosePending = true;
    }

    /// <summary>Fills and returns the same object on every call.</summary>
    public AimSnapshot GetSnapshot()
    {
        BufferAim();
        (_syncData.aimingData, _syncData.AimBuffer) = (aimingData.Clone(), _aimBuffer);
        return _syncData;
    }

    public void SetSnapshot(AimSnapshot parameters)
    {
        // The time moves on even while the player is unseen; the aim and the pose are taken over
        // only when visible.
        LocalTime = parameters.time;
        if (_observationState == ObservationState.Invisible) return;

        // TurnSpine writes currentSpineZAxisOffset into aimingData, so working on a clone keeps
        // the received snapshot unchanged.
        aimingData = parameters.aimingData.Clone();
        ApplyRotation();
        _isPosePending = true;
    }

    /// <summary>Pitch and yaw.</summary>
    public Vector3 GetRotation() => new(aimingData.curAimAngle.X, aimingData.curEulerAngles.Y, 0);

    public void SetRotation(Vector3 eulerAngles)
    {
        (aimingData.curAimAngle, aimingData.curEulerAngles) = (new Vector3(eulerAngles.X, 0, 0), new Vector3(0, eulerAngles.Y, 0));
        ApplyRotation();
    }

    /// <summary>
    /// Pitch goes to the eyes' pivot alone and yaw to the movement director, so looking up or down
    /// does not tilt the direction of movement.
    /// </summary>
    public void ApplyRotation()
    {
        FPSP_go.Transform.LocalEulerAngles = new Vector3(aimingData.curAimAngle.X, 0, 0);
        _movementController.MovementDirector.EulerAngles = aimingData.curEulerAngles;
    }

    public bool IsSpineTPSotationApplied(float time) => MathF.Abs(time - _spineTPSRotationAppliedTime) < SameTick;

    public bool IsSpineFPSRotationApplied(float time) => MathF.Abs(time - _spineFPSRotationAppliedTime) < SameTick;

    public void SetSpineTR() => BipedMap.Spine2.SetPose(spineDirector.Position, spineDirector.Rotation);

    /// <summary>
    /// Makes both ends of the glide equal, so the hold is the current weapon's whatever curWTCoeff
    /// is.
    /// </summary>
    public void ResetWeaponSwitchBlending() =>
        (aimingData.prevGPHOffsetOnStand, aimingData.prevGPHOffsetOnCrouch) = (_weaponDirOnStand, _weaponDirOnCrouch);

    public void AimingControl()
    {
        if (IsFpsViewMode()) FPSControl();
        else TPSControl();
    }

    /// <summary>
    /// Starts a glide from the present hold to the new weapon's. The old hold must be read before
    /// the two weapon directions change, since HoldOnStand and HoldOnCrouch derive from them; a
    /// switch in mid-glide then starts from the in-between hold instead of jumping.
    /// </summary>
    public void OnWeaponSet(WeaponController weapon)
    {
        var poses = weapon.AnimationParameters;
        (aimingData.prevGPHOffsetOnStand, aimingData.prevGPHOffsetOnCrouch) = (HoldOnStand, HoldOnCrouch);
        (_weaponDirOnStand, _weaponDirOnCrouch) = (poses.WeaponDirectorOnStand, poses.WeaponDirectorOnCrouch);
        spineDirector.LocalEulerAngles = poses.SpineFPSDirectorTR.rot;
        // The first weapon after OnInitialize has no earlier hold to come from, so its own serves
        // as start and end.
        if (!_isGpOffsetInitialized) ResetWeaponSwitchBlending();
        _isGpOffsetInitialized = true;
        _weaponOffsetState.SetState(WeaponOffsetState.Translation, LocalTime);
    }

    public void OnMovementInit() { }

    public void OnMovementJump() => OnMovementStand();

    public void OnMovementLand(float fallDuration) =>
        _additiveFPSOffset.BlendValue(LandBlendSeconds, aimingParameters.fpsAdditiveOffsetOnLand.id, LocalTime);

    public void OnMovementCrouch()
    {
        // Only a change of stance restarts the blend; a repeated call does nothing, also once the
        // crouch has settled.
        if (!IsCrouched) _moveState.SetState(MoveState.Crouch, LocalTime);
    }

    public void OnMovementStand()
    {
        if (IsCrouched) _moveState.SetState(MoveState.Stand, LocalTime);
    }

    public void OnOcclusionBecameVisible() => _observationState = ObservationState.Visible;

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible() => _observationState = ObservationState.Invisible;

    // Every frame, not only after a command: the animator has just overwritten the spine, also while the controls are held.
    public void OnAnimatorUpdated()
    {
        // For a player that is not IsMine the pose runs only when a command or an accepted
        // snapshot is pending.
        if (_isPosePending || IsMine) AimingControl();
        _isPosePending = false;
    }

    public void OnAnimatorStateSet() { }

    void BufferAim()
    {
        _aimBuffer.MarkTimePoint(LocalTime);
        _aimBuffer.WriteValue((int)AimFloatingSyncValues.AimX, aimingData.curAimAngle.X);
        _aimBuffer.WriteValue((int)AimFloatingSyncValues.AimY, aimingData.curEulerAngles.Y);
    }

    void RotationControl(Vector2 delta)
    {
        // A negative pitch looks up, so DeltaAngle to 0 yields degrees above the horizon: a stored
        // pitch of 350 is 10 up, and a delta of 20 makes 30. If the limits allow that, the pitch
        // is set to -30.
        var elevation = Math.Clamp(Maths.DeltaAngle(aimingData.curAimAngle.X, 0) + delta.X, minimumX, maximumX);
        var yaw = aimingData.curEulerAngles.Y + delta.Y;
        // A yaw of -170 turned by -20 gives -190, which is stored as 170.
        SetRotation(new Vector3(-elevation, yaw < -180 ? yaw + 360 : yaw, 0));
    }

    void GlideHold()
    {
        if (_weaponOffsetState.curState == WeaponOffsetState.Translation)
        {
            var progress = (LocalTime - _weaponOffsetState.timeSwitched) / aimingParameters.weaponPHTDuration;
            aimingData.curWTCoeff = aimingParameters.weaponPHTCurve.Evaluate(progress);
            // Checked after the curve has been read, so curWTCoeff keeps the value read past
            // progress 1 until the next weapon.
            if (progress > 1) _weaponOffsetState.SetState(WeaponOffsetState.NotStated, LocalTime);
        }

        // The dip of a landing lowers the hold as a crouch would.
        var movement = _movementController.translationData;
        // With the stance at 1, a jump value of -0.75 gives 1 + 2 * -0.75 / 3 = 0.5, which the
        // next line maps from the range -1 to 1 onto 0.75. A positive jump value leaves the stance
        // alone to decide.
        var upright = MathF.Min(movement.standTypeCoeff.actual, 1 + 2 * MathF.Min(movement.jumpTypeCoeff.blended, 0) / 3);
        aimingData.standTypeCoeff = (upright + 1) / 2;
        // A new object each time, since the snapshots taken so far share the one before.
        var (onStand, onCrouch) = (aimingData.prevGPHOffsetOnStand, aimingData.prevGPHOffsetOnCrouch);
        var stand = VectorAngle.Lerp((onStand.pos, onStand.rot), (_weaponDirOnStand.pos, _weaponDirOnStand.rot), aimingData.curWTCoeff);
        var crouch = VectorAngle.Lerp((onCrouch.pos, onCrouch.rot), (_weaponDirOnCrouch.pos, _weaponDirOnCrouch.rot), aimingData.curWTCoeff);
        // The weapon glide is worked out within each stance first, then the stances are mixed: 0
        // is the crouched hold, 1 the standing one.
        var (pos, rot) = VectorAngle.Lerp(crouch, stand, aimingData.standTypeCoeff);
        aimingData.gunSubstitude = new TransformTR { pos = pos, rot = rot };
        _kineraController.SetArmsOffsetCoeff(1 - aimingData.standTypeCoeff);
    }

    void MoveEyes()
    {
        if (_moveState.curState is MoveState.Stand or MoveState.Crouch)
        {
            // The state already names the stance being entered, so Crouch takes the curve that
            // ends at 0, whatever its name suggests.
            var curve = IsCrouched ? aimingParameters.FPSOffsetCurveCrouchToStand : aimingParameters.FPSOffsetCurveStandToCrouch;
            // Starts from the present height, so standing up in mid-crouch does not jump. Clearing
            // the flag keeps later commands from restarting the blend.
            if (_moveState.isJustSwitched) _fpsOffset.BlendValue(curve.duration, curve, aimingData.curMTCoeff, LocalTime);
            _moveState.isJustSwitched = false;
            if (LocalTime - _moveState.timeSwitched > aimingParameters.weaponMTDuration)
                _moveState.SetState(IsCrouched ? MoveState.FinishedCrouch : MoveState.FinishedStand, LocalTime);
        }

        // Read in the settled states too, so a curve longer than weaponMTDuration still runs to
        // its end.
        aimingData.curMTCoeff = _fpsOffset.GetValue(LocalTime);
    }

    /// <summary>
    /// With a crouched height of 1, a standing one of 1.6 and curMTCoeff at 0.25, the eyes sit at
    /// 1.15 plus the landing offset.
    /// </summary>
    void PlaceEyes() => FPSP_go.Transform.LocalPosition =
        Vector3.LerpClamped(aimingParameters.FPSOffsetCrouch, aimingParameters.FPSOffsetStand, aimingData.curMTCoeff)
        + Vector3.Up * _additiveFPSOffset.GetValue(LocalTime);

    void FPSControl()
    {
        PlaceEyes();
        SetSpineTR();
        foreach (var listener in _listeners) listener.OnFpsSpinePostRotation();
        _spineFPSRotationAppliedTime = LocalTime;
    }

    /// <summary>
    /// Hold must put the weapon's frame on the spine bone before TurnSpine measures its angles. The
    /// head comes last because its error is taken against the weapon's final direction, so
    /// listeners run before the head has turned.
    /// </summary>
    void TPSControl()
    {
        _upperBody.Hold(aimingData.gunSubstitude);
        if (!disableSpinesRotation) _upperBody.TurnSpine(FPSP_go.Transform.EulerAngles, aimingData);
        foreach (var listener in _listeners) listener.OnTpsSpinePostRotation();
        _spineTPSRotationAppliedTime = LocalTime;
        _upperBody.TurnHead();
    }
}
