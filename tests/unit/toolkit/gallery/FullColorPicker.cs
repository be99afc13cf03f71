/*
 * Builds the widget tree of the full colour picker in code and hands its parts to the picker's
 * fields. Build places the picker, dropper, selected colour and hex input components on the root,
 * then lays out palette, hue strip, preview and four channel rows. Channel makes one such row and
 * ties it to the picker. Most parts are assigned through out arguments, so the order of the calls
 * decides which fields can already be filled.
 */
using Korvena.Content;
using Lumaris.ColorPicker;
using static Korvena.Content.Kit;
using Picker = Lumaris.ColorPicker.ColorPicker;

namespace Korvena.Tests;

/// <summary>The layout of the full picker, which no screen of the game shows.</summary>
static class FullColorPicker
{
    public static Widget Build(out Picker picker)
    {
        // The picker has to be added first, because the following calls write into its fields.
        var root = Panel("FullPicker").Add(out picker).Add(out picker.dropper).Add(out picker.selectedColor).Add(out picker.hexInput);
        // Arguments are evaluated from left to right and from the inside of a chain outwards, so
        // an owner exists before its parts are stored in it: the palette is created before its
        // marker, the hue slider before its strip. Moving a part ahead of its owner would write
        // through a null reference.
        root.With(Row(Theme.Margin,
            Fields.Palette(out picker.palette, resolution: 256).Size(320)
                .With(Box("Sight", Color.Clear).Border(Color.White, 2).Size(20).Pivot(0, 0)
                    .Hidden().Ref(out picker.palette.dropperSelectionMarker)),
            Group("Hue").Add(out picker.hueSlider)
                .With(Fields.Strip(out picker.hueSlider.slider, out picker.hueSlider.hueSliderBackground, Axis.Vertical, 360))
                .Size(24, 320),
            Column(Theme.Pad,
                Row(Box("Preview", Color.White).Rounded(Theme.Radius).Height(Theme.ControlHeight).Ref(out picker.selectedColor.colorImage),
                    TextField("", out picker.hexInput.input).Named("Hex").Width(128),
                    IconButton(Icons.Dropper, out picker.dropperButton).Named("Dropper"),
                    Button("RGB / HSV", out picker.slidersModeButton)),
                Slider(out picker.selectedColor.slider).Passive(),
                Channel(picker, SliderType.Red, SliderType.Hue, out picker.redHueSlider),
                Channel(picker, SliderType.Green, SliderType.Sat, out picker.greenSatSlider),
                Channel(picker, SliderType.Blue, SliderType.Val, out picker.blueValSlider),
                Channel(picker, SliderType.Alpha, SliderType.Alpha, out picker.alphaSlider)).Width(440)),
            Box("Blocker", Color.Clear).Overlay().Add(out picker.dropper.blockerBlueform)
                .Set<Button>(b => b.Transition = SelectableTransition.None).Hidden());
        (picker.defaultColor, picker.dropper.palette, picker.hexInput.colorPicker) = (Theme.Accent, picker.palette, picker);
        // By now the links between palette, dropper and hex input are set, which was possible only
        // once all of them existed.
        return root;
    }

    /// <summary>
    /// A row serves two colour modes: type names its channel in one and secondary in the other,
    /// such as Red and Hue. Alpha passes the same value twice and so keeps its meaning in both.
    /// </summary>
    static Widget Channel(Picker picker, SliderType type, SliderType secondary, out LabeledColorSlider channel)
    {
        // The channel is added before its background controller, which is stored in the channel's
        // own field.
        var row = Row(Theme.Pad).Named($"{type}").Add(out channel).Add(out channel.bgController);
        (channel.sliderType, channel.secondarySliderType, channel.bgController.colorPicker) = (type, secondary, picker);
        // The caption is the first letter of the type's name, so Red gives "R".
        return row.With(
            Label($"{type}"[..1], out channel.label).Width(16),
            Fields.Strip(out channel.slider, out channel.bgController.sliderBackground, Axis.Horizontal).Height(16),
            TextField("", out channel.input).Width(72));
    }
}
