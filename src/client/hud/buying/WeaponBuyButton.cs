namespace Quorlane.Brackmoor.Game.UI;

public sealed class WeaponBuyButton : GameButton, IPointerClickListener
{
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.B)) Clicked?.Invoke();
    }
}
