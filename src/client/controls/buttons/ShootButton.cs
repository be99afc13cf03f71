/*
 * Takes its icon from the weapon in hand on each update; without a weapon the last icon stays.
 */
namespace Quorlane.Brackmoor.Controls;

public sealed class ShootButton : WeaponIconButton, IHudComponentView
{
    public void SetPlayerController(PlayerController? playerController) { }

    public void UpdateView(PlayerController playerController)
    {
        if (playerController.WeaponryController.CurrentWeapon is { } weapon) ShowIconOf(weapon.WeaponType);
    }
}
