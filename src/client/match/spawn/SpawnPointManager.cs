namespace Quorlane.Brackmoor.Game;

/// <summary>Hands out random spawn points from the zones that the loaded map has for each team.</summary>
public sealed class SpawnPointManager : ISpawnPointProvider
{
    readonly SpawnZone[] _trZones;
    readonly SpawnZone[] _ctZones;

    public SpawnPointManager()
    {
        var zones = SceneObject.FindComponents<SpawnZone>().ToLookup(zone => zone.Team);
        _trZones = [.. zones[Team.Tr]];
        _ctZones = [.. zones[Team.Ct]];
        if (_trZones.Length == 0 || _ctZones.Length == 0) throw new InvalidOperationException("SpawnZone's not found");
    }

    public SpawnPoint GetSpawnPoint(Team team) => team switch
    {
        Team.None => throw new ArgumentException(nameof(team)),
        Team.Ct => RandomPoint(_ctZones),
        _ => RandomPoint(_trZones),
    };

    /// <summary>Every zone is as likely as any other, whatever its size.</summary>
    public static SpawnPoint RandomPoint(IReadOnlyList<BaseZone> zones) => zones[Rng.Range(0, zones.Count)].RandomPoint();
}
