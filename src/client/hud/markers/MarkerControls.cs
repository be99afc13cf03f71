/*
 * Gives each visible trigger a marker view from the pool of its type. CreateInstance loads the
 * manager, and Initialize must then supply the presenters and the camera before triggers can be
 * registered or removed. Each late frame first updates the triggers, lending views or taking them
 * back, and then has the presenters place and fill the lent ones. A pooled view is either in its
 * type's queue or in ActiveTriggers, so the two have to change together.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Pairs the marked objects that are in view with pooled marker views, and has the presenters fill them.</summary>
public class MarkerControls : Component
{
    /// <summary>
    /// Has to be greater than the height to which a sphere reaches above a point inside it, or the
    /// probe would start within the sphere and miss it.
    /// </summary>
    const float VeilProbeHeight = 50f;

    static readonly Log Log = Log.Create(typeof(MarkerControls));

    /// <summary>Holds one template for each kind of view.</summary>
    [Authored] internal RectTransform _markerArea = null!;

    readonly Dictionary<Type, MarkerPresenter> _triggerTypeToPresenter = [];
    readonly Dictionary<Type, Queue<MarkerView>> _triggerTypeToViewPool = [];
    readonly List<MarkerTrigger> _objectTriggers = [];
    Camera? _camera;

    public static MarkerControls? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Initialize sets the camera as its last step, so true also means that the pools are filled.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsInitialized => Instance is { _camera: not null };

    /// <summary>The triggers that have a marker showing.</summary>
    public Dictionary<MarkerTrigger, MarkerView> ActiveTriggers { get; } = [];

    public static IEnumerator CreateInstance(Transform canvas)
    {
        if (Instance is not null) throw new InvalidOperationException("MarkerControls already exists!");
        yield return SceneBlueform.Instance.LoadBlueform<MarkerControls>(Scenes.Markers);
        Instance = SceneBlueform.Instance.Singleton<MarkerControls>(canvas, active: true);
        Instance.Transform.SetAsFirstSibling();
    }

    /// <summary>An inactive sphere for the caller to place: markers are not aimed at through it.</summary>
    public static SphereCollider CreateIgnoreMarkersCollider()
    {
        // Not under the manager, whose canvas would scale the sphere with the window.
        var host = new SceneObject("IgnoreMarkersCollider") { Layer = Layers.IgnoreMarkers };
        // Switched off before the collider is added, so that the sphere has no effect until the
        // caller has placed it.
        host.SetActive(false);
        return host.AddComponent<SphereCollider>(sphere => sphere.IsTrigger = true);
    }

    /// <summary>Whether the point is inside such a sphere. A ray skips the collider it starts in, so this one comes from above.</summary>
    public static bool IsVeiled(Vector3 point) => Physics.Linecast(point + Vector3.Up * VeilProbeHeight, point, 1 << Layers.IgnoreMarkers);

    public void Initialize(IReadOnlyList<MarkerPresenter> presenters, Camera camera)
    {
        // When two presenters share a trigger type, the later one wins.
        foreach (var presenter in presenters) _triggerTypeToPresenter[presenter.GetTriggerType()] = presenter;
        // Copied to an array first, because the clones made below become children of the same area
        // and must not be taken for templates.
        foreach (var template in _markerArea.Children.Select(child => child.GetComponent<MarkerView>()).OfType<MarkerView>().ToArray())
        {
            if (presenters.LastOrDefault(candidate => candidate.GetViewType() == template.GetViewType()) is not { } presenter)
            {
                // Setup ends here with the camera still unset, so IsInitialized stays false and
                // registering a trigger throws.
                Log.Error($"No presenter found for {template.GetViewType()} ");
                return;
            }

            var views = Enumerable.Range(0, template.GetPoolSize()).Select(_ => template.Clone(_markerArea)).ToArray();
            foreach (var view in views) view.SetActive(false);
            // The template only serves for cloning and is not part of the pool.
            template.SceneObject.SetActive(false);
            _triggerTypeToViewPool[presenter.GetTriggerType()] = new Queue<MarkerView>(views);
        }

        _camera = camera;
    }

    public void RegisterObjectTrigger(MarkerTrigger trigger)
    {
        RequireInitialized();
        var type = trigger.GetTriggerType();
        // A type without a pool is refused here because LendView looks up its queue without a
        // check.
        if (!_triggerTypeToViewPool.ContainsKey(type)) Log.Error($"No markerView registered for {type} type");
        else if (_objectTriggers.Contains(trigger)) Log.Error($"Trigger of type : {type} already registered");
        else _objectTriggers.Add(trigger);
    }

    public void RemoveTrigger(MarkerTrigger trigger)
    {
        RequireInitialized();
        // Its view goes back first; otherwise it would stay in ActiveTriggers and be presented in
        // every frame.
        TakeViewBack(trigger);
        _objectTriggers.Remove(trigger);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnLateFrame()
    {
        if (!_camera.IsAlive()) return;
        // Triggers must not be registered or removed from within this loop, since changing a list
        // during its foreach throws.
        foreach (var trigger in _objectTriggers)
        {
            if (!trigger.IsActive()) continue;
            trigger.Handle(_camera);
            if (trigger.IsVisible()) LendView(trigger);
            else TakeViewBack(trigger);
        }

        // Scales viewport coordinates, which run from 0 to 1, to the size of the canvas, and
        // leaves the depth as it is. With an area of 1920 by 1080, the point (0.5, 0.25, 8)
        // becomes (960, 270, 8).
        var area = ((RectTransform)Transform).Size.WithZ(1f);
        foreach (var (trigger, view) in ActiveTriggers)
            _triggerTypeToPresenter[trigger.GetTriggerType()].Present(view, trigger,
                _camera.WorldToViewportPoint(trigger.GetScreenPoint()) * area);
    }

    void RequireInitialized()
    {
        if (_camera is null) throw new InvalidOperationException($"{nameof(MarkerControls)} not initialized");
    }

    void LendView(MarkerTrigger trigger)
    {
        // A trigger that finds the pool empty goes without a marker and tries again in the next
        // frame in which it is visible.
        if (ActiveTriggers.ContainsKey(trigger) || !_triggerTypeToViewPool[trigger.GetTriggerType()].TryDequeue(out var view)) return;
        ActiveTriggers[trigger] = view;
        view.SetActive(true);
    }

    void TakeViewBack(MarkerTrigger trigger)
    {
        // Having no view is the usual case, as this runs in every frame for each active trigger
        // that is out of view.
        if (!ActiveTriggers.Remove(trigger, out var view)) return;
        if (view.IsAlive()) view.SetActive(false);
        _triggerTypeToViewPool[trigger.GetTriggerType()].Enqueue(view);
    }
}
