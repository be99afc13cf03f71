namespace Korvena.Server;

/// <summary>How a player came into the life they are living, as far as their killers' gold goes.</summary>
/// <param name="Point">Where they spawned.</param>
/// <param name="Side">Their team as they spawned, which their first state may change, since a respawn names none.</param>
/// <param name="IsDue">The mode was bringing them back then: their respawn delay was up, or everybody's fight began.</param>
/// <param name="ChangedSides">They changed their team while dead or in their first state: such a player spawns at once.</param>
/// <param name="Continues">They spawned where they stood, in a life that came fairly itself, as the Santa does.</param>
/// <param name="Round">The round of bomb defusal whose start brought them in, or 0.</param>
readonly record struct Arrival(Vector3 Point, Team Side, bool IsDue, bool ChangedSides, bool Continues, int Round);
