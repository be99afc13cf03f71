using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The widgets that lead from one view to another: tabs, close buttons and popup menus.</summary>
public static class Navigation
{
    const float TabHeight = 48, UnderlineHeight = 2, ArrowWidth = 8, ArrowHeight = 16;
    const float TabSeconds = 0.16f, TabSlide = 24;

    // Lighter than any control, since a popup opens over them.
    static readonly Color PopupGround = Theme.Control.Shade(1.3f);

    static AnimatorGraph TabGraph => field ??= Graphs.OnTriggers(
        (ITabController.OpenTrigger, Fade(0, 1)), ("open_left", Slide(-TabSlide)), ("open_right", Slide(TabSlide)),
        (ITabController.CloseTrigger, Fade(1, 0)));

    static AnimatorGraph AppearGraph => field ??= Graphs.Playlist(("Appear", Fade(0, 1)));

    static Sprite LeftArrow => field ??= Icons.Draw("fill M 8 0 0 8 8 16 Z", 8, 16);
    static Sprite RightArrow => field ??= Icons.Draw("fill M 0 0 8 8 0 16 Z", 8, 16);

    /// <summary>A row of <see cref="Tab"/> buttons.</summary>
    public static Widget Tabs(out TabBar bar, params IEnumerable<Widget?> tabs) => Row(0, tabs).Named("Tabs").Add(out bar);

    /// <summary>A caption over a line that is amber while its tab is open.</summary>
    public static Widget Tab(string caption, out SimpleTabButton tab) =>
        Row().Named(caption).Add(out tab).With(
                Label(caption, out tab._text, 15).Bold(FontWeight.Medium).Caps(),
                Badge("0").Hidden().Ref<Text>(out tab._notificationCountText),
                Box("Underline", Theme.Accent, Box("Cover", Theme.Control).Ref<Image>(out tab._image))
                    .Dock(Anchor.Bottom, UnderlineHeight).Passive())
            .Centred().Pad((Theme.Margin, 0)).Height(TabHeight).Clickable(out _)
            .Set<ButtonClickPlay>(sound => sound._type = ButtonClickPlay.Type.ClickTab)
            .Set<SimpleTabButton>(button => (button._selectedColor, button._unselectedColor) = (Theme.Text, Theme.Muted));

    /// <summary>Makes a tab's page fade or slide in as it opens. The page must not be placed by a row or column.</summary>
    public static Widget AnimatedTab(this Widget page) => page.Animated(TabGraph);

    /// <summary>Makes it fade in each time it is shown.</summary>
    public static Widget FadesIn(this Widget widget) => widget.Animated(AppearGraph);

    /// <summary>A cross, unless it is given another icon.</summary>
    public static Widget Close(out CloseButton close, Sprite? icon = null) =>
        IconButton(icon ?? Icons.Close, ButtonStyle.Ghost).Named("Close").Silent().Add(out close);

    /// <summary>A hidden menu, as high as its items. Put it anywhere under the canvas that it should open on.</summary>
    public static Widget Popup<T>(string name, out T menu, float width = 240) where T : PopupMenu =>
        Column(0).Named(name).Add(out menu).With(
                Arrow("LeftArrow", LeftArrow, pivot: 1).Ref(out menu._leftArrow),
                Arrow("RightArrow", RightArrow, pivot: 0, x: width).Ref(out menu._rightArrow),
                PopupEntry().Ref(out menu._itemView))
            .Pad((0, Theme.Gap / 2)).Ground(PopupGround).At(Anchor.BottomLeft).Width(width).Hidden();

    static Widget PopupEntry() => Row().Named("Item").Add(out PopupItemView item).With(
            Label("", out item._text).Grow(),
            Divider().Dock(Anchor.Bottom, 1, (Theme.Gap, 0)).Ref(out item._splitLine))
        .Pad((Theme.Pad, 0)).Height(Theme.ControlHeight).Clickable(out _).Silent().Hidden();

    // Both arrows hang from the left edge, where the menu anchors whichever it shows; the right one sits a menu's width along.
    static Widget Arrow(string name, Sprite sprite, float pivot, float x = 0) =>
        Picture(sprite).Named(name).Tint(PopupGround).Size(ArrowWidth, ArrowHeight).At(Anchor.Left, x).Pivot(pivot, 0.5f);

    static Widget Animated(this Widget widget, AnimatorGraph graph)
    {
        widget.SceneObject.GetOrAddComponent<CanvasGroup>();
        return widget.Add<Animator>(animator => animator.Graph = graph);
    }

    static Clip Fade(float from, float to) => Clip.Once(TabSeconds).Float("", UiProperties.GroupAlpha, (0, from), (1, to));

    static Clip Slide(float from) => Fade(0, 1).Float("", UiProperties.AnchoredX, t => from * (1 - t) * (1 - t), isRelative: true);
}
