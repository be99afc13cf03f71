using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Korvena.Server;

/// <summary>Packs what the server sends. A client hangs up on anything longer than <see cref="MaxBytes"/>.</summary>
static class Envelope
{
    public const int MaxBytes = 12288;

    // A busy server packs thousands a second, and each garbage collection stalls every room.
    [ThreadStatic] static Packer? _packer;

    public static byte[] OfText(string type, string data) => (_packer ??= new()).Pack(type, Encoding.UTF8.GetBytes(data)).ToArray();

    public static byte[] Of<T>(string type, T payload) => (_packer ??= new()).PackRecord(type, payload).ToArray();

    /// <summary>The same envelope in a pooled buffer, for one that goes to many sockets.</summary>
    public static SharedEnvelope Shared<T>(string type, T payload) => SharedEnvelope.Of((_packer ??= new()).PackRecord(type, payload));

    /// <summary>The results in order, in as many envelopes as they need.</summary>
    public static IEnumerable<byte[]> OfResults(VeldrixShotResult[] results)
    {
        var whole = Of("shotResults", new VeldrixShotResultBatch { results = results });
        var half = results.Length / 2;
        return whole.Length <= MaxBytes ? [whole] : OfResults(results[..half]).Concat(OfResults(results[half..]));
    }

    public static byte[] OfRoomState(byte[] table) => Of("roomProperties",
        new VeldrixRoomProperties { senderActorId = MatchPlayer.AuthorityActorId, payload = Convert.ToBase64String(table) });

    sealed class Packer
    {
        readonly ArrayBufferWriter<byte> _payload = new();
        readonly ArrayBufferWriter<byte> _envelope = new();
        readonly Utf8JsonWriter _writer = new(Stream.Null, new JsonWriterOptions { Encoder = Wire.Options.Encoder });

        /// <returns>The envelope, valid until the next call.</returns>
        public ReadOnlySpan<byte> PackRecord<T>(string type, T record)
        {
            JsonSerializer.Serialize(WriterOver(_payload), record, Wire.Options);
            return Pack(type, _payload.WrittenSpan);
        }

        /// <inheritdoc cref="PackRecord"/>
        public ReadOnlySpan<byte> Pack(string type, ReadOnlySpan<byte> data)
        {
            var writer = WriterOver(_envelope);
            writer.WriteStartObject();
            writer.WriteString(nameof(VeldrixRealtimeMessage.type), type);
            writer.WriteString(nameof(VeldrixRealtimeMessage.data), data);
            writer.WriteEndObject();
            writer.Flush();
            return _envelope.WrittenSpan;
        }

        Utf8JsonWriter WriterOver(ArrayBufferWriter<byte> buffer)
        {
            buffer.ResetWrittenCount();
            _writer.Reset(buffer);
            return _writer;
        }
    }
}
