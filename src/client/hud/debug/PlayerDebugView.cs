/*
 * Shows the recoil of the gun in hand and three footstep measures as fill bars, and wires three
 * buttons to static debug actions. UpdateView gets the player with each call, so nothing has to be
 * stored or subscribed when the viewed player changes.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A developer's panel: the recoil and the footstep rhythm as bars.</summary>
public sealed class PlayerDebugView : HudComponentView
{
    [Authored] internal Image _gunRecoilProgresBar = null!;
    [Authored] internal Image _footstepProgresKinera = null!;
    [Authored] internal Image _footstepProgres = null!;
    [Authored] internal Image _footstepProgresHalf = null!;
    [Authored] internal Button _clearDecalsButton = null!;
    [Authored] internal Button _fpsButton = null!;
    [Authored] internal Button _tpsButton = null!;

    public static void ClearDecals() => BulletImpactsDecalsDrawer.Instance.Clear();

    public static void SetFPSView() => TestCharacaterInspector.Instance.SetFPS();

    public static void SetTPSView() => TestCharacaterInspector.Instance.SetTPS();

    public override void SetPlayerController(PlayerController? playerController) { }

    public override void UpdateView(PlayerController playerController)
    {
        // With anything but a gun in hand the bar keeps its last fill.
        if (playerController.WeaponryController.CurrentWeapon is GunController gun) _gunRecoilProgresBar.FillAmount =
            gun.RecoilProgress;

        // The remainder of 1 keeps the fraction of the cycle, and the second bar runs half a cycle
        // ahead of the first. A phase of 2.75 fills them to 0.75 and 0.25.
        var phase = playerController.ArmsAnimController.FootstepPhase;
        _footstepProgresKinera.FillAmount = playerController.KineraController.GetWalkAnimationProgress();
        (_footstepProgres.FillAmount, _footstepProgresHalf.FillAmount) = (phase % 1, (phase + 0.5f) % 1);
    }

    protected override void OnCreate()
    {
        _clearDecalsButton.Clicked += ClearDecals;
        _fpsButton.Clicked += SetFPSView;
        _tpsButton.Clicked += SetTPSView;
    }
}
