namespace AmbraEngine.Networking;

/// <summary>Writes one message: little-endian values, no padding.</summary>
public sealed class NetworkWriter : IDisposable
{
    const int InitialCapacity = 256;

    readonly MemoryStream _stream = new(InitialCapacity);
    readonly BinaryWriter _writer;

    public NetworkWriter() => _writer = new BinaryWriter(_stream);

    public int Position
    {
        get => (int)_stream.Position;
        set => _stream.Position = value;
    }

    public byte[] ToArray() => _stream.ToArray();

    public byte[] AsArray() => ToArray();

    public void Write(bool value) => _writer.Write(value);
    public void Write(byte value) => _writer.Write(value);
    public void Write(sbyte value) => _writer.Write(value);
    public void Write(short value) => _writer.Write(value);
    public void Write(ushort value) => _writer.Write(value);
    public void Write(int value) => _writer.Write(value);
    public void Write(uint value) => _writer.Write(value);
    public void Write(long value) => _writer.Write(value);
    public void Write(ulong value) => _writer.Write(value);
    public void Write(float value) => _writer.Write(value);
    public void Write(double value) => _writer.Write(value);
    public void Write(string? value) => _writer.Write(value ?? "");

    public void Write(Vector2 value)
    {
        Write(value.X);
        Write(value.Y);
    }

    public void Write(Vector3 value)
    {
        Write(value.X);
        Write(value.Y);
        Write(value.Z);
    }

    public void Write(MessageBase value)
    {
        ArgumentNullException.ThrowIfNull(value);
        value.Serialize(this);
    }

    public void WritePackedUInt32(uint value) => _writer.Write7BitEncodedInt((int)value);

    /// <summary>A 16-bit count, then the elements. A missing array goes out as an empty one.</summary>
    public void WriteArray<T>(IReadOnlyList<T>? items, Action<NetworkWriter, T> writeElement)
    {
        items ??= [];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(items.Count, ushort.MaxValue);
        Write((ushort)items.Count);
        for (var i = 0; i < items.Count; i++) writeElement(this, items[i]);
    }

    public void WriteArray(IReadOnlyList<int>? items) =>
        WriteArray(items, static (writer, item) => writer.WritePackedUInt32((uint)item));

    public void WriteArray<T>(IReadOnlyList<T>? items) where T : MessageBase =>
        WriteArray(items, static (writer, item) => writer.Write(item));

    public void Dispose() => _writer.Dispose();
}
