/*
 * Shows one dot per page, up to a fixed maximum, and reports a click as a zero-based page index.
 * OnCreate builds the pool and wires the dots once, so Refresh, which needs that pool, only
 * chooses how many show and which is selected.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>A strip of page dots. The screen that pages sets the handler and calls <see cref="Refresh"/>.</summary>
public sealed class InventoryPaginationLayout : View
{
    [Authored] internal InventoryPaginationElement _blueform = null!;
    [Authored] internal int _maxPageCount = 30;

    ViewPool<InventoryPaginationElement> _pool = null!;

    public Action<int>? PaginationHandler { get; set; }

    public void Refresh(int pageCount, int currentPage)
    {
        foreach (var (page, dot) in _pool.GetItems(Math.Min(pageCount, _maxPageCount)).Index()) dot.Selected = page == currentPage;
    }

    protected override void OnCreate()
    {
        _pool = new(_blueform, _maxPageCount);
        // Each closure keeps its own page and reads PaginationHandler at the click, so the handler
        // may be set or replaced later.
        foreach (var (page, dot) in _pool.GetItems(_maxPageCount).Index()) dot.ClickHandler = () => PaginationHandler?.Invoke(page);
        _pool.Clear();
    }
}
