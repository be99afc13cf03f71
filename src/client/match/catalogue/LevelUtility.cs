/*
 * Loads map entries from the levels folder and passes each through IsValidLevel before handing it
 * out. The list methods drop an invalid map and go on, while GetLevel throws for one. Nothing is
 * kept here between calls, so each listing checks the maps again and logs the invalid ones again.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The catalogue of maps. An invalid map never leaves it.</summary>
public static class LevelUtility
{
    static readonly Log Log = Log.Create(nameof(LevelUtility));

    public static LevelDefinition[] GetLevels() =>
        [.. ResourcesUtility.LoadAll<LevelDefinition>(Constants.LevelsFolder).Where(IsValidLevel)];

    public static LevelDefinition[] GetLevels(string gameMode) => [.. GetLevels().Where(level => level.GameModes.Contains(gameMode))];

    /// <summary>In the catalogue's order, whatever the order of the names.</summary>
    public static LevelDefinition[] GetLevels(IReadOnlyCollection<string> levelNames) =>
        [.. GetLevels().Where(level => levelNames.Contains(level.Name))];

    /// <summary>
    /// Random gives null for an empty array, which turns a mode without valid maps into an
    /// exception.
    /// </summary>
    public static LevelDefinition GetRandomLevel(string gameMode) =>
        GetLevels(gameMode).Random() ?? throw new ArgumentOutOfRangeException(nameof(gameMode), gameMode, "The mode has no map");

    public static LevelDefinition GetLevel(string levelName)
    {
        var level = ResourcesUtility.Load<LevelDefinition>($"{Constants.LevelsFolder}/{levelName}");
        return IsValidLevel(level) ? level : throw new ArgumentException($"{levelName} is not valid");
    }

    public static bool IsValidLevel(LevelDefinition levelDefinition)
    {
        // The first match wins, so a map lacking both its scene and its skins is logged for
        // SceneName only. The negated patterns also catch null characters or a null skins array.
        var lacking = levelDefinition switch
        {
            { SceneName: null or "" } => nameof(LevelDefinition.SceneName),
            not { CtCharacters.skins.Length: > 0 } => nameof(LevelDefinition.CtCharacters),
            not { TrCharacters.skins.Length: > 0 } => nameof(LevelDefinition.TrCharacters),
            _ => null,
        };
        if (lacking != null) Log.Error($"Invalid {levelDefinition.Name}, {lacking} is empty");
        return lacking == null;
    }
}
