using Jitter2;
using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Korvena.Engine;

/// <summary>
/// Hangs its object's body from another by a ball joint at its origin. It may twist about <see cref="Axis"/> within limits,
/// and that axis may swing within a cone; a knee is a wide twist with a narrow swing. Angles are degrees from the rest pose.
/// </summary>
public sealed class RagdollJoint : Component
{
    [Authored] internal RigidBody? _connectedBody;
    [Authored] internal Quaternion _restRotation = Quaternion.Identity;
    RigidBody? _body;
    Constraint[] _constraints = [];

    [Authored] public Vector3 Axis { get; set; } = Vector3.UnitX;
    [Authored] public float LowTwistLimit { get; set; } = -20;
    [Authored] public float HighTwistLimit { get; set; } = 20;
    [Authored] public float SwingLimit { get; set; } = 40;

    /// <summary>The pose that the two bodies have when this is set becomes the rest pose.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            if (value is not null) _restRotation = Quaternion.Conjugate(value.Transform.Rotation) * Transform.Rotation;
            Unlink();
        }
    }

    public void CopySettings(RagdollJoint other) =>
        (Axis, LowTwistLimit, HighTwistLimit, SwingLimit) = (other.Axis, other.LowTwistLimit, other.HighTwistLimit, other.SwingLimit);

    protected override void OnEnable() => Physics.World.Bodies.Joints.Add(this);

    protected override void OnDisable()
    {
        Physics.World.Bodies.Joints.Remove(this);
        Unlink();
    }

    internal void BeforeStep(World world)
    {
        if (_constraints is [{ IsValid: true }, ..]) return;

        _body ??= GetComponent<RigidBody>();
        if (_body?.Solver is { } child && _connectedBody?.Solver is { } parent) Link(world, parent, child);
    }

    void Link(World world, SolverBody parent, SolverBody child)
    {
        var socket = world.CreateConstraint<BallSocket>(parent, child);
        socket.Initialize(Transform.Position);

        // The solver measures limits from the pose it is shown, so it is shown the rest pose for a moment.
        var posed = child.Orientation;
        var rest = (Quaternion)parent.Orientation * _restRotation;
        var axis = Vector3.Transform(Vector3.Normalize(Axis), rest);
        child.Orientation = rest;
        var swing = world.CreateConstraint<ConeLimit>(parent, child);
        swing.Initialize(axis, AngularLimit.FromDegree(0, MathF.Max(SwingLimit, 1)));
        var twist = world.CreateConstraint<TwistAngle>(parent, child);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(LowTwistLimit, HighTwistLimit));
        child.Orientation = posed;
        _constraints = [socket, swing, twist];
    }

    void Unlink()
    {
        foreach (var constraint in _constraints)
            if (constraint.IsValid) constraint.Body1.World.Remove(constraint);
        _constraints = [];
    }
}
