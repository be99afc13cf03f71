/*
 * Keeps the rig's yaw in idleData while the view turns freely, and writes it back to the rig in
 * each late update. Standing waits until the view is more than 60 degrees away from the legs;
 * Rotating then plays one timed turn to where the view was when it began, and Standing checks
 * again. The update also asks for walking or crouching by speed and input, and it still makes the
 * shared ground step, so a standing player can fall or jump.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Standing still. The legs stay put while the player looks around, then catch up in one turn.</summary>
public sealed class IdleState(TranslationStatesMap statesMap, MovementController movementController)
    : GroundMovementState(statesMap, movementController), ISynchronizableState
{
    const float StartSpeed = 0.3f;
    const float SmallestTurn = 60;
    const float LargestTurn = 180;

    readonly StateSimple<IdleSubState> _idleSubStateInfo = new(IdleSubState.NotStated);
    IdleData idleData = new();

    public enum IdleSubState { Rotating, Standing, NotStated }

    public MessageBase GetParameters() => idleData.Capture(_idleSubStateInfo);

    /// <summary>
    /// Keeps the received object itself as its data, so a turn in progress goes on from the
    /// sender's values.
    /// </summary>
    public void SetParameters(MessageBase parameters) => (idleData = (IdleData)parameters).Restore(_idleSubStateInfo);

    protected override void OnStateEntered()
    {
        idleData.eulerAnglesFixed = Director.EulerAngles;
        // Taken from the rig and not from the view, so the legs don't snap round on entry.
        idleData.currentCharacterEulerAngleY = CharacterTransform.EulerAngles.Y;
        _idleSubStateInfo.SetState(IdleSubState.Standing, LocalTime);
        StandUp();
    }

    protected override void OnStateUpdate()
    {
        if (Speed > StartSpeed) _statesMap.SetNextState(TranslationStatesEnum.Walk);
        // Asked for after walking, so crouching wins when both apply.
        if (cmdParameters.IsCrouching) _statesMap.SetNextState(TranslationStatesEnum.Crouch);
        Straighten(StandUpRate);
        FollowJumpBlender();

        if (_idleSubStateInfo.curState == IdleSubState.Rotating) ContinueTurn();
        // Not an else: a turn that has just ended is followed at once by the check for the next
        // one.
        if (_idleSubStateInfo.curState == IdleSubState.Standing) TurnIfTwisted();

        GroundTranslationControl();
        KineraMovementControl();
    }

    /// <summary>
    /// The aim turns the rig along with the view during the update. Without this late write the
    /// legs would follow each look.
    /// </summary>
    protected override void OnStateLateUpdate() =>
        CharacterTransform.EulerAngles = CharacterTransform.EulerAngles with { Y = idleData.currentCharacterEulerAngleY };

    void ContinueTurn()
    {
        var turning = _translationParameters.idleParameters;
        if (_idleSubStateInfo.isJustSwitched)
        {
            _idleSubStateInfo.isJustSwitched = false;
            // The share between the two sets of turn values, fixed for the whole turn. A turn of
            // 120 degrees gives (120 - 60) / 120 = 0.5, so durations of 0.4 and 0.8 seconds give
            // 0.6. It stays within 0 and 1 because smaller turns never start and a wrapped angle
            // is at most 180.
            idleData.currentRotationCoeff = (MathF.Abs(idleData.toRotateAngle) - SmallestTurn) / (LargestTurn - SmallestTurn);
            idleData.currentRotationDuration =
                float.Lerp(turning.rotationDuration1, turning.rotationDuration2, idleData.currentRotationCoeff);
            _movementController.KineraController.SetRotating(idleData.toRotateAngle);
        }

        var progress = (LocalTime - _idleSubStateInfo.timeSwitched) / idleData.currentRotationDuration;
        var turned =
            float.Lerp(turning.rotationCurve1.Evaluate(progress), turning.rotationCurve2.Evaluate(progress), idleData.currentRotationCoeff);
        // Counts from the yaw at the start of the turn, so no error adds up over the ticks. From
        // 10 degrees, with half of a 120-degree turn done, the yaw is 70.
        idleData.currentCharacterEulerAngleY = idleData.toRotateFixedAngle + idleData.toRotateAngle * turned;
        // Tested after the yaw is written, so in the last tick the curves are read beyond 1, and
        // what they give there decides the final yaw.
        if (progress > 1) _idleSubStateInfo.SetState(IdleSubState.Standing, LocalTime);
    }

    void TurnIfTwisted()
    {
        _idleSubStateInfo.isJustSwitched = false;

        // The held yaw, not the rig's own: the aim has already dragged the rig along in this tick.
        var legs = idleData.currentCharacterEulerAngleY;
        // The signed short way round: legs at 350 and a view at 60 give 70, not -290.
        var twist = Maths.DeltaAngle(legs, Director.EulerAngles.Y);
        if (MathF.Abs(twist) <= SmallestTurn) return;

        (idleData.toRotateAngle, idleData.toRotateFixedAngle) = (twist, legs);
        _idleSubStateInfo.SetState(IdleSubState.Rotating, LocalTime);
    }

    /// <summary>
    /// Holds the start, size, share and duration of a turn, which together let a receiver continue
    /// it halfway. Both methods must keep the same order, with the fields of SubStateData last.
    /// </summary>
    public sealed class IdleData : SubStateData
    {
        public Vector3 eulerAnglesFixed;
        public float currentCharacterEulerAngleY;
        public float currentRotationCoeff;
        public float currentRotationDuration;
        public float toRotateAngle;
        public float toRotateFixedAngle;

        public override void Serialize(NetworkWriter writer)
        {
            writer.Write(eulerAnglesFixed);
            writer.Write(currentCharacterEulerAngleY);
            writer.Write(currentRotationCoeff);
            writer.Write(currentRotationDuration);
            writer.Write(toRotateAngle);
            writer.Write(toRotateFixedAngle);
            base.Serialize(writer);
        }

        public override void Deserialize(NetworkReader reader)
        {
            eulerAnglesFixed = reader.ReadVector3();
            currentCharacterEulerAngleY = reader.ReadSingle();
            currentRotationCoeff = reader.ReadSingle();
            currentRotationDuration = reader.ReadSingle();
            toRotateAngle = reader.ReadSingle();
            toRotateFixedAngle = reader.ReadSingle();
            base.Deserialize(reader);
        }
    }
}
