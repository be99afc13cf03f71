/*
 * Exercises the gallery's input fields: sliders with number boxes, the selector and the radio
 * buttons, plus an avatar image and a caption button built on the spot. The tests lean on the
 * limits and starting values that WidgetGallery sets, such as 0.5 to 5 for Sensitivity and 60 for
 * Rate. They type or click, then compare the reported values with what the widget displays.
 */
namespace Korvena.Tests;

public sealed class FieldTests : GalleryTest
{
    /// <summary>
    /// The comma is read as a decimal separator, 99 is cut to the maximum 5 and 0.1 is raised to
    /// the minimum 0.5. A lone "-" is no number, so the value 1 set beforehand stays.
    /// </summary>
    [Theory]
    [InlineData("2,5", "2.50", 2.5f)]
    [InlineData("99", "5.00", 5f)]
    [InlineData("0.1", "0.50", 0.5f)]
    [InlineData("-", "1.00", 1f)]
    public void The_number_box_shows_the_value_in_force(string typed, string shown, float value)
    {
        Gallery.Sensitivity.Value = 1;

        Type(Gallery.Sensitivity._numText, typed);

        Assert.Equal((shown, value), (Gallery.Sensitivity._numText.Text, Gallery.Sensitivity.Value));
    }

    [Fact]
    public void Only_the_whole_number_slider_reports_a_value_it_already_has()
    {
        var reports = new List<float>();
        Gallery.Sensitivity.ValueChangedHandler = reports.Add;
        Gallery.Count.ValueChangedHandler = count => reports.Add(count);

        // Read before any assignment: the decimal slider's value is still 0 while its box already
        // says "0.50", and the whole-number box is empty.
        var unset = (Gallery.Sensitivity.Value, Gallery.Sensitivity._numText.Text, Gallery.Count._numText.Text);

        Gallery.Sensitivity.Value = 0.5f;
        Gallery.Count.Value = 1;
        // A click close to the right end lands on the maximum, 10. The list then holds the 1
        // assigned above and this 10, but no 0.5, because the decimal slider took its minimum
        // without a report.
        Click(Gallery.Count.Slider, x: 0.99f);

        Assert.Equal((0f, "0.50", ""), unset);
        Assert.Equal(0.5f, Gallery.Sensitivity.Value);
        Assert.Equal([1, 10], reports);
        Assert.Equal("10", Gallery.Count._numText.Text);
    }

    [Fact]
    public void A_selector_wraps_at_both_ends()
    {
        var reports = new List<int>();
        Gallery.Rate.ValueChangedHandler = reports.Add;

        // Starting from 60, the first step right gives 120, the second wraps to 30, and the step
        // left wraps back to 120.
        foreach (var arrow in (Button[])[Gallery.Rate._rightButton, Gallery.Rate._rightButton, Gallery.Rate._leftButton]) Click(arrow);

        Assert.Equal([120, 30, 120], reports);
        Assert.NotNull(Shown("120 FPS"));
    }

    [Fact]
    public void Radio_buttons_select_by_click_and_refuse_a_foreign_value()
    {
        Click("Кнопка");

        Assert.Throws<ArgumentException>(() => Gallery.Mode.Value = "Педаль");
        Assert.Equal("Кнопка", Gallery.Mode.Value);
        // "Зона" was selected when the gallery opened. Matching the colour of an option that was
        // not chosen shows that its highlight was removed.
        Assert.Equal(Shown("Зона")!.Color, Shown("Кнопка и зона")!.Color);
        Assert.NotEqual(Shown("Зона")!.Color, Shown("Кнопка")!.Color);
    }

    [Fact]
    public void Copies_of_an_avatar_keep_their_own_pictures()
    {
        var template = RectTransform.Create("Avatar").SceneObject;
        // Set before the copy is made, so both avatars start from the same texture and can return
        // to it when their picture is null.
        var fallback = template.AddComponent<RawImage>().Texture = Texture.White;
        var first = template.AddComponent<AvatarImage>();
        var second = first.Clone();

        first.SetAvatar(Texture.Solid(Color.Red).EncodePng());
        second.SetAvatar(Texture.Solid(Color.Blue).EncodePng());
        // Checked after the second avatar got blue: a texture shared between the copies would have
        // lost its red here.
        Assert.Equal(Color.Red, first.GetComponent<RawImage>()!.Texture!.GetPixel(0, 0));

        second.SetAvatar(null);
        Assert.Same(fallback, second.GetComponent<RawImage>()!.Texture);
    }

    [Fact]
    public void A_focused_caption_button_tints_its_caption_black_times_the_multiplier()
    {
        var button = RectTransform.Create("Caption button", (RectTransform)CanvasUtility.GetMainCanvas().Transform);
        RectTransform.Create("Caption", button).SceneObject.AddComponent<Text>();
        var control = button.SceneObject.AddComponent<ButtonEx>();
        control.Colors = new SelectableColors { Selected = Color.Red, Multiplier = 0.5f };

        control.Select();
        // Gives the tint time to settle before it is read.
        Step(10);
        var focused = control.Text!.Tint;
        EventSystem.Selected = null;
        Step(10);

        // Focus turns the caption black, not the Selected red, and the multiplier halves alpha
        // too: (0, 0, 0, 0.5). Without focus, white times 0.5 gives 0.5 in all four channels.
        Assert.Equal((new Color(0, 0, 0, 0.5f), new Color(0.5f, 0.5f, 0.5f, 0.5f)), (focused, control.Text.Tint));
    }

    [Fact]
    public void Without_its_sound_events_the_menu_warns_once_and_goes_on()
    {
        Click("Кнопка");
        Click("Зона");

        // Two selections were made, yet Assert.Single accepts just one warning.
        Assert.Single(Warnings, line => line.Contains("UI audio is unavailable"));
        Assert.Equal("Зона", Gallery.Mode.Value);
    }
}
