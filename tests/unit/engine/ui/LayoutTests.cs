/*
 * Checks where layout puts widgets, in whole screen pixels counted from the bottom left corner.
 * The tests build a small tree with Kit, show it on a canvas, step a frame so that layout runs,
 * and read the boxes back through BoxOf. Expected numbers assume the window of 1280 by 720 that
 * CanvasTest restores after each test.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

public sealed class LayoutTests : CanvasTest
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1024 by 600 that is 0.8
    /// rather than 0.83, and for 2560 by 1080 it is 1.5 rather than 2.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 600, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void A_canvas_follows_the_window_and_keeps_its_reference_size_in_view(int width, int height, float scale)
    {
        var corner = Block(100, 50).At(Anchor.TopRight, 20, 10);
        Show(corner);
        Screen.Resize(width, height);
        Step();
        Assert.Equal(new Rect(width - 120 * scale, height - 60 * scale, 100 * scale, 50 * scale), BoxOf(corner.Rect));
    }

    [Fact]
    public void A_rectangle_moved_to_a_screen_point_stays_anchored_and_survives_cloning()
    {
        var block = Block(40, 40).At(Anchor.Right);
        var canvas = Show(block);
        block.Rect.Position = new(1000, 100, 0);
        // The right anchor is the point (1280, 360), so (1000, 100) lies 280 left of it and 260
        // below. The block hangs on the middle of its right edge, which puts its corner at (960,
        // 80).
        Assert.Equal(new Vector2(-280, -260), block.Rect.AnchoredPosition);
        Assert.Equal(new Rect(960, 80, 40, 40), BoxOf(block.Rect.Clone(canvas.Rect)));
    }

    [Fact]
    public void A_row_shares_out_what_its_fixed_children_leave()
    {
        Widget left = Block(100, 20), one = Group("One"), three = Block(0, 10).Grow(3);
        // Padding leaves 520 by 40, and two gaps of 10 leave 500. The fixed 100 goes first, and
        // the remaining 400 is shared 1 to 3. Children with a height of their own are centred,
        // while the group fills the row.
        Show(Row(10, left, one, three).Pad(10).Size(540, 60).At(Anchor.BottomLeft));
        Assert.Equal(new Rect(10, 20, 100, 20), BoxOf(left.Rect));
        Assert.Equal(new Rect(120, 10, 100, 40), BoxOf(one.Rect));
        Assert.Equal(new Rect(230, 25, 300, 10), BoxOf(three.Rect));
    }

    [Fact]
    public void A_column_follows_its_children_as_they_hide_grow_move_and_go()
    {
        Widget first = Block(50, 10), second = Block(50, 20), column = Column(5, first, second).At(Anchor.TopLeft);
        // The changes build on one another, so their order matters. With a gap of 5, showing both
        // gives 10 + 5 + 20 = 35, and the clone adds 40 + 5 to 65.
        Show(column);
        (Action Change, float Height, float SecondTop)[] steps =
        [
            (() => first.SceneObject.SetActive(false), 20, 720),
            (() => first.SceneObject.SetActive(true), 35, 705),
            (() => first.Rect.SizeDelta = new(50, 40), 65, 675),
            (second.Rect.SetAsFirstSibling, 65, 720),
            (() => first.Rect.Clone(column.Rect), 110, 720),
            (() => first.SceneObject.Destroy(), 65, 720),
        ];
        foreach (var (change, height, secondTop) in steps)
        {
            change();
            // The second frame is for Destroy, which removes the child only at the end of the
            // first.
            Step(2);
            Assert.Equal((height, secondTop), (column.Rect.Size.Y, BoxOf(second.Rect).YMax));
        }
    }

    [Fact]
    public void A_panel_grows_with_the_lines_of_its_text_in_the_same_frame()
    {
        var panel = Panel("Panel", Anchor.Centre, 300, Column(Paragraph("Коротко").Ref(out Text text)));
        Show(panel);
        var before = panel.Rect.Size;
        text.Value = string.Join(' ', Enumerable.Repeat("длинно", 20));
        // A single step must be enough for the text to wrap and the panel to follow.
        Step();
        Assert.Equal(before.X, panel.Rect.Size.X);
        Assert.True(text.Arranged.Lines.Count > 3);
        Assert.Equal(text.PreferredHeight + 2 * Theme.Margin, panel.Rect.Size.Y);
    }

    /// <summary>
    /// With 0 columns, as many cells of 100 as fit with gaps of 8 stand in a row. That is three in
    /// 350, so the fifth is second in its row, at 108. With 2 columns the width is shared, (350 -
    /// 8) / 2 = 171, and the fifth starts the third row.
    /// </summary>
    [Theory]
    [InlineData(0, 108, 100)]
    [InlineData(2, 0, 171)]
    public void A_grid_wraps_by_width_or_by_count(int columns, float fifthLeft, float cellWidth)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Group("Cell")).ToArray();
        Show(Grid(columns, 100, 50, cells).At(Anchor.BottomLeft).Width(350));
        Assert.Equal(new Rect(fifthLeft, 0, cellWidth, 50), BoxOf(cells[4].Rect));
    }
}
