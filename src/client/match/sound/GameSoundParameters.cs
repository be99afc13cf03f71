/*
 * Keeps the sound event names as data: each single name must be set at creation, while GameBanks
 * defaults to empty.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The sound events that every mode shares.</summary>
public sealed class GameSoundParameters : Asset
{
    public string[] GameBanks { get; init; } = [];
    public required string ClockTick { get; init; }
    public required string WarmupClockTick { get; init; }
    public required string WarmupClockTickFinish { get; init; }
    public required string RewardItem { get; init; }
}
