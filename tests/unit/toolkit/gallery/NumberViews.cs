/*
 * Supplies the gallery's list and grid of integers, together with a data source the tests control.
 * NumberSource queues page requests and delivers them when Answer is called, through callbacks or
 * a task. NumberList and NumberGrid build their own layout and templates, and fill recycled views
 * with an item's number. ListNotices gives both the same empty, loading and error views.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

/// <summary>Serves the numbers below its count, each request when it is told to.</summary>
public sealed class NumberSource(int count) : IAsyncDataProvider<int>, ILazyAsyncDataProvider<int>
{
    /// <summary>
    /// First in, first out: an entry delivers its page when called with null and reports the
    /// failure otherwise.
    /// </summary>
    readonly Queue<Action<Exception?>> _pending = [];

    /// <summary>
    /// Filled when a page is asked for, so repeated and unanswered requests show up too.
    /// </summary>
    public List<int> AskedPages { get; } = [];

    /// <summary>
    /// Answers the oldest open request. With none open, Dequeue throws, so a test also fails if an
    /// expected request was not made.
    /// </summary>
    public void Answer(Exception? failure = null) => _pending.Dequeue()(failure);

    /// <summary>
    /// The count is given at once; only pages wait for Answer.
    /// </summary>
    public void LoadCount(Action<int> success, Action<Exception> failed) => success(count);

    public Task<int> LoadCount() => Task.FromResult(count);

    public void LoadData(int page, int size, Action<int[]> success, Action<Exception> failed)
    {
        AskedPages.Add(page);
        // With a count of 20 and a size of 12, page 1 yields the 8 numbers from 12 to 19; a page
        // past the end yields an empty array.
        _pending.Enqueue(failure =>
        {
            if (failure is null) success([.. Enumerable.Range(0, count).Skip(page * size).Take(size)]);
            else failed(failure);
        });
    }

    public Task<int[]> LoadData(int page, int size)
    {
        var answer = new TaskCompletionSource<int[]>();
        // Goes through the callback overload, so both styles share one queue and one record of
        // pages.
        LoadData(page, size, answer.SetResult, answer.SetException);
        return answer.Task;
    }
}

public sealed class NumberList : PagingScrollView<TextView, int>
{
    /// <summary>
    /// Distance between the tops of two neighbouring rows. The 56 must equal the row height set in
    /// Build, as the tests compute positions and scroll offsets from it.
    /// </summary>
    public const float RowPitch = 56 + Theme.Gap;

    public static Widget Build(out NumberList list)
    {
        var row = Card("Row").Add(out TextView rowView).With(Label("", out rowView.text)).Height(56);
        // The list must exist before its pool size and row template can be set, and before the
        // notices are stored in its fields.
        var widget = ScrollList("List", row).Add(out list);
        (list._poolSize, list._rowTemplate) = (14, rowView);
        return widget.With(ListNotices.Build(out list._emptyView, out list._progressIndicator, out list._errorView, out list._retryButton));
    }

    protected override void UpdateRowView(RowData row)
    {
        row.View.Text = $"Строка {row.Model}";
        // Views are recycled, so the unselected colour has to be set as well; otherwise a row
        // would keep the accent of the item it showed before.
        row.View.text.Color = row.Selected ? Theme.Accent : Theme.Text;
    }

    protected override void OnRowSelected(RowData row, PointerEvent? pointer) => row.View.text.Color = Theme.Accent;

    protected override void OnRowUnselected(RowData row) => row.View.text.Color = Theme.Text;
}

public sealed class NumberGrid : PagingSlideView<TextView, int>
{
    public static Widget Build(out NumberGrid grid)
    {
        var cell = Box("Cell", Theme.Raised).Rounded(Theme.Radius).Add(out TextView cellView)
            .With(Heading().Centred().Fill().Ref(out cellView.text));
        var area = Group("Cells").Add(out grid).With(Grid(4, 160, 160, cell).Fill().Ref(out grid._layoutGroup))
            .With(ListNotices.Build(out grid._emptyView, out grid._progressIndicator, out grid._errorView, out grid._retryButton));
        // The cell built above serves as the template for the cells of a page.
        grid._blueform = cellView;
        // The cells end 56 above the bottom edge, which leaves room for the docked bar with
        // counter, arrows and page dots.
        return Group("Grid",
            area.Fill(new(0, 0, 0, 56)),
            Row(Caption().Ref(out grid._itemsCounter), Spacer(),
                IconButton(Icons.ChevronLeft, out grid._previousButton),
                Row().Add(out grid._paginationLayout).With(Dot().Ref(out grid._paginationLayout._blueform)),
                IconButton(Icons.ChevronRight, out grid._nextButton)).Dock(Anchor.Bottom, Theme.ControlHeight));
    }

    /// <summary>
    /// A selected cell gets no special look; the tests learn of the choice through
    /// CellSelectedHandler.
    /// </summary>
    protected override void OnCellSelected(TextView cell, int item, PointerEvent pointer) { }

    protected override void UpdateCellView(TextView cell, int item) => cell.Text = $"{item}";

    /// <summary>
    /// Template for one page mark. It starts without an icon, since the look supplies one sprite
    /// for the current page and another for the rest.
    /// </summary>
    static Widget Dot() => Icon(null, 16, Theme.Accent).Add(out PaginationElement dot).Ref(out dot._image).Clickable(out dot._button)
        .Set<PaginationElement>(look => (look._defaultSprite, look._selectedSprite) = (Icons.Circle, Icons.Dot));
}

static class ListNotices
{
    /// <summary>
    /// Progress and error start hidden, the empty notice does not. The retry button sits inside the
    /// error notice and so appears and disappears with it.
    /// </summary>
    public static Widget[] Build(out TextView empty, out SceneObject progress, out SceneObject error, out Button retry) =>
    [
        Notice(Icons.List, "").Fill().Add(out empty).Ref(out empty.text),
        Spinner().At(Anchor.Centre).Hidden().Ref(out progress),
        Notice(Icons.Warning, Term("Common/RequestFailed"), Button(Term("Common/Retry"), out retry)).Fill().Hidden().Ref(out error),
    ];
}
