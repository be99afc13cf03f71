/*
 * Builds small layouts around single menu views and drives them with clicks and stepped time. The
 * constructor registers the toolkit and the menu screens before any layout is built. A test hands
 * Present a builder that wires the view's fields through out arguments, then fetches the finished
 * view with Only and calls it as the menu would. Much of what is checked is visibility, so several
 * layouts start with parts hidden on purpose.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

/// <summary>Views that a layout of the menus may hold, though the game's own does not.</summary>
public sealed class OptionalViewTests : ScreenTest
{
    public OptionalViewTests()
    {
        ToolkitContent.Register();
        MenuScreens.Register();
    }

    [Fact]
    public void An_advert_can_be_closed_after_its_countdown_which_runs_only_once()
    {
        // Both the advert and its close button start hidden, so whatever is seen later was
        // switched on by the view itself.
        Present(() => Veil("Advert").Add(out AdBanner advert).With(
            Label("", out advert._timerText), Button("Закрыть", out advert._closeButton).At(Anchor.Centre).Hidden()).Hidden(),
            () => Veil("Menu"));
        var banner = Only<AdBanner>();

        banner.Show();
        StepFor(2);
        // Two seconds in, the text reads 3 and the button cannot be seen yet. After 4.1 seconds in
        // all, the text is gone.
        Assert.Equal(("3", null), (banner._timerText.Value, Shown("Закрыть")));
        StepFor(2.1f);
        Assert.False(banner._timerText.SceneObject.ActiveSelf);

        // No countdown time is stepped here: the button has to be there as soon as the advert is
        // shown again, and on the showing after that.
        for (var showing = 0; showing < 2; showing++)
        {
            banner.Show();
            Click("Закрыть");
            Assert.False(banner.IsVisible);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_channels_invitation_stays_away_until_it_is_asked_for_and_then_comes_to_the_front(bool authoredVisible)
    {
        // The dialog starts inside Corner, with Menu presented after it. It must begin closed
        // whether its layout was authored visible or hidden.
        Present(() => Group("Corner", (authoredVisible ? Veil("Channel") : Veil("Channel").Hidden()).Add<TelegramDialog>()),
            () => Veil("Menu"));
        var dialog = Only<TelegramDialog>();
        Assert.False(dialog.IsVisible);

        dialog.Show();
        Step(2);
        // Being the last child of the main canvas means that the dialog has moved out of Corner
        // and is drawn over its siblings.
        Assert.True(dialog.IsVisible && CanvasUtility.GetMainCanvas().Transform.Children[^1] == dialog.Transform);

        dialog.OpenURL("https://example.org");
        Assert.False(dialog.IsVisible);
    }

    [Fact]
    public void A_chat_line_appears_with_its_text()
    {
        // The row is hidden in the layout, so Set has to show the line as well as fill in its
        // text.
        Present(() => Row().Add(out ChatItemView line).With(Label("", out line._text)).Hidden());

        Only<ChatItemView>().Set("Привет");

        Assert.NotNull(Shown("Привет"));
    }

    [Fact]
    public void Page_dots_show_as_many_pages_as_they_can_and_report_the_one_tapped()
    {
        // The calls must keep this order: _blueform is assigned by Add before Ref can reach its
        // _image. The layout holds a single dot, and Refresh has to make the others from it.
        Present(() => Row().At(Anchor.Centre).Add(out InventoryPaginationLayout strip).With(
            Icon(null).Clickable(out var button).Add(out strip._blueform).Ref(out strip._blueform._image)
                .Set<InventoryPaginationElement>(dot =>
                (dot._button, dot._defaultSprite, dot._selectedSprite) = (button, Icons.Close, Icons.Check))));
        var pages = Only<InventoryPaginationLayout>();
        // Plays the part of the inventory: a tapped page comes back as the selected one of four.
        pages.PaginationHandler = page => pages.Refresh(4, page);

        pages.Refresh(50, 3);
        // Fifty pages are asked for, but the strip stops at 4 + 26 = 30 dots. Pages count from 0,
        // so page 3 is the fourth dot.
        Assert.Equal("...x" + new string('.', 26), Dots());
        Click(pages.GetComponentsInChildren<InventoryPaginationElement>()[1]);
        Assert.Equal(".x..", Dots());
        // Page 5 does not exist among two, so no dot is marked and nothing fails.
        pages.Refresh(2, 5);
        Assert.Equal("..", Dots());

        string Dots() => string.Concat(
            pages.GetComponentsInChildren<InventoryPaginationElement>().Select(dot => dot._image.Sprite == Icons.Check ? 'x' : '.'));
    }

    [Fact]
    public void The_anniversary_dialog_closes_and_starts_the_mode_that_was_chosen()
    {
        Present(() => Column().At(Anchor.Centre).Add(out Event2YearsGameModeDialog modes).With(
            Navigation.Close(out modes._closeButton), Label("Не для лобби").Ref(out modes._lobbyGameWarning),
            Button("Бойня", out modes._rampageButton), Button("Дуэль", out modes._sniperDuelButton),
            Button("Флаг", out modes._captureTheFlagButton)));
        // The duel gets no handler on purpose: its button must still close the dialog, and it
        // leaves no trace in the started text.
        var (dialog, started) = (Only<Event2YearsGameModeDialog>(), "");
        (dialog.RampageHandler, dialog.CaptureTheFlagHandler) = (() => started += "rampage ", () => started += "flag ");
        Assert.Null(Shown("Не для лобби"));

        foreach (var mode in (string[])["Флаг", "Дуэль", "Бойня"])
        {
            dialog.Show();
            Click(mode);
            Assert.False(dialog.IsVisible);
        }

        Assert.Equal("flag rampage ", started);
    }

    [Fact]
    public void What_a_layout_says_about_closed_clans_is_hidden_and_nothing_else()
    {
        string[] authored = [];
        // The snapshot is taken while the layout is being built, before Init runs. Subtracting it
        // below leaves just the parts that Init has hidden, not those the clan screen hides by
        // itself.
        Present(() => ClanScreen.Build().Set<ClanController>(clan => authored = Inactive(clan))
            .With(Label("Нет набора").Named("ClosedClanMessage"), Button("Закрытый").Named("Third")));

        Only<ClanController>().Init();

        Assert.Equal(["ClosedClanMessage", "Third"], Inactive(Only<ClanController>()).Except(authored));

        // Inactive parts must be asked for explicitly, or the search would pass over the very ones
        // wanted. Skip(1) leaves out the root, which comes first.
        static string[] Inactive(Component root) =>
            [.. root.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1)
                .Where(part => !part.SceneObject.ActiveSelf).Select(part => part.Name)];
    }

    [Fact]
    public void A_tinting_button_takes_its_caption_along()
    {
        Present(() => Row(Label("Дальше")).Ground(Color.White).Add<ButtonEx>(tinting => tinting.Colors = new() { Disabled = Color.Red }));
        var button = Only<ButtonEx>();

        button.Interactable = false;
        // Gives the change of colour time to finish, for both tints are compared with the exact
        // red.
        StepFor(1);

        Assert.Equal((Color.Red, Color.Red), (button.TargetGraphic!.Tint, button.Text!.Tint));
    }
}
