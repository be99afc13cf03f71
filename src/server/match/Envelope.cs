using System.Buffers;
using System.Buffers.Text;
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

    /// <summary>
    /// What every "state" envelope of a player begins with, up to and with their actor id, as <see cref="Shared"/> packs it:
    /// their id and name, escaped once in the payload and once more in the envelope, are the same in each.
    /// </summary>
    public static byte[] StateHead(VeldrixRealtimePlayer player)
    {
        var packer = _packer ??= new();
        var payload = packer.Serialize(player);

        // The first member after the actor id; inside the name, its quotes would be escaped.
        var head = payload[..payload.IndexOf(",\"x\":"u8)];
        var envelope = packer.Pack("state", head);
        return envelope[..^"\"}"u8.Length].ToArray();
    }

    /// <summary>The player's "state" envelope, byte for byte as <see cref="Shared"/> packs it, after the head it begins with.</summary>
    /// <param name="head">The player's <see cref="StateHead"/>.</param>
    public static SharedEnvelope State(byte[] head, VeldrixRealtimePlayer player)
    {
        var packer = _packer ??= new();
        return packer.TryPackState(head, player, out var envelope) ? SharedEnvelope.Of(envelope) : Shared("state", player);
    }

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
        // The longest that the numbers of a state take, with the names between them, in the envelope.
        const int StateTailBytes = 512;

        readonly ArrayBufferWriter<byte> _payload = new();
        readonly ArrayBufferWriter<byte> _envelope = new();
        readonly Utf8JsonWriter _writer = new(Stream.Null, new JsonWriterOptions { Encoder = Wire.Options.Encoder });

        /// <returns>The envelope, valid until the next call.</returns>
        public ReadOnlySpan<byte> PackRecord<T>(string type, T record) => Pack(type, Serialize(record));

        /// <returns>The record's JSON, valid until the next call.</returns>
        public ReadOnlySpan<byte> Serialize<T>(T record)
        {
            JsonSerializer.Serialize(WriterOver(_payload), record, Wire.Options);
            return _payload.WrittenSpan;
        }

        /// <summary>
        /// Writes the numbers of a state after its head as the serialiser and the envelope's escaping would. Numbers and the
        /// names between them need no escaping in the envelope, but for an exponent's letter and sign, which would be escaped
        /// as the encoder decides; those states, and any number that the serialiser would refuse, are left to it.
        /// </summary>
        /// <returns>Whether the envelope was written; it is then valid until the next call.</returns>
        public bool TryPackState(byte[] head, VeldrixRealtimePlayer player, out ReadOnlySpan<byte> envelope)
        {
            _envelope.ResetWrittenCount();
            _envelope.Write(head);
            var tail = _envelope.GetSpan(StateTailBytes);
            var at = 0;
            var isPlain = Number(tail, ref at, ",\\\"x\\\":"u8, player.x) && Number(tail, ref at, ",\\\"y\\\":"u8, player.y)
                && Number(tail, ref at, ",\\\"z\\\":"u8, player.z) && Number(tail, ref at, ",\\\"yaw\\\":"u8, player.yaw);
            envelope = default;
            if (!isPlain) return false;

            Whole(tail, ref at, ",\\\"health\\\":"u8, player.health);
            Whole(tail, ref at, ",\\\"armor\\\":"u8, player.armor);
            Whole(tail, ref at, ",\\\"teamId\\\":"u8, player.teamId);
            Whole(tail, ref at, ",\\\"movementState\\\":"u8, player.movementState);
            Put(tail, ref at, ",\\\"hasHelmet\\\":"u8);
            Put(tail, ref at, player.hasHelmet ? "true"u8 : "false"u8);
            Put(tail, ref at, ",\\\"hasSpawned\\\":"u8);
            Put(tail, ref at, player.hasSpawned ? "true"u8 : "false"u8);
            Whole(tail, ref at, ",\\\"weaponId\\\":"u8, player.weaponId);
            Put(tail, ref at, "}\"}"u8);
            _envelope.Advance(at);
            envelope = _envelope.WrittenSpan;
            return true;
        }

        static void Put(Span<byte> tail, ref int at, ReadOnlySpan<byte> text)
        {
            text.CopyTo(tail[at..]);
            at += text.Length;
        }

        static bool Number(Span<byte> tail, ref int at, ReadOnlySpan<byte> name, float value)
        {
            Put(tail, ref at, name);
            if (!float.IsFinite(value) || !Utf8Formatter.TryFormat(value, tail[at..], out var written)) return false;
            var isPlain = tail.Slice(at, written).IndexOfAnyExcept("0123456789.-"u8) < 0;
            at += written;
            return isPlain;
        }

        static void Whole(Span<byte> tail, ref int at, ReadOnlySpan<byte> name, int value)
        {
            Put(tail, ref at, name);
            Utf8Formatter.TryFormat(value, tail[at..], out var written);
            at += written;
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
