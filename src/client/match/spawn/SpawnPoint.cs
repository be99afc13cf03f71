namespace Quorlane.Brackmoor.Game;

/// <summary>Where a player's feet are put, and which way the player faces.</summary>
public sealed record SpawnPoint(Vector3 Position, Quaternion Rotation);
