namespace Quorlane.Brackmoor.Controls;

/// <summary>A touch zone that is either held or not.</summary>
public class InteractableButton : InteractableZone
{
    public event Action? OnButtonDownEvent;
    public event Action? OnButtonStayActiveEvent;
    public event Action? OnButtonUpEvent;

    public bool IsButton { get; private set; }

    /// <summary>Shows it and puts it to use, or hides it and lets go of its finger.</summary>
    public virtual void SetActive(bool active)
    {
        if (!active) RemoveActiveTouchData();
        IsActive = active;
        SceneObject.SetActive(active);
    }

    protected override void OnTouchDown(TouchData touch)
    {
        IsButton = true;
        OnButtonDownEvent?.Invoke();
    }

    protected override void OnTouchStayActive(TouchData touch) => OnButtonStayActiveEvent?.Invoke();

    protected override void OnTouchEnd(TouchData touch)
    {
        IsButton = false;
        OnButtonUpEvent?.Invoke();
    }
}
