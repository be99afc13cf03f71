/*
 * Runs the map vote from drawing candidates to announcing the winner. Init puts the candidates in
 * the table, Enter shows those read from the room and redraws the counts on each accepted vote,
 * and Complete writes the chosen map. Exit reads that map back from the room, so the table from
 * Complete must be applied first.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The vote on the next map. It ends through the server, so the authority has counted every vote cast in time.</summary>
public sealed class NextLevelVotingState(double duration) : FinalState(duration)
{
    public override byte Id => GameStateIds.NextLevelVoting;

    static NextLevelVoteRpcHelper Vote => NextLevelVoteRpcHelper.Instance;

    NextLevelVotingView View => FinalView.GetView<NextLevelVotingView>();

    public override PropertyTable Init()
    {
        var table = base.Init();
        table.SetVotingLevels(Ballot.DrawCandidates(LevelUtility.GetLevels(Controller.GetGameModeName()).Select(level => level.Name)));
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        var candidates = LevelUtility.GetLevels(Realtime.CurrentRoom.GetVotingLevels());
        View.Show();
        // Creates the entries that ShowVotes looks up by level name; showing counts before this
        // would throw for a missing key.
        View.Init(candidates);
        View.Text = LocalizedTerms.NextLevelVote.VoteEndsIn;
        View.VoteHandler = Vote.VoteNextLevel;
        Vote.OnVoteHandler = (_, _) =>
        {
            ShowVotes(candidates);
            AudioManager.Instance.PlayClickTab();
        };
        ShowVotes(candidates);
        Update();
    }

    public override void Update() => View.TimeLeft = TimeLeft;

    /// <summary>
    /// Takes at least two stages: once time is over it asks for the stop, then keeps returning
    /// false until the stop has come back and closed the vote. Votes that arrive in between still
    /// count.
    /// </summary>
    public override bool CheckExit()
    {
        if (!IsTimeOver) return false;

        Vote.StopVoting();
        return !Vote.VoteInProgress;
    }

    public override PropertyTable Complete()
    {
        var winners = Vote.GetWinnerLevels();
        var table = base.Complete();
        // A tie is settled by chance: with votes a, a, b, b, c the draw is between a and b. If
        // nobody voted, it is among all the candidates.
        table.SetNextLevel((winners.Length > 0 ? winners : Realtime.CurrentRoom.GetVotingLevels()).Random()!);
        return table;
    }

    public override void Exit()
    {
        // The helper would otherwise go on calling into this state's view.
        Vote.OnVoteHandler = null;
        var next = LevelUtility.GetLevel(Realtime.CurrentRoom.GetNextLevel());
        View.SetWinnerLevel(next.Name);
        View.HideTimeLeft();
        View.Text = string.Format(LocalizedTerms.NextLevelVote.NextLevelSelected, next.DisplayName.ToUpperInvariant());
    }

    /// <summary>
    /// Recounts each candidate from the stored votes, so a replaced vote also lowers the count of
    /// the map it left.
    /// </summary>
    void ShowVotes(LevelDefinition[] candidates)
    {
        foreach (var level in candidates)
            View.SetNumberOfVotes(level.Name, Vote.GetVotesCount(level.Name), Vote.IsLocalPlayerVoted(level.Name));
    }
}
