/*
 * Builds the scoreboard: a header above two team tables, all wired to one StatisticsView. Table is
 * called once per team and returns its score, result badge and player list through out parameters.
 * Each list gets one hidden row from PlayerRow as its template. The board as a whole lets the
 * pointer through, and only then are the row templates made to catch it. Captions and PlayerRow
 * are separate rows that line up only because they use the same widths.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The two teams' tables, side by side.</summary>
public static class Scoreboard
{
    /// <summary>
    /// TeamSize only reserves height in Table; it does not limit how many rows a list may hold.
    /// </summary>
    const float RowHeight = 46, RowGap = 2, FigureWidth = 40, MoneyWidth = 60, TableWidth = 584, TeamSize = 5;

    /// <summary>Only the rows take the pointer: a row opens the actions on its player.</summary>
    public static Widget Build(PlayerActionPopupMenu playerActions) => Box("StatisticsView", Theme.Veil.WithAlpha(0.35f))
        .Add(out StatisticsView view).Set<StatisticsView>(board => board._playerActions = playerActions).With(
            Column(Theme.Pad,
                    Header().Ref(out view._header),
                    Row(Theme.Pad,
                            Table(Team.Ct, out view._ctScore, out view._ctWinView, out view._ctPlayerStatistics),
                            Table(Team.Tr, out view._trScore, out view._trWinView, out view._trPlayerStatistics))
                        .Align(Anchor.Top))
                .Named("Board").Pad(Theme.Margin).Ground(Theme.Surface.WithAlpha(0.97f), Theme.PanelRadius).Border(Theme.Line)
                    .At(Anchor.Centre))
        .Passive().Set<StatisticsView>(board =>
        {
            // This must run after Passive, which would otherwise switch the pointer off again, and
            // after With, which fills in both tables and their templates. Setting it on the
            // template lets the rows made from it open the player's actions.
            foreach (var table in (StatisticsPlayersView[])[board._ctPlayerStatistics, board._trPlayerStatistics])
                table._playerViewBlueform._image.RaycastTarget = true;
        }).Hidden();

    /// <summary>
    /// The description grows and aligns right, which pushes the globe and the region to the far
    /// edge.
    /// </summary>
    static Widget Header() => Row().Named("Header").Add(out StatisticsHeaderView view).With(
        Heading().Ref(out view._gameModeLevelText),
        Label("", out view._descriptionText, color: Theme.Accent).Align(Anchor.Right).Grow(),
        Space(Theme.Gap),
        Icon(Icons.Globe, 16, Theme.Muted),
        Caption().Plain().Ref(out view._regionText));

    static Widget Table(Team team, out StatisticsScoreView score, out TextView banner, out StatisticsPlayersView table)
    {
        // The figure starts in the clear colour, which is also its inactive colour, so the score
        // keeps its room in the heading while it stays unseen.
        var figure = Label("0", 32, Color.Clear).Named("Score").Bold().Add(out score).Ref(out score._scoreText);
        (score._activeColor, score._inactiveColor) = (Theme.Text, Color.Clear);

        // Five rows reserve 5 * (46 + 2) = 240, so the board keeps its height when a team is short
        // of players. The list exists before its row template because the template's reference is
        // stored in it.
        var rows = Column(RowGap).Named("Players").MinSize(0, TeamSize * (RowHeight + RowGap)).Add(out table);
        (table._normalColor, table._currentColor, table._deathColor) = (Theme.Raised, Theme.Accent.WithAlpha(0.2f), Theme.Inset);
        (table._normalTextColor, table._currentTextColor, table._deathTextColor) = (Theme.Text, Theme.Gold, Theme.Muted);
        (table._deathSprite, table._deathIconColor) = (Icons.Skull, Theme.Danger);

        // The spacer pushes the score to the right edge, whether or not the result badge is shown.
        return Column(6,
                Row(Theme.Pad,
                        Label(NameOf(team), Theme.HeadingSize).Bold().Caps(),
                        Badge("", Theme.Gold).Named("Result").AsTextView(out banner).Hidden(),
                        Spacer(),
                        figure)
                    .Pad((Theme.Pad, 0)).Height(52).Ground(ColorOf(team).Shade(0.62f))
                        .Gradient(ColorOf(team).Shade(0.3f), Axis.Horizontal),
                Captions(),
                rows.With(PlayerRow().Ref(out table._playerViewBlueform)))
            .Named(team.ToString()).Width(TableWidth);
    }

    /// <summary>
    /// The last four widths, 60, 52, 52 and 40, repeat those in PlayerRow. The name takes the
    /// remaining space in both, so the money and state columns need no caption to keep the figures
    /// aligned. Change a width in both places.
    /// </summary>
    static Widget Captions() => Row(
            Cell(Caption(Term("Statistics/Ping")), 32),
            Caption(Term("Statistics/Name")).Grow(),
            Cell(Caption(Term("Statistics/Kills")), FigureWidth + 20),
            Cell(Caption(Term("Statistics/Assist")), FigureWidth + 12),
            Cell(Caption(Term("Statistics/Death")), FigureWidth + 12),
            Cell(Caption(Term("Statistics/Score")), FigureWidth))
        .Named("Captions").Pad((Theme.Gap, 0)).Height(22);

    /// <summary>
    /// The row's ground is also its _image, the one Build makes catch the pointer. The name fills
    /// its group while the stars lie over the bottom left of the same space, so they take no width
    /// from it. A gap of -1 makes neighbouring stars overlap slightly.
    /// </summary>
    static Widget PlayerRow() => Row().Named("Player").Ground(Theme.Raised).Add(out StatisticsPlayerView row).Ref(out row._image).With(
            Cell(Label("", out row._pingText, Theme.CaptionSize), 32),
            Portrait(34, out row._avatarImage, out row._badgeImage),
            Group("Name",
                    Label("", out row._nameText).Bold(FontWeight.Medium).Plain().Fill(),
                    Row(-1, Icon(Icons.Star, 10, Theme.Gold).Add(out row._mvpIcon).Hidden()).Named("Stars").At(Anchor.BottomLeft, 0, 6))
                .Grow(),
            Icon(Icons.MicrophoneOff, 16, Theme.Muted).Ref(out row._muteState),
            Icon(null).Size(36, 22).Named("State").Ref(out row._stateImage),
            Label("", out row._moneyText, 14).Align(Anchor.Right).Width(MoneyWidth),
            Cell(Label("", out row._killsText), FigureWidth + 20),
            Cell(Label("", out row._assistsText), FigureWidth + 12),
            Cell(Label("", out row._deathText), FigureWidth + 12),
            Cell(Label("", out row._scoreText).Bold(), FigureWidth))
        .Set<StatisticsPlayerView>(view => view._mvpTopMargin = 6).Pad((Theme.Gap, 0)).Height(RowHeight).Hidden();

    /// <summary>
    /// The fixed width keeps columns straight, and shrinking lets a long figure or caption fit
    /// without pushing its neighbours.
    /// </summary>
    static Widget Cell(Widget label, float width) => label.Centred().Shrinks().Width(width);
}
