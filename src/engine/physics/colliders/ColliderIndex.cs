using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Korvena.Engine;

/// <summary>The enabled colliders in a bounding-box tree that catches up with their changes just before each query.</summary>
/// <remarks>
/// The tree holds a collider that has moved in a box with room to move on, so that one that only shifts a little, such as
/// a walking character, leaves the tree alone; what never moves, as most of a map, is held tight. Queries still go by the
/// collider's own bounds. The triggers are in a small tree of their own as well, for what looks only for triggers, and
/// for a ray that looks only at layers on which every collider is a trigger, as the sight lines of the match camera do.
/// </remarks>
sealed class ColliderIndex
{
    /// <summary>How far a collider may move in any direction before the tree has to hear of it.</summary>
    const float Room = 0.25f;

    readonly DynamicTree _tree = new(static (_, _) => false);
    readonly DynamicTree _triggerTree = new(static (_, _) => false);
    readonly HashSet<Collider> _changed = [];
    readonly int[] _solidsOnLayer = new int[Physics.LayerCount];
    int _layersWithSolids;
    readonly DynamicTree.RayCastFilterPre _rayFilter;
    int _rayLayers;
    bool _rayHitsTriggers;

    public ColliderIndex() => _rayFilter = proxy =>
        proxy is Entry { Collider: var collider } && IsOn(collider, _rayLayers) && (_rayHitsTriggers || !collider.IsTrigger);

    /// <summary>The colliders that look for triggers: those of rigid bodies, and character motors.</summary>
    public List<Collider> Movers { get; } = [];

    public void MarkChanged(Collider collider) => _changed.Add(collider);

    public void Remove(Collider collider)
    {
        _changed.Remove(collider);
        Movers.Remove(collider);
        if (collider.IndexEntry?.Tree == _tree) Count(collider.IndexEntry, solidLayer: -1);
        Forget(_tree, ref collider.IndexEntry);
        Forget(_triggerTree, ref collider.TriggerIndexEntry);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RayHit hit)
    {
        hit = default;
        direction = Vector3.Normalize(direction);
        if (!float.IsFinite(Vector3.Sum(origin + direction)) || !(maxDistance > 0)) return false;

        CatchUp();
        (_rayLayers, _rayHitsTriggers) = (layerMask, hitTriggers);
        var tree = hitTriggers && (layerMask & _layersWithSolids) == 0 ? _triggerTree : _tree;
        if (!tree.RayCast(origin, direction, maxDistance, _rayFilter, null, out var proxy, out var normal, out var distance))
            return false;

        hit = new RayHit(((Entry)proxy!).Collider, origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>Replaces the list with the colliders whose bounds touch an axis-aligned box.</summary>
    public void Near(Vector3 center, Vector3 reach, int layerMask, List<Collider> found, bool triggersOnly = false)
    {
        CatchUp();
        found.Clear();
        var box = new JBoundingBox(center - reach, center + reach);
        var sink = new Sink(found, layerMask, box);
        (triggersOnly ? _triggerTree : _tree).Query(ref sink, box);
    }

    public void CatchUp()
    {
        foreach (var collider in _changed)
        {
            var (center, reach) = (collider.Shape.Center, collider.Shape.Reach);
            if (!float.IsFinite(Vector3.Sum(center + reach))) continue;

            var bounds = new JBoundingBox(center - reach, center + reach);
            Place(_tree, ref collider.IndexEntry, collider, bounds);
            Count(collider.IndexEntry!, collider.IsTrigger ? -1 : collider.SceneObject.Layer & (Physics.LayerCount - 1));
            if (collider.IsTrigger) Place(_triggerTree, ref collider.TriggerIndexEntry, collider, bounds);
            else Forget(_triggerTree, ref collider.TriggerIndexEntry);
        }

        _changed.Clear();
    }

    void Count(Entry entry, int solidLayer)
    {
        if (entry.SolidLayer == solidLayer) return;

        if (entry.SolidLayer >= 0 && --_solidsOnLayer[entry.SolidLayer] == 0) _layersWithSolids &= ~(1 << entry.SolidLayer);
        if (solidLayer >= 0 && _solidsOnLayer[solidLayer]++ == 0) _layersWithSolids |= 1 << solidLayer;
        entry.SolidLayer = solidLayer;
    }

    // The collider holds its entries itself, so that keeping up with it looks nothing up. One left from a world since
    // discarded belongs to no tree of this one.
    static void Place(DynamicTree tree, ref Entry? held, Collider collider, in JBoundingBox bounds)
    {
        if (held?.Tree != tree)
        {
            tree.AddProxy(held = new Entry(collider, tree) { Bounds = bounds, WorldBoundingBox = bounds }, active: false);
            return;
        }

        held.Bounds = bounds;
        if (Fits(bounds, held.WorldBoundingBox)) return;

        held.WorldBoundingBox = WithRoom(bounds);
        tree.Update(held);
    }

    // A box that has become far too roomy, as after a collider shrank, is drawn in again, or it would catch every query nearby.
    static bool Fits(in JBoundingBox bounds, in JBoundingBox held) =>
        JBoundingBox.Contains(held, bounds)
        && Vector3.Max((Vector3)(bounds.Min - held.Min), (Vector3)(held.Max - bounds.Max)) is { X: <= 2 * Room, Y: <= 2 * Room, Z: <= 2 * Room };

    static JBoundingBox WithRoom(in JBoundingBox bounds) =>
        new(bounds.Min - new JVector(Room), bounds.Max + new JVector(Room));

    static void Forget(DynamicTree tree, ref Entry? held)
    {
        if (held?.Tree == tree) tree.RemoveProxy(held);
        held = null;
    }

    static bool IsOn(Collider collider, int layerMask) => (layerMask & 1 << collider.SceneObject.Layer) != 0;

    readonly struct Sink(List<Collider> found, int layerMask, JBoundingBox box) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is Entry { Collider: var collider } entry && IsOn(collider, layerMask) && !JBoundingBox.Disjoint(entry.Bounds, box))
                found.Add(collider);
        }
    }

    internal sealed class Entry(Collider collider, DynamicTree tree) : IDynamicTreeProxy, IRayCastable
    {
        public Collider Collider => collider;
        public DynamicTree Tree => tree;
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; } = DynamicTree.NullNode;
        public JVector Velocity => JVector.Zero;

        /// <summary>The layer on which the index counts it as solid, or -1 while it is a trigger or not counted.</summary>
        public int SolidLayer { get; set; } = -1;

        /// <summary>The collider's own bounds, inside the roomier box that the tree holds.</summary>
        public JBoundingBox Bounds { get; set; }

        public JBoundingBox WorldBoundingBox { get; set; }

        public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            var hits = collider.Shape.Raycast(origin, direction, float.MaxValue, out lambda, out var found);
            normal = found;
            return hits;
        }
    }
}
