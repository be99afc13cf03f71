/*
 * Carries the settings a game starts with, checked in the constructor and read-only afterwards, so
 * readers can count on non-null names and at least one player; exit and finish events hold no
 * data.
 */
namespace Quorlane.Brackmoor.Game;

public sealed class GameInitEventArgs
{
    public GameInitEventArgs(string gameMode, string levelName, int maxPlayers)
    {
        ArgumentNullException.ThrowIfNull(gameMode);
        ArgumentNullException.ThrowIfNull(levelName);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxPlayers);
        GameMode = gameMode;
        LevelName = levelName;
        MaxPlayers = maxPlayers;
    }

    public string GameMode { get; }
    public string LevelName { get; }
    public int MaxPlayers { get; }
}

public sealed class GameExitEventArgs;

public sealed class GameFinishedEventArgs;
