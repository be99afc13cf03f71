/*
 * Checks that a mouse press which begins while a window is up does not fire, neither at once nor
 * after the window has closed under the held button. Open brings up one of three kinds of window
 * and returns the action that closes it. Press, Release and Frame each advance one frame and
 * return its inputs, and Frame also updates the cursor capture that the next frame starts with.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The pump with the keyboard and mouse, a popup on its canvas, and a cursor that the pump frees and holds as in play.</summary>
public sealed class WindowPressTests : ControlsTest
{
    /// <summary>
    /// Well away from (200, 300), where the popup is shown, so a press here does not land on its
    /// item.
    /// </summary>
    static readonly Vector2 Beside = new(900, 500);

    PopupMenu _menu = null!;
    readonly PlayerControls _controls;

    public WindowPressTests()
    {
        // The scene's factory fills _menu through the out parameter, so the scene must be loaded
        // before an item is added.
        Stage.Define("Popup", () => Kit.Canvas("Canvas", 0, Navigation.Popup("Menu", out _menu)));
        Stage.LoadNow("Popup");
        Run(PlayerControls.CreateInstance(Canvas));
        _controls = PlayerControls.Instance!;
        _menu.AddItem(new PopupItem("Заглушить"));
        // No Frame has run yet to set this, and the first press is expected to fire.
        Input.IsCursorCaptured = true;
    }

    [Theory]
    [InlineData("buy menu")]
    [InlineData("dialog")]
    [InlineData("popup")]
    public void A_press_that_begins_on_a_window_is_never_a_trigger_pull_even_once_the_window_has_gone(string window)
    {
        // Shows that firing works before a window is opened, so the later refusals can be put down
        // to the window.
        Assert.True(Press().IsToFire);
        Assert.False(Release().IsToFire);

        var close = Open(window);
        Frame();
        Assert.False(Press().IsToFire);
        // The button is still held here. The following two frames must stay quiet, and only a
        // release and a new press fire again.
        close();
        Assert.False(Frame().IsToFire);
        Assert.False(Frame().IsToFire);

        Release();
        Assert.True(Press().IsToFire);
    }

    [Fact]
    public void A_click_beside_a_popup_closes_it_and_does_not_fire()
    {
        _menu.Show(new Vector2(200, 300), rightSide: true);
        Frame();

        Assert.False(Press().IsToFire);
        Assert.False(Release().IsToFire);
        Assert.False(_menu.IsVisible);
        Assert.False(Frame().IsToFire);
        Assert.True(Press().IsToFire);
    }

    [Fact]
    public void A_new_life_closes_the_popup_opened_in_the_last_and_a_click_on_its_way_to_it_does_not_fire()
    {
        _menu.Show(new Vector2(200, 300), rightSide: true);
        Frame();

        _controls.PlayerController = null;
        Assert.False(_menu.IsVisible);
        // The popup has already gone, yet this press comes too soon after it to count. Once
        // ClosedWindowMoment has passed, the pointer is free and a press fires.
        Assert.False(Press().IsToFire);
        Release();

        StepFor(PlayPresses.ClosedWindowMoment);
        Assert.False(_controls.IsPointerTaken);
        Assert.True(Press().IsToFire);
    }

    Action Open(string window)
    {
        switch (window)
        {
            case "buy menu":
                // A bare object stands for the buy menu as the owner of the lock; the same object
                // must be passed to lift it.
                var menu = new object();
                _controls.RequestDisable(menu);
                return () => _controls.RequestEnable(menu);
            case "dialog":
                var dialog = Dialogs.Message("Раунд", "Закупка окончена");
                return dialog.Hide;
            default:
                _menu.Show(new Vector2(200, 300), rightSide: true);
                return _menu.Hide;
        }
    }

    PlayerInputs Press()
    {
        Input.Feed.PointAt(Beside);
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        return Frame();
    }

    PlayerInputs Release()
    {
        Input.Feed.SetKey(Key.MouseLeft, held: false);
        return Frame();
    }

    // As in play: the cursor is held unless a window wants the pointer.
    PlayerInputs Frame()
    {
        Step();
        // Follows the step, so that windows opened or closed in this frame count, and comes before
        // the inputs are read.
        Input.IsCursorCaptured = !_controls.IsPointerTaken;
        return _controls.GetInputs();
    }
}
