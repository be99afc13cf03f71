namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The candidates for the next map, with their votes.</summary>
public sealed class NextLevelVotingView : CountdownView
{
    [Authored] internal NextLevelView _entryBlueform = null!;

    readonly Dictionary<string, NextLevelView> _entryByLevel = [];
    ViewPool<NextLevelView>? _entries;

    public Action<string>? VoteHandler { get; set; }

    public void Init(LevelDefinition[] levelDefinitions)
    {
        _entries ??= new ViewPool<NextLevelView>(_entryBlueform, Constants.MaxLevelsCountInVoting);
        _entryByLevel.Clear();
        foreach (var (entry, level) in _entries.GetItems(levelDefinitions.Length).Zip(levelDefinitions))
        {
            entry.Init(level);
            entry.VoteHandler = () => VoteHandler?.Invoke(level.Name);
            _entryByLevel[level.Name] = entry;
        }
    }

    public void SetNumberOfVotes(string levelName, int votesCount, bool localPlayerVoted)
    {
        _entryByLevel[levelName].LocalPlayerVote = localPlayerVoted;
        _entryByLevel[levelName].NumberOfVotes = votesCount;
    }

    /// <summary>When the host leaves during the vote the server names the current map, which may not be on offer.</summary>
    public void SetWinnerLevel(string levelName) => _entryByLevel.GetValueOrDefault(levelName)?.HiglightWinner = true;
}
