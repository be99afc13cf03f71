namespace Quorlane.Brackmoor.Net;

/// <summary>The local player's identity, as the menu hands it to a match.</summary>
public sealed class PlayerAttr(
    string uid, string name, byte[]? avatar = null, InventoryId badgeId = default, bool fromLobby = false, bool isBot = false)
{
    public string Uid { get; } = uid;
    public string Name { get; } = name;
    public byte[]? Avatar { get; } = avatar;
    public InventoryId BadgeId { get; } = badgeId;
    public bool FromLobby { get; } = fromLobby;
    public bool IsBot { get; } = isBot;
}
