namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The chat beside the screens after a match.</summary>
public sealed class ChatMessagesView : ChatChannelView
{
    [Authored] internal Color _errorColor;

    // The screens after a match read what the room already holds and meet no error of their own to tell here: a state that
    // fails stops the match, which takes the player back to the menu with its message. So no line "Something went wrong "
    // with an error's message is ever written to this panel.
    public void AddErrorMessage(string message) => AppendLine(HudText.CleanColoured(message, _errorColor));
}
