/*
 * Keeps three states for a marked object: seen, in the frustum, and aimed at. Handle takes the
 * camera, and at the set rate passes fresh readings to the Track methods, which stamp a time only
 * when a state changes. Subclasses supply the collider, the marker's point and the conditions for
 * showing and aiming. OnPreInitialize must run before Handle, because it finds the occludee that
 * the readings come from.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Tracks, some thirty times a second, whether its object is in the camera's view, in plain sight, and aimed at.</summary>
public abstract class MarkerTrigger : Component
{
    const int RaycastMask = Layers.BulletLayerMask | (1 << Layers.IgnoreMarkers);
    const float CastDistance = 500f;

    ObjectOccludee _occlusionController = null!;
    float _lastHandledTime;

    public enum VisibilityState { Visible, Invisible }
    public enum CasterState { Hit, NoHit }

    public VisibilityState Visibility { get; private set; } = VisibilityState.Invisible;
    public VisibilityState FrustumVisibility { get; private set; } = VisibilityState.Invisible;
    public CasterState CasterApproachability { get; private set; } = CasterState.NoHit;
    public int UpdateRate { get; set; } = 30;
    /// <summary>
    /// At 30 this is about 0.033 seconds. A rate of 0 gives infinity, so Handle would return early
    /// on every call and the states would stay as they are.
    /// </summary>
    public float UpdateInterval => 1f / UpdateRate;
    public Camera? CurrentCamera { get; private set; }
    public bool IsInFrustum => _occlusionController.IsInFrustumArea;
    public bool IsAimedAt => CasterApproachability == CasterState.Hit;
    public float DistanceToCamera =>
        CurrentCamera is null ? float.PositiveInfinity : Vector3.Distance(CurrentCamera.Transform.Position, Transform.Position);

    public float BecameVisibleTime { get; set; }
    public float BecameInvisibleTime { get; set; }
    public float FrustumBecameVisibleTime { get; set; }
    public float FrustumBecameInvisibleTime { get; set; }
    public float CastHitStartTime { get; set; }
    public float CastHitEndTime { get; set; }
    /// <summary>
    /// Seconds since the aim began; it goes on growing after the aim has ended, so read it together
    /// with IsAimedAt.
    /// </summary>
    public float CastHitStartPastTime => Time.Now - CastHitStartTime;
    public float CastHitEndPastTime => Time.Now - CastHitEndTime;

    public Type GetTriggerType() => GetType();

    public virtual void OnPreInitialize()
    {
        (Visibility, FrustumVisibility, CasterApproachability) = (VisibilityState.Invisible, VisibilityState.Invisible, CasterState.NoHit);
        _occlusionController = this.GetRequireComponent<ObjectOccludee>();
    }

    /// <summary>
    /// Clears the aim directly and not through TrackAim, so CastHitEndTime is not stamped.
    /// </summary>
    public virtual void OnReturnToPool() => CasterApproachability = CasterState.NoHit;

    public abstract Bounds GetBounds();

    /// <summary>The collider at which the player aims.</summary>
    public abstract Collider GetTrigger();

    /// <summary>The world point on which the marker sits.</summary>
    public abstract Vector3 GetScreenPoint();

    /// <summary>Whether it should have a marker now.</summary>
    public abstract bool IsVisible();
    public abstract bool CanCastTrigger();
    public virtual bool IsActive() => true;

    public void Handle(Camera camera)
    {
        // Set before the rate check, so that DistanceToCamera uses the latest camera even on calls
        // that skip the tracking.
        CurrentCamera = camera;
        if (Time.Now - _lastHandledTime < UpdateInterval) return;
        _lastHandledTime = Time.Now;

        TrackVisibility(StateOf(_occlusionController.IsVisible));
        TrackFrustum(StateOf(IsInFrustum));
        // Aim comes last because it reads the Visibility that was just updated. The cheap checks
        // stand first, so the rays are cast only for an object in plain sight.
        TrackAim(Visibility == VisibilityState.Visible && CanCastTrigger() && IsUnderCrosshair(camera.Transform));
    }

    static VisibilityState StateOf(bool visible) => visible ? VisibilityState.Visible : VisibilityState.Invisible;

    void TrackVisibility(VisibilityState state)
    {
        // Without this return the time would be stamped on every update, and it would no longer
        // tell when the change happened.
        if (state == Visibility) return;
        Visibility = state;
        if (state == VisibilityState.Visible) BecameVisibleTime = Time.Now;
        else BecameInvisibleTime = Time.Now;
    }

    void TrackFrustum(VisibilityState state)
    {
        if (state == FrustumVisibility) return;
        FrustumVisibility = state;
        if (state == VisibilityState.Visible) FrustumBecameVisibleTime = Time.Now;
        else FrustumBecameInvisibleTime = Time.Now;
    }

    void TrackAim(bool aimed)
    {
        if (aimed == IsAimedAt) return;
        CasterApproachability = aimed ? CasterState.Hit : CasterState.NoHit;
        if (aimed) CastHitStartTime = Time.Now;
        else CastHitEndTime = Time.Now;
    }

    bool IsUnderCrosshair(Transform camera)
    {
        var (target, aim) = (GetTrigger(), new Ray(camera.Position, camera.Forward));
        // A disabled collider cannot be hit, and WeaponMarkerTrigger creates its own disabled, so
        // it is switched on before the ray is cast.
        target.Enabled = true;
        // The second ray stops at the first one's hit: with the target 12 metres away, a wall at 8
        // blocks the aim and a wall at 15 does not.
        return target.Raycast(aim, out var hit, CastDistance)
            && !Physics.Raycast(aim, out _, hit.Distance, RaycastMask)
            && !MarkerControls.IsVeiled(aim.Origin);
    }
}
