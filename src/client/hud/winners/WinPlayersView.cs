/*
 * Fills the podium for one to three players. Show needs a first place, writes it along with its
 * badge, then switches the second and third blocks on or off by whether a player was passed for
 * them. Fill does the name and avatar for each of the three places.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The podium.</summary>
public sealed class WinPlayersView : View
{
    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _firstPlaceText = null!;
    [Authored] internal Image _firstPlaceAvatar = null!;
    [Authored] internal Image _firstPlaceBadge = null!;
    [Authored] internal SceneObject _secondPlace = null!;
    [Authored] internal Text _secondPlaceText = null!;
    [Authored] internal Image _secondPlaceAvatar = null!;
    [Authored] internal SceneObject _thirdPlace = null!;
    [Authored] internal Text _thirdPlaceText = null!;
    [Authored] internal Image _thirdPlaceAvatar = null!;

    public void Show(RoomPlayer firstPlace, RoomPlayer? secondPlace, RoomPlayer? thirdPlace)
    {
        ArgumentNullException.ThrowIfNull(firstPlace);
        Show();
        _titleText.Value = LocalizedTerms.Winners.FirstPlace;
        Fill(_firstPlaceText, _firstPlaceAvatar, firstPlace);
        BadgeUtility.SetBadge(_firstPlaceBadge, firstPlace);

        _secondPlace.SetActive(secondPlace != null);
        _thirdPlace.SetActive(thirdPlace != null);
        // Fill skips a missing player and leaves the old name and avatar in place; they stay out
        // of sight because the block was just switched off.
        Fill(_secondPlaceText, _secondPlaceAvatar, secondPlace);
        Fill(_thirdPlaceText, _thirdPlaceAvatar, thirdPlace);
    }

    static void Fill(Text name, Image avatar, RoomPlayer? player)
    {
        if (player != null) (name.Value, avatar.Sprite) = (player.NickName, AvatarSupport.GetAvatar(player));
    }
}
