namespace Quorlane.Brackmoor.Effects;

/// <summary>A room, corridor or yard. With no renderers listed it shows all those under it.</summary>
public sealed class StaticOcclusionArea : StaticOcclusionVolume
{
    public IReadOnlyList<StaticOcclusionPortal> Portals { get; private set; } = [];

    public void Init()
    {
        if (_meshRenderers.Count == 0) SceneObject.CollectComponents(_meshRenderers);
        Prepare(GetComponentsInChildren<StaticOcclusionAreaBox>());
        foreach (var renderer in _meshRenderers) renderer.Enabled = true;
        Portals = Array.FindAll(SceneObject.FindComponents<StaticOcclusionPortal>(), portal => portal.Areas.Contains(this));
    }
}
