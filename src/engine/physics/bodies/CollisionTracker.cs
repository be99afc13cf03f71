/*
 * Filter runs inside the solver's step and only queues strikes; Report tells the listeners
 * afterwards, when game code can no longer disturb that step. The queue has no lock, which relies
 * on the solver being stepped on one thread.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Korvena.Engine;

/// <summary>Notes the contacts that the solver finds for the first time, and reports them once the step is over.</summary>
sealed class CollisionTracker : INarrowPhaseFilter
{
    readonly List<(RigidBody Body, Collision Collision)> _begun = [];

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var world = shapeA.RigidBody.World;
        // An arbiter under either order of the shapes means the solver already holds this contact,
        // so it is not a new strike.
        var isKnown =
            world.GetArbiter(shapeA.ShapeId, shapeB.ShapeId, out _) || world.GetArbiter(shapeB.ShapeId, shapeA.ShapeId, out _);
        if (!isKnown && shapeA.RigidBody.Tag is Collider a && shapeB.RigidBody.Tag is Collider b)
        {
            // Flipped for one side, so that each normal points away from the collider struck.
            Note(a.Body, b, pointB, -normal);
            Note(b.Body, a, pointA, normal);
        }

        return true;
    }

    public void Report()
    {
        foreach (var (body, collision) in _begun)
            PhysicsListeners.Notify<ICollisionListener, Collision>(body.SceneObject, collision, Tell);
        _begun.Clear();
    }

    static void Tell(ICollisionListener listener, Collision collision) => listener.OnCollisionEnter(collision);

    void Note(RigidBody? body, Collider other, Vector3 point, Vector3 normal)
    {
        if (body?.GetComponent<ICollisionListener>() is null) return;

        // A body moving at (3, 0, 0) into fixed scenery gets (-3, 0, 0).
        var relativeVelocity = (other.Body?.VelocityBeforeStep ?? Vector3.Zero) - body.VelocityBeforeStep;
        _begun.Add((body, new Collision(other, point, normal, relativeVelocity)));
    }
}
