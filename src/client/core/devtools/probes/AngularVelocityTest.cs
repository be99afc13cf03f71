/*
 * Treats ApplyVelocity as a one-shot switch: the next frame copies Velocity to the body and clears
 * the switch, so setting it again repeats the spin-up.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Spins its body up when asked.</summary>
public sealed class AngularVelocityTest : Component
{
    [Authored] public bool ApplyVelocity;
    [Authored] public Vector3 Velocity;

    RigidBody _body = null!;

    protected override void OnCreate() => _body = this.GetRequireComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (ApplyVelocity) (ApplyVelocity, _body.AngularVelocity) = (false, Velocity);
    }
}
