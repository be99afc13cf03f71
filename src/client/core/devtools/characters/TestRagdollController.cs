/*
 * Records the object's pose and the rigid bodies under the hip at creation, so that a ragdoll can
 * be pushed and put back again and again. Hit stops the bodies, pushes the chosen bone and sets a
 * countdown, during which the physics steps go on pushing it.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Pushes one bone of a ragdoll, spreading the impulse over several physics steps.</summary>
public sealed class TestRagdollController : Component
{
    [Authored] public float RigidAngularDrag;
    [Authored] public int ImpulseAssignmentUpdates = 1;

    BipedMap _bipedMap = null!;
    Animator _animator = null!;
    RigidBody[] _bodies = [];
    (Vector3 Position, Quaternion Rotation) _startPose;
    RigidBody? _target;
    Vector3 _impulseShare;
    int _stepsLeft;

    public void ResetPosition()
    {
        // The saved pose is the root's alone; the bones are left to the animator, which is turned
        // back on here.
        Transform.SetPose(_startPose.Position, _startPose.Rotation);
        _animator.Enabled = true;
    }

    public void Hit(Vector3 impulse, BipedMap.Bip bone)
    {
        // Motion left over from an earlier hit would otherwise add to the new impulse.
        foreach (var body in _bodies)
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.InertiaTensor = Vector3.Zero;
        }

        // Null when the bone or its body is missing; Push then does nothing, though the countdown
        // still runs.
        _target = _bipedMap.GetBone(bone)?.GetComponent<RigidBody>();
        _impulseShare = impulse / ImpulseAssignmentUpdates;
        _stepsLeft = ImpulseAssignmentUpdates;
        Push();
    }

    protected override void OnCreate()
    {
        _bipedMap = this.GetRequireComponent<BipedMap>();
        _animator = this.GetRequireComponent<Animator>();
        _startPose = (Transform.Position, Transform.Rotation);
        _bodies = _bipedMap.Hip.GetComponentsInChildren<RigidBody>();
        foreach (var body in _bodies) body.AngularDamping = RigidAngularDrag;
    }

    protected override void OnPhysicsStep()
    {
        if (_stepsLeft == 0) return;

        _stepsLeft--;
        Push();
    }

    void Push() => _target?.AddForce(_impulseShare, ForceMode.Impulse);
}
