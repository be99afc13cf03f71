namespace Korvena.Engine.UI;

/// <summary>Moves content that is larger than its parent, the viewport, by drag, wheel and bar.</summary>
public class ScrollArea : UiComponent, IBeginDragListener, IDragListener, IEndDragListener, IScrollListener
{
    const float WheelStep = 72, Friction = 6, RestSpeed = 8;

    Vector2 _reportedPosition;
    float _speed;
    bool _dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    [Authored] public RectTransform Content { get; set; } = null!;
    [Authored] public Axis Direction { get; set; } = Axis.Vertical;
    [Authored] public ScrollBar? Bar { get; set; }

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, (Content.Size - Viewport.Size).Along(Direction));

    /// <summary>How far the content has moved from its top or left end.</summary>
    public float Offset
    {
        get
        {
            var (content, viewport, position) = (Content.Rect, Viewport.Rect, Content.LocalPosition);
            return Direction == Axis.Vertical ? position.Y + content.YMax - viewport.YMax : viewport.X - position.X - content.X;
        }
        set
        {
            var step = Math.Clamp(value, 0, Range) - Offset;
            if (MathF.Abs(step) > 0.001f) Content.AnchoredPosition += Direction == Axis.Vertical ? new Vector2(0, step) : new(-step, 0);
        }
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalNormalizedPosition { get => 1 - Progress; set => JumpTo(1 - value); }

    public Vector2 NormalizedPosition => Direction == Axis.Vertical ? new(0, 1 - Progress) : new(Progress, 0);

    internal float Progress => Range > 0 ? Offset / Range : 0;

    public void OnBeginDrag(PointerEvent pointer) => (_dragging, _speed) = (true, 0);

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    public void OnDrag(PointerEvent pointer)
    {
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        var step = Direction == Axis.Vertical ? moved.Y : -moved.X;
        Offset += step;
        _speed = float.Lerp(_speed, step / Time.UnscaledDelta, 0.5f);
    }

    public void OnScroll(PointerEvent pointer) => (Offset, _speed) = (Offset - pointer.Scroll * WheelStep, 0);

    internal void JumpTo(float progress)
    {
        // The caller may just have changed the content, and means its new end.
        Layout.Flush();
        (Offset, _speed) = (progress * Range, 0);
    }

    protected override void OnDisable() => (_dragging, _speed) = (false, 0);

    protected override void OnLateFrame()
    {
        Layout.Flush();
        // A finger that rests before it lifts throws nothing.
        _speed *= MathF.Exp(-Time.UnscaledDelta * Friction * (_dragging ? 3 : 1));
        if (MathF.Abs(_speed) < RestSpeed) _speed = 0;
        Offset += _dragging ? 0 : _speed * Time.UnscaledDelta;
        Bar?.Show(this);
        if (Content.AnchoredPosition == _reportedPosition) return;
        _reportedPosition = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }
}
