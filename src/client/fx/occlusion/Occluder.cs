namespace Quorlane.Brackmoor.Effects;

/// <summary>An invisible box, inside something solid, that blocks the sight lines of <see cref="OcclusionControl"/>.</summary>
public sealed class Occluder : Component
{
    protected override void OnCreate()
    {
        SceneObject.Layer = Layers.DynamicOcclusion;
        SceneObject.GetOrAddComponent<BoxCollider>().IsTrigger = true;
        GetComponent<MeshRenderer>()?.Enabled = false;
    }
}
