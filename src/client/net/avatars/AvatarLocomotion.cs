/*
 * Estimates velocity from the time and distance between successive Update calls, which
 * RemoteAvatar makes for each state it receives. The velocity, turned into the body's own frame,
 * sets the stride, and together with the received movement state it chooses the stance. The last
 * position and time carry over between calls, so each result depends on the call before.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>Makes an avatar's legs match its path: derives the animator's movement parameters from successive positions.</summary>
sealed class AvatarLocomotion(Animator animator)
{
    const float ShortestGap = 0.02f;
    const float LongestGap = 1;
    const float MovingSpeed = 0.12f;
    const float FullSpeed = 4.5f;
    const float FallingSpeed = -2.5f;
    const float RisingSpeed = 1.25f;
    const float MaxUpSpeed = 20;
    const float DampTime = 0.08f;
    const float CrouchedStand = 0.1f;

    Vector3 _lastPosition;
    /// <summary>
    /// Makes the first gap infinite, so the first position measures as no movement.
    /// </summary>
    float _lastTime = float.NegativeInfinity;

    /// <summary>In the world, and never more than a run: a late state or a respawn measures as a leap.</summary>
    public Vector3 Velocity { get; private set; }

    public void Update(Vector3 position, Quaternion rotation, int movementState)
    {
        // Returns before the position is recorded, so the last sample stays as it was while the
        // animator is inactive.
        if (!animator.IsActiveAndEnabled) return;

        var measured = MeasureVelocity(position);
        // Shortens only what exceeds 4.5: a speed of 9 is halved, while 2 is multiplied by 1. The
        // larger divisor also rules out division by zero.
        Velocity = measured * (FullSpeed / MathF.Max(measured.Length(), FullSpeed));
        var velocity = Quaternion.Inverse(rotation) * measured;
        var speed = velocity.XZ.Length();
        var isMoving = speed > MovingSpeed;
        var isAirborne = velocity.Y is < FallingSpeed or > RisingSpeed;

        // The direction is divided by speed only when moving, which keeps a zero speed out of the
        // divisor.
        SetStride(isMoving ? velocity.XZ / speed : Vector2.Zero, MathF.Min(speed / FullSpeed, 1));
        animator.SetFloat("UpSpeed", Math.Clamp(velocity.Y, -MaxUpSpeed, MaxUpSpeed));
        SetStance(ChooseState(movementState, isMoving, isAirborne), isMoving, isAirborne);
    }

    /// <summary>
    /// A received state from Jump to Crouch wins. Otherwise being airborne comes before walking, so
    /// a moving body in the air still jumps.
    /// </summary>
    static TranslationStatesEnum ChooseState(int received, bool isMoving, bool isAirborne) =>
        received is >= (int)TranslationStatesEnum.Jump and <= (int)TranslationStatesEnum.Crouch ? (TranslationStatesEnum)received
        : isAirborne ? TranslationStatesEnum.Jump
        : isMoving ? TranslationStatesEnum.Walk
        : TranslationStatesEnum.Idle;

    Vector3 MeasureVelocity(Vector3 position)
    {
        var gap = Time.UnscaledNow - _lastTime;
        // Too short a gap would magnify small steps and too long a one says little about the
        // present, so both give zero. The position is recorded either way, as the start of the
        // next measurement.
        var velocity = gap is > ShortestGap and < LongestGap ? (position - _lastPosition) / gap : Vector3.Zero;
        (_lastPosition, _lastTime) = (position, Time.UnscaledNow);
        return velocity;
    }

    void SetStride(Vector2 direction, float magnitude)
    {
        // Keeps the damping step above zero when the frame delta is zero.
        var step = MathF.Max(Time.UnscaledDelta, 0.001f);
        animator.SetFloat("Horizontal", direction.X, DampTime, step);
        animator.SetFloat("Vertical", direction.Y, DampTime, step);
        animator.SetFloat("Magnitude", magnitude, DampTime, step);
        animator.SetFloat("TargetDirMagn", magnitude, DampTime, step);
        // Measured from straight ahead: forward is 0 degrees, right is 90, and standing still
        // gives 0.
        animator.SetFloat("DirAng", MathF.Atan2(direction.X, direction.Y) * Maths.RadToDeg);
    }

    void SetStance(TranslationStatesEnum state, bool isMoving, bool isAirborne)
    {
        var isCrouching = state is TranslationStatesEnum.Crouch;
        animator.SetFloat("StandType", isCrouching ? CrouchedStand : 1);
        animator.SetBool("ToCrouchIdle", isCrouching && !isMoving);
        animator.SetFloat("JumpCoeff", state is TranslationStatesEnum.Jump || isAirborne ? 1 : 0);
        animator.SetInteger("StateNo", (int)state);
    }
}
