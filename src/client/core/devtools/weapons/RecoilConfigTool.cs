/*
 * Keeps a target ahead of the player and moves a marker from a fixed ring to each point a bullet
 * hits. The target and canvas come either from the scene, connected at creation, or from Init,
 * which loads them; both ways end in Connect, which builds the markers and subscribes to hits and
 * buttons. The target starts to follow only after SetPlayer has been called.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>A range with a target that stays in front of the player and marks every bullet, to show a gun's recoil pattern.</summary>
public sealed class RecoilConfigTool : Component
{
    public const float NearOffset = 6;
    public const float MiddleOffset = 16;
    public const float FarOffset = 40;

    const float TargetHeight = 2.5f;

    /// <summary>Its first child is the template of the marks.</summary>
    [Authored] internal Transform? _aimTarget;
    [Authored] internal RecoilConfigCanvas? _canvas;
    [Authored] internal int _markerCount = 100;
    [Authored] public float TargetOffset = 10;

    readonly List<Transform> _markers = [];
    PlayerController? _playerController;
    int _markerIndex;

    public static RecoilConfigTool? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Sets the range up from the standard target and canvas, where the scene has none of its own.</summary>
    public void Init()
    {
        Transform.Position = Vector3.Zero;
        _aimTarget = ResourcesUtility.Load<SceneObject>(Constants.RecoilToolAimTarget).Clone(Transform).Transform;
        _canvas = ResourcesUtility.Load<RecoilConfigCanvas>(Constants.RecoilToolCanvas).Clone(Transform);
        Connect(_aimTarget, _canvas);
    }

    public void SetPlayer(PlayerController player) => _playerController = player;

    protected override void OnCreate()
    {
        Instance = this;
        // Where both parts are authored the range is ready here, and calling Init as well would
        // add a second set of markers.
        if (_aimTarget is not null && _canvas is not null) Connect(_aimTarget, _canvas);
    }

    protected override void OnLateFrame()
    {
        if (Input.IsHeld(Key.LeftShift) && Input.WasPressed(Key.C)) Clear();
        if (_playerController.OrNull() is not { } player) return;

        // The offset runs along the world's axes, so the target does not swing round when the
        // player turns.
        _aimTarget?.Position = player.Transform.Position + new Vector3(0, TargetHeight, TargetOffset);
        if (player.WeaponryController.CurrentWeapon is GunController gun) _canvas?.SetRecoilProgress(gun.RecoilProgress);
    }

    void Connect(Transform target, RecoilConfigCanvas canvas)
    {
        var template = target.Children[0];
        // Hidden until a bullet lands; OnHit shows each marker as it comes into use.
        template.SceneObject.SetActive(false);
        for (var i = 0; i < _markerCount; i++) _markers.Add(template.Clone(target));

        target.SceneObject.AddComponent<SurfaceMarkTrigger>().OnHitEvent += OnHit;
        canvas.OnClearClickEvent += Clear;
        // The buttons only change the offset; the target moves on the next late frame, when its
        // position is worked out again.
        canvas.OnNearClickEvent += () => TargetOffset = NearOffset;
        canvas.OnMiddleClickEvent += () => TargetOffset = MiddleOffset;
        canvas.OnFarClickEvent += () => TargetOffset = FarOffset;
    }

    void OnHit(RayHit hit, float distance, HitParameters hitParameters)
    {
        var marker = _markers[_markerIndex];
        // Once all markers are in use the oldest is moved: with 100 of them, index 99 wraps to 0
        // and the 101st hit takes the first marker. This needs _markerCount to be at least 1.
        _markerIndex = (_markerIndex + 1) % _markers.Count;
        marker.SceneObject.SetActive(true);
        marker.Position = hit.Point;
        _canvas?.SetDamage(hitParameters.GetChestDamage(distance));
    }

    void Clear()
    {
        EngineLog.Info("clear hit !!!");
        BulletImpactsDecalsDrawer.Instance.Clear();
        foreach (var marker in _markers) marker.SceneObject.SetActive(false);
        _markerIndex = 0;
    }
}
