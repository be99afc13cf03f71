namespace Quorlane.Brackmoor.Game;

/// <summary>A box of the map in which one team appears.</summary>
public sealed class SpawnZone : BaseZone
{
    [Authored] internal Team _team;

    public Team Team => _team;
}
