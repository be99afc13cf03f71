namespace Quorlane.Brackmoor.Inventory;

/// <summary>One line of a chat list.</summary>
public sealed class ChatItemView : View
{
    [Authored] internal Text _text = null!;

    public void Set(string text)
    {
        _text.Value = text;
        Show();
    }
}
