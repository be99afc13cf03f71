namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Holds the screens after a match. Each starts hidden, and its state shows it.</summary>
public sealed class ResultTabView : View
{
    readonly Dictionary<Type, View> _views = [];

    public T GetView<T>() where T : View =>
        _views.GetValueOrDefault(typeof(T)) as T ?? throw new KeyNotFoundException($"View {typeof(T).Name} not found");

    protected override void OnCreate()
    {
        foreach (var view in Transform.Children.Select(child => child.GetComponent<View>()).OfType<View>())
        {
            _views[view.GetType()] = view;
            view.SceneObject.SetActive(false);
        }
    }
}
