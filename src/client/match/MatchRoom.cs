namespace Quorlane.Brackmoor.Game;

/// <summary>What the match asks about the room it is played in.</summary>
static class MatchRoom
{
    const int AuthorityActorId = 1;

    /// <summary>The server knows of players whom the local room has not met yet, so it is asked first.</summary>
    public static bool HasOpposingTeams =>
        VeldrixRealtimeRuntime.Connected?.HasPlayersOnOpposingTeams ?? (ActivePlayers(Team.Ct).Any() && ActivePlayers(Team.Tr).Any());

    /// <summary>The room is gone, or the server's socket has dropped with nothing left to apply.</summary>
    public static bool IsLost => !Realtime.InRoom || VeldrixRealtimeRuntime.Instance is { IsLost: true };

    public static bool IsPublic => Realtime.CurrentRoom.GetGameType() == GameType.Public;

    public static IEnumerable<RoomPlayer> ActivePlayers(Team team) =>
        Realtime.Players.Where(player => !player.IsInactive && player.GetTeam() == team);

    public static bool IsAuthority(RoomPlayer? player) => player?.ActorId == AuthorityActorId;

    /// <summary>The team with the higher score wins; equal scores are a draw.</summary>
    public static FinalWinTeam GetResultByScore()
    {
        var lead = Realtime.CurrentRoom.GetScore(Team.Ct) - Realtime.CurrentRoom.GetScore(Team.Tr);
        return lead == 0 ? FinalWinTeam.Draw() : FinalWinTeam.Winner(lead > 0 ? Team.Ct : Team.Tr);
    }

    /// <summary>Stops offering the room to players who look for a match.</summary>
    public static void Hide() => Realtime.CurrentRoom.IsVisible = false;
}
