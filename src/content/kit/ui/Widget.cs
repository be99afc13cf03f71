namespace Korvena.Content;

/// <summary>A UI object under construction. Every method gives the widget back, so a screen reads as one expression.</summary>
public sealed class Widget(RectTransform rect)
{
    float _growth;

    public Widget(string name) : this(RectTransform.Create(name)) { }

    public RectTransform Rect => rect;
    public SceneObject SceneObject => rect.SceneObject;

    LayoutElement Element => SceneObject.GetOrAddComponent<LayoutElement>();
    Text OwnText => Get<Text>();

    public static implicit operator Widget(Component component) => new((RectTransform)component.Transform);

    public static implicit operator SceneObject(Widget widget) => widget.SceneObject;

    /// <summary>The first component of a type on this object or below it.</summary>
    public T Get<T>() where T : class? => rect.GetComponentsInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{SceneObject} has no {typeof(T).Name}");

    public Widget Ref<T>(out T component) where T : Component?
    {
        component = Get<T>();
        return this;
    }

    public Widget Ref(out SceneObject sceneObject)
    {
        sceneObject = SceneObject;
        return this;
    }

    public Widget Set<T>(Action<T> change) where T : Component
    {
        change(Get<T>());
        return this;
    }

    public Widget Add<T>(Action<T>? setUp = null) where T : Component
    {
        SceneObject.AddComponent(setUp);
        return this;
    }

    public Widget Add<T>(out T component) where T : Component?
    {
        component = (T)SceneObject.AddComponent(typeof(T));
        return this;
    }

    /// <summary>Appends children; a null is skipped.</summary>
    public Widget With(params IEnumerable<Widget?> children)
    {
        foreach (var child in children.OfType<Widget>())
        {
            if (rect.GetComponent<LinearLayoutGroup>() is { } group) child.Join(group);
            child.Rect.SetParent(rect, keepWorldPose: false);
        }
        return this;
    }

    public Widget Named(string name) => Change(() => SceneObject.Name = name);

    public Widget Hidden() => Change(() => SceneObject.SetActive(false));

    public Widget Width(float width) => Fix(Axis.Horizontal, width);

    public Widget Height(float height) => Fix(Axis.Vertical, height);

    public Widget Size(float width, float height) => Width(width).Height(height);

    public Widget Size(float side) => Size(side, side);

    public Widget MinSize(float width, float height = 0) => Change(() => (Element.MinWidth, Element.MinHeight) = (width, height));

    /// <summary>Takes a share of the room that is left along its row or column.</summary>
    public Widget Grow(float share = 1) => Change(() => _growth = share);

    /// <summary>Spans its parent; in a row or column, takes all the room that is left in both directions.</summary>
    public Widget Fill(Padding inset = default)
    {
        rect.Stretch(inset);
        return Free(Axis.Horizontal).Free(Axis.Vertical);
    }

    /// <summary>Spans its parent, even a row or column: a background, a frame, a veil.</summary>
    public Widget Overlay(Padding inset = default) => Fill(inset).OutsideLayout();

    /// <summary>Pins it to a point of its parent. Offsets lead inward from an edge, and right or up from a middle.</summary>
    public Widget At(Anchor anchor, float x = 0, float y = 0)
    {
        var point = PointOf(anchor);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
        rect.AnchoredPosition = new(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
        return OutsideLayout();
    }

    /// <summary>Makes it a strip along the top, bottom, left or right edge of its parent.</summary>
    public Widget Dock(Anchor edge, float thickness, Padding margin = default)
    {
        var point = PointOf(edge);
        var across = point.X == 0.5f ? Axis.Vertical : Axis.Horizontal;
        rect.Pivot = point;
        Overlay(margin);
        (rect.AnchorMin, rect.AnchorMax) = across == Axis.Vertical
            ? (point with { X = 0 }, point with { X = 1 })
            : (point with { Y = 0 }, point with { Y = 1 });
        return Fix(across, thickness);
    }

    /// <summary>Spans fractions of its parent, counted from the bottom left.</summary>
    public Widget Span(float left, float bottom, float right, float top, Padding inset = default)
    {
        Overlay(inset);
        (rect.AnchorMin, rect.AnchorMax) = (new(left, bottom), new(right, top));
        return this;
    }

    public Widget Pivot(float x, float y) => Change(() => rect.Pivot = new(x, y));

    /// <summary>Anticlockwise.</summary>
    public Widget Turned(float degrees) => Change(() => rect.LocalEulerAngles = new(0, 0, degrees));

    public Widget Pad(Padding padding) => Set<LayoutGroup>(group => group.Padding = padding);

    public Widget Gap(float gap) => Set<LinearLayoutGroup>(group => group.Spacing = gap);

    /// <summary>Aligns a label's text, or a group's children, which then keep their own size across it.</summary>
    public Widget Align(Anchor anchor)
    {
        rect.GetComponent<LinearLayoutGroup>()?.StretchChildren = false;
        if (rect.GetComponent<LayoutGroup>() is { } group) group.ChildAlignment = (Alignment)anchor;
        else OwnText.Alignment = (Alignment)anchor;
        return this;
    }

    public Widget Centred() => Align(Anchor.Centre);

    /// <summary>Gives a container a ground, which also catches the pointer.</summary>
    public Widget Ground(Color color, float radius = Theme.Radius)
    {
        var image = SceneObject.GetOrAddComponent<Image>();
        (image.Color, image.CornerRadius) = (color, radius);
        return this;
    }

    public Widget Tint(Color color) => Set<Graphic>(graphic => graphic.Color = color);

    public Widget Rounded(float radius = float.MaxValue) => Set<Image>(image => image.CornerRadius = radius);

    public Widget Border(Color color, float width = 1) =>
        Set<Image>(image => (image.BorderColor, image.BorderWidth) = (color, width));

    /// <summary>Runs from the image's colour at the top or left to this one.</summary>
    public Widget Gradient(Color end, Axis axis = Axis.Vertical) =>
        Set<Image>(image => (image.GradientEnd, image.GradientAxis) = (end, axis));

    public Widget Masked(bool round = false) => Add<Mask>(mask => mask.Round = round);

    /// <summary>Lets the pointer through this object and all that is below it so far.</summary>
    public Widget Passive() =>
        Change(() => Array.ForEach(rect.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget = false));

    /// <summary>Makes any widget a button that lights up under the pointer: a card, a tile, a row.</summary>
    public Widget Clickable(out Button button)
    {
        if (rect.GetComponent<Graphic>() is { } ground) ground.RaycastTarget = true;
        var glow = Kit.Box("Glow", Color.White).Rounded(rect.GetComponent<Image>()?.CornerRadius ?? Theme.Radius).Overlay();
        With(glow).Add(out button).Add<ButtonClickPlay>();
        (button.TargetGraphic, button.Colors) = (glow.Get<Image>(), Kit.GlowColors);
        // Behind the content, so that buttons inside keep their own clicks.
        glow.Rect.SetAsFirstSibling();
        return this;
    }

    /// <summary>For a button whose code plays a sound of its own.</summary>
    public Widget Silent() => Change(() => rect.GetComponent<ButtonClickPlay>()?.DestroyNow());

    public Widget FontSize(float size) => Change(() => OwnText.FontSize = size);

    public Widget Bold(FontWeight weight = FontWeight.Bold) => Change(() => OwnText.Weight = weight);

    public Widget Caps() => Change(() => (OwnText.UpperCase, OwnText.LetterSpacing) = (true, 0.6f));

    /// <summary>Keeps a text readable over the 3D view.</summary>
    public Widget Shadowed() => Change(() => OwnText.ShadowColor = Theme.TextShadow);

    /// <summary>A text that is too long gets smaller before it gets an ellipsis.</summary>
    public Widget Shrinks(float minSize = 10) => Change(() => (OwnText.BestFit, OwnText.MinFontSize) = (true, minSize));

    /// <summary>Shows tags as they stand: for names and other texts that players write.</summary>
    public Widget Plain() => Change(() => OwnText.RichText = false);

    static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);

    Widget Change(Action change)
    {
        change();
        return this;
    }

    Widget OutsideLayout() => Change(() => Element.IgnoreLayout = true);

    bool Spans(Axis axis) => rect.AnchorMin[(int)axis] != rect.AnchorMax[(int)axis];

    Widget Fix(Axis axis, float size)
    {
        if (Spans(axis))
        {
            var (min, max) = (rect.AnchorMin, rect.AnchorMax);
            min[(int)axis] = max[(int)axis] = rect.Pivot[(int)axis];
            (rect.AnchorMin, rect.AnchorMax) = (min, max);
        }
        rect.SetSize(axis, size);
        return Keep(axis, true);
    }

    Widget Free(Axis axis) => Keep(axis, false);

    /// <summary>Either way the size no longer follows the content.</summary>
    Widget Keep(Axis axis, bool keep)
    {
        var (fitter, element) = (rect.GetComponent<ContentFitter>(), keep ? Element : rect.GetComponent<LayoutElement>());
        if (axis == Axis.Horizontal)
        {
            fitter?.FitWidth = false;
            element?.KeepWidth = keep;
        }
        else
        {
            fitter?.FitHeight = false;
            element?.KeepHeight = keep;
        }
        return this;
    }

    void Join(LinearLayoutGroup group)
    {
        if (rect.GetComponent<LayoutElement>() is { IgnoreLayout: true }) return;
        foreach (var axis in Enum.GetValues<Axis>())
        {
            var share = axis == group.Direction && _growth > 0 ? _growth : Spans(axis) ? 1 : 0;
            if (share == 0) continue;
            Free(axis);
            if (axis == Axis.Horizontal) Element.FlexibleWidth = share;
            else Element.FlexibleHeight = share;
        }
    }
}
