/*
 * Defines the actions that PlayerActionExecutor registers. Muting and unmuting work on
 * ChatManager's mute state and support opposite cases, so the menu shows at most one of the two
 * for a player. The social actions share a base that supports no player and does nothing when
 * executed.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class MutePlayerAction : IPlayerAction
{
    public PlayerActionId Id => PlayerActionId.Mute;
    public string LocalizedText => LocalizedTerms.GamePlayerActions.Mute;

    public bool IsSupported(RoomPlayer player) => !ChatManager.Instance.IsPlayerMuted(player);

    public Task Execute(RoomPlayer player)
    {
        ChatManager.Instance.MutePlayer(player);
        return Task.CompletedTask;
    }
}

public sealed class UnmutePlayerAction : IPlayerAction
{
    public PlayerActionId Id => PlayerActionId.Unmute;
    public string LocalizedText => LocalizedTerms.GamePlayerActions.Unmute;

    public bool IsSupported(RoomPlayer player) => ChatManager.Instance.IsPlayerMuted(player);

    public Task Execute(RoomPlayer player)
    {
        ChatManager.Instance.UnmutePlayer(player);
        return Task.CompletedTask;
    }
}

/// <summary>A social action that a match never offers: friends are made in the menu.</summary>
public abstract class UnofferedPlayerAction(PlayerActionId id, string localizedText) : IPlayerAction
{
    public PlayerActionId Id => id;
    public string LocalizedText => localizedText;

    /// <summary>
    /// PlayerActionPopupMenu hides what is not supported, so the entry may exist but does not show.
    /// </summary>
    public bool IsSupported(RoomPlayer player) => false;
    public Task Execute(RoomPlayer player) => Task.CompletedTask;
}

/// <summary>
/// The text is read once, when the action is made; the mute actions look theirs up on each access.
/// </summary>
public sealed class AddFriendAction() : UnofferedPlayerAction(PlayerActionId.AddFriend, LocalizedTerms.FriendActions.AddFriend);

public sealed class SendMessageAction() : UnofferedPlayerAction(PlayerActionId.SendMessage, LocalizedTerms.FriendActions.SendMessage);
