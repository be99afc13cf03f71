namespace Korvena.Content;

/// <summary>
/// The widgets that screens are made of. Rows, columns, labels and buttons are as large as their content until they are
/// given a size; groups and boxes span their parent.
/// </summary>
public static class Kit
{
    const float ScrollBarWidth = 4, ScrollGutter = 12, SliderHandleSize = 18;

    /// <summary>For a white graphic that only shows under the pointer.</summary>
    internal static readonly SelectableColors GlowColors = new()
    {
        Normal = new(1, 1, 1, 0),
        Highlighted = new(1, 1, 1, 0.08f),
        Pressed = new(1, 1, 1, 0.03f),
        Disabled = new(1, 1, 1, 0),
    };

    /// <summary>The top of a scene's interface, at least 1280 by 720 units in any window.</summary>
    public static Widget Canvas(string name, int sortOrder = 0, params IEnumerable<Widget?> children) => new Widget(name)
        .Add<Canvas>(canvas => (canvas.ReferenceSize, canvas.SortOrder) = (Theme.ReferenceSize, sortOrder))
        .With(children);

    /// <summary>An invisible holder whose children place themselves.</summary>
    public static Widget Group(string name, params IEnumerable<Widget?> children) => new Widget(name).Fill().With(children);

    /// <summary>A group with a colour. It catches the pointer.</summary>
    public static Widget Box(string name, Color color, params IEnumerable<Widget?> children) =>
        Group(name, children).Ground(color, radius: 0);

    /// <summary>Darkens and blocks the screen behind its children.</summary>
    public static Widget Veil(string name, params IEnumerable<Widget?> children) => Box(name, Theme.Veil, children).Overlay();

    public static Widget Row(params IEnumerable<Widget?> children) => Row(Theme.Gap, children);

    public static Widget Row(float gap, params IEnumerable<Widget?> children) => Fitted("Row")
        .Add<HorizontalLayoutGroup>(row => (row.Spacing, row.ChildAlignment) = (gap, Alignment.Left))
        .With(children);

    public static Widget Column(params IEnumerable<Widget?> children) => Column(Theme.Gap, children);

    public static Widget Column(float gap, params IEnumerable<Widget?> children) => Fitted("Column")
        .Add<VerticalLayoutGroup>(column => (column.Spacing, column.StretchChildren) = (gap, true))
        .With(children);

    /// <summary>With a number of columns the cells stretch to fill the width; with 0, as many as fit keep their size.</summary>
    public static Widget Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Widget?> children) => Fitted("Grid")
        .Add<GridLayoutGroup>(grid =>
            (grid.ColumnCount, grid.StretchCells, grid.CellSize, grid.Spacing) =
                (columns, columns > 0, new(cellWidth, cellHeight), new(Theme.Gap)))
        .With(children);

    /// <summary>A padded column on a framed ground.</summary>
    public static Widget Panel(string name, params IEnumerable<Widget?> children) =>
        Column(Theme.Pad, children).Named(name).Pad(Theme.Margin).Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line);

    public static Widget Panel(string name, Anchor anchor, float width, params IEnumerable<Widget?> children) =>
        Panel(name, children).At(anchor).Width(width);

    /// <summary>A padded row on a raised ground: an entry of a list.</summary>
    public static Widget Card(string name, params IEnumerable<Widget?> children) =>
        Row(Theme.Pad, children).Named(name).Pad((Theme.Pad, Theme.Gap)).Ground(Theme.Raised);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Widget Spacer() => new Widget("Spacer").Size(0).Grow();

    public static Widget Space(float size) => new Widget("Space").Size(size);

    public static Widget Divider() => Box("Divider", Theme.Line).Height(1).Passive();

    /// <summary>The text of a localisation term.</summary>
    public static string Term(string key) =>
        Localization.Translate(key) is { Length: > 0 } text ? text : throw new KeyNotFoundException($"There is no term \"{key}\"");

    /// <summary>One line, which ends in an ellipsis when it has no room.</summary>
    public static Widget Label(string text = "", float size = Theme.BodySize, Color? color = null) =>
        Fitted("Text").Add<Text>(label =>
    {
        (label.Value, label.FontSize, label.Color, label.Alignment) = (text, size, color ?? Theme.Text, Alignment.Left);
        (label.Wrap, label.Overflow, label.RaycastTarget) = (false, TextOverflow.Ellipsis, false);
    });

    public static Widget Label(string text, out Text label, float size = Theme.BodySize, Color? color = null) =>
        Label(text, size, color).Ref(out label);

    public static Widget Title(string text = "") => Label(text, Theme.TitleSize).Named("Title").Bold();

    public static Widget Heading(string text = "") => Label(text, Theme.HeadingSize).Named("Heading").Bold(FontWeight.Medium);

    public static Widget Caption(string text = "") => Label(text, Theme.CaptionSize, Theme.Muted).Named("Caption");

    /// <summary>Wraps, and is as high as its lines.</summary>
    public static Widget Paragraph(string text = "", float size = Theme.BodySize, Color? color = null) =>
        Label(text, size, color).Align(Anchor.TopLeft).Set<Text>(label => (label.Wrap, label.LineSpacing) = (true, 1.15f));

    public static Widget Icon(Sprite? sprite, float size = Theme.IconSize, Color? color = null) =>
        Picture(sprite).Named("Icon").Size(size).Tint(color ?? Theme.Text);

    /// <summary>A sprite as large as fits, undistorted.</summary>
    public static Widget Picture(Sprite? sprite = null) =>
        Group("Image").Add<Image>(image => (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (sprite, true, false));

    public static Widget RawPicture(Texture? texture = null) =>
        Group("Image").Add<RawImage>(image => (image.Texture, image.RaycastTarget) = (texture, false));

    public static Widget Spinner(float size = 40) =>
        Group("Spinner", Icon(Icons.Spinner, size, Theme.Accent).Add<Spinning>()).Size(size);

    /// <summary>A count or a short word on a pill, which is the text's parent.</summary>
    public static Widget Badge(string text, Color? color = null) => Row(Label(text, 12, Theme.OnAccent).Bold())
        .Named("Badge").Centred().Pad((6, 0)).Height(20).MinSize(20).Ground(color ?? Theme.Accent).Rounded().Passive();

    /// <summary>An icon over a few words: what a list shows when it is empty or has failed.</summary>
    public static Widget Notice(Sprite icon, string text, params IEnumerable<Widget?> below) =>
        Column(Theme.Pad, [Icon(icon, 48, Theme.Faint), Paragraph(text, color: Theme.Muted).Centred(), .. below])
            .Named("Notice").Centred().Pad(Theme.Margin);

    /// <summary>A progress bar, driven by the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Widget Bar(out Image fill, Color? color = null, float height = 6) =>
        Box("Bar", Theme.Line, Box("Fill", color ?? Theme.Accent).Rounded().Ref(out fill)).Rounded().Height(height).Passive();

    /// <summary>A ring that fills clockwise with <see cref="Image.FillAmount"/>.</summary>
    public static Widget Ring(float size, float thickness, Color color) => Box("Ring", color).Size(size).Rounded().Passive()
        .Set<Image>(ring => (ring.BorderWidth, ring.FillMethod) = (thickness, FillMethod.Clockwise));

    public static Widget Button(string text, ButtonStyle style = ButtonStyle.Normal, Sprite? icon = null) => Pressable(
        style,
        icon == null ? null : Icon(icon, 20, InkOf(style)),
        Label(text, 15, InkOf(style)).Bold(style == ButtonStyle.Primary ? FontWeight.Bold : FontWeight.Medium).Centred().Shrinks(11))
        .Pad((Theme.Pad, 0)).Height(Theme.ControlHeight);

    public static Widget Button(string text, out Button button, ButtonStyle style = ButtonStyle.Normal, Sprite? icon = null) =>
        Button(text, style, icon).Ref(out button);

    public static Widget IconButton(Sprite icon, ButtonStyle style = ButtonStyle.Normal, float size = Theme.ControlHeight) =>
        Pressable(style, Icon(icon, MathF.Round(size * 0.3f) * 2, InkOf(style))).Size(size);

    public static Widget IconButton(
        Sprite icon, out Button button, ButtonStyle style = ButtonStyle.Normal, float size = Theme.ControlHeight) =>
        IconButton(icon, style, size).Ref(out button);

    /// <summary>Takes a subclass of the input field too.</summary>
    public static Widget TextField<T>(string placeholder, out T field, int limit = 0, InputContent content = InputContent.Any)
        where T : InputField
    {
        var caret = Group("Caret").Add(out TextCaret caretGraphic).Tint(Theme.Accent);
        var label = Label("", out var text).Fill().With(caret);
        var hint = Label(placeholder, color: Theme.Faint).Named("Placeholder").Fill();
        var focus = Box("Focus", Color.Clear).Rounded(Theme.Radius).Border(Theme.Accent).Passive().Hidden();
        var box = Box("Field", Theme.Inset, Group("Viewport", hint, label).Fill((12, 0)).Masked(), focus)
            .Rounded(Theme.Radius).Border(Theme.Line).Height(Theme.ControlHeight).Add(out field);
        text.Overflow = TextOverflow.Show;
        (field.Label, field.Placeholder, field.Caret, field.FocusMark) = (text, hint.Get<Text>(), caretGraphic, focus);
        (field.CharacterLimit, field.Content) = (limit, content);
        field.Colors = new() { Highlighted = new(1.03f, 1.03f, 1.03f), Pressed = Color.White };
        return box;
    }

    /// <summary>A switch, after its text if it has one.</summary>
    public static Widget Toggle(string text, out Toggle toggle)
    {
        static Widget Knob(Anchor side, Color color) => Box("Knob", color).Rounded().Size(18).At(side, 3);

        var off = Knob(Anchor.Left, Theme.Muted);
        var on = Box("On", Theme.Accent, Knob(Anchor.Right, Theme.OnAccent)).Rounded().Hidden();
        var track = Box("Track", Theme.Control, off, on).Rounded().Size(44, 24);
        var row = Row(Theme.Pad, text == "" ? null : Label(text).Grow(), track).Named("Toggle").Ground(Color.Clear).Add(out toggle);
        (toggle.OnMark, toggle.OffMark, toggle.TargetGraphic) = (on, off, track.Get<Image>());
        return row;
    }

    /// <summary>Takes a subclass of the slider too.</summary>
    public static Widget Slider<T>(out T slider, float min = 0, float max = 1, bool wholeNumbers = false) where T : Slider
    {
        const float Reach = SliderHandleSize / 2;
        var fill = Box("Fill", Theme.Accent).Rounded();
        var handle = Box("Handle", Theme.Text).Rounded().Size(SliderHandleSize);
        var track = Box("Track", Theme.Control, fill, handle).Rounded().Fill((Reach, 0)).Height(4);
        var area = Box("Slider", Color.Clear, track).Height(32).Add(out slider);
        (slider.Fill, slider.Handle, slider.TargetGraphic) = (fill.Rect, handle.Rect, handle.Get<Image>());
        (slider.MaxValue, slider.MinValue, slider.WholeNumbers) = (max, min, wholeNumbers);
        slider.Colors = new() { Highlighted = new(2, 2, 2) };
        return area;
    }

    /// <summary>A scrolling column at "Viewport/Content".</summary>
    public static Widget ScrollList(string name, params IEnumerable<Widget?> rows) => Scroll(name, Column(rows));

    /// <summary>Scrolls a column, a grid or a paragraph up and down; or a row sideways.</summary>
    public static Widget Scroll(string name, Widget content, Axis direction = Axis.Vertical)
    {
        var vertical = direction == Axis.Vertical;
        content.Named("Content").Dock(vertical ? Anchor.Top : Anchor.Left, 0)
            .Set<LayoutElement>(size => size.KeepWidth = size.KeepHeight = false)
            .Set<ContentFitter>(fitter => (fitter.FitWidth, fitter.FitHeight) = (!vertical, vertical));
        var viewport =
            Group("Viewport", content).Fill(vertical ? new(0, 0, ScrollGutter, 0) : new Padding(0, 0, 0, ScrollGutter)).Masked();

        const float Margin = ScrollGutter - ScrollBarWidth;
        var thumb = Box("Thumb", Theme.Faint).Rounded().Fill(vertical ? new(Margin, 0, 0, 0) : new Padding(0, Margin, 0, 0));
        var handle = Group("Handle", thumb);
        var bar = Box("ScrollBar", Color.Clear, handle).Dock(vertical ? Anchor.Right : Anchor.Bottom, ScrollGutter).Hidden()
            .Add<ScrollBar>(scrollBar => (scrollBar.Handle, scrollBar.TargetGraphic) = (handle.Rect, thumb.Get<Image>()));

        return Box(name, Color.Clear, viewport, bar)
            .Add<ScrollArea>(area => (area.Content, area.Direction, area.Bar) = (content.Rect, direction, bar.Get<ScrollBar>()));
    }

    static Widget Fitted(string name) => new Widget(name).Add<ContentFitter>(fitter => fitter.FitWidth = fitter.FitHeight = true);

    static Color InkOf(ButtonStyle style) => style == ButtonStyle.Primary ? Theme.OnAccent : Theme.Text;

    static Widget Pressable(ButtonStyle style, params IEnumerable<Widget?> content)
    {
        var ground = style switch
        {
            ButtonStyle.Primary => Theme.Accent,
            ButtonStyle.Danger => Theme.Danger.Shade(0.78f),
            ButtonStyle.Ghost => Color.White,
            ButtonStyle.Glass => Theme.Glass,
            _ => Theme.Control,
        };
        var colors = style switch
        {
            ButtonStyle.Ghost => GlowColors,
            ButtonStyle.Primary => new() { Highlighted = new(1.2f, 1.2f, 1.2f) },
            _ => new SelectableColors(),
        };
        return Row(content).Named("Button").Centred().Ground(ground).Add<Button>(button => button.Colors = colors).Add<ButtonClickPlay>();
    }
}
