namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The chat beside the screens after a match.</summary>
public sealed class ChatMessagesView : ChatChannelView
{
    [Authored] internal Color _errorColor;

    public void AddErrorMessage(string message) => AppendLine(HudText.CleanColoured(message, _errorColor));
}
