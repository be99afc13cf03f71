using System.Text.Json;

namespace Korvena.Server;

/// <summary>
/// Reads a "state", by far the most common message, into a record that its connection keeps, so that relaying makes no garbage.
/// It takes and refuses exactly what the serialiser would: unknown members are skipped, missing ones are 0, and the last of a
/// repeated member wins.
/// </summary>
static class StateReader
{
    /// <exception cref="JsonException">The text is not a state's JSON.</exception>
    public static RealtimeStateMessage Read(ReadOnlySpan<byte> json, RealtimeStateMessage state)
    {
        (state.type, state.x, state.y, state.z, state.yaw) = ("state", 0, 0, 0, 0);
        (state.health, state.armor, state.teamId, state.movementState, state.hasHelmet, state.weaponId) = (0, 0, 0, 0, false, 0);
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Expected an object.");
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName) ReadMember(ref reader, state);
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException)
        {
            throw new JsonException(failure.Message, failure);
        }

        // Anything after the object is as malformed to the serialiser as a missing end.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) throw new JsonException("Expected one object.");
        return state;
    }

    static void ReadMember(ref Utf8JsonReader reader, RealtimeStateMessage state)
    {
        var name = reader;
        reader.Read();
        if (name.ValueTextEquals("x"u8)) state.x = reader.GetSingle();
        else if (name.ValueTextEquals("y"u8)) state.y = reader.GetSingle();
        else if (name.ValueTextEquals("z"u8)) state.z = reader.GetSingle();
        else if (name.ValueTextEquals("yaw"u8)) state.yaw = reader.GetSingle();
        else if (name.ValueTextEquals("health"u8)) state.health = reader.GetInt32();
        else if (name.ValueTextEquals("armor"u8)) state.armor = reader.GetInt32();
        else if (name.ValueTextEquals("teamId"u8)) state.teamId = reader.GetInt32();
        else if (name.ValueTextEquals("movementState"u8)) state.movementState = reader.GetInt32();
        else if (name.ValueTextEquals("hasHelmet"u8)) state.hasHelmet = reader.GetBoolean();
        else if (name.ValueTextEquals("weaponId"u8)) state.weaponId = reader.GetInt32();
        else if (name.ValueTextEquals("type"u8) && reader.TokenType != JsonTokenType.String) throw new JsonException("Expected a type.");
        else reader.Skip();
    }
}
