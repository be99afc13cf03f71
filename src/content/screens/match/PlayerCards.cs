/*
 * Builds the cards for the killer, the watched teammate and the end of a round or match, all
 * hidden at first. The small helpers return widgets and pass the parts a view needs out through
 * parameters. The winners' banner holds three alternative bodies, a podium, a team result and a
 * draw, which share one title text and start hidden themselves. The view therefore has to show a
 * body as well as the banner.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The cards that put a player forward: the killer, the watched teammate, the winners.</summary>
public static class PlayerCards
{
    /// <summary>
    /// The hat's negative offsets push it past the card's top left corner. The weapon picture keeps
    /// 32 free at the bottom for the caption row, which is 28 high, and the thin rarity strip. The
    /// card is passive because it has nothing to press.
    /// </summary>
    public static Widget Killer() => Row(Theme.Margin).Named("WhoKillView").Add(out WhoKillView view).With(
            Column(10,
                    Label(Term("WhoKill/KilledYou"), 12, Critical).Bold().Caps(),
                    PlayerCard(out view._playerView)
                        .With(Icon(ModePictures.Hat, 36, Color.White).At(Anchor.TopLeft, -8, -20).Ref(out view._santaHat)),
                    Row(Theme.Margin,
                        Damage(Term("WhoKill/DamageTaken"), Critical, out view._damageTakenText),
                        Damage(Term("WhoKill/DamageGiven"), Theme.Success, out view._damageGivenText)))
                .Grow(),
            Box("Weapon", Theme.Control,
                    Picture().Fill(new Padding(Theme.Gap, Theme.Gap, Theme.Gap, 32)).Ref(out view._weaponPreview),
                    Row(
                            Label("", out view._weaponText, 15).Bold().Grow(),
                            Icon(Icons.Target, 14, Theme.Accent).Ref(out view._statTrackMarker),
                            Label("", out view._statTrackValue, 14, Theme.Accent).Bold())
                        .Dock(Anchor.Bottom, 28, (10, 4)),
                    Box("Rarity", Color.White).Dock(Anchor.Bottom, 3).Ref(out view._colorPanel))
                .Gradient(Theme.Surface).Rounded(Theme.Radius).Size(216, 128))
        .Set<WhoKillView>(card => card._defaultColor = Theme.Faint)
        .Pad(Theme.Pad).Ground(WindowColor, Theme.PanelRadius).Border(Theme.Line).Width(540).At(Anchor.Bottom, 0, Theme.Margin)
        .Passive().FadesIn().Hidden();

    /// <summary>
    /// It sits at the same bottom position as the killer's card, so the two would overlap if shown
    /// together. It is not passive, since its arrows must take clicks.
    /// </summary>
    public static Widget Spectator() => Row(Theme.Pad).Named("SpectatorView").Add(out SpectatorView view).With(
            IconButton(Icons.ChevronLeft, out view._previousButton, size: 48).Named("Previous"),
            PlayerCard(out view._playerView).Grow(),
            Icon(Icons.Eye, 22, Theme.Muted),
            IconButton(Icons.ChevronRight, out view._nextButton, size: 48).Named("Next"))
        .Pad(12).Ground(WindowColor, Theme.PanelRadius).Border(Theme.Line).Width(460).At(Anchor.Bottom, 0, Theme.Margin).Hidden();

    public static Widget Winners()
    {
        // The banner's own ground is the first background image and the header's box becomes the
        // second. ColorsOf returns its colours in that order, followed by the title's.
        var banner = Column(0).Named("WinnersView").Ground(Color.White, Theme.PanelRadius).Add(out WinnersView view)
            .Ref(out view._backgroundImage1);
        (view._ctBackground1Color, view._ctBackground2Color, view._ctTitleColor) = ColorsOf(Theme.Ct);
        (view._trBackground1Color, view._trBackground2Color, view._trTitleColor) = ColorsOf(Theme.Tr);
        (view._drawBackground1Color, view._drawBackground2Color, view._drawTitleColor) = ColorsOf(Theme.Muted);
        // The header must stay before the three bodies. Arguments are evaluated left to right, and
        // the header's label is what fills view._titleText; a body built earlier would receive the
        // field before it is set.
        return banner.With(
                Box("Header", Color.White, Label("", out view._titleText, 30).Bold().Caps().Centred().Shrinks().Fill((Theme.Pad, 0)))
                    .Rounded(Theme.PanelRadius).Height(64).Ref(out view._backgroundImage2),
                Podium(view._titleText).Ref(out view._winPlayers),
                TeamResult(view._titleText).Ref(out view._winTeamView),
                Draw(view._titleText).Ref(out view._winDraw))
            .Width(560).At(Anchor.Top, 0, 136).Passive().FadesIn().Hidden();

        // The body takes just 6% of the team's colour, the header a darker shade of it, and the
        // title goes 85% of the way to white: a channel of 0.2 becomes 0.2 + 0.8 * 0.85 = 0.88.
        static (Color, Color, Color) ColorsOf(Color team) =>
            (Color.Lerp(WindowColor, team, 0.06f), team.Shade(0.55f), Color.Lerp(team, Color.White, 0.85f));
    }

    /// <summary>
    /// The out parameter gives the caller the figure's text, so one helper serves both damage taken
    /// and damage given.
    /// </summary>
    static Widget Damage(string caption, Color color, out Text figure) =>
        Column(0, Label("", out figure, 22, color).Bold(), Caption(caption));

    /// <summary>
    /// The title belongs to the banner's header, so it is passed in and stored on the view rather
    /// than built here. The row for the best player has its own reference, apart from the rest of
    /// the result.
    /// </summary>
    static Widget TeamResult(Text title) => Column(0).Named("WinTeamView").Add(out WinTeamView view).With(
            Row(Theme.Pad,
                    Portrait(48, out view._mvpAvatar, out view._mvpBadgeImage),
                    Paragraph().Plain().Align(Anchor.Left).Grow().Ref(out view._mvpText),
                    Icon(Icons.Star, 28, Theme.Gold))
                .Named("Mvp").Pad((Theme.Margin, 12)).Ref(out view._mvp))
        .Set<WinTeamView>(result => result._titleText = title).Hidden();

    /// <summary>
    /// The row holds a single card as the template for the leaders. Its width of 160 is fixed, and
    /// the row is centred so that any number of cards stays balanced.
    /// </summary>
    static Widget Draw(Text title) => Column(Theme.Pad).Named("WinDrawView").Add(out WinDrawView view).With(
            Caption("Первое место делят").Centred(),
            Row(Theme.Margin, PlayerCard(out view._playerBlueform, size: 56).Width(160)).Named("Leaders").Centred(),
            Label("", out view._scoreText, 18).Bold().Centred())
        .Set<WinDrawView>(draw => draw._titleText = title).Pad(Theme.Margin).Hidden();

    /// <summary>
    /// The places stand in the order second, first, third, and bottom alignment lets the larger
    /// middle portrait rise above its neighbours. Only the second and third places are handed over
    /// whole, so the view can treat them separately when there are fewer winners.
    /// </summary>
    static Widget Podium(Text title) => Row().Named("WinPlayersView").Add(out WinPlayersView view).With(
            Place(Caption(Term("Winners/SecondPlace")), Portrait(64, out view._secondPlaceAvatar), out view._secondPlaceText)
                .Ref(out view._secondPlace),
            Place(Icon(Icons.Crown, 32, Theme.Gold), Portrait(104, out view._firstPlaceAvatar, out view._firstPlaceBadge),
                out view._firstPlaceText),
            Place(Caption(Term("Winners/ThirdPlace")), Portrait(64, out view._thirdPlaceAvatar), out view._thirdPlaceText)
                .Ref(out view._thirdPlace))
        .Set<WinPlayersView>(podium => podium._titleText = title).Align(Anchor.Bottom).Pad(Theme.Pad).Hidden();

    /// <summary>
    /// Three names of 168 take 504 of the banner's 560, leaving 56 for gaps and padding. A long
    /// name shrinks instead of widening its place.
    /// </summary>
    static Widget Place(Widget heading, Widget portrait, out Text name) =>
        Column(heading, portrait, Label("", out name, 18).Bold().Plain().Centred().Shrinks(12).Width(168)).Named("Place").Centred();
}
