namespace Quorlane.Brackmoor.Controls;

/// <summary>Shows while the weapon in hand can be dropped, in the modes that have drops.</summary>
public sealed class DropButton : InteractableButton, IHudComponentView
{
    public void SetPlayerController(PlayerController? playerController) => SetActive(false);

    public void UpdateView(PlayerController playerController)
    {
        if (WeaponDropManager.IsInitialized) SetActive(playerController.WeaponryController.CurrentWeapon?.CanBeDropped() == true);
    }
}
