/*
 * Presents one vote at a time for VotingController. Show resets the banner for a new vote, Refresh
 * brings in later tallies and the result, and the countdown runs by itself each frame. One of
 * three panels is up: progress until a result arrives, then success or failure.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The banner of a running vote: the question, the countdown, the tallies and then the result.</summary>
public sealed class VotingTabView : View
{
    [Authored] internal Text _initPlayerName = null!, _subjectName = null!, _voteText = null!, _leftTime = null!;
    [Authored] internal Text _votedForCount = null!, _votedAgainstCount = null!;
    [Authored] internal Button _voteForButton = null!, _voteAgainstButton = null!;
    [Authored] internal SceneObject _successPanel = null!, _failPanel = null!, _progressPanel = null!;
    [Authored] internal Image _progressImage = null!;

    /// <summary>
    /// The vote as given to Show. The countdown reads its start and duration from here; Refresh
    /// does not replace it.
    /// </summary>
    VoteData? _voteData;
    /// <summary>
    /// Set once the result is up, so later refreshes update the tallies without switching panels
    /// again.
    /// </summary>
    bool _isFinished;

    /// <summary>
    /// Gives an empty name for an id that no listed player has.
    /// </summary>
    public static string GetPlayerName(string? userId) =>
        Realtime.Players.FirstOrDefault(player => player.UserId == userId)?.NickName ?? "";

    public void Init()
    {
        // The controller is looked up at click time, not during Init.
        _voteForButton.Clicked += () => VotingController.Instance.Vote(true);
        _voteAgainstButton.Clicked += () => VotingController.Instance.Vote(false);
    }

    public void Show(VoteData voteData)
    {
        Show();
        (_voteData, _isFinished) = (voteData, false);
        ShowOnly(_progressPanel);
        SetProgress();
        _initPlayerName.Value = GetPlayerName(voteData.InitPlayer);
        // Placeholders until the first Refresh.
        _votedForCount.Value = _votedAgainstCount.Value = "0";

        // Only a kick has a player as its subject.
        _subjectName.SceneObject.SetActive(voteData.Type == VotingType.PlayerKick);
        _subjectName.Value = $"{GetPlayerName(voteData.ElectedSubject)}?";
        // Types without wording of their own leave the text as it is.
        _voteText.Value = voteData.Type switch
        {
            VotingType.PlayerKick => "Выгнать игрока ",
            VotingType.GiveUpA or VotingType.GiveUpB => "Сдаться ?",
            _ => _voteText.Value,
        };
    }

    public void Refresh(VoteData voteData)
    {
        _votedForCount.Value = voteData.VotedForPlayers.Count.ToString();
        _votedAgainstCount.Value = voteData.VotedAgainstPlayers.Count.ToString();
        if (voteData.ResultEnum != VoteResultEnum.NotStated && !_isFinished) Finish(voteData);
    }

    public void SetProgress()
    {
        if (_voteData is null) return;
        // Clamping holds the display at 0 while the result is up, when SecondsLeft is negative.
        // The label drops the fraction: 12.9 of 30 seconds reads 12 and fills 0.43.
        var left = Maths.Clamp(_voteData.SecondsLeft, 0f, _voteData.Duration);
        (_progressImage.FillAmount, _leftTime.Value) = (left / _voteData.Duration, ((int)left).ToString());
    }

    public void Finish(VoteData voteData)
    {
        _isFinished = true;
        // Any result other than Succeeded shows the failure panel.
        ShowOnly(voteData.ResultEnum == VoteResultEnum.Succeeded ? _successPanel : _failPanel);
    }

    protected override void OnFrame() => SetProgress();

    void ShowOnly(SceneObject shown)
    {
        foreach (var panel in (SceneObject[])[_progressPanel, _successPanel, _failPanel]) panel.SetActive(panel == shown);
    }
}
