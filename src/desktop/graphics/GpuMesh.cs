using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>A mesh on the device.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Raylib draws with 16-bit indices; a larger mesh is stored with its vertices written out triangle by triangle.
    /// </summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    readonly uint _vertexArray = Rlgl.LoadVertexArray();
    readonly GpuBuffer _vertices = new(holdsIndices: false);
    readonly GpuBuffer _indices = new(holdsIndices: true);
    ushort[] _shortIndices = [];
    int _version = -1;
    bool _isDeformed;

    // Whether the vertex array holds the index stream's buffer in place of this mesh's own.
    bool _borrowsIndices;

    /// <summary>The indices as uploaded, for a mesh of at most <see cref="MaxIndexedVertices"/> vertices.</summary>
    public ReadOnlySpan<ushort> Indices => _shortIndices;

    /// <param name="stream">Where to take deformed vertices from, in place of the mesh's own.</param>
    public void Draw(Engine.Mesh mesh, MeshSection indices, GpuBuffer stream, int streamStart)
    {
        Rlgl.EnableVertexArray(_vertexArray);
        if (_version != mesh.Version) Upload(mesh);
        if (_borrowsIndices)
        {
            _indices.UseAsIndices();
            _borrowsIndices = false;
        }

        if (streamStart >= 0) stream.UseAsVertices(streamStart);
        else if (_isDeformed) _vertices.UseAsVertices(0);
        _isDeformed = streamStart >= 0;

        if (mesh.VertexCount <= MaxIndexedVertices) Rlgl.DrawVertexArrayElements(indices.Start, indices.Count, null);
        else if (!_isDeformed) Rlgl.DrawVertexArray(indices.Start, indices.Count);
        else throw new NotSupportedException($"The skinned mesh {mesh.Name} has more than {MaxIndexedVertices} vertices.");
    }

    /// <summary>Draws with indices gathered in the stream.</summary>
    /// <param name="stream">Where to take deformed vertices from, in place of the mesh's own.</param>
    public void Draw(Engine.Mesh mesh, GpuIndexStream indices, int start, int count, GpuBuffer stream, int streamStart)
    {
        Rlgl.EnableVertexArray(_vertexArray);
        if (_version != mesh.Version) Upload(mesh);
        if (streamStart >= 0) stream.UseAsVertices(streamStart);
        else if (_isDeformed) _vertices.UseAsVertices(0);
        (_isDeformed, _borrowsIndices) = (streamStart >= 0, true);
        indices.Bind();
        Rlgl.DrawVertexArrayElements(start, count, null);
    }

    /// <summary>Uploads the mesh now if the device's copy is not of it as it is.</summary>
    public void Prepare(Engine.Mesh mesh)
    {
        if (_version == mesh.Version) return;
        Rlgl.EnableVertexArray(_vertexArray);
        Upload(mesh);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        _vertices.Dispose();
        _indices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    void Upload(Engine.Mesh mesh)
    {
        (_version, _borrowsIndices) = (mesh.Version, false);
        if (mesh.VertexCount > MaxIndexedVertices)
        {
            _vertices.Write<Vertex>(Array.ConvertAll(mesh.Triangles, index => mesh.Packed[index]));
        }
        else
        {
            if (_shortIndices.Length != mesh.Triangles.Length) _shortIndices = new ushort[mesh.Triangles.Length];
            // An index past the last vertex would have the driver read outside the buffer.
            for (int i = 0; i < _shortIndices.Length; i++)
                _shortIndices[i] = (ushort)((uint)mesh.Triangles[i] < mesh.VertexCount ? mesh.Triangles[i] : 0);
            _vertices.Write(mesh.Packed);
            _indices.Write<ushort>(_shortIndices);
        }

        _vertices.UseAsVertices(0);
    }
}
