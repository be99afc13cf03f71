namespace Quorlane.Brackmoor.Game;

/// <summary>A box of the map in which hunters appear and the hat may fall.</summary>
public sealed class SantaClauseSpawnZone : BaseZone;
