using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Korvena.Engine;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>
/// Lets the solver move its object, with the colliders on and under it. Between steps the transform is interpolated; setting
/// it teleports the body. A kinematic body only follows its transform, and makes its colliders sense triggers.
/// </summary>
public sealed class RigidBody : Component
{
    const float MinMass = 1e-3f;
    const float WakeSpeed = 0.3f;

    // A fast body is stopped by a core smaller than itself, which leaves it just deep enough in the wall for the solver to bounce it.
    const float CoreShare = 0.5f;

    // Thin limbs with their true inertia make a jointed chain shiver.
    const float MinGyrationRadius = 0.05f;
    const float JointedGyrationRadius = 0.14f;

    static readonly PhysicsMaterial DefaultMaterial = new();

    readonly List<Collider> _colliders = [];
    Vector3 _centerOfMass;
    Vector3 _pendingImpulse;
    Vector3 _pendingSpin;
    (Vector3 Position, Quaternion Rotation) _previous, _current, _shown;
    float _coreRadius;
    Vector3 _reach;
    float _builtMass;
    bool _needsRebuild;

    [Authored] public float Mass { get; set; } = 1;
    [Authored] public float LinearDamping { get; set; }
    [Authored] public float AngularDamping { get; set; } = 0.05f;
    [Authored] public bool UseGravity { get; set; } = true;
    [Authored] public bool IsKinematic { get; set; }
    [Authored] public bool DetectCollisions { get; set; } = true;

    /// <summary>Keeps a small, fast body from passing through walls between two steps.</summary>
    [Authored] public bool ContinuousCollision { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool IsSleeping => Solver is { IsActive: false };

    /// <summary>In place of the inertia that the colliders give. A zero on an axis is an inertia without end: no turning about it.</summary>
    public Vector3? InertiaTensor
    {
        get;
        set
        {
            field = value;
            if (Solver is { } solver) SetMassInertia(solver);
        }
    }

    internal bool IsSimulated { get; private set; }
    internal SolverBody? Solver { get; private set; }
    internal IReadOnlyList<Collider> Colliders => _colliders;
    internal Vector3 VelocityBeforeStep { get; private set; }

    // One number that is not finite would spread through the solver to every body.
    bool IsPoseFinite => Transform.Position.AllFinite && float.IsFinite(Transform.Rotation.LengthSquared());

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _pendingImpulse += AsImpulse(force, mode);

    /// <summary>Turns a simulated body about its transform's origin as a kinematic body moves, keeping its contacts and speed.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Solver is not { } solver)
        {
            Transform.Rotation = rotation;
            return;
        }

        Quaternion before = solver.Orientation;
        var origin = (Vector3)solver.Position - Vector3.Transform(_centerOfMass, before);
        (solver.Orientation, solver.Position) = (rotation, origin + Vector3.Transform(_centerOfMass, rotation));
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var perStep = mode is ForceMode.Force or ForceMode.Acceleration ? torque * Time.Step : torque;
        if (mode is ForceMode.Force or ForceMode.Impulse) _pendingSpin += perStep;
        else AngularVelocity += perStep;
    }

    protected override void OnEnable() => SetSimulated(true);

    protected override void OnDisable() => SetSimulated(false);

    internal void Attach(Collider collider)
    {
        _colliders.Add(collider);
        _needsRebuild |= !collider.IsTrigger;
    }

    internal void Detach(Collider collider) => _needsRebuild |= _colliders.Remove(collider) && !collider.IsTrigger;

    internal void Rebuild() => _needsRebuild = true;

    /// <summary>Brings the solver's body up to date with whatever game code has changed since the last step.</summary>
    internal void BeforeStep(BodySimulation simulation, float seconds)
    {
        if (IsKinematic || _needsRebuild || _builtMass != Mass || WasTeleported()) Release();
        if (IsKinematic || !IsPoseFinite) return;

        var solver = Solver ??= Build(simulation.CreateBody());
        ref var data = ref solver.Data;
        VelocityBeforeStep = Velocity + _pendingImpulse / MathF.Max(Mass, MinMass);
        var spin = AngularVelocity + (Vector3)JVector.Transform((JVector)_pendingSpin, data.InverseInertiaWorld);
        (_pendingImpulse, _pendingSpin) = (default, default);
        if (!(VelocityBeforeStep + spin).AllFinite) (VelocityBeforeStep, spin) = (default, default);

        // Written past the solver's setters, so that gentle damping never keeps a resting body awake.
        (data.Velocity, data.AngularVelocity) = (VelocityBeforeStep, spin);
        if (!solver.IsActive && MathF.Max(VelocityBeforeStep.Length(), spin.Length()) > WakeSpeed) solver.SetActivationState(true);
        solver.AffectedByGravity = UseGravity;
        solver.Damping = (Math.Clamp(LinearDamping * seconds, 0, 1), Math.Clamp(AngularDamping * seconds, 0, 1));
    }

    internal void AfterStep(BodySimulation simulation)
    {
        if (Solver is not { } solver) return;

        if (ContinuousCollision && DetectCollisions && solver.Tag is Collider own)
        {
            var start = _current.Position + _current.Rotation * _centerOfMass;
            if (simulation.FirstObstacle(own, start, solver.Position, _coreRadius) is { } stop) HoldBack(solver, stop);
        }

        Quaternion rotation = solver.Orientation;
        _previous = _current;
        _current = ((Vector3)solver.Position - Vector3.Transform(_centerOfMass, rotation), rotation);
        (Velocity, AngularVelocity) = solver.IsActive ? (solver.Velocity, solver.AngularVelocity) : (JVector.Zero, JVector.Zero);
    }

    /// <summary>Places the transform part of the way through the last step.</summary>
    internal void Show(float fraction)
    {
        if (Solver is null) return;

        _shown = (Vector3.Lerp(_previous.Position, _current.Position, fraction),
            Quaternion.Lerp(_previous.Rotation, _current.Rotation, fraction));
        if (_shown != (Transform.Position, Transform.Rotation)) (Transform.Position, Transform.Rotation) = _shown;
    }

    internal void ReleaseIfTaken()
    {
        if (IsKinematic || WasTeleported()) Release();
    }

    // The solver's own setter would discard the contacts that are about to stop the body for good.
    static void HoldBack(SolverBody solver, Vector3 position)
    {
        solver.Data.Position = position;
        foreach (var shape in solver.Shapes) solver.World.DynamicTree.Update(shape);
    }

    bool WasTeleported() => Solver is not null && (Vector3.DistanceSquared(Transform.Position, _shown.Position) > 1e-6f
        || MathF.Abs(Quaternion.Dot(Transform.Rotation, _shown.Rotation)) < 0.9999f);

    void Release()
    {
        if (Solver is not null) Physics.World.Bodies.DestroyBody(Solver);
        Solver = null;
        if (IsKinematic || !IsSimulated) (_pendingImpulse, _pendingSpin) = (default, default);
    }

    SolverBody Build(SolverBody solver)
    {
        (_builtMass, _needsRebuild) = (Mass, false);
        _previous = _current = _shown = (Transform.Position, Transform.Rotation);
        var solids = _colliders.FindAll(collider => !collider.IsTrigger);
        var center =
            solids.Count == 0 ? _current.Position : solids.Aggregate(Vector3.Zero, (sum, solid) => sum + solid.Shape.Center) / solids.Count;
        var toLocal = Quaternion.Conjugate(_current.Rotation);
        _centerOfMass = Vector3.Transform(center - _current.Position, toLocal);
        (solver.Position, solver.Orientation, solver.Tag) = (center, _current.Rotation, solids.FirstOrDefault());

        var reach = Vector3.Zero;
        foreach (var shape in solids.Select(solid => solid.Shape))
        {
            var local =
                shape with { Center = Vector3.Transform(shape.Center - center, toLocal), Rotation = toLocal * shape.Rotation };
            solver.AddShape(new SolverShape(local), MassInertiaUpdateMode.Preserve);
            reach = Vector3.Max(reach, Vector3.Abs(local.Center) + local.Reach);
        }

        _coreRadius = CoreShare * MathF.Min(reach.X, MathF.Min(reach.Y, reach.Z));
        var material = solids.FirstOrDefault()?.Material ?? DefaultMaterial;
        (solver.Friction, solver.Restitution) = (material.Friction, material.Bounciness);
        _reach = reach;
        SetMassInertia(solver);
        solver.DeactivationTime = TimeSpan.FromSeconds(0.4);
        return solver;
    }

    void SetMassInertia(SolverBody solver)
    {
        var mass = MathF.Max(Mass, MinMass);
        if (InertiaTensor is not { } inertia) solver.SetMassInertia(JSymmetricMatrix.CreateScale(BoxInertia(_reach) * mass), mass);
        else solver.SetMassInertia(JSymmetricMatrix.CreateScale(Inverse(inertia)), 1 / mass, setAsInverse: true);

        static Vector3 Inverse(Vector3 inertia) =>
            new(inertia.X > 0 ? 1 / inertia.X : 0, inertia.Y > 0 ? 1 / inertia.Y : 0, inertia.Z > 0 ? 1 / inertia.Z : 0);
    }

    Vector3 BoxInertia(Vector3 extents)
    {
        var squares = extents * extents;
        var least = GetComponent<RagdollJoint>() is null ? MinGyrationRadius : JointedGyrationRadius;
        return Vector3.Max((new Vector3(Vector3.Sum(squares)) - squares) / 3, new Vector3(least * least));
    }

    Vector3 AsImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Time.Step,
        ForceMode.Acceleration => force * Time.Step * Mass,
        ForceMode.VelocityChange => force * Mass,
        _ => force,
    };

    void SetSimulated(bool simulated)
    {
        IsSimulated = simulated;
        Physics.World.Bodies.Track(this, simulated);
        if (!simulated) Release();
        foreach (var collider in (Collider[])[.. GetComponentsInChildren<Collider>(), .. _colliders])
            if (collider.IsIndexed) collider.FindBody();
    }
}
