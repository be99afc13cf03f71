namespace Korvena.Desktop;

/// <summary>
/// What a render list brings to the device of its own: the vertices worked out for its picture, and the indices of the meshes
/// that it draws only in part. It holds one list at a time, as that list stood when it was taken.
/// </summary>
sealed class GpuList : IDisposable
{
    RenderList? _list;
    int _version;

    public GpuBuffer Stream { get; } = new(holdsIndices: false);

    public GpuIndexStream Indices { get; } = new();

    /// <summary>When it was last drawn from, in the device's count of lists taken.</summary>
    public long LastUse { get; set; }

    public bool IsOf(RenderList list) => _list == list;

    public bool Holds(RenderList list) => _list == list && _version == list.Version;

    /// <param name="meshes">The device's copies of meshes, which are uploaded here if need be.</param>
    public void Take(RenderList list, GpuCache<Engine.Mesh, GpuMesh> meshes)
    {
        Stream.Write(list.Stream);
        Indices.Begin(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.RangeCount == 0 || item.Mesh is not { VertexCount: <= GpuMesh.MaxIndexedVertices } mesh) continue;
            var device = meshes[mesh];
            device.Prepare(mesh);
            Indices.Add(i, device.Indices, list.RangesOf(item));
        }

        Indices.Upload();
        (_list, _version) = (list, list.Version);
    }

    public void Dispose()
    {
        Stream.Dispose();
        Indices.Dispose();
        _list = null;
    }
}
