/*
 * Identifies states in the room, where the authority publishes an id and other clients look up
 * their own state by it, so the values must agree on every client. GameStateMachine treats ids 1
 * and 2 as WaitingPlayers.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The values of room property "C2". Some are reserved and have no state.</summary>
public static class GameStateIds
{
    public const byte None = 0;
    public const byte RankedGameWaitingPlayers = 1;
    public const byte RankedGameConfirmingPlayers = 2;
    public const byte WaitingPlayers = 10;
    public const byte WarmUp = 11;
    /// <summary>
    /// A bound, not a state: WarmUp (11) lies below it and Starting (21) above.
    /// </summary>
    public const byte MaxInitStateId = 19;

    public const byte Starting = 21;
    public const byte RoundStarting = 22;
    public const byte Running = 30;
    public const byte RoundRunning = 31;
    public const byte BombPlanted = 40;
    public const byte RoundEnding = 101;
    public const byte TeamSwap = 111;
    public const byte TeamSwapRequest = 112;
    public const byte RankedMatchEndRequest = 113;
    public const byte Interrupted = 114;
    public const byte RankAssignment = 115;
    public const byte TeamSwapRequestApproved = 116;
    public const byte RankedMatchStartRequest = 117;
    public const byte RankedMatchStartApproved = 118;
    /// <summary>
    /// Another bound: Winners (200) is the first id past it.
    /// </summary>
    public const byte MaxRunningStateId = 199;

    public const byte Winners = 200;
    public const byte FinalStatistics = 201;
    public const byte LevelUp = 202;
    public const byte Reward = 203;
    public const byte NextLevelVoting = 204;
    public const byte WaitForNextGame = 205;
    public const byte RankedGameFailed = 206;
    /// <summary>
    /// The machine supplies this state itself and stops there, so it needs no route onward.
    /// </summary>
    public const byte GameFinished = 255;
}
