namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One channel of the match's chat and a field to write to it. It listens only while it is shown.</summary>
public abstract class ChatChannelView : View
{
    // In characters of markup: several times what the kept lines come to.
    const int MaxContentLength = 20_000;

    [Authored] internal Text _contentText = null!;
    [Authored] internal Color _ctColor;
    [Authored] internal Color _trColor;
    [Authored] internal Color _textColor;
    [Authored] internal InputField _field = null!;

    ChatManager? _chat;

    /// <summary>Everyone's channel, or the team's.</summary>
    public bool TargetAll { get; set; } = true;

    public override void Show()
    {
        if (IsVisible) return;

        base.Show();
        if (!ChatManager.IsInitialized) return;

        Subscribe(_chat = ChatManager.Instance);
        Refresh();
    }

    public override void Hide()
    {
        StopListening();
        base.Hide();
    }

    public virtual void Refresh()
    {
        _contentText.Value = "";
        // Until the room's chat exists there is no history, and a window opened that early shows none rather than failing.
        if (!ChatManager.IsInitialized) return;

        foreach (var message in TargetAll ? ChatManager.Instance.AllMessages : ChatManager.Instance.TeammatesMessages)
            AppendMessage(message.Author, message.Team, message.Message);
    }

    protected override void OnCreate() => _field.EditEnded += Send;

    protected override void OnDestroy() => StopListening();

    protected virtual void Subscribe(ChatManager chat) => chat.MessageReceived += OnMessageReceived;

    protected virtual void Unsubscribe(ChatManager chat) => chat.MessageReceived -= OnMessageReceived;

    protected void AppendLine(string markup) => _contentText.Value += markup + ChatPalette.LineEnd;

    void StopListening()
    {
        if (_chat != null) Unsubscribe(_chat);
        _chat = null;
    }

    void OnMessageReceived(VeldrixChatAuthor author, string message, bool toAll)
    {
        if (toAll != TargetAll) return;

        if (_contentText.Value.Length > MaxContentLength) Refresh();
        else AppendMessage(author.Name, author.Team, message);
    }

    void AppendMessage(string author, Team team, string message) =>
        AppendLine(new ChatPalette(_ctColor, _trColor, _textColor).Line(author, team, message, TargetAll));

    void Send(string text)
    {
        if (text == "" || !ChatManager.IsInitialized) return;

        _field.Text = "";
        if (TargetAll) ChatManager.Instance.SendToAll(text);
        else ChatManager.Instance.SendToTeam(text);
    }
}
