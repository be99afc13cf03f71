/*
 * Takes rigs out of the scene for a while and puts them back. Register comes first and notes the
 * rig's parent, Drop moves the rig under this inactive object, and Return brings it back to that
 * parent.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Parks the rigs that are not in use under an inactive object.</summary>
public sealed class PlayerTrash : LazySingleton<PlayerTrash>
{
    static readonly Log Log = Log.Create(typeof(PlayerTrash));

    readonly Dictionary<BipedMap, (Animator Animator, SkinnedMeshLodGroup LodGroup, Transform? Parent)> _rigs = [];

    public void Register(BipedMap rig)
    {
        // The parent is noted as it is now, so a rig must be registered while it hangs in its
        // proper place.
        _rigs[rig] = (rig.GetRequireComponent<Animator>(), rig.GetRequireComponent<SkinnedMeshLodGroup>(), rig.Transform.Parent);
        SceneObject.SetActive(false);
        Log.Debug("Register " + rig.Name);
    }

    public void Drop(BipedMap rig)
    {
        SetInUse(rig, false);
        Log.Debug("Drop " + rig.Name);
    }

    public void Return(BipedMap rig)
    {
        SetInUse(rig, true);
        Log.Debug("Return " + rig.Name);
    }

    void SetInUse(BipedMap rig, bool inUse)
    {
        // A rig that was never registered throws KeyNotFoundException here.
        var (animator, lodGroup, parent) = _rigs[rig];
        // The local pose is kept, so a returned rig sits on its parent as before.
        rig.Transform.SetParent(inUse ? parent : Transform, keepWorldPose: false);
        lodGroup.SetMeshRenderesEnabled(inUse);
        animator.Enabled = inUse;
    }
}
