namespace Quorlane.Brackmoor.Game.UI;

public enum VotingType : byte { PlayerKick, GiveUpA, GiveUpB, NotStated, MapChange }

/// <summary>A player's call for a vote, or their ballot, as it stands in their properties.</summary>
public sealed record VoteRequest(string? InitPlayerId, VotingType VotingType, string? ElectedSubject)
{
    const byte PlayerProp = 0, TypeProp = 1, VotedForProp = 2, ElectedSubjectProp = 3, NumberProp = 4;

    public VoteRequest(string? player, bool votedFor) : this(player, VotingType.NotStated, "") => VotedFor = votedFor;

    public VoteRequest(PropertyTable table)
        : this(table[PlayerProp] as string, (VotingType)(byte)table[TypeProp]!, table[ElectedSubjectProp] as string) =>
        (VotedFor, Number) = ((bool)table[VotedForProp]!, (int)table[NumberProp]!);

    public bool VotedFor { get; init; }

    /// <summary>Counts this client's requests from 1, so that a repeated ballot is still a change.</summary>
    public int Number { get; init; }

    public PropertyTable GetHashed() => new()
    {
        [PlayerProp] = InitPlayerId,
        [TypeProp] = (byte)VotingType,
        [VotedForProp] = VotedFor,
        [ElectedSubjectProp] = ElectedSubject,
        [NumberProp] = Number,
    };
}
