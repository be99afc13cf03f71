/*
 * Joins the areas in its authored list, through which each area finds its portals, and shows its
 * own renderers while the camera is in its boxes.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>An opening between areas.</summary>
public sealed class StaticOcclusionPortal : StaticOcclusionVolume
{
    [Authored] internal StaticOcclusionArea[] _areas = [];

    public IReadOnlyList<StaticOcclusionArea> Areas => _areas;

    public void Init() => Prepare(GetComponentsInChildren<StaticOcclusionPortalBox>());
}
