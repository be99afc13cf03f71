/*
 * Chooses the field of view each frame from the sight type and aiming mode of the viewed player's
 * gun. Without a player or a gun both values are null, and the default case restores the normal
 * view at once.
 */
using AimingMode = Quorlane.Brackmoor.Weapons.GunController.AimingMode;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>Narrows the main camera's field of view while the viewed player aims.</summary>
public sealed class CameraScopeZoomer : Component
{
    public const float ZoomedFov = 20;

    const float NormalFov = 60;
    const float ScopeSpeed = 20;
    const float CollimatorSpeed = 17;
    const float UnzoomSpeed = 20;

    Camera _camera = null!;

    public PlayerController? PlayerController
    {
        get;
        set
        {
            field = value;
            // Uses the camera that OnCreate fetches, so the property must not be set before that.
            SetNotZoomed();
        }
    }

    protected override void OnCreate()
    {
        _camera = this.GetRequireComponent<Camera>();
        SetNotZoomed();
    }

    protected override void OnFrame()
    {
        var gun = PlayerController.OrNull()?.WeaponryController.CurrentWeapon as GunController;
        switch (gun?.GunParameters.SightType, gun?.CurrentAimingMode)
        {
            // A sniper scope zooms only once aiming is complete, and its other modes snap back
            // through the default case.
            case (SightType.SniperScope, AimingMode.Aiming):
                Approach(ZoomedFov, ScopeSpeed);
                break;
            case (SightType.CollimatorSight, AimingMode.Aiming or AimingMode.StartingAiming):
                Approach(ZoomedFov, CollimatorSpeed);
                break;
            case (SightType.CollimatorSight, AimingMode.FinishingAiming):
                Approach(NormalFov, UnzoomSpeed);
                break;
            default:
                SetNotZoomed();
                break;
        }
    }

    void SetNotZoomed() => _camera.FieldOfView = NormalFov;

    /// <summary>
    /// Covers a share of the remaining gap each frame: at speed 20 and 60 frames a second that is a
    /// third, so 60 first drops to about 46.7 on the way to 20.
    /// </summary>
    void Approach(float fov, float speed) => _camera.FieldOfView = Maths.Lerp(_camera.FieldOfView, fov, Time.Delta * speed);
}
