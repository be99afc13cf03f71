namespace Korvena.Engine;

/// <summary>A shape that casts hit, bodies rest on and triggers sense. It follows its transform, scale included.</summary>
public abstract class Collider : Component
{
    [Authored] internal Vector3 _center;
    RoundedBox? _shape;
    Action? _onMoved;

    [Authored]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsIndexed) Invalidate();
        }
    }
    [Authored] public PhysicsMaterial? Material { get; set; }

    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }
    public Bounds Bounds => new(Shape.Center, Shape.Reach * 2);

    /// <summary>The nearest active rigid body on this object or above it.</summary>
    public RigidBody? Body { get; private set; }

    internal bool IsIndexed { get; private set; }

    // Where the physics index holds it: in the tree of all colliders, and, while a trigger, in that of the triggers.
    internal ColliderIndex.Entry? IndexEntry, TriggerIndexEntry;
    internal int TouchedLayers => Physics.World.LayerMasks[SceneObject.Layer];

    // Only an enabled collider hears of moves, so only it may keep its shape.
    internal RoundedBox Shape => IsIndexed ? _shape ??= Measure() : Measure();

    /// <summary>Tests a ray against this collider alone; a collider that is switched off is never hit.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance)
    {
        hit = default;
        var direction = Vector3.Normalize(ray.Direction);
        if (!IsIndexed || !Shape.Raycast(ray.Origin, direction, maxDistance, out var distance, out var normal)) return false;

        hit = new RayHit(this, ray.Origin + direction * distance, normal, distance);
        return true;
    }

    protected override void OnEnable()
    {
        IsIndexed = true;
        Transform.Moved += _onMoved ??= Invalidate;
        Invalidate();
        FindBody();
    }

    protected override void OnDisable()
    {
        IsIndexed = false;
        Transform.Moved -= _onMoved;
        Body?.Detach(this);
        Body = null;
        Physics.World.Colliders.Remove(this);
        Physics.World.Bodies.Forget(this);
        Physics.World.Triggers.Forget(this);
    }

    protected override void OnParentChanged()
    {
        if (IsIndexed) FindBody();
    }

    internal void FindBody()
    {
        Body?.Detach(this);
        Body = null;
        for (var owner = Transform; owner is not null && Body is null; owner = owner.Parent)
            if (owner.SceneObject.GetComponent<RigidBody>() is { IsSimulated: true } body) Body = body;

        Body?.Attach(this);
        var movers = Physics.World.Colliders.Movers;
        movers.Remove(this);
        if (Body is not null || this is CharacterMotor) movers.Add(this);
    }

    private protected abstract (Vector3 Extents, float Radius) Dimensions(Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value) where T : IEquatable<T>
    {
        if (dimension.Equals(value)) return;

        dimension = value;
        Body?.Rebuild();
        if (IsIndexed) Invalidate();
    }

    void Invalidate()
    {
        _shape = null;
        Physics.World.Colliders.MarkChanged(this);
    }

    RoundedBox Measure()
    {
        var (extents, radius) = Dimensions(Vector3.Abs(Transform.WorldScale));
        return new RoundedBox(Transform.TransformPoint(_center), Transform.Rotation, extents, radius);
    }
}
