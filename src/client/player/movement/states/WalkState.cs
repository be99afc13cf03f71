/*
 * Runs the tick of a walking player: it moves the player first, then decides whether to crouch, to
 * stop or to go on walking. The movement step can itself change the map's current state, so the
 * decision checks for that before choosing Idle. Walking has no data of its own to synchronize, so
 * its record is empty and restoring it does nothing.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Moving upright; every life starts here.</summary>
public sealed class WalkState(TranslationStatesMap statesMap, MovementController movementController)
    : GroundMovementState(statesMap, movementController), ISynchronizableState
{
    readonly WalkStateData stateData = new();

    public MessageBase GetParameters() => stateData;

    public void SetParameters(MessageBase parameters) { }

    protected override void OnStateEntered()
    {
        StandUp();
        _translationData.CurrentSpeedMultiplier = _translationParameters.walkParameters.walkSpeedMultiplier;
    }

    protected override void OnStateUpdate()
    {
        GroundTranslationControl();
        KineraMovementControl();

        // A jump just begun is not undone by the slow speed it began with.
        if (cmdParameters.IsCrouching)
        {
            _statesMap.SetNextState(TranslationStatesEnum.Crouch);
        }
        else if (Speed < StopSpeed && _statesMap.CurrentState == this)
        {
            _statesMap.SetNextState(TranslationStatesEnum.Idle);
        }
        else
        {
            // Reached only when neither switch above was made, so the blending toward the upright
            // pose stops once Crouch or Idle is chosen here.
            FollowJumpBlender();
            Straighten(StandUpRate);
        }
    }

    protected override void OnStateLateUpdate() => RotationAppliying();

    public sealed class WalkStateData : MessageBase;
}
