namespace Korvena.Content;

/// <summary>
/// The ground (x, z) inside a map's fence, the boxes in which each team appears, and those in which everybody appears in the
/// Santa hunt.
/// </summary>
public sealed record PlayArea(Rect Ground, IReadOnlyList<(Team Team, Bounds Box)> Spawns, IReadOnlyList<Bounds> SantaSpawns);
