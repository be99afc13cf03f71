/*
 * Shows a score as text and marks it active or inactive by colour alone, so the number stays
 * readable.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class StatisticsScoreView : View
{
    [Authored] internal Text _scoreText = null!;
    [Authored] internal Color _activeColor;
    [Authored] internal Color _inactiveColor;

    public bool Active { set => _scoreText.Color = value ? _activeColor : _inactiveColor; }
    public int Score { set => _scoreText.Value = HudText.Number(value); }
}
