namespace Quorlane.Brackmoor.Net;

/// <summary>The result of one round, with its best player and the mode's reason for choosing them.</summary>
public sealed record WinTeam(Team Team, RoomPlayer? MvpPlayer, byte MvpCode);
