/*
 * Joins View and IHudComponentView for widgets, leaving the interface's methods to subclasses.
 */
namespace Quorlane.Brackmoor.Game.UI;

public abstract class HudComponentView : View, IHudComponentView
{
    public abstract void SetPlayerController(PlayerController? playerController);

    public abstract void UpdateView(PlayerController playerController);
}
