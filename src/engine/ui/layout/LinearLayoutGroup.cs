/*
 * Places children in one line along a fixed direction, and aligns or stretches them across it.
 * Each child's wishes come from Layout.DemandOf, which may in turn measure a nested group or a
 * text. Along the direction, children compete for the room; across it, each is sized alone.
 */
namespace Korvena.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);

public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    /// <summary>
    /// Demands by item index, filled by the first pass of ArrangeAlong and read by the second, so
    /// that content is measured once per arrangement.
    /// </summary>
    readonly List<Layout.Demand> _demands = [];

    public Axis Direction => direction;

    [Authored] public float Spacing { get; set => SetAndRearrange(ref field, value); }

    /// <summary>Children fill the group across its direction, unless they keep their own size.</summary>
    [Authored] public bool StretchChildren { get; set => SetAndRearrange(ref field, value); }

    private protected override float Measure(List<RectTransform> items, Axis axis)
    {
        float sum = 0, largest = 0;
        foreach (var item in items)
        {
            var size = Layout.DemandOf(item, axis).Preferred;
            (sum, largest) = (sum + size, Math.Max(largest, size));
        }
        return axis == direction ? sum + Gaps(items) : largest;
    }

    private protected override void Arrange(List<RectTransform> items, Axis axis, float room)
    {
        if (axis == direction) ArrangeAlong(items, room - Gaps(items));
        else ArrangeAcross(items, axis, room);
    }

    float Gaps(List<RectTransform> items) => Spacing * Math.Max(0, items.Count - 1);

    // Narrower content wraps or gets an ellipsis; lower content would only overlap.
    static bool CanSqueeze(Layout.Demand demand, Axis axis) => demand.FromContent && axis == Axis.Horizontal;

    /// <summary>
    /// The first pass totals what the items need, the second hands out what is left or missing.
    /// Both must treat flexible items alike, or the sizes no longer add up to the room.
    /// </summary>
    void ArrangeAlong(List<RectTransform> items, float room)
    {
        _demands.Clear();
        float spare = room, shares = 0, slack = 0;
        foreach (var item in items)
        {
            var demand = Layout.DemandOf(item, direction);
            _demands.Add(demand);
            // A flexible item reserves only its minimum here, since it grows from the spare room
            // later.
            spare -= demand.Flexible > 0 ? demand.Min : demand.Preferred;
            shares += demand.Flexible;
            if (demand.Flexible == 0 && CanSqueeze(demand, direction)) slack += demand.Preferred - demand.Min;
        }

        // Squeezable items give way in proportion to what they can lose: a room of 200 for texts
        // of 150 and 100 with no minimum lacks 50 of 250, so 0.2, giving 120 and 80. At 1 they are
        // at their minimum and the line overflows.
        var squeeze = spare < 0 && slack > 0 ? Math.Min(1, -spare / slack) : 0;
        spare = Math.Max(0, spare);
        // Flexible items use up the spare room, which leaves nothing to align.
        var offset = shares > 0 ? 0 : spare * ChildAlignment.Lead().Along(direction);
        for (var i = 0; i < items.Count; i++)
        {
            var demand = _demands[i];
            var size = demand.Flexible > 0 ? demand.Min + spare * demand.Flexible / shares
                : CanSqueeze(demand, direction) ? float.Lerp(demand.Preferred, demand.Min, squeeze)
                : demand.Preferred;
            Place(items[i], direction, offset, size);
            offset += size + Spacing;
        }
    }

    void ArrangeAcross(List<RectTransform> items, Axis axis, float room)
    {
        foreach (var item in items)
        {
            var demand = Layout.DemandOf(item, axis);
            // The order matters: a kept size beats stretching, and stretching beats content.
            // Squeezed content shrinks to the room but not below its minimum.
            var size = demand.Kept ? demand.Preferred
                : StretchChildren || demand.Flexible > 0 ? Math.Max(room, demand.Min)
                : CanSqueeze(demand, axis) ? Math.Max(Math.Min(demand.Preferred, room), demand.Min)
                : demand.Preferred;
            // An item larger than the room gets a negative offset unless aligned to the leading
            // edge: 140 in 100, centred, starts at -20.
            Place(item, axis, (room - size) * ChildAlignment.Lead().Along(axis), size);
        }
    }
}
