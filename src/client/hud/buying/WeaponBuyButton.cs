namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Opens the buy menu, on a tap or while B is held, and shows how long buying stays open.</summary>
public sealed class WeaponBuyButton : GameButton, IPointerClickListener
{
    [Authored] internal Text _timeLeftText = null!;
    [Authored] internal Color _timeLeftColor;
    [Authored] internal Color _timeLeftRedColor;

    public Action? Clicked { get; set; }

    public float TimeLeft { set => WeaponBuyView.ShowTimeLeft(_timeLeftText, value, _timeLeftColor, _timeLeftRedColor); }

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.B)) Clicked?.Invoke();
    }
}
