/*
 * Builds the two dialogs of matchmaking and wires them to the components that run them. Helper is
 * the way to get both: it builds the dialogs, adds a MatchmakingHelper beside them and gives it
 * the two references. Each dialog can also be built alone, in which case the caller keeps the
 * component from the out parameter. Fixed texts mostly go through Term by key, while the values
 * are empty labels for the components to fill.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The region and search dialogs, for a screen to place under its canvas. They start hidden.</summary>
public static class MatchmakingDialogs
{
    /// <summary>
    /// Width is shared by both panels, so one dialog can follow the other without a jump in width.
    /// </summary>
    const float Width = 440, RowHeight = 56;

    public static Widget RegionDialog(out RegionSelectDialog dialog)
    {
        // The dialog has to exist before its colours are set and before the content below stores
        // parts in its fields, so the veil is kept in a local instead of one chained expression.
        var veil = Veil("RegionSelectDialog").Add(out dialog);
        (dialog._greenColor, dialog._yellowColor, dialog._redColor) = (Theme.Success, Theme.Gold, Theme.Danger);
        // The column starts with one row, stored in _regionSelectRow as the pattern for the
        // regions.
        return veil.With(
            Panel("Panel", Anchor.Centre, Width,
                Row(Title(Term("SelectregionDialog/Title")).Grow(),
                    IconButton(Icons.Close, ButtonStyle.Ghost).Named("CloseButton").Silent().Add(out dialog._closeButton)),
                Paragraph(Term("SelectRegionDialog/Description"), color: Theme.Muted),
                Column(RegionRow(out dialog._regionSelectRow)).Named("Regions"))).Hidden();
    }

    /// <summary>
    /// The time stands at the right end because the title grows to take the free space. The status
    /// caption has a fixed height, so the dialog keeps its size whether or not there is a status to
    /// show.
    /// </summary>
    public static Widget SearchDialog(out SearchGameDialog dialog) => Veil("SearchGameDialog").Add(out dialog).With(
        Panel("Panel", Anchor.Centre, Width,
            Row(Theme.Pad, Spinner(32), Title("Поиск игры").Grow(), Label("", out dialog._timeText, Theme.TitleSize, Theme.Accent)),
            Divider(),
            Column(
                Figure("SearchGame/Region", out dialog._regionText),
                Figure("SearchGame/CurrentOnline", out dialog._onlinePlayerText),
                Figure("SearchGame/Ping", out dialog._pingText),
                Caption().Height(Theme.Pad).Ref(out dialog._statusText)),
            Button(Term("Common/Cancel"), out dialog._cancelButton).Named("CancelButton"))).Hidden();

    /// <summary>Both dialogs with the component that drives them.</summary>
    public static Widget Helper(out MatchmakingHelper helper)
    {
        // The arguments are evaluated before Add, so both dialogs are complete by the time the
        // helper is created. Its references are still unset at that moment and are filled on the
        // next line.
        var group = Group("Matchmaking", RegionDialog(out var regions), SearchDialog(out var search)).Add(out helper);
        (helper._regionSelectDialog, helper._searchGameView) = (regions, search);
        return group;
    }

    /// <summary>
    /// The name grows, which keeps the signal icon and the ping together at the right edge however
    /// long the name is.
    /// </summary>
    static Widget RegionRow(out RegionSelectRow row) => Card("RegionRow").Add(out row)
        .With(
            Icon(Icons.Globe, color: Theme.Accent),
            Label("", out row._regionNameText).Grow(),
            Row(Icon(Icons.Signal, 16, Theme.Muted), Label("", out row._pingText)))
        .Height(RowHeight).Clickable(out _);

    /// <summary>
    /// The caption grows and so pushes the value to the right edge; the fixed height keeps the
    /// figures evenly spaced and holds the place of an empty value.
    /// </summary>
    static Widget Figure(string term, out Text value) =>
        Row(Label(Term(term), color: Theme.Muted).Grow(), Label("", out value)).Height(Theme.Margin);
}
