/*
 * Builds the match's passing messages: kill feed, event log, state caption and alert. Each method
 * returns a hidden, passive widget with its view attached and its texts blank, so the views decide
 * what appears and when. The kill feed alone works from a blueform row, made by Kill; the others
 * each reuse a single text block. Positions along the top are measured from one constant, so that
 * the pieces do not overlap.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The short-lived texts of a match.</summary>
public static class FeedWidgets
{
    /// <summary>
    /// The state caption runs from 88 to 124 and the alert starts at 136, which leaves 12 between
    /// them.
    /// </summary>
    const float UnderTopBar = 88;

    public static Widget KillFeed() => Column(4).Named("KillLogView").Add(out KillLogView view)
        .With(Kill().Ref(out view._logItemViewBlueform))
        .Align(Anchor.TopRight).At(Anchor.TopRight, Edge, UnderTopBar - Theme.Gap).Passive().Hidden();

    /// <summary>
    /// The plate behind the text is itself the view's _image, so the view can reach the background
    /// as well as the words. The 8 is the view's _timeout.
    /// </summary>
    public static Widget EventLog()
    {
        var log = Column(4).Named("GameLogsView").Pad((12, Theme.Gap)).Ground(PlateColor).Add(out GameLogsView view)
            .Ref(out view._image);
        (view._ctColor, view._trColor, view._pointsColor, view._textColor, view._timeout) =
            (Theme.Ct, Theme.Tr, Theme.Accent, Theme.Text, 8);
        return log.With(Paragraph(size: 15).Ref(out view._text)).Width(344).At(Anchor.BottomLeft, Edge, 96).Passive().Hidden();
    }

    public static Widget StateCaption() => Row().Named("GameStateView").Add(out GameStateView view)
        .With(Label("", out view._text, 18).Bold(FontWeight.Medium))
        .Pad((Theme.Pad, 0)).Height(36).Ground(PlateColor).At(Anchor.Top, 0, UnderTopBar).Passive().Hidden();

    /// <summary>
    /// Placed 48 below the state caption's top, so a change to that caption's height of 36 has to
    /// be weighed here.
    /// </summary>
    public static Widget Alert() => Column(2).Named("AlertView").Add(out AlertView view).With(
            Label("", out view._titleText, 12, Theme.Accent).Bold().Caps().Centred(),
            Paragraph().Centred().Ref(out view._messageText))
        .Set<AlertView>(alert => alert._time = 3)
        .Pad((Theme.Pad, Theme.Gap)).Ground(PlateColor).Width(400).At(Anchor.Top, 0, UnderTopBar + 48).Passive().FadesIn().Hidden();

    static Widget Kill()
    {
        // The two background colours are the same hue at different opacity, 0.72 for other players
        // and 0.94 for the current one.
        var row = Row().Named("Kill").Pad((12, 0)).Height(30).Ground(PlateColor).Add(out KillLogItemView view)
            .Ref(out view._background);
        (view._ctColor, view._trColor, view._otherPlayerColor, view._currentPlayerColor) =
            (Theme.Ct, Theme.Tr, PlateColor, WindowColor);
        // The row reads from left to right: killer, plus sign, assistant, weapon, marks, victim.
        // All the parts are present and none is hidden by itself, so the view has to settle each
        // of them for every kill.
        return row.With(
            Nickname(out view._killNameText),
            Label("+", out view._plusText, 15, Theme.Muted),
            Nickname(out view._assistNameText),
            Picture().Named("Weapon").Size(64, 24).Ref(out view._weaponImage),
            Icon(Icons.Penetration, 20).Ref(out view._penetratedImage),
            Icon(Icons.Headshot, 20).Ref(out view._headShotImage),
            Nickname(out view._deadNameText),
            Frame(Theme.Accent, 1.5f).Ref(out view._currentPlayerImage)).Hidden();

        static Widget Nickname(out Text text) => Label("", out text, 15).Bold().Plain();
    }
}
