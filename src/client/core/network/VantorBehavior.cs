namespace Quorlane.Brackmoor.Core;

/// <summary>A component that has a network view and hears the room's callbacks.</summary>
public abstract class VantorBehavior : RoomCallbacks
{
    public static int ToOwnerId(int viewId) => viewId / Realtime.MaxViewIds;

    public static bool IsLocalMessage(MessageInfo info) => info.Sender is { IsLocal: true };
}
