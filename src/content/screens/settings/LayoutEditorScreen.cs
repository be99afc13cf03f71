/*
 * Builds the screen on which a player moves, resizes and fades the touch controls. Build puts the
 * zone display first, then the toolbar and two floating sliders, so that these are drawn over it.
 * Zones and Field create their components and fill the fields through out arguments, and the
 * customization controller keeps both kinds. The screen and its sliders start hidden.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The layout editor's own widgets; the copies of the controls go beneath them at run time.</summary>
static class LayoutEditorScreen
{
    /// <summary>Any fainter and a control could not be found again.</summary>
    const float MinAlpha = 0.1f;

    /// <summary>
    /// The toolbar is 340 wide and its middle is set 186 to the right of the screen's, so it starts
    /// 186 - 170 = 16 past the centre and stays clear of the fire zone in the left half. Only the
    /// alpha slider gets a lower limit; the size slider starts at 0.
    /// </summary>
    public static Widget Build(out ControlsCustomizationController editor) =>
        Box("LayoutEditor", Color.Hex(0x39424F)).Gradient(Color.Hex(0x232830)).Add(out editor).With(
            Zones(out editor._zoneEditor),
            Panel("Toolbar", Anchor.Centre, width: 340,
                Row(Heading(Term("ControlSettings/ButtonsPosition")).Grow(), Navigation.Close(out editor._closeButton)),
                Paragraph("Перетащите элемент на новое место. Ползунки меняют его размер и прозрачность.", 14, Theme.Muted),
                Row(Button(Term("CrosshairSettings/Reset"), out editor._resetButton).Named("Reset").Grow(),
                    Button(Term("Common/Apply"), out editor._applyButton, ButtonStyle.Primary).Named("Apply").Grow()))
                .Pad(Theme.Pad).Gap(Theme.Gap).At(Anchor.Top, 186, Theme.Pad),
            Field("Size", Icons.Move, out editor._sizeCustomizationField, isAbove: true),
            Field("Alpha", Icons.Eye, out editor._colorCustomizationField, isAbove: false, MinAlpha)).AnimatedTab().Hidden();

    /// <summary>
    /// The fire zone begins as the upper left quarter, and its bottom edge is the border with the
    /// movement zone. Both labels hang from that edge, one above it and one below it through a
    /// negative offset, so they follow when the zone is resized. The handle is 32 high and lowered
    /// by 15, which puts its middle at 1, the centre of the line that is 2 thick.
    /// </summary>
    static Widget Zones(out ZoneEditor zones) => Group("Zones").Add(out zones).With(
        Box("FireZone", Theme.Danger.WithAlpha(0)).Gradient(Theme.Danger.WithAlpha(0.22f))
            .Span(0, 0.5f, 0.5f, 1).Ref(out zones._horizontalLine).With(
                Box("Line", Theme.Accent).Dock(Anchor.Bottom, 2),
                Group("Labels",
                    Label("Зона стрельбы", Theme.CaptionSize).Caps().At(Anchor.BottomRight, Theme.Pad, Theme.Gap),
                    Label("Зона движения", Theme.CaptionSize).Caps().At(Anchor.BottomRight, Theme.Pad, -Theme.Margin))
                        .Ref(out zones._zoneLabel))
            .Passive()
            .With(Box("Handle", Theme.Accent,
                    Icon(Icons.ChevronUp, 18, Theme.OnAccent).At(Anchor.Top),
                    Icon(Icons.ChevronDown, 18, Theme.OnAccent).At(Anchor.Bottom))
                .Rounded().Size(64, 32).At(Anchor.Bottom, 0, -15).Add(out zones._zoneEditorControl)));

    /// <summary>
    /// isAbove is stored on the component and tells the two sliders apart, since both are placed at
    /// the centre here.
    /// </summary>
    static Widget Field(string name, Sprite icon, out ControlsCustomizationField field, bool isAbove, float min = 0) =>
        Row().Named(name).Add(out field).With(Icon(icon, 20, Theme.Muted), Slider(out field._slider, min))
            .Pad((12, 0)).Ground(Theme.Surface).Border(Theme.Line).Size(240, Theme.ControlHeight).At(Anchor.Centre)
            .Set<ControlsCustomizationField>(slider => slider._isAbove = isAbove).Hidden();
}
