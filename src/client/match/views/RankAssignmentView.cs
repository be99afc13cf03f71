namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What a ranked match did to the player's rank: the rank, the calibration matches left, or a failure.</summary>
public sealed class RankAssignmentView : View
{
    const int NoRank = -1;

    [Authored] internal SceneObject _rankPanel = null!;
    [Authored] internal SceneObject _calibrationPanel = null!;
    [Authored] internal Text _calibrationMatchesText = null!;
    [Authored] internal Text _errorText = null!;

    public void Show(int rankId, int calibrationMatches, bool successful)
    {
        var isRanked = successful && rankId != NoRank && calibrationMatches <= 0;
        Show();
        _errorText.Enabled = !successful;
        _rankPanel.SetActive(isRanked);
        _calibrationPanel.SetActive(successful && !isRanked);
        _calibrationMatchesText.Value = $"{calibrationMatches}";
        if (!isRanked) return;

        // Its animation fades it in.
        _rankPanel.GetRequireComponent<Animator>().Rebind();
        _rankPanel.GetRequireComponent<CanvasGroup>().Alpha = 0;
    }
}
