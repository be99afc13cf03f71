/*
 * Builds the settings window: tab buttons on top, four pages sharing one space, and reset and
 * apply below. Window creates the main controller and lets each tab method create the controller
 * of its page, which is stored in a field of the main one. Within a page, rows write their widgets
 * into that page's controller in the same way. Page wraps the rows in a scrolling column and hides
 * the result, so no page shows until one is switched on. The controls page also carries the two
 * crosshair editors and the layout editor.
 */
using static Korvena.Content.Kit;
using static Korvena.Content.SettingRows;

namespace Korvena.Content;

/// <summary>The settings window and its four tabs.</summary>
public static class SettingsScreen
{
    const float WindowWidth = 920, PreviewSize = 48;

    /// <summary>
    /// Only the factory is handed over here; the window is built when it is called.
    /// </summary>
    public static void Register() => Stage.Define(Constants.SettingsScene, () => Window());

    /// <summary>
    /// The controller must be added before With, whose arguments fill its fields. The backdrop is
    /// the outermost box itself, so hiding it as a whole would take the window along. The pages lie
    /// on top of one another in one group, and this window, unlike them, is not hidden at the
    /// start.
    /// </summary>
    static Widget Window() => Box("Settings", Theme.Background).Add(out SettingsController window).Ref(out window._backdrop).With(
        Panel("Window",
            Row(Title(Term("PauseMenu/Settings")).Grow(), Tabs(out window._settingsTab), Navigation.Close(out window._closeButton)),
            Group("Pages",
                GameTab(out window._gameSettingsController),
                VideoTab(out window._videoSettingsController),
                ControlsTab(out window._controlsSettingsController),
                AudioTab(out window._audioSettingsController)),
            Divider(),
            Row(Button(Term("Settings/ResetToDefaults"), out window._resetButton, icon: Icons.Refresh).Named("Reset"),
                Spacer(),
                Button(Term("Common/Apply"), out window._applyButton, ButtonStyle.Primary).Named("Apply").Width(200)))
            .Fill(Theme.Margin).Width(WindowWidth)).AnimatedTab();

    static Widget Tabs(out SettingsTabBar bar) => Row(0).Named("Tabs").Add(out bar).With(
        Navigation.Tab(Term("GameSettings/Title"), out bar._gameSettingsButton),
        Navigation.Tab(Term("VideoSettings/Title"), out bar._videoSettingsButton),
        Navigation.Tab(Term("ControlSettings/Title"), out bar._controlSettingsButton),
        Navigation.Tab(Term("AudioSettings/Title"), out bar._audioSettingsButton));

    /// <summary>
    /// Returns the tab itself and not the scrolling list, so a caller can go on adding children
    /// outside the list, as ControlsTab does.
    /// </summary>
    static Widget Page(this Widget tab, params IEnumerable<Widget?> rows) =>
        tab.With(Scroll("Rows", Column(RowGap, rows))).AnimatedTab().Hidden();

    /// <summary>
    /// The account heading and the sign-out row share a column kept in _account, so the two can be
    /// hidden together without leaving a lone heading.
    /// </summary>
    static Widget GameTab(out GameSettingsController tab) => Group("Game").Add(out tab).Page(
        Section("Экран"),
        Setting(Term("GameSettings/FieldOfViewType"), Fields.RadioButtons<FieldOfViewTypeField, FieldOfViewType>(out tab._fieldOfViewType)),
        Setting("Формат кадра", Fields.RadioButtons<ScreenSizeField, ScreenSizeType>(out tab._screenSizeType)),
        Setting(Term("GameSettings/HudEnabled"), Fields.RadioButtons<HudViewField, HudViewType>(out tab._hudViewType)),
        Switch(Term("GameSettings/FpsCounter"), out tab._fpsCounterToggle),
        Section("Матч"),
        Switch("Брать подобранное оружие в руки", out tab._switchWeaponOnPickupToggle),
        Region(out tab._regionField),
        Column(RowGap, Section("Аккаунт"), SignOut(out tab._signOutButton)).Named("Account").Ref(out tab._account));

    /// <summary>
    /// SignOut names the row and is not its text. The component keeps the label as well as the
    /// button, so that it can set the wording.
    /// </summary>
    static Widget SignOut(out SignOutButton button) => Line("SignOut").Add(out button).With(
        Label("", out button._label).Grow(),
        Button(Term("GameSettings/SignOut"), out button._button, ButtonStyle.Danger, icon: Icons.Exit).Width(ButtonWidth));

    /// <summary>
    /// The label's text is a pattern with two places, which the field has to fill in; a new wording
    /// must keep both. The region dialog is built as a child of the row and belongs to the same
    /// component.
    /// </summary>
    static Widget Region(out RegionSelectField field) => Line("Region").Add(out field).With(
        Label("{0}: {1}", out field._label).Grow(),
        Button(Term("Common/Select"), out field._selectButton, icon: Icons.Globe).Width(ButtonWidth),
        MatchmakingDialogs.RegionDialog(out field._regionSelectDialog));

    /// <summary>
    /// In each selector the first type is the component stored in the tab's field and the second is
    /// the type of its values, so the two must be changed together.
    /// </summary>
    static Widget VideoTab(out VideoSettingsController tab) => Group("Video").Add(out tab).Page(
        Section("Детализация"),
        QualityRow(out tab._qualityLvlTemplate),
        Section("Изображение"),
        Setting(Term("VideoSettings/AntiAliasing"),
            Fields.Selector<AntiAliasingLevelField, AntiAliasingLevel>(out tab._antiAliasingLevelField)),
        Setting(Term("VideoSettings/AnisoLevel"), Fields.Selector<AnisoLevelField, AnisoLevel>(out tab._anisoLevelField)),
        Setting("Кадров в секунду", Fields.Selector<TargetFpsField, int>(out tab._targetFpsField)));

    /// <summary>
    /// Setting is not used here because it keeps its label to itself, while this row has to hand
    /// the label to its component along with the field. The tab receives the row as a whole.
    /// </summary>
    static Widget QualityRow(out QualityLvlRow row) => Line("Quality").Add(out row).With(
        Label("", out row._labelText).Grow(),
        Fields.RadioButtons<QualityLvlField, QualityLvl>(out row._field).Width(FieldWidth));

    /// <summary>
    /// The editors are added after Page, beside the scrolling list and not in it: they are not laid
    /// out as rows, do not scroll, and are drawn over the list. As children of this page they are
    /// also hidden along with it. The crosshair rows keep their edit buttons in their own
    /// components, but the layout button goes straight to the tab.
    /// </summary>
    static Widget ControlsTab(out ControlsSettingsController tab) => Group("Controls").Add(out tab).Page(
        Section("Обзор"),
        Setting(Term("ControlSettings/Sensitivity"), Fields.DecimalSlider(out tab._sensitivitySlider)),
        Setting(Term("ControlSettings/ScopeSensitivity"), Fields.DecimalSlider(out tab._scopeSensitiviySlider)),
        Section("Прицел и интерфейс"),
        CrosshairShape(out tab._crosshairTypeField),
        CrosshairColor(out tab._crosshairColorField),
        Line("Layout", Label(Term("ControlSettings/ButtonsPosition")).Grow(), Customize(out tab._customizationButton)),
        Section("Сенсорный экран"),
        Setting(Term("ControlSettings/Acceleration"), Fields.DecimalSlider(out tab._accelerationSlider)),
        Setting(Term("ControlSettings/JoysticType"), Fields.RadioButtons<JoysticTypeField, JoysticType>(out tab._joysticTypeField)),
        Setting(Term("ControlSettings/FireButtonLabel"), Fields.RadioButtons<ShootingModeField, ShootingMode>(out tab._shootingModeField)),
        Setting(Term("ControlSettings/JumpTypeLable"), Fields.RadioButtons<BooleanButtonGroup, bool>(out tab._jumpTypeField)),
        Setting("Приседание", Fields.RadioButtons<ButtonModeField, ButtonMode>(out tab._crouchButtonModeField)),
        Switch("Вторая кнопка броска гранаты", out tab._grenadeSecondsButtonToggle)).With(
        CrosshairEditors.Shape(out tab._crosshairTypeEditor),
        CrosshairEditors.Colour(out tab._crosshairColorEditor),
        LayoutEditorScreen.Build(out tab._customizationController));

    /// <summary>
    /// The mask cuts off a crosshair that is larger than the small preview, which would otherwise
    /// spill over the label and the button.
    /// </summary>
    static Widget CrosshairShape(out CrosshairTypeField field) => Line("CrosshairShape").Add(out field).With(
        Label(Term("ControlSettings/Crosshair")).Grow(),
        Group("Preview", Sights.Crosshair(out field._crosshair)).Ground(Theme.Inset).Size(PreviewSize, Theme.ControlHeight).Masked(),
        Customize(out field._editButton));

    /// <summary>
    /// The swatch starts white and is kept in _image, so the field can colour it. Its inset of 6
    /// leaves a rim of the darker ground around it.
    /// </summary>
    static Widget CrosshairColor(out CrosshairColorField field) => Line("CrosshairColor").Add(out field).With(
        Label("Цвет прицела").Grow(),
        Group("Preview", Group("Colour").Ground(Color.White).Fill(6).Ref(out field._image))
            .Ground(Theme.Inset).Size(PreviewSize, Theme.ControlHeight),
        Customize(out field._editButton));

    /// <summary>
    /// One fixed width lines these buttons up in the three rows that use it.
    /// </summary>
    static Widget Customize(out Button button) =>
        Button(Term("ControlSettings/Customize"), out button, icon: Icons.Edit).Width(ButtonWidth);

    /// <summary>
    /// The three sliders get neither range nor value here; the controller holds them all.
    /// </summary>
    static Widget AudioTab(out AudioSettingsController tab) => Group("Audio").Add(out tab).Page(
        Section("Громкость"),
        Setting(Term("AudioSettings/Volume"), Fields.DecimalSlider(out tab._volumeField)),
        Setting(Term("AudioSettings/MenuMusicVolume"), Fields.DecimalSlider(out tab._menuMusicVolumeField)),
        Setting(Term("AudioSettings/GameMusicVolume"), Fields.DecimalSlider(out tab._gameMusicVolumeField)));
}
