/*
 * Picks its picture and visibility from the weapon in hand, and does so only when that weapon
 * differs from the remembered one.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Raises a gun's sight, or gives a grenade its second throw.</summary>
public sealed class AimButton : InteractableButton, IHudComponentView
{
    [Authored] internal Image _image = null!;
    [Authored] internal Sprite _aimSprite = null!;
    [Authored] internal Sprite _throwGrenadeSprite = null!;

    WeaponController? _currentWeapon;

    public bool IsGrenadeSecondButtonEnabled { get; set; }

    public void SetPlayerController(PlayerController? playerController)
    {
        _currentWeapon = null;
        SetActive(playerController is not null);
    }

    public void UpdateView(PlayerController playerController)
    {
        var weapon = playerController.WeaponryController.CurrentWeapon;
        // SetPlayerController clears the remembered weapon to force a refresh here.
        // IsGrenadeSecondButtonEnabled is read only past this check, so changing it with a grenade
        // already in hand shows at the next weapon change.
        if (weapon == _currentWeapon) return;

        _currentWeapon = weapon;
        _image.Sprite = weapon is GrenadeController ? _throwGrenadeSprite : _aimSprite;
        SetActive(weapon switch
        {
            GunController gun => gun.GunParameters.SightType != SightType.Default,
            GrenadeController => IsGrenadeSecondButtonEnabled,
            _ => false,
        });
    }
}
