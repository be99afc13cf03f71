/*
 * Rebuilds a form from the calls its owner makes in a callback, reusing the objects of the frame
 * before. OnFrame resets the position, the parent and ControlsEnabled, runs the callback, destroys
 * what it no longer described and moves the focus. Each call takes its object from Next and writes
 * its looks again, so changes to the skin or the arguments mostly show at once. Clicks and typing
 * arrive through control events, wait in _used, and are handed out when that control is next
 * described.
 */
namespace Korvena.Engine.UI;

/// <summary>
/// A form that its owner describes anew in every frame. The calls are matched, by their order, with ordinary controls on a
/// canvas above all others, so the form looks and behaves like the rest of the interface. Rectangles are in the units of
/// <see cref="ScreenSize"/>.
/// </summary>
public sealed class ImmediateGui : UiComponent
{
    const int SortOrder = 1000;
    /// <summary>
    /// At 1920 by 1080 the divisor is 1.5, so the form sees 1280 by 720; at 600 high it stays 1.
    /// </summary>
    const float Spacing = 4, PixelExactHeight = 720, ControlFontSize = 16;
    static readonly Padding WindowPadding = (32, 8), FieldPadding = (12, 0);

    enum Kind { Veil, Area, Row, Label, Space, Field, Button }

    /// <summary>
    /// The objects in the order of the calls that made them; _next is the place the next call will
    /// take.
    /// </summary>
    readonly List<(Kind Kind, RectTransform Rect)> _items = [];
    readonly List<InputField> _fields = [];
    /// <summary>
    /// Buttons clicked and fields edited since they were last described. Reading an entry removes
    /// it, so each is reported once.
    /// </summary>
    readonly HashSet<Selectable> _used = [];
    Action<ImmediateGui>? _describe;
    /// <summary>
    /// Where the next object goes. OnFrame sets it before the callback runs, so the form may be
    /// described only from there.
    /// </summary>
    Transform _parent = null!;
    int _next;

    public static GuiSkin Skin { get; set; } = new();

    /// <summary>The screen in pixels; a screen higher than 720 counts as 720 high, and the form grows with it.</summary>
    public Vector2 ScreenSize => Screen.Size / Math.Max(1, Screen.Height / PixelExactHeight);

    /// <summary>Whether the controls described from here on can be used.</summary>
    public bool ControlsEnabled { get; set; }

    /// <summary>Calls <paramref name="describe"/> once a frame while the owner's object is active.</summary>
    public static ImmediateGui Attach(Component owner, Action<ImmediateGui> describe)
    {
        var root = RectTransform.Create("Gui", owner.Transform).SceneObject;
        root.AddComponent<Canvas>(canvas => (canvas.SortOrder, canvas.OverrideSorting) = (SortOrder, true));
        return root.AddComponent<ImmediateGui>(gui => gui._describe = describe);
    }

    /// <summary>Covers the whole screen.</summary>
    public void Veil(Color color)
    {
        var veil = Next(Kind.Veil);
        veil.Stretch();
        veil.SceneObject.GetOrAddComponent<Image>().Color = color;
    }

    /// <summary>Opens a window whose contents run from top to bottom.</summary>
    public void BeginArea(Rect area)
    {
        var window = Next(Kind.Area);
        window.AnchorMin = window.AnchorMax = window.Pivot = Vector2.Zero;
        (window.AnchoredPosition, window.SizeDelta) = (area.Min, area.Size);
        // Box has just set the plain radius; a window gets twice that.
        Box(window, Skin.Window, Skin.Line).CornerRadius = 2 * Skin.CornerRadius;
        var group = window.SceneObject.GetOrAddComponent<VerticalLayoutGroup>();
        (group.Padding, group.Spacing, group.StretchChildren) = (WindowPadding, Spacing, true);
        _parent = window;
    }

    public void BeginHorizontal()
    {
        _parent = Next(Kind.Row);
        _parent.SceneObject.GetOrAddComponent<HorizontalLayoutGroup>().Spacing = 2 * Spacing;
    }

    /// <summary>
    /// Steps out one level, so each BeginHorizontal needs its own EndHorizontal before the next
    /// control outside the row.
    /// </summary>
    public void EndHorizontal() => _parent = _parent.Parent!;

    /// <summary>
    /// Goes straight back to the root, however deep the rows are.
    /// </summary>
    public void EndArea() => _parent = Transform;

    /// <summary>
    /// The spacer also brings one more gap of its own in a window: Space(20) makes a 16 high
    /// element plus a gap of 4, which adds 20.
    /// </summary>
    public void Space(float height) => SizeOf(Next(Kind.Space)).PreferredHeight = Math.Max(0, height - Spacing);

    /// <summary>
    /// Claims a share of the height left over in the window.
    /// </summary>
    public void FlexibleSpace() => SizeOf(Next(Kind.Space)).FlexibleHeight = 1;

    public void Label(string text, GuiStyle? style = null, float minHeight = 0)
    {
        var label = Next(Kind.Label);
        style ??= Skin.Label;
        var shown = Write(label, text, style.FontSize, style.Weight, style.Alignment, style.Color ?? Skin.Text);
        shown.Wrap = style.Wrap;
        SizeOf(label).MinHeight = minHeight;
    }

    /// <summary>Gives the text as the player has left it.</summary>
    public string TextField(string text, int maxLength, float height) => Field(text, maxLength, height, InputContent.Any);

    public string PasswordField(string text, int maxLength, float height) => Field(text, maxLength, height, InputContent.Password);

    /// <summary>True once for each click. The default button stands out, and Enter presses it.</summary>
    public bool Button(string caption, float height, bool isDefault = false)
    {
        var rect = Next(Kind.Button);
        var button = rect.GetComponent<Button>() ?? BuildButton(rect);
        button.Interactable = ControlsEnabled;
        Box(rect, isDefault ? Skin.Accent : Skin.Button, null);
        // Relies on the text layer that BuildButton makes being the first child.
        Write(rect.Children[0], caption, ControlFontSize, FontWeight.Bold, Alignment.Centre, isDefault ? Skin.OnAccent : Skin.Text);
        (SizeOf(rect).PreferredHeight, SizeOf(rect).FlexibleWidth) = (height, 1);
        // Remove runs first, whatever ControlsEnabled says, so a click on a disabled button is
        // used up and not reported later.
        return (_used.Remove(button) || (isDefault && Input.Raw.WasPressed(Key.Enter))) && ControlsEnabled;
    }

    protected override void OnFrame()
    {
        // Set in every frame, so the form follows a change of the screen's size.
        GetComponent<Canvas>()!.ReferenceSize = ScreenSize;
        (_next, _parent, ControlsEnabled) = (0, Transform, true);
        // Must be read before the list is cleared; it tells whether the form has only now gained
        // fields.
        var hadFields = _fields.Count > 0;
        _fields.Clear();
        _describe?.Invoke(this);
        DropItemsFrom(_next);
        // The first field gets the focus when fields appear, and Tab moves on. With none focused,
        // -1 + 1 gives the first; with the last of three, 3 % 3 wraps to the first.
        if (_fields.Count > 0 && (!hadFields || Input.Raw.WasPressed(Key.Tab)))
            _fields[(_fields.FindIndex(static field => field.IsFocused) + 1) % _fields.Count].BeginEdit();
    }

    static LayoutElement SizeOf(RectTransform rect) => rect.SceneObject.GetOrAddComponent<LayoutElement>();

    static Image Box(RectTransform rect, Color color, Color? line)
    {
        var image = rect.SceneObject.GetOrAddComponent<Image>();
        (image.Color, image.BorderColor, image.BorderWidth, image.CornerRadius) =
            (color, line, line == null ? 0 : 1, Skin.CornerRadius);
        return image;
    }

    /// <summary>
    /// Rich text is off, so markup in a caption or label shows as plain characters.
    /// </summary>
    static Text Write(Transform on, string value, float size, FontWeight weight, Alignment alignment, Color color)
    {
        var text = on.SceneObject.GetOrAddComponent<Text>();
        (text.Value, text.FontSize, text.Weight, text.Alignment, text.Color, text.RichText) =
            (value, size, weight, alignment, color, false);
        return text;
    }

    static RectTransform Layer(string name, Transform parent, Padding inset = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset);
        return rect;
    }

    string Field(string text, int maxLength, float height, InputContent content)
    {
        var rect = Next(Kind.Field);
        var field = rect.GetComponent<InputField>() ?? BuildField(rect);
        (field.CharacterLimit, field.Content, field.Interactable, SizeOf(rect).PreferredHeight) =
            (maxLength, content, ControlsEnabled, height);
        Box(rect, Skin.Field, field.IsFocused ? Skin.Accent : Skin.Line);
        // After an edit the player's text wins and is returned; otherwise the caller's text is put
        // in. The owner must therefore keep the result and pass it back, or the next frame undoes
        // the edit. Setting without notification matters: ValueChanged would mark the field as
        // edited, and the caller's next text would be ignored.
        if (!_used.Remove(field)) field.Set(text, notify: false);
        // The order of description is the order in which Tab visits the fields.
        _fields.Add(field);
        return field.Text;
    }

    /// <summary>
    /// Runs once per field, so unlike the box, the text and caret keep the skin's colours from that
    /// moment. The mask cuts long text at the padding.
    /// </summary>
    InputField BuildField(RectTransform rect)
    {
        var viewport = Layer("Viewport", rect, FieldPadding);
        viewport.SceneObject.AddComponent<Mask>();
        var label = Write(Layer("Text", viewport), "", ControlFontSize, FontWeight.Regular, Alignment.Left, Skin.Text);
        var caret = Layer("Caret", label.Transform).SceneObject.AddComponent<TextCaret>(caret => caret.Color = Skin.Accent);
        var field = rect.SceneObject.AddComponent<InputField>(field => (field.Label, field.Caret) = (label, caret));
        // Focus is shown by the outline that Field draws in every frame.
        field.Transition = SelectableTransition.None;
        field.ValueChanged += _ => _used.Add(field);
        return field;
    }

    Button BuildButton(RectTransform rect)
    {
        Layer("Text", rect);
        var button = rect.SceneObject.AddComponent<Button>();
        button.Clicked += () => _used.Add(button);
        return button;
    }

    /// <summary>The object that stood at this place of the form in the last frame, or a new one.</summary>
    RectTransform Next(Kind kind)
    {
        // The first mismatch ends the reuse. If Label, Field, Button becomes Label, Button, the
        // old field and button are both destroyed and a new button is built, so state held in
        // later controls, such as focus, is lost.
        if (_next < _items.Count && (_items[_next].Kind != kind || _items[_next].Rect.Parent != _parent)) DropItemsFrom(_next);
        // After a drop _next equals the count, so new objects are only ever added at the end.
        if (_next == _items.Count) _items.Add((kind, CreateNumbered(kind)));
        return _items[_next++].Rect;
    }

    /// <summary>
    /// Counts the items of this kind before the new one joins them, so the third label is named
    /// Label3.
    /// </summary>
    RectTransform CreateNumbered(Kind kind) => RectTransform.Create($"{kind}{_items.Count(item => item.Kind == kind) + 1}", _parent);

    /// <summary>
    /// Does nothing when first is the count, as in a frame whose form hasn't shrunk.
    /// </summary>
    void DropItemsFrom(int first)
    {
        for (var i = first; i < _items.Count; i++) _items[i].Rect.SceneObject.DestroyNow();
        _items.RemoveRange(first, _items.Count - first);
    }
}
