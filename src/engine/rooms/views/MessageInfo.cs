namespace Korvena.Engine.Rooms;

/// <summary>Who sent a call, when, and to which view.</summary>
public readonly struct MessageInfo(RoomPlayer? sender, long timestampMs, SceneView view)
{
    public RoomPlayer? Sender { get; } = sender;

    /// <summary>Seconds on <see cref="Realtime.Time"/>.</summary>
    public double Timestamp { get; } = timestampMs / 1000.0;

    public SceneView View { get; } = view;
}
