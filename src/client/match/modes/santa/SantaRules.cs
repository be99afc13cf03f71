namespace Quorlane.Brackmoor.Game;

/// <summary>How the Santa and the hunters score.</summary>
public sealed record SantaRules
{
    public float SantaScorePerSecond { get; init; } = 1;
    public int SantaScorePerKill { get; init; }

    /// <summary>A hunter earns <see cref="ScorePerBuffer"/> for each this much damage dealt to the Santa.</summary>
    public float SantaDamageBuffer { get; init; } = 500;

    public int ScorePerBuffer { get; init; } = 20;
    public int PenaltyForTeammateKill { get; init; }

    /// <summary>A teammate kill that leaves the score at or below this is warned about.</summary>
    public int AlertScore { get; init; }

    /// <summary>A teammate kill that leaves the score at or below this removes the player.</summary>
    public int KickScore { get; init; }

    public float KickWaitTime { get; init; } = 5;

    /// <summary>Seconds that a dropped hat may lie out of every hunter's reach before it is thrown again at a spawn point.</summary>
    public float HatReturnTime { get; init; } = 30;
}
