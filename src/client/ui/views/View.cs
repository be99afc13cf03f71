namespace Quorlane.Brackmoor.UI;

/// <summary>The base of every screen and widget. It is visible exactly while its own object is active.</summary>
public class View : Component
{
    public event Action<bool>? VisibleChanged;

    public virtual bool IsVisible
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (value) Show();
            else Hide();
        }
    }

    public virtual void Hide()
    {
        if (!IsVisible) return;

        SceneObject.SetActive(false);
        OnVisibleChanged(false);
    }

    public virtual void Show()
    {
        if (IsVisible) return;

        SceneObject.SetActive(true);
        OnVisibleChanged(true);
    }

    protected virtual void OnVisibleChanged(bool visible) => VisibleChanged?.Invoke(visible);
}
