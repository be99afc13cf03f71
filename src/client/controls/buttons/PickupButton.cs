/*
 * Polls the player's pickup controller on each update and drives two separate fades: the
 * animator's, for the button appearing and leaving, and a curve over the icon's alpha, restarted
 * when the picture changes. Leaving takes two steps, since the button must stay active while its
 * animation plays: FadeOut sets a deadline, and a later UpdateView hides it.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Fades in with the picture of a weapon that the local player can pick up.</summary>
public sealed class PickupButton : InteractableButton, IHudComponentView
{
    public const string ActivateTrigger = "Activate", DeactivateTrigger = "Deactivate", FadeTypeParameter = "FadeType";
    public const int NearbyFade = 1, RemoteFade = 2;
    public const float FadeOutSeconds = 0.3f;

    [Authored] internal Image _plate = null!;
    [Authored] internal Image _iconImage = null!;
    [Authored] internal Curve _fadeInCurve = null!;
    [Authored] internal Animator _animator = null!;

    bool _toDisable;
    float _disableTime;
    float _iconSetTime;

    public void SetPlayerController(PlayerController? playerController) => SetActive(false);

    /// <summary>Also restarts the animator, so that each fade starts from its first state.</summary>
    public override void SetActive(bool active)
    {
        _toDisable = false;
        _animator.Graph = _animator.Graph;
        base.SetActive(active);
    }

    public void UpdateView(PlayerController playerController)
    {
        // Comes before the ownership check so that a fade already begun still ends. If a weapon
        // came back into reach during the fade, hiding here lets the same call fade the button in
        // again.
        if (_toDisable && Time.Now > _disableTime) SetActive(false);
        if (!playerController.VantorView.IsMine) return;

        var pickup = playerController.WeaponryController.WeaponPickupController;
        var isRemote = pickup.CanRemotelyTakeWeapon();
        if (isRemote || pickup.CanTakeNearbyWeapon())
        {
            if (!IsActive) FadeIn(isRemote ? RemoteFade : NearbyFade);
            ShowIcon((pickup.RemoteDroppedWeaponController?.WeaponParameters ?? pickup.NearbyPickupWeapon!).Sprites.Icon);
        }
        else if (IsActive && !_toDisable) FadeOut();

        // The plate carries the alpha that the player's layout gave the button.
        _iconImage.Alpha = _fadeInCurve.Evaluate(Time.Now - _iconSetTime) * _plate.Alpha;
    }

    void FadeIn(int fadeType)
    {
        // SetActive restarts the animator, so it must come before the trigger is set; it also
        // cancels a pending hide.
        SetActive(true);
        Animate(ActivateTrigger, fadeType);
    }

    void FadeOut()
    {
        (_toDisable, _disableTime) = (true, Time.Now + FadeOutSeconds);
        Animate(DeactivateTrigger, NearbyFade);
    }

    void Animate(string trigger, int fadeType)
    {
        _animator.SetTrigger(trigger);
        _animator.SetInteger(FadeTypeParameter, fadeType);
    }

    void ShowIcon(Sprite icon)
    {
        // The time moves only with a new sprite. An icon set at 5.0 is drawn at 5.2 with the
        // curve's value at 0.2.
        if (icon != _iconImage.Sprite) (_iconImage.Sprite, _iconSetTime) = (icon, Time.Now);
    }
}
