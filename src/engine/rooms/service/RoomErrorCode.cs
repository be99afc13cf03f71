namespace Korvena.Engine.Rooms;

/// <summary>A hosted service's reasons for refusing a room operation.</summary>
public enum RoomErrorCode : short
{
    SlotError = 32742,
    RejoinerNotFound = 32748,
    TooManyUsers = 32757,
    GameDoesNotExist = 32758,
    NoRandomMatch = 32760,
    GameFull = 32765,
}
