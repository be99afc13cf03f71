namespace Quorlane.Brackmoor.Player;

/// <summary>Calms a ragdoll's joint by braking the bone's spin against the bone it hangs from.</summary>
public sealed class PhysicsDamper : Component
{
    /// <summary>Radians a second squared, over radians a second.</summary>
    [Authored] public Curve DamperCurve = null!;
    [Authored] public float Mult = 1;
    [Authored] public RigidBody? ParentRigidbody;

    RigidBody _rigidbody = null!;

    protected override void OnCreate() => _rigidbody = this.GetRequireComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        var spin = _rigidbody.AngularVelocity - (ParentRigidbody?.AngularVelocity ?? Vector3.Zero);
        var speed = spin.Length();
        if (speed <= 1e-5f || _rigidbody.IsSleeping) return;

        _rigidbody.AngularVelocity -= spin / speed * MathF.Min(speed, DamperCurve.Evaluate(speed) * Time.Step * Mult);
    }
}
