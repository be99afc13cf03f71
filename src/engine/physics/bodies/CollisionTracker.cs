using Jitter2.Dynamics;

namespace Korvena.Engine;

/// <summary>Tells bodies of the contacts that began to push in the last step; the solver also keeps ones it merely foresees.</summary>
sealed class CollisionTracker
{
    readonly List<(RigidBody Body, Collision Collision)> _begun = [];
    HashSet<(RigidBody, Collider)> _touching = [];
    HashSet<(RigidBody, Collider)> _touchedBefore = [];

    public void Report(List<RigidBody> bodies)
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        _begun.Clear();
        foreach (var body in bodies)
        {
            if (body.Solver is null || body.GetComponent<ICollisionListener>() is null) continue;
            foreach (var arbiter in body.Solver.Contacts) Inspect(body, arbiter);
        }

        foreach (var (body, collision) in _begun)
            PhysicsListeners.Notify<ICollisionListener, Collision>(body.SceneObject, collision, static (to, what) => to.OnCollisionEnter(what));
    }

    void Inspect(RigidBody body, Arbiter arbiter)
    {
        var isFirst = arbiter.Body1 == body.Solver;
        if ((isFirst ? arbiter.Body2 : arbiter.Body1).Tag is not Collider other) return;
        if (_touchedBefore.Contains((body, other)))
        {
            _touching.Add((body, other));
            return;
        }

        if (PushingContact(arbiter.Handle.Data) is not { } contact || !_touching.Add((body, other))) return;

        var point = isFirst ? arbiter.Body2.Position + contact.RelativePosition2 : arbiter.Body1.Position + contact.RelativePosition1;
        var relativeVelocity = (other.Body?.VelocityBeforeStep ?? Vector3.Zero) - body.VelocityBeforeStep;
        _begun.Add((body, new Collision(other, point, isFirst ? -contact.Normal : contact.Normal, relativeVelocity)));
    }

    static ContactData.Contact? PushingContact(in ContactData data)
    {
        ReadOnlySpan<ContactData.Contact> contacts = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        var used = data.UsageMask | data.UsageMask >> 4;
        for (var i = 0; i < contacts.Length; i++)
            if ((used & 1 << i) != 0 && contacts[i].Impulse > 0) return contacts[i];
        return null;
    }
}
