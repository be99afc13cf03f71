/*
 * Registers itself with the occlusion control, and offers its collider's bounds and its own
 * position as the one point to test.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Seen when its centre is.</summary>
public sealed class MarkerTestOccludee : ObjectOccludee
{
    public override void PreInitialize()
    {
        base.PreInitialize();
        OcclusionControl.Instance.Register(this);
    }

    public override Bounds GetBounds() => this.GetRequireComponent<Collider>().Bounds;

    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint) => [Transform.Position];
}
