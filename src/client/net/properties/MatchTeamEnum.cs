namespace Quorlane.Brackmoor.Net;

/// <summary>A side of the match, whichever team it plays at the moment.</summary>
public enum MatchTeamEnum : byte
{
    A = 0,
    B = 1,
    None = 3,
}
