namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The vote of one match team, as the room's properties hold it. Players are named by user id.</summary>
public sealed record VoteData()
{
    const byte StartTimeProp = 0, DurationProp = 1, TypeProp = 2, VotedForProp = 3, VotedAgainstProp = 4;
    const byte InitPlayerProp = 5, MatchTeamProp = 6, ElectedSubjectProp = 7, VoteResultProp = 8;

    /// <summary>The match team and the result may come as bytes or as their enumerations; unboxing takes either.</summary>
    public VoteData(PropertyTable table) : this()
    {
        (StartTime, Duration, Type) = ((double)table[StartTimeProp]!, (float)table[DurationProp]!, (VotingType)table[TypeProp]!);
        (VotedForPlayers, VotedAgainstPlayers) = ([.. (string[])table[VotedForProp]!], [.. (string[])table[VotedAgainstProp]!]);
        (InitPlayer, ElectedSubject) = (table[InitPlayerProp] as string, table[ElectedSubjectProp] as string);
        (MatchTeam, ResultEnum) = ((MatchTeamEnum)table[MatchTeamProp]!, (VoteResultEnum)table[VoteResultProp]!);
    }

    /// <summary>On the match clock.</summary>
    public double StartTime { get; init; }
    public float Duration { get; init; }
    public VotingType Type { get; init; }
    public List<string> VotedForPlayers { get; init; } = [];
    public List<string> VotedAgainstPlayers { get; init; } = [];
    public string? InitPlayer { get; init; }
    public MatchTeamEnum MatchTeam { get; init; }
    public string? ElectedSubject { get; init; }
    public VoteResultEnum ResultEnum { get; init; }

    /// <summary>Negative once the ballot is over.</summary>
    public float SecondsLeft => (float)(StartTime + Duration - VeldrixMatchClock.GameTime);

    public PropertyTable GetHashedData() => new()
    {
        [StartTimeProp] = StartTime,
        [DurationProp] = Duration,
        [TypeProp] = (byte)Type,
        [VotedForProp] = VotedForPlayers.ToArray(),
        [VotedAgainstProp] = VotedAgainstPlayers.ToArray(),
        [InitPlayerProp] = InitPlayer,
        [MatchTeamProp] = (byte)MatchTeam,
        [ElectedSubjectProp] = ElectedSubject,
        [VoteResultProp] = (byte)ResultEnum,
    };
}
