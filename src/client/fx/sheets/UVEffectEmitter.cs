/*
 * Clones one effect a fixed number of times and draws all the clones through one mesh, in which
 * each owns a fixed slice of vertices, UVs and indexes. Create calls Init, which makes the clones
 * and the mesh. Emit then places one clone, writes its corners and starts it, and OnFrame feeds in
 * its UVs until the run ends. Corners are written only by Emit, so a clone does not follow
 * anything that moves afterwards.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Copies of one <see cref="UVEffect"/> drawn as a single mesh. The caller chooses which copy to play.</summary>
public sealed class UVEffectEmitter : Component
{
    /// <summary>
    /// Clones may be emitted far apart, so the mesh gets one fixed box, reaching 250 units from the
    /// origin along each axis, instead of bounds worked out from its corners.
    /// </summary>
    static readonly Bounds Everywhere = new(Vector3.Zero, new Vector3(500f));

    readonly Mesh _mesh = new();
    UVEffect[] _effects = [];
    Vector3[] _vertices = [];
    Vector2[] _uvs = [];
    int _vertexCountPerEffect;

    public static UVEffectEmitter Create(UVEffect effect, int count)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (count <= 0) throw new ArgumentException($"{nameof(count)} must be more 0");

        var emitter = new SceneObject($"{effect.Name}Emitter").AddComponent<UVEffectEmitter>();
        emitter.Init(effect, count);
        return emitter;
    }

    public void Init(UVEffect effect, int count)
    {
        _effects = [.. Enumerable.Range(0, count).Select(_ => effect.Clone(Transform))];
        foreach (var copy in _effects)
        {
            copy.EnabledBatching();
            copy.SceneObject.SetActive(false);
        }

        InitMesh();
        // All quads are drawn with the first quad's material, so they must share one sheet, and
        // the effect needs at least one quad.
        SceneObject.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (_mesh, _effects[0].Animators[0].Material));
    }

    public void Emit(int index, Vector3 position, Quaternion rotation, bool[]? playFlags = null)
    {
        var effect = _effects[index];
        effect.Transform.SetPose(position, rotation);
        effect.SceneObject.SetActive(true);
        effect.UpdateVertices(_vertices, index * _vertexCountPerEffect);
        (_mesh.Vertices, _mesh.Bounds) = (_vertices, Everywhere);
        // With batching on, this only records the start time; the first cell's UVs arrive with the
        // next OnFrame.
        effect.Play(playFlags);
    }

    public bool IsPlaying(int index) => _effects[index].IsPlaying();
    public void UpdateUV(Vector2[] uvs, UVEffect effect, int index) => effect.UpdateUV(uvs, index * _vertexCountPerEffect);

    protected override void OnFrame()
    {
        for (var i = 0; i < _effects.Length; i++)
        {
            // A run ends inside UpdateUV, which clears that quad's UVs. They are uploaded in that
            // same frame, and the clone is switched off here one frame later.
            if (!IsPlaying(i))
            {
                _effects[i].SceneObject.SetActive(false);
                continue;
            }

            UpdateUV(_uvs, _effects[i], i);
            _mesh.Uv = _uvs;
        }
    }

    void InitMesh()
    {
        // An effect of 3 quads takes 12 vertices and 18 indexes, so clone 2 starts at vertex 24
        // and index 36.
        var quads = _effects[0].Animators.Length;
        var indexesPerEffect = quads * 3 * UVTextureAnimator.TrianglesCount;
        _vertexCountPerEffect = quads * UVTextureAnimator.VertexCount;
        (_vertices, _uvs) = (new Vector3[_vertexCountPerEffect * _effects.Length], new Vector2[_vertexCountPerEffect * _effects.Length]);

        var triangles = new int[indexesPerEffect * _effects.Length];
        for (var i = 0; i < _effects.Length; i++) _effects[i].UpdateTriangles(triangles, i * _vertexCountPerEffect, i * indexesPerEffect);
        (_mesh.Vertices, _mesh.Uv, _mesh.Triangles, _mesh.Bounds) = (_vertices, _uvs, triangles, Everywhere);
    }
}
