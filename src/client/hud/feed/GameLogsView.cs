/*
 * Turns events and chat messages into coloured markup, which AddLine writes into the next text of
 * an expiring pool. OnCreate makes that pool, so nothing can be logged before it has run. The
 * ground is switched on with each line and off when the pool reports that it is empty.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Short-lived lines: who joined, who left, and the chat.</summary>
public sealed class GameLogsView : View
{
    public const int MaxCount = 5, MaxCount2 = 3;

    const float WideAspect = 1.8f;

    [Authored] internal Image _image = null!;
    [Authored] internal Text _text = null!;
    [Authored] internal Color _ctColor;
    [Authored] internal Color _trColor;
    [Authored] internal Color _pointsColor;
    [Authored] internal Color _textColor;
    [Authored] internal float _timeout;

    ExpireComponentPool<Text> _pool = null!;

    ChatPalette Palette => new(_ctColor, _trColor, _textColor);

    public void Log(string message) => AddLine(HudText.Coloured(message, _textColor));

    /// <summary>
    /// The name is cleaned and coloured before it takes the place of {0}, and Log then puts the
    /// text colour around the whole line.
    /// </summary>
    public void LogFormat(RoomPlayer player, string format) =>
        Log(string.Format(format, HudText.CleanColoured(player.NickName, Palette.Of(player.GetTeam()))));

    public void LogFormat(string format, object value) => Log(string.Format(format, HudText.Coloured($"{value}", _pointsColor)));

    public void Log(RoomPlayer player, string message, bool toAll) =>
        AddLine(Palette.Line(player.NickName, player.GetTeam(), message, toAll));

    public void Log(VeldrixChatAuthor author, string message, bool toAll) =>
        AddLine(Palette.Line(author.Name, author.Team, message, toAll));

    protected override void OnCreate()
    {
        // A wide screen gets fewer lines: an aspect of 2.0 allows 3, while 16:9, about 1.78,
        // allows 5. Without a main camera the comparison with null is false, which also gives 5.
        _pool = new(Camera.Main?.Aspect > WideAspect ? MaxCount2 : MaxCount, _text, _timeout, this);
        _pool.EmptyStateEvent += () => _image.Enabled = false;
        _image.Enabled = false;
    }

    void AddLine(string markup)
    {
        _image.Enabled = true;
        _pool.GetNext().Value = markup;
    }
}
