/*
 * Builds a room player whose custom properties hold the team, as a byte, and then the given pairs,
 * which may overwrite it.
 */
namespace Korvena.Tests;

/// <summary>Room players for the match's rules to judge.</summary>
static class MatchPlayers
{
    public static RoomPlayer Make(int actorId, Team team, params (string Key, object Value)[] properties)
    {
        var player = new RoomPlayer(actorId, $"player{actorId}");
        player.CustomProperties["team"] = (byte)team;
        foreach (var (key, value) in properties) player.CustomProperties[key] = value;
        return player;
    }
}
