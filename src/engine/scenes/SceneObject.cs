/*
 * Keeps a node's components and works out whether the node is active from its own flag, its parent
 * and its scene. A change to any of these is followed by RefreshActivation, which settles
 * ActiveInHierarchy down the subtree and then lets the affected components catch up. Searches walk
 * the same tree through the Transform's child list. DestroyNow takes a whole subtree in phases, so
 * that destruction callbacks run before its objects are marked destroyed.
 */
namespace Korvena.Engine;

/// <summary>A node of a scene: a name, a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = [];
    /// <summary>
    /// Goes up before IsDestroyed does, so a callback that destroys the same object again returns
    /// at once while the object still counts as alive.
    /// </summary>
    bool _destroying;

    public SceneObject(string name, Transform? parent = null) : this(name, new Transform(), parent) { }

    /// <summary>Makes an object around a transform of a special kind, such as a UI rectangle.</summary>
    public SceneObject(string name, Transform transform, Transform? parent) : this(name, transform, active: true)
    {
        // The scene given here matters only for a root; under a parent, the parent's scene wins.
        Transform.Attach(parent, Stage.SceneForNewObjects);
        RefreshActivation();
    }

    /// <summary>Makes an object that is in no scene yet.</summary>
    internal SceneObject(string name, Transform transform, bool active)
    {
        Name = name;
        ActiveSelf = active;
        Transform = transform;
        // The transform is the first component of every object. DestroyNow reaches objects only
        // through their components, so it relies on each having at least this one.
        AddDormant(transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;

            // The physics index sorts colliders by what is on each layer.
            foreach (var component in _components)
                if (component is Collider { IsIndexed: true } collider) Physics.World.Colliders.MarkChanged(collider);
        }
    }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; } = Stage.Templates;
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => _components;
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>The first active object of that name; further names after "/" lead to its descendants.</summary>
    public static SceneObject? Find(string path)
    {
        // "Door/Hinge/Pin" splits into "Door" and "Hinge/Pin". If the rest is missing or inactive
        // under one "Door", the search moves on to the next object of that name.
        var names = path.Split('/', 2);
        return FindComponents<Transform>()
            .Where(transform => transform.Name == names[0])
            .Select(transform => names.Length == 1 ? transform : transform.Find(names[1]))
            .FirstOrDefault(found => found is { SceneObject.ActiveInHierarchy: true })?.SceneObject;
    }

    public static T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    public static T[] FindComponents<T>(bool includeInactive = false) where T : class
    {
        using var found = new Borrowed<T>();
        // A scene still being built is not searched, because Stage lists it only after its objects
        // are made.
        foreach (var scene in Stage.LiveScenes)
            foreach (var root in scene.RootList)
                if (includeInactive || root.SceneObject.ActiveSelf) root.SceneObject.CollectComponents(found.List, includeInactive);
        return [.. found.List];
    }

    public void SetActive(bool active)
    {
        // Under an inactive parent the new flag is stored but nothing else changes; it takes
        // effect when the parent becomes active.
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        RefreshActivation();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.ChildList) child.SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Makes it a root that outlives scene loads.</summary>
    public void KeepAcrossScenes() => MoveToScene(Stage.Persistent);

    public void MoveToScene(Scene scene)
    {
        // SetParent keeps the world pose but does nothing for an object that is already a root, so
        // Attach is what changes the scene. The refresh is needed because the two scenes may
        // differ in whether they are live.
        Transform.SetParent(null);
        Transform.Attach(null, scene);
        RefreshActivation();
    }

    /// <summary><paramref name="setUp"/> runs before the component's creation callback.</summary>
    public T AddComponent<T>(Action<T>? setUp = null) where T : Component
    {
        var component = (T)AddDormant(Cloner.Construct(typeof(T)));
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = AddDormant(Cloner.Construct(type));
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks on this object first.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    /// <summary>Looks on this object, active or not, and then depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.ChildList)
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        using var found = new Borrowed<T>();
        CollectComponents(found.List, includeInactive);
        return [.. found.List];
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren{T}"/> gives, without allocating.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
            if (component is T match) found.Add(match);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.SceneObject.ActiveSelf) child.SceneObject.CollectComponents(found, includeInactive);
    }

    public override void DestroyNow()
    {
        if (_destroying) return;
        using var doomed = new Borrowed<Component>();
        CollectComponents(doomed.List, includeInactive: true);
        // Each loop finishes for the whole subtree before the next starts, so every object is
        // marked before any callback can run.
        foreach (var component in doomed.List) component.SceneObject._destroying = true;
        foreach (var component in doomed.List) component.BeginDestruction();
        foreach (var component in doomed.List) component.NotifyDestruction();

        // The callbacks may have hung more objects under this one.
        CollectComponents(doomed.List, includeInactive: true);
        // The second gathering appends to the first: 3 components plus 1 added by a callback make
        // 3 + 4 = 7 entries, and the first 3 pass through here again. BeginDestruction and
        // NotifyDestruction must therefore bear being called twice.
        foreach (var component in doomed.List)
        {
            component.BeginDestruction();
            component.NotifyDestruction();
        }

        foreach (var component in doomed.List)
        {
            component.SceneObject.IsDestroyed = component.SceneObject._destroying = true;
            component.MarkDestroyed();
            component.SceneObject.ActiveInHierarchy = false;
            if (component is Transform transform && transform.Parent.IsAlive()) transform.Detach();
        }
        // A root has no parent, so the loop above leaves it linked; this takes it off its scene's
        // root list. For an object already unlinked it does nothing.
        Transform.Detach();
    }

    public override string ToString() => Path;

    /// <summary>
    /// Only links the component. The caller decides when to call Refresh, which leaves room for
    /// setup in between.
    /// </summary>
    internal Component AddDormant(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    internal void Remove(Component component) => _components.Remove(component);

    internal void Notify(Callback callback)
    {
        // A callback may add components, which would break a foreach; with the count read anew
        // each time, the added ones get the callback too.
        for (var i = 0; i < _components.Count; i++) _components[i].Invoke(callback);
    }

    /// <summary>Settles the whole subtree's state first, so that every callback sees its final neighbours.</summary>
    internal void RefreshActivation()
    {
        using var changed = new Borrowed<Component>();
        SettleActivation(changed.List);
        foreach (var component in changed.List) component.Refresh();
    }

    internal void SettleActivation(List<Component> changed)
    {
        // Reads the parent's settled state, so parents must be settled before their children.
        var active = ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene.IsLive);
        // An unchanged node ends the descent, since its children depend on nothing else above
        // them. When a parent is switched on, a child whose own flag is off stays inactive, and
        // neither it nor anything below it is added to the list.
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        changed.AddRange(_components);
        foreach (var child in Transform.ChildList) child.SceneObject.SettleActivation(changed);
    }
}
