/*
 * Separates asking for a team's spawn point from choosing one.
 */
namespace Quorlane.Brackmoor.Game;

public interface ISpawnPointProvider
{
    SpawnPoint GetSpawnPoint(Team team);
}
