/*
 * Pins the byte format that NetworkWriter and NetworkReader share, and the rounding done by
 * TypeCompressor. Hex runs a write and returns its bytes as text, Reader turns such text back into
 * a reader, and ReadAll reads one sample message in the order in which the round-trip test writes
 * it. Fixed cases hold the layout still, while generated ones look for inputs that break reading.
 */
using CsCheck;

namespace Korvena.Tests;

public sealed class WireTests
{
    /// <summary>
    /// The low seven bits go first, and the top bit of a byte says that more follow. 128 has low
    /// bits 0, giving 80, then 01. The largest value fills four bytes with 28 bits and leaves four
    /// for the last, 0F.
    /// </summary>
    [Theory]
    [InlineData(0u, "00")]
    [InlineData(127u, "7F")]
    [InlineData(128u, "8001")]
    [InlineData(16384u, "808001")]
    [InlineData(uint.MaxValue, "FFFFFFFF0F")]
    public void Packed_integers_use_seven_bits_a_byte(uint value, string hex)
    {
        Assert.Equal(hex, Hex(writer => writer.WritePackedUInt32(value)));
        Assert.Equal(value, Reader(hex).ReadPackedUInt32());
    }

    [Fact]
    public void A_packed_integer_ends_at_its_fifth_byte()
    {
        // The fifth byte has room for only four more bits, so the extra ones in 7F are ignored. A
        // fifth byte that asks for a sixth is bad data, and input that ends while more is promised
        // is a short stream.
        Assert.Equal(uint.MaxValue, Reader("FFFFFFFF7F").ReadPackedUInt32());
        Assert.Throws<InvalidDataException>(() => Reader("808080808000").ReadPackedUInt32());
        Assert.Throws<EndOfStreamException>(() => Reader("8080").ReadPackedUInt32());
    }

    [Fact]
    public void Values_and_records_keep_their_byte_layout()
    {
        Assert.Equal("FEFF", Hex(writer => writer.Write((short)-2)));
        Assert.Equal("00", Hex(writer => writer.Write((string?)null)));
        // The leading 3 counts UTF-8 bytes, not characters: one for the Latin letter and two for
        // the Cyrillic one.
        Assert.Equal("0361D18F", Hex(writer => writer.Write("aя")));
        // The count takes two bytes, low byte first, and the elements are packed: 300 becomes AC
        // 02, and -1 takes five bytes as the largest unsigned value. The two-byte count is why
        // 65536 elements are refused below.
        Assert.Equal("030001AC02FFFFFFFF0F", Hex(writer => writer.WriteArray([1, 300, -1])));
        Assert.Equal("", Hex(writer => writer.Write(new PlayerViewId { Id = 3, ViewId = 3001 })));
        Assert.Equal("C801010000803F01",
            Hex(writer => writer.Write(new StateSimpleData { stateNO = 200, statePrevNO = 1, timeSwitched = 1, isjustSwitched = true })));
        Assert.Equal("0000803F0000004000004040" + "000000000000B44200000000" + "0000803F0000803F0000803F",
            Hex(writer => writer.Write(new TransformTRS { pos = new(1, 2, 3), rot = new(0, 90, 0), scale = Vector3.One })));
        Assert.Throws<ArgumentOutOfRangeException>(() => new NetworkWriter().WriteArray(new int[ushort.MaxValue + 1]));
    }

    [Fact]
    public void A_message_reads_back_whole_and_fails_cleanly_when_cut_short() =>
        Gen.Select(Gen.Int.Array[0, 8], Gen.String[Gen.Char['а', 'я'], 0, 150], Gen.Float[-1e6f, 1e6f]).Sample((numbers, text, x) =>
        {
            var hex = Hex(writer =>
            {
                writer.WriteArray(numbers);
                writer.Write(text);
                writer.WriteArray([new TransformTR { rot = new(x, 1, 2) }]);
            });

            var read = ReadAll(Reader(hex));
            Assert.Equal(numbers, read.Numbers);
            Assert.Equal((text, new Vector3(x, 1, 2)), (read.Text, read.Poses.Single().rot));
            // Fourteen hex digits are seven bytes, so a cut never splits a byte, and each cut
            // lacks at least the last one.
            for (var cut = 0; cut < hex.Length; cut += 14) Assert.Throws<EndOfStreamException>(() => ReadAll(Reader(hex[..cut])));
        });

    [Fact]
    public void Random_bytes_raise_only_data_errors() =>
        Gen.Byte.Array[0, 64].Sample(bytes =>
            Record.Exception(() =>
                ReadAll(new NetworkReader([0, 0, .. bytes]))) is null or IOException or FormatException or InvalidDataException);

    /// <summary>
    /// Out-of-range values differ by form: "hundredths" holds -150 at -100, while the angles wrap,
    /// so 190 becomes -170. A coarse angle has steps of 1.8 degrees: 183.343 wraps to -176.657, is
    /// sent as -98 and reads back as -176.4.
    /// </summary>
    [Theory]
    [InlineData("whole", 2.5f, 2, 2f)]
    [InlineData("whole", -127f, -27, -27f)]
    [InlineData("hundredths", 12.345f, 1234, 12.34f)]
    [InlineData("hundredths", -150f, -10000, -100f)]
    [InlineData("unit", 0.015f, 2, 0.02f)]
    [InlineData("unit", 3.162f, 96, 0.96f)]
    [InlineData("five", 2.555f, 51, 2.55f)]
    [InlineData("five", -0.4f, -8, -0.4f)]
    [InlineData("angle", -182.023f, 17797, 177.97f)]
    [InlineData("angle", 740.243f, 2024, 20.24f)]
    [InlineData("angle", 190f, -17000, -170f)]
    [InlineData("coarse angle", 183.343f, -98, -176.4f)]
    [InlineData("coarse angle", 180f, 100, 180f)]
    public void Floats_are_quantised(string form, float value, int onTheWire, float readBack)
    {
        // Reading starts from the row's wire value and not from the one just written, so errors in
        // the two directions can't cancel out.
        var (written, read) = form switch
        {
            "whole" => (TypeCompressor.FloatToByte_m100_100(value), TypeCompressor.ByteToFloat_n100_100((sbyte)onTheWire)),
            "hundredths" => (TypeCompressor.FloatToShort_n100_100(value), TypeCompressor.ShortToFloat_n100_100((short)onTheWire)),
            "unit" => (TypeCompressor.FloatToByte_n1_1(value), TypeCompressor.ByteToFloat_n1_1((sbyte)onTheWire)),
            "five" => (TypeCompressor.FloatToByte_n5_5(value), TypeCompressor.ByteToFloat_n5_5((sbyte)onTheWire)),
            "angle" => (TypeCompressor.FloatToShort_angle(value), TypeCompressor.ShortToFloat_angle((short)onTheWire)),
            _ => (TypeCompressor.FloatToByte_angle(value), TypeCompressor.ByteToFloat_angle((sbyte)onTheWire)),
        };

        Assert.Equal(onTheWire, written);
        Assert.Equal(readBack, read, 0.001f);
    }

    static (int[] Numbers, string Text, TransformTR[] Poses) ReadAll(NetworkReader reader) =>
        (reader.ReadInt32Array(), reader.ReadString(), reader.ReadArray<TransformTR>());

    static NetworkReader Reader(string hex) => new(Convert.FromHexString(hex));

    static string Hex(Action<NetworkWriter> write)
    {
        using var writer = new NetworkWriter();
        write(writer);
        return Convert.ToHexString(writer.ToArray());
    }
}
