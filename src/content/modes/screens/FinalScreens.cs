/*
 * Builds the widget tree shown after a match and hands its parts to the view components that fill
 * them. FinalView is the root: a header with two tabs and an exit button, above a result tab that
 * holds the stages, the waiting bar and the chat passed in by the caller. In each builder Add(out
 * view) stands before With, because the arguments of With write into the view's fields and need it
 * to exist. Texts that depend on the match start empty, and some parts start hidden until a view
 * shows them.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The screens after a match. They pile up in one place, each later one over the earlier.</summary>
public static class FinalScreens
{
    /// <summary>
    /// Shared by the header, its tabs and the top padding of the result tab, so that the content
    /// starts a margin below the header whatever the height.
    /// </summary>
    public const float HeaderHeight = 64;

    /// <summary>
    /// The preview keeps 16:9 at the card's width: 272 × 9 / 16 = 153. Change the two together.
    /// ChatWidth is also what the stages and the waiting bar leave free at the right.
    /// </summary>
    const float ChatWidth = 320, FooterHeight = 56, CardWidth = 272, PreviewHeight = 153;

    /// <param name="chatLog">Carries the <c>ChatMessagesView</c>; it is fitted into a column at the right.</param>
    public static Widget FinalView(Widget chatLog) => Box("FinalView", Theme.Background).Add<CanvasGroup>().Add(out FinalView view).With(
        Group("ResultTab",
                OnStage(LevelUp()),
                OnStage(Rewards()),
                OnStage(RankAssignment()),
                OnStage(Voting()),
                WaitForNextGame().Dock(Anchor.Bottom, FooterHeight,
                    new Padding(Theme.Margin, Theme.Margin, ChatWidth + Theme.Pad + Theme.Margin, Theme.Margin)),
                chatLog.Dock(Anchor.Right, ChatWidth))
            .Fill(new Padding(Theme.Margin, HeaderHeight + Theme.Margin, Theme.Margin, Theme.Margin))
            .Add<ResultTabView>().Ref(out view._resultTab),
        Group("StatisticsTab").Ref(out view._statisticsTab),
        Row(0,
                Tab("Result", Term("Final/Result"), out view._resultButton),
                Tab("Statistics", Term("Final/Statistics"), out view._statisticsButton),
                Spacer(),
                Button(Term("Final/ExitGame"), out view._closeButton, icon: Icons.Exit).Named("Exit"))
            .Named("Header").Pad((Theme.Margin, 0)).Ground(Theme.Surface, radius: 0).Dock(Anchor.Top, HeaderHeight)).Hidden();

    /// <summary>
    /// All stages fill the same rectangle, so the order of the OnStage calls decides which one
    /// covers which, and the ground hides those beneath. The right padding keeps the chat column
    /// clear.
    /// </summary>
    static Widget OnStage(Widget screen) =>
        screen.Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line).Fill(new Padding(0, 0, ChatWidth + Theme.Pad, 0));

    /// <summary>The button's graphic is a plate that dims the caption; the open tab goes without it.</summary>
    static Widget Tab(string name, string caption, out Button button)
    {
        // As an overlay the plate takes no room in the row, so the caption stays centred. It is
        // listed after the caption in order to lie over it.
        var plate = Box("Plate", Theme.Surface.WithAlpha(0.45f)).Overlay();
        var tab = Row(Label(caption, 15).Bold(FontWeight.Medium).Caps(), plate)
            .Named(name).Centred().Pad((Theme.Margin, 0)).Height(HeaderHeight).Ground(Color.Clear).Add(out button).Add<ButtonClickPlay>();
        // The button would otherwise have no link to the plate: what the view does to the target
        // graphic must reach this image, not the clear ground of the tab.
        button.TargetGraphic = plate.Get<Image>();
        return tab;
    }

    /// <summary>
    /// Emblem, winner, featured player, score and reward share one centred column. The featured row
    /// is handed over whole, so it can be switched without touching its portrait and text one by
    /// one. A long winner's text shrinks from DisplaySize down to TitleSize to stay within 640, and
    /// the level-up badge starts hidden.
    /// </summary>
    static Widget LevelUp() => Group("LevelUpView").Add(out LevelUpView view).With(
        Column(Theme.Pad,
                Box("Emblem", Theme.Raised, Icon(Icons.Flag, 56, Theme.Accent).At(Anchor.Centre).Ref(out view._emblem))
                    .Rounded().Border(Theme.Line, 2).Size(112),
                Caption("Матч окончен").Caps(),
                Label("", out view._titleText, Theme.DisplaySize).Bold().Named("Winner").Centred().Shrinks(Theme.TitleSize).Width(640),
                Row(Theme.Pad,
                        HudKit.Portrait(56, out view._featuredAvatar, out view._featuredBadge),
                        Label("", out view._featuredText, Theme.HeadingSize).Bold(FontWeight.Medium),
                        Icon(Icons.Star, 28, Theme.Gold))
                    .Named("Featured").Pad((Theme.Margin, 12)).Ground(Theme.Raised, Theme.PanelRadius).Ref(out view._featured),
                Label("", out view._scoreText, Theme.HeadingSize).Named("Score"),
                Label("", out view._rewardText, Theme.BodySize, Theme.Gold).Bold(FontWeight.Medium).Named("Reward"),
                Badge(Term("LevelUp/OnLevelUpTitle")).Hidden().Ref(out view._levelUpHighlight),
                SessionScreens.Hint().Centred().Width(640))
            .Centred().At(Anchor.Centre))
        .Set<LevelUpView>(heading => (heading._ctColor, heading._trColor, heading._neutralColor) = (Theme.Ct, Theme.Tr, Theme.Accent));

    /// <summary>
    /// The row is built with a single candidate, which the view receives as _entryBlueform. The
    /// look of an entry is therefore changed in Candidate, not here.
    /// </summary>
    static Widget Voting() => Group("NextLevelVotingView").Add(out NextLevelVotingView view).With(
        Column(40,
                Column(Theme.Gap,
                        Label("", out view._titleText, Theme.TitleSize).Bold(),
                        Label("", out view._timeLeftText, Theme.DisplaySize, Theme.Accent).Bold())
                    .Centred(),
                Row(Theme.Pad, Candidate().Ref(out view._entryBlueform)).Named("Candidates"))
            .Centred().At(Anchor.Centre, 0, Theme.Margin)).FadesIn();

    /// <summary>
    /// The whole card is the vote button, so the frame for the player's own vote is passive and
    /// leaves the clicks to the card. The preview doesn't preserve its aspect: a 16:9 picture fills
    /// the box undistorted, while another shape is stretched. The default colour is a darker white,
    /// so the winner stands out in full white.
    /// </summary>
    static Widget Candidate() => Column(0).Named("Candidate").Add(out NextLevelView entry).With(
            Picture().Named("Preview").Set<Image>(image => image.PreserveAspect = false)
                .Height(PreviewHeight).Ref(out entry._previewImage),
            Column(12,
                    Label("", out entry._nameText, Theme.HeadingSize).Bold(),
                    Row(6, VoteMark().Ref(out entry._voteBlueform)).Named("Votes"))
                .Pad(Theme.Pad),
            Box("OwnVote", Color.Clear, Badge(Term("NextLevelVote/YouVote")).At(Anchor.TopRight, Theme.Gap, Theme.Gap))
                .Rounded(Theme.Radius).Border(Theme.Accent, 2).Overlay().Passive().Ref(out entry._localVoteIndicator))
        .Ground(Theme.Raised).Width(CardWidth).Clickable(out entry._voteButton).Silent()
        .Set<NextLevelView>(view => (view._defaultColor, view._winnerColor) = (Color.White.Shade(0.7f), Color.White));

    /// <summary>
    /// The view gets the inner disc with the tick, not the whole mark. Switching it off leaves the
    /// dark outer disc in place as an empty vote.
    /// </summary>
    static Widget VoteMark() => Box("Vote", Theme.Background).Rounded().Size(24).Add(out NextLevelVoteView mark)
        .With(Box("Check", Theme.Accent, Icon(Icons.Check, 16, Theme.OnAccent).At(Anchor.Centre)).Rounded().Ref(out mark._checkmark))
        .Passive();

    /// <summary>
    /// The title grows to take the spare width, which pushes the bonus button and the time to the
    /// right edge. The button starts hidden, so the row has to read well without it.
    /// </summary>
    static Widget WaitForNextGame() => Row(Theme.Pad).Named("WaitForNextGameView").Add(out WaitForNextGameView view).With(
            Spinner(24),
            Label("", out view._titleText).Grow(),
            Button(Term("Reward/VideoReward"), out view._bonusButton, ButtonStyle.Primary, Icons.Video).Hidden(),
            Label("", out view._timeLeftText, Theme.HeadingSize, Theme.Accent).Bold())
        .Pad((Theme.Pad, 0)).Ground(Theme.Raised).FadesIn();

    /// <summary>
    /// The pool allows two lines for each player, so a limit of 10 players, for example, would give
    /// 20.
    /// </summary>
    static Widget Rewards() => Group("RewardView").Add(out RewardView view)
        .With(ScrollList("Rewards", Reward().Ref(out view._itemBlueform)).Fill(Theme.Margin))
        .Set<RewardView>(list => (list._poolSize, list.AnimationInvervalSec) = (Constants.MaxPlayers * 2, 0.6f));

    /// <summary>
    /// The three captions for the reason of a reward are all built, and each has its own reference
    /// so that the view can pick among them. _currencyText and _currencyPanel belong to the same
    /// label, so hiding the panel hides the amount. The item's icon has no picture until the view
    /// sets one, and the frame for the local player is an overlay that doesn't shift the row.
    /// </summary>
    static Widget Reward() => Card("Reward").Add(out RewardItemView item).With(
            Box("Rarity", Color.White).Dock(Anchor.Left, 4).Ref(out item._colorPanel),
            Icon(null, 40, Theme.Gold).Ref(out item._itemImage),
            Column(2,
                    Label("", out item._nameText).Bold(),
                    Caption(Term("Reward/LevelUp")).Ref(out item._levelUpDescription),
                    Caption(Term("Reward/GoodGame")).Ref(out item._goodGameDescription),
                    Caption(Term("Reward/Random")).Ref(out item._dropInGameDescription))
                .Grow(),
            Label("", out item._currencyText, Theme.HeadingSize, Theme.Gold).Bold().Ref(out item._currencyPanel),
            Picture().Size(32).Ref(out item._playerAvatar),
            Label("", out item._playerNameText).Plain().Width(160),
            Box("Own", Color.Clear).Rounded(Theme.Radius).Border(Theme.Accent).Overlay().Ref(out item._localPlayerIndicator))
        .Height(64).Set<RewardItemView>(line => (line._coinsColor, line._coinPacks) = (Theme.Gold, [Icons.Gold, Icons.Coins, Icons.Case]));

    /// <summary>
    /// Rank, calibration and error text all sit at the centre and none is hidden here, so the view
    /// has to choose which one is seen. The error's wording is fixed here, while the number of
    /// calibration matches is filled in later.
    /// </summary>
    static Widget RankAssignment() => Group("RankAssignmentView").Add(out RankAssignmentView view).With(
        Column(Theme.Pad, Icon(Icons.Rank, 96, Theme.Accent), Title("Звание присвоено"))
            .Named("Rank").Centred().At(Anchor.Centre).FadesIn().Ref(out view._rankPanel),
        Column(
                Heading("Осталось калибровочных матчей"),
                Label("", out view._calibrationMatchesText, Theme.DisplaySize, Theme.Accent).Bold())
            .Named("Calibration").Centred().At(Anchor.Centre).Ref(out view._calibrationPanel),
        Label("Не удалось определить звание", out view._errorText, Theme.HeadingSize, Theme.Danger).At(Anchor.Centre));
}
