/*
 * Builds three separate pieces of interface for voting and for acting on a player. Each method
 * creates its view component first, then stores the labels, buttons and panels in that view's
 * fields, so the component can work without looking them up by name. Nothing here handles a click
 * or counts a vote; that is left to the components.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The vote banner, the picker that calls a vote, and the popup of actions on a player. All start hidden.</summary>
public static class VoteWidgets
{
    /// <summary>
    /// The progress row and the two result lines are stored as separate panels, so the view can
    /// swap one for another within the column. The buttons grow to share the row, while the counts
    /// keep a fixed 16 units, so the buttons don't shift when a count changes.
    /// </summary>
    public static Widget Banner() => Column().Named("VotingTabView").Add(out VotingTabView view).With(
            Caption().Plain().Ref(out view._initPlayerName),
            Row(4, Label("", out view._voteText).Bold(), Label("", out view._subjectName, color: Theme.Accent).Bold().Plain()),
            Row(Bar(out view._progressImage).Grow(), Label("", out view._leftTime, Theme.CaptionSize)).Ref(out view._progressPanel),
            Label("Решение принято", color: Theme.Success).Ref(out view._successPanel),
            Label("Решение отклонено", color: Theme.Danger).Ref(out view._failPanel),
            Row(Button("За", out view._voteForButton, icon: Icons.Check).Grow(),
                Label("", out view._votedForCount, color: Theme.Success).Bold().Width(16),
                Button("Против", out view._voteAgainstButton, icon: Icons.Close).Grow(),
                Label("", out view._votedAgainstCount, color: Theme.Danger).Bold().Width(16)))
        .Pad(Theme.Pad).Ground(HudKit.WindowColor, Theme.PanelRadius).Border(Theme.Line).At(Anchor.Left, Theme.Pad).Width(320).Hidden();

    /// <summary>
    /// The column holds a single teammate card, kept in _itemTemplate for the view to make its
    /// entries from.
    /// </summary>
    public static Widget Picker() => Veil("VotingView").Add(out VotingView view).With(
        Panel("Panel", Anchor.Centre, width: 420,
            Row(Title("Голосование").Grow(), IconButton(Icons.Close, out view._exitButton, ButtonStyle.Ghost)),
            Column(Teammate(out view._itemTemplate)),
            Row(Button("Выгнать", out view._kickButton, ButtonStyle.Danger).Grow(),
                Button("Сдаться", out view._giveUpButton).Grow()))).Hidden();

    /// <summary>
    /// For callers that have no use for the component.
    /// </summary>
    public static Widget ActionPopup() => ActionPopup(out _);

    /// <summary>
    /// The ids come from the enum itself, in ascending order of value, so a new member of
    /// PlayerActionId joins the list with no change here.
    /// </summary>
    public static Widget ActionPopup(out PlayerActionPopupMenu popup) =>
        Navigation.Popup("PlayerActions", out popup).Set<PlayerActionPopupMenu>(menu => menu._ids = Enum.GetValues<PlayerActionId>());

    /// <summary>
    /// The name grows and pushes the tick to the right end. The tick is stored apart from the card,
    /// so selection can be shown by switching it alone.
    /// </summary>
    static Widget Teammate(out KickingPlayerItem item) => Card("Teammate").Add(out item)
        .With(Label("", out item._name).Plain().Grow(), Icon(Icons.Check, color: Theme.Accent).Ref(out item._checkLabel))
        .Height(48).Clickable(out _);
}
