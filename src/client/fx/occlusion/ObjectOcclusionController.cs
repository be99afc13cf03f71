/*
 * Takes both the box and the sight points for the occlusion test from the object's own collider,
 * which PreInitialize must fetch before either is asked for.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>The occludee of any object with a collider. Its owner registers it.</summary>
public sealed class ObjectOcclusionController : ObjectOccludee
{
    /// <summary>
    /// One list with three fixed slots, overwritten and handed out again by each call, so a caller
    /// must not keep it.
    /// </summary>
    readonly List<Vector3> _points = [default, default, default];
    Collider _collider = null!;

    public override void PreInitialize()
    {
        base.PreInitialize();
        _collider = this.GetRequireComponent<Collider>();
    }

    public override Bounds GetBounds() => _collider.Bounds;

    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint)
    {
        var bounds = GetBounds();
        (_points[0], _points[1], _points[2]) = (bounds.Center, bounds.Max, bounds.Min);
        return _points;
    }
}
