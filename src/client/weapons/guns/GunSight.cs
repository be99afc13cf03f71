/*
 * Keeps the aiming mode of a gun and makes the arms camera, the sight's parts, the sounds and View
 * match it. Control is the full step: it calls Show for the mode as it stands, then lets the input
 * and the gun's readiness change the mode. A scope is either on or off, while a collimator passes
 * through timed raising and lowering, measured by Elapsed from the last Switch. The input works as
 * a toggle, so the same signal raises and lowers.
 */
using AimingMode = Quorlane.Brackmoor.Weapons.GunController.AimingMode;
using States = Quorlane.Brackmoor.Weapons.GunSightViewControl.States;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>Raises and lowers a gun's collimator sight or scope.</summary>
sealed class GunSight(GunController gun)
{
    // Whether this scope blanked the arms view. A scope that is off leaves the view alone: a weapon switch may have blanked it.
    bool _hidesArms;

    public StateSimple<AimingMode> Mode { get; } = new(AimingMode.NotAiming);
    public GunSightViewControl View { get; } = new();

    SightType Type => gun.GunParameters.SightType;
    GunSightViewParameters Parameters => gun.GunParameters.GunSightViewParameters;
    float Elapsed => gun.LocalTime - Mode.timeSwitched;

    public void SetDefaultAimingState()
    {
        Switch(AimingMode.NotAiming);
        // Forgets the blanking without enabling the arms camera, so a later SetScoped(false)
        // leaves that camera alone.
        _hidesArms = false;
        if (Type != SightType.CollimatorSight) return;

        gun.WeaponMap.SightLense?.SetActive(true);
        gun.WeaponMap.SightReticle?.SetActive(false);
        gun.WeaponMap.Sight?.SetActive(true);
    }

    /// <summary>Shows the mode as it stands. This is all a remote copy does, whose modes come from its snapshots.</summary>
    public void Show()
    {
        if (Type == SightType.SniperScope) ShowScope();
        else if (Type == SightType.CollimatorSight) ShowCollimator();
    }

    public void Control(bool toAim)
    {
        var mode = Mode.curState;
        Show();
        if (Type == SightType.SniperScope) ControlScope(mode, toAim);
        else if (Type == SightType.CollimatorSight) ControlCollimator(toAim);
    }

    void ShowScope()
    {
        // A shot or a reload takes the eye off the scope but remembers it: AimingReload, unlike
        // NotAiming, goes back to Aiming without new input.
        if (Mode.curState == AimingMode.Aiming && (!gun.IsReady || gun.IsFiring())) Switch(AimingMode.AimingReload);
        SetScoped(Mode.curState == AimingMode.Aiming);
    }

    void ControlScope(AimingMode mode, bool toAim)
    {
        // The same test that sends ShowScope to AimingReload, so the scope cannot return until the
        // gun is ready and no longer firing.
        if (!gun.IsReady || gun.IsFiring()) return;

        // An input that arrives during AimingReload is spent on returning to the scope and does
        // not cancel it.
        if (mode == AimingMode.AimingReload || (mode == AimingMode.NotAiming && toAim))
        {
            Switch(AimingMode.Aiming);
        }
        else if (toAim)
        {
            Switch(AimingMode.NotAiming);
            // Show has already run in this call with the scope up, so the view is restored here
            // and not left for the next one. Going into the scope does wait for the next Show.
            SetScoped(false);
        }
    }

    /// <summary>
    /// Runs on every Show and not just on a change, so the camera and sound calls repeat for as
    /// long as the mode lasts.
    /// </summary>
    void SetScoped(bool scoped)
    {
        var arms = gun.PlayerController.PlayerFPSCamera;
        if (scoped)
        {
            arms?.DisableCamera();
            gun.PlaySetAimingSound();
        }
        else
        {
            if (_hidesArms) arms?.EnableCamera();
            gun.PlaySetNotAimingSound();
        }

        _hidesArms = scoped;
    }

    void ShowCollimator()
    {
        switch (Mode.curState)
        {
            case AimingMode.Aiming: Raise(1); break;
            // With a start duration of 0.2, 0.1 seconds gives a progress of 0.5. It may pass 1
            // before the mode moves on, and View clamps it.
            case AimingMode.StartingAiming: Raise(Elapsed / Parameters.AimingStartDuration); break;
            case AimingMode.NotAiming: Lower(1); break;
            case AimingMode.FinishingAiming: Lower(Elapsed / Parameters.AimingEndDuration); break;
        }
    }

    void ControlCollimator(bool toAim)
    {
        var animator = gun.KineraController;
        // Input during StartingAiming or FinishingAiming is ignored, so a movement once begun runs
        // its full duration.
        switch (Mode.curState)
        {
            case AimingMode.NotAiming when toAim && gun.IsReady:
                Switch(AimingMode.StartingAiming);
                animator.SetAimingState(true);
                animator.SetAiming();
                break;
            case AimingMode.StartingAiming when Elapsed > Parameters.AimingStartDuration:
                Switch(AimingMode.Aiming);
                break;
            // Stands before the toAim case so that a gun that stops being ready drops its sight at
            // once, without the timed lowering.
            case AimingMode.Aiming when !gun.IsReady:
                SetDefaultAimingState();
                animator.SetAimingState(false);
                break;
            case AimingMode.Aiming when toAim:
                Switch(AimingMode.FinishingAiming);
                animator.CancelAiming();
                break;
            case AimingMode.FinishingAiming when Elapsed > Parameters.AimingEndDuration:
                Switch(AimingMode.NotAiming);
                animator.SetAimingState(false);
                break;
        }
    }

    void Raise(float progress)
    {
        if (progress > Parameters.SightDisbleNt) gun.WeaponMap.Sight?.SetActive(false);
        if (progress > Parameters.SightLenseDisbleNt) gun.WeaponMap.SightLense?.SetActive(false);
        gun.PlaySetAimingSound();
        View.Evaluate(progress, States.Neared);
    }

    /// <summary>
    /// The thresholds run along the lowering itself, but View wants how far the gun is still
    /// raised: a quarter of the way down gives it 0.75.
    /// </summary>
    void Lower(float progress)
    {
        if (progress > Parameters.SightEnableNt) gun.WeaponMap.Sight?.SetActive(true);
        if (progress > Parameters.SightLenseEnableNt) gun.WeaponMap.SightLense?.SetActive(true);
        gun.PlaySetNotAimingSound();
        View.Evaluate(1 - progress, States.Default);
    }

    void Switch(AimingMode mode) => Mode.SetState(mode, gun.LocalTime);
}
