/*
 * Checks colour conversion and the colour controls of the gallery. The first tests call the
 * converter directly, on random colours and on chosen edge values. The others work the controls by
 * clicks and keys, then compare the selected colour with what the fields show.
 */
using CsCheck;

namespace Korvena.Tests;

public sealed class ColorTests : GalleryTest
{
    Lumaris.ColorPicker.ColorPicker Picker => Gallery.FullPicker;

    [Fact]
    public void Every_colour_survives_a_trip_through_hsv_and_hex() =>
        Gen.Byte.Array[4].Select(Convert.ToHexString).Sample(hex => Colorist.ColorToHex(Colorist.HexToColor(hex).ToHsv().ToRGB()) == hex);

    /// <summary>
    /// Channels stay within 1 to 254, which leaves out black and white, where HSL saturation would
    /// be zero divided by zero.
    /// </summary>
    [Fact]
    public void Both_ways_to_hsl_agree_and_lead_back() => Gen.Int[1, 254].Array[3].Sample(bytes =>
    {
        var color = Color.FromBytes(bytes[0], bytes[1], bytes[2]);
        var (direct, viaHsv) = (Colorist.RGBtoHSL(color), Colorist.HSVtoHSL(color.ToHsv()));
        Assert.Equal(direct.s, viaHsv.s, 0.001f);
        // Compared as hex, so float errors too small to change a byte do not count.
        Assert.Equal(Colorist.ColorToHex(color), Colorist.ColorToHex(Colorist.HSLtoHSV(direct).ToRGB().WithAlpha(1)));
    });

    // 0.3 × 255 lands on 76.5 exactly in single precision, so it is a half like the others.
    [Theory]
    [InlineData(0.5f, "80")]
    [InlineData(0.3f, "4C")]
    [InlineData(1.5f / 255, "02")]
    [InlineData(2.5f / 255, "02")]
    [InlineData(0.4999f, "7F")]
    [InlineData(-1f, "00")]
    [InlineData(2f, "FF")]
    public void A_channel_becomes_a_byte_rounding_halves_to_even(float channel, string hex) =>
        Assert.Equal(hex, Colorist.ColorToHex(new Color(channel, 0, 0))[..2]);

    /// <summary>
    /// White has no hue of its own, so the field must remember the one picked on the slider. Two
    /// thirds of the way round is 240 degrees, blue; the palette's far corner then gives nearly
    /// full saturation and value, which rounds to 0000FF. The alpha of 0.5 is 127.5 of 255 and
    /// rounds to 80.
    /// </summary>
    [Fact]
    public void The_colour_field_keeps_its_hue_through_grey()
    {
        var (field, last) = (Gallery.ColorField, Color.Clear);
        field.ValueChangedHandler = color => last = color;
        field.Value = Color.White.WithAlpha(0.5f);

        Click(field._colorHueSlider, y: 2 / 3f);
        Assert.Equal(Color.White.WithAlpha(0.5f), last);

        Click(field._palette, 0.999f, 0.999f);
        Assert.Equal("0000FF80", Colorist.ColorToHex(last));
    }

    /// <summary>
    /// Three digits are doubled and made opaque, the stray g is dropped to leave eight digits, and
    /// five digits are no complete code, so green stays. Escape discards even a complete one.
    /// </summary>
    [Theory]
    [InlineData("f80", Key.Enter, "FF8800FF")]
    [InlineData("1g2345678", Key.Enter, "12345678")]
    [InlineData("12345", Key.Enter, "00FF00FF")]
    [InlineData("123456", Key.Escape, "00FF00FF")]
    public void Only_a_complete_hex_code_stays(string typed, Key ending, string chosen)
    {
        Click("Цвет");
        Picker.SelectedColor = Color.Green;

        Type(Picker.hexInput.input, typed, ending);

        // The field's text is checked too: after "f80" it must show the full FF8800FF.
        Assert.Equal((chosen, chosen), (Colorist.ColorToHex(Picker.SelectedColor), Picker.hexInput.input.Text));
    }

    [Fact]
    public void A_channel_takes_a_typed_number_up_to_its_limit_in_either_model()
    {
        Click("Цвет");
        Picker.SelectedColor = Color.Green;

        // Too large for a 32-bit integer, yet it must end as 255; full red added to green makes
        // yellow.
        Type(Picker.redHueSlider.input, "99999999999");
        Assert.Equal((Color.Yellow, "255"), (Picker.SelectedColor, Picker.redHueSlider.input.Text));

        Click(Picker.slidersModeButton);
        var inHsv = (Picker.redHueSlider.label.Value, Picker.redHueSlider.input.Text);
        // Switched back before the assertion, so that a failure there does not leave the picker in
        // HSV. Yellow's hue is 60 degrees.
        Click(Picker.slidersModeButton);
        Assert.Equal(("H", "60"), inHsv);
    }

    [Fact]
    public void Escape_gives_up_the_dropper()
    {
        Click("Цвет");
        var before = Picker.SelectedColor;
        Click(Picker.dropperButton!);
        // Proves that the dropper was on, so that the marker's absence later is the work of
        // Escape.
        Assert.True(Picker.palette.dropperSelectionMarker.ActiveSelf);

        Press(Key.Escape);

        Assert.Equal((before, false), (Picker.SelectedColor, Picker.palette.dropperSelectionMarker.ActiveSelf));
    }

    [Fact]
    public void Tab_goes_round_the_registered_fields()
    {
        Click("Цвет");
        var switcher = new SceneObject("Switcher").AddComponent<InputFieldsTabSwitcher>();
        switcher.RegisterInputField(Picker.redHueSlider.input);
        switcher.RegisterInputField(Picker.blueValSlider.input);

        // Blue was registered last, so Tab has to wrap round to red, the first.
        Type(Picker.blueValSlider.input, "7", Key.Tab);

        Assert.True(Picker.redHueSlider.input.IsFocused && !Picker.blueValSlider.input.IsFocused);
    }
}
