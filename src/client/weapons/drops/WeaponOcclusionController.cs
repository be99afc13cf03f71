/*
 * Gives the occlusion test a dropped weapon's bounds and sample points, read from the collider at
 * each call so that they follow the weapon as it moves.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Tests a dropped weapon's visibility at the middle and two corners of its box.</summary>
public sealed class WeaponOcclusionController : ObjectOccludee
{
    /// <summary>
    /// Refilled and handed out by each GetRaycastHitPoints call, so a caller must not keep it.
    /// </summary>
    readonly List<Vector3> _points = [];
    Collider _collider = null!;

    public WeaponDropController WeaponDropController { get; private set; } = null!;

    public override void PreInitialize()
    {
        base.PreInitialize();
        _collider = this.GetRequireComponent<Collider>();
        WeaponDropController = this.GetRequireComponent<WeaponDropController>();
    }

    public override Bounds GetBounds() => _collider.Bounds;

    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint)
    {
        var bounds = GetBounds();
        _points.Clear();
        _points.AddRange(bounds.Center, bounds.Max, bounds.Min);
        return _points;
    }
}
