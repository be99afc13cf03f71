/*
 * Turns the input into this tick's step for the states that stay on the ground, and hands over to
 * JumpState when the ground is gone or a jump is asked for. A derived state calls
 * GroundTranslationControl and then KineraMovementControl in its update. The first scales the step
 * by the CurrentSpeedMultiplier last set and leaves it in the shared targetDeltaPosition; the
 * second only steers the animator.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>What walking, standing and crouching share: the step on the ground, and leaving it.</summary>
public abstract class GroundMovementState(TranslationStatesMap statesMap, MovementController movementController)
    : PlayerTranslationState(statesMap, movementController)
{
    protected const float StandUpRate = 5;
    protected const float StopSpeed = 0.1f;

    const float ProbeStartBelowCenter = 0.3f;
    const float ProbeLength = 1.3f;
    const float AnimatorDirectionRate = 10;
    const float RealignRate = 5;

    protected float Speed => _translationData.CurrentSpeedXZ;
    protected bool HasHeadRoom => !_movementController.CharacterControllerTrigger.Collides;

    protected void StandUp()
    {
        UseStandCapsule();
        // Limited to coming out of a crouch, so landing or stopping raises no stand event. There
        // may be no previous state yet.
        if (_statesMap.PreviousState?.StateEnum == TranslationStatesEnum.Crouch) _movementController.CallOnStandEvent();
    }

    protected void GroundTranslationControl()
    {
        var data = _translationData;
        var input = data.CurrentRelativeDirection;
        // Moves at a steady rate and stops at the target. At a rate of 4 and ticks of 0.02
        // seconds, the input changes by at most 0.08 a tick and reaches full deflection in 13
        // ticks.
        input.actual =
            Vector2.MoveTowards(input.actual, data.TargetRelativeDirection, _translationParameters.moveDirectionChangeSpeed * DeltaTime);
        data.TargetSpeed = _translationParameters.speedDefault * data.CurrentSpeedMultiplier;
        data.moveDirection = Director.TransformDirection(VectorAngle.ToVector3(input.actual));

        var run = data.moveDirection * data.TargetSpeed * data.WeaponSpeedMult * data.GetCurrentDelayMult(LocalTime);
        // Upward speed is dropped, so running up a slope doesn't throw the player into the air,
        // while gravity keeps pressing down. With G at 16 and a tick of 0.02 seconds, a player at
        // rest gets -0.32, a step of 0.0064 down.
        var fall = MathF.Min(data.CurrentSpeedY, 0) - PlayerPhysicsConfig.G * DeltaTime;
        data.targetDeltaPosition = (run + Vector3.Up * fall) * DeltaTime;

        // JumpState uses the standing capsule, which would not fit here, so neither a fall nor a
        // jump begins without head room.
        if (!HasHeadRoom) return;
        // Both tests must fail before a fall begins, so losing contact for a moment on stairs or a
        // small bump keeps the player on the ground.
        if (!_characterController.IsGrounded && !IsGroundNear()) LeaveGround(JumpState.JumpSubState.Landing);
        else if (cmdParameters.IsToJump) LeaveGround(JumpState.JumpSubState.Starting);
    }

    /// <summary>Eases the animator's direction toward the direction of travel as the rig sees it, 1 long at the base speed.</summary>
    protected void KineraMovementControl()
    {
        var travel = _translationData.velocity with { Y = 0 };
        var angle = -VectorAngle.AngleDirected(CharacterTransform.Forward, travel, Director.Up) * Maths.DegToRad;
        // Sine gives the sideways part and cosine the forward part: going straight ahead at half
        // the base speed gives (0, 0.5).
        var target = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * travel.Length() / _translationParameters.speedDefault;
        ref var direction = ref _translationData.currentRelativeDirectionKinera;
        direction = Vector2.LerpClamped(direction, target, AnimatorDirectionRate * DeltaTime);
    }

    /// <summary>Turns the rig back under the player after standing left it facing elsewhere.</summary>
    protected void RotationAppliying()
    {
        var angles = CharacterTransform.LocalEulerAngles;
        // Closes a share of the angle in each tick, a tenth at 0.02 seconds: 30 degrees become 27.
        // The last degree is left alone.
        if (MathF.Abs(Maths.DeltaAngle(angles.Y, 0)) > 1)
            CharacterTransform.LocalEulerAngles = angles with { Y = Maths.LerpAngle(angles.Y, 0, RealignRate * DeltaTime) };
    }

    bool IsGroundNear()
    {
        // For a capsule 1.8 high with its centre at 0.9, the ray starts 0.36 above the feet, so
        // ground down to 0.94 below them counts as near.
        var start =
            Director.TransformPoint(_characterController.Center) + Vector3.Down * ProbeStartBelowCenter * _characterController.Height;
        return Raycaster.Raycast(start, Vector3.Down, ProbeLength, out _);
    }

    /// <summary>
    /// The order is fixed: CurrentState is the JumpState only after the switch, and before it the
    /// cast would fail.
    /// </summary>
    void LeaveGround(JumpState.JumpSubState how)
    {
        _statesMap.SetNextState(TranslationStatesEnum.Jump);
        ((JumpState)_statesMap.CurrentState!).SetSubState(how);
    }
}
