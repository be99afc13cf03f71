/*
 * Builds the editors for a crosshair's shape and for its colour. Shape and Colour each create
 * their own controller and body, then pass them to Framing, which adds what they share: the street
 * preview with the crosshair on it, the title, and the close, reset and select buttons. The
 * controllers' fields are filled through out arguments while the tree is built. Both screens start
 * hidden.
 */
using static Korvena.Content.Kit;
using static Korvena.Content.SettingRows;

namespace Korvena.Content;

/// <summary>The two full-screen crosshair editors: a preview over a sketch of a street, beside the widgets.</summary>
static class CrosshairEditors
{
    const float PanelWidth = 560, SliderWidth = 300;

    /// <summary>
    /// Add assigns the editor first, which is what lets the later arguments of the same expression
    /// store widgets in its fields. The rows that concern only the lines are wrapped in a column of
    /// their own, so that _lineRows can show or hide them together, apart from the point size and
    /// the switch.
    /// </summary>
    public static Widget Shape(out CrosshairTypeEditor editor) => Box("CrosshairTypeEditor", Theme.Background).Add(out editor).Framing(
        editor, Term("CrosshairSettings/Title"), Sights.Crosshair(out editor._crosshair),
        Column(RowGap,
            Measure("PointSize", out editor._pointSizeField),
            Switch(Term("CrosshairSettings/Line"), out editor._lineToggle),
            Column(RowGap,
                Measure("LineThickness", out editor._lineThicknessField),
                Measure("LineLength", out editor._lineLengthField),
                Measure("LineDistance", out editor._lineOffsetField),
                Setting(Term("CrosshairSettings/Type"),
                    Fields.RadioButtons<BooleanButtonGroup, bool>(out editor._dynamicField), SliderWidth))
                .Named("Lines").Ref(out editor._lineRows)));

    /// <summary>
    /// The colour can be picked or typed as hex digits, and the editor holds both widgets. The
    /// limit of 9 is one more than the eight digits of the hint.
    /// </summary>
    public static Widget Colour(out CrosshairColorEditor editor) => Box("CrosshairColorEditor", Theme.Background).Add(out editor).Framing(
        editor, "Цвет прицела", Sights.Crosshair(out editor._crosshair),
        Column(Theme.Pad,
            Fields.ColorField(out editor._colorPicker, paletteHeight: 280),
            Setting(Term("CrosshairSettings/HexCode"), TextField("RRGGBBAA", out editor._hexField, limit: 9), ButtonWidth)));

    /// <summary>
    /// The term is only the end of the key: PointSize is looked up as CrosshairSettings/PointSize.
    /// </summary>
    static Widget Measure(string term, out FloatSlider slider) =>
        Setting(Term($"CrosshairSettings/{term}"), Fields.DecimalSlider(out slider), SliderWidth);

    /// <summary>
    /// The constraint makes T the editor's own type, so one method can serve both controllers and
    /// fill the button fields they inherit from the shared base. The body is already built when
    /// this runs. The spacer after it pushes the buttons to the bottom of the panel, however short
    /// the body is.
    /// </summary>
    static Widget Framing<T>(
        this Widget screen, SettingsEditorController<T, CrosshairSettings> editor, string title, Widget crosshair, Widget body)
        where T : SettingsEditorController<T, CrosshairSettings> => screen.With(
        Row(Theme.Margin,
            Street().With(crosshair),
            Panel("Panel",
                Row(Title(title).Grow(), Navigation.Close(out editor._closeButton)),
                body,
                Spacer(),
                Row(Button(Term("CrosshairSettings/Reset"), out editor._resetButton, icon: Icons.Refresh).Named("Reset"),
                    Spacer(),
                    Button(Term("CrosshairSettings/Select"), out editor._selectButton, ButtonStyle.Primary).Named("Select").Width(200)))
                .Fill().Width(PanelWidth)).Fill(Theme.Margin)).AnimatedTab().Hidden();

    /// <summary>Sky, sunlit wall and dark doorway: what a crosshair has to stand out against.</summary>
    static Widget Street() => Box("Preview", Color.Hex(0x6F9BC4),
        Box("Far", Color.Hex(0xB9A893)).Span(0, 0.3f, 0.3f, 0.66f),
        Box("Wall", Color.Hex(0xD8B98C)).Gradient(Color.Hex(0xB8946A)).Span(0.22f, 0.3f, 1, 0.8f),
        Box("Cornice", Color.Hex(0x96573B)).Span(0.2f, 0.79f, 1, 0.82f),
        Box("Lintel", Color.Hex(0x8A6C4C)).Span(0.48f, 0.3f, 0.76f, 0.64f),
        Box("Doorway", Color.Hex(0x1F1A17)).Gradient(Color.Hex(0x3A2F27)).Span(0.5f, 0.3f, 0.74f, 0.62f),
        Box("Ground", Color.Hex(0x8C7C68)).Gradient(Color.Hex(0x574C40)).Span(0, 0, 1, 0.3f),
        Box("Crate", Color.Hex(0x9A6B3A)).Border(Color.Hex(0x6E4A26), 8).Span(0.1f, 0.25f, 0.33f, 0.45f))
        .Gradient(Color.Hex(0xF4E6CC));
}
