using System.Text.Json;

namespace Korvena.Server;

/// <summary>Reads what clients send, and lets nothing through that could upset the server or another client.</summary>
static class ClientMessage
{
    const float WorldLimit = 1e6f;
    const int MaxEventArguments = 8;
    const int MaxMethodLength = 64;

    /// <summary>The message as its record, or null when it is malformed.</summary>
    public static object? Read(ReadOnlySpan<byte> json)
    {
        try
        {
            object? message = Wire.Read<Header>(json).type switch
            {
                "join" => Wire.Read<RealtimeJoinMessage>(json),
                "state" => Wire.Read<RealtimeStateMessage>(json),
                "fire" => Wire.Read<RealtimeFireMessage>(json),
                "chat" => Wire.Read<RealtimeChatMessage>(json),
                "respawn" => Wire.Read<RealtimeRespawnMessage>(json),
                "gameEvent" => Wire.Read<RealtimeGameEventMessage>(json),
                "roomProperties" => Wire.Read<RealtimeRoomPropertiesMessage>(json),
                _ => null,
            };
            return IsSound(message) ? message : null;
        }
        catch (JsonException)
        {
            return null;
        }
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

    sealed record Header(string? type);
}
