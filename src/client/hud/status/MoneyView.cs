/*
 * Shows the player's money, rewriting the text just when the amount differs from the last one
 * drawn.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class MoneyView : HudComponentView
{
    [Authored] internal Text _text = null!;

    /// <summary>
    /// Differs from an ordinary amount, so even a first 0 is written.
    /// </summary>
    int _money = int.MinValue;

    public override void SetPlayerController(PlayerController? playerController) => IsVisible = playerController != null;

    public override void UpdateView(PlayerController playerController)
    {
        var money = playerController.Player.GetMoney();
        if (money != _money) (_money, _text.Value) = (money, HudText.Money(money));
    }
}
