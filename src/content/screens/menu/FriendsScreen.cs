/*
 * Builds the friends tab: the list of friends with a short guide beside it, a player search, three
 * kinds of requests, and the blocked list. Build hands the strip and the pages to MenuKit's Screen
 * and adds FriendsController, which finds the parts by the names given here. The search and the
 * requests use the same player row, whose status and buttons suit either case.
 */
using static Korvena.Content.Kit;
using static Korvena.Content.MenuKit;

namespace Korvena.Content;

/// <summary>The friends tab.</summary>
static class FriendsScreen
{
    /// <summary>
    /// Space kept free above a list for the search field or the sub-tabs.
    /// </summary>
    const float ControlsHeight = Theme.ControlHeight + Theme.Pad;

    /// <summary>
    /// The right inset of 348 is the guide's width of 336 plus a gap of 12, so widening the guide
    /// means changing both. The blocked list gets no row template, so it brings just its empty box.
    /// </summary>
    public static Widget Build() => Screen(nameof(FriendsController), "Друзья",
        [Tab("FriendsItem", "Мои друзья"), Tab("FindFriendsItem", "Поиск"), RequestsTab(), Tab("BlockedItem", "Заблокированные")],
        Page("FriendsTabController",
            Group("LeftLayout", List("ScrollView", Icons.Friends, FriendRow())).Fill(new Padding(0, 0, 348, 0)),
            HowToPlayTogether()),
        Page("FindFriendsTabController", SearchField("Ник игрока", limit: 24),
            List("ScrollView", Icons.Search, PlayerRow(), ControlsHeight)),
        Page("RequestsTabController",
            SubTab("NewRequests", "Входящие", 0), SubTab("IgnoredRequests", "Отклонённые", 1), SubTab("OutgoingRequests", "Исходящие", 2),
            List("ScrollView", Icons.Mail, PlayerRow(), ControlsHeight)),
        Page("BlockedTabController", List("ScrollView", Icons.Block, template: null))).Add<FriendsController>().AnimatedTab();

    /// <summary>
    /// The caption is turned back into a widget so that it can be renamed and given a child. The
    /// counter's pivot is its left middle and it sits 6 units past the caption's right edge, so
    /// more digits extend it to the right and never over the caption.
    /// </summary>
    static Widget RequestsTab() => Tab("RequestItem", "Заявки").Set<Text>(caption => ((Widget)caption).Named("TextRequests")
        .With(Label("", 15, Theme.Accent).Named("TextNoticeFriends").Bold().At(Anchor.Right, -6).Pivot(0, 0.5f).Hidden()));

    /// <summary>
    /// The whole row can be clicked, and the chevron hints at that. Being a child of the row,
    /// IgnoreAction can be shown beside it.
    /// </summary>
    static Widget FriendRow() => RowGround("FriendRowView",
        [.. Identity(), Actions(Action("IgnoreAction", style: ButtonStyle.Ghost).Hidden(),
            Icon(Icons.ChevronRight, color: Theme.Muted))]).Clickable(out _);

    /// <summary>
    /// It has the same object name as FriendRow but different contents. The status text and the
    /// buttons share the right edge, so the buttons start hidden and one or the other is meant to
    /// show.
    /// </summary>
    static Widget PlayerRow() => RowGround("FriendRowView",
    [
        .. Identity(),
        Label("", 14, Theme.Success).Named("StatusText").Bold(FontWeight.Medium).At(Anchor.Right, Theme.Margin),
        Actions(Action("PrimaryAction", style: ButtonStyle.Primary).Hidden(), Action("IgnoreAction").Hidden()),
    ]);

    static Widget HowToPlayTogether() => Panel("Hint", Anchor.TopRight, width: 336,
        Heading("Матч с другом"),
        Step(1, "Нажмите на друга в списке и пригласите его."),
        Step(2, "Друг принимает приглашение на странице «Заявки»."),
        Step(3, "Нажмите «Играть» и выберите режим и карту: вы попадёте в один матч."));

    /// <summary>
    /// The paragraph grows and may wrap; aligning to the top keeps the number beside its first
    /// line.
    /// </summary>
    static Widget Step(int number, string text) =>
        Row(12, Badge($"{number}"), Paragraph(text, 15, Theme.Muted).Grow()).Align(Anchor.TopLeft);
}
