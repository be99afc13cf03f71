/*
 * Computes the inspected model's rotation afresh each frame from its starting rotation and a few
 * eased angles. Initialize wires up touch input once, Open plays the panel's fade, Inspect takes
 * up a model and Release gives it back. In between, OnFrame turns the drag into a tilt and either
 * a free spin or a limited lean, depending on the model's parameters, and moves the background
 * against the device's tilt.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Spins and tilts the inspected model under a finger, with inertia, and shifts the background as the device tilts.</summary>
public sealed class InventoryInspector : Component
{
    const float SpinEasing = 2, TiltEasing = 3, BackgroundEasing = 6;

    [Authored] internal Animator _frontPanelAnimator = null!;

    /// <summary>From a frame's look delta to degrees a second.</summary>
    [Authored] internal Curve _targetYSpeedCurve = null!;

    /// <summary>From a vertical drag, in screen heights, to degrees.</summary>
    [Authored] internal Curve _targetXDeviationCurve = null!;
    [Authored] internal Vector2 _backgroundMaxOffset;
    [Authored] internal float _initYAngleSpeed;
    [Authored] internal float _initYAngle;

    TouchHandler _touchHandler = null!;
    AimingArea _aimingArea = null!;
    Camera _camera = null!;
    RectTransform _background = null!;
    Transform? _objectTransform;
    InventoryInspectParameters? _inspectParameters;
    EffectsContainer? _effectContainer;
    Quaternion _objectInitRotation;
    float _currentYSpeed, _currentYAngle, _currentXAngleDeviation, _currentYAngleDeviation;
    Vector2 _backgroundInitPos, _currentBackgroundOffset;

    /// <summary>
    /// Takes the background's present position as its resting place, so call it while the
    /// background is unshifted, and before any model is inspected.
    /// </summary>
    public void Initialize(RectTransform interactiveArea, AimingArea aimingArea, Camera camera, RectTransform background)
    {
        (_aimingArea, _camera, _background, _backgroundInitPos) = (aimingArea, camera, background, background.AnchoredPosition);
        _touchHandler = SceneObject.AddComponent<TouchHandler>(handler => handler.interactiveArea = interactiveArea);
        _touchHandler.RegisterInteractableZone(aimingArea);
        _touchHandler.Initialize();
    }

    public void Open()
    {
        _frontPanelAnimator.Rebind();
        _frontPanelAnimator.SetTrigger("FadeOut");
    }

    /// <summary>
    /// Remembers the present rotation as the starting one. An earlier model must be released first,
    /// or it would stay turned.
    /// </summary>
    public void Inspect(Transform objectTransform)
    {
        (_objectTransform, _objectInitRotation) = (objectTransform, objectTransform.LocalRotation);
        _inspectParameters = objectTransform.GetComponent<InventoryInspectParameters>();
        _currentYSpeed = _inspectParameters?.InitAngleSpeed ?? _initYAngleSpeed;
        // Both angles get the starting value, because the model's parameters decide later whether
        // Spin or Lean uses its own.
        _currentYAngle = _currentYAngleDeviation = _inspectParameters?.InitAngle ?? _initYAngle;
        _currentXAngleDeviation = 0;
        _effectContainer = SceneObject.FindComponent<EffectsContainer>();
        _effectContainer?.Inspect();
    }

    /// <summary>Leaves the model as it was found, or it would start each showing where the last one ended.</summary>
    public void Release()
    {
        _objectTransform.OrNull()?.LocalRotation = _objectInitRotation;
        _objectTransform = null;
        _effectContainer.OrNull()?.Main();
    }

    protected override void OnFrame()
    {
        if (_objectTransform is null) return;

        _touchHandler.Handle();
        // Without a touch the drag is zero, so the tilt and the lean ease back to what their
        // curves give at zero.
        var drag = _aimingArea is { TouchData: { } now, InitTouchData: { } start }
            ? now.positionRelative - start.positionRelative
            : default;
        var turn = _inspectParameters is { LimitYAxis: true } limited ? Lean(limited.YAxisDeviation, drag.X) : Spin();
        Ease(ref _currentXAngleDeviation, Signed(_targetXDeviationCurve, drag.Y), TiltEasing);
        // Read from right to left: the spin or lean comes first, then the starting rotation, then
        // the tilt about the camera's right axis. The tilt thus stays vertical on screen however
        // far the model has spun.
        _objectTransform.LocalRotation =
            Quaternion.AngleAxis(_currentXAngleDeviation, _camera.Transform.Right) * _objectInitRotation * turn;

        _currentBackgroundOffset =
            Vector2.LerpClamped(_currentBackgroundOffset, -_backgroundMaxOffset * Input.Tilt, BackgroundEasing * Time.Delta);
        _background.AnchoredPosition = _backgroundInitPos + _currentBackgroundOffset;
    }

    /// <summary>
    /// Lets a curve drawn for positive input serve both directions: an input of -0.2 gives the
    /// negated value at 0.2.
    /// </summary>
    static float Signed(Curve curve, float input) => (input < 0 ? -1 : 1) * curve.Evaluate(MathF.Abs(input));

    /// <summary>
    /// Closes a share of the gap each frame. At rate 2 and a frame of 0.02 seconds that is 4
    /// percent, so 0 heading for 100 becomes 4.
    /// </summary>
    static void Ease(ref float value, float target, float rate) => value = Maths.Lerp(value, target, rate * Time.Delta);

    /// <summary>
    /// The drag sets a wanted speed, not an angle, so the model coasts on while the speed eases. At
    /// 90 degrees a second, a frame of 0.02 seconds adds 1.8 degrees.
    /// </summary>
    Quaternion Spin()
    {
        var wanted = Signed(_targetYSpeedCurve, _aimingArea.AimingAxis.X) * (_inspectParameters?.Acceleration ?? 1);
        Ease(ref _currentYSpeed, wanted, SpinEasing);
        _currentYAngle += _currentYSpeed * Time.Delta;
        return Quaternion.AngleAxis(-_currentYAngle, Vector3.Up);
    }

    /// <summary>
    /// Here the drag sets the angle itself, so the model returns once the drag ends. It leans about
    /// the camera's up axis, where Spin uses the world's.
    /// </summary>
    Quaternion Lean(Curve deviation, float drag)
    {
        Ease(ref _currentYAngleDeviation, Signed(deviation, drag), TiltEasing);
        return Quaternion.AngleAxis(-_currentYAngleDeviation, _camera.Transform.Up);
    }
}
