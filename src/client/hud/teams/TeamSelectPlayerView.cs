/*
 * Fills one row of a team list with a player's avatar and nickname, replacing both together.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class TeamSelectPlayerView : View
{
    [Authored] internal Image _avatarImage = null!;
    [Authored] internal Text _playerNameText = null!;

    public void Refresh(RoomPlayer player) =>
        (_avatarImage.Sprite, _playerNameText.Value) = (AvatarSupport.GetAvatar(player), player.NickName);
}
