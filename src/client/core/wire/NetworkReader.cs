namespace AmbraEngine.Networking;

/// <summary>Reads, in place, what a <see cref="NetworkWriter"/> wrote.</summary>
public sealed class NetworkReader : IDisposable
{
    readonly MemoryStream _stream;
    readonly BinaryReader _reader;

    public NetworkReader(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _stream = new MemoryStream(data, writable: false);
        _reader = new BinaryReader(_stream);
    }

    public int Position
    {
        get => (int)_stream.Position;
        set => _stream.Position = value;
    }

    public bool ReadBoolean() => _reader.ReadBoolean();
    public byte ReadByte() => _reader.ReadByte();
    public sbyte ReadSByte() => _reader.ReadSByte();
    public short ReadInt16() => _reader.ReadInt16();
    public ushort ReadUInt16() => _reader.ReadUInt16();
    public int ReadInt32() => _reader.ReadInt32();
    public uint ReadUInt32() => _reader.ReadUInt32();
    public float ReadSingle() => _reader.ReadSingle();
    public string ReadString() => _reader.ReadString();
    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());
    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public uint ReadPackedUInt32()
    {
        uint result = 0;
        for (var shift = 0; shift <= 28; shift += 7)
        {
            var group = ReadByte();
            result |= (uint)(group & 0x7F) << shift;
            if (group < 0x80) return result;
        }

        throw new InvalidDataException("Packed UInt32 is malformed.");
    }

    public T ReadMessage<T>() where T : MessageBase, new()
    {
        var message = new T();
        message.Deserialize(this);
        return message;
    }

    public T[] ReadArray<T>(Func<NetworkReader, T> readElement)
    {
        var items = new T[ReadUInt16()];
        for (var i = 0; i < items.Length; i++) items[i] = readElement(this);
        return items;
    }

    public T[] ReadArray<T>() where T : MessageBase, new() => ReadArray(static reader => reader.ReadMessage<T>());

    public int[] ReadInt32Array() => ReadArray(static reader => (int)reader.ReadPackedUInt32());

    public void Dispose() => _reader.Dispose();
}
