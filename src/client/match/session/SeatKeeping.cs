using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>The hand-shake by which a rejoining player asks for its figures back.</summary>
public enum RestorationRequestEnum : byte { NotStated, Requested, Sent, Done, Received }

/// <summary>Looks after the room's seats: those that are taken up again, and those that never are.</summary>
static class SeatKeeping
{
    const float RestoreTimeout = 5;
    const float ReservationTime = 10;

    static readonly Log Log = Log.Create(nameof(GameManager));

    /// <summary>Nobody is obliged to answer, so after a while the player starts afresh.</summary>
    public static IEnumerator RestorePlayerParameters()
    {
        var player = Realtime.LocalPlayer;
        player.SetRestorationState((byte)RestorationRequestEnum.Requested);

        var deadline = Time.UnscaledNow + RestoreTimeout;
        while (Realtime.InRoom && Time.UnscaledNow < deadline)
        {
            if (player.GetRestorationState() == (byte)RestorationRequestEnum.Sent)
            {
                player.SetRestorationState((byte)RestorationRequestEnum.Received);
                yield break;
            }

            yield return Wait.RealSeconds(0.2f);
        }
    }

    /// <summary>On the authority, frees reserved seats whose number has not changed for a while.</summary>
    public static IEnumerator ClearStaleReservations()
    {
        while (true)
        {
            while (!Realtime.InRoom || !VeldrixRoomStateSync.IsAuthority) yield return Wait.Seconds(3);

            var expected = Realtime.CurrentRoom.ExpectedUsers?.Length ?? 0;
            yield return Wait.Seconds(ReservationTime);
            if (expected == 0) continue;

            if (VeldrixRoomStateSync.IsAuthority && Realtime.Room is { } room && room.ExpectedUsers?.Length == expected)
            {
                room.ClearExpectedUsers();
                Log.Debug("Expected users cleared");
            }

            yield return Wait.Seconds(ReservationTime);
        }
    }
}
