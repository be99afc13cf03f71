/*
 * Checks which control gets a pointer's press and how buttons, lists, sliders and toggles answer
 * it. The tests show controls around Middle or at the window's edges, feed mouse or finger input,
 * and compare the names that Clicker buttons have added to _clicks, or the state of the control
 * itself. Click and Drag step the frames in which the input is handled, while tests that feed
 * input directly have to call Step themselves.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

public sealed class PointerTests : CanvasTest
{
    /// <summary>
    /// The centre of the 1280 by 720 window, where an unplaced control ends up.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    readonly List<string> _clicks = [];

    /// <summary>
    /// Each case spoils one property of the upper button. Something hidden or not hit lets the
    /// click through to the lower one, but a locked control still takes it and does nothing, so
    /// nobody is clicked.
    /// </summary>
    [Theory]
    [InlineData("plain", "Upper")]
    [InlineData("hidden", "Lower")]
    [InlineData("no raycast target", "Lower")]
    [InlineData("group lets through", "Lower")]
    [InlineData("canvas off", "Lower")]
    [InlineData("sorted below", "Lower")]
    [InlineData("not interactable", "")]
    [InlineData("group locked", "")]
    public void A_click_goes_to_the_topmost_thing_that_takes_it(string upperIs, string expected)
    {
        var upper = Clicker("Upper");
        var holder = Group("Holder", upper).Add(out CanvasGroup group);
        Show(Clicker("Lower"), holder);
        // The sort order of -1 is set in all cases but counts only when OverrideSorting is on,
        // which is why the plain case still reaches the upper button.
        holder.Add(out Canvas canvas);
        upper.SceneObject.SetActive(upperIs != "hidden");
        upper.Get<Image>().RaycastTarget = upperIs != "no raycast target";
        upper.Get<Button>().Interactable = upperIs != "not interactable";
        (group.BlocksRaycasts, group.Interactable) = (upperIs != "group lets through", upperIs != "group locked");
        (canvas.Enabled, canvas.OverrideSorting, canvas.SortOrder) = (upperIs != "canvas off", upperIs == "sorted below", -1);
        Click(Middle);
        Assert.Equal(expected, string.Concat(_clicks));
    }

    [Theory]
    [InlineData(0, 45, true)]
    [InlineData(45, 45, false)]
    [InlineData(45, 0, false)]
    public void Hits_respect_turning_and_round_masks(float x, float y, bool hits)
    {
        // Turned by 90, the strip covers 10 to either side and the full height, so (0, 45) hits
        // and (45, 0) misses. The corner button lies under (45, 45), but that is about 64 from the
        // centre, outside the round mask's radius of 50.
        Show(Group("Mask", Clicker("Strip").Size(400, 20).Turned(90), Clicker("Corner").Size(10).At(Anchor.TopRight))
            .Size(100).Masked(round: true));
        Click(Middle + new Vector2(x, y));
        Assert.Equal(hits, _clicks.Count == 1);
    }

    [Fact]
    public void A_press_released_elsewhere_or_under_a_captured_cursor_is_no_click()
    {
        Show(Clicker("Button").Size(100));
        // Pressed on the button but released in the window's corner.
        Drag(Middle, Vector2.Zero);
        Input.IsCursorCaptured = true;
        Click(Middle);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Two_fingers_click_two_buttons()
    {
        Show(Clicker("Left").Dock(Anchor.Left, 100), Clicker("Right").Dock(Anchor.Right, 100));
        // Both fingers go down in one frame and lift in the next, so each press has to be tracked
        // by its own finger.
        foreach (var touching in new[] { true, false })
        {
            Input.Feed.SetFinger(0, new(50, 50), touching);
            Input.Feed.SetFinger(1, new(1250, 50), touching);
            Step();
        }
        Assert.Equal(["Left", "Right"], _clicks);
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_bar_within_its_ends_and_a_drag_is_no_click()
    {
        var list = ScrollList("List", Enumerable.Range(0, 10).Select(i => Clicker($"{i}").Height(92))).Size(200, 192);
        Show(list.Ref(out ScrollArea area));
        // Only scrolls: the later list of clicks holds just the one that follows.
        Drag(Middle, Middle + new Vector2(0, 60));
        Assert.Equal(60, area.Offset, 0.5f);
        // The centre is 96 below the top of the view, which with the offset of 60 is 156 into the
        // content. Rows repeat every 100, so this is row 1.
        Click(Middle);
        Assert.Equal(["1"], _clicks);

        // More than enough to get back to the start, where the normalized position is 1.
        Input.Feed.Scroll(5);
        Step();
        Assert.Equal(1, area.VerticalNormalizedPosition);

        var bar = BoxOf(area.Bar!);
        // Pulls the bar far beyond its lower end. The content is 10 * 92 + 9 * 8 = 992 high and
        // the view 192, so the offset stops at 800.
        Drag(new(bar.Center.X, bar.YMax - 5), new(bar.Center.X, 0));
        Assert.Equal(800, area.Offset, 0.5f);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_reports_only_changes()
    {
        var values = new List<float>();
        Show(Slider(out Slider slider, 1, 5, wholeNumbers: true).Width(418));
        slider.ValueChanged += values.Add;
        // The middle stands for 3 and a step is roughly 100 wide. Both clicks round to 4, so the
        // second reports nothing. The drag reports 3 when pressed and 5 at the far end.
        Click(Middle + new Vector2(110, 0));
        Click(Middle + new Vector2(90, 0));
        Drag(Middle, new(5000, 0));
        Assert.Equal([4, 3, 5], values);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        Show(Column(Toggle("А", out var first), Toggle("Б", out var second)).Width(200).Add<ToggleGroup>());
        Click(first);
        Click(second);
        // A second click on the toggle that is on must not switch it off, or the group would have
        // none.
        Click(second);
        Assert.Equal((false, true, true), (first.IsOn, second.IsOn, second.OnMark!.ActiveSelf));
    }

    [Fact]
    public void The_last_pressed_control_shows_its_focus_under_hover_and_press_and_a_control_without_a_focus_colour_looks_normal()
    {
        var (left, right) = (new Vector2(50, 360), new Vector2(1230, 360));
        // With no fade, the new tint is complete after a single step.
        var shades = new SelectableColors { Highlighted = Grey(0.5f), Pressed = Grey(0.25f), Selected = Grey(0.75f), FadeDuration = 0 };
        Show(Box("Shaded", Color.White).Dock(Anchor.Left, 100).Add<Button>(button => button.Colors = shades).Ref(out Button shaded),
            Box("Plain", Color.White).Dock(Anchor.Right, 100).Add<Button>(button => button.Colors = new() { FadeDuration = 0 })
                .Ref(out Button plain));
        List<string> seen = [];

        Input.Feed.PointAt(left);
        Look();
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        // Hover and press hide the focus that the button now has; it shows only when the pointer
        // leaves.
        Look();
        Input.Feed.SetKey(Key.MouseLeft, held: false);
        Look();
        Input.Feed.PointAt(Middle);
        Look();
        // Moves the focus to the plain button, which reports Selected but keeps a tint of 1
        // because it has no colour for it.
        Click(right);
        Input.Feed.PointAt(Middle);
        Look();
        shaded.Select();
        Look();
        shaded.Interactable = false;
        Look();

        Assert.Equal([
            "Highlighted 0.5 Normal 1", "Pressed 0.25 Normal 1", "Highlighted 0.5 Normal 1", "Selected 0.75 Normal 1",
            "Normal 1 Selected 1", "Selected 0.75 Normal 1", "Disabled 1 Normal 1"], seen);

        void Look()
        {
            Step();
            // The red channel is enough, since Grey makes all three equal. Invariant formatting
            // keeps the decimal point whatever the culture.
            seen.Add(string.Join(' ', new[] { shaded, plain }.Select(button =>
                FormattableString.Invariant($"{button.State} {button.TargetGraphic!.Tint.R}"))));
        }
    }

    static Color Grey(float shade) => new(shade, shade, shade);

    /// <summary>
    /// Makes a button that reports its own name, so _clicks tells both who was clicked and in what
    /// order.
    /// </summary>
    Widget Clicker(string name) => Box(name, Color.White).Add<Button>(button => button.Clicked += () => _clicks.Add(name));
}
