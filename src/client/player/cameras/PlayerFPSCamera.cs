/*
 * Places the arms camera each frame and sets its field of view according to the weapon in hand.
 * AttachToPlayer parents it to a player's placeholder and enables it; OnFrame then combines that
 * player's sway with the sight's pose, and DetachFromPlayer undoes the attachment. Settings are
 * read at creation and again through an event, which also refreshes the weapon and the aspect
 * ratio. The static instance is shared, so IsClassicView can be asked without a reference to the
 * camera.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Player;

/// <summary>The camera that draws the arms and the weapon over the world.</summary>
public sealed class PlayerFPSCamera : Component
{
    public const int StandardFov = 45, ClassicFov = 36;

    // The arms are hidden by moving the near plane beyond them.
    const float ShownNearClip = 0.01f, HiddenNearClip = 10;
    const float StretchedAspect = 4 / 3f, ScreenSizeDelay = 2;

    static PlayerFPSCamera? _instance;

    ScreenSizeType _screenSizeType;
    SightShake _sightShake = null!;

    /// <summary>
    /// Looks through the scene only when no camera is remembered, and throws if there is none.
    /// </summary>
    public static PlayerFPSCamera Instance =>
        _instance = _instance.OrNull() ?? SceneObject.FindComponent<PlayerFPSCamera>() ?? throw new Exception("PlayerFPSCamera not found");

    /// <summary>
    /// Unlike Instance this does not search or throw: without a remembered camera the answer is
    /// false.
    /// </summary>
    public static bool IsClassicView => _instance.OrNull()?.FieldOfViewType == FieldOfViewType.Classic;

    public Camera Camera { get; private set; } = null!;
    public FieldOfViewType FieldOfViewType { get; private set; }
    public PlayerController? PlayerController { get; private set; }

    int Fov => FieldOfViewType == FieldOfViewType.Classic ? ClassicFov : StandardFov;

    public void AttachToPlayer(PlayerController playerController, Transform fpsCameraPlaceholder)
    {
        // The former player is released first, so that his ResetFpsCamera runs before the
        // reference is overwritten.
        if (PlayerController is not null) DetachFromPlayer();
        PlayerController = playerController;
        Transform.SetParent(fpsCameraPlaceholder);
        SetView(Vector3.Zero, Vector3.Zero, Fov);
        // The shake starts from the camera's angles, so it is made after the camera has taken its
        // place under the new parent.
        _sightShake = new SightShake(Transform.EulerAngles);
        EnableCamera();
    }

    public void DetachFromPlayer()
    {
        Transform.SetParent(null);
        DisableCamera();
        PlayerController?.ResetFpsCamera();
        PlayerController = null;
    }

    public void DisableCamera() => (Camera.NearClip, Enabled) = (HiddenNearClip, false);

    public void EnableCamera() => (Camera.NearClip, Enabled) = (ShownNearClip, true);

    public void PrintLocalCoordinates() => Log2.Log(nameof(PlayerFPSCamera), $"{Transform.LocalPosition} {Transform.LocalEulerAngles}");

    protected override void OnCreate()
    {
        _instance = this;
        Camera = this.GetRequireComponent<Camera>();
        var settings = GameSettingsManager.Instance;
        (FieldOfViewType, _screenSizeType) = (settings.Model.FieldOfViewType, settings.Model.ScreenSizeType);
        // Paired with the removal in OnDestroy; without that the settings manager would go on
        // calling a destroyed camera.
        settings.OnSettingsChangedEvent += OnSettingsChanged;
        StartRoutine(SetScreenSizeLater());
    }

    protected override void OnDestroy()
    {
        GameSettingsManager.Instance.OnSettingsChangedEvent -= OnSettingsChanged;
        // A newer camera may already have registered itself in OnCreate, and its entry must stay.
        if (_instance == this) _instance = null;
    }

    protected override void OnFrame()
    {
        if (PlayerController is not { } player) return;

        var sway = player.ArmsAnimController.AdditiveCameraAnimation;
        switch (player.WeaponryController.CurrentWeapon)
        {
            // This case has to precede the general gun case, which would match these guns too.
            case GunController { GunParameters.SightType: SightType.CollimatorSight } gun:
                CollimatorSightControl(gun, sway, player.MovementController.translationData.CurrentSpeedXZ);
                break;
            case GunController or KnifeController or BombController or GrenadeController:
                SetView(sway.pos, sway.rot, Fov);
                break;
            // With any other weapon, or none, the camera rests on the placeholder without sway.
            default:
                SetView(Vector3.Zero, Vector3.Zero, Fov);
                break;
        }
    }

    // Lowering plays the raising's curves backward.
    static float Nearness(Curve curve, GunSightViewControl control) =>
        control.TargetState == GunSightViewControl.States.Default
            ? 1 - curve.Evaluate(1 - control.Progress)
            : curve.Evaluate(control.Progress);

    /// <summary>
    /// At nearness 0 the camera follows the sway alone, and at 1 it sits at the sight's pose, with
    /// the shake added and the sway gone. The field of view has its own curve: from 45 toward an
    /// aiming value of 30, a nearness of 0.5 gives 37.5.
    /// </summary>
    void CollimatorSightControl(GunController gun, TransformTR sway, float speed)
    {
        var sight = gun.GunParameters.GunSightViewParameters;
        var neared = FieldOfViewType == FieldOfViewType.Classic ? sight.CameraNrearedTRClassic : sight.CameraNrearedTR;
        var nearness = Nearness(sight.CameraTRNearingCurve, gun.SightViewControl);
        SetView(
            Vector3.LerpClamped(sway.pos, neared.pos + _sightShake.Update(gun, speed, Transform.EulerAngles), nearness),
            Vector3.LerpClamped(sway.rot, neared.rot, nearness),
            Maths.Lerp(Fov, sight.AimingFov, Nearness(sight.CameraFovNearingCurve, gun.SightViewControl)));
    }

    void SetView(Vector3 position, Vector3 eulerAngles, float fov)
    {
        Transform.SetLocalPose(position, Quaternion.Euler(eulerAngles));
        Camera.FieldOfView = fov;
    }

    void OnSettingsChanged(GameSettings settings)
    {
        SetFieldOfView(settings.FieldOfViewType);
        _screenSizeType = settings.ScreenSizeType;
        SetScreenSize();
    }

    void SetFieldOfView(FieldOfViewType type)
    {
        // Other settings raise the same event, and without this check each change would switch the
        // weapon again.
        if (type == FieldOfViewType) return;

        // Stored before the weapon is switched again, because GetFpsCameraOffset reads it through
        // IsClassicView.
        FieldOfViewType = type;

        // Each field of view has its own camera offsets, which are read when a weapon is taken.
        if (PlayerController is { VantorView.IsMine: true } player) player.WeaponryController.ReswitchCurrentWeapon();
    }

    IEnumerator SetScreenSizeLater()
    {
        yield return Wait.Seconds(ScreenSizeDelay);
        SetScreenSize();
    }

    void SetScreenSize()
    {
        Display.IsFullScreenRequested = true;
        // Both cameras get the same aspect, so that the arms and the world are stretched alike.
        // Either may be absent, hence the null checks.
        foreach (var camera in (ReadOnlySpan<Camera?>)[Camera.Main, Camera])
        {
            if (_screenSizeType == ScreenSizeType.Strech) camera?.Aspect = StretchedAspect;
            else camera?.ResetAspect();
        }
    }
}
