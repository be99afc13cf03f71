namespace Quorlane.Brackmoor.Game;

/// <summary>A mode in words: its name, what it is about, and one line for each of its settings.</summary>
public sealed class GameModeDescription(string name, string description, string[] settings)
{
    public string Name { get; } = name;
    public string Description { get; } = description;
    public IReadOnlyList<string> Settings { get; } = [.. settings];
}
