/*
 * Shows one team's result in two forms: a win, with an optional best player, and a surrender,
 * which has none. Both write the title and set whether the best-player block is visible.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A team's result, and its most valuable player if it has one.</summary>
public sealed class WinTeamView : View
{
    [Authored] internal Text _titleText = null!;
    [Authored] internal SceneObject _mvp = null!;
    [Authored] internal Image _mvpAvatar = null!;
    [Authored] internal Image _mvpBadgeImage = null!;
    [Authored] internal Text _mvpText = null!;

    public void Show(Team winTeam, RoomPlayer? mvpPlayer, string mvpMessage)
    {
        Show();
        _titleText.Value = winTeam == Team.Ct ? LocalizedTerms.Winners.CounterTerroristsWin : LocalizedTerms.Winners.TerroristsWin;
        _mvp.SetActive(mvpPlayer != null);
        // The avatar, text and badge keep their earlier values here, hidden with the block.
        if (mvpPlayer == null) return;

        (_mvpAvatar.Sprite, _mvpText.Value) = (AvatarSupport.GetAvatar(mvpPlayer), mvpMessage);
        BadgeUtility.SetBadge(_mvpBadgeImage, mvpPlayer);
    }

    public void Show(Team loseTeam)
    {
        Show();
        _titleText.Value = loseTeam == Team.Ct ? "Counter Terrorists Gave Up" : "Terrorists Gave Up";
        // The same view may still hold the best player of an earlier win.
        _mvp.SetActive(false);
    }
}
