/*
 * Builds the reconnect dialog, the small connection warning and the random tip, and passes their
 * labels to the components that write the texts. GameScene puts the first two on its canvas, where
 * they wait hidden; the tip is used within other screens.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>What a match shows about its connection, and its tips.</summary>
public static class SessionScreens
{
    public static Widget Reconnect() => Veil("ReconnectDialog").Add(out ReconnectDialog dialog).With(
        Panel("Panel", Anchor.Centre, width: 480,
            Row(Theme.Pad, Icon(Icons.Signal, 28, Theme.Danger), Title(Term("Dialogs/ConnectionHasBeenLost"))),
            Paragraph(color: Theme.Muted).Ref(out dialog._labelText),
            Row(Theme.Pad, Spinner(32), Label("", out dialog._timerText, Theme.TitleSize, Theme.Accent).Bold()))).Hidden();

    /// <summary>
    /// Unlike the reconnect dialog it has no veil and is passive, so play can go on beneath it.
    /// </summary>
    public static Widget ConnectionIssue() => Row().Named("ConnectionIssueView").Add(out ConnectionIssueView view)
        .With(Icon(Icons.Signal, 20, Theme.Danger), Label("", out view._text))
        .Pad((Theme.Pad, Theme.Gap)).Ground(Theme.Glass).At(Anchor.Top, 0, 96).Passive().Hidden();

    /// <summary>A tip picked at random. Give it a width.</summary>
    public static Widget Hint() => Paragraph(color: Theme.Muted).Named("Hint").Add(out HintController hint).Ref(out hint._message);
}
