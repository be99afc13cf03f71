/*
 * Keeps a queue of ready instances for each key and a table of those handed out. Init must come
 * first: it takes the templates from the subclass, loads their materials and fills the queues
 * through CreateAndCache. GetFromPool then moves an instance from its queue to the table, and
 * ReturnToPool moves it back. InstanceAttrs covers both groups, so materials can be updated
 * wherever an instance is.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Keeps ready instances of each key's template, so that a match neither creates nor destroys them during play.</summary>
public abstract class SimplePool<TKey, TInstance, TBlueformAttr, TInstanceAttr>
    where TKey : notnull
    where TInstance : Component
{
    public readonly record struct Pair(TInstance Instance, TInstanceAttr Attr);

    bool _initialized;

    /// <summary>The instances that are ready to be handed out.</summary>
    protected Dictionary<TKey, Queue<TInstance>> MainPool { get; } = [];

    /// <summary>The instances that are handed out, each with its key.</summary>
    protected Dictionary<TInstance, TKey> Instances { get; } = [];

    protected Dictionary<TInstance, TInstanceAttr> InstanceAttrs { get; } = [];

    protected Dictionary<TKey, TBlueformAttr> Blueforms { get; private set; } = [];

    public void Init(int poolSize)
    {
        if (_initialized) throw new InvalidOperationException("Pool already initialized");

        Blueforms = InitBlueforms();
        // Materials are loaded before the instances are made, because CreateAndCache applies them
        // to each new one.
        LoadMaterials();
        foreach (var key in Blueforms.Keys)
        {
            MainPool[key] = new Queue<TInstance>(poolSize);
            for (var i = 0; i < poolSize; i++) CreateAndCache(key);
        }

        // Set last, so an Init that throws part-way does not count as done.
        _initialized = true;
    }

    public virtual TInstance GetFromPool(TKey key)
    {
        var ready = GetKeyPool(key);
        // An empty queue grows by one instead of failing, so more instances than the initial size
        // can be out at once.
        if (ready.Count == 0) CreateAndCache(key);

        var instance = ready.Dequeue();
        Instances[instance] = key;
        return instance;
    }

    public virtual void ReturnToPool(TInstance instance)
    {
        // Throws for an instance that is not handed out, so returning one twice fails here and
        // cannot queue it twice.
        var key = Instances[instance];
        Instances.Remove(instance);
        MainPool[key].Enqueue(instance);
    }

    /// <summary>
    /// An unknown key throws; it is not reported as empty.
    /// </summary>
    public bool IsPoolEmpty(TKey key) => GetKeyPool(key).Count == 0;

    /// <summary>Whether the instance is handed out at the moment.</summary>
    public bool ContainsInstance(TInstance instance) => Instances.ContainsKey(instance);

    /// <summary>
    /// A new array, so the caller may get or return instances while going through it.
    /// </summary>
    public TInstance[] GetAllInstances() => [.. Instances.Keys, .. MainPool.Values.SelectMany(ready => ready)];

    public void UpdateMaterial(TKey key, TInstance instance) => UpdateMaterial(instance, InstanceAttrs[instance], Blueforms[key]);

    public void UpdateMaterials()
    {
        LoadMaterials();
        foreach (var (instance, key) in Instances) UpdateMaterial(key, instance);
        foreach (var (key, ready) in MainPool)
        {
            foreach (var instance in ready) UpdateMaterial(key, instance);
        }
    }

    protected abstract Dictionary<TKey, TBlueformAttr> InitBlueforms();

    protected abstract Pair Create(TKey key, TBlueformAttr blueform);

    protected abstract void LoadMaterial(TBlueformAttr blueform);

    protected abstract void UpdateMaterial(TInstance instance, TInstanceAttr attr, TBlueformAttr blueform);

    protected virtual void LoadMaterials()
    {
        foreach (var blueform in Blueforms.Values) LoadMaterial(blueform);
    }

    protected void CreateAndCache(TKey key)
    {
        var ready = GetKeyPool(key);
        var (instance, attr) = Create(key, Blueforms[key]);
        ready.Enqueue(instance);
        // Must be stored before UpdateMaterial, which looks the attributes up by instance.
        InstanceAttrs[instance] = attr;
        UpdateMaterial(key, instance);
    }

    protected Queue<TInstance> GetKeyPool(TKey key) =>
        MainPool.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"Key {key} not found in pool {GetType().Name}");
}
