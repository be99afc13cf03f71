namespace Quorlane.Brackmoor.Inventory;

/// <summary>Keeps a charm on its joint.</summary>
public sealed class CharmController : Component
{
    [Authored] internal MeshRenderer _meshRenderer = null!;

    Transform? _charmAnchor;

    public MeshRenderer MeshRenderer => _meshRenderer;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void Dress(Mesh mesh, Material material) => (_meshRenderer.Mesh, _meshRenderer.Material) = (mesh, material);

    /// <summary>Without this the charm looks for a box collider beside it, and a dropped weapon has one of its own.</summary>
    public void Follow(Transform joint)
    {
        _charmAnchor = joint;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (_charmAnchor.IsAlive()) Transform.SetPose(_charmAnchor.Position, _charmAnchor.Rotation);
        else _charmAnchor = Transform.Parent?.GetComponentInChildren<BoxCollider>()?.Transform;
    }
}
