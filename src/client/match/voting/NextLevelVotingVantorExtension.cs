/*
 * Stores the candidates and the chosen map under two room properties, with setters that fill a
 * table and getters that read the room.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The room properties of the next-map vote.</summary>
public static class NextLevelVotingVantorExtension
{
    const string VotingLevelsKey = "next_levels";
    const string NextLevelKey = "next_level";

    public static void SetVotingLevels(this PropertyTable table, IEnumerable<string> levelNames)
    {
        var levels = new PropertyTable();
        // The count before each insertion serves as the key, so three names are stored under 0, 1
        // and 2.
        foreach (var name in levelNames) levels[levels.Count] = name;
        table[VotingLevelsKey] = levels;
    }

    /// <summary>
    /// Values that are not strings are dropped, and a property that is not a table throws.
    /// </summary>
    public static string[] GetVotingLevels(this Room room) => room.CustomProperties[VotingLevelsKey] is PropertyTable levels
        ? [.. levels.Select(level => level.Value).OfType<string>()]
        : throw new InvalidOperationException("Can't retrive vote levels, is empty");

    /// <summary>
    /// Tests for the key first, so a vote that arrives before the candidates are published gets
    /// false rather than an exception.
    /// </summary>
    public static bool IsVotingLevel(this Room room, string levelName) =>
        room.CustomProperties.ContainsKey(VotingLevelsKey) && room.GetVotingLevels().Contains(levelName);

    public static void SetNextLevel(this PropertyTable table, string levelName) => table[NextLevelKey] = levelName;

    /// <summary>
    /// Usable only after a map has been chosen and has reached the room.
    /// </summary>
    public static string GetNextLevel(this Room room) =>
        room.CustomProperties[NextLevelKey] as string ?? throw new InvalidOperationException("Can't retrive next level, is empty");
}
