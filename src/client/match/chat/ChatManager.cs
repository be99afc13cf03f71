/*
 * Sends the local player's lines to the server and files the lines that come back into one queue
 * for each channel, then raises an event for the views. Mutes are held in memory by user id and
 * checked as a line arrives, so unmuting does not bring back what was dropped meanwhile.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The match's chat: the recent lines of both channels, and whom the local player has muted.</summary>
public sealed class ChatManager : SceneVantorBehavior<ChatManager>
{
    public const int MaxMessagesCount = 30;

    public delegate void MessageReceivedHandler(VeldrixChatAuthor author, string message, bool allTarget);

    public sealed record ChatMessage(string Author, Team Team, string Message);

    readonly HashSet<string> _mutedPlayers = [];

    public event MessageReceivedHandler? MessageReceived;
    public event Action<RoomPlayer, bool>? PlayerMuteStateChanged;

    public Queue<ChatMessage> AllMessages { get; } = [];
    public Queue<ChatMessage> TeammatesMessages { get; } = [];

    /// <summary>The line shows once the server has sent it back.</summary>
    public void SendToAll(string message) => VeldrixRealtimeRuntime.Connected?.SubmitChat(message, teamOnly: false);

    /// <summary>
    /// Without a connection the line is dropped; nothing is kept to send later.
    /// </summary>
    public void SendToTeam(string message) => VeldrixRealtimeRuntime.Connected?.SubmitChat(message, teamOnly: true);

    public void ReceiveRealtimeChat(VeldrixRealtimeChat? chat)
    {
        if (chat == null || string.IsNullOrWhiteSpace(chat.playerId) || string.IsNullOrWhiteSpace(chat.text)) return;
        if (_mutedPlayers.Contains(chat.playerId)) return;

        // A team number other than the two playing sides becomes None, and the line is still
        // shown.
        var team = chat.teamId is (int)Team.Tr or (int)Team.Ct ? (Team)chat.teamId : Team.None;
        var author = new VeldrixChatAuthor(chat.playerId, chat.name, team);
        var queue = chat.teamOnly ? TeammatesMessages : AllMessages;
        queue.Enqueue(new ChatMessage(author.Name, team, chat.text));
        // Each call adds one line, so removing one is enough: the 31st pushes out the oldest.
        if (queue.Count > MaxMessagesCount) queue.Dequeue();
        MessageReceived?.Invoke(author, chat.text, !chat.teamOnly);
    }

    public void MutePlayer(RoomPlayer? player)
    {
        // Without a user id there is nothing to match against a chat line's playerId, so no mute
        // is recorded or announced.
        if (player is not { UserId.Length: > 0 }) return;

        _mutedPlayers.Add(player.UserId);
        PlayerMuteStateChanged?.Invoke(player, true);
    }

    public void UnmutePlayer(RoomPlayer? player)
    {
        if (player == null) return;

        _mutedPlayers.Remove(player.UserId);
        PlayerMuteStateChanged?.Invoke(player, false);
    }

    public bool IsPlayerMuted(RoomPlayer? player) => player != null && _mutedPlayers.Contains(player.UserId);
}
