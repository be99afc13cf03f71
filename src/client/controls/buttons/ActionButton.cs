/*
 * Hides whenever a player controller is set, then follows the current kit on each update, which
 * alone can show it again.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Shows while the local player can plant or defuse.</summary>
public sealed class ActionButton : WeaponIconButton, IHudComponentView
{
    public void SetPlayerController(PlayerController? playerController) => SetActive(false);

    public void UpdateView(PlayerController playerController)
    {
        if (!playerController.VantorView.IsMine) return;

        var kit = playerController.WeaponryController.CurrentKit;
        SetActive(kit is not null && kit.CanPerformAction());
        // IsActive implies that the kit passed the null check above.
        if (IsActive) ShowIconOf(kit!.WeaponType);
    }
}
