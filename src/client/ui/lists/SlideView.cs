/*
 * Pages a list held in memory through a fixed set of pooled cells. Init works out how many cells
 * fit, creates them and ties each to a SlideCellView that reports clicks, so it must run before
 * content is set. Arrows, dots and SetContent lead to TurnTo, which sets Page and calls
 * RefreshPage to update the cells, counter, dots, arrows and empty text. Subclasses draw the cells
 * and can override the paging steps, as PagingSlideView does to load pages on demand.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>A grid that shows its content one page at a time, with as many rows as fit its height.</summary>
public abstract class SlideView<TV, TM> : View where TV : View
{
    [Authored] internal GridLayoutGroup _layoutGroup = null!;
    [Authored] internal TV _blueform = null!;
    [Authored] internal Text _itemsCounter = null!;
    [Authored] internal Button _nextButton = null!;
    [Authored] internal Button _previousButton = null!;
    [Authored] internal PaginationLayout _paginationLayout = null!;
    [Authored] internal TextView? _emptyView;

    /// <summary>
    /// Kept in the order the pool gave the cells out, so that UpdateContent can find a cell by its
    /// place on the page.
    /// </summary>
    readonly OrderedDictionary<TV, SlideCellView> _cellViews = [];
    ViewPool<TV> _pool = null!;
    List<TM> _content = [];

    public Action<TV, TM, PointerEvent>? CellSelectedHandler { get; set; }
    public string EmptyText { get; set; } = "";
    public int Page { get; protected set; }
    public int PageCellCount { get; private set; }
    public int ContentSize => _content.Count;
    public TextView? EmptyView => _emptyView;
    public GridLayoutGroup LayoutGroup => _layoutGroup;

    /// <summary>The index of the first item of the next page.</summary>
    protected int PageEnd => (Page + 1) * PageCellCount;

    protected virtual bool HasNextPage => PageEnd < ContentSize;

    protected virtual bool HasPreviousPage => Page > 0;

    public virtual void Init()
    {
        if (_pool is not null) return;

        // Worked out once; a later change of height does not alter the page size.
        PageCellCount = CalculateRowCount() * _layoutGroup.ColumnCount;
        _pool = new ViewPool<TV>(_blueform, PageCellCount);
        BindSelectionHandler(_pool);
        _nextButton.Clicked += NextPage;
        _previousButton.Clicked += PreviousPage;
        _paginationLayout.PaginationHandler = OnPaginationHandler;
        EmptyText = LocalizedTerms.Common.ListIsEmpty;
        UpdateEmptyState();
    }

    public virtual void SetContent(IEnumerable<TM> items)
    {
        _content = [.. items];
        TurnTo(0);
    }

    public void Clear() => SetContent([]);

    /// <summary>Puts an item in the place of the first that matches, and redraws its cell if it is on this page.</summary>
    public void UpdateContent(TM item, Predicate<TM> predicate)
    {
        var index = _content.FindIndex(predicate);
        if (index < 0) return;

        _content[index] = item;
        // With 10 cells to a page, item 23 is on page 2, in cell 3.
        if (index / PageCellCount != Page) return;

        var (cell, receiver) = _cellViews.GetAt(index % PageCellCount);
        receiver.Model = item;
        OnCellViewUpdated(cell, item);
    }

    /// <summary>
    /// First steps back from a page that no longer has items: with 10 cells and 20 items left, page
    /// 2 becomes page 1. The dots come after that, since they show Page.
    /// </summary>
    public virtual void RefreshPage()
    {
        while (Page > 0 && Page * PageCellCount >= ContentSize) Page--;

        UpdateContentSize();
        _pool.BeginIteration();
        for (var i = Page * PageCellCount; i < Math.Min(PageEnd, ContentSize); i++)
        {
            var cell = _pool.GetNext();
            _cellViews[cell].Model = _content[i];
            UpdateCellView(cell, _content[i]);
        }

        _pool.EndIteration();
        UpdateNavigationState();
        UpdateEmptyState();
    }

    protected abstract void OnCellSelected(TV cell, TM item, PointerEvent pointer);

    protected abstract void UpdateCellView(TV cell, TM item);

    protected virtual void OnCellViewUpdated(TV cell, TM item) => UpdateCellView(cell, item);

    /// <summary>Also pads the grid so that its rows are centred. A grid too low for one row still gets one.</summary>
    protected virtual int CalculateRowCount()
    {
        // A height of 430 with cells of 90 and spacing of 10 gives a pitch of 100, 4 rows and 30
        // left over. The top padding is (10 + 30) / 2 = 20, half of what the 390 of rows and gaps
        // leave free.
        var height = this.GetRequireComponent<RectTransform>().Rect.Height;
        var pitch = _layoutGroup.CellSize.Y + _layoutGroup.Spacing.Y;
        _layoutGroup.Padding = _layoutGroup.Padding with { Top = (int)((_layoutGroup.Spacing.Y + height % pitch) / 2) };
        return Math.Max(1, (int)(height / pitch));
    }

    protected virtual void BindSelectionHandler(ViewPool<TV> pool)
    {
        // Takes out the whole pool once to hook up each cell. The handler is given the model at
        // the click, so a reused cell reports the item it shows by then.
        foreach (var cell in pool.GetItems(pool.Count))
        {
            _cellViews[cell] = cell.SceneObject.AddComponent<SlideCellView>();
            _cellViews[cell].ClickHandler = (pointer, model) =>
            {
                OnCellSelected(cell, (TM)model!, pointer);
                CellSelectedHandler?.Invoke(cell, (TM)model!, pointer);
            };
        }

        pool.Clear();
    }

    protected virtual void OnPaginationHandler(int newPage) => TurnTo(newPage);

    protected virtual void NextPage() => TurnTo(HasNextPage ? Page + 1 : throw new Exception("Next page not found"));

    protected virtual void PreviousPage() => TurnTo(HasPreviousPage ? Page - 1 : throw new Exception("Previous page not found"));

    protected virtual void UpdateContentSize() => UpdateContentSize(ContentSize);

    protected void UpdateContentSize(int count)
    {
        // Rounds up: with 10 cells, 20 items make 2 pages, 21 make 3 and 0 make none.
        _paginationLayout.Refresh((count + PageCellCount - 1) / PageCellCount, Page);
        _itemsCounter.Value = string.Format(LocalizedTerms.Inventory.ItemsCount, count);
    }

    /// <summary>
    /// Draws nothing; the caller refreshes the page afterwards.
    /// </summary>
    protected void AddContent(IEnumerable<TM> items) => _content.AddRange(items);

    protected void UpdateNavigationState()
    {
        // PagingSlideView overrides both conditions, so the arrows go dead while it loads.
        _nextButton.Interactable = HasNextPage;
        _previousButton.Interactable = HasPreviousPage;
    }

    protected void UpdateEmptyState()
    {
        if (ContentSize == 0) _emptyView?.Text = EmptyText;
        _emptyView?.IsVisible = ContentSize == 0;
    }

    void TurnTo(int page)
    {
        Page = page;
        RefreshPage();
    }
}
