/*
 * Tests the binary form of room property tables with random round trips, damaged input, fixed
 * bytes that break one rule each, and tables the writer must refuse. Keys and Leaves feed Tables,
 * which nests them to a given depth, and AssertSame walks a decoded table beside its source.
 * Random tables stay within the writer's limits, so a round trip that throws is a failure.
 */
using CsCheck;

namespace Korvena.Tests;

public sealed class RoomStateCodecTests
{
    static readonly Gen<string> Texts = Gen.String[Gen.Char["aZ0_яЁ "], 0, 8];

    /// <summary>
    /// Boxed numbers of different types are never equal, so a key that came back as a wider type
    /// would fail the comparison.
    /// </summary>
    static readonly Gen<object> Keys = Gen.OneOf(Boxed(Texts), Boxed(Gen.Byte), Boxed(Gen.Short), Boxed(Gen.Int), Boxed(Gen.Long));

    static readonly Gen<object> Leaves = Gen.OneOf(
        Keys, Boxed(Gen.Bool), Boxed(Gen.Float), Boxed(Gen.Double), Boxed(Gen.Enum<Team>()), Boxed(Gen.Enum<MatchTeamEnum>()),
        Boxed(Gen.Byte.Array[0, 8]), Boxed(Gen.Int.Array[0, 8]), Boxed(Texts.Array[0, 3]), Gen.Const<object>(() => null!));

    /// <summary>
    /// Pins the exact bytes, since a change made to both writer and reader would still pass the
    /// round trip.
    /// </summary>
    [Fact]
    public void A_clock_stamp_has_a_fixed_form() =>
        Assert.Equal("AQEDU1dDBwAAAAAAAClA", Convert.ToBase64String(RoomStateCodec.Encode(new() { ["SWC"] = 12.5 })));

    [Fact]
    public void Keys_and_values_keep_their_kind_and_order() =>
        Tables(depth: 2).Sample(table => AssertSame(table, RoomStateCodec.Decode(RoomStateCodec.Encode(table))));

    [Fact]
    public void Damaged_bytes_fail_only_in_ways_that_the_receiver_handles()
    {
        var damaged = Gen.Select(Tables(depth: 2), Gen.Int[0, 9999], Gen.Byte, (table, at, value) =>
        {
            var bytes = RoomStateCodec.Encode(table);
            // The remainder brings any generated position inside the array. The new value may
            // equal the old one, so a clean decode is a valid outcome too.
            bytes[at % bytes.Length] = value;
            return bytes;
        });

        // Bytes from 0 to 14 stay close to the small counts and type numbers of the format, so
        // they get deeper into the reader than arbitrary bytes do. An end of stream counts as an
        // IOException; an index or memory error would fail the test.
        Gen.OneOf(damaged, Gen.Byte[0, 14].Array[0, 40], Gen.Byte.Array[0, 40]).Sample(
            bytes => Record.Exception(() => RoomStateCodec.Decode(bytes)) is null or InvalidDataException or IOException or FormatException,
            iter: 5000);
    }

    /// <summary>
    /// The bytes before the broken rule must be acceptable, because the reader stops at the first
    /// rule that fails and the message is compared in full.
    /// </summary>
    [Theory]
    [InlineData("0000", "Trailing room state data.")]
    [InlineData("41", "Room state entry count is invalid.")]
    [InlineData("0106", "Unknown room state key type.")]
    [InlineData("0102010E", "Unknown room state value type.")]
    [InlineData("010201090120", "Room state byte array is too large.")]
    [InlineData("0102010C41", "Room state integer array is too long.")]
    [InlineData("0102010A0102010A0102010A0102010A00", "Room state nesting is invalid.")]
    [InlineData("0102010B1053797374656D2E4461794F665765656B01000000", "Unknown room state enum.")] // System.DayOfWeek
    public void Reading_refuses_what_breaks_a_rule(string hex, string reason) =>
        Assert.Equal(reason, Assert.Throws<InvalidDataException>(() => RoomStateCodec.Decode(Convert.FromHexString(hex))).Message);

    [Fact]
    public void Writing_refuses_what_no_reader_would_take()
    {
        // Nested(0) is an empty table and Nested(1) holds one empty table, so Nested(3) is four
        // tables deep and is accepted, while the fifth is refused.
        static PropertyTable Nested(int levels) => levels == 0 ? [] : new() { ["t"] = Nested(levels - 1) };
        static string? Refusal(PropertyTable table) => Record.Exception(() => RoomStateCodec.Encode(table))?.Message;

        Assert.Null(Refusal(Nested(3)));
        Assert.Equal("Room state nesting or entry count is invalid.", Refusal(Nested(4)));
        Assert.Equal("Room state key is invalid.", Refusal(new() { [new string('k', 65)] = 1 }));
        Assert.Equal("Unsupported room state value Int32[]", Refusal(new() { ["a"] = new int[65] }));
        Assert.Equal("Unsupported room state value DayOfWeek", Refusal(new() { ["a"] = DayOfWeek.Monday }));
        Assert.Equal("Match room state exceeds its size limit.", Refusal(new() { ["a"] = new byte[8192] }));
    }

    static Gen<object> Boxed<T>(Gen<T> values) => values.Select(value => (object)value!);

    /// <summary>
    /// The recursion ends at depth 0, where only leaves are drawn, so depth 2 gives at most three
    /// tables inside each other. A repeated key overwrites the earlier entry, which can leave fewer
    /// entries than were drawn.
    /// </summary>
    static Gen<PropertyTable> Tables(int depth) =>
        Gen.Select(Keys, depth == 0 ? Leaves : Gen.OneOf(Leaves, Boxed(Tables(depth - 1)))).Array[0, 3].Select(entries =>
        {
            var table = new PropertyTable();
            foreach (var (key, value) in entries) table[key] = value;
            return table;
        });

    static void AssertSame(PropertyTable expected, PropertyTable actual)
    {
        // Comparing the keys as a sequence checks their order and number, so the loop need not
        // look for extra entries.
        Assert.Equal(expected.Keys, actual.Keys);
        foreach (var (key, value) in expected)
        {
            // The type is checked apart from the value, so that an enum read back as a plain
            // number is caught. A null value must come back as null.
            Assert.Equal(value?.GetType(), actual[key]?.GetType());
            if (value is PropertyTable nested) AssertSame(nested, (PropertyTable)actual[key]!);
            else Assert.Equal(value, actual[key]);
        }
    }
}
