namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What is left of the spawn protection.</summary>
public sealed class UntouchableView : HudComponentView
{
    [Authored] internal Image _progressImage = null!;

    public override void SetPlayerController(PlayerController? playerController) =>
        IsVisible = playerController != null && playerController.Player.IsUntouchable(VeldrixMatchClock.GameTime);

    public override void UpdateView(PlayerController playerController) => Follow(playerController.Player);

    /// <summary>The bar runs down to empty on the very update on which the protection ends, and then goes.</summary>
    internal void Follow(RoomPlayer player)
    {
        if (!IsVisible) return;

        var now = VeldrixMatchClock.GameTime;
        var isUntouchable = player.IsUntouchable(now);
        _progressImage.FillAmount = MathF.Max((float)(1 - (now - player.GetSpawnTime()) / player.GetUntouchableDuration()), 0);
        if (!isUntouchable) Hide();
    }
}
