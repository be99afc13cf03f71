namespace Quorlane.Brackmoor.Weapons;

/// <summary>One way of throwing a grenade. Forces act for a single physics step on a body of one kilogram.</summary>
public sealed record GrenadeThrowParameters(
    Vector3 Offset, float UpVectorLength, float ThrowForce, float AdditionalForcePerMovementVelocity, float AdditionalForceLimit)
{
    public float GetForce(float movementVelocity) =>
        ThrowForce + Math.Min(AdditionalForcePerMovementVelocity * movementVelocity, AdditionalForceLimit);

    /// <summary>The speed at which the grenade leaves the hand of a thrower moving this fast.</summary>
    public float GetLaunchSpeed(float movementVelocity) => GetForce(movementVelocity) * Time.Step;
}
