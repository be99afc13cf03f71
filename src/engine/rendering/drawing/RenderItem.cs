namespace Korvena.Engine;

/// <summary>The stages of a picture, in the order they are drawn.</summary>
public enum RenderStage { Opaque, Cutout, Sky, Extra, Blended }

/// <summary>One run of triangles with one material.</summary>
public struct RenderItem
{
    /// <summary>Null for quads, which take four vertices of the stream each.</summary>
    public Mesh? Mesh;

    /// <summary>Where the world-space vertices start in <see cref="RenderList.Stream"/>; -1 when the mesh's own are drawn.</summary>
    public int StreamStart;

    public MeshSection Indices;

    /// <summary>
    /// Where the runs of <see cref="Indices"/> that are drawn start among the list's runs, and how many there are: none when
    /// all of them are. <see cref="RenderList.RangesOf"/> reads them.
    /// </summary>
    public int RangeStart, RangeCount;
    public Material Material;
    public Matrix4x4 World;
    public RenderStage Stage;
    public Exposure Exposure;
    public Light? Light;

    /// <summary>A mirroring matrix turns the front faces counter-clockwise.</summary>
    public readonly bool IsMirrored => World.GetDeterminant() < 0f;

    /// <summary>The vertex behind the n-th index of a run of quads.</summary>
    public static int QuadIndex(int n) => n / 6 * 4 + (n % 6) switch { 0 or 3 => 0, 1 => 1, 2 or 4 => 2, _ => 3 };
}
