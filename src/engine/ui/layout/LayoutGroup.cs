/*
 * Collects the children that a group may place and hands them to the subclass, which measures or
 * arranges them along one axis. Layout runs the horizontal pass before the vertical one, so
 * heights can rely on final widths. Padding is handled here: subclasses work in the room inside
 * it.
 */
namespace Korvena.Engine.UI;

/// <summary>Places the active children of its object.</summary>
public abstract class LayoutGroup : LayoutComponent, IContentSize
{
    /// <summary>
    /// Refilled by each CollectItems call, so a result lasts only until the next one on this group.
    /// Nested groups measured meanwhile fill their own lists.
    /// </summary>
    readonly List<RectTransform> _items = [];

    [Authored] public Padding Padding { get; set => SetAndRearrange(ref field, value); }
    [Authored] public Alignment ChildAlignment { get; set => SetAndRearrange(ref field, value); }

    float IContentSize.Measure(Axis axis) => Measure(CollectItems(), axis) + Padding.Total.Along(axis);

    /// <summary>
    /// A child without a LayoutElement passes, because null is not true. Layout also asks this, to
    /// stop a fitter from resizing a child that its group sizes.
    /// </summary>
    internal static bool Places(Transform child) =>
        child is RectTransform && child.SceneObject.ActiveSelf && Layout.Enabled<LayoutElement>(child)?.IgnoreLayout != true;

    internal void Arrange(Axis axis) => Arrange(CollectItems(), axis, Room(axis));

    private protected abstract float Measure(List<RectTransform> items, Axis axis);

    private protected abstract void Arrange(List<RectTransform> items, Axis axis, float room);

    private protected float Room(Axis axis) => (RectTransform.Size - Padding.Total).Along(axis);

    /// <summary>Puts an item at a distance from the padded left or top edge.</summary>
    private protected void Place(RectTransform item, Axis axis, float offset, float size) =>
        item.PlaceFromTopLeft(axis, Padding.Lead.Along(axis) + offset, size);

    List<RectTransform> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
            if (Places(Transform.Children[i])) _items.Add((RectTransform)Transform.Children[i]);
        return _items;
    }
}
