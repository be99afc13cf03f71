/*
 * Gives the movement states their shared footing: the motor, tuning values and movement data of
 * one MovementController, and the map through which a state picks its successor. Constructing a
 * state copies the references to the data, parameters and motor, while time, command and
 * transforms are read from the controller on each use. The helpers write to the motor and to the
 * shared translation data, so what one state leaves there is what the next one starts from.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>A movement state: each tick it works out the displacement and may choose the next state.</summary>
public abstract class PlayerTranslationState(TranslationStatesMap statesMap, MovementController movementController)
    : State<TranslationStatesEnum>
{
    /// <summary>
    /// Fixed at construction, so the controller must have its data, parameters and motor in place
    /// before it builds the TranslationStatesMap.
    /// </summary>
    protected readonly TranslationStatesMap _statesMap = statesMap;
    protected readonly MovementController _movementController = movementController;
    protected readonly PlayerTranslationData _translationData = movementController.translationData;
    protected readonly PlayerTranslationParameters _translationParameters = movementController.translationParameters;
    protected readonly CharacterMotor _characterController = movementController.CharacterController;

    protected float DeltaTime => _movementController.DeltaTime;
    protected MovementControllerCmd cmdParameters => _movementController.CmdParameters;
    protected Transform CharacterTransform => _movementController.characterTransform;
    protected Transform Director => _movementController.MovementDirector;

    public override float GetLocalTime() => _movementController.LocalTime;

    protected void UseStandCapsule()
    {
        var capsule = _translationParameters.characterColliderParameters;
        (_characterController.Height, _characterController.Center) = (capsule.heightOnStand, capsule.centerOnStand);
    }

    /// <summary>
    /// Moves a share of the remaining way to 1 on each call: from 0, with rate 10 and a DeltaTime
    /// of 0.02, it goes to 0.2, then 0.36.
    /// </summary>
    protected void Straighten(float rate) =>
        _translationData.standTypeCoeff.actual = Maths.Lerp(_translationData.standTypeCoeff.actual, 1, rate * DeltaTime);

    /// <summary>
    /// Looks the blender up through the map on each call, because Initialize replaces the whole
    /// BlendedValues object.
    /// </summary>
    protected void FollowJumpBlender() => _translationData.jumpTypeCoeff.actual =
        _statesMap.blendedValues.jumpType.GetValue(LocalTime);
}
