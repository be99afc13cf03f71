/*
 * Gives the weapon messages common ways to write and read packed integers, ids and arrays, and
 * turns whole records into bytes and back. The array methods each hand an element writer or reader
 * to WriteArray or ReadArray, which put a 16-bit count before the items. Send turns a record into
 * bytes with ToPayload and passes them on as the event's single argument, and FromPayload rebuilds
 * a record from such bytes.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The field forms that the weapon records share.</summary>
public static class WeaponWire
{
    /// <summary>
    /// The cast keeps the bits, so negative values survive: -1 goes out as 4294967295, and
    /// ReadPacked turns that back into -1.
    /// </summary>
    public static void WritePacked(this NetworkWriter writer, int value) => writer.WritePackedUInt32(unchecked((uint)value));

    public static int ReadPacked(this NetworkReader reader) => unchecked((int)reader.ReadPackedUInt32());

    public static WeaponId ReadWeaponId(this NetworkReader reader) => unchecked((WeaponId)reader.ReadInt32());

    public static void WriteRecords<T>(this NetworkWriter writer, T[]? records) where T : MessageBase =>
        WriteArray(writer, records, static (to, record) => to.Write(record));

    public static T[] ReadRecords<T>(this NetworkReader reader) where T : MessageBase, new() =>
        ReadArray(reader, static from => from.ReadMessage<T>());

    public static void WritePackedArray(this NetworkWriter writer, int[]? values) => WriteArray(writer, values, WritePacked);

    public static int[] ReadPackedArray(this NetworkReader reader) => ReadArray(reader, ReadPacked);

    public static void WriteVectors(this NetworkWriter writer, Vector3[]? values) =>
        WriteArray(writer, values, static (to, value) => to.Write(value));

    public static Vector3[] ReadVectors(this NetworkReader reader) => ReadArray(reader, static from => from.ReadVector3());

    /// <summary>Sends a game event whose one argument is the record's bytes.</summary>
    public static void Send(SceneView target, string method, MessageBase record) =>
        VeldrixRpcBridge.Send(target, method, [ToPayload(record)]);

    /// <summary>The payload of a game event that carries this record.</summary>
    public static byte[] ToPayload(MessageBase record)
    {
        using var writer = new NetworkWriter();
        record.Serialize(writer);
        return writer.ToArray();
    }

    public static T FromPayload<T>(byte[] payload) where T : MessageBase, new()
    {
        using var reader = new NetworkReader(payload);
        return reader.ReadMessage<T>();
    }

    static void WriteArray<T>(NetworkWriter writer, T[]? items, Action<NetworkWriter, T> write)
    {
        // A null array goes out as an empty one, so the reader gets an empty array and never null.
        items ??= [];
        // More than 65535 items throw an OverflowException here, before a wrapped count could put
        // the reader out of step.
        writer.Write(checked((ushort)items.Length));
        foreach (var item in items) write(writer, item);
    }

    static T[] ReadArray<T>(NetworkReader reader, Func<NetworkReader, T> read)
    {
        var items = new T[reader.ReadUInt16()];
        for (var i = 0; i < items.Length; i++) items[i] = read(reader);
        return items;
    }
}
