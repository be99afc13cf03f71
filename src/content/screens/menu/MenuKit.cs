/*
 * Supplies the building blocks shared by the menu's tabs: the frame of a screen, its pages, lists,
 * search fields, rows and row buttons. A tab calls Screen with strip entries from Tab and contents
 * from Page, and fills the pages with List, whose row template comes from RowGround and Identity.
 * Pages, rows and status boxes start hidden, so a controller has to find them by name and show
 * them. Changing a name here therefore breaks lookups, not compilation.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>What the menu's tabs have in common. The names are the ones their controllers look up.</summary>
static class MenuKit
{
    /// <summary>
    /// Page starts below HeaderHeight. RowHeight is also the threshold by which Identity tells a
    /// full row from a compact one.
    /// </summary>
    public const float HeaderHeight = 72, RowHeight = 64;

    const float SearchButtonWidth = 128;

    public static readonly Color PlateColor = Theme.Background.WithAlpha(0.86f);

    public static Widget Plate(this Widget widget) => widget.Ground(PlateColor, Theme.PanelRadius).Border(Theme.Line);

    /// <summary>A whole tab: a title and a strip of pages above the pages themselves.</summary>
    public static Widget Screen(string name, string title, IEnumerable<Widget> tabs, params IEnumerable<Widget> pages) =>
        Box(name, Theme.Background.WithAlpha(0.9f),
            Box("Header", Theme.Surface, Title(title).At(Anchor.Left, Theme.Margin), Divider().Dock(Anchor.Bottom, 1))
                .Dock(Anchor.Top, HeaderHeight),
            Row(0, tabs).Named("TabBar").At(Anchor.TopLeft, 184, 12)).With(pages);

    public static Widget Tab(string name, string caption) => Navigation.Tab(caption, out _).Named(name);

    /// <summary>
    /// The top inset adds the header's height, so contents begin one margin below it. Null children
    /// are accepted, which allows optional parts.
    /// </summary>
    public static Widget Page(string name, params IEnumerable<Widget?> children) =>
        Group(name, children).Fill(new Padding(Theme.Margin, HeaderHeight + Theme.Margin, Theme.Margin, Theme.Margin)).Hidden();

    /// <summary>A list that leaves <paramref name="top"/> free above it.</summary>
    public static Widget List(string name, Sprite icon, Widget? template, float top = 0) =>
        ScrollList(name, StatusBox(icon), template).Fill(new Padding(0, top, 0, 0));

    /// <summary>
    /// The same box serves inside a list and alone on a page, always as EmptyView with a StatusText
    /// in it, so a lookup should start from the list or page that is meant.
    /// </summary>
    public static Widget StatusBox(Sprite icon) => Row(Theme.Pad,
            Icon(icon, 32, Theme.Faint),
            Paragraph(color: Theme.Muted).Named("StatusText").Plain().Grow())
        .Named("EmptyView").Pad(Theme.Margin).Ground(Theme.Surface).Border(Theme.Line).Hidden();

    /// <summary>
    /// The button is a child of the field but hangs outside it: the negative offset of its own
    /// width plus a gap puts its left edge one gap beyond the field's right edge. The whole thus
    /// takes 480 + Theme.Gap + 128 across.
    /// </summary>
    public static Widget SearchField(string placeholder, int limit) => TextField(placeholder, out InputField _, limit).Named("SearchField")
        .With(Button("Найти", ButtonStyle.Primary, Icons.Search).Named("SearchButton").Width(SearchButtonWidth)
            .At(Anchor.Right, -SearchButtonWidth - Theme.Gap))
        .Width(480).At(Anchor.TopLeft);

    /// <summary>One of a few pages within a page.</summary>
    public static Widget SubTab(string name, string caption, int index) =>
        Button(caption).Named(name).Width(176).At(Anchor.TopLeft, index * (176 + Theme.Gap));

    /// <summary>
    /// Fixes the height and hides the row, as a list's template should not show itself.
    /// </summary>
    public static Widget RowGround(string name, params IEnumerable<Widget?> children) =>
        Group(name, children).Ground(Theme.Raised).Height(RowHeight).Hidden();

    /// <summary>
    /// Returns loose widgets, not a group, so a caller can spread them among its own children. Rows
    /// lower than RowHeight let the texts reach 97% of the width; full rows stop at 55% and leave
    /// the rest for buttons or a status.
    /// </summary>
    public static Widget[] Identity(float height = RowHeight)
    {
        // The portrait and its two insets add up to the height, so it is centred and the texts
        // start one row height in. At 64 that is 40 + 2 * 12 = 64; at 48 it is 30 + 2 * 9 = 48.
        var (portrait, inset) = (height * 0.625f, height * 0.1875f);
        var margins = new Padding(portrait + 2 * inset, 0, 0, 0);
        return
        [
            Box("Portrait", Theme.Control,
                Label("", portrait * 0.45f, Theme.Accent).Named("Initial").Bold().Caps().Plain().Centred().Fill())
                .Rounded().Size(portrait).At(Anchor.Left, inset).Passive(),
            Label().Named("NameText").Bold(FontWeight.Medium).Plain().Span(0, 0.46f, height < RowHeight ? 0.97f : 0.55f, 0.9f, margins),
            Caption().Named("UidText").Plain().Span(0, 0.12f, height < RowHeight ? 0.97f : 0.55f, 0.48f, margins),
        ];
    }

    /// <summary>
    /// The button carries the given name and its label is renamed ActionText, so a controller can
    /// reach the label and set the caption at run time. The minimum of 136 keeps short captions
    /// from making narrow buttons.
    /// </summary>
    public static Widget Action(string name, string caption = "", ButtonStyle style = ButtonStyle.Normal) =>
        Button(caption, style).Named(name).MinSize(136).Set<Text>(label => label.SceneObject.Name = "ActionText");

    /// <summary>
    /// Anchored to the right, so the row of buttons grows to the left as more of them are shown.
    /// </summary>
    public static Widget Actions(params IEnumerable<Widget?> buttons) => Row(buttons).Named("Buttons").At(Anchor.Right, 12);
}
