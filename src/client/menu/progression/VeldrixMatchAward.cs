namespace Quorlane.Brackmoor.Menu;

/// <summary>What one finished match did to the player's progression.</summary>
public sealed record VeldrixMatchAward(
    bool Won, bool IsRanked, bool RankChanged, bool Allies, int XpAwarded, int RatingDelta, string PreviousRank, string CurrentRank);
