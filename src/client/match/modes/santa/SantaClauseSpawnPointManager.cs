namespace Quorlane.Brackmoor.Game;

/// <summary>Scatters everybody over the whole map: the Santa mode has no home sides.</summary>
public sealed class SantaClauseSpawnPointManager : ISpawnPointProvider
{
    readonly SantaClauseSpawnZone[] _zones = [.. SceneObject.FindComponents<SantaClauseSpawnZone>()];

    public SantaClauseSpawnPointManager()
    {
        if (_zones.Length == 0) throw new InvalidOperationException("SpawnZone's not found");
    }

    public SpawnPoint GetSpawnPoint(Team team) => SpawnPointManager.RandomPoint(_zones);
}
