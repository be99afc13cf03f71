namespace Quorlane.Brackmoor.Effects;

/// <summary>
/// A quad that runs once through the cells of a sprite sheet, left to right and top to bottom.
/// Its mesh lists the corners bottom left, top right, bottom right, top left.
/// </summary>
public sealed class UVTextureAnimator : Component
{
    public const int VertexCount = 4, TrianglesCount = 2;

    static readonly Log Log = Log.Create(typeof(UVTextureAnimator));

    /// <summary>The sheet covers one over this much of the texture each way, from the top-left corner given below.</summary>
    [Authored] internal int _atlasSize = 1;
    [Authored] internal float _atlasX, _atlasY = 1f;
    [Authored] internal int _rows = 1, _columns = 1;
    [Authored] internal float _duration = 1f;

    MeshRenderer _renderer = null!;
    Mesh _mesh = null!;
    Vector2 _size;
    int _count;
    float _deltaTime, _playerStartTime, _lastUpdateTime = float.NegativeInfinity;
    bool _batchingEnabled;

    public bool IsPlaying { get; private set; }
    public Material Material => _renderer.Material;

    public void Play() => PlayFrom(Time.Now);

    /// <summary>Starts a run that is long over, so that it ends at its first update without showing.</summary>
    public void DontPlay() => PlayFrom(0f);

    public void Stop()
    {
        IsPlaying = false;
        _renderer.Enabled = false;
    }

    public void EnableBatching() => (_batchingEnabled, _renderer.Enabled) = (true, false);

    public void UpdateFrame()
    {
        if (_batchingEnabled)
        {
            Log.Error("Batching enabled, can't update");
            return;
        }

        var uvs = _mesh.Uv;
        UpdateUV(uvs, 0);
        _mesh.Uv = uvs;
    }

    public void UpdateUV(Vector2[] uvs, int from)
    {
        if (!IsPlaying || Time.Now - _lastUpdateTime < _deltaTime) return;
        var frame = (int)((Time.Now - _playerStartTime) / _deltaTime);
        if (frame >= _count)
        {
            Array.Clear(uvs, from, VertexCount);
            Stop();
            return;
        }

        var left = _atlasX + _size.X * (frame % _columns);
        var top = _atlasY - _size.Y * (frame / _columns);
        var (right, bottom) = (left + _size.X, top - _size.Y);
        (uvs[from], uvs[from + 1], uvs[from + 2], uvs[from + 3]) = (new(left, bottom), new(right, top), new(right, bottom), new(left, top));
        _lastUpdateTime = Time.Now;
    }

    public void UpdateVertices(Vector3[] vertices, int from)
    {
        for (var i = 0; i < _mesh.Vertices.Length; i++) vertices[from + i] = Transform.TransformPoint(_mesh.Vertices[i]);
    }

    public void UpdateTriangles(int[] triangles, int vertexFrom, int trianglesFrom)
    {
        for (var i = 0; i < _mesh.Triangles.Length; i++) triangles[trianglesFrom + i] = vertexFrom + _mesh.Triangles[i];
    }

    public void UpdateNormals(Vector3[] normals, int from) => _mesh.Normals.CopyTo(normals, from);

    protected override void OnCreate()
    {
        _renderer = this.GetRequireComponent<MeshRenderer>();
        _renderer.Enabled = false;
        _renderer.Mesh = _mesh = _renderer.Mesh!.Copy();
        _mesh.Name = $"GeneratedQuad{Name}";
        if (_mesh.Uv.Length != VertexCount)
        {
            Log.Error("Expected quads with 4 uv vertex");
            return;
        }

        _count = _rows * _columns;
        _size = Vector2.One / (_atlasSize * new Vector2(_columns, _rows));
        _deltaTime = _duration / _count;
    }

    void PlayFrom(float startTime)
    {
        if (_count == 0) return;
        (_playerStartTime, IsPlaying) = (startTime, true);
        if (_batchingEnabled) return;
        _renderer.Enabled = true;
        UpdateFrame();
    }
}
