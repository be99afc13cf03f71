/*
 * Lets the M key raise the button's Down handler, if one is set.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class ChatButton : GameButton
{
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.M)) Down?.Invoke();
    }
}
