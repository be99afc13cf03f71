/*
 * Shows the action name, icon, bar and clock of whichever held item reports progress. UpdateView
 * looks for that item afresh each time and hides the view when there is none.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>How far the player has come with defusing the bomb.</summary>
public sealed class ProgressView : HudComponentView
{
    [Authored] internal Image _actionImage = null!;
    [Authored] internal Text _actionText = null!;
    [Authored] internal Text _timeText = null!;
    [Authored] internal Image _progressIndicator = null!;

    /// <summary>
    /// Hidden for a new player too; the next UpdateView shows it if work is under way.
    /// </summary>
    public override void SetPlayerController(PlayerController? playerController) => Hide();

    public override void UpdateView(PlayerController playerController)
    {
        var weaponry = playerController.WeaponryController;
        // The weapon in hand goes first, and the kit is asked only if that weapon cannot report
        // progress.
        var source = weaponry.CurrentWeapon is IProgressWeaponController ? weaponry.CurrentWeapon : weaponry.CurrentKit;
        if (source is not IProgressWeaponController work || !work.HasProgress())
        {
            Hide();
            return;
        }

        Show();
        (_actionImage.Sprite, _actionText.Value) = (source.WeaponParameters.Sprites.Icon, work.GetProgressDisplayName());
        (_progressIndicator.FillAmount, _timeText.Value) = (work.GetProgress(), HudText.Clock(work.GetProgressTime()));
    }
}
