/*
 * Tells the occlusion system where a corpse is: its bounds come from the rendered mesh, its test
 * points from six bones that follow the fall.
 */
namespace Quorlane.Brackmoor.Player;

public sealed class RagdollOcclusionController : ObjectOccludee
{
    /// <summary>
    /// Refilled and returned by each GetRaycastHitPoints call, so a result holds only until the
    /// next one.
    /// </summary>
    readonly List<Vector3> _hitPoints = [];
    Transform[] _testedBones = [];
    SkinnedMeshLodGroup _meshLodGroup = null!;

    public override void PreInitialize()
    {
        base.PreInitialize();
        var bones = this.GetRequireComponent<BipedMap>();
        _testedBones = [bones.Head, bones.LeftHand, bones.RightHand, bones.LeftCalf, bones.RightCalf, bones.Spine1];
        _meshLodGroup = this.GetRequireComponent<SkinnedMeshLodGroup>();
        OcclusionControl.Instance.Register(this);
    }

    public override Bounds GetBounds() => _meshLodGroup.SkinnedMeshRenderer!.Bounds;

    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint)
    {
        _hitPoints.Clear();
        foreach (var bone in _testedBones) _hitPoints.Add(bone.Position);
        return _hitPoints;
    }
}
