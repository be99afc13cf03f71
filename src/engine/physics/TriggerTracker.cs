/*
 * Remembers the overlapping pairs from step to step and compares them with those found now. Step
 * fills _found from the movers, sends exits for remembered pairs missing from it, then enters and
 * stays. Listeners run between these changes and may end overlaps through Forget, so the loops
 * allow for _overlapping shrinking under them.
 */
namespace Korvena.Engine;

/// <summary>Finds which triggers overlap which colliders at each step and tells both sides what changed.</summary>
sealed class TriggerTracker(ColliderIndex colliders)
{
    readonly List<(Collider A, Collider B)> _overlapping = [];
    readonly List<(Collider A, Collider B)> _found = [];
    readonly List<Collider> _nearby = [];

    public void Step()
    {
        FindOverlaps();
        while (TakeEnded(out var ended)) Notify(ended, static (listener, other) => listener.OnTriggerExit(other));

        foreach (var pair in _found)
        {
            // A listener told earlier in this step may have switched off a collider of this pair.
            if (!pair.A.IsIndexed || !pair.B.IsIndexed) continue;
            if (!Contains(_overlapping, pair))
            {
                // Added before anyone is told, so that a listener which switches a collider off on
                // entry still gets its exit from Forget.
                _overlapping.Add(pair);
                Notify(pair, static (listener, other) => listener.OnTriggerEnter(other));
            }

            if (pair.A.IsIndexed && pair.B.IsIndexed) Notify(pair, static (listener, other) => listener.OnTriggerStay(other));
        }
    }

    /// <summary>Ends a collider's overlaps at once, while its listeners are still alive to hear of it.</summary>
    public void Forget(Collider collider)
    {
        // Listeners may remove further pairs, so the index is clamped: at i = 5 with 3 pairs left,
        // it goes on at 2.
        for (var i = _overlapping.Count - 1; i >= 0; i = Math.Min(i, _overlapping.Count) - 1)
        {
            var pair = _overlapping[i];
            if (pair.A != collider && pair.B != collider) continue;

            _overlapping.RemoveAt(i);
            Notify(pair, static (listener, other) => listener.OnTriggerExit(other));
        }
    }

    void FindOverlaps()
    {
        _found.Clear();
        foreach (var mover in colliders.Movers)
        {
            var shape = mover.Shape;
            // A solid mover asks for triggers only, since two solids never make a pair here.
            colliders.Near(shape.Center, shape.Reach, mover.TouchedLayers, _nearby, triggersOnly: !mover.IsTrigger);
            foreach (var other in _nearby)
            {
                var isCandidate = (mover.IsTrigger || other.IsTrigger) && other.SceneObject != mover.SceneObject;
                // Two movers can find each other, so the pair is looked up both ways round before
                // the shapes are tested.
                if (isCandidate && !Contains(_found, (mover, other)) && shape.Overlaps(other.Shape)) _found.Add((mover, other));
            }
        }
    }

    bool TakeEnded(out (Collider A, Collider B) ended)
    {
        for (var i = 0; i < _overlapping.Count; i++)
        {
            if (Contains(_found, ended = _overlapping[i])) continue;

            _overlapping.RemoveAt(i);
            return true;
        }

        ended = default;
        return false;
    }

    static bool Contains(List<(Collider, Collider)> pairs, (Collider A, Collider B) pair) =>
        pairs.Contains(pair) || pairs.Contains((pair.B, pair.A));

    static void Notify((Collider A, Collider B) pair, Action<ITriggerListener, Collider> callback)
    {
        PhysicsListeners.Notify(pair.A.SceneObject, pair.B, callback);
        PhysicsListeners.Notify(pair.B.SceneObject, pair.A, callback);
    }
}
