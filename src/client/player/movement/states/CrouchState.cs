/*
 * Runs a crouching player on top of the shared ground movement. Entry switches to the short
 * capsule, starts the blend of the stand coefficient and sets the crouch speed; each update then
 * advances the blend, looks for a chance to stand up and makes the ground step. Beside that, a
 * sub-state follows the measured speed and tells the animator when the player comes to rest.
 * GetParameters and SetParameters carry this sub-state and its data over the network.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Low, slow and in the short capsule, until the key is let go where there is room to stand.</summary>
public sealed class CrouchState(TranslationStatesMap statesMap, MovementController movementController)
    : GroundMovementState(statesMap, movementController), ISynchronizableState
{
    const float BlendDuration = 0.1f;
    const float StandstillSpeed = 0.01f;
    const float IdleSpeed = 0.2f;

    readonly StateSimple<CrouchSubState> _crouchSubStateInfo = new(CrouchSubState.NotStated);
    CrouchData crouchData = new();

    public enum CrouchSubState { Moving, Idle, NotStated }

    ValueBlender StandBlender => _statesMap.blendedValues.standType;

    public MessageBase GetParameters() => crouchData.Capture(_crouchSubStateInfo);

    /// <summary>
    /// Keeps the received object itself as its data, so the caller must not fill it again for
    /// another use. A message of another type throws an InvalidCastException.
    /// </summary>
    public void SetParameters(MessageBase parameters)
    {
        (crouchData = (CrouchData)parameters).Restore(_crouchSubStateInfo);
        // The capsule is not part of the message, so it has to be set to match the state here.
        UseCrouchCapsule();
    }

    protected override void OnStateEntered()
    {
        var crouch = _translationParameters.crouchParameters;
        crouchData.isZeroMagnitudeFixed = false;
        _crouchSubStateInfo.SetState(CrouchSubState.Moving, LocalTime);
        UseCrouchCapsule();
        _movementController.CallOnCrouchEvent();
        // Starts from the coefficient's present value, so crouching in the middle of another blend
        // causes no jump.
        StandBlender.BlendValue(BlendDuration, crouch.standToCrouchCurve, _translationData.standTypeCoeff.actual, LocalTime);
        _translationData.CurrentSpeedMultiplier = crouch.crouchSpeedMultiplier;
    }

    protected override void OnStateUpdate()
    {
        _translationData.standTypeCoeff.actual =
            StandBlender.IsFinished(LocalTime) ? StandBlender.GetFinalValue(LocalTime) : StandBlender.GetValue(LocalTime);
        // Under a low ceiling the player stays crouched after letting go of the key. The test runs
        // in each update, so the player rises as soon as the space is free.
        if (!cmdParameters.IsCrouching && HasHeadRoom) _statesMap.SetNextState(TranslationStatesEnum.Walk);
        FollowJumpBlender();

        if (_crouchSubStateInfo.curState == CrouchSubState.Moving) WhileMoving();
        // Not an else: when WhileMoving has just switched to Idle, the stop is handled in the same
        // tick.
        if (_crouchSubStateInfo.curState == CrouchSubState.Idle) WhileStill();

        GroundTranslationControl();
        KineraMovementControl();
    }

    protected override void OnStateLateUpdate() => RotationAppliying();

    void WhileMoving()
    {
        _crouchSubStateInfo.isJustSwitched = false;
        if (Speed < StandstillSpeed && !crouchData.isZeroMagnitudeFixed)
            (crouchData.isZeroMagnitudeFixed, crouchData.timeZeroMagnitudeFixed) = (true, LocalTime);
        if (Speed > StopSpeed) crouchData.isZeroMagnitudeFixed = false;
        if (Speed < IdleSpeed) _crouchSubStateInfo.SetState(CrouchSubState.Idle, LocalTime);
    }

    void WhileStill()
    {
        // The flag is cleared on the first pass, so the animator is told once for each stop and
        // not in each tick.
        if (_crouchSubStateInfo.isJustSwitched)
        {
            _crouchSubStateInfo.isJustSwitched = crouchData.isZeroMagnitudeFixed = false;
            _movementController.KineraController.SetCrouchIdle(true);
        }

        if (Speed > StopSpeed) _crouchSubStateInfo.SetState(CrouchSubState.Moving, LocalTime);
    }

    /// <summary>
    /// Height and centre change together. Shortening the capsule around its standing centre would
    /// lift its lower end off the ground.
    /// </summary>
    void UseCrouchCapsule()
    {
        var capsule = _translationParameters.characterColliderParameters;
        (_characterController.Height, _characterController.Center) = (capsule.heightOnCrouch, capsule.centerOnCrouch);
    }

    /// <summary>
    /// Both methods handle the own fields first and those of SubStateData last; a new field has to
    /// take the same place in both.
    /// </summary>
    public sealed class CrouchData : SubStateData
    {
        public bool isZeroMagnitudeFixed;
        public float timeZeroMagnitudeFixed;

        public override void Serialize(NetworkWriter writer)
        {
            writer.Write(isZeroMagnitudeFixed);
            writer.Write(timeZeroMagnitudeFixed);
            base.Serialize(writer);
        }

        public override void Deserialize(NetworkReader reader)
        {
            isZeroMagnitudeFixed = reader.ReadBoolean();
            timeZeroMagnitudeFixed = reader.ReadSingle();
            base.Deserialize(reader);
        }
    }
}
