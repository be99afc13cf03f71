/*
 * Drives question and message dialogs, the wait dialog of an asynchronous request and the
 * gallery's popup menu through simulated clicks and key presses. A test puts up a dialog or popup,
 * acts on it, then reads back what is on screen, which handlers ran and which errors were logged.
 * Step and StepUntil advance the scene where a result needs later frames. The gallery's close
 * button serves as the thing underneath: whether its CloseHandler runs tells if input got past the
 * dialog or popup.
 */
namespace Korvena.Tests;

public sealed class DialogTests : GalleryTest
{
    [Fact]
    public void A_question_blocks_the_screen_and_reports_its_button_once()
    {
        var (answers, closed) = (new List<DialogButton>(), false);
        Gallery.Close.CloseHandler = () => closed = true;
        var dialog = Dialogs.Confirm("Выход", "Выйти?");
        dialog.Show(answers.Add);

        Click(Gallery.Close);
        Press(Key.Escape);
        // Neither the click nor Escape may reach the close button while the question is open.
        // Escape does reach it at the end of the test, so this silence comes from the dialog and
        // not from missing wiring.
        Assert.False(closed);

        Click(Dialogs.Ok.Name);
        Step(2);
        // Assert.Single fails on no answer as well as on two, and Assert.Same demands the very
        // Dialogs.Ok instance.
        Assert.Same(Dialogs.Ok, Assert.Single(answers));
        Assert.False(dialog.IsAlive());
        Press(Key.Escape);
        Assert.True(closed);
    }

    [Fact]
    public void A_dialog_whose_action_fails_still_goes_away()
    {
        var dialog = Dialogs.Message("Ошибка", "Текст", () => throw new InvalidOperationException("broken"));

        Click(LocalizedTerms.Common.Ok);
        Step(2);

        // The exception thrown by the button's action has to end up as exactly one logged error
        // instead of escaping from the click.
        Assert.Contains("broken", Assert.Single(TakeErrors()));
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void A_third_button_widens_the_dialog()
    {
        var dialog = Dialogs.Confirm("", "");
        // Must be read before AddButton, because the expected width is the old one plus one
        // button.
        var width = dialog._rectTransform.Size.X;

        dialog.AddButton(new DialogButton("Позже"));

        Assert.Equal(width + dialog._buttonBlueform.RectTransform.Size.X, dialog._rectTransform.Size.X);
    }

    [Fact]
    public void A_failed_request_trades_its_wait_dialog_for_a_message()
    {
        // Completed by hand, which keeps the request open long enough to see the wait dialog.
        var request = new TaskCompletionSource<bool>();
        var outcome = AsyncUtility.AsyncComplete(AsyncUtility.Async(request.Task));
        Assert.NotNull(Shown(LocalizedTerms.Common.PleaseWait));

        request.SetException(new TimeoutException());
        // The outcome completes successfully although the request failed: the wrapper handles the
        // failure itself. A faulted outcome would never meet this condition.
        StepUntil(() => outcome.IsCompletedSuccessfully);

        Assert.Single(TakeErrors());
        Assert.Null(Shown(LocalizedTerms.Common.PleaseWait));
        Assert.NotNull(Shown(LocalizedTerms.Dialogs.RequestFailed));
    }

    /// <summary>
    /// At the centre both sides have room, so the wish is granted. At 0.99 there is no room on the
    /// right and the popup flips left; at 0.01 it flips right.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true, true)]
    [InlineData(0.5f, 0.5f, false, false)]
    [InlineData(0.99f, 0.99f, true, false)]
    [InlineData(0.01f, 0.01f, false, true)]
    public void A_popup_opens_on_the_side_asked_for_unless_it_would_leave_the_screen(float x, float y, bool asksRight, bool opensRight)
    {
        var point = new Vector2(Screen.Width * x, Screen.Height * y);

        Gallery.Menu.Show(point, asksRight);

        var menu = OnScreen(Gallery.Menu);
        Assert.Equal(opensRight, menu.X > point.X);
        Assert.True(menu.X >= 0 && menu.Y > -0.1f && menu.XMax <= Screen.Width && menu.YMax < Screen.Height + 0.1f, $"{menu}");
        // The arrow in use faces the point: a popup opened to the right shows its left arrow,
        // which must end where the menu begins, within 0.1.
        var arrow = OnScreen(opensRight ? Gallery.Menu._leftArrow : Gallery.Menu._rightArrow);
        Assert.True(opensRight ? arrow.XMax <= menu.X + 0.1f : arrow.X >= menu.XMax - 0.1f, $"{arrow} beside {menu}");
    }

    [Fact]
    public void A_popup_closes_on_a_choice_or_on_a_click_elsewhere()
    {
        var events = new List<string>();
        Gallery.Menu.ActionHandler = item => events.Add(item.Text);
        Gallery.Menu.HideHandler = () => events.Add("hidden");
        Gallery.Close.CloseHandler = () => events.Add("closed");

        Click("Меню");
        Click("Продать");
        Click("Меню");
        Click(Gallery.Close);

        // The choice yields "Продать" and the first "hidden". The second opening ends with the
        // click on the close button, which yields only "hidden": the popup uses up that click, so
        // "closed" is missing.
        Assert.Equal(["Продать", "hidden", "hidden"], events);
    }

    [Fact]
    public void A_picture_takes_the_texts_place_and_a_view_inside_can_close_the_dialog()
    {
        var dialog = Dialogs.Create("Награда", new Sprite(new Texture(96, 64)));
        var content = Content.Kit.Button("Забрать").At(Content.Anchor.Top).Add(out ClosingContent view);
        content.Rect.SetParent(dialog.Transform, keepWorldPose: false);
        // Has to come before the click, since HideDialog needs to know its dialog by then.
        view.SetDialog(dialog);
        dialog.Show();
        Step();
        Assert.Equal((new Vector2(96, 64), false), (dialog._contentImage.RectTransform.Size, dialog._contentText.SceneObject.ActiveSelf));

        Click("Забрать");

        Assert.False(dialog.IsAlive());
    }

    sealed class ClosingContent : DialogContent
    {
        /// <summary>
        /// Looks for the Button on its own object during creation, so this view must be added to a
        /// widget that already has one.
        /// </summary>
        protected override void OnCreate() => this.GetRequireComponent<Button>().Clicked += HideDialog;
    }
}
