using System.Buffers.Binary;

namespace Quorlane.Brackmoor.Effects;

/// <summary>Arithmetic on a ring of samples, and the packets that carry them: 16-bit little-endian PCM.</summary>
public static class VoiceUtility
{
    const float FullScale = 32768f;

    /// <summary>Equal positions are a whole ring apart.</summary>
    public static int GetDiffLength(int position, int futurePosition, int length) =>
        futurePosition - position + (position < futurePosition ? 0 : length);
    public static int GoToBack(int position, int back, int length) => (position - back + length) % length;
    public static int GoToNext(int position, int next, int length) => (position + next) % length;

    public static byte[] ToPacket(float[] samples)
    {
        var packet = new byte[samples.Length * sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(packet.AsSpan(i * sizeof(short)),
                (short)Maths.Clamp(samples[i] * FullScale, short.MinValue, short.MaxValue));
        return packet;
    }

    /// <returns>None for a packet that no sender makes: an odd one, or one longer than the ring.</returns>
    public static float[]? ToSamples(byte[] packet) =>
        packet.Length % sizeof(short) != 0 || packet.Length > VoiceRecorder.Length * sizeof(short)
            ? null
            : [.. packet.Chunk(sizeof(short)).Select(sample => BinaryPrimitives.ReadInt16LittleEndian(sample) / FullScale)];
}
