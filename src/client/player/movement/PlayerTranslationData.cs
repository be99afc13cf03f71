/*
 * Holds what one movement state leaves for the next, and derives velocity and slow-down from it.
 * The states write the direction, the speed multiplier and the wanted step in targetDeltaPosition.
 * The two positions and prevDeltaTime give the measured velocity, which a received one replaces
 * from SynchronizeVelocity until Reset.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The running values that the movement states share.</summary>
public sealed class PlayerTranslationData
{
    public readonly BlendedValue<float> standTypeCoeff = new();
    public readonly BlendedValue<float> jumpTypeCoeff = new();

    /// <summary>The smoothed input that ground movement follows.</summary>
    public readonly BlendedValue<Vector2> CurrentRelativeDirection = new();

    /// <summary>This tick's input, x to the right and y forward, never longer than 1.</summary>
    public Vector2 TargetRelativeDirection;
    public float TargetSpeed;
    public float CurrentSpeedMultiplier;
    public float WeaponSpeedMult = 1;
    public Vector3 moveDirection;
    public Vector3 targetDeltaPosition;
    public Vector3 prevDeltaPosition;
    public float prevDeltaTime;
    public Vector3 prevPosition;
    public Vector3 currentPosition;
    public Vector2 currentRelativeDirectionKinera;
    public float targetKineraDirectionMagnitude;
    public bool IsVelocitySynchronized;
    public Curve? DelayCurve;
    public float DelayDuration;
    public float DelaySetTime;
    public float DelayMultiplier;

    Vector3 _velocity;

    public Vector3 deltaPosition => currentPosition - prevPosition;
    public Vector3 velocity => IsVelocitySynchronized ? _velocity : MeasuredVelocity;
    public float CurrentSpeedXZ => velocity.XZ.Length();
    /// <summary>
    /// Measured even while a received velocity is in force, so the vertical and the horizontal
    /// speed can then come from different sources.
    /// </summary>
    public float CurrentSpeedY => MeasuredVelocity.Y;
    public Vector3 TargetRelativeDirection3 => VectorAngle.ToVector3(TargetRelativeDirection);

    /// <summary>
    /// Built anew on each read, so writing to the result leaves CurrentRelativeDirection unchanged.
    /// </summary>
    public BlendedValue<Vector3> CurrentRelativeDirection3 => new()
    {
        actual = VectorAngle.ToVector3(CurrentRelativeDirection.actual),
        blended = VectorAngle.ToVector3(CurrentRelativeDirection.blended),
    };

    /// <summary>
    /// A tick length near zero would blow the quotient up, so it counts as standing still. Moving
    /// 0.1 in 0.02 seconds gives 5.
    /// </summary>
    Vector3 MeasuredVelocity => MathF.Abs(prevDeltaTime) < 1e-5f ? Vector3.Zero : deltaPosition / prevDeltaTime;

    /// <summary>The share of the speed that the running slow-down leaves.</summary>
    public float GetCurrentDelayMult(float time) => DelayCurve is not null && DelayDuration > time - DelaySetTime
        ? 1 - DelayCurve.Evaluate((time - DelaySetTime) / DelayDuration) * DelayMultiplier
        : 1;

    /// <summary>
    /// Replaces a slow-down that is still running. With multiplier 0.5 and duration 2, a curve
    /// value of 0.6 after one second leaves 1 - 0.6 * 0.5 = 0.7 of the speed; from two seconds on
    /// it is 1 again.
    /// </summary>
    public void SetDelay(Curve? curve, float multiplier, float duration, float time) =>
        (DelayCurve, DelayMultiplier, DelayDuration, DelaySetTime) = (curve, multiplier, duration, time);

    public void SynchronizeVelocity(Vector3 received) => (_velocity, IsVelocitySynchronized) = (received, true);

    public void Reset(Vector3 position)
    {
        prevPosition = currentPosition = position;
        // Lies below the limit in MeasuredVelocity, so the velocity is zero until a real tick
        // length is stored.
        prevDeltaTime = 1e-6f;
        IsVelocitySynchronized = false;
        TargetSpeed = CurrentSpeedMultiplier = 0;
        targetDeltaPosition = prevDeltaPosition = moveDirection = Vector3.Zero;
        currentRelativeDirectionKinera = CurrentRelativeDirection.actual = Vector2.Zero;
        standTypeCoeff.actual = standTypeCoeff.blended = 1;
        jumpTypeCoeff.actual = jumpTypeCoeff.blended = 0;
        // Without a curve GetCurrentDelayMult gives 1, so no slow-down survives the reset.
        SetDelay(null, 1, 0, 0);
    }
}
