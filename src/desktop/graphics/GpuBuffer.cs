using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>Vertices or indices on the device, in a buffer that is replaced only to grow. Needs a bound vertex array.</summary>
sealed unsafe class GpuBuffer(bool holdsIndices) : IDisposable
{
    const int UnsignedByte = 0x1401, Float = 0x1406;

    uint _id;
    int _capacity;

    public void Write<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        int bytes = items.Length * sizeof(T);
        if (bytes > _capacity)
        {
            bool hasGrown = _id != 0;
            Dispose();
            _capacity = hasGrown ? bytes * 2 : bytes;
            _id = holdsIndices ? Rlgl.LoadVertexBufferElement(null, _capacity, hasGrown) : Rlgl.LoadVertexBuffer(null, _capacity,
                hasGrown);
        }

        if (bytes == 0) return;
        fixed (T* data = items)
        {
            if (holdsIndices) Rlgl.UpdateVertexBufferElements(_id, data, bytes, 0);
            else Rlgl.UpdateVertexBuffer(_id, data, bytes, 0);
        }
    }

    /// <summary>Points the five attributes of <see cref="Vertex"/> at this buffer, so that index 0 means the given vertex.</summary>
    public void UseAsVertices(int first)
    {
        Rlgl.EnableVertexBuffer(_id);
        ReadOnlySpan<int> sizes = [3, 3, 2, 2, 4];
        int offset = first * sizeof(Vertex);
        for (int slot = 0; slot < sizes.Length; slot++)
        {
            bool isColor = slot == sizes.Length - 1;
            Rlgl.SetVertexAttribute((uint)slot, sizes[slot], isColor ? UnsignedByte : Float, isColor, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute((uint)slot);
            offset += sizes[slot] * sizeof(float);
        }
    }

    /// <summary>Makes these the indices of the bound vertex array.</summary>
    public void UseAsIndices() => Rlgl.EnableVertexBufferElement(_id);

    public void Dispose()
    {
        if (_id != 0) Rlgl.UnloadVertexBuffer(_id);
        (_id, _capacity) = (0, 0);
    }
}
