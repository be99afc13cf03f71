using System.Text.Json;

namespace Quorlane.Brackmoor.Net;

/// <summary>An incoming message whose payload the receiving thread has already read, so that the frame only applies it.</summary>
public sealed class ReceivedMessage
{
    ReceivedMessage(VeldrixRealtimeMessage envelope) => (Type, Data) = (envelope.type, envelope.data);

    public string? Type { get; }

    /// <summary>The payload's JSON text.</summary>
    public string? Data { get; }

    /// <summary>The payload as the record that its type carries; none when the text is empty or null.</summary>
    public object? Payload { get; private init; }

    /// <summary>Whether <see cref="Payload"/> or <see cref="Malformed"/> holds the outcome; false for a type that has no record.</summary>
    public bool IsRead { get; private init; }

    /// <summary>Why the payload could not be read.</summary>
    public string? Malformed { get; private init; }

    public static ReceivedMessage Read(VeldrixRealtimeMessage envelope)
    {
        if (RecordOf(envelope.type, envelope.data) is not { } record) return new(envelope);

        try
        {
            return new(envelope) { Payload = Json.Read(envelope.data, record), IsRead = true };
        }
        catch (JsonException failure)
        {
            return new(envelope) { Malformed = failure.Message, IsRead = true };
        }
    }

    static Type? RecordOf(string? type, string? data) => type switch
    {
        "joined" => typeof(VeldrixMatchSnapshot),
        "state" or "playerJoined" => typeof(VeldrixRealtimePlayer),
        "playerLeft" when data is ['"', ..] => typeof(string),
        "chat" => typeof(VeldrixRealtimeChat),
        "playerDamaged" => typeof(VeldrixShotResult),
        "playerDamagedBatch" or "shotResults" => typeof(VeldrixShotResultBatch),
        "gameEvent" => typeof(VeldrixGameEvent),
        "roomProperties" => typeof(VeldrixRoomProperties),
        _ => null,
    };
}
