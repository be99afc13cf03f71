namespace Quorlane.Brackmoor.Game;

/// <summary>Why a player is the most valuable one of a round.</summary>
public enum DefuseMvp : byte { None, PlantingBomb, DefusingBomb, MostEliminations }

/// <summary>What became of a bomb that was planted in time.</summary>
/// <param name="DetonatedTime">On the match clock; null while it has not exploded.</param>
public sealed record PlantedBombOutcome(RoomPlayer? Bomber, bool IsDefused, RoomPlayer? Sapper, double? DetonatedTime);

/// <summary>Who has won a round that is over, and who did most for it.</summary>
public static class RoundVerdict
{
    /// <param name="bomb">Null when no bomb was planted in time.</param>
    public static WinTeam Decide(IReadOnlyList<RoomPlayer> players, PlantedBombOutcome? bomb)
    {
        var defendersFell = players.IsAllDead(Team.Ct);
        if (bomb == null) return ByEliminations(players, defendersFell ? Team.Tr : Team.Ct);
        if (bomb.IsDefused) return Win(Team.Ct, bomb.Sapper, DefuseMvp.DefusingBomb);

        var defenders = players.GetByTeam(Team.Ct);
        if (defenders.Count == 0) return Win(Team.Tr, null, DefuseMvp.None);

        var bombDecided = !defendersFell || defenders.Max(player => player.GetDeathTime()) > bomb.DetonatedTime;
        return bombDecided ? Win(Team.Tr, bomb.Bomber, DefuseMvp.PlantingBomb) : ByEliminations(players, Team.Tr);
    }

    // A round won without a kill, such as one the other side never turned up for, has nobody to name.
    static WinTeam ByEliminations(IReadOnlyList<RoomPlayer> players, Team team) => GetMvpPlayer(players, team) is { } mvp
        && mvp.GetRoundKills() > 0
            ? Win(team, mvp, DefuseMvp.MostEliminations)
            : Win(team, null, DefuseMvp.None);

    static RoomPlayer? GetMvpPlayer(IReadOnlyList<RoomPlayer> players, Team team) => players.GetByTeam(team)
        .Where(player => !player.IsInactive)
        .MaxBy(player => (player.GetRoundKills(), player.GetRoundAssists(), player.ActorId));

    static WinTeam Win(Team team, RoomPlayer? mvpPlayer, DefuseMvp mvp) => new(team, mvpPlayer, (byte)mvp);
}
