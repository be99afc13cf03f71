namespace Korvena.Engine.UI;

/// <summary>
/// A rectangle placed by anchors in its parent's rectangle. Anchors and pivot are fractions from the bottom left; world
/// positions under a canvas are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    // Set by the components while they are enabled, so that drawing and hit testing look nothing up.
    internal Graphic? Graphic;
    internal Mask? Mask;
    internal CanvasGroup? Group;
    internal Selectable? Control;
    internal Canvas? Canvas;
    internal bool AwaitsLayout;

    [Authored] public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f);
    [Authored] public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f);
    [Authored] public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    [Authored] public Vector2 SizeDelta { get; set => Reshape(ref field, value); } = new(100);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Invalidate();
        }
    }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : SizeDelta + ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>In local units, around the pivot.</summary>
    public Rect Rect => Size is var size ? new(-size * Pivot, size) : default;

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (rect, toScreen) = (Rect, ToScreen);
            var centre = Vector2.Transform(rect.Center, toScreen);
            var size =
                Vector2.Abs(new(toScreen.M11, toScreen.M12)) * rect.Width + Vector2.Abs(new(toScreen.M21, toScreen.M22)) * rect.Height;
            return new(centre - size / 2, size);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            base.LocalPosition = new(0, 0, value.Z);
        }
    }

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref LocalToWorld;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    Vector2 AnchorPoint => ParentRect is var parent ? parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) : default;

    /// <summary>Makes a UI object, 100 by 100 in the middle of its parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)new SceneObject(name, new RectTransform(), parent).Transform;

    /// <summary>Makes the rectangle span exactly these fractions of its parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) =>
        (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = (min, max, default, default);

    public void Stretch(Padding inset = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new(inset.Left, inset.Bottom), new(-inset.Right, -inset.Top));
    }

    public void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, Vector2.Lerp(min, max, Pivot));

    /// <summary>Sets the real size, whatever the anchors.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = SizeDelta.With(axis, size - (Size - SizeDelta).Along(axis));

    /// <summary>Not a number when the rectangle is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var toLocal);
        return Vector2.Transform(screenPoint, toLocal);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    internal void PlaceFromTopLeft(Axis axis, float offset, float size)
    {
        var anchor = axis == Axis.Horizontal ? 0 : 1;
        (AnchorMin, AnchorMax, SizeDelta) = (AnchorMin.With(axis, anchor), AnchorMax.With(axis, anchor), SizeDelta.With(axis, size));
        AnchoredPosition =
            AnchoredPosition.With(axis, axis == Axis.Horizontal ? offset + size * Pivot.X : -offset - size * (1 - Pivot.Y));
    }

    protected override void OnEnable() => Layout.MarkDirty(Parent);

    protected override void OnDisable() => Layout.MarkDirty(Parent);

    protected override void OnChildrenChanged() => Layout.MarkDirty(this);

    protected override void OnParentChanged() => Layout.MarkDirty(this);

    void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Invalidate();
        if (SceneObject is { ActiveInHierarchy: true }) MarkResized();
    }

    void MarkResized()
    {
        Layout.MarkDirty(this);
        foreach (var child in ChildList)
            if (child is RectTransform rect && rect.AnchorMin != rect.AnchorMax) rect.MarkResized();
    }
}
