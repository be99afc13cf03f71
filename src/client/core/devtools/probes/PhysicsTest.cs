/*
 * Drives its body on each physics step through three independent switches, and logs the angular
 * velocity even when all of them are off.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Turns its body directly or by torque, and logs the spin that results.</summary>
public sealed class PhysicsTest : Component
{
    [Authored] public bool XRotationEnabled;
    [Authored] public bool YRotationEnabled;
    [Authored] public bool ZRotationEnabled;
    [Authored] public float XRotationSpeed;
    [Authored] public float YTorque;
    [Authored] public float ZTorque;

    RigidBody _body = null!;

    protected override void OnCreate() => _body = this.GetRequireComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        // The turn is about the up axis. Multiplying by the step's length makes the speed a rate
        // per second: at 90 with a step of 0.02, each step turns 1.8.
        if (XRotationEnabled) _body.MoveRotation(Transform.Rotation * Quaternion.Euler(Vector3.Up * XRotationSpeed * Time.Step));
        if (YRotationEnabled) _body.AddTorque(Vector3.Up * YTorque);
        if (ZRotationEnabled) _body.AddTorque(Vector3.Forward * ZTorque);
        EngineLog.Info($"ang vel : {_body.AngularVelocity}");
    }
}
