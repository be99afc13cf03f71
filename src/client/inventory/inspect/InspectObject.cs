/*
 * Builds its visible child from a template on the first LoadMaterial and keeps it for later
 * showings, changing only the material and the counter. LoadMaterial therefore has to come before
 * Body or CreateStatTrack; Close merely hides the object.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>One model of the inspect scene. Its first child, made when it is first shown, carries stickers, charm and counter.</summary>
public sealed class InspectObject : Component
{
    /// <summary>The template of that child.</summary>
    [Authored] internal string _modelPath = "";

    MeshRenderer[] mr = [];
    StatTrackController? _counter;

    /// <summary>
    /// Throws while the array is still empty, that is, before the first LoadMaterial.
    /// </summary>
    public MeshRenderer Body => mr[0];

    public void LoadMaterial(Material? m)
    {
        if (Transform.ChildCount == 0) mr = [ResourcesUtility.Load<MeshRenderer>(_modelPath).Clone(Transform)];
        foreach (var renderer in mr) renderer.Material = m ?? Material.Default;
        SceneObject.SetLayerRecursively(Layers.InventoryInspect);
        SceneObject.SetActive(true);
    }

    public void CreateStatTrack(int kills)
    {
        // Removes the counter of an earlier showing, so the reused child never carries two.
        DestroyStatTrack();
        var root = Transform.Children[0];
        _counter = ResourcesUtility.Load<StatTrackController>(CosmeticPaths.Counter).Clone(root);
        // Without an anchor of this name, the counter keeps the pose that its clone came with.
        if (root.Find("StatTrack") is { } anchor) _counter.Transform.SetLocalPose(anchor.LocalPosition, anchor.LocalRotation);
        _counter.SceneObject.SetLayerRecursively(Layers.InventoryInspect);
        _counter.Value = kills;
    }

    public void DestroyStatTrack()
    {
        _counter.OrNull()?.SceneObject.Destroy();
        _counter = null;
    }

    public void Close() => SceneObject.SetActive(false);
}
