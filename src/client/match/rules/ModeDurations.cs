namespace Quorlane.Brackmoor.Game;

/// <summary>How many seconds each timed state of a mode lasts. A mode leaves out the states it does not have.</summary>
public sealed record ModeDurations
{
    public float WarmUp { get; init; } = 30;
    public float Starting { get; init; }

    /// <summary>The whole fight, or one round of it in a mode with rounds.</summary>
    public float Running { get; init; }

    public float RoundStarting { get; init; }
    public float RoundEnding { get; init; }
    public float Winners { get; init; }
    public float Statistics { get; init; }
    public float LevelUp { get; init; }
    public float Reward { get; init; }
    public float NextLevelVoting { get; init; }
    public float WaitForNextGame { get; init; }
}
