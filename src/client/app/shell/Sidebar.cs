/*
 * Pairs each authored button with its tab's controller through the base class's Add.
 * MainController calls these setters one by one as controllers finish loading, play first, so a
 * tab joins the bar only when there is something to open.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>The main menu's tab bar.</summary>
public sealed class Sidebar : TabBar
{
    [Authored] internal TabButton _playButton = null!;
    [Authored] internal TabButton _profileButton = null!;
    [Authored] internal TabButton _inventoryButton = null!;
    [Authored] internal TabButton _clanButton = null!;
    [Authored] internal TabButton _friendsButton = null!;
    [Authored] internal TabButton _settingsButton = null!;

    /// <summary>
    /// MainController selects this controller right after adding it, which makes play the opening
    /// tab.
    /// </summary>
    public void SetPlayController(PlayController controller) => Add(_playButton, controller);
    public void SetProfileController(ProfileController controller) => Add(_profileButton, controller);
    public void SetFriendsController(FriendsController controller) => Add(_friendsButton, controller);
    public void SetInventoryController(InventoryController controller) => Add(_inventoryButton, controller);
    public void SetClanController(ClanController controller) => Add(_clanButton, controller);
    public void SetSettingsController(SettingsController controller) => Add(_settingsButton, controller);
}
