namespace Korvena.Engine.Rooms;

/// <summary>Hands out view ids and finds the live view behind one.</summary>
sealed class ViewRegistry
{
    const int IdsPerOwner = Realtime.MaxViewIds - 1;

    readonly Dictionary<int, SceneView> _views = [];
    int _lastSerial;

    /// <summary>A hash of the name (FNV-1a), so that clients agree on it without talking, whenever they joined.</summary>
    public static int FixedId(string template)
    {
        var hash = 2166136261;
        foreach (var letter in template) hash = (hash ^ letter) * 16777619;
        return 1 + (int)(hash % IdsPerOwner);
    }

    public int NextId(int actorId)
    {
        for (var attempt = 0; attempt < IdsPerOwner; attempt++)
        {
            _lastSerial = _lastSerial % IdsPerOwner + 1;
            var viewId = actorId * Realtime.MaxViewIds + _lastSerial;
            if (Find(viewId) is null) return viewId;
        }
        throw new InvalidOperationException($"Actor {actorId} has no free view id.");
    }

    public SceneView? Find(int viewId) => _views.GetValueOrDefault(viewId).OrNull();

    public void Bind(SceneView view, int viewId)
    {
        Release(view);
        view.ViewId = viewId;
        _views[viewId] = view;
    }

    public void Release(SceneView view)
    {
        Forget(view);
        view.ViewId = 0;
    }

    public void Forget(SceneView view)
    {
        if (_views.GetValueOrDefault(view.ViewId) == view) _views.Remove(view.ViewId);
    }
}
