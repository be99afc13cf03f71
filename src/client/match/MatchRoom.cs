namespace Quorlane.Brackmoor.Game;

/// <summary>The room of the running match, for code that only runs inside one.</summary>
static class MatchRoom
{
    const int AuthorityActorId = 1;

    public static Room Current => Realtime.Room ?? throw new InvalidOperationException("The client is not in a room");
    public static RoomPlayer LocalPlayer => Realtime.LocalPlayer;
    public static IReadOnlyList<RoomPlayer> Players => Realtime.Players;

    /// <summary>The match server's session, while its socket is open.</summary>
    public static VeldrixRealtimeRuntime? LiveSession => VeldrixRealtimeRuntime.Instance is { IsConnected: true } session ? session : null;

    /// <summary>The server knows of players whom the local room has not met yet, so it is asked first.</summary>
    public static bool HasOpposingTeams =>
        LiveSession?.HasPlayersOnOpposingTeams ?? (ActivePlayers(Team.Ct).Any() && ActivePlayers(Team.Tr).Any());

    public static IEnumerable<RoomPlayer> ActivePlayers(Team team) =>
        Players.Where(player => !player.IsInactive && player.GetTeam() == team);

    public static RoomPlayer? FindPlayer(int actorId) => Players.FirstOrDefault(player => player.ActorId == actorId);

    public static bool IsAuthority(RoomPlayer? player) => player?.ActorId == AuthorityActorId;

    /// <summary>Stops offering the room to players who look for a match.</summary>
    public static void Hide() => Current.IsVisible = false;
}
