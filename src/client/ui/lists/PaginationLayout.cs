/*
 * Builds its dots once, each tied to its page number, then shows one for each page up to a limit
 * and marks the current one; a click reports the page through PaginationHandler.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>The row of page dots under a grid.</summary>
public sealed class PaginationLayout : View
{
    [Authored] internal PaginationElement _blueform = null!;
    [Authored] internal int _maxPageCount = 30;

    public Action<int>? PaginationHandler { get; set; }

    /// <summary>
    /// Created by whichever comes first, OnCreate or Refresh.
    /// </summary>
    ViewPool<PaginationElement> Pool => field ??= CreateDots();

    public void Refresh(int pageCount, int currentPage)
    {
        // With 40 pages and a limit of 30, pages from 30 on have no dot to mark.
        foreach (var (page, dot) in Pool.GetItems(Math.Min(pageCount, _maxPageCount)).Index()) dot.Selected = page == currentPage;
    }

    protected override void OnCreate() => _ = Pool;

    ViewPool<PaginationElement> CreateDots()
    {
        var pool = new ViewPool<PaginationElement>(_blueform, _maxPageCount);
        foreach (var (page, dot) in pool.GetItems(_maxPageCount).Index()) dot.ClickHandler = () => PaginationHandler?.Invoke(page);
        pool.Clear();
        return pool;
    }
}
