using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>The attempts to get back into a lost room.</summary>
static class Reconnection
{
    public const float Duration = 20;

    const float RetryInterval = 0.5f;
    const float RankedWait = 2;

    static readonly Log Log = Log.Create(nameof(GameManager));

    /// <returns>Whether the client is in the room again.</returns>
    public static async Task<bool> TryRejoin(bool isRankedMatch, Func<bool> isCancelled)
    {
        var deadline = Time.Now + Duration;
        await VantorAsync.Disconnect();

        // A ranked room is never asked: its server either puts the player back or does not.
        if (isRankedMatch) await Pause(RankedWait);
        while (!isRankedMatch && !Realtime.InRoom && Time.Now < deadline)
        {
            await Pause(RetryInterval);
            if (isCancelled() || !await IsWorthRetrying()) break;
        }

        return !MatchRoom.IsLost;
    }

    static async Task<bool> IsWorthRetrying()
    {
        try
        {
            await VantorAsync.ReconnectAndRejoin(isMessageQueueRunning: false);
            return true;
        }
        catch (Exception failure)
        {
            Log.Debug(failure);
            await VantorAsync.Disconnect();
            return failure is not VantorJoinRoomException refusal || !IsFinal((RoomErrorCode)refusal.Code);
        }
    }

    static bool IsFinal(RoomErrorCode code) =>
        code is RoomErrorCode.RejoinerNotFound or RoomErrorCode.GameDoesNotExist or RoomErrorCode.GameFull;

    static IEnumerator Pause(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }
}
