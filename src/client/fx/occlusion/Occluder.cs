namespace Quorlane.Brackmoor.Effects;

/// <summary>
/// An invisible box, inside something solid, that blocks the sight lines of <see cref="OcclusionControl"/>, and hides from
/// the main camera whatever lies wholly behind it.
/// </summary>
public sealed class Occluder : Component
{
    BoxCollider _box = null!;

    protected override void OnCreate()
    {
        SceneObject.Layer = Layers.DynamicOcclusion;
        _box = SceneObject.GetOrAddComponent<BoxCollider>();
        _box.IsTrigger = true;
        GetComponent<MeshRenderer>()?.Enabled = false;
    }

    protected override void OnEnable() => OcclusionBuffer.Add(_box);

    protected override void OnDisable() => OcclusionBuffer.Remove(_box);
}
