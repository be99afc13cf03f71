/*
 * Shows a scroll area's progress as a handle and turns presses and drags into jumps of that area.
 * The area calls Show in its late frame, which stores the area and the handle's share that the
 * pointer methods work from.
 */
namespace Korvena.Engine.UI;

/// <summary>Shows and drags the position of a <see cref="ScrollArea"/>; hidden while everything fits.</summary>
public sealed class ScrollBar : Selectable, IDragListener
{
    const float SmallestShare = 0.1f;

    ScrollArea? _area;
    float _share, _grip;

    [Authored] public RectTransform Handle { get; set; } = null!;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (_area == null) return;
        var alongHandle = Fraction(_area, pointer) - _area.Progress * (1 - _share);
        // A press on the handle holds it where it was touched; elsewhere it centres the handle:
        // share 0.2, pressed at 0.7, starts at 0.6.
        _grip = alongHandle >= 0 && alongHandle <= _share ? alongHandle : _share / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The handle's start has only 1 - _share to travel, hence the division.
        if (IsUsable && _share < 1) _area?.JumpTo((Fraction(_area, pointer) - _grip) / (1 - _share));
    }

    internal void Show(ScrollArea area)
    {
        _area = area;
        SceneObject.SetActive(area.Range >= 1);
        if (area.Range < 1) return;
        _share = Math.Max(SmallestShare, (area.Viewport.Size / area.Content.Size).Along(area.Direction));
        var start = area.NormalizedPosition.Along(area.Direction) * (1 - _share);
        Handle.AnchorMin = Handle.AnchorMin.With(area.Direction, start);
        Handle.AnchorMax = Handle.AnchorMax.With(area.Direction, start + _share);
    }

    float Fraction(ScrollArea area, PointerEvent pointer)
    {
        var point = (RectTransform.ScreenToLocal(pointer.Position) - RectTransform.Rect.Min) / RectTransform.Size;
        return area.Direction == Axis.Vertical ? 1 - point.Y : point.X;
    }
}
