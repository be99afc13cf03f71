namespace Korvena.Engine.Rooms;

/// <summary>Why a room could not be created or joined; the code is a <see cref="RoomErrorCode"/> where one is known.</summary>
public sealed record RoomFailure(short Code, string Message, IReadOnlyDictionary<byte, object?>? Parameters = null);
