namespace Korvena.Engine.Rooms;

/// <summary>Why the connection to a hosted service ended.</summary>
public enum DisconnectCause
{
    Unreachable = 1,
    TimedOut = 2,
    ClosedByServer = 3,
    ServerUserLimit = 1042,
}
