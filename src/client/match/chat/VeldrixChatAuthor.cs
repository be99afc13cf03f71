namespace Quorlane.Brackmoor.Game;

/// <summary>Who wrote a chat line, as the server named them.</summary>
public sealed class VeldrixChatAuthor(string? id, string? name, Team team)
{
    public string Id { get; } = id ?? "";
    public string Name { get; } = string.IsNullOrWhiteSpace(name) ? "Игрок" : name;
    public Team Team { get; } = team;
}
