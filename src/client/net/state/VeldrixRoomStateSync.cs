using System.Globalization;

namespace Quorlane.Brackmoor.Net;

/// <summary>The one door for changes to the room's shared state: the authority writes, everyone else follows.</summary>
public static class VeldrixRoomStateSync
{
    const string ClockKey = "SWC";

    public static bool IsAuthority => VeldrixRealtimeRuntime.Instance is { IsRoomAuthority: true };

    public static byte[] Encode(PropertyTable table) => RoomStateCodec.Encode(table);
    public static PropertyTable Decode(byte[] bytes) => RoomStateCodec.Decode(bytes);

    public static void Set(PropertyTable? batch)
    {
        if (batch is null || Realtime.Room is not { } room || VeldrixRealtimeRuntime.Instance is not { IsRoomAuthority: true } session)
        {
            EngineLog.Warning(
                "KORVENA rejected room-state mutation: only the connected server-designated room authority may update match state.");
            return;
        }

        // Encoded first, so that a batch the codec refuses changes nothing. Sent before the merge, so that a batch
        // written from inside the merge's callback reaches the others after this one, as it applies here.
        session.SubmitRoomProperties(Encode(batch));
        Apply(room, batch);
    }

    public static void SendClockSync(double gameTime) => Set(new PropertyTable { [ClockKey] = gameTime });

    public static void ApplyFromServer(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 and <= RoomStateCodec.MaxBytes } || Realtime.Room is not { } room) return;

        try
        {
            Apply(room, Decode(bytes));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or FormatException)
        {
            EngineLog.Warning($"Invalid KORVENA room state: {failure.Message}");
        }
    }

    public static void SynchronizeClock(PropertyTable? batch)
    {
        if ((batch?[ClockKey] ?? batch?[VantorRoomExtension.TimeKey]) is not { } stamp) return;

        try
        {
            VeldrixMatchClock.Synchronize(Convert.ToDouble(stamp, CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException)
        {
            EngineLog.Warning($"Invalid KORVENA match clock: {failure.Message}");
        }
    }

    static void Apply(Room room, PropertyTable batch)
    {
        SynchronizeClock(batch);
        room.SetCustomProperties(batch);
    }
}
