/*
 * Shows a title and a message, then hides itself after _time seconds. The ShowAttention overloads
 * all end in the one that takes just a title and a message, and that one restarts the countdown.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A titled message that hides itself after a while.</summary>
public sealed class AlertView : View
{
    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _messageText = null!;
    [Authored] internal float _time;

    Routine? _hideRoutine;

    static string DefaultTitle => LocalizedTerms.Common.Attention.ToUpperInvariant();

    public void ShowAttention(string message) => ShowAttention(DefaultTitle, message);

    /// <summary>The popup has no place for a picture: only the text is shown.</summary>
    public void ShowAttention(string message, Sprite? sprite, Color color) => ShowAttention(DefaultTitle, message, sprite, color);

    public void ShowAttention(string title, string message, Sprite? sprite, Color color) => ShowAttention(title, message);

    public void ShowAttention(string title, string message)
    {
        Show();
        (_titleText.Value, _messageText.Value) = (title, message);
        // The earlier countdown would hide the new message too soon. With a time of 5 seconds and
        // messages at 0 and 3, the view now hides at 8 instead of 5.
        _hideRoutine?.Stop();
        _hideRoutine = StartRoutine(HideLater());
    }

    protected override void OnCreate() => _titleText.Value = DefaultTitle;

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(_time);
        Hide();
    }
}
