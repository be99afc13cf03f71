/*
 * Fills a card from a player and then shows it. ChatPlayerView builds on it, and SpectatorView and
 * WhoKillView hold one as a part.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A player's card: picture, name and id in the team's colour.</summary>
public class PlayerView : View
{
    [Authored] internal Text _uidText = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal Image _iconImage = null!;
    [Authored] internal Image _badgeImage = null!;
    [Authored] internal Image? _borderImage;
    [Authored] internal Color _trColor;
    [Authored] internal Color _ctColor;

    public virtual void Show(RoomPlayer player)
    {
        (_nameText.Value, _uidText.Value) = (player.NickName, "ID " + player.GetUid());
        _iconImage.Sprite = AvatarSupport.GetAvatar(player);
        BadgeUtility.SetBadge(_badgeImage, player);
        // Any team other than Ct gets the Tr colour.
        _nameText.Color = player.GetTeam() == Team.Ct ? _ctColor : _trColor;
        // The border is optional, and a card without one skips this.
        _borderImage?.Color = _nameText.Color;
        Show();
    }
}
