/*
 * Draws one player of the team bar, with a health bar for the local player's teammates only.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class TeamPlayerView : View
{
    const float FullHealth = 100;

    [Authored] internal Image _iconImage = null!;
    [Authored] internal SceneObject _alive = null!;
    [Authored] internal SceneObject _localMarker = null!;
    [Authored] internal Image _healthImage = null!;
    [Authored] internal float _healthWidth;

    public void Refresh(Sprite icon, RoomPlayer player)
    {
        _iconImage.Sprite = icon;
        _localMarker.SetActive(player.IsLocal);
        _alive.SetActive(!player.IsDead());
        // A dead player's health bar is left as it was, since the next refresh while alive sets
        // it.
        if (player.IsDead()) return;

        var isTeammate = player.GetTeam() == Realtime.LocalPlayer.GetTeam();
        _healthImage.Transform.Parent!.SceneObject.SetActive(isTeammate);
        // With a full width of 80, health 50 gives 40, and health above 100 stays at 80.
        if (isTeammate) _healthImage.RectTransform.SetSize(Axis.Horizontal,
            _healthWidth * Math.Min(player.GetHealth() / FullHealth, 1));
    }
}
