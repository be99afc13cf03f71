namespace Quorlane.Brackmoor.UI;

/// <summary>An entry of a <see cref="PopupMenu"/>.</summary>
public class PopupItem(string text)
{
    public string Text { get; } = text ?? throw new ArgumentNullException(nameof(text));
}
