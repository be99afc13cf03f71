/*
 * Flies the player by a vertical speed of its own: each update takes gravity off it, adds the
 * carried ground speed and the steering, and leaves the sum in targetDeltaPosition.
 * GroundMovementState picks the sub-state right after the switch. Starting gives the take-off
 * speed and becomes Landing at the apex; a walk off a ledge begins with Landing. Ground contact
 * ends the flight through Land, which goes to Walk and reports how long the fall took.
 * StateTrackParameters watches recent ticks for a fresh press, the turning rate and lost speed, on
 * which braking and steering depend.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>In the air after a jump or off a ledge: gravity, the speed carried from the ground and a little steering.</summary>
public sealed class JumpState(TranslationStatesMap statesMap, MovementController movementController)
    : PlayerTranslationState(statesMap, movementController), ISynchronizableState
{
    const float BoundaryMoveDirectionMagnitude = 0.2f;
    const float DownCastDistance = 100;
    const float BlendDuration = 0.2f;
    const float ShortestFlight = 0.3f;
    const float ShortestRise = 0.1f;
    const float ApexSpeed = 0.05f;
    const float ReversalAngle = 120;
    const float SteeringInput = 0.3f;
    const float BlockedSpeed = 2;
    const float UnknownLandTime = 2;

    readonly PlayerTranslationParameters.JumpParameters _jumpParameters = movementController.translationParameters.jumpParameters;
    readonly StateSimple<JumpSubState> _jumpSubStateInfo = new(JumpSubState.NotStated);
    readonly StateTrackParameters _stateTrackParameters = new();
    JumpData jumpData = new();
    /// <summary>
    /// Once braking has begun it lasts for the rest of the flight; only the next entry clears it.
    /// </summary>
    bool _isMovementStopped;

    /// <summary>Landing is the whole way down, after a jump or not.</summary>
    public enum JumpSubState { Starting = 1, Landing = 2, NotStated = 3 }

    ValueBlender JumpBlender => _statesMap.blendedValues.jumpType;

    /// <summary>
    /// Solves distance = speed * t + G * t * t / 2 for t, with ySpeed positive downward. With G at
    /// 16, a fall from rest over 2 units gives sqrt(64) / 16 = 0.5 seconds; rising at 6.2 from
    /// ground level (ySpeed -6.2) gives 12.4 / 16 = 0.775. With no ground within 100 units the
    /// answer is a fixed 2 seconds.
    /// </summary>
    public static float GetEstimatedLandTime(float ySpeed, Vector3 position)
    {
        if (!Physics.Raycast(position, Vector3.Down, out var ground, DownCastDistance, Layers.DefaultLayerMask))
            return UnknownLandTime;
        return (MathF.Sqrt(ySpeed * ySpeed + 2 * PlayerPhysicsConfig.G * ground.Distance) - ySpeed) / PlayerPhysicsConfig.G;
    }

    /// <summary>
    /// Has to be called by whoever starts a flight, because entry doesn't choose a sub-state, and
    /// with NotStated neither the rising nor the falling branch runs.
    /// </summary>
    public void SetSubState(JumpSubState state) => _jumpSubStateInfo.SetState(state, LocalTime);

    public MessageBase GetParameters() => jumpData.Capture(_jumpSubStateInfo);

    public void SetParameters(MessageBase parameters) => (jumpData = (JumpData)parameters).Restore(_jumpSubStateInfo);

    protected override void OnStateEntered()
    {
        var data = _translationData;
        // Keeps only the direction, as the speed is stored on its own below. It must be read
        // before the next line clears the smoothed input.
        data.moveDirection = Director.TransformDirection(data.CurrentRelativeDirection3.actual).Normalized;
        // Ground movement after the landing builds up from zero instead of resuming the old
        // deflection.
        data.CurrentRelativeDirection.actual = Vector2.Zero;
        UseStandCapsule();
        JumpBlender.BlendValue(BlendDuration, _jumpParameters.jumpCurve, data.jumpTypeCoeff.actual, LocalTime);
        // The present yaw and input become the baseline, so the first tick shows no false spin and
        // a key already held doesn't count as a fresh press.
        _stateTrackParameters.Reset(Director.EulerAngles.Y, data.TargetRelativeDirection.Length());
        _isMovementStopped = false;

        // A jump onto a ledge right at its apex lands before any descent has been timed.
        jumpData.TimeJumpStart = jumpData.TimeFallStartFixedTime = LocalTime;
        jumpData.CurrentUpwardSpeed = _jumpSubStateInfo.curState == JumpSubState.Starting ? PlayerPhysicsConfig.JumpSpeed : 0;
        jumpData.JumpStartFixedSpeed = data.CurrentSpeedXZ;
        _movementController.KineraController.SetUpwardSpeed(jumpData.CurrentUpwardSpeed);
    }

    protected override void OnStateUpdate()
    {
        // Cleared before the landing test, so its early return leaves no step from the previous
        // tick behind.
        _translationData.targetDeltaPosition = Vector3.Zero;
        // Just after take-off the capsule may still touch the ground it is leaving, which must not
        // count as a landing.
        if (PastTime > ShortestFlight && _characterController.IsGrounded)
        {
            Land();
            return;
        }

        if (_jumpSubStateInfo.curState == JumpSubState.Landing) WhileFalling();
        else if (_jumpSubStateInfo.curState == JumpSubState.Starting) WhileRising();

        // Goes before the braking, the turning and the carried speed, all of which read its
        // results for this tick.
        _stateTrackParameters.TrackParameters(_translationData, Director.EulerAngles.Y, DeltaTime, LocalTime);
        var wish = Director.TransformDirection(_translationData.TargetRelativeDirection3);
        var carriedShare = BrakeOnReversal(wish);
        TurnWithView();

        // Gravity comes off before the step is computed: 6.2 with G at 16 and a tick of 0.02
        // seconds becomes 5.88, a step of 0.1176 up.
        jumpData.CurrentUpwardSpeed -= PlayerPhysicsConfig.G * DeltaTime;
        // Braking reduces only the carried part; steering keeps its full speed, so the player can
        // still move back after the stop.
        var drift = wish * _jumpParameters.JumpMoveSpeed + _translationData.moveDirection * carriedShare * CarriedSpeed();
        _translationData.targetDeltaPosition = (drift + Director.Up * jumpData.CurrentUpwardSpeed) * DeltaTime;

        var animator = _movementController.KineraController;
        // The sign is flipped because the estimate takes downward speed as positive. The ray
        // starts slightly higher, so it doesn't begin inside a floor at the feet.
        animator.SetEstimatedLandTime(GetEstimatedLandTime(-jumpData.CurrentUpwardSpeed, Director.Position + Vector3.Up * 0.05f));
        animator.SetUpwardSpeed(jumpData.CurrentUpwardSpeed);
    }

    protected override void OnStateExit()
    {
        JumpBlender.BlendValue(BlendDuration, _jumpParameters.landCurve, _translationData.jumpTypeCoeff.actual, LocalTime);
        // Read a millisecond ahead, so the coefficient already follows the new landing blend when
        // the next state takes over.
        _translationData.jumpTypeCoeff.actual = JumpBlender.GetValue(LocalTime + 0.001f);
        // A leftover Starting would give the next entry the take-off speed even for a walk off a
        // ledge.
        SetSubState(JumpSubState.NotStated);
    }

    void Land()
    {
        jumpData.CurrentUpwardSpeed = 0;
        _statesMap.SetNextState(TranslationStatesEnum.Walk);
        // Raised after the switch, so listeners already find the player in the next state. The
        // start of the fall is kept in jumpData, which the exit leaves alone.
        _movementController.CallOnLandEvent(LocalTime - jumpData.TimeFallStartFixedTime);
    }

    void WhileFalling()
    {
        // Times the fall from its first tick in this branch, which after a jump is the tick that
        // follows the apex.
        if (_jumpSubStateInfo.isJustSwitched)
            (_jumpSubStateInfo.isJustSwitched, jumpData.TimeFallStartFixedTime) = (false, LocalTime);
        // Fades by a share of what is left: at 0.02 seconds a tenth goes in each tick, from 1 to
        // 0.9 and then 0.81.
        _translationData.jumpTypeCoeff.actual = Maths.Lerp(_translationData.jumpTypeCoeff.actual, 0, 5 * DeltaTime);
    }

    void WhileRising()
    {
        // The speed is measured only after take-off, or one long frame would read the ground's as the apex.
        var measured = _characterController.Velocity.Y;
        // The take-off speed is set here because the sub-state is chosen only after the switch is
        // asked for, so entry can't count on seeing Starting.
        if (_jumpSubStateInfo.isJustSwitched)
        {
            (_jumpSubStateInfo.isJustSwitched, jumpData.CurrentUpwardSpeed) = (false, PlayerPhysicsConfig.JumpSpeed);
            _movementController.CallOnJumpEvent();
        }
        else if (PastTime > ShortestRise && measured < ApexSpeed)
        {
            (jumpData.TimeFallStartFixedTime, jumpData.CurrentUpwardSpeed) = (LocalTime, measured);
            // The measured speed decides, so bumping into a ceiling also ends the rise, although
            // the computed speed would still point upward.
            SetSubState(JumpSubState.Landing);
        }

        FollowJumpBlender();
        Straighten(rate: 4);
    }

    /// <summary>Letting go and then pressing backward brakes; gives the share of the carried speed that is left.</summary>
    float BrakeOnReversal(Vector3 wish)
    {
        var stopCurve = _jumpParameters.MovementStopCurve;
        // The press counts in one tick only, so swinging from forward to backward without letting
        // go doesn't brake. A fresh press 150 degrees off the flight does, one at 90 doesn't, and
        // a later one that qualifies starts the curve again.
        if (_stateTrackParameters.IsMoveMagnitudeSet
            && MathF.Abs(VectorAngle.AngleDirected(wish.XZ, _translationData.moveDirection.XZ)) > ReversalAngle)
        {
            _isMovementStopped = true;
            stopCurve.SetTime(LocalTime);
        }

        return _isMovementStopped ? stopCurve.GetValue(LocalTime) : 1;
    }

    /// <summary>Strafing to the side that the view turns to bends the flight that way.</summary>
    void TurnWithView()
    {
        var (input, yawRate) = (_translationData.TargetRelativeDirection, _stateTrackParameters.CharacterYRotationSpeed);
        var side = VectorAngle.AngleDirected(input, Vector2.UnitY);
        // Strafing to one side while the view turns to the other gives different signs and leaves
        // the flight straight, as does an input of 0.3 or less.
        if (input.Length() <= SteeringInput || side < 0 != yawRate < 0) return;

        // The curve is read and answers in hundreds of degrees a second. A yaw rate of -150 is
        // read at 1.5, and a value of 0.8 there gives -80. With a share of 0.5 for the strafe, a
        // tick of 0.02 seconds bends the flight by -0.8 degrees.
        var rate = _jumpParameters.YRotationSpeedCurve.Evaluate(MathF.Abs(yawRate) / 100) * 100 * Maths.Sign(yawRate);
        var share = _jumpParameters.YRotationSpeedMultCurve.Evaluate(MathF.Abs(side) / 180);
        _translationData.moveDirection = Quaternion.AngleAxis(rate * share * DeltaTime, Vector3.Up) * _translationData.moveDirection;
    }

    float CarriedSpeed()
    {
        // An average below 2 is taken as running into something. It is stored, so the old speed
        // doesn't come back once the way is free.
        if (_stateTrackParameters.GetAverageSpeedForLastFrames(out var average) && average < BlockedSpeed)
            jumpData.JumpStartFixedSpeed = average;

        var least = _jumpParameters.minSpeedCurve;
        // The curve sets a floor that changes with the time in the air: a value of 0.4 with
        // multiplier 3 gives 1.2, which wins over a stored speed of 1.
        return MathF.Max(jumpData.JumpStartFixedSpeed, least.curve.Evaluate(PastTime / least.duration) * least.multiplier);
    }

    /// <summary>How the speed, the view and the input have changed over the last ticks of a flight.</summary>
    public sealed class StateTrackParameters
    {
        const int TrackedSpeeds = 3;

        /// <summary>
        /// Has room for one more than it keeps, because a new speed is added before the oldest is
        /// dropped.
        /// </summary>
        readonly Queue<float> SpeedQueue = new(TrackedSpeeds + 1);
        float PrevYaw;
        float PrevTrackTime;
        float PrevMoveMagnitude;

        /// <summary>The yaw rate in degrees a second.</summary>
        public float CharacterYRotationSpeed { get; private set; }

        /// <summary>The input went from released to pressed in this tick.</summary>
        public bool IsMoveMagnitudeSet { get; private set; }

        public void Reset(float yaw, float moveMagnitude)
        {
            (PrevYaw, PrevMoveMagnitude, PrevTrackTime) = (yaw, moveMagnitude, 0);
            (CharacterYRotationSpeed, IsMoveMagnitudeSet) = (0, false);
            SpeedQueue.Clear();
        }

        public void TrackParameters(PlayerTranslationData translationData, float yaw, float deltaTime, float time)
        {
            // A tick of no length would divide by zero, and a second call at the same time would
            // count one speed twice. Returning here leaves the previous results in place.
            if (deltaTime == 0 || time == PrevTrackTime)
            {
                EngineLog.Error(deltaTime == 0 ? "DeltaTime can't be 0" : "Can't call in same frame");
                return;
            }

            var magnitude = translationData.TargetRelativeDirection.Length();
            // Wrapped, or turning across north would read as a spin of 360 degrees in one tick.
            CharacterYRotationSpeed = Maths.DeltaAngle(PrevYaw, yaw) / deltaTime;
            // The input has to cross 0.2 between two neighbouring ticks: 0.1 and then 0.5 sets the
            // flag, 0.5 and then 0.6 doesn't.
            IsMoveMagnitudeSet = PrevMoveMagnitude < BoundaryMoveDirectionMagnitude && magnitude > BoundaryMoveDirectionMagnitude;
            SpeedQueue.Enqueue(translationData.CurrentSpeedXZ);
            if (SpeedQueue.Count > TrackedSpeeds) SpeedQueue.Dequeue();
            (PrevMoveMagnitude, PrevYaw, PrevTrackTime) = (magnitude, yaw, time);
        }

        /// <summary>
        /// Divides by three whatever the queue holds, so the average is valid only when the result
        /// is true. Two speeds of 3 would give 2.
        /// </summary>
        public bool GetAverageSpeedForLastFrames(out float averageSpeed)
        {
            averageSpeed = 0;
            foreach (var speed in SpeedQueue) averageSpeed += speed / TrackedSpeeds;
            return SpeedQueue.Count == TrackedSpeeds;
        }
    }

    /// <summary>
    /// The times are kept as LocalTime values, not as durations. Both methods must keep the same
    /// order, with the fields of SubStateData last.
    /// </summary>
    public sealed class JumpData : SubStateData
    {
        public float CurrentUpwardSpeed;
        public float TimeFallStartFixedTime;
        public float TimeJumpStart;
        public float JumpStartFixedSpeed;

        public override void Serialize(NetworkWriter writer)
        {
            writer.Write(CurrentUpwardSpeed);
            writer.Write(TimeFallStartFixedTime);
            writer.Write(TimeJumpStart);
            writer.Write(JumpStartFixedSpeed);
            base.Serialize(writer);
        }

        public override void Deserialize(NetworkReader reader)
        {
            CurrentUpwardSpeed = reader.ReadSingle();
            TimeFallStartFixedTime = reader.ReadSingle();
            TimeJumpStart = reader.ReadSingle();
            JumpStartFixedSpeed = reader.ReadSingle();
            base.Deserialize(reader);
        }
    }
}
