/*
 * Holds one mesh corner and makes moved copies of it.
 */
using System.Runtime.InteropServices;

namespace Korvena.Engine;

/// <summary>The one vertex layout that devices draw.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 LightmapUv, Color32 Color)
{
    /// <summary>
    /// Normals take their own matrix, since uneven scaling would tilt them off the surface;
    /// normalizing then takes the scale out of their length.
    /// </summary>
    public readonly Vertex Moved(in Matrix4x4 placement, in Matrix4x4 forNormals) => this with
    {
        Position = Vector3.Transform(Position, placement),
        Normal = Vector3.Normalize(Vector3.TransformNormal(Normal, forNormals)),
    };
}
