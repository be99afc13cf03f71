namespace Korvena.Content;

/// <summary>The figures of the game modes. Needs no scene, so the server reads it too.</summary>
public static class ModeTable
{
    /// <summary>In the order the menus offer them.</summary>
    public static IReadOnlyList<ModeRules> All { get; private set; } = Tables.Read<ModeRules[]>("modes");

    public static ModeRules? Find(string? name) => All.FirstOrDefault(mode => mode.Name == name);

    public static ModeRules Get(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no mode {name}");

    /// <summary>Plays this process by house rules, such as shorter rounds. Call it before any mode is loaded.</summary>
    public static void Amend(Func<ModeRules, ModeRules> amend) => All = [.. All.Select(amend)];
}
