/*
 * Lays out a scene that holds the toolkit's widgets on three tabs and exposes them as fields for
 * the tests. Open defines the scene, loads it and returns the gallery component. Build creates the
 * tree and stores the widgets in the gallery's fields, then OnStart gives them their tabs,
 * options, starting values and click handlers. Tests depend on those captions, limits and starting
 * values, so changing one here can break them.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

/// <summary>A test scene with one of each of the toolkit's widgets, on three tabs.</summary>
public sealed class WidgetGallery : Component
{
    /// <summary>
    /// Has no work of its own on opening or closing; it exists so that the bar has a controller to
    /// switch.
    /// </summary>
    public sealed class Page : TabController<Page>
    {
        protected override void OnOpen() { }

        protected override void OnClose() { }
    }

    public sealed class RateField : SelectField<int>
    {
        /// <summary>
        /// Turns 60 into "60 FPS"; the image is left alone.
        /// </summary>
        protected override void Format(Text text, Image image, int value) => text.Value = $"{value} FPS";
    }

    /// <summary>
    /// Runs parallel to _tabButtons: the same index means the same tab. Both arrays are allocated
    /// up front because Build writes into their elements.
    /// </summary>
    public readonly Page[] Pages = new Page[3];
    public TabBar Tabs = null!;
    public CloseButton Close = null!;
    public PopupMenu Menu = null!;
    public RadioButtonGroup<string> Mode = null!;
    public RateField Rate = null!;
    public FloatSlider Sensitivity = null!;
    public IntSlider Count = null!;
    public ColorPicker ColorField = null!;
    public Lumaris.ColorPicker.ColorPicker FullPicker = null!;
    public NumberList List = null!;
    public NumberGrid Grid = null!;

    readonly SimpleTabButton[] _tabButtons = new SimpleTabButton[3];
    Button _menuButton = null!, _dialogButton = null!;

    public static WidgetGallery Open()
    {
        // The scene must be defined under this name before LoadNow can build it.
        Stage.Define(nameof(WidgetGallery), () => Build());
        return Stage.LoadNow(nameof(WidgetGallery)).FindComponent<WidgetGallery>()!;
    }

    protected override void OnStart()
    {
        // Pairs buttons and pages by index, and has to finish before a page can be selected.
        foreach (var (button, page) in _tabButtons.Zip(Pages)) Tabs.Add(button, page, subTab: true);
        Tabs.Select(Pages[0]);
        // Set directly on the button, so it does not reflect a count kept by the page.
        _tabButtons[1].NotificationCount = 3;

        Mode.Models = ["Кнопка", "Зона", "Кнопка и зона"];
        // The options come first, because a value that is not among them is refused with an
        // ArgumentException.
        Mode.Value = "Зона";
        Rate.Models = [30, 60, 120];
        // The middle one of three, which leaves a step in both directions before the selector
        // wraps.
        Rate.Value = 60;
        ColorField.Value = Theme.Success;
        foreach (var action in (string[])["Осмотреть", "Выбрать", "Продать"]) Menu.AddItem(new PopupItem(action));
        // The right side is a wish: near the screen's edge the popup opens on the left.
        _menuButton.Clicked += () => Menu.Show(_menuButton.RectTransform.ScreenRect.Center, rightSide: true);
        _dialogButton.Clicked += () =>
            Dialogs.Confirm(LocalizedTerms.Common.Confirmation, LocalizedTerms.Common.DoYouWantApplyChanges).Show(_ => { });
    }

    /// <summary>
    /// Add creates the gallery before the arguments of With are evaluated, which is why they can
    /// already store widgets in its fields and call its FieldsPanel.
    /// </summary>
    static Widget Build() => Canvas("Canvas").Add(out WidgetGallery gallery).With(
        Box("Ground", Theme.Background),
        Row(Navigation.Tabs(out gallery.Tabs,
                Navigation.Tab("Поля", out gallery._tabButtons[0]),
                Navigation.Tab("Списки", out gallery._tabButtons[1]),
                Navigation.Tab("Цвет", out gallery._tabButtons[2])),
            Spacer(),
            Navigation.Close(out gallery.Close)).Dock(Anchor.Top, 48, Theme.Margin),
        Group("Pages",
            PageOf(out gallery.Pages[0], gallery.FieldsPanel(), Panel("Color", Fields.ColorField(out gallery.ColorField)).Width(400)),
            PageOf(out gallery.Pages[1], NumberList.Build(out gallery.List).Width(400), NumberGrid.Build(out gallery.Grid)),
            PageOf(out gallery.Pages[2], FullColorPicker.Build(out gallery.FullPicker))).Fill(new(24, 96, 24, 24)),
        Navigation.Popup("Menu", out gallery.Menu));

    static Widget PageOf(out Page page, params IEnumerable<Widget?> content) =>
        Group("Page", Row(Theme.Margin, content).Align(Anchor.TopLeft).Fill()).Add(out page).AnimatedTab();

    /// <summary>
    /// The caption takes the remaining width and the field a fixed 400, so the fields line up in
    /// one column.
    /// </summary>
    static Widget Setting(string caption, Widget field) => Row(Label(caption).Grow(), field.Width(400));

    /// <summary>
    /// An instance method, since the out arguments are this gallery's own fields. The ranges 0.5 to
    /// 5 and 1 to 10 are what the field tests clamp against.
    /// </summary>
    Widget FieldsPanel() => Panel("Fields",
        Setting("Способ стрельбы", Fields.RadioButtons<RadioButtonGroup<string>, string>(out Mode)),
        Setting("Частота кадров", Fields.Selector<RateField, int>(out Rate)),
        Setting("Чувствительность", Fields.DecimalSlider(out Sensitivity, 0.5f, 5)),
        Setting("Количество", Fields.WholeSlider(out Count, 1, 10)),
        Row(Button("Меню", out _menuButton), Button("Диалог", out _dialogButton))).Grow();
}
