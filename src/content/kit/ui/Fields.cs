using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The widgets that edit one value. Each spans the width it is given, and takes a subclass of its field.</summary>
public static class Fields
{
    const float NumberBoxWidth = 72, StripThickness = 24, MarkerSize = 16;

    static Sprite SelectedPlate => field ??= Plate(Theme.Accent);
    static Sprite UnselectedPlate => field ??= Plate(Theme.Control);

    /// <summary>The group makes its buttons when it is given models; they share the width equally.</summary>
    public static Widget RadioButtons<TGroup, T>(out TGroup group) where TGroup : RadioButtonGroup<T> =>
        Row(Theme.Gap / 2).Named("RadioButtons").Add(out group).With(RadioButton().Ref(out group._blueform))
            .Fill().Height(Theme.ControlHeight);

    /// <summary>The value between two arrows. Its image stays off until the field's format enables it.</summary>
    public static Widget Selector<TField, T>(out TField field) where TField : SelectField<T> =>
        Row().Named("Selector").Add(out field).With(
                IconButton(Icons.ChevronLeft, out field._leftButton).Named("Previous"),
                Icon(null).Hidden().Ref(out field._image),
                Label("", out field._text).Centred().Shrinks().Grow(),
                IconButton(Icons.ChevronRight, out field._rightButton).Named("Next"))
            .Ground(Theme.Inset).Fill().Height(Theme.ControlHeight);

    /// <summary>A slider and a box with its number, to two decimals.</summary>
    public static Widget DecimalSlider<TField>(out TField field, float min = 0, float max = 1) where TField : FloatSlider =>
        NumberSlider<TField, float>(out field, min, max, InputContent.Decimal);

    public static Widget WholeSlider<TField>(out TField field, int min, int max) where TField : IntSlider =>
        NumberSlider<TField, int>(out field, min, max, InputContent.Integer);

    /// <summary>Palette and hue strip over the alpha slider.</summary>
    public static Widget ColorField(out ColorPicker picker, float paletteHeight = 200) =>
        Column(Theme.Pad).Named("ColorPicker").Add(out picker).With(
                Row(Theme.Pad,
                    Palette(out picker._palette, resolution: 128),
                    Group("Hue").Add(out picker._colorHueSlider).With(
                        Strip(out picker._colorHueSlider._slider, out picker._colorHueSlider._hueSliderBackground, Axis.Vertical, max: 360))
                        .Width(StripThickness)).Height(paletteHeight),
                Caption(Term("CrosshairSettings/Transparency")),
                DecimalSlider(out picker._alphaSlider));

    /// <summary>The saturation and value square, drawn for hue 0, with its marker.</summary>
    public static Widget Palette<T>(out T palette, int resolution) where T : PaletteSquare
    {
        var square = new Texture(resolution, resolution);
        PaletteSquare.Draw(square, hue: 0);
        return RawPicture(square).Named("Palette").Set<RawImage>(image => image.RaycastTarget = true).Add(out palette)
            .Ref(out palette.paletteImage)
            .With(Outline("Marker").Rounded().Size(MarkerSize).Ref(out palette.marker));
    }

    /// <summary>A slider whose track is a picture of the colours it leads through.</summary>
    public static Widget Strip<T>(out T slider, out RawImage track, Axis direction, float max = 1) where T : Slider
    {
        var handle = Outline("Handle").Rounded(3).Fill(-2);
        _ = direction == Axis.Vertical ? handle.Height(Theme.Gap) : handle.Width(Theme.Gap);
        var strip = Box("Strip", Theme.Inset, RawPicture().Ref(out track), handle).Add(out slider);
        (slider.Direction, slider.MaxValue, slider.Handle, slider.TargetGraphic) = (direction, max, handle.Rect, handle.Get<Image>());
        return strip;
    }

    /// <summary>White with a dark edge, so that it shows on any colour.</summary>
    static Widget Outline(string name) =>
        Box(name, Color.Clear, Box("Edge", Color.Clear).Fill(-1).Rounded().Border(Theme.TextShadow)).Border(Color.White, 2).Passive();

    static Widget NumberSlider<TField, T>(out TField field, float min, float max, InputContent content) where TField : SliderField<T> =>
        Row(Theme.Pad).Named("NumberSlider").Add(out field).With(
                Slider(out field._slider, min, max, wholeNumbers: content == InputContent.Integer),
                TextField("", out field._numText, limit: 6, content).Width(NumberBoxWidth))
            .Fill().Height(Theme.ControlHeight);

    static Widget RadioButton() =>
        Box("RadioButton", Color.White).Add(out RadioButtonGroupTemplate button).Ref(out button._image)
            .With(Label("", out button._text, 15).Bold(FontWeight.Medium).Centred().Shrinks().Fill((Theme.Gap, 0)))
            .Add<Button>().Add<ButtonClickPlay>()
            .Set<RadioButtonGroupTemplate>(look =>
            {
                (look._selectedImageSprite, look._selectedTextColor) = (SelectedPlate, Theme.OnAccent);
                (look._unselectedImageSprite, look._unselectedTextColor) = (UnselectedPlate, Theme.Text);
            })
            .Hidden();

    /// <summary>A nine-slice ground with the theme's corners, for a view that shows its state by changing sprites.</summary>
    static Sprite Plate(Color color)
    {
        const int PixelsPerUnit = 2, Size = 24;
        const float Radius = Theme.Radius * PixelsPerUnit;
        var texture = new Texture(Size, Size);
        for (var i = 0; i < Size * Size; i++)
        {
            var pixel = new Vector2(i % Size + 0.5f, i / Size + 0.5f);
            var pastCorner = Vector2.Distance(pixel, Vector2.Clamp(pixel, new(Radius), new(Size - Radius))) - Radius;
            texture.Pixels[i] = color.WithAlpha(Maths.Clamp01(0.5f - pastCorner));
        }

        return new Sprite(texture) { Border = new Vector4(Radius), PixelsPerUnit = PixelsPerUnit };
    }
}
