/*
 * Shows a map's picture and name with a row of vote marks, and passes clicks on to VoteHandler.
 * Init must run before NumberOfVotes is set, since it creates the marks.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One candidate of the next-map vote.</summary>
public sealed class NextLevelView : View
{
    const int MaxVoteMarks = 6;

    [Authored] internal Image _previewImage = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal Color _winnerColor;
    [Authored] internal Color _defaultColor;
    [Authored] internal SceneObject _localVoteIndicator = null!;
    [Authored] internal NextLevelVoteView _voteBlueform = null!;
    [Authored] internal Button _voteButton = null!;

    NextLevelVoteView[]? _votes;

    public Action? VoteHandler { get; set; }

    public bool HiglightWinner
    {
        set => _previewImage.Color = value ? _winnerColor : _defaultColor;
    }

    public bool LocalPlayerVote
    {
        set => _localVoteIndicator.SetActive(value);
    }

    /// <summary>
    /// Checks the marks from the left: 2 checks the first two and clears the rest, while 8 checks
    /// just the six that exist.
    /// </summary>
    public int NumberOfVotes
    {
        set
        {
            foreach (var (index, vote) in _votes!.Index()) vote.Checked = index < value;
        }
    }

    public void Init(LevelDefinition levelDefinition)
    {
        // Entries are reused for later votes, so the marks and the click hook are made once; a
        // second hook would send each click twice. VoteHandler is looked up at the click and may
        // be replaced freely.
        if (_votes == null)
        {
            _votes = new ViewPool<NextLevelVoteView>(_voteBlueform, MaxVoteMarks).GetItems(MaxVoteMarks);
            _voteButton.Clicked += () => VoteHandler?.Invoke();
        }

        _previewImage.Sprite = levelDefinition.PreviewImage;
        _nameText.Value = levelDefinition.DisplayName;
        // Clears what an earlier vote left on a reused entry.
        HiglightWinner = false;
        LocalPlayerVote = false;
        NumberOfVotes = 0;
    }
}
