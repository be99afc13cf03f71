/*
 * Polls the team's vote every frame and steps through a small state machine that opens, refreshes
 * and closes the banner. Requests and ballots go out through Send as a property of the local
 * player; the vote itself is read back from the room.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Sends this player's vote requests and follows their team's vote on the banner. It never decides a vote.</summary>
public sealed class VotingController : Singleton<VotingController>
{
    /// <summary>How long the result stays up after the ballot.</summary>
    public const float VoteFinishingTime = 5f;

    /// <summary>
    /// Number of the last request sent; raised before use, so the first is 1.
    /// </summary>
    int _voteIndex;
    State _state;

    enum State : byte { NotStated, Running, Finishing, Finished }

    /// <summary>The match's banner, unless it was given another.</summary>
    public VotingTabView VotingTab { get => field ??= GameController.Instance!.Screen.GameView.GetView<VotingTabView>(); set; }

    bool IsIdle => _state is State.NotStated or State.Finished;

    public void RequestVoting(VotingType votingType, string electedSubject)
    {
        // Ignored while a vote runs and while its result is still up.
        if (IsIdle) Send(new VoteRequest(Realtime.LocalPlayer.UserId, votingType, electedSubject));
    }

    public void Vote(bool votingFor) => Send(new VoteRequest(Realtime.LocalPlayer.UserId, votingFor));

    protected override void OnInit() { }

    protected override void OnFrame()
    {
        var team = Realtime.LocalPlayer.GetMatchTeam();
        var vote = team == MatchTeamEnum.None ? null : Realtime.Room?.GetVoteData(team);
        if (IsIdle)
        {
            // An expired vote may still be in the room; without this check it would reopen the
            // banner.
            if (vote is not { SecondsLeft: > 0f }) return;
            Enter(State.Running, "#### OnVotingStart ");
            VotingTab.Show(vote);
        }
        else if (vote is not { SecondsLeft: > -VoteFinishingTime })
        {
            // Also reached when the vote, the room or the team is gone. With a ballot of 30
            // seconds, Finishing begins at 30 and the banner closes at 35.
            Enter(State.Finished, "#### OnVotingFinished ");
            VotingTab.Hide();
        }
        else if (_state == State.Running && vote.SecondsLeft <= 0f) Enter(State.Finishing, "#### OnVotingFinishing ");
        else VotingTab.Refresh(vote);
    }

    void Enter(State state, string logLine)
    {
        // A frame that changes state does not refresh the banner; the next one does.
        _state = state;
        EngineLog.Info(logLine);
    }

    void Send(VoteRequest request) => Realtime.LocalPlayer.SetVoteRequest(request with { Number = ++_voteIndex });
}
