namespace Korvena.Server;

/// <summary>A signed-in player.</summary>
sealed record Account(string Id, string Name);
