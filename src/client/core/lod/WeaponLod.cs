namespace Quorlane.Brackmoor.Core;

/// <summary>The meshes of one level of a weapon model.</summary>
public sealed class WeaponLod
{
    public Mesh? Mesh;

    /// <summary>One for each moving part, in child order.</summary>
    public Mesh[] ChildMeshes = [];

    /// <summary>The body and its parts as one mesh.</summary>
    public Mesh? CombinedMesh;
}

public sealed class MeshLodLayerInfo
{
    public WeaponLod Lod = new();
}
