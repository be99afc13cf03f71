namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A widget that shows something about the viewed player.</summary>
public interface IHudComponentView
{
    void SetPlayerController(PlayerController? playerController);

    /// <summary>Called every frame while a player is viewed, even when the widget is hidden.</summary>
    void UpdateView(PlayerController playerController);
}
