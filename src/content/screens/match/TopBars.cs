/*
 * Builds two alternative boards: Teams, with a score on either side of a clock and a row of
 * players beyond each, and Leaders, with a clock beside a row of leading players. Each creates its
 * view component first and then fills that view's fields with the parts as they are made. Player
 * entries are hidden templates, stored in the list component's _itemBlueform. Both boards start
 * hidden and ignore the pointer, so other code has to show them.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The boards at the top of the screen.</summary>
public static class TopBars
{
    /// <summary>
    /// Canvas units. Teams adds these up to find its own width, and Member takes its health bar's
    /// full width from AvatarSize.
    /// </summary>
    const float Height = 44, AvatarSize = 36, ClockWidth = 80, ScoreWidth = 52;

    public static Widget Teams()
    {
        // 80 + 2 * 52 = 184. The scores take the two ends, which leaves exactly ClockWidth between
        // them.
        const float Middle = ClockWidth + 2 * ScoreWidth;
        var bar = Box("TeamGameStatsView", PlateColor).Rounded(Theme.Radius).Size(Middle, Height).At(Anchor.Top, 0, Edge)
            .Add(out TeamGameStatsView view);
        (view._timeColor, view._criticalTimeColor) = (Theme.Text, Critical);
        // The mark, the clock and the bomb share the middle; the mark is the one visible at first.
        // Each player row is anchored to the far side of the bar and pushed in by more than the
        // bar's width, so it lands outside: the Ct row ends a gap to the left of the bar and grows
        // leftward, the Tr row mirrors it.
        return bar.With(
                Score(Team.Ct, out view._ctScoreText).At(Anchor.Left),
                Score(Team.Tr, out view._trScoreText).At(Anchor.Right),
                Icon(Icons.Swords, 22, Theme.Muted).At(Anchor.Centre).Ref(out view._noTimerMark),
                Clock(out view._timeText).Hidden(),
                BombTimer().Ref(out view._bombTimer),
                Members(Team.Ct, out view._ctTeamPlayersView).At(Anchor.TopRight, Middle + Theme.Gap),
                Members(Team.Tr, out view._trTeamPlayersView).At(Anchor.TopLeft, Middle + Theme.Gap))
            .Passive().Hidden();
    }

    /// <summary>
    /// The timer panel and the clock inside it are hidden separately, so both must be switched on
    /// before the time shows. The leader board component sits on the inner row, so Set has to
    /// follow the With that attaches it. Likewise, Add assigns _personalLeaderBoardView before its
    /// template field is written.
    /// </summary>
    public static Widget Leaders() => Row().Named("PersonalGameStatsView").Add(out PersonalGameStatsView view).With(
            Box("Timer", PlateColor, Clock(out view._timeText).Hidden()).Rounded(Theme.Radius).Size(ClockWidth + Theme.Gap, Height)
                .Ref(out view._timerPanel).Hidden(),
            Row(4).Named("Leaders").Add(out view._personalLeaderBoardView)
                .With(Leader().Ref(out view._personalLeaderBoardView._itemBlueform)))
        .Set<PersonalLeaderBoardView>(board =>
            (board._ctColor, board._trColor, board._currentPlayerColor, board._deathIcon) =
                (Theme.Ct, Theme.Tr, Theme.Text, Icons.Skull))
        .Align(Anchor.Top).At(Anchor.Top, 0, Edge).Passive().Hidden();

    /// <summary>
    /// It fills its parent and centres the text, so the same clock suits both the wide team bar and
    /// the narrow timer panel.
    /// </summary>
    static Widget Clock(out TextView clock) => Label("", 22).Named("Time").Bold().Centred().Fill().AsTextView(out clock);

    static Widget Score(Team team, out TextView score) => Box($"{team}Score", ColorOf(team).Shade(0.62f).WithAlpha(0.92f),
        Label("0", 24).Bold().Centred().Fill().AsTextView(out score)).Rounded(Theme.Radius).Size(ScoreWidth, Height);

    /// <summary>It is switched off and on at every beep, which starts its pulse again.</summary>
    static Widget BombTimer() => Icon(Icons.Bomb, 28, Critical).Named("BombTimer").At(Anchor.Centre).Hidden()
        .Add<Animator>(animator => animator.Graph =
            new AnimatorGraph([], [new AnimatorLayer([Graphs.State("Beep", Clip.Once(0.3f).Scale("", (0, 1.35f), (1, 1)))])]));

    /// <summary>
    /// Add assigns the list before the template is stored in it. An entry is 36 + 4 = 40 wide with
    /// 4 between entries, so five players take 5 * 40 + 4 * 4 = 216.
    /// </summary>
    static Widget Members(Team team, out TeamPlayersView list) =>
        Row(4).Named($"{team}Players").Add(out list).With(Member(team).Ref(out list._itemBlueform));

    /// <summary>The portrait covers the skull while its player lives.</summary>
    static Widget Member(Team team) =>
        Box("Player", PlateColor).Rounded(Theme.Radius).Size(AvatarSize + 4, Height).Add(out TeamPlayerView view).With(
            Icon(Icons.Skull, 22, Theme.Muted).At(Anchor.Centre),
            Box("Alive", ColorOf(team).Shade(0.62f),
                    Portrait(AvatarSize, out view._iconImage).At(Anchor.Top, 0, 2),
                    Box("Health", Theme.Background,
                        Box("Fill", Theme.Text).Size(AvatarSize, 4).At(Anchor.Left).Ref(out view._healthImage))
                        .Size(AvatarSize, 4).At(Anchor.Bottom, 0, 2))
                .Rounded(Theme.Radius).Ref(out view._alive),
            Frame(Theme.Accent).Overlay(-1).Ref(out view._localMarker))
        .Set<TeamPlayerView>(entry => entry._healthWidth = AvatarSize).Hidden();

    /// <summary>
    /// The portrait is a square of 44 and the score below it is 20 high with no gap, 64 together.
    /// The crown is placed 14 units above the top edge, so it stands out over the column and needs
    /// free room there. The health strip is drawn before the frame, which therefore lies over it.
    /// </summary>
    static Widget Leader() => Column(0).Named("Player").Add(out PersonalLeaderBoardPlayerView view).With(
            Group("Portrait",
                    Picture().Fill(2).Ref(out view._iconImage),
                    Box("Team", Color.White).Dock(Anchor.Bottom, 4, (2, 1)).Ref(out view._healthImage),
                    Frame(Color.White).Ref(out view._borderImage))
                .Size(Height),
            Label("", 14).Bold().Centred().Height(20).AsTextView(out view._scoreText),
            Icon(Icons.Crown, 20, Theme.Gold).At(Anchor.Top, 0, -14).Ref(out view._leaderImage))
        .Ground(PlateColor).Width(Height).Hidden();
}
