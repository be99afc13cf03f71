namespace Korvena.Engine;

/// <summary>Draws a mesh whose vertices follow bones. The renderer's own place does not matter: only the bones' do.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    Matrix4x4[] _poses = [];

    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>In the order of the mesh's bind poses.</summary>
    [Authored] public Transform[] Bones { get; set; } = [];

    /// <summary>How far the skin reaches beyond the bones' origins.</summary>
    [Authored] public float BoundsPadding { get; set; } = 0.25f;

    public override Bounds Bounds
    {
        get
        {
            if (Bones.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var bone in Bones)
            {
                var position = bone.Position;
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            }

            return new Bounds((min + max) / 2f, max - min + new Vector3(BoundsPadding * 2f));
        }
    }

    internal override bool HasContent => Mesh is
    {
        Triangles.Length: > 0,
        BindPoses.Length: > 0
    } && Bones.Length >= Mesh.BindPoses.Length;

    /// <summary>The bind poses of a mesh modelled in this renderer's space, around the bones as they stand now.</summary>
    public Matrix4x4[] CurrentBindPoses() => Array.ConvertAll(Bones, bone => Transform.LocalToWorld * bone.WorldToLocal);

    /// <summary>A rigid copy of the mesh in its current pose, in world space.</summary>
    public Mesh Bake()
    {
        if (!HasContent) throw new InvalidOperationException($"{Name} has no skinned mesh, or fewer bones than its mesh needs.");
        var vertices = new Vertex[Mesh!.VertexCount];
        Skin(vertices);
        var baked = Mesh.From(vertices, Mesh.Triangles);
        baked.Sections = Mesh.Sections;
        return baked;
    }

    internal override void Submit(RenderList list, Material? replacement)
    {
        Skin(list.Reserve(Mesh!.VertexCount, out int start));
        for (int section = 0; section < Mesh.SectionCount; section++)
            list.AddDeformed(Mesh, section, replacement ?? MaterialOf(section), start);
    }

    void Skin(Span<Vertex> skinned)
    {
        var bindPoses = Mesh!.BindPoses;
        if (_poses.Length != bindPoses.Length) _poses = new Matrix4x4[bindPoses.Length];
        for (int i = 0; i < _poses.Length; i++) _poses[i] = bindPoses[i] * Bones[i].LocalToWorld;

        var weights = Mesh.BoneWeights;
        Mesh.Packed.CopyTo(skinned);
        for (int i = 0; i < skinned.Length; i++)
        {
            var (bone, other, share) = weights[i];
            var pose = share > 0f ? Matrix4x4.Lerp(_poses[bone], _poses[other], share) : _poses[bone];
            ref var vertex = ref skinned[i];
            vertex.Position = Vector3.Transform(vertex.Position, pose);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, pose);
        }
    }
}
