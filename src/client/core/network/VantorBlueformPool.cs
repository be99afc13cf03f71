/*
 * Hands out networked objects by template name from two stores: singletons, where one object
 * serves every request, and pooled types, whose ready objects wait in a queue. A type must be
 * registered before Instantiate can supply it. Instantiate then calls the component's Initialize
 * and Destroy its OnReturnToPool. The object's name is the key on the way back too, so it must not
 * be renamed.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Supplies the objects of network instantiation. A template is just a component type beside a network view.</summary>
public class VantorBlueformPool : IObjectPool
{
    /// <summary>
    /// AddComponent captures the type given to Register, so that Grow can add the right component
    /// later from the name alone.
    /// </summary>
    sealed record ComponentBlueformMetadata(Func<SceneObject, IBlueformPoolElement> AddComponent, Transform? Parent);

    sealed record ComponentInstanceMetadata(SceneObject Scenelet, IBlueformPoolElement Component);

    static readonly Log Log = Log.Create(typeof(VantorBlueformPool));

    readonly Dictionary<string, ComponentInstanceMetadata> _singletons = [];
    readonly Dictionary<string, Queue<ComponentInstanceMetadata>> _components = [];
    readonly Dictionary<SceneObject, ComponentInstanceMetadata> _scenelets = [];
    readonly Dictionary<string, ComponentBlueformMetadata> _componentsMetadata = [];

    /// <summary>Makes the first objects of a template and returns the name to instantiate it by.</summary>
    public string Register<T>(Transform? parent, int poolSize) where T : Component, IBlueformPoolElement
    {
        var name = typeof(T).Name;
        // The metadata and the queue must both be in place before Grow, which reads the one and
        // fills the other.
        _componentsMetadata[name] = new ComponentBlueformMetadata(scenelet => scenelet.AddComponent<T>(), parent);
        _components[name] = [];
        for (var i = 0; i < poolSize; i++) Grow(name);
        return name;
    }

    public void RegisterSingleton<T>() where T : Component, IBlueformPoolElement
    {
        var name = typeof(T).Name;
        Log.Debug($"Register blueform {name}");
        var scenelet = NewNetworkedObject(name);
        var component = scenelet.AddComponent<T>();
        // Add throws if the type is already registered as a singleton.
        _singletons.Add(name, new ComponentInstanceMetadata(scenelet, component));
        Realtime.TemplateCache[name] = scenelet;
        component.PreInitialize();
    }

    public virtual SceneObject? Instantiate(string template, Vector3 position, Quaternion rotation)
    {
        Log.Debug($"Get from pool {template}");
        // A singleton wins over a pooled type of the same name. A name in neither store gives
        // null, which Instantiate returns.
        var instance = _singletons.GetValueOrDefault(template) ?? TakePooled(template);
        instance?.Component.Initialize();
        return instance?.Scenelet;
    }

    /// <summary>Takes an object back. One that the pool does not know is left alone.</summary>
    public virtual void Destroy(SceneObject sceneObject)
    {
        Log.Debug($"Return to pool {sceneObject.Name}");
        if (_singletons.TryGetValue(sceneObject.Name, out var singleton))
        {
            // Nothing is queued here: the record stays in the dictionary, and the next request
            // gets the same object.
            singleton.Component.OnReturnToPool();
        }
        else if (_components.TryGetValue(sceneObject.Name, out var ready) && _scenelets.TryGetValue(sceneObject, out var instance))
        {
            instance.Component.OnReturnToPool();
            ready.Enqueue(instance);
        }
    }

    public void Clear() => Realtime.TemplateCache.Clear();

    ComponentInstanceMetadata? TakePooled(string name)
    {
        if (!_components.TryGetValue(name, out var ready)) return null;
        // The pool size is a start, not a limit. With a size of 2 and both objects out, a third
        // request makes a third object, which joins the queue when it comes back.
        if (ready.Count == 0) Grow(name);
        return ready.Dequeue();
    }

    void Grow(string name)
    {
        var blueform = _componentsMetadata[name];
        var scenelet = NewNetworkedObject(name);
        var instance = new ComponentInstanceMetadata(scenelet, blueform.AddComponent(scenelet));
        scenelet.Transform.SetParent(blueform.Parent);
        _components[name].Enqueue(instance);
        _scenelets[scenelet] = instance;
        // Only the first object of a template enters the cache; for later ones TryAdd returns
        // false and nothing is logged.
        if (Realtime.TemplateCache.TryAdd(name, scenelet)) Log.Debug($"Register {name}");
        instance.Component.PreInitialize();
    }

    static SceneObject NewNetworkedObject(string name)
    {
        var scenelet = new SceneObject(name);
        scenelet.AddComponent<SceneView>();
        return scenelet;
    }
}
