/*
 * Keeps a room's settings and properties; Realtime creates it and holds it until the client
 * leaves. Property changes are merged first, then announced through Realtime.
 */
namespace Korvena.Engine.Rooms;

/// <summary>The local room: this client's copy of the state that a match shares.</summary>
public sealed class Room
{
    internal Room(string name, RoomOptions options, string[]? expectedUsers)
    {
        Name = name;
        IsVisible = options.IsVisible;
        IsOpen = options.IsOpen;
        MaxPlayers = options.MaxPlayers;
        ExpectedUsers = expectedUsers;
        // Merged rather than kept, so later changes to the options' table do not reach the room.
        // Only text keys come across.
        if (options.CustomProperties is { } properties) CustomProperties.Merge(properties);
    }

    public string Name { get; }
    public bool IsVisible { get; set; }
    public bool IsOpen { get; set; }
    public int MaxPlayers { get; }
    /// <summary>
    /// A room that has been left counts 0, since Realtime no longer holds it.
    /// </summary>
    public int PlayerCount => Realtime.Room == this ? Realtime.Players.Count : 0;
    public PropertyTable CustomProperties { get; } = [];

    /// <summary>User ids for whom a seat is reserved.</summary>
    public string[]? ExpectedUsers { get; private set; }

    public void ClearExpectedUsers() => ExpectedUsers = null;

    public void SetCustomProperties(PropertyTable changes)
    {
        var changed = CustomProperties.Merge(changes);
        // Listeners get just the text keys that were taken, with null for a removed one.
        Realtime.Raise(listener => listener.OnVantorCustomRoomPropertiesChanged(changed));
    }

    public override string ToString() => $"Room '{Name}' {PlayerCount}/{MaxPlayers} {CustomProperties}";
}
