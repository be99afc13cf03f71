/*
 * Draws any run of quads with one index list, written once and cut to the run's length, so a
 * caller supplies only vertices and a start.
 */
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>Draws runs of quads from the vertex stream; they all share one list of indices.</summary>
sealed unsafe class GpuQuads : IDisposable
{
    const int MaxIndices = GpuMesh.MaxIndexedVertices / 4 * 6;

    readonly uint _vertexArray = Rlgl.LoadVertexArray();
    readonly GpuBuffer _indices = new(holdsIndices: true);

    public GpuQuads()
    {
        Rlgl.EnableVertexArray(_vertexArray);
        // The vertex array must be bound here, because it remembers the index buffer that Draw
        // then relies on.
        _indices.Write<ushort>([.. Enumerable.Range(0, MaxIndices).Select(n => (ushort)RenderItem.QuadIndex(n))]);
        Rlgl.DisableVertexArray();
    }

    public void Draw(GpuBuffer stream, int streamStart, int indexCount)
    {
        Rlgl.EnableVertexArray(_vertexArray);
        stream.UseAsVertices(streamStart);
        // Counts beyond the shared list are cut off.
        Rlgl.DrawVertexArrayElements(0, Math.Min(indexCount, MaxIndices), null);
    }

    public void Dispose()
    {
        _indices.Dispose();
        Rlgl.UnloadVertexArray(_vertexArray);
    }
}
