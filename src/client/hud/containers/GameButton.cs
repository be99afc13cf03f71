namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A button that reports both its press and its release.</summary>
public class GameButton : View, IPointerDownListener, IPointerUpListener
{
    public Action? Down { get; set; }
    public Action? Up { get; set; }

    public virtual void OnPointerDown(PointerEvent pointer) => Down?.Invoke();

    public virtual void OnPointerUp(PointerEvent pointer) => Up?.Invoke();

    /// <summary>Lets a key stand in for the pointer; call it every frame.</summary>
    protected void Follow(Key key)
    {
        if (Input.WasPressed(key)) Down?.Invoke();
        if (Input.WasReleased(key)) Up?.Invoke();
    }
}
