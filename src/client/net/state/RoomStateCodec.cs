/*
 * Turns a table of room properties into bytes and back, with a tag byte before each key and value
 * so that a number returns in the width it had. Encode and Decode start at the root table and
 * recurse through WriteTable and ReadTable, which share one depth limit. Each reader consumes
 * exactly what its writer puts down, so the two sides have to change together. Input that a check
 * refuses ends in an exception, so a caller gets a whole result or none.
 */
using System.Text;

namespace Quorlane.Brackmoor.Net;

/// <summary>The binary form of a batch of room properties. Pure: it touches no room, clock or scene.</summary>
public static class RoomStateCodec
{
    /// <summary>
    /// Limits the whole encoded batch, and on reading also the length claimed by a single byte
    /// array.
    /// </summary>
    public const int MaxBytes = 8192;
    const int MaxEntries = 64;
    const int MaxKeyLength = 64;
    /// <summary>
    /// The root is depth 0, so tables may nest three levels below it; a fourth throws.
    /// </summary>
    const int MaxDepth = 3;

    /// <summary>
    /// The numbers go over the wire. Starting at 1 leaves a zero byte invalid as a key tag.
    /// </summary>
    enum KeyTag : byte { Text = 1, Byte, Int16, Int32, Int64 }

    /// <summary>
    /// Numbered by position, from Null = 0 to TextArray = 13, and sent as such: a member inserted
    /// midway would renumber those after it, and peers without the change would misread them.
    /// </summary>
    enum ValueTag : byte { Null, Bool, Byte, Int16, Int32, Int64, Single, Double, Text, Bytes, Table, Enum, Int32Array, TextArray }

    // A type name comes from another client, so it only ever selects from this table.
    static readonly Dictionary<string, Type> Enumerations =
        new[] { typeof(Team), typeof(MatchTeamEnum), typeof(VoteResultEnum), typeof(GameType), typeof(SandboxFilter) }
            .ToDictionary(type => type.FullName!);

    /// <summary>
    /// A table holding only the key "a" with the int 5 becomes nine bytes: 1 (count), 1 1 97 (Text
    /// tag, length, letter), 4 (Int32 tag), then 5 0 0 0.
    /// </summary>
    public static byte[] Encode(PropertyTable table)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        WriteTable(writer, table, 0);
        if (stream.Length > MaxBytes) throw new InvalidOperationException("Match room state exceeds its size limit.");
        return stream.ToArray();
    }

    public static PropertyTable Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        var table = ReadTable(reader, 0);
        // The root table tells by its own count where it ends, so bytes left over mean that the
        // input is not one well-formed batch.
        if (reader.BaseStream.Position != bytes.Length) throw new InvalidDataException("Trailing room state data.");
        return table;
    }

    static void WriteTable(BinaryWriter writer, PropertyTable table, int depth)
    {
        // Checked before anything of this table is written: the count then fits its single byte,
        // and a table that contains itself ends here instead of recursing without end.
        if (depth > MaxDepth || table.Count > MaxEntries)
            throw new InvalidDataException("Room state nesting or entry count is invalid.");

        writer.Write((byte)table.Count);
        foreach (var (key, value) in table)
        {
            WriteKey(writer, key);
            WriteValue(writer, value, depth + 1);
        }
    }

    static void WriteKey(BinaryWriter writer, object key)
    {
        switch (key)
        {
            // The limit counts characters, not encoded bytes. A longer key falls through to the
            // default case and throws.
            case string { Length: <= MaxKeyLength } text: writer.Tag(KeyTag.Text).Write(text); break;
            case byte number: writer.Tag(KeyTag.Byte).Write(number); break;
            case short number: writer.Tag(KeyTag.Int16).Write(number); break;
            case int number: writer.Tag(KeyTag.Int32).Write(number); break;
            case long number: writer.Tag(KeyTag.Int64).Write(number); break;
            default: throw new InvalidDataException("Room state key is invalid.");
        }
    }

    static void WriteValue(BinaryWriter writer, object? value, int depth)
    {
        switch (value)
        {
            case null: writer.Tag(ValueTag.Null); break;
            case bool flag: writer.Tag(ValueTag.Bool).Write(flag); break;
            case byte number: writer.Tag(ValueTag.Byte).Write(number); break;
            case short number: writer.Tag(ValueTag.Int16).Write(number); break;
            case int number: writer.Tag(ValueTag.Int32).Write(number); break;
            case long number: writer.Tag(ValueTag.Int64).Write(number); break;
            case float number: writer.Tag(ValueTag.Single).Write(number); break;
            case double number: writer.Tag(ValueTag.Double).Write(number); break;
            case string text: writer.Tag(ValueTag.Text).Write(text); break;
            // The depth goes on unchanged because WriteTable already added one for its values.
            case PropertyTable table: WriteTable(writer.Tag(ValueTag.Table), table, depth); break;
            case byte[] bytes:
                // Above 65535 the cast would wrap, but the bytes themselves still follow, so
                // Encode rejects the batch for its size.
                writer.Tag(ValueTag.Bytes).Write((ushort)bytes.Length);
                writer.Write(bytes);
                break;
            case int[] { Length: <= MaxEntries } numbers:
                writer.Tag(ValueTag.Int32Array).Write((byte)numbers.Length);
                foreach (var number in numbers) writer.Write(number);
                break;
            case string?[] { Length: <= MaxEntries } texts:
                writer.Tag(ValueTag.TextArray).Write((byte)texts.Length);
                // A null element comes back as an empty string.
                foreach (var text in texts) writer.Write(text ?? "");
                break;
            // A boxed enum does not match the integer cases above, so it arrives here with its
            // type intact.
            case Enum member when Enumerations.ContainsValue(member.GetType()):
                writer.Tag(ValueTag.Enum).Write(member.GetType().AssemblyQualifiedName!);
                writer.Write(Convert.ToInt32(member));
                break;
            // Arrays of numbers or texts with more than 64 elements end up here too.
            default: throw new InvalidDataException($"Unsupported room state value {value.GetType().Name}");
        }
    }

    static BinaryWriter Tag(this BinaryWriter writer, KeyTag tag) => writer.Tag((byte)tag);
    static BinaryWriter Tag(this BinaryWriter writer, ValueTag tag) => writer.Tag((byte)tag);

    static BinaryWriter Tag(this BinaryWriter writer, byte tag)
    {
        writer.Write(tag);
        return writer;
    }

    static PropertyTable ReadTable(BinaryReader reader, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("Room state nesting is invalid.");

        var table = new PropertyTable();
        // The count is read once, as the loop starts. In the assignment C# evaluates the key
        // before the value, which is the order they were written in.
        for (var left = ReadCount(reader, "Room state entry count is invalid."); left > 0; left--)
            table[ReadKey(reader)] = ReadValue(reader, depth + 1);
        return table;
    }

    /// <summary>
    /// The arms have no common type, so each result is boxed as it was read: a byte 5 stays a byte,
    /// and as a key it differs from an int 5.
    /// </summary>
    static object ReadKey(BinaryReader reader) => (KeyTag)reader.ReadByte() switch
    {
        KeyTag.Text => reader.ReadString() is { Length: <= MaxKeyLength } text
            ? text
            : throw new InvalidDataException("Room state key is too long."),
        KeyTag.Byte => reader.ReadByte(),
        KeyTag.Int16 => reader.ReadInt16(),
        KeyTag.Int32 => reader.ReadInt32(),
        KeyTag.Int64 => reader.ReadInt64(),
        _ => throw new InvalidDataException("Unknown room state key type."),
    };

    static object? ReadValue(BinaryReader reader, int depth) => (ValueTag)reader.ReadByte() switch
    {
        ValueTag.Null => null,
        ValueTag.Bool => reader.ReadBoolean(),
        ValueTag.Byte => reader.ReadByte(),
        ValueTag.Int16 => reader.ReadInt16(),
        ValueTag.Int32 => reader.ReadInt32(),
        ValueTag.Int64 => reader.ReadInt64(),
        ValueTag.Single => reader.ReadSingle(),
        ValueTag.Double => reader.ReadDouble(),
        ValueTag.Text => reader.ReadString(),
        ValueTag.Bytes => ReadBytes(reader),
        ValueTag.Table => ReadTable(reader, depth),
        ValueTag.Enum => ReadEnum(reader),
        ValueTag.Int32Array => ReadArray(reader, reader.ReadInt32, "Room state integer array is too long."),
        ValueTag.TextArray => ReadArray(reader, reader.ReadString, "Room state string array is too long."),
        _ => throw new InvalidDataException("Unknown room state value type."),
    };

    static byte[] ReadBytes(BinaryReader reader)
    {
        int count = reader.ReadUInt16();
        // Tested before the array is allocated. If fewer bytes remain than claimed, ReadExactly
        // throws.
        if (count > MaxBytes) throw new InvalidDataException("Room state byte array is too large.");

        var bytes = new byte[count];
        reader.BaseStream.ReadExactly(bytes);
        return bytes;
    }

    static object ReadEnum(BinaryReader reader)
    {
        // The assembly part is left out of the lookup so that two versions of the game understand each other.
        var typeName = reader.ReadString().Split(',')[0];
        var number = reader.ReadInt32();
        return Enumerations.TryGetValue(typeName, out var type)
            ? Enum.ToObject(type, number)
            : throw new InvalidDataException("Unknown room state enum.");
    }

    /// <summary>
    /// The delegate is bound to the same reader, so each call moves it on by one element.
    /// </summary>
    static T[] ReadArray<T>(BinaryReader reader, Func<T> readElement, string tooLong)
    {
        var elements = new T[ReadCount(reader, tooLong)];
        for (var i = 0; i < elements.Length; i++) elements[i] = readElement();
        return elements;
    }

    /// <summary>
    /// Accepts 0 to 64; a byte from 65 to 255 throws with the caller's text.
    /// </summary>
    static int ReadCount(BinaryReader reader, string tooMany) =>
        reader.ReadByte() is <= MaxEntries and var count ? count : throw new InvalidDataException(tooMany);
}
