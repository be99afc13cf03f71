using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>
/// The indices of the meshes that a picture draws only in part, gathered for each picture into one buffer, so that each such
/// mesh is still one draw however many runs of it are seen.
/// </summary>
sealed class GpuIndexStream : IDisposable
{
    // The buffer is written with a vertex array of its own bound, as writing binds it as the indices of whichever is.
    readonly uint _vertexArray = Rlgl.LoadVertexArray();
    readonly GpuBuffer _buffer = new(holdsIndices: true);
    ushort[] _indices = new ushort[1 << 14];
    int[] _starts = new int[256];
    int _count;

    /// <summary>Forgets the last picture's indices.</summary>
    public void Begin(int items)
    {
        _count = 0;
        if (_starts.Length < items) _starts = new int[Math.Max(items, _starts.Length * 2)];
        Array.Fill(_starts, -1, 0, items);
    }

    /// <summary>Copies the runs of an item's mesh.</summary>
    public void Add(int position, ReadOnlySpan<ushort> indices, ReadOnlySpan<MeshSection> ranges)
    {
        _starts[position] = _count;
        foreach (var range in ranges)
        {
            if (_count + range.Count > _indices.Length) Array.Resize(ref _indices, Math.Max(_count + range.Count, _indices.Length * 2));
            indices.Slice(range.Start, range.Count).CopyTo(_indices.AsSpan(_count));
            _count += range.Count;
        }
    }

    /// <summary>Where the item's indices start, or -1 for one that draws its mesh's own.</summary>
    public int StartOf(int position) => _starts[position];

    public void Upload()
    {
        if (_count == 0) return;
        Rlgl.EnableVertexArray(_vertexArray);
        _buffer.Write<ushort>(_indices.AsSpan(0, _count));
        Rlgl.DisableVertexArray();
    }

    /// <summary>Has the bound vertex array draw with these indices.</summary>
    public void Bind() => _buffer.UseAsIndices();

    public void Dispose()
    {
        _buffer.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }
}
