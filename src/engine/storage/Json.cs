using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korvena.Engine;

/// <summary>JSON of plain records: public fields under their own names, enumerations as numbers.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepPublicFields } },
    };

    public static string Write(object? record) => record is null ? "" : JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Empty text reads as none. A member that is missing, or null where it may not be, keeps its initial value.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string? text) => string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <inheritdoc cref="Read{T}(string?)"/>
    public static object? Read(string? text, Type type) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type, Options);

    /// <inheritdoc cref="Read{T}(string?)"/>
    public static T? ReadUtf8<T>(ReadOnlySpan<byte> text) =>
        text.Trim(" \t\r\n"u8).IsEmpty ? default : JsonSerializer.Deserialize<T>(text, Options);

    public static byte[] WriteUtf8(object record) => JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    static void KeepPublicFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            if (member.AttributeProvider is PropertyInfo) type.Properties.RemoveAt(i);
            else if (member is { IsSetNullable: false, Set: { } set, PropertyType.IsValueType: false })
                member.Set = (record, value) =>
                {
                    if (value is not null) set(record, value);
                };
        }
    }
}
