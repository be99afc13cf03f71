using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Korvena.Engine;

/// <summary>
/// Steps the rigid bodies. The solver learns of a fixed collider only when a body comes near it, so a map costs it nothing
/// to load and a scene without loose bodies costs nothing to step.
/// </summary>
sealed class BodySimulation(ColliderIndex colliders) : IBroadPhaseFilter, IDisposable
{
    const float ScoutMargin = 0.5f;
    const float MinCoreRadius = 0.001f;

    // Parents come first, so that placing one never disturbs a child already placed.
    readonly List<RigidBody> _bodies = [];
    readonly Dictionary<Collider, (SolverBody Body, RoundedBox Shape)> _scenery = [];
    readonly List<Collider> _nearby = [];
    readonly CollisionTracker _collisions = new();
    World? _solver;

    public List<RagdollJoint> Joints { get; } = [];

    World Solver => _solver ??= new World
    {
        Gravity = Physics.Gravity,
        SubstepCount = 4,
        SolverIterations = (6, 2),
        BroadPhaseFilter = this,
        NarrowPhaseFilter = _collisions,
    };

    public SolverBody CreateBody() => Solver.CreateRigidBody();

    public void DestroyBody(SolverBody body) => Solver.Remove(body);

    public void Track(RigidBody body, bool simulated)
    {
        var depth = body.Transform.Depth;
        if (simulated) _bodies.Insert(_bodies.FindLastIndex(other => other.Transform.Depth <= depth) + 1, body);
        else _bodies.Remove(body);
    }

    public void Forget(Collider collider)
    {
        if (_scenery.Remove(collider, out var mirror)) DestroyBody(mirror.Body);
    }

    public void Step(float seconds)
    {
        var anyLoose = false;
        foreach (var body in _bodies)
        {
            body.BeforeStep(this, seconds);
            anyLoose |= body.Solver is not null;
        }

        if (!anyLoose) return;

        foreach (var joint in Joints) joint.BeforeStep(Solver);
        DropStaleScenery();
        foreach (var body in _bodies)
            if (body.Solver is not null && !(body.IsSleeping && body.VelocityBeforeStep == default)) MirrorSceneryNear(body, seconds);

        Solver.Step(seconds, multiThread: false);
        foreach (var body in _bodies) body.AfterStep(this);
        foreach (var body in _bodies) body.Show(1);
        _collisions.Report();
    }

    /// <summary>Shows every body part of the way through the last step, so that it moves smoothly at any frame rate.</summary>
    public void Interpolate(float fraction)
    {
        foreach (var body in _bodies) body.ReleaseIfTaken();
        foreach (var body in _bodies) body.Show(fraction);
    }

    /// <summary>Where a sphere on its way between two points first meets scenery that the collider would touch.</summary>
    public Vector3? FirstObstacle(Collider own, Vector3 from, Vector3 to, float radius)
    {
        var (direction, distance) = ((to - from).Normalized, Vector3.Distance(from, to));

        // The solver copes with a slow body, unless its very centre would go in.
        if (distance == 0) return null;
        if (distance < 2 * radius) radius = 0;

        Vector3? stop = null;
        colliders.Near((from + to) / 2, new Vector3(distance / 2 + radius), own.TouchedLayers, _nearby);
        foreach (var collider in _nearby)
        {
            // A sphere that already reaches into the collider shrinks to fit, or the cast would start inside and miss.
            var shape = collider.Shape;
            var room = MathF.Min(radius, shape.DistanceTo(from, from, out _, out _) * 0.9f);
            var grown = shape with { Radius = shape.Radius + MathF.Max(room, MinCoreRadius) };
            if (IsScenery(collider) && grown.Raycast(from, direction, distance, out var reached, out var normal))
                (distance, stop) = (reached, from + direction * reached + normal * MinCoreRadius);
        }

        return stop;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape { RigidBody: { Tag: Collider a } bodyA }) return false;
        if (proxyB is not RigidBodyShape { RigidBody: { Tag: Collider b } bodyB }) return false;
        if (!Physics.LayersTouch(a.SceneObject.Layer, b.SceneObject.Layer)) return false;
        if (a.Body is { DetectCollisions: false } || b.Body is { DetectCollisions: false }) return false;

        foreach (var joint in bodyA.Constraints)
            if (joint.Body1 == bodyB || joint.Body2 == bodyB) return false;
        return true;
    }

    public void Dispose() => _solver?.Dispose();

    static bool IsScenery(Collider collider) => !collider.IsTrigger && collider.Body is null or { IsKinematic: true };

    void DropStaleScenery()
    {
        foreach (var (collider, mirror) in _scenery)
            if (!IsScenery(collider) || collider.Shape != mirror.Shape) Forget(collider);
    }

    void MirrorSceneryNear(RigidBody body, float seconds)
    {
        var range = new Vector3(body.VelocityBeforeStep.Length() * seconds + ScoutMargin);
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            colliders.Near(own.Shape.Center, own.Shape.Reach + range, own.TouchedLayers, _nearby);
            foreach (var collider in _nearby)
                if (IsScenery(collider) && !_scenery.ContainsKey(collider)) Mirror(collider);
        }
    }

    void Mirror(Collider collider)
    {
        var (body, shape) = (CreateBody(), collider.Shape);
        (body.MotionType, body.Position, body.Orientation, body.Tag) = (MotionType.Static, shape.Center, shape.Rotation, collider);
        (body.Friction, body.Restitution) = (collider.Material?.Friction ?? 0, collider.Material?.Bounciness ?? 0);
        body.AddShape(new SolverShape(shape with
        {
            Center =
            default,
            Rotation = Quaternion.Identity
        }), MassInertiaUpdateMode.Preserve);
        _scenery[collider] = (body, shape);
    }
}
