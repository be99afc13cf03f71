/*
 * Hosts the game, video, controls and audio settings tabs behind one shared pair of Apply and
 * Reset buttons. Init registers the tabs with the tab bar and gives each the same dirty callback,
 * which enables or disables the Apply button. Opening selects the game tab, and both buttons then
 * act on whichever tab is current. Closing unselects the tab.
 */
namespace Quorlane.Brackmoor.Settings;

/// <summary>The settings window: a tab of the main menu, and a page of the pause menu in a match.</summary>
public sealed class SettingsController : TabController<SettingsController>
{
    /// <summary>
    /// About 0.74 in a match and 0.24 in the menu, so the backdrop hides more of a running match.
    /// </summary>
    const float MatchBackdropAlpha = 189f / 255, MenuBackdropAlpha = 60f / 255;

    [Authored] internal Image _backdrop = null!;
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal Button _resetButton = null!;
    [Authored] internal Button _applyButton = null!;
    [Authored] internal SettingsTabBar _settingsTab = null!;
    [Authored] internal GameSettingsController _gameSettingsController = null!;
    [Authored] internal VideoSettingsController _videoSettingsController = null!;
    [Authored] internal ControlsSettingsController _controlsSettingsController = null!;
    [Authored] internal AudioSettingsController _audioSettingsController = null!;

    /// <summary>
    /// Needs a selected tab, which OnOpen provides. The cast holds because the tabs that Init
    /// registers all implement the interface.
    /// </summary>
    ISettingsTabController CurrentTab => (ISettingsTabController)_settingsTab.CurrentController!;

    public override void Init()
    {
        base.Init();

        // The tabs' widgets wake only under an active window.
        SceneObject.SetActive(true);
        _settingsTab.SetGameSettingsController(_gameSettingsController);
        _settingsTab.SetVideoSettingsController(_videoSettingsController);
        _settingsTab.SetControlSettingsController(_controlsSettingsController);
        _settingsTab.SetAudioSettingsController(_audioSettingsController);
        SceneObject.SetActive(false);

        ISettingsTabController[] tabs = [_gameSettingsController, _videoSettingsController,
            _controlsSettingsController, _audioSettingsController];
        // Assigned, not added: a tab has this one listener, and the button shows the state that
        // was reported last.
        foreach (var tab in tabs) tab.DirtyChangedEvent = SetDirty;
        _resetButton.Clicked += ResetDefaults;
        _applyButton.Clicked += Apply;
        _closeButton.CloseHandler += Close;
    }

    public void SetActiveCloseButton(bool active) => _closeButton.SceneObject.SetActive(active);

    /// <summary>Unlike the close button, it first asks about changes that are not applied.</summary>
    public void TryClose() => _settingsTab.CurrentController!.CanClose(allowed =>
    {
        if (allowed) Close();
    });

    protected override void OnOpen()
    {
        SetDirty(false);
        _settingsTab.Select(_gameSettingsController);
        // Puts the window after its siblings, so that it is drawn over them.
        Transform.SetAsLastSibling();
        _backdrop.Alpha = GameManager.InGame ? MatchBackdropAlpha : MenuBackdropAlpha;
    }

    protected override void OnClose() => _settingsTab.Unselect();

    void SetDirty(bool dirty) => _applyButton.Interactable = dirty;

    void ResetDefaults() => CurrentTab.ResetDefaults();

    void Apply() => CurrentTab.Apply();
}
