/*
 * Takes the camera's frustum each frame, then tests a copy of the registered list: an object is
 * seen when its box meets the frustum and a line from the camera reaches one of its points.
 * SetVisible tells the object's own listeners, and only a changed state goes on to the match-wide
 * ones. HandleObject also runs outside the frame pass, from ObjectOccludee.Initialize, and then
 * uses the last frustum taken. Init must supply the camera first; until then every check but
 * IsNearView fails.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>
/// Decides each frame which registered objects the match camera sees. Only <see cref="Occluder"/> volumes block the view.
/// </summary>
public sealed class OcclusionControl : LazySingleton<OcclusionControl>
{
    public const int OcclusionLayer = Layers.DynamicOcclusionMask;

    readonly List<ObjectOccludee> _objectOccludees = [];
    readonly List<IOcclusionControlListener> _listeners = [];
    Camera? _mainCamera;
    Frustum? _frustumPlanes;

    public event Action<ObjectOccludee>? RegisteredEvent;
    public event Action<ObjectOccludee>? UnregisteredEvent;

    public void Init(Camera mainCamera) => _mainCamera = mainCamera;

    public void Register(ObjectOccludee objectOccludee)
    {
        if (!_objectOccludees.Contains(objectOccludee)) _objectOccludees.Add(objectOccludee);
        RegisteredEvent?.Invoke(objectOccludee);
    }

    public void Unregister(ObjectOccludee objectOccludee)
    {
        _objectOccludees.Remove(objectOccludee);
        UnregisteredEvent?.Invoke(objectOccludee);
    }

    public void AddListener(IOcclusionControlListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    /// <summary>With no camera yet, nothing is seen.</summary>
    public void HandleObject(ObjectOccludee objectOccludee)
    {
        objectOccludee.IsInFrustumArea = IsInFrustumArea(objectOccludee.GetBounds());
        // The frustum test must come first: it is false without a camera, which is what allows
        // _mainCamera! here, and it spares the linecasts for boxes out of view.
        var seen = objectOccludee.IsInFrustumArea
            && CheckVisibilityByRaycasting(objectOccludee.GetRaycastHitPoints(_mainCamera!.Transform.Position));
        // Listeners hear only of transitions. A state of None differs from both outcomes, so the
        // first test of a fresh object is always reported, even when it is unseen.
        if (!objectOccludee.SetVisible(seen)) return;

        foreach (var listener in _listeners)
        {
            if (seen) listener.OnOcclusionBecameVisible(objectOccludee);
            else listener.OnOcclusionBecameInvisible(objectOccludee);
        }
    }

    public bool IsVisible(Vector3 point) => CheckVisibilityByFrustumPlane(point) && CheckVisibilityByRaycasting(point);

    /// <summary>
    /// Viewport X and Y run from 0 to 1 across the picture. A point behind the camera can still
    /// fall in that range, so Z, the distance ahead, must be positive too.
    /// </summary>
    public bool CheckVisibilityByFrustumPlane(Vector3 point) =>
        _mainCamera?.WorldToViewportPoint(point) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };

    public bool CheckVisibilityByRaycasting(Vector3 point) =>
        _mainCamera is not null && !Physics.Linecast(_mainCamera.Transform.Position, point, OcclusionLayer);

    public SphereCollider CreateCollider()
    {
        var host = new SceneObject("DynamicOcclusionCollider", Transform) { Layer = Layers.DynamicOcclusion };
        // The collider's object is handed over inactive, so the caller has to activate it once it
        // is set up.
        host.SetActive(false);
        return host.AddComponent<SphereCollider>(sphere => sphere.IsTrigger = true);
    }

    internal bool CheckVisibilityByRaycasting(List<Vector3> targetPoints)
    {
        foreach (var point in targetPoints)
            if (CheckVisibilityByRaycasting(point)) return true;
        return false;
    }

    /// <summary>Whether the box comes within <paramref name="margin"/> metres of the picture now; true with no camera yet.</summary>
    public bool IsNearView(Bounds bounds, float margin) =>
        !_mainCamera.IsAlive() || _mainCamera.Frustum.Intersects(bounds with { Size = bounds.Size + new Vector3(2 * margin) });

    /// <summary>
    /// The cached frustum is shared by all objects tested in a frame; it is filled here only when a
    /// call comes before the first OnFrame with a camera.
    /// </summary>
    internal bool IsInFrustumArea(Bounds bounds) => _mainCamera is not null && (_frustumPlanes ??= _mainCamera.Frustum).Intersects(bounds);

    protected override void OnFrame()
    {
        if (!_mainCamera.IsAlive()) return;
        _frustumPlanes = _mainCamera.Frustum;

        // A listener may register or unregister objects.
        using var tested = new Borrowed<ObjectOccludee>();
        tested.List.AddRange(_objectOccludees);
        foreach (var occludee in tested.List)
            if (occludee.IsEnabled && occludee.SceneObject.ActiveInHierarchy) HandleObject(occludee);
    }
}
