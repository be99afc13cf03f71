namespace Quorlane.Brackmoor.Game.UI;

public sealed class PauseButton : View, IPointerClickListener
{
    public Action? OnClick { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A second finger means that the player is in a fight and only brushed the button.
        if (Input.Touches.Length <= 1) OnClick?.Invoke();
    }

    protected override void OnEnable() => Input.ListenForEscape(this, () => OnClick?.Invoke());
}
