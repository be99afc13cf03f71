/*
 * Drives the settings window with simulated clicks and keys, then checks which edits reach the
 * saved settings. The constructor loads the scene, initialises and opens the window and clicks
 * through to the controls tab, so each test starts there with nothing edited. Tests change fields
 * through Tab or Editor, answer dialogs by clicking their visible text, and compare the result
 * with Saved. Click relies on Press, which lets half a second pass, so its caller can check the
 * outcome straight away.
 */
namespace Korvena.Tests;

public sealed class SettingsWindowTests : ControlsTest
{
    readonly SettingsController _window;

    public SettingsWindowTests()
    {
        Run(SceneBlueform.Instance.LoadBlueform<SettingsController>(Constants.SettingsScene));
        _window = SceneBlueform.Instance.Singleton<SettingsController>(Canvas, active: false);
        _window.Init();
        _window.Open();
        Click(_window._settingsTab._controlSettingsButton);
    }

    ControlsSettingsController Tab => _window._controlsSettingsController;
    ControlsCustomizationController Editor => Tab.CustomizationController;

    /// <summary>
    /// Yes leaves the tab and saves 2. No leaves it and drops the edit, so the earlier 1 stands.
    /// Cancel stays on the tab with the edit still waiting, which is why Apply must remain
    /// interactable in that row alone.
    /// </summary>
    [Theory]
    [InlineData("Да", true, 2)]
    [InlineData("Нет", true, 1)]
    [InlineData("Отмена", false, 1)]
    public void Leaving_a_changed_tab_asks_first(string answer, bool leaves, float sensitivity)
    {
        Assert.False(_window._applyButton.Interactable);
        Tab._sensitivitySlider.Value = 2;
        Click(_window._settingsTab._audioSettingsButton);
        Click(SceneObject.FindComponents<Text>().Single(text => text.Value == answer));

        Assert.Equal((leaves, !leaves, false),
            (_window._audioSettingsController.IsOpen, _window._applyButton.Interactable, Dialogs.IsAnyShown));
        Assert.Equal(sensitivity, Saved.Sensitivity);
    }

    [Theory]
    [InlineData("Нет", false)]
    [InlineData("Отмена", true)]
    public void Trying_to_close_the_window_on_a_changed_tab_asks_first(string answer, bool staysOpen)
    {
        Tab._sensitivitySlider.Value = 2;
        _window.TryClose();
        // TryClose is called directly, without the wait that Press would add, so time has to pass
        // here before an answer is looked for.
        StepFor(0.5f);
        Click(SceneObject.FindComponents<Text>().Single(text => text.Value == answer));

        Assert.Equal(staysOpen, _window.IsOpen);
    }

    [Fact]
    public void Away_from_the_menu_the_game_tab_shows_no_account_heading_without_its_way_to_sign_out()
    {
        Click(_window._settingsTab._gameSettingsButton);
        StepFor(0.5f);

        // The search has to take in inactive objects, because the heading is expected to be
        // hidden. Case is ignored, so a restyled caption still matches.
        var heading = SceneObject.FindComponents<Text>(includeInactive: true)
            .Single(text => text.Value.Equals("Аккаунт", StringComparison.OrdinalIgnoreCase));
        // Without this check the two below could pass merely because the whole tab was closed.
        Assert.True(_window._gameSettingsController.IsOpen);
        Assert.False(_window._gameSettingsController._signOutButton.SceneObject.ActiveInHierarchy);
        Assert.False(heading.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_wait_dialog_goes_when_the_window_closes_or_saving_fails()
    {
        Tab.Apply();
        Assert.True(Dialogs.IsAnyShown);
        _window.Close();
        Assert.False(Dialogs.IsAnyShown);

        // A listener that throws makes the save fail. The error must be logged once, and a single
        // dialog titled as an error must remain, so the wait dialog cannot still be up beside it.
        GameSettingsManager.Instance.OnSettingsChangedEvent += _ => throw new IOException("disk full");
        _window.Open();
        _window._gameSettingsController.Apply();
        Step(3);
        Assert.Contains("disk full", Assert.Single(TakeErrors()));
        Assert.Equal(LocalizedTerms.Common.Error, Assert.Single(SceneObject.FindComponents<Dialog>()).Title);
    }

    [Fact]
    public void Crosshair_edits_are_saved_only_with_the_tab_and_the_editor_opens_on_the_right_rows()
    {
        var shape = Tab._crosshairTypeEditor;
        Click(Tab._crosshairTypeField._editButton);
        Click(shape._lineToggle);
        // The toggle has changed the shape, so Escape brings up a question, and No throws the
        // change away. The line rows must therefore show again on reopening, and the second Escape
        // needs no answer.
        Press(Key.Escape);
        Click(SceneObject.FindComponents<Text>().Single(text => text.Value == LocalizedTerms.Common.No));
        Click(Tab._crosshairTypeField._editButton);
        Assert.True(shape._lineRows.ActiveInHierarchy);
        Press(Key.Escape);

        var colour = Tab._crosshairColorEditor;
        Click(Tab._crosshairColorField._editButton);
        Click(colour._hexField);
        colour._hexField.Text = "ff0000";
        Press(Key.Enter);
        Click(colour._selectButton);
        // Selecting a colour hands it to the tab only. The saved value changes with the window's
        // Apply, where the typed "ff0000" comes out as "#FF0000FF", in upper case and with full
        // alpha.
        Assert.Equal(CrosshairSettings.DefaultCrosshairColor, Saved.CrosshairSettings.HexCode);

        Click(_window._applyButton);
        Assert.Equal(("#FF0000FF", true), (Saved.CrosshairSettings.HexCode, Saved.CrosshairSettings.LineEnabled));
    }

    [Fact]
    public void The_layout_editor_keeps_what_it_did_not_show_until_it_is_reset()
    {
        Saved.CustomSettings =
            new() { FireZone = 0.7f, Buttons = [new() { Name = "JumpButton", Element = new() { SizeX = 200, Alpha = 1 } }] };
        Tab._shootingModeField.Value = ShootingMode.ButtonOnly;
        Click(Tab._customizationButton);

        // The size is set while the shoot button is the copy last dragged, and the check below
        // finds it on that button, so it must come before the ring is dragged.
        Drag(Copy("ShootButton"), to: new(740, 260));
        Editor._sizeCustomizationField.Value = 0.2f;
        Drag(Copy("Ring"), to: new(1200, 300));
        // The ring is dropped at x = 1200 but must stop at the middle of the screen.
        Assert.Equal(Screen.Width / 2f, CentreOf(Copy("Ring")).X, 2);
        Click(Editor._applyButton);

        var (layout, shoot) = (Saved.CustomSettings!, Saved.CustomSettings!.FindButton("ShootButton")!);
        // Positions are offsets from the screen's centre. On a 1280 by 720 screen the drop at
        // (740, 260) gives 740 - 640 = 100 and 260 - 360 = -100.
        Assert.Equal((100, -100, 200), (MathF.Round(shoot.PosX), MathF.Round(shoot.PosY), MathF.Round(shoot.SizeX)));
        Assert.Equal((0.7f, 200), (layout.FireZone, layout.FindButton("JumpButton")!.SizeX));

        Click(Editor._resetButton);
        Click(Editor._applyButton);
        Assert.Null(Saved.CustomSettings!.FindButton("JumpButton"));
        Assert.NotEqual(0.7f, Saved.CustomSettings.FireZone);
    }

    ControlsCustomization Copy(string name) => Editor.GetComponentsInChildren<ControlsCustomization>().Single(copy => copy.Name == name);

    /// <summary>
    /// A frame runs before the centre is read, so that the pointer goes to where the control is
    /// now.
    /// </summary>
    void Click(Component control)
    {
        Step();
        Input.Feed.PointAt(CentreOf(control));
        Press(Key.MouseLeft);
    }

    void Press(Key key)
    {
        Input.Feed.Tap(key);
        StepFor(0.5f);
    }

    /// <summary>
    /// The pointer must be on the control before the button goes down and must move while it is
    /// held. The release gets a frame of its own, after the drag has been seen.
    /// </summary>
    void Drag(Component control, Vector2 to)
    {
        Input.Feed.PointAt(CentreOf(control));
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        Input.Feed.PointAt(to);
        Step(3);
        Input.Feed.SetKey(Key.MouseLeft, held: false);
        Step();
    }
}
