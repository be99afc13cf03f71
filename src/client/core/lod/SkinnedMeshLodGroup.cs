namespace Quorlane.Brackmoor.Core;

/// <summary>The levels of a character: one child object each, parked in the <see cref="Trash"/> while not shown.</summary>
public sealed class SkinnedMeshLodGroup : LodGroup
{
    [Authored] internal List<Transform> _skinnedMeshLods = [];
    [Authored] internal List<SkinnedMeshRenderer> _skinnedMeshRenderers = [];
    [Authored] internal SkinnedMeshRenderer? _glovesMeshRenderer;

    /// <summary>Metres, as seen in the reference picture.</summary>
    const float SwitchMargin = 1f;

    bool _enabled = true;

    /// <summary>Whether the renderers are switched on.</summary>
    public new bool Enabled => _enabled;

    public IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers => _skinnedMeshRenderers;

    public SkinnedMeshRenderer? SkinnedMeshRenderer =>
        _skinnedMeshRenderers.Count == 0 ? null : AtLevel(_skinnedMeshRenderers, CurrentLevel);

    public void SetMeshRenderesEnabled(bool enabled)
    {
        _enabled = enabled;
        // The gloves are no level of their own, yet must come and go with the arms that wear them.
        _glovesMeshRenderer.OrNull()?.Enabled = enabled;
        foreach (var renderer in _skinnedMeshRenderers)
        {
            if (renderer.IsAlive()) renderer.Enabled = enabled;
        }
    }

    protected override void OnCreate()
    {
        if (!IsConfigured() || _skinnedMeshLods.Count == 0) return;

        foreach (var level in _skinnedMeshLods) Park(level);
        SetLod(FinestAllowedLevel);
        PrepareLevels();
    }

    // A level first shown in the fight would be sent to the device in the frame that switches to it.
    void PrepareLevels()
    {
        foreach (var renderer in _skinnedMeshRenderers)
        {
            if (renderer.OrNull()?.Mesh is { } mesh) Graphics.Prepare(mesh);
        }
    }

    // The parked levels are no longer its children, and would outlive it.
    protected override void OnDestroy()
    {
        foreach (var level in _skinnedMeshLods) level.OrNull()?.SceneObject.Destroy();
    }

    /// <summary>
    /// Follows the size at which the main camera shows the body; a body far off costs as few triangles as it shows pixels. A
    /// body must pass a level's reach by <see cref="SwitchMargin"/> either way before the level changes, or one that strafes
    /// on the line would swap its meshes every frame.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera) return;
        var distance = SeenDistance(camera, Transform.Position);
        if (LevelAt(distance - SwitchMargin) is var coarser and >= 0 && coarser > CurrentLevel) SetLod(coarser);
        else if (LevelAt(distance + SwitchMargin) is var finer and >= 0 && finer < CurrentLevel) SetLod(finer);
    }

    protected override void InternalSetLod(int level)
    {
        if (_skinnedMeshLods.Count == 0 || _skinnedMeshRenderers.Count == 0) return;
        if (_glovesMeshRenderer.IsAlive() && SkinnedMeshRenderer == _glovesMeshRenderer) return;

        Park(AtLevel(_skinnedMeshLods, CurrentLevel));
        if (AtLevel(_skinnedMeshLods, level).OrNull() is { } shown) Trash.Instance.Return(shown, Transform);
    }

    protected override void OnPostSetLod(int level)
    {
        base.OnPostSetLod(level);
        SetMeshRenderesEnabled(_enabled);
    }

    static void Park(Transform level)
    {
        if (level.IsAlive()) Trash.Instance.Drop(level);
    }

    static T AtLevel<T>(List<T> levels, int level) => levels[Math.Clamp(level, 0, levels.Count - 1)];
}
