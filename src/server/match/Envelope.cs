using System.Text.Json;

namespace Korvena.Server;

/// <summary>Packs what the server sends. A client hangs up on anything longer than <see cref="MaxBytes"/>.</summary>
static class Envelope
{
    public const int MaxBytes = 12288;

    public static byte[] OfText(string type, string data) =>
        JsonSerializer.SerializeToUtf8Bytes(new VeldrixRealtimeMessage { type = type, data = data }, Wire.Options);

    public static byte[] Of<T>(string type, T payload) => OfText(type, JsonSerializer.Serialize(payload, Wire.Options));

    /// <summary>The results in order, in as many envelopes as they need.</summary>
    public static IEnumerable<byte[]> OfResults(VeldrixShotResult[] results)
    {
        var whole = Of("shotResults", new VeldrixShotResultBatch { results = results });
        var half = results.Length / 2;
        return whole.Length <= MaxBytes ? [whole] : OfResults(results[..half]).Concat(OfResults(results[half..]));
    }

    public static byte[] OfRoomState(byte[] table) => Of("roomProperties",
        new VeldrixRoomProperties { senderActorId = MatchPlayer.AuthorityActorId, payload = Convert.ToBase64String(table) });
}
