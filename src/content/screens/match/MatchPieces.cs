/*
 * Assembles the two pieces of a match's interface, the views and the on-screen buttons, from
 * widgets built elsewhere. Register gives Stage a factory for each under its type's name. In Views
 * the order of children is the drawing order, so moving one changes what it covers. In Buttons the
 * radar's button is an invisible disc with the radar's own size and corner, so a press on the
 * radar lands on it. The other buttons form a column to the right of the radar, and each object
 * takes its name from its component type.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The pieces "GameView" and "GameButtons", which a match loads under its canvas.</summary>
public static class MatchPieces
{
    /// <summary>
    /// The column starts 12 past the radar's right edge, so it moves along when the radar is
    /// resized.
    /// </summary>
    const float ButtonSize = 44, ButtonColumn = RadarWidget.Corner + RadarWidget.Size + 12;

    public static void Register()
    {
        Stage.Define(nameof(GameView), () => Views());
        Stage.Define(nameof(GameButtons), () => Buttons());
    }

    /// <summary>From the back to the front.</summary>
    public static Widget Views()
    {
        // The popup is made first because the scoreboard and the chat window both need its
        // reference, yet its widget goes in last so that it is drawn over them.
        var playerActions = VoteWidgets.ActionPopup(out var popup);
        return Group(nameof(GameView),
                RawPicture().Named("ScreenshotView").Add<ScreenshotView>().Hidden(),
                HudWidgets.Money(),
                HudWidgets.BombCarrier(),
                TopBars.Teams(),
                TopBars.Leaders(),
                FeedWidgets.KillFeed(),
                FeedWidgets.EventLog(),
                FeedWidgets.StateCaption(),
                FeedWidgets.Alert(),
                RadarWidget.Build(),
                ModeViews.LevelUp(),
                ModeViews.NextWeapon(),
                ModeViews.Santa(RadarWidget.Size, new(RadarWidget.Corner)),
                PlayerCards.Killer(),
                PlayerCards.Spectator(),
                PlayerCards.Winners(),
                VoteWidgets.Banner(),
                VoteWidgets.Picker(),
                Group("PauseButton", Plate(), Icon(Icons.Menu, 22).At(Anchor.Centre))
                    .Size(ButtonSize).At(Anchor.TopRight, Edge, Edge).Add<PauseButton>().Hidden(),
                Scoreboard.Build(popup),
                FinalScreens.FinalView(ChatWidgets.Log()),
                ChatWidgets.Window(popup),
                BuyMenu.Build(),
                MatchMenus.Pause(),
                MatchMenus.TeamSelect(),
                playerActions)
            .Add<CanvasGroup>().Add<GameView>();
    }

    /// <summary>The player's layout knows each button by its object's name.</summary>
    public static Widget Buttons() => Group(nameof(GameButtons),
            Box(nameof(RadarButton), Color.White, Icon(Icons.Map, 64, Color.Black).At(Anchor.Centre)).Rounded()
                .Add<CanvasGroup>(group => group.Alpha = 0)
                .Size(RadarWidget.Size).At(Anchor.TopLeft, RadarWidget.Corner, RadarWidget.Corner).Add<RadarButton>(),
            SideButton<StatisticsButton>(0, Icons.List, "Tab", Theme.Text),
            SideButton<ChatButton>(1, Icons.Chat, "M", Theme.Text),
            BuyButton())
        .Add<CanvasGroup>().Add<GameButtons>();

    /// <summary>With the time left to buy beside it.</summary>
    static Widget BuyButton()
    {
        // Place 2 is the third slot down, at Edge + 2 * (ButtonSize + Theme.Gap). SideButton
        // checks for touch input while building: with touch the icon is centred and has no key
        // label, otherwise it moves up to make room for one.
        var button = SideButton<WeaponBuyButton>(2, Icons.Shop, "B", Theme.Accent);
        // SideButton returns only the widget, so the component it added is fetched back here to
        // set its fields.
        var view = button.Get<WeaponBuyButton>();
        (view._timeLeftColor, view._timeLeftRedColor) = (Theme.Text, Critical);
        // The offset is wider than the button, which puts the time outside its right edge. Being
        // passive, the label does not extend the area that can be pressed.
        return button.With(Row(Label("", out view._timeLeftText, 16).Bold()).Named("TimeLeft")
            .Pad((Theme.Gap, 0)).Height(28).Ground(PlateColor, Theme.Radius).At(Anchor.Left, ButtonSize + Theme.Gap / 2).Passive());
    }

    /// <summary>With a keyboard it doubles as a reminder of its key.</summary>
    static Widget SideButton<T>(int place, Sprite icon, string key, Color color) where T : GameButton => Group(typeof(T).Name,
            Plate(),
            Picture(icon).Tint(color).Span(0.25f, Input.MouseIsFinger ? 0.25f : 0.42f, 0.75f, Input.MouseIsFinger ? 0.75f : 0.86f),
            Input.MouseIsFinger ? null : Label(key, 11, color).Bold().Centred().Span(0, 0.04f, 1, 0.4f))
        .Size(ButtonSize).At(Anchor.TopLeft, ButtonColumn, Edge + place * (ButtonSize + Theme.Gap)).Add<T>();
}
