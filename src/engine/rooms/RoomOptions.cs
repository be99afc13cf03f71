namespace Korvena.Engine.Rooms;

/// <summary>What a new room starts with.</summary>
public sealed class RoomOptions
{
    public bool IsVisible { get; set; } = true;
    public bool IsOpen { get; set; } = true;
    public int MaxPlayers { get; set; }
    public PropertyTable? CustomProperties { get; set; }

    // The rest concerns hosted rooms only.
    public string[] PropertiesForLobby { get; set; } = [];
    public int PlayerTtl { get; set; }
    public bool PublishUserId { get; set; }
}
