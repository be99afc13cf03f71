/*
 * Counts columns, measures the grid for a fitter or an outer group, and places items one axis at a
 * time. The column count comes from the group's width unless it is set, so row counts are right
 * only once widths are settled. Measuring and arranging share that count, which keeps them in
 * step.
 */
namespace Korvena.Engine.UI;

/// <summary>Puts its children into equal cells, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Authored] public Vector2 CellSize { get; set => SetAndRearrange(ref field, value); } = new(100, 100);
    [Authored] public Vector2 Spacing { get; set => SetAndRearrange(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    [Authored] public int ColumnCount { get; set => SetAndRearrange(ref field, value); }

    /// <summary>Cells widen or narrow so that the columns fill the group.</summary>
    [Authored] public bool StretchCells { get; set => SetAndRearrange(ref field, value); }

    /// <summary>
    /// The extra gap is there because n columns have n - 1 gaps: a room of 320 with cells of 100
    /// and gaps of 10 gives 330.01 / 110, so 3. The 0.01 absorbs float rounding.
    /// </summary>
    int Columns => ColumnCount > 0
        ? ColumnCount
        : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private protected override float Measure(List<RectTransform> items, Axis axis)
    {
        // Rows round up: 7 items in 3 columns give 9 / 3 = 3.
        var cells = axis == Axis.Horizontal ? Columns : (items.Count + Columns - 1) / Columns;
        return Math.Max(0, cells * (CellSize + Spacing).Along(axis) - Spacing.Along(axis));
    }

    private protected override void Arrange(List<RectTransform> items, Axis axis, float room)
    {
        var columns = Columns;
        var stretches = StretchCells && axis == Axis.Horizontal;
        var size = stretches ? (room + Spacing.X) / columns - Spacing.X : CellSize.Along(axis);
        // A grid larger than the room starts at the padded edge, not before it.
        var start = stretches ? 0 : Math.Max(0, room - Measure(items, axis)) * ChildAlignment.Lead().Along(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(items[i], axis, start + cell * (size + Spacing.Along(axis)), size);
        }
    }
}
