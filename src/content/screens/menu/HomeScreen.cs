/*
 * Builds the play tab: the player's card, friends, promotions, the season's title, the play button
 * and two dialogs. Build adds PlayController first, since the play button and the mode picker
 * store their parts in its fields. The other panels are found by name or carry components of their
 * own. The dialogs come last so that they open over the rest.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The play tab. Its panels keep to the left and the bottom, so that the season's picture stays in view.</summary>
static class HomeScreen
{
    /// <summary>
    /// The profile, the friends list and the promo row are all sized from these, which keeps their
    /// edges in line.
    /// </summary>
    const float ColumnWidth = 300, PromoHeight = 192, PassWidth = 420;

    /// <summary>
    /// The promo group is exactly as wide as its two plates and the space between them: 300 +
    /// Theme.Pad + 420.
    /// </summary>
    public static Widget Build() => Group(nameof(PlayController)).Add(out PlayController play).With(
        Profile(),
        Friends(),
        Group("Promo", Group("TelegramChannel").Plate().Dock(Anchor.Left, ColumnWidth), Pass().Dock(Anchor.Right, PassWidth))
            .Size(ColumnWidth + Theme.Pad + PassWidth, PromoHeight).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
        Season(),
        PlayButton(play),
        PickerScreen.Build(play).Ref(out play._gameModeDialog),
        CodeDialog()).AnimatedTab();

    /// <summary>
    /// The card takes the top 72 of the 200 units and the rank the bottom 112, leaving 16 between.
    /// The level is a sibling of the card, placed over it: the name ends at 10 + 30 = 40, where the
    /// level begins, and it ends at 60, inside the card. The level number starts at 56, just past
    /// its caption's width.
    /// </summary>
    static Widget Profile() => Group("ProfileController",
            Group("Card",
                    RawPicture(AvatarPortraits.Library[0]).Named("Avatar").Add<AvatarImage>().Size(56).At(Anchor.Left, Theme.Gap),
                    Label("", 22).Named("NameText").Bold().Plain().Size(380, 30).At(Anchor.TopLeft, 80, 10),
                    Row(Icon(Icons.Gold, 24, Theme.Gold), Label("0", Theme.HeadingSize).Named("GoldText").Bold())
                        .At(Anchor.Right, Theme.Margin))
                .Plate().Dock(Anchor.Top, 72),
            Group("LevelView", Caption("Уровень").Named("LevelText").Size(56, 20).At(Anchor.Left)
                    .With(Label("1", Theme.CaptionSize, Theme.Accent).Named("LevelId").Bold().At(Anchor.Left, 56)))
                .Size(200, 20).At(Anchor.TopLeft, 80, 40),
            Group("RankView").Dock(Anchor.Bottom, 112))
        .Size(2 * ColumnWidth + Theme.Pad, 200).At(Anchor.TopLeft, Theme.Margin, Theme.Margin);

    static Widget Friends()
    {
        var empty = Column(Icon(Icons.Friends, 40, Theme.Faint), Label("Друзей пока нет", 14, Theme.Muted).Named("StatusText"))
            .Named("EmptyView").Centred().Pad((0, 48));
        // At 48 the row is lower than the menu's usual 64, so Identity lets the name run almost to
        // the right edge.
        var row = Group("FriendRowView", MenuKit.Identity(height: 48)).Ground(Theme.Raised).Height(48).Hidden();
        // The heading and the button belong to the plate, not to the scrolled column, so they stay
        // put. The button ends at 12 + 32 = 44, within the 56 units that the viewport leaves free
        // at the top.
        var list = Scroll("FriendsView", Column(4, empty, row)).Plate().With(
            Heading("Друзья").At(Anchor.TopLeft, Theme.Pad, Theme.Pad),
            Button("Код комнаты").Named("CodeButton").Height(32).At(Anchor.TopRight, 12, 12));
        ((RectTransform)list.Rect.Find("Viewport")!).Stretch(new Padding(12, 56, 12, 12));
        // Both horizontal anchors lie on the left edge, so the insets alone give the width: the
        // left side is at Margin and the right at Margin + 300. Vertically it stretches with the
        // screen, and the bottom inset clears the promo row and a space above it.
        return list.Span(0, 0, 0, 1, new Padding(Theme.Margin, 80, -Theme.Margin - ColumnWidth, Theme.Margin + PromoHeight + Theme.Pad));
    }

    /// <summary>
    /// The texts and the track start at 60, which is the level badge's 48 plus 12. The reward tiles
    /// are anchored to the bottom edge with a top inset of -52, making them 52 high, and take 49%
    /// of the width each with 2% between. The title stands at 58, 6 units above them.
    /// </summary>
    static Widget Pass() => Group("BattlePassPromo", Group("Progress",
            Label("", 12, Theme.Accent).Named("DaysLeft").Bold(FontWeight.Medium).Shrinks().Dock(Anchor.Top, 20, new Padding(0, 0, 24, 0)),
            Icon(Icons.ChevronRight, 20, Theme.Muted).At(Anchor.TopRight),
            Group("Level", Picture(Icons.Diamond).Tint(Theme.Accent),
                Label("", 20, Theme.OnAccent).Named("LevelText").Bold().Centred().Fill())
                .Size(48).At(Anchor.TopLeft, 0, 28),
            Label().Named("LevelProgressText").Bold(FontWeight.Medium).At(Anchor.TopLeft, 60, 32),
            Box("Track", Theme.Control, Box("LevelProgressIndicator", Theme.Accent).Rounded()).Rounded()
                .Dock(Anchor.Top, 8, new Padding(60, 60, 0, 0)),
            Caption().Named("Title").FontSize(12).At(Anchor.BottomLeft, 0, 58),
            NextReward("FreePassLevel", Icons.Case, "Кейс", Theme.Text).Span(0, 0, 0.49f, 0, new Padding(0, -52, 0, 0)),
            NextReward("GoldPassLevel", Icons.Rifle, "Винтовка", Theme.Gold).Span(0.51f, 0, 1, 0, new Padding(0, -52, 0, 0)))
                .Fill(Theme.Pad).Passive())
        .Plate();

    /// <summary>
    /// The icon and the reward's name are fixed here; just the level number is left empty, to be
    /// found as LevelNum inside the named group.
    /// </summary>
    static Widget NextReward(string name, Sprite icon, string reward, Color color) => Group(name,
        Icon(icon, 32, color).At(Anchor.Left, 12),
        Label(reward, 15).At(Anchor.Left, 56),
        Label("", Theme.HeadingSize, Theme.Muted).Named("LevelNum").Bold().At(Anchor.Right, 12)).Ground(Theme.Raised);

    /// <summary>
    /// Fixed text that no component fills. The shadow keeps it readable over the picture behind,
    /// since it has no ground.
    /// </summary>
    static Widget Season() => Column(0,
            Label("Сезон I", 15, Theme.Gold).Bold(FontWeight.Medium).Caps().Shadowed(),
            Label("Осенний рубеж", Theme.DisplaySize).Bold().Caps().Shadowed())
        .Named("Season").Align(Anchor.Right).At(Anchor.TopRight, 32, Theme.Margin);

    /// <summary>
    /// The line above the button is stored in the controller's _inGameText, so its text here is the
    /// starting one and can be replaced.
    /// </summary>
    static Widget PlayButton(PlayController play) => Column(12,
            Label("Четыре режима · три карты · до 10 игроков", out play._inGameText, 15).Centred().Shadowed(),
            Button("ИГРАТЬ", out play._playButton, ButtonStyle.Primary).FontSize(36).Rounded(Theme.PanelRadius).Height(96))
        .Named("PlayButton").Width(376).At(Anchor.BottomRight, Theme.Margin, 32);

    /// <summary>
    /// The dialog component comes first because the close button, the field and the join button are
    /// written straight into its fields. The field takes up to 64 characters.
    /// </summary>
    static Widget CodeDialog() => Veil("CodePlayDialog").Add(out PlayCodeDialog dialog).With(
        Panel("Panel", Anchor.Centre, width: 480,
            Row(Title("Игра по коду").Grow(), Navigation.Close(out dialog._closeButton)),
            Paragraph("Код есть у каждого матча: друг может скопировать его в меню паузы.", color: Theme.Muted),
            TextField("Код комнаты", out dialog._codeField, limit: 64).Named("CodeField"),
            Button("Войти в комнату", out dialog._playButton, ButtonStyle.Primary))).FadesIn().Hidden();
}
