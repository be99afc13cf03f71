using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// Writes an array as one value, element by element. The serialiser otherwise grows a stack of its own for each array it meets,
/// which costs an allocation for every message that holds one. Reading is the serialiser's own.
/// </summary>
sealed class ArrayAsValueConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsSZArray;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Elements<>).MakeGenericType(type.GetElementType()!))!;

    sealed class Elements<T> : JsonConverter<T[]>
    {
        public override T[]? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<T[]>(ref reader, Json.Options);

        public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var element in value) JsonSerializer.Serialize(writer, element, options);
            writer.WriteEndArray();
        }
    }
}
