using System.Runtime.CompilerServices;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>The server relays much unread, so each handler checks that an event comes from the one it speaks for.</summary>
static class WeaponEventSender
{
    static readonly Log Log = Log.Create(typeof(WeaponEventSender));

    public static bool Owns(MessageInfo info, int viewId, [CallerMemberName] string eventName = "") =>
        Is(info, VantorBehavior.ToOwnerId(viewId), eventName);

    public static bool Is(MessageInfo info, int actorId, [CallerMemberName] string eventName = "")
    {
        if (info.Sender?.ActorId == actorId) return true;

        Log.Warning("{0} ignored: sent by actor {1} on behalf of actor {2}", eventName, info.Sender?.ActorId, actorId);
        return false;
    }
}
