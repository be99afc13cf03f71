using System.Text.Json;

namespace Korvena.Server;

/// <summary>Reads what clients send, and lets nothing through that could upset the server or another client.</summary>
static class ClientMessage
{
    const float WorldLimit = 1e6f;
    const int MaxEventArguments = 8;
    const int MaxMethodLength = 64;

    /// <summary>The message as its record, or null when it is malformed.</summary>
    /// <param name="state">The record to read a state into, rather than a new one.</param>
    public static object? Read(ReadOnlySpan<byte> json, RealtimeStateMessage? state = null)
    {
        try
        {
            var type = TypeOf(json);
            object? message = type.TokenType != JsonTokenType.String ? null
                : type.ValueTextEquals("state"u8) ? StateReader.Read(json, state ?? new())
                : type.ValueTextEquals("fire"u8) ? Wire.Read<RealtimeFireMessage>(json)
                : type.ValueTextEquals("gameEvent"u8) ? Wire.Read<RealtimeGameEventMessage>(json)
                : type.ValueTextEquals("roomProperties"u8) ? Wire.Read<RealtimeRoomPropertiesMessage>(json)
                : type.ValueTextEquals("respawn"u8) ? Wire.Read<RealtimeRespawnMessage>(json)
                : type.ValueTextEquals("chat"u8) ? Wire.Read<RealtimeChatMessage>(json)
                : type.ValueTextEquals("join"u8) ? Wire.Read<RealtimeJoinMessage>(json)
                : null;
            return IsSound(message) ? message : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Read in place: the server reads thousands of messages a second, and a record for the type alone would be garbage.
    /// <summary>A reader on the value of the message's "type", or on no string at all when it has none.</summary>
    static Utf8JsonReader TypeOf(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Expected an object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isType = reader.ValueTextEquals("type"u8);
            reader.Read();
            if (isType && reader.TokenType == JsonTokenType.String) return reader;
            reader.Skip();
        }

        return reader;
    }

    public static bool IsInWorld(Vector3 point) => point.Length() < WorldLimit;

    /// <summary>A shot's rays, whichever of its two forms it came in.</summary>
    public static (Vector3 Origin, Vector3 Direction)[] RaysOf(RealtimeFireMessage shot) => shot.rays.Length == 0
        ? [(new(shot.originX, shot.originY, shot.originZ), new(shot.directionX, shot.directionY, shot.directionZ))]
        : Array.ConvertAll(shot.rays, ray =>
            (new Vector3(ray.originX, ray.originY, ray.originZ), new Vector3(ray.directionX, ray.directionY, ray.directionZ)));

    static bool IsSound(object? message) => message switch
    {
        RealtimeStateMessage state => IsInWorld(new(state.x, state.y, state.z)) && MathF.Abs(state.yaw) < WorldLimit,
        RealtimeRespawnMessage spawn => IsInWorld(new(spawn.x, spawn.y, spawn.z)) && MathF.Abs(spawn.yaw) < WorldLimit,
        RealtimeFireMessage shot =>
            shot.rays.All(ray => ray is not null) && RaysOf(shot).All(ray => IsInWorld(ray.Origin) && IsInWorld(ray.Direction)),
        RealtimeGameEventMessage call => call.args.Length <= MaxEventArguments && call.args.Length == call.argTypes.Length
            && call.method.Length <= MaxMethodLength && PlayerText.IsPlain(call.method)
            && call.args.Concat(call.argTypes).All(text => text is not null),
        _ => true,
    };
}
