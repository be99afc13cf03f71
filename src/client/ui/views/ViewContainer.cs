using System.Collections;

namespace Quorlane.Brackmoor.UI;

/// <summary>A view that hands out its direct child views by their exact type.</summary>
public class ViewContainer : View
{
    readonly Dictionary<Type, View> _views = [];
    bool _initialized;

    /// <summary>Keeps every child view active for one frame, so that each has been created and started, then hides them.</summary>
    public virtual IEnumerator Init()
    {
        _initialized = true;
        CollectViews(active: true);
        yield return null;
        CollectViews(active: false);
    }

    public T GetView<T>() where T : View
    {
        CheckInitialized();
        return _views.GetValueOrDefault(typeof(T)) as T ?? throw new KeyNotFoundException($"View {typeof(T).Name} not found");
    }

    protected void CheckInitialized()
    {
        if (!_initialized) throw new InvalidOperationException("Not initialized yet");
    }

    void CollectViews(bool active)
    {
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GetComponent<View>() is not { } view) continue;

            _views[view.GetType()] = view;
            child.SceneObject.SetActive(active);
        }
    }
}
