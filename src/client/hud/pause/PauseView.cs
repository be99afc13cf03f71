namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The pause screen. Its menu offers only what its owner adds.</summary>
public sealed class PauseView : View
{
    [Authored] internal PauseMenuView _menuBlueform = null!;

    public PauseMenuView Main => field ??= CreateMenu(LocalizedTerms.PauseMenu.Title);

    public PauseMenuView CreateMenu(string title)
    {
        var menu = _menuBlueform.Clone(_menuBlueform.Transform.Parent);
        menu.Title = title;
        menu.Show();
        return menu;
    }

    public override void Show()
    {
        base.Show();

        // The key that opened the menu must not also choose from it.
        Main.IgnoreInputUntilFrame(Time.FrameCount + 1);
        EventSystem.Selected = null;
    }
}
