namespace Quorlane.Brackmoor.Game;

/// <summary>The figures that only bomb defusal has.</summary>
public sealed record DefuseRules
{
    public int RoundsCount { get; init; }

    /// <summary>The least gap, in seconds, between two bomb alerts or planting and defusing calls.</summary>
    public float BombAlertInterval { get; init; }

    public required DefuseEconomy Economy { get; init; }
    public required DefusePoints Points { get; init; }

    /// <summary>Rounds go on until one team has won more than half of them, so a match never ends level.</summary>
    public bool IsMatchDecided(int ctScore, int trScore) => Math.Max(ctScore, trScore) > RoundsCount / 2;
}

/// <summary>The score a defusal player earns for each deed.</summary>
public sealed record DefusePoints(int Kill, int Assistance, int Suicide, int BombPlant, int BombExplodes, int DefusingBomb);
