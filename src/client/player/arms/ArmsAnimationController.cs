/*
 * Keeps a player's footstep phase and, in first person, turns walking, turning and jolts into an
 * offset between camera and arms. OnLateUpdate advances the FootstepCycle; OnFpsSpinePostRotation
 * reads its phase for the bob, adds the offset from ArmsSway and writes both to
 * AdditiveCameraAnimation, which PlayerFPSCamera reads each frame. The base camera pose comes from
 * a placeholder on the spine, set by the current weapon. OnPreInitialize has to run first because
 * it creates that placeholder, and OnInitialize before any footstep, jump or landing, because it
 * creates the cycle and the sway.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The walk bob in centimetres over one footstep cycle, and its strength over the seconds walked.</summary>
public sealed class ArmsAnimationParametres : Asset
{
    public required Curve XAxisAnimtion { get; init; }
    public required Curve YAxisAnimtion { get; init; }
    public required Curve ZAxisAnimtion { get; init; }
    public required Curve ArmsShakingMultiplier { get; init; }
}

/// <summary>Keeps the footstep rhythm, and in first person sways the camera against the arms. It runs on the frame clock.</summary>
public sealed class ArmsAnimationController : Controller, IWeaponryListener, IAimListener, IMovementListener
{
    /// <summary>
    /// The blend factor is the frame time times BobSmoothing: a frame of 0.01 s closes 20% of the
    /// gap, and one of 0.05 s or longer lands on the target, as the lerp is clamped.
    /// </summary>
    const float BobSmoothing = 20, Centimetre = 0.01f;

    [Authored] public ArmsOffsetInfo armsOffsetInfo = null!;

    /// <summary>Its turning drives the sway.</summary>
    [Authored] public Transform fpsDirective = null!;
    [Authored] public Transform fpsCamera = null!;
    [Authored] internal FootstepTraceParameters _footstepTraceParameters = null!;
    [Authored] internal ArmsAnimationParametres _armsAnimationParametres = null!;

    /// <summary>Whether the camera is moved to the placeholder each frame.</summary>
    public bool enabledAmTr = true;

    KineraController _kineraController = null!;
    MovementController _movementController = null!;
    PlayerOcclusionController _occlusionController = null!;
    FootstepCycle _footsteps = null!;
    ArmsSway _sway = null!;
    Vector3 _additiveArmsAnimation;
    float _armsShakeWeaponMult;

    /// <summary>Rides on the upper spine bone, at the weapon's camera offset.</summary>
    public Transform FpsCamPlaceholder { get; private set; } = null!;
    public TransformTR AdditiveCameraAnimation { get; } = new();
    public float FootstepPhase => _footsteps.Phase;

    float Speed => _movementController.translationData.CurrentSpeedXZ;

    /// <summary>
    /// The classic offset is chosen only while a PlayerFPSCamera exists and is set to classic. The
    /// choice is made at the time of the call, so a later change of view needs the weapon to be set
    /// again.
    /// </summary>
    public static TransformTR GetFpsCameraOffset(WeaponController weapon) =>
        (PlayerFPSCamera.IsClassicView ? weapon.AnimationParameters.FpsCamOffsetClassic : weapon.AnimationParameters.FpsCamOffset).Clone();

    public override void OnPreInitialize()
    {
        _kineraController = this.GetRequireComponent<KineraController>();
        _movementController = this.GetRequireComponent<MovementController>();
        _occlusionController = this.GetRequireComponent<PlayerOcclusionController>();
        FpsCamPlaceholder = new SceneObject("FPS_CamPlaceholder", Transform).Transform;
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        // The listeners are collected once, so a component added after this point hears no
        // footsteps.
        _footsteps = new FootstepCycle(_footstepTraceParameters, GetComponents<IArmsAnimationListener>());
        // Starting from the present view angles keeps the first update from seeing a turn that did
        // not happen.
        _sway = new ArmsSway(armsOffsetInfo, fpsDirective.EulerAngles);
        _additiveArmsAnimation = AdditiveCameraAnimation.pos = AdditiveCameraAnimation.rot = Vector3.Zero;
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        FpsCamPlaceholder.SetParent(bipedMap.Spine2, keepWorldPose: false);
    }

    public override void OnLateUpdate()
    {
        if (!IsInitialized) return;

        // Outside the walk the cycle stops, rather than waiting where it was: the bob follows the cycle, so a player who has
        // stopped would otherwise hold his arms where the last step left them.
        if (_movementController.CurrentStateEnum != TranslationStatesEnum.Walk) _footsteps.Stop();
        else if (IsFpsViewMode()) _footsteps.Simulate(_footstepTraceParameters.FootstepCycleSpeedCurveFPS, Speed);
        else if (_occlusionController.IsVisible) _footsteps.Follow(_kineraController.GetWalkAnimationProgress(), Speed);
        else _footsteps.Simulate(_footstepTraceParameters.FootstepCycleSpeedCurveTPS, Speed);
    }

    public void SetFPSCameraPosition(TransformTR cameraDirectorLocalTR)
    {
        // The pose is relative to the placeholder's parent, with the rotation in Euler angles, and
        // it lasts until the next weapon replaces it.
        FpsCamPlaceholder.SetLocalPose(cameraDirectorLocalTR.pos, Quaternion.Euler(cameraDirectorLocalTR.rot));
        MoveCameraToPlaceholder();
    }

    /// <summary>
    /// The inverse of SetFPSCameraPosition. It moves the placeholder onto the camera to have the
    /// pose expressed in the parent's space, and leaves it there.
    /// </summary>
    public TransformTR GetCameraDirectorLocalTR()
    {
        FpsCamPlaceholder.SetPose(fpsCamera.Position, fpsCamera.Rotation);
        return new TransformTR { pos = FpsCamPlaceholder.LocalPosition, rot = FpsCamPlaceholder.LocalEulerAngles };
    }

    public void OnWeaponSet(WeaponController weapon)
    {
        var offset = GetFpsCameraOffset(weapon);
        FpsCamPlaceholder.SetLocalPose(offset.pos, Quaternion.Euler(offset.rot));
        _armsShakeWeaponMult = weapon.AnimationParameters.ArmsShakeMult;
    }

    public void OnTpsSpinePostRotation() { }

    public void OnFpsSpinePostRotation()
    {
        // WalkBob drops straight to zero when the simulated walk ends, and this easing is what
        // brings the arms back over several frames.
        _additiveArmsAnimation = Vector3.LerpClamped(_additiveArmsAnimation, WalkBob(), Time.Delta * BobSmoothing);
        _sway.Update(fpsDirective.EulerAngles, Speed);
        (AdditiveCameraAnimation.pos, AdditiveCameraAnimation.rot) = (_sway.Position + _additiveArmsAnimation, _sway.Rotation);
        // The placeholder rides on the spine, so the camera can be placed only after the spine has
        // had its rotation for the frame.
        if (enabledAmTr) MoveCameraToPlaceholder();
    }

    public void OnMovementInit() { }

    public void OnMovementJump() => _sway.Jump();

    public void OnMovementLand(float fallDuration) => _sway.Land(fallDuration);

    public void OnMovementCrouch() { }

    public void OnMovementStand() { }

    void MoveCameraToPlaceholder() => fpsCamera.SetPose(FpsCamPlaceholder.Position, FpsCamPlaceholder.Rotation);

    /// <summary>
    /// Only a simulated cycle gives a bob. The strength curve runs over the seconds since that
    /// simulation began. With a weapon multiplier of 0.5 and a curve value of 0.8 the strength is
    /// 0.4, so an X curve at 2 cm yields 0.008.
    /// </summary>
    Vector3 WalkBob()
    {
        if (!_footsteps.IsSimulating) return Vector3.Zero;

        var (bob, phase) = (_armsAnimationParametres, _footsteps.Phase);
        var strength = _armsShakeWeaponMult * bob.ArmsShakingMultiplier.Evaluate(Time.Now - _footsteps.SimulationStartTime);
        return new Vector3(bob.XAxisAnimtion.Evaluate(phase), bob.YAxisAnimtion.Evaluate(phase), bob.ZAxisAnimtion.Evaluate(phase))
            * strength * Centimetre;
    }
}
