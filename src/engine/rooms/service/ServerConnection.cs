namespace Korvena.Engine.Rooms;

/// <summary>Which of a hosted service's servers a client talks to.</summary>
public enum ServerConnection
{
    MasterServer,
    GameServer,
    NameServer,
}
