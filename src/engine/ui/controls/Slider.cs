/*
 * Pointer positions, property writes and changed limits all run through Set, which rounds, clamps
 * and stores the value, then moves the anchors of fill and handle. A press counts as a drag, so
 * the value jumps to the pointer at once. Enabling only shows the stored value and raises no
 * event.
 */
namespace Korvena.Engine.UI;

/// <summary>Picks a number by dragging, from the left or from the bottom. Fill and handle move within their parents.</summary>
public class Slider : Selectable, IDragListener
{
    [Authored] float _value;

    public event Action<float>? ValueChanged;

    [Authored] public RectTransform? Fill { get; set; }
    [Authored] public RectTransform? Handle { get; set; }
    [Authored] public Axis Direction { get; set; }
    [Authored] public bool WholeNumbers { get; set; }
    [Authored] public float MinValue { get; set => SetLimit(ref field, value); }
    [Authored] public float MaxValue { get; set => SetLimit(ref field, value); } = 1;

    public float Value { get => _value; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void Set(float value, bool notify)
    {
        // A track of zero size can yield NaN, which the clamping below would let through.
        if (float.IsNaN(value)) return;
        // Rounding comes before clamping, so a fractional limit can still be the result: with a
        // maximum of 2.5, 2.8 rounds to 3 and ends at 2.5.
        value = Math.Max(MinValue, Math.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));
        var changed = _value != value;
        _value = value;
        // Runs even for an unchanged value, since a moved limit shifts its normalized place.
        ShowValue();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable) return;
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        NormalizedValue = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size).Along(Direction);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void SetLimit(ref float limit, float value)
    {
        limit = value;
        Value = _value;
    }

    void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax.With(Direction, NormalizedValue);
        Handle?.AnchorMin = Handle.AnchorMin.With(Direction, NormalizedValue);
        Handle?.AnchorMax = Handle.AnchorMax.With(Direction, NormalizedValue);
    }
}
