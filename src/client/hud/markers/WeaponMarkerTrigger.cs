/*
 * Decides when a dropped weapon has a marker, when it is within reach and when it can be taken.
 * The three build on one another: CanTake needs IsInPickArea, which needs IsVisible. The base
 * class tracks sight and aim, using the collider made here.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Marks a dropped weapon near the viewer, and says when aiming at it would pick it up.</summary>
public sealed class WeaponMarkerTrigger : MarkerTrigger
{
    public const float VisibilityDistance = 12f, PickDistance = 4.2f, PostDropDuration = 0.8f;

    const float MarkerHeight = 0.5f, AimGrace = 0.3f;

    BoxCollider _trigger = null!;
    WeaponOcclusionController _weaponOcclusionController = null!;

    public WeaponDropController WeaponDropController { get; private set; } = null!;
    public float DropTime { get; set; }

    public override void OnPreInitialize()
    {
        // The box starts disabled; the base class enables it when it first tests the aim.
        _trigger = SceneObject.AddComponent<BoxCollider>(box => (box.IsTrigger, box.Enabled) = (true, false));
        _weaponOcclusionController = this.GetRequireComponent<WeaponOcclusionController>();
        WeaponDropController = this.GetRequireComponent<WeaponDropController>();
        base.OnPreInitialize();
    }

    public override Bounds GetBounds() => _weaponOcclusionController.GetBounds();
    public override Collider GetTrigger() => _trigger;
    public override Vector3 GetScreenPoint() => Transform.Position + Vector3.Up * MarkerHeight;
    public override bool IsVisible() =>
        DistanceToCamera < VisibilityDistance && Visibility == VisibilityState.Visible && DropTime > PostDropDuration;
    public override bool CanCastTrigger() => IsVisible();

    /// <summary>
    /// The bomb can have a marker but never counts as within reach, so it gets neither arrow nor
    /// highlight.
    /// </summary>
    public bool IsInPickArea() => WeaponDropController.WeaponId != WeaponId.Bomb && IsVisible() && DistanceToCamera < PickDistance;
    /// <summary>
    /// The grace keeps the weapon takeable for 0.3 seconds after the aim slips off it, so a small
    /// jitter does not make the highlight flicker.
    /// </summary>
    public bool CanTake() => IsInPickArea() && (IsAimedAt || CastHitEndPastTime < AimGrace);
    public void OnDrop() => DropTime = Time.Now;
}
