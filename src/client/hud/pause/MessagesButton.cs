namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The count of unread messages as a button of its own. It starts hidden.</summary>
public sealed class MessagesButton : MessagesPauseButton, IPointerDownListener
{
    public Action? OnClick { get; set; }

    public void OnPointerDown(PointerEvent pointer) => OnClick?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
    }
}
