namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Follows the setting that hides the HUD. What it hides keeps working.</summary>
static class HudVisibility
{
    public static void Apply(CanvasGroup? group) => Apply(group, GameSettingsManager.Instance.Model);

    public static void Apply(CanvasGroup? group, GameSettings settings) =>
        group?.Alpha = settings.HudViewType == HudViewType.Enable ? 1 : 0;
}
