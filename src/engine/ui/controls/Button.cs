namespace Korvena.Engine.UI;

public class Button : Selectable, IPointerClickListener
{
    public event Action? Clicked;

    /// <summary>Does what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable) Clicked?.Invoke();
    }

    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
