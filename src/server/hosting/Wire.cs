using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvena.Server;

/// <summary>How the client's plain records travel as JSON.</summary>
static class Wire
{
    // Strict escaping would triple Russian text and every quote of a payload nested in an envelope.
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T Read<T>(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("Expected an object.");

    public static string Timestamp(this TimeProvider clock) => Timestamp(clock.GetUtcNow());

    /// <summary>A time as it is sent and stored; in this form times sort as their texts do.</summary>
    public static string Timestamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static string NewId() => Guid.NewGuid().ToString("N");
}
