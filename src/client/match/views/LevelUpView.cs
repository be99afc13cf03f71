/*
 * Paints the heading from a single MatchResult: title and emblem in the team's colour, an optional
 * featured player, and score and reward lines that vanish when empty. ShowResult only fills the
 * fields and Show only makes the view visible, so a caller needs both.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The heading of the screens after a match: who won, and what it brought the player. Ranks are kept by the local
/// progression, which shows its own promotions.</summary>
public sealed class LevelUpView : View
{
    [Authored] internal SceneObject _levelUpHighlight = null!;
    [Authored] internal Image _emblem = null!;
    [Authored] internal Text _titleText = null!;
    [Authored] internal SceneObject _featured = null!;
    [Authored] internal Image _featuredAvatar = null!;
    [Authored] internal Image _featuredBadge = null!;
    [Authored] internal Text _featuredText = null!;
    [Authored] internal Text _scoreText = null!;
    [Authored] internal Text _rewardText = null!;
    [Authored] internal Color _ctColor;
    [Authored] internal Color _trColor;
    [Authored] internal Color _neutralColor;

    public void Show(int earnedXp)
    {
        _levelUpHighlight.SetActive(false);
        Show();
    }

    public void ShowResult(MatchResult result)
    {
        // A result whose team is neither Ct nor Tr, as a draw may be, falls through to the neutral
        // colour.
        var colour = result.Team switch { Team.Ct => _ctColor, Team.Tr => _trColor, _ => _neutralColor };
        (_titleText.Value, _titleText.Color, _emblem.Color) = (result.Title, colour, colour);

        // Without a featured player the block is hidden and its avatar, badge and line keep their
        // previous contents, so it must not be activated elsewhere without filling it.
        _featured.SetActive(result.Featured != null);
        if (result.Featured is { } player)
        {
            (_featuredAvatar.Sprite, _featuredText.Value) = (AvatarSupport.GetAvatar(player), result.FeaturedLine);
            BadgeUtility.SetBadge(_featuredBadge, player);
        }

        Fill(_scoreText, result.Score);
        Fill(_rewardText, result.Reward);
    }

    /// <summary>
    /// An empty value hides the whole text object. The value must not be null, because its length
    /// is read.
    /// </summary>
    static void Fill(Text text, string value)
    {
        text.Value = value;
        text.SceneObject.SetActive(value.Length > 0);
    }
}
