/*
 * Hands each section of a mesh to the render list with the object's matrix, leaving the vertices
 * as they are.
 */
namespace Korvena.Engine;

/// <summary>Draws a rigid mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    [Authored] public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override bool HasContent => Mesh is { Triangles.Length: > 0 };

    /// <summary>
    /// Needs HasContent to be true first, since a null mesh would throw here.
    /// </summary>
    internal override void Submit(RenderList list, Material? replacement)
    {
        for (int section = 0; section < Mesh!.SectionCount; section++)
            list.AddMesh(Mesh, section, replacement ?? MaterialOf(section), Transform.LocalToWorld);
    }
}
