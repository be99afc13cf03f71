/*
 * Tests the scrolling list and the paged grid on the gallery's second tab, with plain integers as
 * items. Content is either set directly or comes from a provider: NumberSource holds page requests
 * until the test answers them, and AllAtOnce delivers everything in one load. The tests compare
 * rows, events and requested pages with what the numbers predict, since the caption of a row or
 * cell is derived from its item.
 */
namespace Korvena.Tests;

public sealed class ListTests : GalleryTest
{
    /// <summary>
    /// The list and the grid live on this tab's page, so it must be open before a test can click in
    /// them.
    /// </summary>
    public ListTests() => Click("Списки");

    NumberList List => Gallery.List;
    NumberGrid Grid => Gallery.Grid;

    [Fact]
    public void Recycled_rows_stand_where_their_items_belong()
    {
        List.SetContent(Enumerable.Range(0, 100));
        Step();
        // Measured once, so the expected positions need no knowledge of where the list stands on
        // screen.
        var top = OnScreen(Shown("Строка 0")!).Y;

        // Short jumps reuse rows still in view (5 to 12, then 9 to 16); the jump to 60 and back
        // leaves none in common.
        foreach (var first in (int[])[5, 9, 4, 60, 0])
        {
            ScrollTo(first);
            Assert.All(Enumerable.Range(0, 8), row =>
                Assert.Equal(top - row * NumberList.RowPitch, OnScreen(Shown($"Строка {first + row}")!).Y, 0.5f));
        }
    }

    [Fact]
    public void The_selection_follows_its_item_rather_than_its_row()
    {
        var events = new List<int>();
        (List.ItemSelectedHandler, List.ItemUnselectedHandler) = (events.Add, item => events.Add(-item));
        List.SetContent(Enumerable.Range(0, 100));

        Click("Строка 1");
        Click("Строка 2");
        ScrollTo(50);
        Assert.DoesNotContain(List.GetViews(), row => row.Selected);
        ScrollTo(0);

        // Scrolling the selected item out of view and back adds no event.
        Assert.Equal([1, -1, 2], events);
        Assert.Equal(2, Assert.Single(List.GetViews(), row => row.Selected).Model);
    }

    [Fact]
    public void A_list_retries_a_page_once_and_stops_after_a_short_one()
    {
        var source = new NumberSource(20);
        List.Init(source);
        List.Reload();
        source.Answer(new TimeoutException());

        Click(List._retryButton);
        source.Answer();
        // Both scrolls happen while page 1 is still unanswered and must lead to one request
        // between them.
        ScrollTo(3);
        ScrollTo(4);
        source.Answer();
        ScrollTo(10);

        // Page 0 failed and was retried, then page 1 came back short, so scrolling to row 10 asks
        // for nothing more.
        Assert.Equal([0, 0, 1], source.AskedPages);
        Assert.Equal(Enumerable.Range(0, 20), List.Content);
    }

    [Fact]
    public void A_page_asked_for_before_a_reload_is_dropped()
    {
        var source = new NumberSource(100);
        List.Init(source);
        List.Reload();
        List.Reload();

        // Answers run oldest first, so this one belongs to the first Reload. Were it accepted, the
        // content would hold the first page twice.
        source.Answer();
        source.Answer();

        Assert.Equal(Enumerable.Range(0, List.PageSize), List.Content);
    }

    [Fact]
    public void A_lazy_grid_fetches_each_page_when_it_is_first_turned_to()
    {
        var (source, picked) = (new NumberSource(20), -1);
        Grid.Init(source);
        Grid.CellSelectedHandler = (_, item, _) => picked = item;
        Grid.Reload();
        source.Answer(new TimeoutException());
        Click(Grid._retryButton);
        source.Answer();

        Click(Grid._nextButton);
        // Turning back is barred while the page is loading.
        Assert.False(Grid._previousButton.Interactable);
        source.Answer();
        // Going back and forth over loaded pages adds no request: page 1 appears once in
        // AskedPages.
        Click(Grid._previousButton);
        Click(Grid._nextButton);
        Click("19");

        Assert.Single(TakeErrors());
        Assert.Equal([0, 0, 1], source.AskedPages);
        Assert.Equal((19, false, "Предметов: 20"), (picked, Grid._nextButton.Interactable, Grid._itemsCounter.Value));
    }

    [Fact]
    public void Edits_of_a_list_keep_its_position_while_the_content_still_reaches_it()
    {
        List.SetContent(Enumerable.Range(0, 50));
        ScrollTo(22);

        List.InsertContent(-1, 0);
        // The first view stands at index 20. With -1 put in at the front, that index holds 19, and
        // after the replacement 100 + 20 = 120.
        Assert.Equal(19, FirstShown());
        List.ReplaceContent(Enumerable.Range(100, 40));
        Assert.Equal(120, FirstShown());
        List.ReplaceContent([7]);
        List.AddContent([8]);
        // One item cannot reach the old position, so the list returns to its start and hides the
        // spare views.
        Assert.Equal((7, 2), (FirstShown(), List.GetViews().Count(row => row.View.IsVisible)));

        // This is the first pooled view, which may lie above the visible area: index 20 after
        // ScrollTo(22).
        int FirstShown() => List.GetViews()[0].Model;
    }

    [Fact]
    public void An_eager_grid_loads_once_and_an_item_changed_on_any_page_shows_there()
    {
        var source = new AllAtOnce();
        Grid.Init(source);
        Grid.Reload();

        Grid.UpdateContent(-1, item => item == 1);
        // Items count from 0, so this one is the first on the second page and must stay unseen
        // until that page is turned to.
        Grid.UpdateContent(-2, item => item == Grid.PageCellCount);
        Assert.True(Shown("-1") is not null && Shown("-2") is null);
        Click(Grid._nextButton);

        Assert.True(Shown("-2") is not null && source.Loads == 1);
    }

    void ScrollTo(int row)
    {
        // Lets content that was just set reach the layout before the offset is applied; the steps
        // afterwards let the rows follow.
        Step();
        List.GetComponent<ScrollArea>()!.Offset = row * NumberList.RowPitch;
        Step(2);
    }

    sealed class AllAtOnce : IEagerAsyncDataProvider<int>
    {
        public int Loads { get; private set; }

        public Task<int[]> LoadData()
        {
            Loads++;
            return Task.FromResult<int[]>([.. Enumerable.Range(0, 40)]);
        }
    }
}
