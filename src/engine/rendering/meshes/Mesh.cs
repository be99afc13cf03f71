using System.Runtime.InteropServices;

namespace Korvena.Engine;

/// <summary>A vertex follows <paramref name="Bone"/>, and <paramref name="Other"/> by the given share.</summary>
public readonly record struct BoneWeight(int Bone, int Other = 0, float OtherShare = 0f);

/// <summary>A run of a mesh's triangle indices that is drawn with one material.</summary>
public readonly record struct MeshSection(int Start, int Count);

/// <summary>
/// Triangles, clockwise when seen from the front. The arrays are live: after editing one, assign it again.
/// Any array but the vertices and triangles may stay empty.
/// </summary>
public sealed class Mesh : Asset
{
    Bounds? _measuredBounds;
    Bounds? _fixedBounds;
    Vertex[] _packed = [];
    int _packedVersion = -1;

    public Vector3[] Vertices { get; set { field = Changed(value); _measuredBounds = null; } } = [];
    public Vector3[] Normals { get; set => field = Changed(value); } = [];
    public Vector2[] Uv { get; set => field = Changed(value); } = [];
    public Vector2[] LightmapUv { get; set => field = Changed(value); } = [];
    public Color32[] Colors { get; set => field = Changed(value); } = [];
    /// <summary>Setting them drops the clusters, which no longer fit them.</summary>
    public int[] Triangles { get; set { field = Changed(value); Clusters = []; } } = [];

    /// <summary>One for each material of the renderer; none means that the whole mesh is one section.</summary>
    public MeshSection[] Sections { get; set; } = [];

    /// <summary>Runs of triangles that cameras may leave out one by one, each within a section; none for a mesh drawn whole.</summary>
    public MeshCluster[] Clusters { get; set; } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's in the pose that the mesh was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public int Version { get; private set; }
    public int VertexCount => Vertices.Length;
    public int SectionCount => Math.Max(1, Sections.Length);

    /// <summary>Follows the vertices until it is set by hand.</summary>
    public Bounds Bounds
    {
        get => _fixedBounds ?? (_measuredBounds ??= MeshMaths.Around(Vertices));
        set => _fixedBounds = value;
    }

    /// <summary>The vertices as devices take them.</summary>
    public ReadOnlySpan<Vertex> Packed
    {
        get
        {
            if (_packedVersion != Version) Pack();
            return _packed;
        }
    }

    public MeshSection Section(int index) => Sections.Length == 0 ? new MeshSection(0, Triangles.Length) : Sections[index];

    public Mesh Copy() => new()
    {
        Name = Name,
        Vertices = [.. Vertices],
        Normals = [.. Normals],
        Uv = [.. Uv],
        LightmapUv = [.. LightmapUv],
        Colors = [.. Colors],
        Triangles = [.. Triangles],
        Sections = [.. Sections],
        Clusters = [.. Clusters],
        BoneWeights = [.. BoneWeights],
        BindPoses = [.. BindPoses],
        _fixedBounds = _fixedBounds,
    };

    /// <summary>The given meshes, each moved by its matrix, as one mesh of one section without bones.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts) =>
        Combine(parts.Select(part => (part.Mesh, new MeshSection(0, part.Mesh.Triangles.Length), part.Placement)));

    public static Mesh Combine(IEnumerable<(Mesh Mesh, MeshSection Section, Matrix4x4 Placement)> parts)
    {
        List<Vertex> vertices = [];
        List<int> triangles = [];
        foreach (var (mesh, section, placement) in parts)
        {
            var forNormals = placement.ForNormals();
            bool mirrored = placement.GetDeterminant() < 0f;
            var packed = mesh.Packed;
            var copied = new Dictionary<int, int>(Math.Min(packed.Length, section.Count));
            for (int i = 0; i < section.Count; i++)
            {
                int source = mesh.Triangles[section.Start + (mirrored ? section.Count - 1 - i : i)];
                if (copied.TryAdd(source, vertices.Count)) vertices.Add(packed[source].Moved(placement, forNormals));
                triangles.Add(copied[source]);
            }
        }

        return From(vertices, [.. triangles]);
    }

    public static Mesh From(ReadOnlySpan<Vertex> vertices, int[] triangles)
    {
        int count = vertices.Length;
        var mesh = new Mesh
        {
            Vertices = new Vector3[count],
            Normals = new Vector3[count],
            Uv = new Vector2[count],
            LightmapUv = new Vector2[count],
            Colors = new Color32[count],
            Triangles = triangles,
        };
        for (int i = 0; i < count; i++) (mesh.Vertices[i], mesh.Normals[i], mesh.Uv[i], mesh.LightmapUv[i], mesh.Colors[i]) = vertices[i];
        return mesh;
    }

    public static Mesh From(List<Vertex> vertices, int[] triangles) => From(CollectionsMarshal.AsSpan(vertices), triangles);

    T Changed<T>(T value)
    {
        Version++;
        return value;
    }

    void Pack()
    {
        // Filled before it is shared, since a worker may be taking a picture of this mesh.
        var packed = _packed.Length == VertexCount ? _packed : new Vertex[VertexCount];
        for (int i = 0; i < packed.Length; i++)
        {
            packed[i] = new Vertex(
                Vertices[i],
                i < Normals.Length ? Normals[i] : Vector3.UnitY,
                i < Uv.Length ? Uv[i] : default,
                i < LightmapUv.Length ? LightmapUv[i] : default,
                i < Colors.Length ? Colors[i] : Color.White);
        }

        (_packed, _packedVersion) = (packed, Version);
    }
}
