/*
 * Finds each frame the area and the portal whose boxes hold the camera, and swaps renderers when
 * either changes. The box that held the camera last is tried first, then the volume's other boxes,
 * then the areas joined by the current portal, and only then all areas. Init prepares every volume
 * and must run again if the map's volumes change, since the arrays are read only there.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Keeps on only the renderers of the area and the portal in which its camera stands.</summary>
public sealed class StaticOcclusionCamera : Component
{
    readonly HashSet<MeshRenderer> _enabledRenderers = [];
    StaticOcclusionArea[] _areas = [];
    StaticOcclusionArea? _currentArea;
    StaticOcclusionPortal? _currentPortal;
    int _areaBoxIndex, _portalBoxIndex;

    public void Init()
    {
        (_currentArea, _currentPortal, _areaBoxIndex, _portalBoxIndex) = (null, null, 0, 0);
        var portals = SceneObject.FindComponents<StaticOcclusionPortal>();
        foreach (var portal in portals) portal.Init();
        _areas = SceneObject.FindComponents<StaticOcclusionArea>();
        foreach (var area in _areas) area.Init();

        _enabledRenderers.Clear();
        // Starts with the renderers of all volumes, so that the first UpdateView switches off
        // everything outside the camera's own area and portal.
        _enabledRenderers.UnionWith(portals.Concat<StaticOcclusionVolume>(_areas).SelectMany(volume => volume.MeshRenderers));
        if (_areas.Length == 0) Enabled = false;
    }

    protected override void OnCreate() => Init();

    protected override void OnFrame()
    {
        var point = Transform.Position;
        var before = (_currentArea, _currentPortal);
        if (!StillHolds(_currentArea, point, ref _areaBoxIndex))
            _currentArea = Search(_currentPortal?.Areas, point, out _areaBoxIndex) ?? Search(_areas, point, out _areaBoxIndex);
        // The area is settled first, because a new portal is sought only among those of the
        // current area; with no area, none is found.
        if (!StillHolds(_currentPortal, point, ref _portalBoxIndex))
            _currentPortal = Search(_currentArea?.Portals, point, out _portalBoxIndex);
        // A camera that starts outside all volumes causes no change from null, so the renderers
        // stay as Init left them until it enters one.
        if (before != (_currentArea, _currentPortal)) UpdateView();
    }

    static bool StillHolds(StaticOcclusionVolume? volume, Vector3 point, ref int boxIndex) =>
        volume is not null && (volume.Contains(point, boxIndex) || volume.Contains(point, out boxIndex));

    static T? Search<T>(IReadOnlyList<T>? volumes, Vector3 point, out int boxIndex) where T : StaticOcclusionVolume
    {
        boxIndex = 0;
        for (var i = 0; i < volumes?.Count; i++)
            if (volumes[i].Contains(point, out boxIndex)) return volumes[i];
        return null;
    }

    void UpdateView()
    {
        // Off before on: a renderer listed by both the old and the new volume would otherwise end
        // up dark.
        foreach (var renderer in _enabledRenderers) renderer.Enabled = false;
        _enabledRenderers.Clear();
        _enabledRenderers.UnionWith(_currentArea?.MeshRenderers ?? []);
        _enabledRenderers.UnionWith(_currentPortal?.MeshRenderers ?? []);
        foreach (var renderer in _enabledRenderers) renderer.Enabled = true;
    }
}
