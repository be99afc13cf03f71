namespace Quorlane.Brackmoor.Net;

/// <summary>The game's listeners of the room callbacks.</summary>
public static class VantorNetworkExtension
{
    /// <summary>Members hear every callback, each in a guard of its own, whether or not their object is active.</summary>
    public static ISet<IRoomCallbacks> MessageListeners => Realtime.Listeners;
}
