/*
 * Draws one leaderboard entry from values that PersonalLeaderBoardView has already worked out, so
 * no ranking rule lives here.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class PersonalLeaderBoardPlayerView : View
{
    [Authored] internal Image _iconImage = null!;
    [Authored] internal Image _borderImage = null!;
    [Authored] internal Image _healthImage = null!;
    [Authored] internal TextView _scoreText = null!;
    [Authored] internal Image _leaderImage = null!;

    /// <summary>
    /// A null score hides the number, while 0 is shown as a score.
    /// </summary>
    public void Refresh(Sprite icon, Color color, bool isLeader, int? score)
    {
        _iconImage.Sprite = icon;
        _borderImage.Color = _healthImage.Color = color;
        _leaderImage.SceneObject.SetActive(isLeader);
        (_scoreText.IsVisible, _scoreText.Text) = (score != null, HudText.Number(score ?? 0));
    }
}
