/*
 * Draws many marks with one mesh and one material. DrawDecal only queues a mark; OnLateFrame
 * writes the queue into the mesh arrays, four vertices to a slot, and shows the renderer. Init
 * must come before Register, which needs the renderer and returns the indexes that DrawDecal
 * expects. A change of the effect-detail setting resizes the ring and wipes every mark.
 */
namespace Quorlane.Brackmoor.Effects;

public sealed record DecalsParameters(Material DecalsMaterial, EffectDetails EffectDetails);

/// <summary>Marks on the level as one mesh of quads in world space, filled as a ring: the oldest mark goes first.</summary>
public abstract class DecalsDrawer<T> : LazySingleton<T> where T : DecalsDrawer<T>
{
    /// <summary>
    /// Keeps a mark off the plane of its surface, where the two would flicker through each other.
    /// </summary>
    const float Lift = 0.001f;

    static readonly Bounds Everywhere = new(Vector3.Zero, new Vector3(500f));
    /// <summary>
    /// The order is shared: QuadIndexes picks from these corners by position, and Write pairs each
    /// with the sprite's Uv of the same index.
    /// </summary>
    static readonly Vector2[] Corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];
    static readonly int[] QuadIndexes = [1, 0, 2, 3, 1, 2];

    readonly List<Sprite> _decals = [];
    readonly Queue<Decal> _commands = [];
    readonly Mesh _mesh = new();
    DecalsParameters? _decalsParameters;
    MeshRenderer _meshRenderer = null!;
    int _maxDecalsCount, _offset;

    /// <summary>How many marks are showing.</summary>
    public int Count { get; private set; }

    public void Init(DecalsParameters decalsParameters)
    {
        ArgumentNullException.ThrowIfNull(decalsParameters);
        if (_decalsParameters is not null) throw new InvalidOperationException("Already initialized");

        _decalsParameters = decalsParameters;
        _meshRenderer = SceneObject.AddComponent<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material) = (_mesh, decalsParameters.DecalsMaterial));
        OnEffectDetailChangedEvent();
        VideoSettingsManager.Instance.OnEffectDetailChangedEvent += OnEffectDetailChangedEvent;
    }

    public int GetDecalsCount() => _decalsParameters?.EffectDetails.CountAt(VideoSettingsManager.Instance.EffectDetail) ?? 0;

    /// <returns>The index of the first of these pictures.</returns>
    public int Register(Sprite[] decals)
    {
        var first = _decals.Count;
        _decals.AddRange(decals);
        // The first picture registered sets the texture for all, since a single material can show
        // just one.
        if (_decals is not [{ Texture: var atlas }, ..]) return first;
        if (_decals.Find(decal => decal.Texture != atlas) is { } stray)
            throw new InvalidOperationException($"Multiple textures not supported, {atlas}!={stray.Texture}. Different PackingTag?");

        _meshRenderer.Material.MainTexture = atlas;
        return first;
    }

    /// <summary>The mark appears at the end of the frame.</summary>
    public void DrawDecal(Vector3 point, Vector3 normal, Vector2 size, int decalIndex) =>
        _commands.Enqueue(new Decal(point, normal, size, decalIndex));

    /// <summary>
    /// Marks still queued are not dropped; they go into the emptied ring at the next OnLateFrame.
    /// </summary>
    public void Clear()
    {
        // Unwritten slots have all four corners at zero, so their triangles have no area and draw
        // nothing.
        var corners = _maxDecalsCount * Corners.Length;
        (_mesh.Vertices, _mesh.Normals, _mesh.Uv) = (new Vector3[corners], new Vector3[corners], new Vector2[corners]);
        // The triangles are laid out once for every slot and do not change as marks are written:
        // slot 2 gets 9, 8, 10 and 11, 9, 10.
        _mesh.Triangles =
            [.. Enumerable.Range(0, _maxDecalsCount).SelectMany(slot => QuadIndexes.Select(index => slot * Corners.Length + index))];
        (_offset, Count) = (0, 0);
        _meshRenderer?.Enabled = false;
    }

    protected override void OnLateFrame()
    {
        // With no slots the queue must still be emptied, or it would grow without end, and Write
        // would take a remainder by zero.
        if (_maxDecalsCount == 0) _commands.Clear();
        if (_commands.Count == 0) return;

        while (_commands.TryDequeue(out var decal)) Write(decal);
        // Assigning the array again is what tells the mesh that it has changed.
        _mesh.Vertices = _mesh.Vertices;
        // Marks may land anywhere in the level, and bounds that lag behind the vertices could get
        // the whole mesh culled.
        _mesh.Bounds = Everywhere;
        _meshRenderer.Enabled = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_decalsParameters is not null) VideoSettingsManager.Instance.OnEffectDetailChangedEvent -= OnEffectDetailChangedEvent;
    }

    void OnEffectDetailChangedEvent()
    {
        _maxDecalsCount = GetDecalsCount();
        Clear();
    }

    void Write(Decal decal)
    {
        var facing = Quaternion.LookRotation(decal.Normal);
        for (var corner = 0; corner < Corners.Length; corner++)
        {
            var vertex = _offset * Corners.Length + corner;
            // The corner is scaled flat, lifted along the local Z and then turned, so that Z lies
            // along the normal.
            _mesh.Vertices[vertex] = decal.Point + facing * (Corners[corner] * decal.Size).WithZ(Lift);
            _mesh.Normals[vertex] = decal.Normal;
            _mesh.Uv[vertex] = _decals[decal.DecalIndex].Uv[corner];
        }

        // With 4 slots the fifth mark overwrites slot 0, and Count stays at 4.
        _offset = (_offset + 1) % _maxDecalsCount;
        Count = Math.Min(Count + 1, _maxDecalsCount);
    }

    readonly record struct Decal(Vector3 Point, Vector3 Normal, Vector2 Size, int DecalIndex);
}
