namespace Korvena.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootList = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being built and after it is unloaded: nothing in it is active then.</summary>
    public bool IsLive { get; internal set; }
    public SceneObject[] Roots => [.. RootList.Select(root => root.SceneObject)];

    public T? FindComponent<T>() where T : class =>
        RootList.Select(root => root.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(found => found is not null);

    internal void Wake()
    {
        IsLive = true;
        using var woken = new Borrowed<Component>();
        foreach (var root in RootList) root.SceneObject.SettleActivation(woken.List);
        foreach (var component in woken.List) component.Refresh();
    }

    internal void DestroyContents()
    {
        // Destruction callbacks may add roots, so this runs until none is left.
        while (RootList is [var root, ..])
        {
            root.SceneObject.DestroyNow();
            RootList.Remove(root);
        }
    }
}
