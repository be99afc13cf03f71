/*
 * Chooses one of three sights from the weapon in hand and its aiming mode, then adjusts that sight
 * on each UpdateView. The crosshair and the scope follow the weapon's accuracy angle, while the
 * red dot follows the progress of the aiming movement. The Show methods all go through Choose,
 * which hides the other sights.
 */
using static Quorlane.Brackmoor.Weapons.GunController;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Shows the sight of the weapon in hand: the crosshair, a sniper scope or a red dot.</summary>
public sealed class AimView : HudComponentView
{
    const float BlurLength = 1080;

    [Authored] internal RectTransform _interactiveArea = null!;
    [Authored] internal Crosshair _crosshair = null!;
    [Authored] internal SceneObject _defaultSight = null!;
    [Authored] internal SceneObject _sniperSight = null!;
    [Authored] internal SceneObject _collimatorSight = null!;
    [Authored] internal CollimatorSightViewParams _collimatorSightViewParams = null!;
    [Authored] internal Image[] _collimatorBackgrounds = [];
    [Authored] internal Image _collimatorSightPoint = null!;
    [Authored] internal Image _sniperCrossLineHor = null!;
    [Authored] internal Image _sniperCrossLineVer = null!;
    [Authored] internal RectTransform _sniperCrossBlurHor = null!;
    [Authored] internal RectTransform _sniperCrossBlurVer = null!;
    [Authored] internal Curve _sniperCrossLineFadeCurve = null!;
    [Authored] internal Curve _sniperCrossBlupShrinkCurve = null!;
    [Authored] internal float _sniperCrossBlurWidth;

    Camera? _camera;

    public void SetCrosshairSettings(CrosshairSettings settings) => _crosshair.SetSettings(settings);

    public override void SetPlayerController(PlayerController? playerController) { }

    public override void UpdateView(PlayerController playerController)
    {
        switch (playerController.WeaponryController.CurrentWeapon)
        {
            // A scoped gun comes here even when it is not aiming, so it does not fall through to
            // the crosshair. A gun with a red dot does fall through until it starts to aim.
            case GunController { GunParameters.SightType: SightType.SniperScope } gun:
                ShowScope(gun);
                break;
            case GunController { GunParameters.SightType: SightType.CollimatorSight, CurrentAimingMode: not AimingMode.NotAiming } gun:
                ShowCollimator(gun);
                break;
            case { } weapon:
                ShowCrosshair(weapon);
                break;
        }
    }

    /// <summary>
    /// Null matches none of the sights and so hides them all, as for a scoped gun that is not
    /// aiming.
    /// </summary>
    void Choose(SceneObject? sight)
    {
        _defaultSight.SetActive(sight == _defaultSight);
        _sniperSight.SetActive(sight == _sniperSight);
        _collimatorSight.SetActive(sight == _collimatorSight);
    }

    void ShowCrosshair(WeaponController weapon)
    {
        Choose(_defaultSight);
        // A crosshair that is not dynamic needs no spread. The camera is kept between frames and
        // looked up again once it is gone.
        if (!_crosshair.IsDynamic || (_camera = _camera.OrNull() ?? Camera.Main) is not { } camera) return;

        var eye = camera.Transform;
        // Tilts the view direction up by the accuracy angle. Projecting it through the camera
        // makes the spread follow the field of view.
        var edgeOfSpread = Quaternion.AngleAxis(-weapon.GetAccuracyData().AccuracyAngle, eye.Right) * eye.Forward;
        // The viewport's middle is 0.5, so an edge at 0.55 in an area 1000 high gives a spread of
        // 50.
        _crosshair.SetSpread(_interactiveArea.Size.Y * (camera.WorldToViewportPoint(eye.Position + edgeOfSpread).Y - 0.5f));
    }

    void ShowScope(GunController gun)
    {
        var isScoped = gun.CurrentAimingMode == AimingMode.Aiming;
        Choose(isScoped ? _sniperSight : null);
        if (!isScoped) return;

        var spread = gun.GetAccuracyData().AccuracyAngle;
        // The accuracy angle sets only the blur's width through the curve; the length stays fixed.
        _sniperCrossBlurHor.SizeDelta = _sniperCrossBlurVer.SizeDelta =
            new(_sniperCrossBlurWidth * _sniperCrossBlupShrinkCurve.Evaluate(spread), BlurLength);
        _sniperCrossLineVer.Color = _sniperCrossLineHor.Color =
            _sniperCrossLineHor.Color.WithAlpha(_sniperCrossLineFadeCurve.Evaluate(spread));
    }

    void ShowCollimator(GunController gun)
    {
        Choose(_collimatorSight);
        // During a reload the sight stays chosen and keeps the alphas it had last.
        if (gun.CurrentAimingMode == AimingMode.AimingReload) return;

        var (fade, progress) = (_collimatorSightViewParams, gun.SightViewControl.Progress);
        var (shade, point) = gun.CurrentAimingMode switch
        {
            AimingMode.StartingAiming => (fade.BackgroundFadeInCurve.Evaluate(progress), fade.SightPointFadeInCurve.Evaluate(progress)),
            AimingMode.FinishingAiming =>
                (fade.BackgroundFadeOutCurve.Evaluate(progress), fade.SightPointFadeInCurve.Evaluate(progress)),
            _ => (1f, 1f),
        };
        // BackgroundAlpha runs to 255 but Alpha to 1, so a shade of 0.5 with 204 gives 0.5 * 204 /
        // 255 = 0.4.
        foreach (var background in _collimatorBackgrounds) background.Alpha = shade * fade.BackgroundAlpha / byte.MaxValue;
        _collimatorSightPoint.Alpha = point;
    }
}
