using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Korvena.Server;

/// <summary>Which kills earn the shooter gold: those of a fight, and none of two accounts that take turns to die.</summary>
static class KillGold
{
    // A death that a client reports itself may reach the server a moment late, and the line does not keep time.
    const double RespawnLeeway = 1;

    // The room state that starts a countdown may be held up on a bad line, while the one that ends it is not.
    const double CountdownLeeway = 2;

    /// <summary>The fight or its rounds: not the warm-up, the countdowns in which nobody may fire, or the end.</summary>
    public static bool IsFightOn(int phase) => phase is Running or RoundRunning or BombPlanted or RoundEnding;

    /// <summary>Whether a player who died then has been kept out as long as the mode keeps the dead out.</summary>
    public static bool HasWaitedOut(double diedAt, ModeRules mode, double now) => now - diedAt >= mode.RespawnTime - RespawnLeeway;

    /// <summary>Whether a countdown that took so long lasted as long as the mode makes it last.</summary>
    public static bool RanItsLength(double lasted, float duration) => lasted >= duration - CountdownLeeway;

    /// <summary>Whether a player came into their life the way the mode brings players back: at a spawn of their team, when due.</summary>
    public static bool CameFairly(Arrival arrival, Terrain terrain, ModeRules mode) =>
        arrival.Continues || (terrain.IsSpawnPoint(arrival.Point, arrival.Side, mode) && (arrival.IsDue || arrival.ChangedSides));
}
