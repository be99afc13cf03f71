namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What is left of the spawn protection.</summary>
public sealed class UntouchableView : HudComponentView
{
    [Authored] internal Image _progressImage = null!;

    public override void SetPlayerController(PlayerController? playerController) =>
        IsVisible = playerController != null && playerController.Player.IsUntouchable(VeldrixMatchClock.GameTime);

    public override void UpdateView(PlayerController playerController)
    {
        if (!IsVisible) return;

        var (player, now) = (playerController.Player, VeldrixMatchClock.GameTime);
        if (player.IsUntouchable(now)) _progressImage.FillAmount =
            (float)(1 - (now - player.GetSpawnTime()) / player.GetUntouchableDuration());
        else Hide();
    }
}
