/*
 * Sends the local player's vote and the stop signal as remote calls, and keeps the votes that
 * arrive. The public methods only send; the tally and VoteInProgress change when the matching
 * remote call is received. Counts and winners are worked out from the stored votes on demand.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Carries the votes for the next map and counts them on every client.</summary>
public sealed class NextLevelVoteRpcHelper : SceneVantorBehavior<NextLevelVoteRpcHelper>
{
    /// <summary>
    /// One entry for each voter, so a second vote from the same player replaces the first instead
    /// of adding to it.
    /// </summary>
    readonly Dictionary<RoomPlayer, string> _votes = [];
    bool _stopSent;
    bool _voteSent;

    public bool VoteInProgress { get; private set; } = true;
    public Action<RoomPlayer, string>? OnVoteHandler { get; set; }

    /// <summary>
    /// Sends at most one vote until Initialize runs again, and none once voting has stopped.
    /// </summary>
    public void VoteNextLevel(string levelName)
    {
        if (_voteSent || !VoteInProgress) return;

        _voteSent = true;
        VeldrixRpcBridge.Send(VantorView, nameof(VoteNextLevelViaServer), levelName);
    }

    /// <summary>
    /// May be called repeatedly, as the voting state does while it waits; only the first call
    /// sends. VoteInProgress stays true until the call comes back.
    /// </summary>
    public void StopVoting()
    {
        if (_stopSent) return;

        _stopSent = true;
        VeldrixRpcBridge.Send(VantorView, nameof(StopVotingViaServer));
    }

    public string[] GetWinnerLevels() => Ballot.GetWinners(_votes.Values);

    public int GetVotesCount(string levelName) => _votes.Values.Count(vote => vote == levelName);

    public bool IsLocalPlayerVoted(string levelName) => _votes.GetValueOrDefault(Realtime.LocalPlayer) == levelName;

    /// <summary>
    /// Reopens the vote for a new use of this object. The votes themselves are dropped in
    /// OnReturnToPool.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _stopSent = _voteSent = false;
        VoteInProgress = true;
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _votes.Clear();
    }

    // The winning text is loaded as a map, so only a published candidate may be voted for.
    [RemoteCall]
    internal void VoteNextLevelViaServer(string levelName, MessageInfo info)
    {
        if (!VoteInProgress || info.Sender is not { } voter || !Realtime.CurrentRoom.IsVotingLevel(levelName)) return;

        _votes[voter] = levelName;
        OnVoteHandler?.Invoke(voter, levelName);
    }

    [RemoteCall]
    internal void StopVotingViaServer(MessageInfo info)
    {
        // A stop from a sender without authority is ignored, so the vote stays open.
        if (MatchRoom.IsAuthority(info.Sender)) VoteInProgress = false;
    }
}
