using System.Text;
using System.Text.Json;

namespace Quorlane.Brackmoor.Net;

/// <summary>An incoming message whose payload the receiving thread has already read, so that the frame only applies it.</summary>
public sealed class ReceivedMessage
{
    // The types that come again and again, so that reading one makes no new text for its name.
    static readonly string[] KnownTypes =
        ["state", "shotResults", "gameEvent", "playerDamaged", "playerDamagedBatch", "roomProperties", "playerJoined", "playerLeft",
            "chat", "joined"];

    ReceivedMessage(string? type, string? data, bool hasData) => (Type, Data, HasData) = (type, data, hasData);

    public string? Type { get; }

    /// <summary>The payload's JSON text; kept only when there is no record to read it into.</summary>
    public string? Data { get; }

    /// <summary>Whether the payload's text was there and not empty.</summary>
    public bool HasData { get; }

    /// <summary>The payload as the record that its type carries; none when the text is empty or null.</summary>
    public object? Payload { get; private init; }

    /// <summary>Whether <see cref="Payload"/> or <see cref="Malformed"/> holds the outcome; false for a type that has no record.</summary>
    public bool IsRead { get; private init; }

    /// <summary>Why the payload could not be read.</summary>
    public string? Malformed { get; private init; }

    public static ReceivedMessage Read(VeldrixRealtimeMessage envelope)
    {
        var (type, data) = (envelope.type, envelope.data);
        if (RecordOf(type, data is ['"', ..]) is not { } record) return new(type, data, data is { Length: > 0 });

        try
        {
            return new(type, data, data is { Length: > 0 }) { Payload = Json.Read(data, record), IsRead = true };
        }
        catch (JsonException failure)
        {
            return new(type, data, data is { Length: > 0 }) { Malformed = failure.Message, IsRead = true };
        }
    }

    /// <summary>
    /// Reads an envelope as it came off the wire. Its payload is read straight from the bytes, and made into text only for a
    /// type that has no record.
    /// </summary>
    /// <param name="scratch">Room for the payload's bytes, at least as long as the envelope.</param>
    /// <exception cref="JsonException">The envelope is not JSON of its shape.</exception>
    public static ReceivedMessage Read(ReadOnlySpan<byte> envelope, byte[] scratch)
    {
        var (type, length) = ReadEnvelope(envelope, scratch);
        var data = length < 0 ? ReadOnlySpan<byte>.Empty : scratch.AsSpan(0, length);
        if (RecordOf(type, data is [(byte)'"', ..]) is not { } record)
            return new(type, length < 0 ? null : Encoding.UTF8.GetString(data), length > 0);

        try
        {
            var payload = data.Trim(" \t\r\n"u8).IsEmpty ? null : JsonSerializer.Deserialize(data, record, Json.Options);
            return new(type, null, length > 0) { Payload = payload, IsRead = true };
        }
        catch (JsonException failure)
        {
            return new(type, null, length > 0) { Malformed = failure.Message, IsRead = true };
        }
    }

    /// <returns>The type, and how many bytes of the payload's text went into the scratch, or -1 for none.</returns>
    static (string? Type, int Length) ReadEnvelope(ReadOnlySpan<byte> envelope, byte[] scratch)
    {
        var reader = new Utf8JsonReader(envelope);
        (string? type, int length) = (null, -1);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The envelope is no object.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var (isType, isData) = (reader.ValueTextEquals("type"u8), reader.ValueTextEquals("data"u8));
                reader.Read();
                if (isType) type = reader.TokenType == JsonTokenType.Null ? null : KnownType(ref reader) ?? reader.GetString();
                else if (isData) length = reader.TokenType == JsonTokenType.Null ? -1 : reader.CopyString(scratch);
                else reader.Skip();
            }

            if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) throw new JsonException("The envelope does not end.");
        }
        catch (InvalidOperationException failure)
        {
            throw new JsonException(failure.Message, failure);
        }

        return (type, length);
    }

    static string? KnownType(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String) return null;
        foreach (var known in KnownTypes)
            if (reader.ValueTextEquals(known)) return known;
        return null;
    }

    static Type? RecordOf(string? type, bool isQuoted) => type switch
    {
        "joined" => typeof(VeldrixMatchSnapshot),
        "state" or "playerJoined" => typeof(VeldrixRealtimePlayer),
        "playerLeft" when isQuoted => typeof(string),
        "chat" => typeof(VeldrixRealtimeChat),
        "playerDamaged" => typeof(VeldrixShotResult),
        "playerDamagedBatch" or "shotResults" => typeof(VeldrixShotResultBatch),
        "gameEvent" => typeof(VeldrixGameEvent),
        "roomProperties" => typeof(VeldrixRoomProperties),
        _ => null,
    };
}
