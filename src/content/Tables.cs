/*
 * Turns a JSON table embedded in the assembly into a typed object, with one set of options for
 * every table: comments and trailing commas are let through, enums may be written by name, and
 * colours go through the nested converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvena.Content;

/// <summary>Reads the JSON files of <c>content/tables</c>, which are built into this assembly.</summary>
public static class Tables
{
    // A misspelt column is an error, not a silent default.
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new ColorConverter() },
    };

    public static T Read<T>(string name)
    {
        // The stream is null when no resource bears that name, so a wrong name fails here and is
        // quoted in the message.
        using var file = typeof(Tables).Assembly.GetManifestResourceStream($"tables/{name}.json")
            ?? throw new FileNotFoundException($"There is no table \"{name}\"");
        // The JSON literal null is what counts as empty here; a file without any JSON makes
        // Deserialize throw a JsonException instead.
        return JsonSerializer.Deserialize<T>(file, Options) ?? throw new InvalidDataException($"The table \"{name}\" is empty");
    }

    /// <summary>Colours are written "#RRGGBB" or "#RRGGBBAA".</summary>
    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color)
                ? color
                : throw new JsonException($"\"{reader.GetString()}\" is not a colour");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{value.ToHex()}");
    }
}
