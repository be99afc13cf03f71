using static Quorlane.Brackmoor.Inventory.ItemCatalog;

namespace Quorlane.Brackmoor.Menu;

/// <summary>Pairs this client's modes and maps with the entries of the backend's catalogue, however either is spelt.</summary>
public static class MatchCatalog
{
    public const int LobbySize = 10;
    public const string Region = "korvena";

    /// <summary>None unless this client can play the mode.</summary>
    public static GameMode? Playable(string? name) =>
        !string.IsNullOrEmpty(name) && GameModeUtility.FindByName(name) is { Controller: not null } mode ? mode : null;

    /// <summary>One of the wanted maps that the mode can be played on, or of all such maps when none are named.</summary>
    public static LevelDefinition? ChooseMap(GameMode mode, LevelDefinition?[]? wanted = null)
    {
        var playable = LevelUtility.GetLevels(mode.Name);
        var candidates = wanted is null ? playable : Array.FindAll(playable, map => wanted.Any(named => named?.Name == map.Name));
        return candidates.Length == 0 ? null : candidates[Rng.Range(0, candidates.Length)];
    }

    public static ApiMode? EntryOf(this ApiCatalog? catalog, GameMode mode) =>
        catalog?.modes?.FirstOrDefault(entry => Matches(mode.Name, entry.name, entry.id));

    public static ApiMap? EntryOf(this ApiCatalog? catalog, LevelDefinition map) =>
        catalog?.maps?.FirstOrDefault(entry => Matches(map.Name, entry.name, entry.id) || Matches(map.SceneName, entry.name));

    public static ApiMode? ModeOf(this ApiCatalog? catalog, ApiLobby lobby) =>
        catalog?.modes?.FirstOrDefault(entry => entry.id.Equals(lobby.modeId, StringComparison.OrdinalIgnoreCase));

    public static LevelDefinition? MapOf(this ApiCatalog? catalog, ApiLobby lobby, GameMode mode)
    {
        var entry = catalog?.maps?.FirstOrDefault(entry => entry.id.Equals(lobby.mapId, StringComparison.OrdinalIgnoreCase));
        string[] names = entry is null ? [lobby.mapId] : [lobby.mapId, entry.name];
        return LevelUtility.GetLevels(mode.Name).FirstOrDefault(map => Matches(map.Name, names) || Matches(map.SceneName, names));
    }

    static bool Matches(string name, params string[] others) => others.Any(other => CatalogKey(other) == CatalogKey(name));
}
