namespace Quorlane.Brackmoor.Game.UI;

public enum PlayerActionId { Mute, Unmute, AddFriend, SendMessage }

/// <summary>Something that can be done about another player of the match.</summary>
public interface IPlayerAction
{
    PlayerActionId Id { get; }
    string LocalizedText { get; }

    Task Execute(RoomPlayer player);
    bool IsSupported(RoomPlayer player);
}
