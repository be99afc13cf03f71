/*
 * Lists modes and maps by name, and resolves names sent back to the server's own entries.
 */
namespace Korvena.Server;

/// <summary>The modes and maps on offer. Both go by their asset names.</summary>
static class Catalogue
{
    /// <summary>
    /// Half the mode's players make a team: 10 give a teamSize of 5.
    /// </summary>
    public static ApiCatalog Describe() => new()
    {
        maps = [.. MapCatalog.Names.Select(map => new ApiMap { id = map, name = map })],
        modes = [.. ModeTable.All.Select(mode => new ApiMode { id = mode.Name, name = mode.Name, teamSize = mode.MaxPlayers / 2 })],
    };

    /// <summary>
    /// Ignores case but returns the catalogue's spelling, so lobbies can compare maps with ==.
    /// </summary>
    public static (ModeRules Mode, string Map) Resolve(string modeId, string mapId) => (
        ModeTable.All.FirstOrDefault(mode => mode.Name.Equals(modeId, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.NotFound("Такого режима на сервере нет."),
        MapCatalog.Names.FirstOrDefault(map => map.Equals(mapId, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.NotFound("Такой карты на сервере нет."));
}
