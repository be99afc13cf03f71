/*
 * Lends out particle instances and takes them back. Each kind has a queue of free instances, while
 * the live ones of all kinds share two queues, first-person and other, in order of emission. Emit
 * moves an instance from free to live, cutting the oldest when the total is at its limit, and
 * OnFrame returns those that have finished. InitPool must run before Emit can show anything.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Plays pooled particle bursts of several kinds. When all are in use, third-person ones are cut first.</summary>
public abstract class SimpleEffectsEmitter<T, K> : AbstractEffectsEmitter<T> where T : SimpleEffectsEmitter<T, K> where K : notnull
{
    protected static readonly Log Log = Log.Create(typeof(T));

    readonly Dictionary<K, Queue<Particles>> Pool = [];
    readonly Queue<Attr> FpsInstances = [], OtherInstances = [];

    public bool Initialized { get; private set; }
    public int PoolSize { get; private set; }
    public int LiveCount => FpsInstances.Count + OtherInstances.Count;

    public virtual void Emit(K type, Vector3 position, Vector3 direction, bool isFps)
    {
        if (!Initialized)
        {
            Log.Error($"{typeof(T).Name} not initialized");
            return;
        }

        if (PoolSize == 0 || !Pool.TryGetValue(type, out var free)) return;

        // The limit covers all kinds together, yet each kind owns PoolSize instances, so the queue
        // below cannot run dry: with a size of 8 and 8 live, one is returned, at most 7 of this
        // kind are out and at least one is free.
        if (LiveCount >= PoolSize) ReturnToPool((OtherInstances.Count > 0 ? OtherInstances : FpsInstances).Dequeue());
        if (!free.TryDequeue(out var particles))
        {
            Log.Error("Pool size exceeded, it is impossible!!!");
            return;
        }

        particles.Transform.Position = position;
        // A zero direction cannot orient anything, so the instance then keeps the rotation of its
        // last use.
        if (direction.Normalized != Vector3.Zero) particles.Transform.Forward = direction;
        particles.Play();
        (isFps ? FpsInstances : OtherInstances).Enqueue(new Attr(type, particles));
    }

    public void ReturnToPoolAll()
    {
        while (FpsInstances.TryDequeue(out var effect) || OtherInstances.TryDequeue(out effect)) ReturnToPool(effect);
    }

    protected abstract K[] GetTypes();
    protected abstract Particles GetParticles(K type);
    protected virtual void OnParticlesCreated(K type, Particles particles) { }

    protected override void InitPool(int poolSize)
    {
        PoolSize = poolSize;
        // Replaces a queue without destroying what it held, so a rebuild needs ClearPool first.
        foreach (var type in GetTypes()) Pool[type] = CreatePool(type, poolSize);
        Initialized = true;
    }

    protected override void ClearPool()
    {
        // Live instances go back to the free queues first, because only those queues are walked
        // and destroyed below.
        ReturnToPoolAll();
        foreach (var particles in Pool.Values.SelectMany(free => free)) particles.SceneObject.Destroy();
        Pool.Clear();
    }

    protected override void OnFrame()
    {
        // Only the front of a queue is tested, so a finished effect behind one still playing
        // counts as live until that one ends.
        ReturnFinished(OtherInstances);
        ReturnFinished(FpsInstances);
    }

    Queue<Particles> CreatePool(K type, int poolSize)
    {
        var template = GetParticles(type);
        return new Queue<Particles>(Enumerable.Range(0, poolSize).Select(_ => CreateInstance(type, template)));
    }

    Particles CreateInstance(K type, Particles template)
    {
        var particles = template.Clone(Transform);
        particles.Stop();
        OnParticlesCreated(type, particles);
        return particles;
    }

    void ReturnFinished(Queue<Attr> live)
    {
        while (live.TryPeek(out var oldest) && !oldest.Particles.IsPlaying) ReturnToPool(live.Dequeue());
    }

    void ReturnToPool(Attr attr)
    {
        if (attr.Particles.IsPlaying) attr.Particles.Stop();
        Pool[attr.Type].Enqueue(attr.Particles);
    }

    readonly record struct Attr(K Type, Particles Particles);
}
