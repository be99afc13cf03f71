/*
 * Ties each settings tab to its authored button by adding the pair to the tab bar as a sub-tab.
 * SettingsController makes these calls once during its Init, while the window is active, and later
 * selects tabs by controller.
 */
namespace Quorlane.Brackmoor.Settings;

public sealed class SettingsTabBar : TabBar
{
    [Authored] internal SimpleTabButton _gameSettingsButton = null!;
    [Authored] internal SimpleTabButton _videoSettingsButton = null!;
    [Authored] internal SimpleTabButton _controlSettingsButton = null!;
    [Authored] internal SimpleTabButton _audioSettingsButton = null!;

    public void SetGameSettingsController(GameSettingsController tab) => Add(_gameSettingsButton, tab, subTab: true);

    public void SetVideoSettingsController(VideoSettingsController tab) => Add(_videoSettingsButton, tab, subTab: true);

    public void SetControlSettingsController(ControlsSettingsController tab) => Add(_controlSettingsButton, tab, subTab: true);

    public void SetAudioSettingsController(AudioSettingsController tab) => Add(_audioSettingsButton, tab, subTab: true);
}
