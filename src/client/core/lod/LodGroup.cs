namespace Quorlane.Brackmoor.Core;

/// <summary>Shows one of a model's levels of detail, never finer than the quality settings allow.</summary>
public abstract class LodGroup : Component
{
    /// <summary>The distance that a <see cref="Lod.Width"/> of 1 stands for.</summary>
    public const float InvisibleDistance = 50;

    /// <summary>The picture that distances are meant for: this many pixels high, with this vertical field of view.</summary>
    public const float ReferenceHeight = 720, ReferenceFieldOfView = 60;

    public const string LodNaming = "LOD";
    public const string CombinedNaming = "_C";
    public const string LayerNaming = "L";

    static readonly Log Log = Log.Create(typeof(LodGroup));

    [Authored] internal List<LodLayer> _layers = [];

    int _currentLayer;
    int _currentLevel;

    public IReadOnlyList<LodLayer> Layers
    {
        get
        {
            CheckIsConfigured();
            return _layers;
        }
    }

    public int LayerCount => Layers.Count;
    public int CurrentLayer => _currentLayer;
    public int CurrentLevel => _currentLevel;
    public IReadOnlyList<Lod> Lods => Layers[_currentLayer].Lods;
    public int LodCount => Lods.Count;

    protected static int FinestAllowedLevel => RenderQuality.MaxLodLevel;

    public bool IsConfigured() => _layers.Count > 0;

    public void CheckIsConfigured()
    {
        if (!IsConfigured()) throw new Exception($"LodGroup {Name} not configured");
    }

    public void SetLod(int level)
    {
        if (!IsConfigured()) return;

        _currentLayer = Math.Clamp(_currentLayer, 0, LayerCount - 1);
        if (LodCount == 0) return;

        level = Math.Clamp(level, 0, LodCount - 1);
        InternalSetLod(level);
        OnPostSetLod(level);
    }

    public void SetLayer(int layer)
    {
        if (layer >= LayerCount)
        {
            Log.Error($"Can't change layer to {layer}, exists only {LayerCount}", this);
            return;
        }

        _currentLayer = layer;
        SetLod(_currentLevel);
    }

    /// <summary>Beyond the last level's reach the group stays as it is.</summary>
    public void CalculateLod(float distance)
    {
        if (LevelAt(distance) is var level and >= 0) SetLod(level);
    }

    /// <summary>The level for a camera this far away, or -1 beyond the last level's reach.</summary>
    protected int LevelAt(float distance)
    {
        for (var level = Math.Max(0, Math.Min(FinestAllowedLevel, LodCount - 1)); level < LodCount; level++)
        {
            if (Lods[level].Width * InvisibleDistance > distance) return level;
        }

        return -1;
    }

    /// <summary>
    /// How far off a point would have to be, seen in the reference picture, to look as large as it does through the camera:
    /// a scope's narrow view or a taller window brings it nearer, so that the level follows what the player sees.
    /// </summary>
    protected static float SeenDistance(Camera camera, Vector3 point) =>
        Vector3.Distance(camera.Transform.Position, point) * ReferenceHeight / camera.PixelHeight
        * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) / MathF.Tan(float.DegreesToRadians(ReferenceFieldOfView) / 2);

    public void RefreshLod()
    {
        if (_currentLevel < FinestAllowedLevel) SetLod(FinestAllowedLevel);
    }

    protected abstract void InternalSetLod(int level);

    protected virtual void OnPostSetLod(int level) => _currentLevel = level;
}
